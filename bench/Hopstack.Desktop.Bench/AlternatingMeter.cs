using System.Diagnostics;
using System.Globalization;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// Sides of a benchmark that take turns frame by frame (A, B, C, A, B, C, ...), so a machine whose speed drifts slows
/// every side alike: after the warm-up frames, each frame's time from the start of its update until the GPU has
/// finished showing it, and the bytes the main thread allocated in it, go to the side whose turn it was.
/// </summary>
internal sealed class AlternatingMeter(int sides, int warmUpFrames, int measuredFrames)
{
    private readonly FrameStats[] stats = [.. Enumerable.Range(0, sides).Select(_ => new FrameStats())];
    private readonly long[] bytes = new long[sides];
    private long frameStart;
    private long frameBytes;
    private int frame;

    /// <summary>Whose turn this frame is.</summary>
    public int Side => frame % sides;

    /// <summary>The warm-up is over and this frame is measured.</summary>
    public bool Measuring => frame >= warmUpFrames * sides;

    /// <summary>Every side has measured its frames.</summary>
    public bool Done => frame >= (warmUpFrames + measuredFrames) * sides;

    public FrameStats Stats(int side) => stats[side];

    /// <summary>Call at the start of the frame's update.</summary>
    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        frameBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Call once the frame is shown and the GPU has finished it.</summary>
    public void EndFrame()
    {
        if (Measuring)
        {
            stats[Side].Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            bytes[Side] += GC.GetAllocatedBytesForCurrentThread() - frameBytes;
        }

        frame++;
    }

    /// <summary>Side <paramref name="side"/>'s mean time over side <paramref name="baseline"/>'s.</summary>
    public double Ratio(int side, int baseline) =>
        stats[baseline].MeanMs > 0 ? stats[side].MeanMs / stats[baseline].MeanMs : double.NaN;

    /// <summary>A side's figures on one line.</summary>
    public string Figures(int side) => string.Format(
        CultureInfo.InvariantCulture,
        "{0:0.000} ms/frame (p95 {1:0.00}, max {2:0.00}), {3:0} bytes allocated/frame",
        stats[side].MeanMs,
        stats[side].Percentile(0.95),
        stats[side].MaxMs,
        stats[side].Count > 0 ? bytes[side] / (double)stats[side].Count : 0);
}
