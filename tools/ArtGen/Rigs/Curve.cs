namespace ArtGen.Rigs;

/// <summary>Motion curves for authoring animations: eased key poses and periodic waves.</summary>
public static class Curve
{
    /// <summary>Eases (smoothstep) between key values; holds the first and last values outside the keys.</summary>
    public static float Keys(float t, params (float T, float V)[] keys)
    {
        if (t <= keys[0].T)
        {
            return keys[0].V;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].T)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                var u = (t - t0) / (t1 - t0);
                u = u * u * (3f - 2f * u);
                return v0 + (v1 - v0) * u;
            }
        }

        return keys[^1].V;
    }

    /// <summary>A sine wave of the given period, in [-1, 1].</summary>
    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin(MathF.Tau * (t / period + phase));

    /// <summary>A quick close-and-open: 1 when open, down to <paramref name="closed"/> around <paramref name="at"/>.</summary>
    public static float Blink(float t, float at, float closed = 0.1f) =>
        Keys(t, (at - 0.07f, 1f), (at, closed), (at + 0.03f, closed), (at + 0.1f, 1f));
}
