namespace Hopstack.Platform;

/// <summary>
/// What a routine yields to wait: <c>yield return null</c> waits one frame, <c>yield return Wait.Seconds(s)</c>
/// waits seconds of game time, <c>yield return Wait.Until(condition)</c> waits until the condition holds
/// (checked once per frame, first in the frame after the yield).
/// </summary>
public abstract class Wait
{
    /// <summary>Waits the given seconds of game time (a pause of the game does not stop it).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Waits until <paramref name="condition"/> is true, checked once a frame from the frame after the yield.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Length { get; } = seconds;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
