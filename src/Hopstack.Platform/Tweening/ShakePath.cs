namespace Hopstack.Platform;

/// <summary>
/// The zig-zag a shake follows: offsets from the start drawn once when the shake begins, joined by straight
/// segments, beginning and ending at zero so the shake ends exactly where it started.
/// </summary>
internal static class ShakePath
{
    /// <summary>Refills <paramref name="points"/> with the offsets of a shake lasting <paramref name="duration"/> seconds.</summary>
    public static void Fill(List<Vector3> points, GameRandom random, float duration, ShakeSettings shake)
    {
        points.Clear();
        var segments = Math.Max(2, (int)MathF.Round(shake.Vibrato * duration));
        var randomness = Math.Clamp(shake.Randomness, 0f, 180f);
        points.Add(Vector3.Zero);
        var angle = random.Range(0f, 360f);
        for (var i = 1; i < segments; i++)
        {
            var size = shake.FadeOut ? shake.Strength * (segments - i) / segments : shake.Strength;
            var radians = angle * (MathF.PI / 180f);
            points.Add(new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f));

            // Each turn heads roughly back the way it came, strayed by up to the randomness.
            angle += 180f + random.Range(-randomness, randomness);
        }

        points.Add(Vector3.Zero);
    }

    /// <summary>The offset at progress <paramref name="t"/> (0..1) along the path.</summary>
    public static Vector3 Evaluate(List<Vector3> points, float t)
    {
        var segments = points.Count - 1;
        if (segments < 1)
        {
            return Vector3.Zero;
        }

        var place = Math.Clamp(t, 0f, 1f) * segments;
        var index = Math.Min((int)place, segments - 1);
        return Vector3.Lerp(points[index], points[index + 1], place - index);
    }
}
