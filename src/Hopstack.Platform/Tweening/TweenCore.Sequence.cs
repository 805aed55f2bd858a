namespace Hopstack.Platform;

// A sequence's timeline: adding parts, running them on a forward sweep, setting them on a backward one.
internal sealed partial class TweenCore
{
    private readonly List<TweenCore> parts = [];

    // As a sequence: where the timeline ends, where the part added last was placed, how far this pass has run.
    private float timelineEnd;
    private float lastPlace;
    private float timelinePos;

    // As a part of a sequence: where it sits on the sequence's timeline and how far it has been run there.
    private float placeAt;
    private float partCursor;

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
}
