using SoundGen.Synth;

namespace SoundGen.Sequencing;

/// <summary>
/// A looping piece: tracks on a beat grid, three shared effect buses (room, ping-pong echo, chorus) and a master
/// stage that levels the loop to a target loudness under a peak ceiling. The loop is exactly
/// <see cref="Bars"/> bars long and renders seamlessly: note tails and effect tails wrap around to the start.
/// </summary>
public sealed class Song
{
    private const double DuckAttack = 0.004;
    private const double DuckRelease = 0.09;

    public required double Bpm { get; init; }

    public required int Bars { get; init; }

    public int BeatsPerBar { get; init; } = 4;

    public List<Track> Tracks { get; } = [];

    public double ReverbRoom { get; init; } = 0.6;

    public double ReverbDamping { get; init; } = 0.5;

    public double EchoBeats { get; init; } = 0.75;

    public double EchoFeedback { get; init; } = 0.35;

    /// <summary>Chorus sweeps per loop; a whole number keeps the seam clean.</summary>
    public int ChorusCycles { get; init; } = 8;

    public double TargetRmsDb { get; init; } = -17.0;

    public double CeilingDb { get; init; } = -3.0;

    public double BeatSeconds => 60.0 / Bpm;

    public double Seconds => Bars * BeatsPerBar * BeatSeconds;

    public MusicMix Render()
    {
        var length = Dsp.Samples(Seconds);
        var dry = new StereoBuffer(length);
        var reverbSend = new StereoBuffer(length);
        var echoSend = new StereoBuffer(length);
        var chorusSend = new StereoBuffer(length);
        foreach (var track in Tracks)
        {
            var part = RenderTrack(track, length);
            dry.Add(part, 1.0);
            reverbSend.Add(part, track.ReverbSend);
            echoSend.Add(part, track.EchoSend);
            chorusSend.Add(part, track.ChorusSend);
        }

        var chorus = chorusSend.ProcessLooped(new Chorus(length, ChorusCycles));
        dry.Add(chorus, 1.0);
        reverbSend.Add(chorus, 0.5);
        dry.Add(echoSend.ProcessLooped(new PingPongEcho(EchoBeats * BeatSeconds, EchoFeedback)), 1.0);
        dry.Add(reverbSend.ProcessLooped(new Reverb(ReverbRoom, ReverbDamping)), 1.0);
        var master = dry.ProcessLooped(new DcBlocker());
        var level = Dsp.DbToGain(TargetRmsDb) / master.Rms();
        master.Shape(_ => level);
        var reduction = Limiter.ApplyLooped(master, Dsp.DbToGain(CeilingDb));
        return new MusicMix(master, reduction);
    }

    private StereoBuffer RenderTrack(Track track, int length)
    {
        var part = new StereoBuffer(length);
        foreach (var note in track.Events)
        {
            var start = Dsp.Samples(note.Beat * BeatSeconds);
            if (start >= length)
            {
                throw new InvalidOperationException($"a note at beat {note.Beat} lies past the end of a {Bars}-bar loop");
            }

            var sound = track.Instrument.Render(Dsp.MidiToHz(note.Midi), note.Length * BeatSeconds * track.Gate, note.Velocity);
            part.AddLooped(sound, start, track.Gain, track.Pan);
        }

        if (track.DuckDepth > 0.0)
        {
            part.Shape(i =>
            {
                var sinceBeat = i / (double)Dsp.SampleRate % BeatSeconds;
                var dip = Math.Min(1.0, sinceBeat / DuckAttack) * Math.Exp(-sinceBeat / DuckRelease);
                return 1.0 - track.DuckDepth * dip;
            });
        }

        return part;
    }
}
