namespace Hopstack.Platform;

// Control from outside: pause, play, kill and complete. A part of a sequence is controlled through its sequence,
// and its timing is fixed once it has been added.
internal sealed partial class TweenCore
{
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
