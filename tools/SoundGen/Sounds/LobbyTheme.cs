/*
 * Builds the lobby loop as a Song with a pad, a marimba, a bass, a whistled lead and three drum
 * tracks. The pad and marimba both read chords, the bass reads roots and the lead reads Melody, so
 * these tables must keep the same eight bars in the same order. Only the drums take their length
 * from song.Bars. With four beats a bar the loop lasts 32 * 60 / 100 = 19.2 seconds.
 */
using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>The lobby loop: relaxed and friendly, F major at 100 BPM, eight bars of warm pad, marimba and a whistled tune.</summary>
public static class LobbyTheme
{
    private const double Eighth = 0.5;

    /// <summary>
    /// Every chord needs four notes, because the marimba figure reaches index 3. Inversions keep
    /// them close together: E3+G3+A3+C4 sits over the A2 in roots.
    /// </summary>
    private static readonly string[] chords =
    [
        "F3+A3+C4+E4", "E3+G3+A3+C4", "F3+A3+Bb3+D4", "E3+G3+Bb3+C4",
        "F3+A3+C4+E4", "F3+A3+C4+D4", "F3+G3+Bb3+D4", "E3+G3+Bb3+C4",
    ];

    private static readonly string[] roots =
    [
        "F2+C3+F3", "A2+E3+A3", "Bb2+F3+Bb3", "C3+G3+C4", "F2+C3+F3", "D2+A2+D3", "G2+D3+G3", "C3+G3+C4",
    ];

    /// <summary>
    /// Eight half-beat tokens a bar. G4 A4 at the end of bar two is a pickup into the Bb4 of bar
    /// three.
    /// </summary>
    private const string Melody =
        "A4 - C5 - F5 - E5 - | C5 - - - . . G4 A4 | Bb4 - D5 - F5 - E5 D5 | C5 - - - - - . . | " +
        "A4 - C5 - F5 - G5 - | A5 - G5 F5 D5 - . . | Bb4 - D5 - G5 - F5 E5 | E5 - D5 - C5 - . .";

    public static Song Build()
    {
        var song = new Song { Bpm = 100.0, Bars = 8, ReverbRoom = 0.7, ReverbDamping = 0.5, EchoBeats = 0.75, EchoFeedback = 0.3 };
        song.Tracks.Add(Compose.Pad(Voices.WarmPad(900.0), chords, 0.07, 0.6, 0.5));
        // Rises through the chord and rocks back in eight steps; bar one plays F3 A3 C4 E4 C4 A3
        // C4 A3.
        song.Tracks.Add(new Track
        {
            Instrument = new StruckVoice { Partials = Timbres.Marimba, Seconds = 0.7, DecayScale = 1.3 },
            Events = Pattern.Parse(Compose.Bars(chords, chord => Compose.Arpeggio(chord, [0, 1, 2, 3, 2, 1, 2, 1])), Eighth),
            Gain = 0.32,
            Pan = -0.35,
            ReverbSend = 0.35,
            EchoSend = 0.15,
        });
        // Eight tokens fill the bar: root, a rest, root again, then fifth and octave. Bar one
        // gives F2, F2, C3, F3.
        song.Tracks.Add(new Track
        {
            Instrument = new SynthVoice
            {
                Layers = [new(Waveform.Triangle, 1.0), new(Waveform.Sine, 0.6)],
                Amp = new Adsr(0.005, 0.4, 0.55, 0.08),
                Cutoff = 700.0,
                CutoffOctaves = 1.0,
                FilterEnvelope = Adsr.Pluck(0.15),
                KeyTracking = 0.0,
                Seed = 111,
            },
            Events = Pattern.Parse(Compose.Bars(roots, root => Compose.Bass("{r} - . {r} {f} - {o} -", root)), Eighth),
            Gain = 0.3,
            Gate = 0.9,
        });
        // The faint noise layer adds breath to the sine and triangle.
        song.Tracks.Add(new Track
        {
            Instrument = new SynthVoice
            {
                Layers = [new(Waveform.Sine, 1.0), new(Waveform.Triangle, 0.35), new(Waveform.Noise, 0.04)],
                Amp = new Adsr(0.04, 0.2, 0.85, 0.18),
                Cutoff = 3000.0,
                VibratoCents = 18.0,
                VibratoDelay = 0.25,
                ScoopSemitones = 0.6,
                ScoopSeconds = 0.05,
                Seed = 112,
            },
            Events = Pattern.Parse(Melody, Eighth),
            Gain = 0.3,
            Pan = 0.1,
            EchoSend = 0.25,
            ReverbSend = 0.35,
        });
        // Sixteen steps a bar put the kicks on beat one, beat three and half a beat after three.
        song.Tracks.Add(Compose.Drum(
            new KickDrum { StartHz = 120.0, EndHz = 50.0, Decay = 0.12, Click = 0.1 },
            Compose.Repeat(song.Bars, "x . . . . . . . x . o . . . . ."),
            0.45));
        song.Tracks.Add(Compose.Drum(
            new Clap { Decay = 0.07 },
            Compose.Repeat(song.Bars, Compose.Backbeat),
            0.4,
            pan: 0.1,
            reverbSend: 0.4));
        song.Tracks.Add(Compose.Drum(
            new HiHat { Metal = 0.0, Decay = 0.025, Attack = 0.008, Cutoff = 6000.0 },
            Compose.Repeat(song.Bars, ". o x o . o x o . o x o . o x o"),
            0.22,
            pan: -0.2));
        return song;
    }
}
