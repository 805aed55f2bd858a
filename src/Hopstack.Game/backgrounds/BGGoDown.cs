/// <summary>
/// A layer that steps down with the tower, by <see cref="magnification"/> of each dropped height, and wraps two
/// host heights up when it has gone far enough below the screen (with <see cref="isRotation"/>).
/// </summary>
public sealed class BGGoDown : Behaviour
{
    internal bool isRotation;
    internal Vector2 fuctionPosition;
    internal float magnification = 1f;
    internal Vector2 endPos;
    internal Vector2 startPos;
    internal float upSpeed;
    internal SceneObject target = null!;
    internal bool isNotTween;
    internal bool runUpdate;
    internal Tween tween;

    private Vector2 hostSize;
    private BlockDropCallback? blockCallback;
    private Action? moveComplete;

    /// <summary>One relayed step of the tower: move down by the dropped height times the magnification.</summary>
    public void BlockCallback(Vector2 size, float upSpeed)
    {
        var p = target.LocalPosition;
        endPos = new Vector2(p.X, p.Y - size.Y * magnification);
        startPos = new Vector2(p.X, p.Y);
        this.upSpeed = upSpeed;
        if (isNotTween)
        {
            runUpdate = true;
            return;
        }

        // Completing the running move runs its end step with the new end already in place.
        tween.Kill(complete: true);
        tween = Engine.Tweens.MoveLocal(target, new Vector3(endPos, 0f), upSpeed * Common.Duration.BlockGoDown)
            .SetEase(Common.Ease.ObjectMove)
            .OnComplete(moveComplete);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        target ??= SceneObject;
        blockCallback = BlockCallback;
        moveComplete = MoveComplete;
        hostSize = BackgroundManager.Instance?.Size ?? Vector2.Zero;
        fuctionPosition = BackgroundThreshold.Below(target);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (BackgroundManager.Instance is { } host)
        {
            host.totalCallback += blockCallback;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (BackgroundManager.Instance is { } host)
        {
            host.totalCallback -= blockCallback;
        }
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (!runUpdate || PauseManager.Instance is { IsPause: true })
        {
            return;
        }

        // The step's direction times its length over the base step time: (end − start) ÷ 0.45, zero for no step.
        var velocity = (endPos - startPos) / Common.Duration.BlockGoDown * upSpeed;
        var p = target.LocalPosition;
        var moved = new Vector2(p.X, p.Y) + velocity * deltaTime;
        target.LocalPosition = new Vector3(moved, p.Z);
        if (Common.CheckOverPosition(velocity, moved, endPos))
        {
            runUpdate = false;
        }
    }

    private void MoveComplete()
    {
        if (target.LocalPosition.Y <= fuctionPosition.Y)
        {
            RunFunction();
        }
        else
        {
            target.LocalPosition = new Vector3(endPos, 0f);
        }
    }

    /// <summary>Wraps the layer two host heights up (only a wrapping layer).</summary>
    private void RunFunction()
    {
        if (isRotation)
        {
            target.LocalPosition += new Vector3(0f, 2f * hostSize.Y, 0f);
        }
    }
}
