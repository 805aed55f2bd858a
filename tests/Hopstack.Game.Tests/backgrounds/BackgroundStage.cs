namespace Hopstack.Game.Tests.Backgrounds;

/// <summary>
/// A small stage for background parts: a full-screen canvas with the background host (no round running), so the
/// tower's steps are sent by hand through the host's relay.
/// </summary>
internal sealed class BackgroundStage
{
    public BackgroundStage(string? assetsRoot = null, Action<SceneObject>? extra = null)
    {
        Host = new HeadlessHost(assetsRoot ?? AssetLibrary.DefaultRoot, seed: 1);
        var engine = Host.Engine;
        engine.Build(() =>
        {
            Canvas = new SceneObject(engine, "Canvas");
            Canvas.Stretch(Vector2.Zero);
            Manager = BackgroundLayout.BuildHost(engine, Canvas);
            // The host size is taken when a round sets its background; parts built here read it when they wake.
            Manager.size = Manager.rootCanvas.Size;
            extra?.Invoke(Canvas);
            return Canvas;
        });
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneObject Canvas { get; private set; } = null!;

    public BackgroundManager Manager { get; private set; } = null!;

    /// <summary>One step of the tower: the relay passes the dropped size and the speed factor on.</summary>
    public void Drop(float height, float upSpeed = 1f) => Manager.totalCallback?.Invoke(new Vector2(500f, height), upSpeed);

    /// <summary>A layer whose own rectangle has the given height, built live under the canvas.</summary>
    public BGGoDown Layer(float y, float magnification, bool isRotation, float height = 0f, bool isNotTween = false)
    {
        var layer = new SceneObject(Host.Engine, "Layer", Manager.parent) { LocalPosition = new Vector3(0f, y, 0f) };
        layer.SetSize(new Vector2(1080f, height));
        var mover = layer.AddComponent<BGGoDown>();
        mover.target = layer;
        mover.magnification = magnification;
        mover.isRotation = isRotation;
        mover.isNotTween = isNotTween;
        return mover;
    }
}
