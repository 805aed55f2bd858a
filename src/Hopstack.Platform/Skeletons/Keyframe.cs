namespace Hopstack.Platform;

/// <summary>A key of a timeline: a time in seconds and a value (an offset, an angle in X, or a scale).</summary>
internal readonly record struct Keyframe(float Time, Vector2 Value)
{
    /// <summary>The value of the keys at <paramref name="time"/>, linear between keys and held before the first and after the last.</summary>
    public static Vector2 Sample(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var previous = keys[i - 1];
                return Vector2.Lerp(previous.Value, next.Value, (time - previous.Time) / (next.Time - previous.Time));
            }
        }

        return keys[^1].Value;
    }
}
