namespace SoundGen.Synth;

/// <summary>The sample rate and the small conversions every part of the synthesiser shares.</summary>
public static class Dsp
{
    public const int SampleRate = 44100;

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    public static double DbToGain(double db) => Math.Pow(10.0, db / 20.0);

    public static double GainToDb(double gain) => 20.0 * Math.Log10(Math.Max(gain, 1e-9));

    /// <summary>Frequency ratio of a pitch offset in semitones.</summary>
    public static double Semitones(double semitones) => Math.Pow(2.0, semitones / 12.0);

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>0 below 0, 1 above 1, an S-curve between: eases starts and ends of sweeps.</summary>
    public static double SmoothStep(double x)
    {
        var clamped = Math.Clamp(x, 0.0, 1.0);
        return clamped * clamped * (3.0 - 2.0 * clamped);
    }

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> as progress runs 0 to 1.</summary>
    public static double Glide(double from, double to, double progress) =>
        from * Math.Pow(to / from, Math.Clamp(progress, 0.0, 1.0));

    /// <summary>
    /// A percussive level: a 1 ms rise, an exponential fall with time constant <paramref name="decay"/>, and a
    /// fade over the last fifth of <paramref name="length"/> so the sound ends at exactly zero.
    /// </summary>
    public static double Strike(double t, double decay, double length)
    {
        if (t < 0.0 || t >= length)
        {
            return 0.0;
        }

        var rise = Math.Min(1.0, t / 0.001);
        var tail = 1.0 - SmoothStep((t - 0.8 * length) / (0.2 * length));
        return rise * Math.Exp(-t / decay) * tail;
    }
}
