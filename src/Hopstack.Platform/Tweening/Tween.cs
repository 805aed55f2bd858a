namespace Hopstack.Platform;

/// <summary>
/// A handle to a tween or a sequence. Tweens are pooled: a handle whose tween has completed or been killed is
/// stale, and every operation on a stale (or default) handle does nothing, so a stored handle can be killed or
/// completed safely at any later time. Setters return the handle for chaining.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    internal TweenCore? Core { get; }

    internal int Version { get; }

    /// <summary>True while the tween exists: not yet completed or killed (paused tweens are active).</summary>
    public bool IsActive => Live is not null;

    /// <summary>True while the tween is active and not paused (a sequence's part: while its sequence plays).</summary>
    public bool IsPlaying => Live?.IsPlaying ?? false;

    /// <summary>Seconds of one loop, delay excluded (a sequence: its whole timeline); 0 for a stale handle.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds the tween has run, delay excluded, over all loops; 0 for a stale handle.</summary>
    public float Elapsed => Live?.Elapsed ?? 0f;

    // The core, while it still runs the tween this handle was made for.
    private TweenCore? Live => Core is { } core && core.Version == Version ? core : null;

    /// <summary>Sets a named ease (Default: the manager's project-wide default); on a sequence it eases the whole timeline.</summary>
    public Tween SetEase(Ease ease)
    {
        Live?.SetEase(ease);
        return this;
    }

    /// <summary>Sets an ease curve from the layout; on a sequence it eases the whole timeline.</summary>
    public Tween SetEase(Curve curve)
    {
        Live?.SetEase(curve);
        return this;
    }

    /// <summary>
    /// Waits <paramref name="seconds"/> before starting; the start value is read after the wait. A tween's timing is
    /// fixed once it is inside a sequence, so set it before adding the tween.
    /// </summary>
    public Tween SetDelay(float seconds)
    {
        Live?.SetDelay(seconds);
        return this;
    }

    /// <summary>
    /// Repeats the tween <paramref name="loops"/> times in all (-1, or any negative count: endlessly; 0 counts as
    /// 1). Restart begins every loop at the start value, Yoyo runs the loops forward and backward in turn. Inside a
    /// sequence a tween loops a finite number of times.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Live?.SetLoops(loops, type);
        return this;
    }

    /// <summary>Runs when the tween starts running (after its delay); replaces an earlier start callback.</summary>
    public Tween OnStart(Action? callback)
    {
        Live?.OnStart(callback);
        return this;
    }

    /// <summary>Runs at the end of every single loop (every sweep of a Yoyo); replaces an earlier step callback.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        Live?.OnStepComplete(callback);
        return this;
    }

    /// <summary>Runs when the tween completes, after the last loop; replaces an earlier completion callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        Live?.OnComplete(callback);
        return this;
    }

    /// <summary>
    /// Sequences only: adds a tween after everything before it (its delay counts as a wait before it). The tween
    /// must not have begun; from now on the sequence runs it.
    /// </summary>
    public Tween Append(Tween tween)
    {
        Live?.Append(tween.Live);
        return this;
    }

    /// <summary>Sequences only: adds a tween that starts together with the part added before it (plus its own delay).</summary>
    public Tween Join(Tween tween)
    {
        Live?.Join(tween.Live);
        return this;
    }

    /// <summary>Sequences only: adds a wait after everything before it.</summary>
    public Tween AppendInterval(float seconds)
    {
        Live?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Sequences only: adds a callback that runs when the sequence reaches the current end.</summary>
    public Tween AppendCallback(Action callback)
    {
        Live?.AppendCallback(callback);
        return this;
    }

    /// <summary>Sequences only: adds a tween that starts at <paramref name="time"/> seconds into the sequence (plus its own delay).</summary>
    public Tween Insert(float time, Tween tween)
    {
        Live?.Insert(time, tween.Live);
        return this;
    }

    /// <summary>Freezes the tween where it is (a sequence's parts are controlled through the sequence).</summary>
    public void Pause() => Live?.Pause();

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => Live?.Play();

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>
    /// Puts the target at its end value at once and runs the completion callback (and the start callback first if
    /// the tween had not started). A sequence puts every remaining part at its end, running their callbacks in order.
    /// </summary>
    public void Complete() => Live?.CompleteNow();

    /// <inheritdoc />
    public bool Equals(Tween other) => Core == other.Core && Version == other.Version;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Core, Version);

    /// <summary>Handle equality.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    /// <summary>Handle inequality.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
