namespace Hopstack.Platform;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: one tween or one sequence with its timing, its target and
/// its progress. When the tween ends the core goes back to the manager's pool and <see cref="Version"/> moves on,
/// so every handle made for the ended tween turns stale.
/// </summary>
/// <remarks>
/// After every callback the running code compares <see cref="Version"/> with the value it started with: a callback
/// may kill or complete this tween (or its sequence), after which nothing of the old tween may be touched.
/// </remarks>
internal sealed partial class TweenCore
{
    // Times this close count as reached, so sums of frame steps never slip a step by a whole frame.
    private const float Epsilon = 1e-4f;

    private readonly TweenManager manager;

    private TweenKind kind;
    private SceneObject? target;
    private IColored? colored;
    private TextLabel? label;
    private Vector4 goal;
    private string text = string.Empty;
    private ShakeSettings shake;

    private Ease ease;
    private Curve? curve;
    private float duration;
    private float delay;
    private int loops;
    private LoopType loopType;
    private Action? onStart;
    private Action? onStepComplete;
    private Action? onComplete;

    private bool paused;
    private bool started;
    private bool valuesRead;
    private bool partDone;
    private float delayLeft;
    private float loopTime;
    private int completedLoops;

    public TweenCore(TweenManager manager) => this.manager = manager;

    /// <summary>Moves on every time the tween ends; a handle is live only while its version matches.</summary>
    public int Version { get; private set; }

    /// <summary>True from creation until the tween ends.</summary>
    public bool IsAlive { get; private set; }

    /// <summary>The sequence that owns this tween as a part, or null for a tween that runs by itself.</summary>
    public TweenCore? Owner { get; private set; }

    /// <summary>True while the manager's running list holds this core (set and cleared by the manager).</summary>
    public bool Listed { get; set; }

    /// <summary>Running and not paused (a part plays while its sequence plays).</summary>
    public bool IsPlaying => !paused && (Owner?.IsPlaying ?? true);

    /// <summary>Seconds of one loop (a sequence: its timeline), delay excluded.</summary>
    public float Duration => duration;

    /// <summary>Seconds run so far over all loops, delay excluded.</summary>
    public float Elapsed => !started ? 0f : loops < 0 ? completedLoops * duration + loopTime : Math.Min(completedLoops * duration + loopTime, loops * duration);

    private bool IsTargetGone => kind == TweenKind.Sequence ? PartTargets().AllGone : OwnTargetGone;

    private bool OwnTargetGone => target is { IsDestroyed: true } || colored is { IsDestroyed: true } || label is { IsDestroyed: true };

    private bool HasOwnTarget => target is not null || colored is not null || label is not null;

    /// <summary>
    /// As a sequence: whether any of its parts (nested ones included) moves a target, and whether every target they
    /// move has gone. A sequence that moved only destroyed objects has nothing left to do; left to loop, it would keep
    /// them alive. One of waits and callbacks alone moves nothing and never counts as gone.
    /// </summary>
    private (bool Moves, bool AllGone) PartTargets()
    {
        var moves = false;
        foreach (var part in parts)
        {
            var (partMoves, partGone) = part.kind == TweenKind.Sequence ? part.PartTargets() : (part.HasOwnTarget, part.OwnTargetGone);
            if (!partMoves)
            {
                continue;
            }

            if (!partGone)
            {
                return (true, false);
            }

            moves = true;
        }

        return (moves, moves);
    }

    /// <summary>Makes this (fresh or pooled) core a new tween of <paramref name="newKind"/>.</summary>
    public void Init(TweenKind newKind, float length, Ease newEase, SceneObject? newTarget = null, IColored? newColored = null, Vector4 newGoal = default)
    {
        kind = newKind;
        target = newTarget;
        colored = newColored;
        goal = newGoal;
        ease = newEase;
        duration = length;
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        paused = false;
        valuesRead = false;
        timelineEnd = 0f;
        lastPlace = 0f;
        placeAt = 0f;
        ResetPass();
        IsAlive = true;
    }

    /// <summary>Makes a text tween type <paramref name="newText"/> into <paramref name="newLabel"/>.</summary>
    public void AimText(TextLabel newLabel, string newText)
    {
        label = newLabel;
        text = newText;
    }

    /// <summary>Sets how a shake tween moves.</summary>
    public void SetShake(ShakeSettings settings) => shake = settings;

    public void SetEase(Ease newEase)
    {
        ease = newEase;
        curve = null;
    }

    public void SetEase(Curve? newCurve) => curve = newCurve;

    public void SetDelay(float seconds)
    {
        if (TimingFixed(nameof(Tween.SetDelay)))
        {
            return;
        }

        delay = manager.Checked(seconds, nameof(Tween.SetDelay));
        delayLeft = delay;
    }

    public void SetLoops(int count, LoopType type)
    {
        if (TimingFixed(nameof(Tween.SetLoops)))
        {
            return;
        }

        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
    }

    public void OnStart(Action? callback) => onStart = callback;

    public void OnStepComplete(Action? callback) => onStepComplete = callback;

    public void OnComplete(Action? callback) => onComplete = callback;

    /// <summary>
    /// Runs the frame's time for a tween that runs by itself. One whose target has gone ends, paused or not: a paused
    /// tween nobody plays again would otherwise keep its destroyed target, and all under it, alive for good.
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (IsTargetGone)
        {
            End();
            return;
        }

        if (!paused)
        {
            Advance(deltaTime);
        }
    }

    /// <summary>Ends the tween without running anything and hands the core back to the pool.</summary>
    public void End()
    {
        if (!IsAlive)
        {
            return;
        }

        IsAlive = false;
        Version++;
        if (Owner is null)
        {
            manager.Ended();
        }

        foreach (var part in parts)
        {
            part.End();
        }

        // Drop every reference, so a pooled core keeps no scene object or callback alive.
        parts.Clear();
        typedTexts.Clear();
        shakePoints.Clear();
        target = null;
        colored = null;
        label = null;
        text = string.Empty;
        curve = null;
        onStart = null;
        onStepComplete = null;
        onComplete = null;
        Owner = null;
        if (!Listed)
        {
            manager.Recycle(this);
        }
    }

    // Moves the tween on by dt: the wait, the start (start value read, start callback), the loops with their step
    // callbacks, the end. A part is moved by its sequence the same way, with the time the sequence has reached.
    private void Advance(float dt)
    {
        var version = Version;
        if (!started)
        {
            delayLeft -= dt;
            if (delayLeft > Epsilon)
            {
                return;
            }

            dt = Math.Max(0f, -delayLeft);
            delayLeft = 0f;
            if (!Begin(version))
            {
                return;
            }
        }

        loopTime += dt;
        while (loopTime >= duration - Epsilon)
        {
            if (!Show(1f, version))
            {
                return;
            }

            var step = onStepComplete;
            if (loops >= 0 && completedLoops + 1 >= loops)
            {
                loopTime = duration;
                step?.Invoke();
                if (Version == version)
                {
                    Finish();
                }

                return;
            }

            completedLoops++;
            loopTime = duration > Epsilon ? Math.Max(0f, loopTime - duration) : 0f;
            if (kind == TweenKind.Sequence && IsForward(completedLoops))
            {
                RestartParts();
            }

            step?.Invoke();
            if (Version != version || paused || duration <= Epsilon)
            {
                // A zero-length loop runs once per update, never in an endless burst.
                return;
            }
        }

        Show(loopTime / duration, version);
    }

    private bool Begin(int version)
    {
        if (!valuesRead)
        {
            ReadStart();
        }

        started = true;
        onStart?.Invoke();
        return Version == version && !paused;
    }

    private void Finish()
    {
        var callback = onComplete;
        if (Owner is null)
        {
            End();
        }
        else
        {
            partDone = true;
        }

        callback?.Invoke();
    }

    private void Complete()
    {
        var version = Version;
        if (IsTargetGone)
        {
            Skip();
            return;
        }

        if (!started)
        {
            Begin(version);
            if (Version != version)
            {
                return;
            }
        }

        if (kind == TweenKind.Sequence)
        {
            if (!CompleteParts(version))
            {
                return;
            }
        }
        else
        {
            ShowFinal();
        }

        Finish();
    }

    // A tween whose target is gone ends (a part: is passed over) without a callback.
    private void Skip()
    {
        if (Owner is null)
        {
            End();
        }
        else
        {
            partDone = true;
        }
    }

    // Shows loop progress u (0..1) of the current loop. A sequence runs its parts (their callbacks included) on a
    // forward sweep and only sets them on a backward one; false when a part's callback paused or ended the sequence.
    private bool Show(float u, int version)
    {
        var forward = IsForward(completedLoops);
        var eased = EaseOf(forward ? u : 1f - u);
        if (kind != TweenKind.Sequence)
        {
            Apply(eased);
            return true;
        }

        var time = Math.Clamp(eased, 0f, 1f) * duration;
        if (forward)
        {
            // An ease that turns back (a bounce) holds the timeline rather than running parts backwards.
            return RunParts(Math.Max(time, timelinePos), version);
        }

        SeekParts(Math.Min(time, timelinePos));
        return true;
    }

    private void ResetPass()
    {
        started = false;
        partDone = false;
        partCursor = 0f;
        delayLeft = delay;
        loopTime = 0f;
        completedLoops = 0;
        timelinePos = 0f;
        foreach (var part in parts)
        {
            part.ResetPass();
        }
    }
}
