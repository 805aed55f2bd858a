namespace Hopstack.Platform;

/// <summary>
/// The shortest-route rule of local-rotate tweens, per axis: a target above 360 is first reduced modulo 360
/// (negative targets are kept), the current angle is read in [0, 360), and a change of more than half a turn is
/// replaced by the turn the other way round (−(360 − |c|) for c &gt; 0, 360 − |c| for c &lt; 0). Because negative
/// targets are not reduced, a large negative target still spins several whole turns.
/// </summary>
internal static class RotationRule
{
    /// <summary>An angle brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    /// <summary>The change an axis turns by from <paramref name="current"/> (already in [0, 360)) toward <paramref name="target"/>.</summary>
    public static float Change(float current, float target)
    {
        if (target > 360f)
        {
            target %= 360f;
        }

        var change = target - current;
        if (MathF.Abs(change) <= 180f)
        {
            return change;
        }

        var rest = 360f - MathF.Abs(change);
        return change > 0f ? -rest : rest;
    }
}
