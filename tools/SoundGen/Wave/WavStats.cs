namespace SoundGen.Wave;

/// <summary>
/// Level measurements of one file. The seam figures compare the step from the last frame back to the first (and
/// the bend of the curve through it) with the steps and bends of the 2 ms on either side: a click stands out
/// from its neighbours, a seamless join looks like any other sample.
/// </summary>
public sealed record WavStats(double Seconds, double PeakDb, double RmsDb, double DcOffset, int Clipped, double EdgeLevel, double SeamJump, double SeamRatio)
{
    private const double NeighbourhoodSeconds = 0.002;

    public static WavStats Measure(WavData data)
    {
        var peak = 0.0;
        var sum = 0.0;
        var clipped = 0;
        var dc = 0.0;
        var edge = 0.0;
        var seamJump = 0.0;
        var seamRatio = 0.0;
        for (var channel = 0; channel < data.Channels; channel++)
        {
            var mean = 0.0;
            for (var frame = 0; frame < data.Frames; frame++)
            {
                var value = data.At(frame, channel);
                peak = Math.Max(peak, Math.Abs(value));
                sum += value * value;
                mean += value;
                clipped += Math.Abs(data.Samples[frame * data.Channels + channel]) >= short.MaxValue ? 1 : 0;
            }

            dc = Math.Max(dc, Math.Abs(mean / data.Frames));
            edge = Math.Max(edge, Math.Max(Math.Abs(data.At(0, channel)), Math.Abs(data.At(data.Frames - 1, channel))));
            var (jump, ratio) = Seam(data, channel);
            seamJump = Math.Max(seamJump, jump);
            seamRatio = Math.Max(seamRatio, ratio);
        }

        var rms = Math.Sqrt(sum / data.Samples.Length);
        return new WavStats(data.Seconds, Db(peak), Db(rms), dc, clipped, edge, seamJump, seamRatio);
    }

    private static (double Jump, double Ratio) Seam(WavData data, int channel)
    {
        var frames = data.Frames;
        double At(int frame) => data.At(((frame % frames) + frames) % frames, channel);
        double Step(int frame) => Math.Abs(At(frame) - At(frame - 1));
        double Bend(int frame) => Math.Abs(At(frame + 1) - 2.0 * At(frame) + At(frame - 1));

        var reach = (int)(NeighbourhoodSeconds * data.SampleRate);
        double steps = 1.0 / 32768.0, bends = 1.0 / 32768.0;
        for (var offset = 1; offset <= reach; offset++)
        {
            steps = Math.Max(steps, Math.Max(Step(offset), Step(-offset)));
            bends = Math.Max(bends, Math.Max(Bend(offset), Bend(-1 - offset)));
        }

        var jump = Step(0);
        var ratio = Math.Max(jump / steps, Math.Max(Bend(0), Bend(-1)) / bends);
        return (jump, ratio);
    }

    private static double Db(double value) => 20.0 * Math.Log10(Math.Max(value, 1e-9));
}
