namespace SoundGen.Sequencing;

/// <summary>One part of a song: an instrument, its notes, and where it sits in the mix.</summary>
public sealed class Track
{
    public required IInstrument Instrument { get; init; }

    public required IReadOnlyList<NoteEvent> Events { get; init; }

    public double Gain { get; init; } = 1.0;

    /// <summary>-1 left to 1 right.</summary>
    public double Pan { get; init; }

    /// <summary>The share of each note's length that is held before release (below 1 for staccato).</summary>
    public double Gate { get; init; } = 1.0;

    public double ReverbSend { get; init; }

    public double EchoSend { get; init; }

    public double ChorusSend { get; init; }

    /// <summary>0 to 1: how far the part dips on every beat, making room for the kick and giving the mix its bounce.</summary>
    public double DuckDepth { get; init; }
}
