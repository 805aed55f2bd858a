/*
 * Sums a triangle tone and filtered noise, each with its own decay, over a fixed Length; pitch and
 * gate are ignored. The noise generator outlives the call, so successive hits differ.
 */
using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>A snare: a short dropping tone for the shell and band-passed noise for the wires.</summary>
public sealed class SnareDrum : IInstrument
{
    private readonly Noise noise = new(202);

    public double ToneHz { get; init; } = 190.0;

    public double ToneDecay { get; init; } = 0.05;

    public double NoiseDecay { get; init; } = 0.11;

    public double NoiseLevel { get; init; } = 0.8;

    public double Brightness { get; init; } = 2500.0;

    public double Length { get; init; } = 0.3;

    public double[] Render(double frequency, double gateSeconds, double velocity)
    {
        var shell = new Oscillator(Waveform.Triangle);
        var wires = new StateVariableFilter(Brightness, 0.8);
        return Signal.Generate(Length, t =>
        {
            // The tone starts at 1.4 times ToneHz, 266 Hz by default, and falls towards 190 with a
            // 10 ms time constant.
            var tone = shell.Next(ToneHz * (1.0 + 0.4 * Math.Exp(-t / 0.01))) * Dsp.Strike(t, ToneDecay, Length);
            var hiss = wires.Process(noise.Next()).Band * NoiseLevel * 1.6 * Dsp.Strike(t, NoiseDecay, Length);
            return (tone + hiss) * velocity;
        });
    }
}
