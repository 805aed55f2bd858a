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
internal sealed class TweenCore
{
    // Times this close count as reached, so sums of frame steps never slip a step by a whole frame.
    private const float Epsilon = 1e-4f;

    private readonly TweenManager manager;
    private readonly List<TweenCore> parts = [];
    private readonly List<string> typedTexts = [];
    private readonly List<Vector3> shakePoints = [];

    private TweenKind kind;
    private SceneObject? target;
    private IColored? colored;
    private TextLabel? label;
    private Vector4 goal;
    private string text = string.Empty;
    private ShakeSettings shake;
    private Vector4 startValue;
    private Vector4 endValue;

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

    // As a sequence: where the timeline ends, where the part added last was placed, how far this pass has run.
    private float timelineEnd;
    private float lastPlace;
    private float timelinePos;

    // As a part of a sequence: where it sits on the sequence's timeline and how far it has been run there.
    private float placeAt;
    private float partCursor;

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

    private bool IsTargetGone => target is { IsDestroyed: true } || colored is { IsDestroyed: true } || label is { IsDestroyed: true };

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

    public void Pause()
    {
        if (Controllable(nameof(Tween.Pause)))
        {
            paused = true;
        }
    }

    public void Play()
    {
        if (Controllable(nameof(Tween.Play)))
        {
            paused = false;
        }
    }

    public void Kill(bool complete)
    {
        if (!Controllable(nameof(Tween.Kill)))
        {
            return;
        }

        if (complete)
        {
            Complete();
        }
        else
        {
            End();
        }
    }

    /// <summary>Jumps to the end at once and runs the completion (a sequence: every remaining part, in order).</summary>
    public void CompleteNow()
    {
        if (Controllable(nameof(Tween.Complete)))
        {
            Complete();
        }
    }

    /// <summary>Adds <paramref name="part"/> after everything added so far.</summary>
    public void Append(TweenCore? part) => Place(part, timelineEnd);

    /// <summary>Adds <paramref name="part"/> where the part added before it starts.</summary>
    public void Join(TweenCore? part) => Place(part, lastPlace);

    /// <summary>Adds <paramref name="part"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public void Insert(float time, TweenCore? part) => Place(part, manager.Checked(time, nameof(Tween.Insert)));

    /// <summary>Lengthens the timeline by a wait.</summary>
    public void AppendInterval(float seconds)
    {
        if (!TakesParts(nameof(Tween.AppendInterval)))
        {
            return;
        }

        lastPlace = timelineEnd;
        timelineEnd += manager.Checked(seconds, nameof(Tween.AppendInterval));
        duration = timelineEnd;
    }

    /// <summary>Adds a callback that runs when the sequence reaches the end of what was added so far.</summary>
    public void AppendCallback(Action? callback)
    {
        if (!TakesParts(nameof(Tween.AppendCallback)))
        {
            return;
        }

        var part = manager.Take(TweenKind.Timer, 0f, Ease.Linear);
        part.onComplete = callback;
        Append(part);
    }

    /// <summary>Runs the frame's time for a tween that runs by itself.</summary>
    public void Tick(float deltaTime)
    {
        if (paused)
        {
            return;
        }

        if (IsTargetGone)
        {
            End();
            return;
        }

        Advance(deltaTime);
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

    private bool RunParts(float time, int version)
    {
        timelinePos = time;
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.partDone)
            {
                continue;
            }

            var local = time - part.placeAt;
            if (local < -Epsilon)
            {
                // Parts are kept in the order they start, so the rest lie further ahead.
                break;
            }

            if (part.IsTargetGone)
            {
                part.partDone = true;
                continue;
            }

            local = Math.Max(local, 0f);
            var dt = local - part.partCursor;
            part.partCursor = local;
            part.Advance(dt);
            if (Version != version || paused)
            {
                return false;
            }
        }

        return true;
    }

    private bool CompleteParts(int version)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (part.partDone)
            {
                // Already passed; after a backward sweep it has to be put back at its end.
                part.ShowFinal();
                continue;
            }

            part.Complete();
            if (Version != version)
            {
                return false;
            }
        }

        return true;
    }

    // Sets every part to the given time on the timeline, no callbacks; latest first, so the earliest part that
    // touches a target decides its value.
    private void SeekParts(float time)
    {
        timelinePos = time;
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var part = parts[i];
            part.SeekTo(time - part.placeAt);
        }
    }

    // A new forward pass of a sequence: parts go back to their start values and run again (callbacks included),
    // without reading their start values anew.
    private void RestartParts()
    {
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            var part = parts[i];
            part.SeekTo(0f);
            part.ResetPass();
        }

        timelinePos = 0f;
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

    // Sets a part to its value at local time (delay included) without callbacks; parts always loop finitely.
    private void SeekTo(float local)
    {
        if (!valuesRead || IsTargetGone)
        {
            return;
        }

        var total = duration * loops;
        var position = Math.Clamp(local - delay, 0f, total);
        if (position >= total - Epsilon && local > 0f)
        {
            ShowFinal();
            return;
        }

        var index = duration > Epsilon ? Math.Min((int)(position / duration), loops - 1) : 0;
        var u = duration > Epsilon ? (position - index * duration) / duration : 0f;
        ShowStill(index, u);
    }

    // The value the tween ends on: the end of its last loop (a Yoyo with an even count ends back at the start).
    private void ShowFinal() => ShowStill(loops < 0 ? 0 : loops - 1, 1f);

    private void ShowStill(int loopIndex, float u)
    {
        var eased = EaseOf(IsForward(loopIndex) ? u : 1f - u);
        if (kind == TweenKind.Sequence)
        {
            SeekParts(Math.Clamp(eased, 0f, 1f) * duration);
        }
        else
        {
            Apply(eased);
        }
    }

    private bool IsForward(int loopIndex) => loopType == LoopType.Restart || loopIndex % 2 == 0;

    private float EaseOf(float t) => curve?.Evaluate(t) ?? Easing.Evaluate(ease == Ease.Default ? manager.DefaultEase : ease, t);

    private void ReadStart()
    {
        valuesRead = true;
        switch (kind)
        {
            case TweenKind.MoveLocal:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = goal;
                break;
            case TweenKind.MoveLocalX:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = startValue with { X = goal.X };
                break;
            case TweenKind.MoveLocalY:
                startValue = new Vector4(target!.LocalPosition, 0f);
                endValue = startValue with { Y = goal.Y };
                break;
            case TweenKind.RotateLocal:
                ReadRotation(target!.LocalEulerAngles);
                break;
            case TweenKind.Scale:
                startValue = new Vector4(target!.LocalScale, 0f);
                endValue = goal;
                break;
            case TweenKind.Size:
                startValue = new Vector4(target!.SizeDelta, 0f, 0f);
                endValue = goal;
                break;
            case TweenKind.Color:
                var color = colored!.Color;
                startValue = new Vector4(color.R, color.G, color.B, color.A);
                endValue = goal;
                break;
            case TweenKind.Text:
                RichTextTyping.Fill(typedTexts, text);
                break;
            case TweenKind.ShakePosition:
                startValue = new Vector4(target!.LocalPosition, 0f);
                ShakePath.Fill(shakePoints, manager.Random, duration, shake);
                break;
            case TweenKind.ShakeScale:
                startValue = new Vector4(target!.LocalScale, 0f);
                ShakePath.Fill(shakePoints, manager.Random, duration, shake);
                break;
        }
    }

    // The angles start from the current ones read in [0, 360) and end at start + change, unreduced: a spin from 0
    // toward −1008 ends holding −648 (which shows as 72), and the next spin reads that as 72 again.
    private void ReadRotation(Vector3 current)
    {
        var start = new Vector3(RotationRule.Wrap(current.X), RotationRule.Wrap(current.Y), RotationRule.Wrap(current.Z));
        startValue = new Vector4(start, 0f);
        endValue = new Vector4(
            start.X + RotationRule.Change(start.X, goal.X),
            start.Y + RotationRule.Change(start.Y, goal.Y),
            start.Z + RotationRule.Change(start.Z, goal.Z),
            0f);
    }

    private void Apply(float eased)
    {
        // Weighted this way the ends land exactly on the start and end values.
        var value = startValue * (1f - eased) + endValue * eased;
        switch (kind)
        {
            case TweenKind.MoveLocal:
                target!.LocalPosition = value.AsVector3();
                break;
            case TweenKind.MoveLocalX:
                target!.LocalPosition = target.LocalPosition with { X = value.X };
                break;
            case TweenKind.MoveLocalY:
                target!.LocalPosition = target.LocalPosition with { Y = value.Y };
                break;
            case TweenKind.RotateLocal:
                target!.LocalEulerAngles = value.AsVector3();
                break;
            case TweenKind.Scale:
                target!.LocalScale = value.AsVector3();
                break;
            case TweenKind.Size:
                target!.SizeDelta = new Vector2(value.X, value.Y);
                break;
            case TweenKind.Color:
                colored!.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case TweenKind.Text:
                var last = typedTexts.Count - 1;
                label!.Text = typedTexts[Math.Clamp((int)(eased * last), 0, last)];
                break;
            case TweenKind.ShakePosition:
                target!.LocalPosition = Shaken(eased, shake.Snapping);
                break;
            case TweenKind.ShakeScale:
                target!.LocalScale = Shaken(eased, false);
                break;
        }
    }

    private Vector3 Shaken(float eased, bool snapping)
    {
        var start = startValue.AsVector3();
        if (eased >= 1f)
        {
            return start;
        }

        var value = start + ShakePath.Evaluate(shakePoints, eased);
        return snapping ? new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z)) : value;
    }

    private void Place(TweenCore? part, float at)
    {
        if (!TakesParts(nameof(Tween.Append)))
        {
            return;
        }

        if (part is null || part == this || part.Owner is not null || part.started || part.valuesRead)
        {
            manager.Warn("part", "Tweens: only a tween that has not begun and belongs to no sequence can be added to a sequence; the tween was left out.");
            return;
        }

        part.Owner = this;
        manager.Adopted();
        part.paused = false;
        part.delayLeft = part.delay;
        if (part.loops < 0)
        {
            manager.Warn("endless", "Tweens: a tween inside a sequence cannot loop endlessly; it runs once there.");
            part.loops = 1;
        }

        part.placeAt = at;
        part.partCursor = 0f;
        var index = parts.Count;
        while (index > 0 && parts[index - 1].placeAt > at)
        {
            index--;
        }

        parts.Insert(index, part);
        lastPlace = at;
        timelineEnd = Math.Max(timelineEnd, at + part.delay + part.duration * part.loops);
        duration = timelineEnd;
    }

    // Only a sequence that is not itself a part takes parts (a part's length is fixed when it is added).
    private bool TakesParts(string operation)
    {
        if (kind != TweenKind.Sequence)
        {
            manager.Warn("not-sequence", $"Tweens: {operation} works on sequences only; it was ignored.");
            return false;
        }

        return !TimingFixed(operation);
    }

    // A part is run by its sequence: pause, play, kill and complete go through the sequence.
    private bool Controllable(string operation)
    {
        if (Owner is null)
        {
            return true;
        }

        manager.Warn("owned-control", $"Tweens: {operation} on a tween inside a sequence was ignored; control the sequence instead.");
        return false;
    }

    // A part's place on its sequence's timeline is fixed when it is added.
    private bool TimingFixed(string operation)
    {
        if (Owner is null)
        {
            return false;
        }

        manager.Warn("owned-timing", $"Tweens: {operation} on a tween already inside a sequence was ignored; set it before adding the tween.");
        return true;
    }
}
