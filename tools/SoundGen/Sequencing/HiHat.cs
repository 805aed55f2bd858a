/*
 * Renders one hit by mixing detuned squares with noise, high-passing the sum and shaping it with a
 * rise and a decay. Pitch and gate are ignored. Oscillators and filter are new for each call, but
 * the noise generator is shared, so its sequence runs on from hit to hit.
 */
using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>A hi-hat or shaker: six inharmonic squares and noise, high-passed. The decay decides closed or open.</summary>
public sealed class HiHat : IInstrument
{
    private static readonly double[] metalHz = [205.3, 304.4, 369.6, 522.7, 540.0, 800.0];
    private readonly Noise noise = new(303);

    public double Decay { get; init; } = 0.035;

    public double Attack { get; init; } = 0.0005;

    public double Cutoff { get; init; } = 7000.0;

    /// <summary>0 pure noise (a shaker), 1 mostly metal.</summary>
    public double Metal { get; init; } = 0.5;

    public double[] Render(double frequency, double gateSeconds, double velocity)
    {
        var squares = metalHz.Select(_ => new Oscillator(Waveform.Square)).ToArray();
        var highPass = new StateVariableFilter(Cutoff, 0.9);
        // Five decay times follow the attack: 0.1755 s with the defaults.
        var length = Attack + Decay * 5.0;
        return Signal.Generate(length, t =>
        {
            var metal = 0.0;
            for (var i = 0; i < squares.Length; i++)
            {
                metal += squares[i].Next(metalHz[i] * 4.0);
            }

            // Dividing by the count keeps six squares at the level of one.
            var source = Metal * metal / squares.Length + (1.0 - Metal) * noise.Next();
            var rise = Dsp.SmoothStep(t / Attack);
            return highPass.Process(source).High * rise * Dsp.Strike(t - Attack, Decay, length - Attack) * velocity;
        });
    }
}
