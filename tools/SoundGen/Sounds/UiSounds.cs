using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>Interface sounds: the button tick and the start countdown.</summary>
public static class UiSounds
{
    /// <summary>A short soft tick: a damped high sine and a breath of noise for the edge.</summary>
    public static double[] Click()
    {
        var noise = new Noise(11);
        var edge = OnePole.LowPass(5000.0);
        return Signal.Generate(0.05, t =>
            Math.Sin(2.0 * Math.PI * 1900.0 * t) * Dsp.Strike(t, 0.008, 0.05)
            + 0.35 * Math.Sin(2.0 * Math.PI * 3700.0 * t) * Dsp.Strike(t, 0.003, 0.05)
            + 0.25 * edge.Process(noise.Next()) * Dsp.Strike(t, 0.0015, 0.01));
    }

    /// <summary>"3", "2", "1": a soft round beep.</summary>
    public static double[] Countdown() => Beep(523.25, 0.16);

    /// <summary>The start: the same beep an octave higher and longer, with a fifth above for shine.</summary>
    public static double[] Go()
    {
        var sound = Beep(1046.5, 0.38);
        Signal.MixInto(sound, Beep(1568.0, 0.36), 0.02, 0.3);
        return sound;
    }

    private static double[] Beep(double frequency, double seconds)
    {
        var envelope = new Adsr(0.006, 0.1, 0.8, 0.07);
        var gate = seconds - envelope.Release;
        return Signal.Generate(seconds, t =>
            (Math.Sin(2.0 * Math.PI * frequency * t) + 0.18 * Math.Sin(4.0 * Math.PI * frequency * t)) * envelope.Level(t, gate));
    }
}
