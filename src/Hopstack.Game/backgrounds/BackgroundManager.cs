/// <summary>
/// The background host: places the chosen background under <see cref="parent"/> and relays every step of the tower
/// to the background's layers through <see cref="totalCallback"/>.
/// </summary>
public sealed class BackgroundManager : Singleton<BackgroundManager>
{
    internal SceneObject parent = null!;
    internal SceneObject? background;
    internal SceneObject rootCanvas = null!;
    internal Vector2 size;

    /// <summary>The relay of the tower's steps (dropped size, speed factor); every layer subscribes here.</summary>
    public BlockDropCallback? totalCallback;

    private BlockDropCallback? delayCallback;

    /// <summary>The host size (the screen's root area), read by the layers.</summary>
    public Vector2 Size => size;

    /// <summary>Shows the background of <paramref name="id"/>; an id without a template leaves no background.</summary>
    public void Init(int id)
    {
        size = rootCanvas.Size;
        SetBackgroundObject(DataManager.Instance?.GetBackgroundObject(id));
    }

    /// <inheritdoc />
    protected override void Start() => SetCallback();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InGameManager.Instance is { } game)
        {
            game.blockDropCallback -= delayCallback;
        }
    }

    private void SetCallback()
    {
        delayCallback = DelayCallback;
        if (InGameManager.Instance is { } game)
        {
            game.blockDropCallback += delayCallback;
        }
    }

    private void SetBackgroundObject(SceneObject? background)
    {
        if (this.background is not null)
        {
            this.background.Destroy();
            this.background = null;
        }

        if (background is null)
        {
            return;
        }

        this.background = background;
        background.SetParent(parent, keepWorldPosition: false);
        background.LocalPosition = Vector3.Zero;
        background.LocalScale = Vector3.One;
        background.SizeDelta = Vector2.One;
    }

    private void DelayCallback(Vector2 size, float upSpeed) => totalCallback?.Invoke(size, upSpeed);
}
