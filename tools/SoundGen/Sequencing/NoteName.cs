/*
 * Converts a name in three steps: letter to semitone, accidentals, then octave; malformed text
 * throws FormatException.
 */
namespace SoundGen.Sequencing;

/// <summary>Note names such as "C4", "F#3" or "Bb5" (octave 4 holds middle C) to MIDI numbers.</summary>
public static class NoteName
{
    public static int Parse(string name)
    {
        if (name.Length < 2)
        {
            throw new FormatException($"note \"{name}\": expected a letter and an octave");
        }

        var semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"note \"{name}\": unknown letter"),
        };
        var index = 1;
        // Only the first character is the letter, so "bb5" is B flat, and repeated accidentals add
        // up.
        while (index < name.Length && name[index] is '#' or 'b')
        {
            semitone += name[index] == '#' ? 1 : -1;
            index++;
        }

        if (!int.TryParse(name.AsSpan(index), out var octave))
        {
            throw new FormatException($"note \"{name}\": unreadable octave");
        }

        // C4 gives 12 * 5 + 0 = 60. Accidentals may cross the octave: Cb4 is 59.
        return 12 * (octave + 1) + semitone;
    }
}
