namespace Hopstack.Platform;

/// <summary>The named easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1 for every curve).</summary>
internal static class Easing
{
    // Flash covers the way in this many rushes.
    private const int FlashBursts = 4;

    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased value of <paramref name="t"/>; <see cref="Ease.Default"/> reads as the project's usual OutQuad.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            Ease.InQuad => t * t,
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.OutBounce => OutBounce(t),
            Ease.Flash => Flash(t),
            _ => 1f - (1f - t) * (1f - t),
        };
    }

    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }

        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Equal shares of the way in equal shares of the time, each share dashed through fast and settling at its
    // end, so the motion rushes ahead in bursts and still lands exactly on 1.
    private static float Flash(float t)
    {
        var scaled = t * FlashBursts;
        var done = MathF.Floor(scaled);
        var rush = 1f - Cube(1f - (scaled - done));
        return (done + rush) / FlashBursts;
    }
}
