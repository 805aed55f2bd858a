namespace Hopstack.Platform;

// Control from outside: pause, play, kill and complete, and what a check may ask of a paused tween. A part of a
// sequence is controlled through its sequence, and its timing is fixed once it has been added.
internal sealed partial class TweenCore
{
    /// <summary>Paused by its own <see cref="Pause"/> (a part is never paused itself; it waits with its sequence).</summary>
    public bool IsPaused => paused;

    /// <summary>The object this tween (a sequence: the first of its parts that does) moves at or under <paramref name="root"/>, or null.</summary>
    public SceneObject? TargetUnder(SceneObject root)
    {
        if (kind == TweenKind.Sequence)
        {
            foreach (var part in parts)
            {
                if (part.TargetUnder(root) is { } moved)
                {
                    return moved;
                }
            }

            return null;
        }

        var own = target ?? (colored as Behaviour)?.SceneObject ?? label?.SceneObject;
        for (var node = own; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return own;
            }
        }

        return null;
    }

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
