/// <summary>
/// The player's figure: idles on the top block and, on command, jumps straight up by <see cref="JumpMaxRange"/>,
/// hangs at the apex and drops back to its ground height, its jump animation stretched over the whole jump. It
/// reports every apex and, once, the next landing.
/// </summary>
public sealed class Character : Behaviour
{
    internal SkeletonView skeleton = null!;
    internal SceneObject transform = null!;
    internal float jumpMaxRange;
    internal float jumpDuration;
    internal float flightTime;
    internal bool isJump;
    internal bool isFlight;
    internal bool isDrop;
    internal Vector3 ground;
    internal Tween jumpSeq;

    /// <summary>One-shot landing listeners: called at the next landing, then cleared.</summary>
    public InGroundOneCallback? groundOneCallback;

    /// <summary>Apex listeners: called at every apex.</summary>
    public OnFlightCallback? onFlightCallback;

    // Made once, so a jump allocates no delegates of its own.
    private float jumpWhole;
    private Action? riseStart;
    private Action? riseComplete;
    private Action? fallStart;
    private Action? fallComplete;
    private OnPauseCallback? pauseCallback;
    private OnContinueCallback? continueCallback;

    /// <summary>A landing listener.</summary>
    public delegate void InGroundOneCallback();

    /// <summary>An apex listener.</summary>
    public delegate void OnFlightCallback();

    /// <summary>A jump is under way (from its start until landing).</summary>
    public bool IsJump => isJump;

    /// <summary>The character is falling.</summary>
    public bool IsDrop => isDrop;

    /// <summary>The character hangs at the apex.</summary>
    public bool IsFlight => isFlight;

    /// <summary>Height of a jump above the ground height.</summary>
    public float JumpMaxRange => jumpMaxRange;

    /// <summary>Rise time plus fall time of a jump.</summary>
    public float JumpDuration => jumpDuration;

    /// <summary>Seconds spent at the apex.</summary>
    public float FlightTime => flightTime;

    /// <summary>The ground position; its y is the landing height.</summary>
    public Vector3 GroundPos => ground;

    /// <summary>
    /// Prepares the character for a round with its skeleton and jump timing. A jump the last round left under way
    /// ends here, without its landing.
    /// </summary>
    public void Init(int id, Vector3 ground, float flightTime, float jumpDuration)
    {
        // A round left through the menu in mid-air leaves its jump running. Run on into this round, it landed during
        // this round's first jump and let taps in while the character was still in the air or the game paused; such
        // a tap made a new jump and slide, and those of the paused jump were never played again.
        jumpSeq.Kill();
        jumpSeq = default;
        groundOneCallback = null;
        this.ground = ground;
        this.jumpDuration = jumpDuration;
        this.flightTime = flightTime;
        isJump = false;
        isFlight = false;
        isDrop = false;
        skeleton.Data = DataManager.Instance?.GetCharacterSpine(id);
        skeleton.Rebuild();
        skeleton.PlayAnimation(0, Common.AnimationString.Idle, true);
    }

    /// <summary>Sets the two jump durations for the next jump.</summary>
    public void SetJumpState(float flightTime, float jumpDuration)
    {
        this.flightTime = flightTime;
        this.jumpDuration = jumpDuration;
    }

    /// <summary>Sets the ground; with <paramref name="groundMove"/> the character also moves there over <paramref name="moveTime"/> seconds.</summary>
    public void SetGround(Vector3 ground, bool groundMove, float moveTime)
    {
        this.ground = ground;
        if (groundMove)
        {
            Engine.Tweens.MoveLocal(transform, ground, moveTime).SetEase(Ease.Linear);
        }
    }

    /// <summary>Starts a jump and returns true, or returns false while a jump is under way.</summary>
    public bool Jump(Action? onComplateCallback, Action? onStartCallback)
    {
        if (isJump)
        {
            return false;
        }

        isFlight = false;
        isDrop = false;
        jumpWhole = flightTime + jumpDuration;
        var tweens = Engine.Tweens;
        var g = ground.Y;
        var half = jumpDuration * 0.5f;
        jumpSeq = tweens.Sequence()
            .Append(tweens.MoveLocalY(transform, g + jumpMaxRange, half).SetEase(Ease.OutSine).OnStart(riseStart).OnComplete(riseComplete))
            .AppendInterval(flightTime)
            .Append(tweens.MoveLocalY(transform, g, half).SetEase(Ease.InSine).OnStart(fallStart).OnComplete(fallComplete))
            .OnStart(onStartCallback)
            .OnComplete(onComplateCallback);
        return true;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        transform = SceneObject;
        riseStart = RiseStart;
        riseComplete = RiseComplete;
        fallStart = FallStart;
        fallComplete = FallComplete;
        pauseCallback = Pause;
        continueCallback = Continue;
    }

    /// <inheritdoc />
    protected override void Start() => PauseSubscription.Add(pauseCallback, continueCallback);

    /// <inheritdoc />
    protected override void OnDestroy() => PauseSubscription.Remove(pauseCallback, continueCallback);

    private void RiseStart()
    {
        isJump = true;
        isDrop = false;
        isFlight = false;
        skeleton.PlayAnimation(0, Common.AnimationString.Jump, false);
        // The jump animation plays exactly once over the whole jump, hang included.
        skeleton.SetTrackTimeScale(0, jumpWhole > 0f ? skeleton.GetAnimationLength(Common.AnimationString.Jump) / jumpWhole : 1f);
    }

    private void RiseComplete()
    {
        isFlight = true;
        onFlightCallback?.Invoke();
    }

    private void FallStart()
    {
        isFlight = false;
        isDrop = true;
    }

    private void FallComplete()
    {
        isDrop = false;
        isJump = false;
        skeleton.PlayAnimation(0, Common.AnimationString.Idle, true);
        skeleton.SetTrackTimeScale(0, 1f);
        groundOneCallback?.Invoke();
        groundOneCallback = null;
    }

    private void Pause()
    {
        skeleton.TimeScale = 0f;
        jumpSeq.Pause();
    }

    private void Continue()
    {
        skeleton.TimeScale = 1f;
        jumpSeq.Play();
    }
}
