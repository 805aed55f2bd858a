namespace SoundGen.Synth;

/// <summary>Building blocks for one-shot (mono) sounds: generate, layer, add echo or room, and finish for export.</summary>
public static class Signal
{
    /// <summary>A sound of <paramref name="seconds"/> whose sample at time t is <paramref name="sample"/>(t).</summary>
    public static double[] Generate(double seconds, Func<double, double> sample)
    {
        var output = new double[Dsp.Samples(seconds)];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = sample(i / (double)Dsp.SampleRate);
        }

        return output;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>; what overhangs is dropped.</summary>
    public static void MixInto(double[] target, double[] source, double atSeconds, double gain = 1.0)
    {
        var start = Dsp.Samples(atSeconds);
        for (var i = 0; i < source.Length && start + i < target.Length; i++)
        {
            target[start + i] += source[i] * gain;
        }
    }

    /// <summary>The dry sound with <paramref name="tailSeconds"/> more room for repeats, plus the echo at <paramref name="wet"/>.</summary>
    public static double[] WithEcho(double[] dry, double seconds, double feedback, double wet, double tailSeconds)
    {
        var echo = new Echo(seconds, feedback);
        return Extend(dry, tailSeconds, x => x + wet * echo.Process(x));
    }

    /// <summary>The dry sound with <paramref name="tailSeconds"/> more room for the tail, plus the room at <paramref name="wet"/>.</summary>
    public static double[] WithReverb(double[] dry, double room, double damping, double wet, double tailSeconds)
    {
        var reverb = new Reverb(room, damping);
        return Extend(dry, tailSeconds, x =>
        {
            var left = x;
            var right = x;
            reverb.Process(ref left, ref right);
            return x + wet * 0.5 * (left + right);
        });
    }

    /// <summary>
    /// Readies an effect for export: strips offset, trims the silent end, fades both edges so the sound starts
    /// and stops at zero, and scales its peak to <paramref name="peakDb"/> dBFS, or lower where its loudest
    /// 50 ms would otherwise pass <paramref name="loudestDb"/> dBFS RMS: a dense square wave at the same peak
    /// as a soft chime sounds far louder.
    /// </summary>
    public static double[] Finish(double[] sound, double peakDb, double loudestDb)
    {
        var highPass = OnePole.HighPass(20.0);
        var filtered = sound.Select(highPass.Process).ToArray();
        var peak = filtered.Max(Math.Abs);
        var floor = peak * Dsp.DbToGain(-60.0);
        var end = filtered.Length;
        while (end > 1 && Math.Abs(filtered[end - 1]) < floor)
        {
            end--;
        }

        var output = filtered[..end];
        // A tail cut short by the end of the render (a long room) fades over up to 120 ms rather than stopping.
        Fade(output, Dsp.Samples(0.001), Math.Clamp(output.Length / 5, Dsp.Samples(0.008), Dsp.Samples(0.12)));
        var gain = Math.Min(Dsp.DbToGain(peakDb) / output.Max(Math.Abs), Dsp.DbToGain(loudestDb) / LoudestRms(output, Dsp.Samples(0.05)));
        for (var i = 0; i < output.Length; i++)
        {
            output[i] *= gain;
        }

        return output;
    }

    private static double LoudestRms(double[] sound, int window)
    {
        var span = Math.Min(window, sound.Length);
        var sum = 0.0;
        for (var i = 0; i < span; i++)
        {
            sum += sound[i] * sound[i];
        }

        var loudest = sum;
        for (var i = span; i < sound.Length; i++)
        {
            sum += sound[i] * sound[i] - sound[i - span] * sound[i - span];
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(Math.Max(loudest, 1e-12) / span);
    }

    private static double[] Extend(double[] dry, double tailSeconds, Func<double, double> process)
    {
        var output = new double[dry.Length + Dsp.Samples(tailSeconds)];
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = process(i < dry.Length ? dry[i] : 0.0);
        }

        return output;
    }

    private static void Fade(double[] sound, int fadeIn, int fadeOut)
    {
        for (var i = 0; i < fadeIn && i < sound.Length; i++)
        {
            sound[i] *= i / (double)fadeIn;
        }

        for (var i = 0; i < fadeOut && i < sound.Length; i++)
        {
            sound[sound.Length - 1 - i] *= Dsp.SmoothStep(i / (double)fadeOut);
        }
    }
}
