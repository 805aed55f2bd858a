namespace SoundGen.Wave;

/// <summary>
/// Level measurements of one file. The seam figures compare the step from the last frame back to the first with
/// the file's own steps: a ratio of at most 1 means the wrap-around is no bigger a jump (nor a sharper bend) than
/// the music makes anywhere in its busiest thousandth of samples, so it cannot click.
/// </summary>
public sealed record WavStats(double Seconds, double PeakDb, double RmsDb, double DcOffset, int Clipped, double EdgeLevel, double SeamJump, double SeamRatio)
{
    private const double Percentile = 0.999;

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
        double Wrapped(int frame) => data.At(((frame % frames) + frames) % frames, channel);
        var steps = new double[frames - 1];
        var bends = new double[frames - 2];
        for (var frame = 1; frame < frames; frame++)
        {
            steps[frame - 1] = Math.Abs(Wrapped(frame) - Wrapped(frame - 1));
            if (frame < frames - 1)
            {
                bends[frame - 1] = Math.Abs(Wrapped(frame + 1) - 2.0 * Wrapped(frame) + Wrapped(frame - 1));
            }
        }

        var jump = Math.Abs(Wrapped(0) - Wrapped(-1));
        var bend = Math.Max(
            Math.Abs(Wrapped(1) - 2.0 * Wrapped(0) + Wrapped(-1)),
            Math.Abs(Wrapped(0) - 2.0 * Wrapped(-1) + Wrapped(-2)));
        var ratio = Math.Max(jump / Typical(steps), bend / Typical(bends));
        return (jump, ratio);
    }

    private static double Typical(double[] values)
    {
        Array.Sort(values);
        return Math.Max(values[(int)(Percentile * (values.Length - 1))], 1.0 / 32768.0);
    }

    private static double Db(double value) => 20.0 * Math.Log10(Math.Max(value, 1e-9));
}
