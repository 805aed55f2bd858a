namespace Hopstack.Platform;

/// <summary>
/// Makes and runs tweens on the game clock (a pause of the game does not stop them). Tweens are pooled;
/// advancing them allocates nothing. A tween whose target has been destroyed ends silently.
/// </summary>
public sealed class TweenManager
{
    // IMPLEMENTATION PENDING (tween work item): every member below is part of the agreed API.
    internal TweenManager(Engine engine) => _ = engine;

    /// <summary>The project-wide default ease, used where no ease is named (OutQuad unless set).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>The number of tweens that exist (running or paused, sequences' parts excluded).</summary>
    public int Count => throw new NotImplementedException();

    /// <summary>Moves the local position to <paramref name="to"/>.</summary>
    public Tween MoveLocal(SceneObject target, Vector3 to, float duration) => throw new NotImplementedException();

    /// <summary>Moves the local x to <paramref name="to"/>.</summary>
    public Tween MoveLocalX(SceneObject target, float to, float duration) => throw new NotImplementedException();

    /// <summary>Moves the local y to <paramref name="to"/>.</summary>
    public Tween MoveLocalY(SceneObject target, float to, float duration) => throw new NotImplementedException();

    /// <summary>Turns the local Euler angles toward <paramref name="to"/> by the shortest-route rule, per axis.</summary>
    public Tween RotateLocal(SceneObject target, Vector3 to, float duration) => throw new NotImplementedException();

    /// <summary>Scales to <paramref name="to"/>.</summary>
    public Tween Scale(SceneObject target, Vector3 to, float duration) => throw new NotImplementedException();

    /// <summary>Changes an image's or a label's colour to <paramref name="to"/>.</summary>
    public Tween Color(IColored target, Color to, float duration) => throw new NotImplementedException();

    /// <summary>Changes the element's size (<see cref="SceneObject.SizeDelta"/>) to <paramref name="to"/>.</summary>
    public Tween Size(SceneObject target, Vector2 to, float duration) => throw new NotImplementedException();

    /// <summary>Types <paramref name="to"/> into a label over the duration, rich-text tags shown whole.</summary>
    public Tween Text(TextLabel target, string to, float duration) => throw new NotImplementedException();

    /// <summary>Shakes the local position and ends where it started.</summary>
    public Tween ShakePosition(SceneObject target, float duration, float strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) => throw new NotImplementedException();

    /// <summary>Shakes the local scale and ends where it started.</summary>
    public Tween ShakeScale(SceneObject target, float duration, float strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) => throw new NotImplementedException();

    /// <summary>A tween that changes nothing and only takes time.</summary>
    public Tween Timer(float duration) => throw new NotImplementedException();

    /// <summary>An empty sequence to append and join parts to; it plays at once.</summary>
    public Tween Sequence() => throw new NotImplementedException();

    internal void Update(float deltaTime)
    {
        // Filled in with the tween implementation.
        _ = deltaTime;
    }
}
