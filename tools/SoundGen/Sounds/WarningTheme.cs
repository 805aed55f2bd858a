/*
 * Assembles an eight-bar loop from text patterns and returns it as a Song that still has to be
 * rendered. The chord table, the root table and the siren string each cover all eight bars, so
 * they must change together with Bars. Build puts pad, bass, siren and drums on separate tracks
 * and takes the tempo from InGameTheme, which keeps the two themes in step.
 */
using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>
/// The monster-is-near loop: the play loop's key and tempo turned minor and urgent. D minor at 128 BPM, eight
/// bars of pulsing sixteenth bass, a shivering string pad, a wailing two-tone siren and a tom fill.
/// </summary>
public static class WarningTheme
{
    /// <summary>
    /// Step lengths in beats: eight eighths or sixteen sixteenths fill a four-beat bar.
    /// </summary>
    private const double Eighth = 0.5;
    private const double Sixteenth = 0.25;

    /// <summary>
    /// One chord per bar, matched by index with roots: the third bar sets D4+F4+Bb4 over Bb1.
    /// </summary>
    private static readonly string[] chords =
    [
        "D4+F4+A4", "D4+F4+A4", "D4+F4+Bb4", "C#4+E4+A4", "D4+F4+A4", "D4+F4+A4", "D4+G4+Bb4", "C#4+E4+A4",
    ];

    private static readonly string[] roots =
    [
        "D2+A2+D3", "D2+A2+D3", "Bb1+F2+Bb2", "A1+E2+A2", "D2+A2+D3", "D2+A2+D3", "G1+D2+G2", "A1+E2+A2",
    ];

    /// <summary>
    /// Eight slots per bar, an eighth each, so the string spans 8 * 8 * 0.5 = 32 beats.
    /// </summary>
    private const string Siren =
        "D6 - - - A5 - - - | D6 - - - A5 - - - | D6 - - - Bb5 - - - | C#6 - - - A5 - - - | " +
        "F6 - - - D6 - - - | F6 - - - D6 - - - | G6 - - - D6 - - - | E6 - - - C#6 - A5 -";

    public static Song Build()
    {
        // One tremolo cycle per sixteenth note: 128 BPM gives 128 / 60 * 4, about 8.53 Hz.
        var sixteenthHz = InGameTheme.Bpm / 60.0 * 4.0;
        var song = new Song { Bpm = InGameTheme.Bpm, Bars = 8, ReverbRoom = 0.45, ReverbDamping = 0.6, EchoBeats = 0.5, EchoFeedback = 0.25 };
        song.Tracks.Add(Compose.Pad(Voices.WarmPad(1400.0, sixteenthHz, 0.6), chords, 0.08, 0.4, 0.3));
        // The four-step figure repeats four times per root, filling one bar with sixteenths.
        song.Tracks.Add(new Track
        {
            Instrument = Voices.SynthBass(2.0),
            Events = Pattern.Parse(Compose.Bars(roots, root => Compose.Repeat(4, Compose.Bass("{r}! {r} {o} {r}", root))), Sixteenth),
            Gain = 0.3,
            Gate = 0.5,
            DuckDepth = 0.3,
        });
        song.Tracks.Add(new Track
        {
            Instrument = new SynthVoice
            {
                Layers = [new(Waveform.Square, 0.7), new(Waveform.Saw, 0.5, 0.0, 10.0)],
                Amp = new Adsr(0.01, 0.2, 0.8, 0.1),
                Cutoff = 2500.0,
                ScoopSemitones = 3.0,
                ScoopSeconds = 0.08,
                VibratoRate = 7.0,
                VibratoCents = 30.0,
                VibratoDelay = 0.1,
                Seed = 401,
            },
            Events = Pattern.Parse(Siren, Eighth),
            Gain = 0.2,
            Gate = 0.9,
            Pan = -0.1,
            EchoSend = 0.25,
            ReverbSend = 0.2,
        });
        song.Tracks.Add(Compose.Drum(new KickDrum(), Compose.Repeat(song.Bars, Compose.FourOnTheFloor), 0.5));
        song.Tracks.Add(Compose.Drum(
            new SnareDrum(),
            Compose.Repeat(song.Bars, Compose.Backbeat),
            0.45,
            reverbSend: 0.2));
        song.Tracks.Add(Compose.Drum(
            new HiHat(),
            Compose.Repeat(song.Bars, "x o o o x o o o x o o o x o o o"),
            0.22,
            pan: 0.2));
        // The loop's last beat, counted from zero: 31 with four beats per bar. The higher drum
        // takes its first two steps, the lower one the last two.
        var fillBeat = song.Bars * song.BeatsPerBar - 1.0;
        song.Tracks.Add(Compose.Drum(
            new KickDrum { StartHz = 300.0, EndHz = 170.0, Decay = 0.12, Click = 0.1, Length = 0.4 },
            "x x . .",
            0.35,
            pan: 0.3,
            startBeat: fillBeat));
        song.Tracks.Add(Compose.Drum(
            new KickDrum { StartHz = 200.0, EndHz = 110.0, Decay = 0.14, Click = 0.1, Length = 0.45 },
            ". . x x",
            0.4,
            pan: -0.3,
            startBeat: fillBeat));
        return song;
    }
}
