namespace SoundGen.Sequencing;

/// <summary>
/// A tiny step notation for melodies, chords and drums. Tokens are separated by spaces, one token a step:
/// a note ("C5", accented "C5!"), a chord ("D4+F#4+A4"), a drum hit ("x" strong, "o" soft), "-" to hold the
/// previous note one step longer, "." for a rest. "|" marks bars for the reader and is skipped.
/// </summary>
public static class Pattern
{
    private const double NoteVelocity = 0.8;
    private const double AccentVelocity = 1.0;
    private const double SoftHitVelocity = 0.5;

    /// <summary>The events of <paramref name="text"/>, each step <paramref name="stepBeats"/> long, from <paramref name="startBeat"/>.</summary>
    public static List<NoteEvent> Parse(string text, double stepBeats, double startBeat = 0.0)
    {
        var events = new List<NoteEvent>();
        var sounding = new List<int>();
        var beat = startBeat;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            if (token == "-")
            {
                foreach (var index in sounding)
                {
                    events[index] = events[index] with { Length = events[index].Length + stepBeats };
                }
            }
            else
            {
                sounding.Clear();
                if (token != ".")
                {
                    foreach (var hit in Hits(token))
                    {
                        sounding.Add(events.Count);
                        events.Add(new NoteEvent(beat, stepBeats, hit.Midi, hit.Velocity));
                    }
                }
            }

            beat += stepBeats;
        }

        return events;
    }

    private static IEnumerable<(int Midi, double Velocity)> Hits(string token)
    {
        if (token == "x")
        {
            return [(0, AccentVelocity)];
        }

        if (token == "o")
        {
            return [(0, SoftHitVelocity)];
        }

        return token.Split('+').Select(note => note.EndsWith('!')
            ? (NoteName.Parse(note[..^1]), AccentVelocity)
            : (NoteName.Parse(note), NoteVelocity));
    }
}
