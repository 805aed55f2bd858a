namespace SoundGen.Synth;

/// <summary>
/// A phase-accumulating oscillator. Saw and square are band-limited with PolyBLEP so high notes and fast sweeps
/// do not fizz with aliasing.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform waveform;
    private readonly Noise noise;
    private double phase;

    public Oscillator(Waveform waveform, double pulseWidth = 0.5, ulong seed = 1)
    {
        this.waveform = waveform;
        PulseWidth = pulseWidth;
        noise = new Noise(seed);
    }

    /// <summary>The high part of a square's cycle, 0 to 1 (0.5 is a plain square).</summary>
    public double PulseWidth { get; }

    /// <summary>The next sample at <paramref name="frequency"/> Hz (ignored by noise).</summary>
    public double Next(double frequency)
    {
        var step = frequency / Dsp.SampleRate;
        var value = waveform switch
        {
            Waveform.Sine => Math.Sin(2.0 * Math.PI * phase),
            Waveform.Triangle => 1.0 - 4.0 * Math.Abs(Wrap(phase + 0.25) - 0.5),
            Waveform.Saw => 2.0 * phase - 1.0 - PolyBlep(phase, step),
            Waveform.Square => Pulse(step),
            _ => noise.Next(),
        };
        phase = Wrap(phase + step);
        return value;
    }

    private double Pulse(double step)
    {
        var width = PulseWidth;
        var naive = phase < width ? 1.0 : -1.0;
        // The last term removes the offset a narrow pulse would otherwise carry.
        return naive + PolyBlep(phase, step) - PolyBlep(Wrap(phase + 1.0 - width), step) - (2.0 * width - 1.0);
    }

    private static double Wrap(double value) => value - Math.Floor(value);

    private static double PolyBlep(double t, double step)
    {
        if (step <= 0.0)
        {
            return 0.0;
        }

        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1.0;
        }

        if (t > 1.0 - step)
        {
            var x = (t - 1.0) / step;
            return x * x + x + x + 1.0;
        }

        return 0.0;
    }
}
