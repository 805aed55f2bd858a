namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Frame times of a run without keeping every sample: count, sum and maximum exactly, the 95th percentile from a
/// histogram of 0.01 ms bins (times past the last bin count in it), so recording never allocates.
/// </summary>
internal sealed class FrameStats
{
    private const double BinMs = 0.01;
    private readonly int[] bins = new int[100_000];
    private double sumMs;

    public int Count { get; private set; }

    public double MaxMs { get; private set; }

    public double MeanMs => Count == 0 ? 0 : sumMs / Count;

    public void Add(double ms)
    {
        ms = Math.Max(ms, 0);
        Count++;
        sumMs += ms;
        MaxMs = Math.Max(MaxMs, ms);
        bins[Math.Min((int)(ms / BinMs), bins.Length - 1)]++;
    }

    /// <summary>The time at or below which <paramref name="fraction"/> of the frames took (the upper edge of its bin, capped at the maximum).</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
        {
            return 0;
        }

        var target = (int)Math.Ceiling(fraction * Count);
        var seen = 0;
        for (var i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= target)
            {
                return Math.Min((i + 1) * BinMs, MaxMs);
            }
        }

        return MaxMs;
    }
}
