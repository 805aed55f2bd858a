/*
 * Builds the play loop as a Song description, one Track per instrument. The chord, root and tune
 * tables each cover the twelve bars, and Build turns them into note events, while the drum
 * patterns are repeated to song.Bars. The tables line up by position, so new harmony in a bar
 * means changing chords, roots, perhaps Melody and, in the last four bars, liftChords. With four
 * beats a bar the loop lasts 48 * 60 / 128 = 22.5 seconds.
 */
using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>
/// The play loop: upbeat and bouncy, D major at 128 BPM. Twelve bars: a tune stated and answered over
/// four-on-the-floor drums and an octave-jumping bass, then a lift with bell arpeggios and a snare fill home.
/// </summary>
public static class InGameTheme
{
    public const double Bpm = 128.0;
    private const double Eighth = 0.5;
    private const double Sixteenth = 0.25;

    /// <summary>
    /// One chord a bar, inverted to stay between C#4 and B4 so the harmony moves in small steps.
    /// The lowest note is therefore often not the root: D4+G4+B4 is G major, and its G1 sits at the
    /// same position in roots.
    /// </summary>
    private static readonly string[] chords =
    [
        "D4+F#4+A4", "C#4+E4+A4", "D4+F#4+B4", "D4+G4+B4",
        "D4+F#4+A4", "C#4+E4+A4", "D4+G4+B4", "C#4+E4+A4",
        "D4+F#4+B4", "D4+G4+B4", "E4+G4+B4", "C#4+E4+A4",
    ];

    /// <summary>
    /// Each entry is a bass note, its fifth and its octave, for the chord at the same index.
    /// </summary>
    private static readonly string[] roots =
    [
        "D2+A2+D3", "A1+E2+A2", "B1+F#2+B2", "G1+D2+G2", "D2+A2+D3", "A1+E2+A2", "G1+D2+G2", "A1+E2+A2",
        "B1+F#2+B2", "G1+D2+G2", "E2+B2+E3", "A1+E2+A2",
    ];

    /// <summary>The last four chords spread over two octaves for the bell arpeggios.</summary>
    private static readonly string[] liftChords =
    [
        "B4+D5+F#5+B5+D6+F#6", "G4+B4+D5+G5+B5+D6", "E4+G4+B4+E5+G5+B5", "A4+C#5+E5+A5+C#6+E6",
    ];

    /// <summary>
    /// Eight tokens a bar at half a beat each; a dash holds the note and a dot rests. The final C#6
    /// A5 leads back into the opening F#5 when the loop repeats.
    /// </summary>
    private const string Melody =
        "F#5 - A5 - D6 - A5 - | C#6 - B5 A5 E5 - . . | D6 - C#6 B5 F#5 - B5 - | A5 - G5 F#5 G5 - . . | " +
        "F#5 - A5 - D6 - E6 - | C#6 - E6 - A5 - . . | B5 - D6 - G6 - F#6 E6 | E6 - - - C#6 - A5 - | " +
        "B5 . B5 . D6 - B5 - | G5 . G5 . B5 - D6 - | E6 - D6 - B5 - G5 - | A5 - C#6 - E6 - C#6 A5";

    public static Song Build()
    {
        // The echo time is in beats, so it follows the tempo: 0.75 * 60 / 128 is about 0.35
        // seconds.
        var song = new Song { Bpm = Bpm, Bars = 12, ReverbRoom = 0.5, ReverbDamping = 0.5, EchoBeats = 0.75, EchoFeedback = 0.3 };
        song.Tracks.Add(Compose.Pad(Voices.WarmPad(1100.0), chords, 0.06, 0.5, 0.3, 0.5));
        song.Tracks.Add(new Track
        {
            Instrument = Voices.SynthBass(1.2),
            Events = Pattern.Parse(Compose.Bars(roots, root => Compose.Bass("{r} {o} {r} {o} {r} {o} {r} {o}", root)), Eighth),
            Gain = 0.3,
            Gate = 0.6,
            DuckDepth = 0.35,
        });
        // Chord stabs on the second half of each beat, between the kicks.
        song.Tracks.Add(new Track
        {
            Instrument = new SynthVoice
            {
                Layers = [new(Waveform.Square, 0.8), new(Waveform.Saw, 0.6, 0.0, 5.0)],
                Amp = new Adsr(0.002, 0.12, 0.3, 0.06),
                Cutoff = 1800.0,
                CutoffOctaves = 1.5,
                FilterEnvelope = Adsr.Pluck(0.08),
                Seed = 301,
            },
            Events = Pattern.Parse(Compose.Bars(chords, chord => $". {chord} . {chord} . {chord} . {chord}"), Eighth),
            Gain = 0.2,
            Gate = 0.4,
            Pan = 0.25,
            ReverbSend = 0.2,
            EchoSend = 0.1,
            DuckDepth = 0.3,
        });
        song.Tracks.Add(new Track
        {
            Instrument = new SynthVoice
            {
                Layers = [new(Waveform.Square, 0.7, 0.0, 0.0, 0.25), new(Waveform.Square, 0.4, 0.0, 6.0)],
                Amp = new Adsr(0.005, 0.15, 0.7, 0.1),
                Cutoff = 3500.0,
                CutoffOctaves = 0.8,
                FilterEnvelope = Adsr.Pluck(0.1),
                VibratoCents = 20.0,
                VibratoDelay = 0.18,
                Seed = 302,
            },
            Events = Pattern.Parse(Melody, Eighth),
            Gain = 0.22,
            Gate = 0.85,
            Pan = -0.1,
            EchoSend = 0.3,
            ReverbSend = 0.2,
        });
        // Sixteen indexes fill a bar of sixteenths, and index 5 needs six notes in the chord. The
        // first bar climbs B4 to F#6, falls to D5 and climbs again.
        var lift = liftChords.Select(chord => Compose.Arpeggio(chord, [0, 1, 2, 3, 4, 5, 4, 3, 2, 1, 2, 3, 4, 5, 4, 3]));
        // Starts after eight bars, so the four lift chords end with bar twelve.
        song.Tracks.Add(new Track
        {
            Instrument = new StruckVoice { Partials = Timbres.Chime, Seconds = 0.4, DecayScale = 0.5 },
            Events = Pattern.Parse(string.Join(" | ", lift), Sixteenth, 8 * song.BeatsPerBar),
            Gain = 0.16,
            Pan = 0.4,
            EchoSend = 0.2,
            ReverbSend = 0.2,
        });
        song.Tracks.Add(Compose.Drum(new KickDrum(), Compose.Repeat(song.Bars, Compose.FourOnTheFloor), 0.45));
        song.Tracks.Add(Compose.Drum(new Clap(), Compose.Repeat(song.Bars, Compose.Backbeat), 0.4, reverbSend: 0.25));
        song.Tracks.Add(Compose.Drum(
            new HiHat(),
            Compose.Repeat(song.Bars, ". o x o . o x o . o x o . o x o"),
            0.22,
            pan: 0.2));
        // Four hits on the last beat: 12 * 4 - 1 = beat 47, counted from zero.
        song.Tracks.Add(Compose.Drum(
            new SnareDrum(),
            "x o x x",
            0.3,
            reverbSend: 0.2,
            startBeat: song.Bars * song.BeatsPerBar - 1.0));
        return song;
    }
}
