using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>
/// The subtractive voice behind every pitched part: layered oscillators into a resonant low-pass with its own
/// envelope, an amplitude envelope, delayed vibrato, a scoop up into the pitch and an optional tremolo.
/// </summary>
public sealed class SynthVoice : IInstrument
{
    private const double MiddleC = 261.63;
    private ulong renders;

    public required IReadOnlyList<OscillatorLayer> Layers { get; init; }

    public Adsr Amp { get; init; } = new(0.005, 0.3, 0.7, 0.15);

    /// <summary>Low-pass cutoff at rest, Hz, for a note at middle C.</summary>
    public double Cutoff { get; init; } = 18000.0;

    /// <summary>Octaves the filter envelope opens the cutoff at its peak.</summary>
    public double CutoffOctaves { get; init; }

    public Adsr FilterEnvelope { get; init; } = new(0.002, 0.2, 0.0, 0.1);

    public double Resonance { get; init; } = 0.707;

    /// <summary>How far the cutoff follows the pitch: 0 fixed, 1 fully.</summary>
    public double KeyTracking { get; init; } = 0.5;

    public double VibratoRate { get; init; } = 5.5;

    public double VibratoCents { get; init; }

    /// <summary>Seconds before the vibrato fades in, so short notes stay steady.</summary>
    public double VibratoDelay { get; init; } = 0.15;

    /// <summary>Semitones below the note the pitch starts, rising to it over <see cref="ScoopSeconds"/>.</summary>
    public double ScoopSemitones { get; init; }

    public double ScoopSeconds { get; init; } = 0.04;

    public double TremoloRate { get; init; }

    /// <summary>0 to 1: how deep the tremolo dips.</summary>
    public double TremoloDepth { get; init; }

    public ulong Seed { get; init; } = 1;

    public double[] Render(double frequency, double gateSeconds, double velocity)
    {
        renders++;
        var oscillators = Layers
            .Select((layer, index) => new Oscillator(layer.Waveform, layer.PulseWidth, Seed * 7919UL + renders * 31UL + (ulong)index))
            .ToArray();
        var filter = new StateVariableFilter();
        var tracked = Cutoff * Math.Pow(frequency / MiddleC, KeyTracking);
        var output = new double[Dsp.Samples(Amp.Length(gateSeconds))];
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)Dsp.SampleRate;
            var vibrato = VibratoCents / 100.0 * Dsp.SmoothStep((t - VibratoDelay) / 0.2) * Math.Sin(2.0 * Math.PI * VibratoRate * t);
            var scoop = -ScoopSemitones * (1.0 - Dsp.SmoothStep(t / ScoopSeconds));
            var pitch = frequency * Dsp.Semitones(vibrato + scoop);
            var sum = 0.0;
            for (var k = 0; k < oscillators.Length; k++)
            {
                sum += Layers[k].Level * oscillators[k].Next(pitch * Layers[k].Ratio);
            }

            filter.Set(tracked * Math.Pow(2.0, CutoffOctaves * FilterEnvelope.Level(t, gateSeconds)), Resonance);
            var tremolo = 1.0 - TremoloDepth * 0.5 * (1.0 - Math.Cos(2.0 * Math.PI * TremoloRate * t));
            output[i] = filter.Process(sum).Low * Amp.Level(t, gateSeconds) * tremolo * velocity;
        }

        return output;
    }
}
