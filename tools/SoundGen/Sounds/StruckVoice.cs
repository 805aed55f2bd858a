using SoundGen.Sequencing;

namespace SoundGen.Sounds;

/// <summary>A struck tone (marimba, chime) as a song instrument; the note rings on regardless of how long it is held.</summary>
public sealed class StruckVoice : IInstrument
{
    public required IReadOnlyList<Partial> Partials { get; init; }

    public double Seconds { get; init; } = 0.6;

    public double DecayScale { get; init; } = 1.0;

    public double[] Render(double frequency, double gateSeconds, double velocity) =>
        Timbres.Struck(frequency, Partials, Seconds, DecayScale).Select(sample => sample * velocity).ToArray();
}
