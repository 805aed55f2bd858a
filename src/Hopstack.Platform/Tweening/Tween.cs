namespace Hopstack.Platform;

/// <summary>
/// A handle to a tween or a sequence. Tweens are pooled: a handle whose tween has completed or been killed is
/// stale, and every operation on a stale (or default) handle does nothing, so a stored handle can be killed or
/// completed safely at any later time. Setters return the handle for chaining.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    // IMPLEMENTATION PENDING (tween work item): every member below is part of the agreed API.
    internal Tween(TweenCore core)
    {
        Core = core;
        Version = core.Version;
    }

    internal TweenCore? Core { get; }

    internal int Version { get; }

    /// <summary>True while the tween exists: not yet completed or killed (paused tweens are active).</summary>
    public bool IsActive => throw new NotImplementedException();

    /// <summary>True while the tween is active and not paused.</summary>
    public bool IsPlaying => throw new NotImplementedException();

    /// <summary>Sets a named ease (Default: the manager's project-wide default).</summary>
    public Tween SetEase(Ease ease) => throw new NotImplementedException();

    /// <summary>Sets an ease curve from the layout.</summary>
    public Tween SetEase(Curve curve) => throw new NotImplementedException();

    /// <summary>Waits <paramref name="seconds"/> before starting; the start value is read after the wait.</summary>
    public Tween SetDelay(float seconds) => throw new NotImplementedException();

    /// <summary>Repeats the tween <paramref name="loops"/> times in all (-1: endlessly).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => throw new NotImplementedException();

    /// <summary>Runs when the tween starts running (after its delay); replaces an earlier start callback.</summary>
    public Tween OnStart(Action? callback) => throw new NotImplementedException();

    /// <summary>Runs at the end of every single loop; replaces an earlier step callback.</summary>
    public Tween OnStepComplete(Action? callback) => throw new NotImplementedException();

    /// <summary>Runs when the tween completes; replaces an earlier completion callback.</summary>
    public Tween OnComplete(Action? callback) => throw new NotImplementedException();

    /// <summary>Sequences only: adds a tween after everything before it (its delay counts as a wait before it).</summary>
    public Tween Append(Tween tween) => throw new NotImplementedException();

    /// <summary>Sequences only: adds a tween that starts together with the part added before it.</summary>
    public Tween Join(Tween tween) => throw new NotImplementedException();

    /// <summary>Sequences only: adds a wait after everything before it.</summary>
    public Tween AppendInterval(float seconds) => throw new NotImplementedException();

    /// <summary>Sequences only: adds a callback that runs when the sequence reaches the current end.</summary>
    public Tween AppendCallback(Action callback) => throw new NotImplementedException();

    /// <summary>Sequences only: adds a tween that starts at <paramref name="time"/> seconds into the sequence.</summary>
    public Tween Insert(float time, Tween tween) => throw new NotImplementedException();

    /// <summary>Freezes the tween where it is.</summary>
    public void Pause() => throw new NotImplementedException();

    /// <summary>Resumes a paused tween.</summary>
    public void Play() => throw new NotImplementedException();

    /// <summary>Kills the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false) => throw new NotImplementedException();

    /// <summary>Puts the target at its end value at once and runs the completion callback.</summary>
    public void Complete() => throw new NotImplementedException();

    /// <summary>Seconds of one loop, delay excluded.</summary>
    public float Duration => throw new NotImplementedException();

    /// <summary>Seconds the tween has run, delay excluded, over all loops.</summary>
    public float Elapsed => throw new NotImplementedException();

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
