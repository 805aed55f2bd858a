using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>A hand clap: three quick band-passed noise bursts and a short tail, as several hands never meet at once.</summary>
public sealed class Clap : IInstrument
{
    private const double Length = 0.35;
    private readonly Noise noise = new(404);

    public double Decay { get; init; } = 0.09;

    public double[] Render(double frequency, double gateSeconds, double velocity)
    {
        var band = new StateVariableFilter(1200.0, 1.2);
        return Signal.Generate(Length, t =>
        {
            var bursts = Dsp.Strike(t, 0.006, 0.01) + Dsp.Strike(t - 0.011, 0.006, 0.01) + Dsp.Strike(t - 0.022, 0.006, 0.01);
            var level = 0.8 * bursts + Dsp.Strike(t - 0.03, Decay, Length - 0.03);
            return band.Process(noise.Next()).Band * 2.0 * level * velocity;
        });
    }
}
