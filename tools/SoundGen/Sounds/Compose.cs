using SoundGen.Sequencing;

namespace SoundGen.Sounds;

/// <summary>Helpers for the themes: pattern text written a bar at a time, and the parts every theme has (drums, pad).</summary>
public static class Compose
{
    /// <summary>A kick on every beat of a sixteenth-step bar.</summary>
    public const string FourOnTheFloor = "x . . . x . . . x . . . x . . .";

    /// <summary>A hit on beats two and four of a sixteenth-step bar.</summary>
    public const string Backbeat = ". . . . x . . . . . . . x . . .";

    /// <summary>
    /// A bar from a template whose "{r}", "{f}" and "{o}" stand for the root, the fifth and the octave,
    /// given as the chord's "root+fifth+octave" note names.
    /// </summary>
    public static string Bass(string template, string notes)
    {
        var parts = notes.Split('+');
        return template.Replace("{r}", parts[0]).Replace("{f}", parts[1]).Replace("{o}", parts[2]);
    }

    /// <summary>A broken chord: the chord's notes (low to high, "+"-joined) picked in <paramref name="order"/>, one a step.</summary>
    public static string Arpeggio(string chord, IEnumerable<int> order)
    {
        var notes = chord.Split('+');
        return string.Join(' ', order.Select(index => notes[index]));
    }

    /// <summary>Every bar of <paramref name="chords"/> through <paramref name="bar"/>, joined into one pattern.</summary>
    public static string Bars(IEnumerable<string> chords, Func<string, string> bar) => string.Join(" | ", chords.Select(bar));

    /// <summary>One bar's pattern played <paramref name="bars"/> times.</summary>
    public static string Repeat(int bars, string bar) => string.Join(" | ", Enumerable.Repeat(bar, bars));

    /// <summary>A drum part: <paramref name="pattern"/> in sixteenth steps from <paramref name="startBeat"/>.</summary>
    public static Track Drum(IInstrument instrument, string pattern, double gain, double pan = 0.0, double reverbSend = 0.0, double startBeat = 0.0) => new()
    {
        Instrument = instrument,
        Events = Pattern.Parse(pattern, 0.25, startBeat),
        Gain = gain,
        Pan = pan,
        ReverbSend = reverbSend,
    };

    /// <summary>A pad holding each chord of <paramref name="chords"/> for its whole bar, sent to the chorus and the room.</summary>
    public static Track Pad(IInstrument voice, IEnumerable<string> chords, double gain, double chorusSend, double reverbSend, double duckDepth = 0.0) => new()
    {
        Instrument = voice,
        Events = Pattern.Parse(Bars(chords, chord => chord + string.Concat(Enumerable.Repeat(" -", 7))), 0.5),
        Gain = gain,
        ChorusSend = chorusSend,
        ReverbSend = reverbSend,
        DuckDepth = duckDepth,
    };
}
