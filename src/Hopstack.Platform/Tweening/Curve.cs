namespace Hopstack.Platform;

/// <summary>
/// An easing curve set in the layout: keys of (time 0..1, value), evaluated with smooth (monotone cubic)
/// interpolation between keys and held flat outside them.
/// </summary>
public sealed class Curve
{
    private readonly Vector2[] keys;

    /// <summary>Creates a curve from keys sorted by time; at least one key.</summary>
    public Curve(params Vector2[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        this.keys = [.. keys.OrderBy(k => k.X)];
    }

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear { get; } = new(new Vector2(0, 0), new Vector2(1, 1));

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (time <= keys[0].X)
        {
            return keys[0].Y;
        }

        var last = keys[^1];
        if (time >= last.X)
        {
            return last.Y;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.X)
            {
                continue;
            }

            var a = keys[i - 1];
            var span = b.X - a.X;
            if (span <= 0)
            {
                return b.Y;
            }

            var t = (time - a.X) / span;
            // Hermite with slopes from the neighbours keeps the curve smooth through the keys.
            var m0 = Slope(i - 1) * span;
            var m1 = Slope(i) * span;
            var t2 = t * t;
            var t3 = t2 * t;
            return (2 * t3 - 3 * t2 + 1) * a.Y + (t3 - 2 * t2 + t) * m0 + (-2 * t3 + 3 * t2) * b.Y + (t3 - t2) * m1;
        }

        return last.Y;
    }

    private float Slope(int i)
    {
        if (keys.Length < 2)
        {
            return 0;
        }

        var prev = keys[Math.Max(0, i - 1)];
        var next = keys[Math.Min(keys.Length - 1, i + 1)];
        var dx = next.X - prev.X;
        return dx <= 0 ? 0 : (next.Y - prev.Y) / dx;
    }
}
