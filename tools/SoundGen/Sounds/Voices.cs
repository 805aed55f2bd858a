using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>Instruments more than one theme plays.</summary>
public static class Voices
{
    /// <summary>A slow, soft pad of detuned saws over a sub triangle; an optional tremolo makes it shiver.</summary>
    public static SynthVoice WarmPad(double cutoff, double tremoloRate = 0.0, double tremoloDepth = 0.0) => new()
    {
        Layers = [new(Waveform.Saw, 1.0, 0.0, -7.0), new(Waveform.Saw, 1.0, 0.0, 7.0), new(Waveform.Triangle, 0.5, -12.0)],
        Amp = new Adsr(0.5, 1.0, 0.8, 0.9),
        Cutoff = cutoff,
        CutoffOctaves = 0.6,
        FilterEnvelope = new Adsr(0.6, 1.5, 0.3, 0.8),
        KeyTracking = 0.3,
        TremoloRate = tremoloRate,
        TremoloDepth = tremoloDepth,
        Seed = 201,
    };

    /// <summary>A punchy synth bass: saw and a square an octave down, a plucked filter; more resonance bites harder.</summary>
    public static SynthVoice SynthBass(double resonance) => new()
    {
        Layers = [new(Waveform.Saw, 1.0), new(Waveform.Square, 0.5, -12.0)],
        Amp = new Adsr(0.003, 0.15, 0.5, 0.05),
        Cutoff = 450.0,
        CutoffOctaves = 2.0,
        FilterEnvelope = Adsr.Pluck(0.12),
        Resonance = resonance,
        Seed = 202,
    };
}
