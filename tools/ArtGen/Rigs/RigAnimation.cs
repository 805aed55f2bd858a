namespace ArtGen.Rigs;

/// <summary>
/// An animation authored as smooth functions of time and stored as linear keyframes sampled densely enough that
/// linear playback follows the curve; keys a straight line already covers are dropped. Moves are authored in the
/// rig's own units and stored multiplied by <paramref name="distanceScale"/>.
/// </summary>
public sealed class RigAnimation(string name, float duration, float distanceScale = 1f)
{
    private const float Step = 1f / 30f;

    public string Name { get; } = name;

    public float Duration { get; } = duration;

    public List<BoneTimeline> Timelines { get; } = [];

    public RigAnimation Translate(string bone, Func<float, (float X, float Y)> f)
    {
        Sample(Timeline(bone).Translate, t =>
        {
            var (x, y) = f(t);
            return (x * distanceScale, y * distanceScale);
        }, 0.05f, 0f);
        return this;
    }

    public RigAnimation Rotate(string bone, Func<float, float> f)
    {
        Sample(Timeline(bone).Rotate, t => (f(t), 0f), 0.1f, 0f);
        return this;
    }

    public RigAnimation Scale(string bone, Func<float, (float X, float Y)> f)
    {
        Sample(Timeline(bone).Scale, f, 0.004f, 1f);
        return this;
    }

    public BoneTimeline? Find(string bone) => Timelines.Find(t => t.Bone == bone);

    private BoneTimeline Timeline(string bone)
    {
        var t = Find(bone);
        if (t is null)
        {
            t = new BoneTimeline(bone);
            Timelines.Add(t);
        }

        return t;
    }

    private void Sample(List<RigKey> keys, Func<float, (float X, float Y)> f, float tolerance, float rest)
    {
        keys.Clear();
        var n = Math.Max(1, (int)MathF.Round(Duration / Step));
        var all = new List<RigKey>(n + 1);
        for (var i = 0; i <= n; i++)
        {
            var t = Duration * i / n;
            var (x, y) = f(t);
            all.Add(new RigKey(Round(t), Round(x), Round(y)));
        }

        if (all.TrueForAll(k => MathF.Abs(k.X - rest) < tolerance && MathF.Abs(k.Y - rest) < tolerance))
        {
            keys.Add(all[0]);
            return;
        }

        var kept = 0;
        keys.Add(all[0]);
        for (var i = 1; i < all.Count - 1; i++)
        {
            if (!Covers(all, kept, i + 1, tolerance))
            {
                keys.Add(all[i]);
                kept = i;
            }
        }

        keys.Add(all[^1]);
    }

    /// <summary>Whether a straight segment from all[start] to all[end] stays within tolerance of every sample between.</summary>
    private static bool Covers(List<RigKey> all, int start, int end, float tolerance)
    {
        var from = all[start];
        var to = all[end];
        for (var j = start + 1; j < end; j++)
        {
            var s = all[j];
            var u = (s.Time - from.Time) / (to.Time - from.Time);
            if (MathF.Abs(from.X + (to.X - from.X) * u - s.X) > tolerance || MathF.Abs(from.Y + (to.Y - from.Y) * u - s.Y) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static float Round(float v) => MathF.Round(v * 1000f) / 1000f;
}
