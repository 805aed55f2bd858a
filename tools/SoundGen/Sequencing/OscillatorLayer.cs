using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>One oscillator of a voice: its wave, level and pitch offset from the note (semitones plus cents).</summary>
public readonly record struct OscillatorLayer(Waveform Waveform, double Level, double Semitones = 0.0, double Cents = 0.0, double PulseWidth = 0.5)
{
    public double Ratio => Dsp.Semitones(Semitones + Cents / 100.0);
}
