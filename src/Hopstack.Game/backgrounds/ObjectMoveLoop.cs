/// <summary>Slides its object from <see cref="startPos"/> to <see cref="endPos"/> over and over; it halts while the game is paused.</summary>
public sealed class ObjectMoveLoop : Behaviour
{
    internal Vector2 startPos;
    internal Vector2 endPos;
    internal float duration;
    internal Vector2 direction;
    internal SceneObject transform = null!;

    /// <inheritdoc />
    protected override void Awake()
    {
        transform = SceneObject;
        SetTransform();
        // The slide's direction times its length over its time; no slide (or no time) means no movement.
        direction = duration > 0f ? (endPos - startPos) / duration : Vector2.Zero;
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (PauseManager.Instance is { IsPause: true })
        {
            return;
        }

        var p = transform.LocalPosition;
        var moved = new Vector2(p.X, p.Y) + direction * deltaTime;
        transform.LocalPosition = new Vector3(moved, p.Z);
        if (Common.CheckOverPosition(direction, moved, endPos))
        {
            SetTransform();
        }
    }

    private void SetTransform() => transform.LocalPosition = new Vector3(startPos, 0f);
}
