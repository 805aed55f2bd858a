using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>A pitched sine kick: a fast downward sweep for the punch, a short filtered-noise click on top. Tuned up it serves as a tom.</summary>
public sealed class KickDrum : IInstrument
{
    private readonly Noise noise = new(101);

    public double StartHz { get; init; } = 150.0;

    public double EndHz { get; init; } = 48.0;

    public double PitchDecay { get; init; } = 0.035;

    public double Decay { get; init; } = 0.14;

    public double Click { get; init; } = 0.25;

    public double Length { get; init; } = 0.45;

    public double[] Render(double frequency, double gateSeconds, double velocity)
    {
        var body = new Oscillator(Waveform.Sine);
        var clickFilter = OnePole.LowPass(3500.0);
        return Signal.Generate(Length, t =>
        {
            var pitch = EndHz + (StartHz - EndHz) * Math.Exp(-t / PitchDecay);
            var tone = body.Next(pitch) * Dsp.Strike(t, Decay, Length);
            var click = clickFilter.Process(noise.Next()) * Click * Dsp.Strike(t, 0.003, 0.02);
            return (tone + click) * velocity;
        });
    }
}
