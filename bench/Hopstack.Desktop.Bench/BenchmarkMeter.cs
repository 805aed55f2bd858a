using System.Diagnostics;
using System.Globalization;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// One side of a benchmark: a number of warm-up frames, then the time from one frame to the next (update, draw and
/// present) and the bytes the main thread allocates, over a number of measured frames.
/// </summary>
internal sealed class BenchmarkMeter(int warmUpFrames, int measuredFrames)
{
    private readonly Stopwatch clock = new();
    private long startBytes;
    private int frame;

    public FrameStats Stats { get; } = new();

    /// <summary>Bytes allocated on the main thread per measured frame; final once <see cref="Tick"/> has said done.</summary>
    public double BytesPerFrame { get; private set; }

    /// <summary>The warm-up is over and the frames now run are measured.</summary>
    public bool Measuring => frame > warmUpFrames;

    /// <summary>Call at the start of every frame of this side; true once the measured frames are over.</summary>
    public bool Tick()
    {
        if (frame == warmUpFrames)
        {
            startBytes = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
        }
        else if (frame > warmUpFrames)
        {
            Stats.Add(clock.Elapsed.TotalMilliseconds);
            clock.Restart();
        }

        if (frame == warmUpFrames + measuredFrames)
        {
            BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - startBytes) / (double)measuredFrames;
            return true;
        }

        frame++;
        return false;
    }

    /// <summary>Our time over the baseline's.</summary>
    public static double Ratio(BenchmarkMeter ours, BenchmarkMeter baseline) =>
        baseline.Stats.MeanMs > 0 ? ours.Stats.MeanMs / baseline.Stats.MeanMs : double.NaN;

    /// <summary>The side's figures on one line.</summary>
    public string Figures() => string.Format(
        CultureInfo.InvariantCulture,
        "{0:0.000} ms/frame (p95 {1:0.00}, max {2:0.00}), {3:0} bytes allocated/frame",
        Stats.MeanMs,
        Stats.Percentile(0.95),
        Stats.MaxMs,
        BytesPerFrame);
}
