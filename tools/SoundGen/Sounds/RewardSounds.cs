using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>The happy sounds: coins, power-ups, the fever jump, the shield and the result jingles.</summary>
public static class RewardSounds
{
    /// <summary>The classic two-note coin: a square B5 flipping up to a ringing E6.</summary>
    public static double[] Coin()
    {
        const double flip = 0.075;
        const double length = 0.5;
        var square = new Oscillator(Waveform.Square);
        var soften = OnePole.LowPass(7000.0);
        return Signal.Generate(length, t =>
        {
            var pitch = t < flip ? 987.77 : 1318.51;
            var level = t < flip ? Math.Min(1.0, t / 0.001) : Dsp.Strike(t - flip + 0.001, 0.14, length - flip);
            return soften.Process(square.Next(pitch)) * level;
        });
    }

    /// <summary>A magical run up two octaves of a major chord over a rising shimmer, echoed.</summary>
    public static double[] SizeUp()
    {
        var run = Timbres.Run(["C5", "E5", "G5", "C6", "E6", "G6", "C7"], 0.065, frequency => Timbres.Struck(frequency, Timbres.Chime, 0.6, 0.8));
        var shimmer = new Oscillator(Waveform.Triangle);
        var rise = Signal.Generate(0.55, t => shimmer.Next(Dsp.Glide(520.0, 2100.0, t / 0.55)) * 0.12 * Math.Sin(Math.PI * t / 0.55));
        Signal.MixInto(run, rise, 0.0);
        Signal.MixInto(run, Timbres.Sparkles(0.5, 25.0, 3500.0, 8000.0, 41, _ => 1.0), 0.35, 0.25);
        return Signal.WithEcho(run, 0.11, 0.35, 0.35, 0.4);
    }

    /// <summary>A one-second rising whoosh: swept noise, a climbing buzz under it and sparkles that thicken at the top.</summary>
    public static double[] FeverJump()
    {
        const double length = 0.95;
        var swell = (Func<double, double>)(t => Dsp.SmoothStep(t / 0.6) * (1.0 - Dsp.SmoothStep((t - 0.7) / 0.25)));
        var sound = Timbres.NoiseSweep(length, 300.0, 6000.0, 2.0, 51, t => 0.9 * swell(t));
        var buzz = new Oscillator(Waveform.Saw);
        var filter = new StateVariableFilter(800.0, 1.5);
        var climb = Signal.Generate(length, t =>
        {
            var pitch = Dsp.Glide(180.0, 1100.0, t / length);
            filter.Set(pitch * 3.0, 1.5);
            return filter.Process(buzz.Next(pitch)).Low * 0.3 * swell(t);
        });
        Signal.MixInto(sound, climb, 0.0);
        Signal.MixInto(sound, Timbres.Sparkles(length, 45.0, 3500.0, 8000.0, 52, t => Dsp.SmoothStep((t - 0.2) / 0.5)), 0.0, 0.35);
        return Signal.WithEcho(sound, 0.09, 0.3, 0.3, 0.3);
    }

    /// <summary>A short brass fanfare up a C major chord to a held chord, with a cymbal and sparkles.</summary>
    public static double[] BestScore()
    {
        var brass = new SynthVoice
        {
            Layers = [new(Waveform.Saw, 1.0), new(Waveform.Saw, 0.7, 0.0, 8.0), new(Waveform.Square, 0.3, -12.0)],
            Amp = new Adsr(0.02, 0.3, 0.75, 0.18),
            Cutoff = 900.0,
            CutoffOctaves = 2.2,
            FilterEnvelope = new Adsr(0.03, 0.25, 0.35, 0.2),
            VibratoCents = 14.0,
            VibratoDelay = 0.2,
            Seed = 61,
        };
        (double At, double Length, string Notes)[] score =
        [
            (0.00, 0.10, "G4"), (0.12, 0.10, "C5"), (0.24, 0.10, "E5"), (0.36, 0.28, "G5"), (0.68, 0.10, "E5"),
            (0.80, 0.55, "C6"), (0.80, 0.55, "C4+G4+C5+E5"),
        ];
        var sound = new double[Dsp.Samples(1.6)];
        foreach (var (at, length, notes) in score)
        {
            var chord = notes.Split('+');
            foreach (var note in chord)
            {
                var tone = brass.Render(Dsp.MidiToHz(NoteName.Parse(note)), length, 1.0);
                Signal.MixInto(sound, tone, at, chord.Length > 1 ? 0.3 : 0.6);
            }
        }

        Signal.MixInto(sound, Timbres.Thump(110.0, 60.0, 0.08), 0.36, 0.5);
        Signal.MixInto(sound, Timbres.Thump(110.0, 60.0, 0.1), 0.8, 0.6);
        Signal.MixInto(sound, new HiHat { Decay = 0.3, Metal = 0.6, Cutoff = 5000.0 }.Render(0.0, 0.0, 1.0), 0.8, 0.25);
        Signal.MixInto(sound, Timbres.Sparkles(0.7, 30.0, 3500.0, 8000.0, 62, t => 1.0 - t / 0.7), 0.82, 0.2);
        return Signal.WithReverb(sound, 0.6, 0.4, 0.3, 0.2);
    }

    /// <summary>A short marimba jingle up to a sixth, over a soft chord.</summary>
    public static double[] BaseScore()
    {
        var sound = Timbres.Run(["E5", "G5", "C6", "A5"], 0.11, frequency => Timbres.Struck(frequency, Timbres.Marimba, 0.45));
        Array.Resize(ref sound, Dsp.Samples(1.0));
        foreach (var note in new[] { "C6", "E6" })
        {
            Signal.MixInto(sound, Timbres.Struck(Dsp.MidiToHz(NoteName.Parse(note)), Timbres.Marimba, 0.55, 1.6), 0.46, 0.7);
        }

        var pad = new SynthVoice { Layers = [new(Waveform.Triangle, 1.0)], Amp = new Adsr(0.05, 0.2, 0.6, 0.25), Seed = 71 };
        foreach (var note in new[] { "C5", "E5", "G5" })
        {
            Signal.MixInto(sound, pad.Render(Dsp.MidiToHz(NoteName.Parse(note)), 0.25, 1.0), 0.46, 0.12);
        }

        return Signal.WithReverb(sound, 0.5, 0.5, 0.25, 0.1);
    }

    /// <summary>A glassy ping whose slightly detuned twins beat against it for shimmer, in a wide room.</summary>
    public static double[] Shield()
    {
        const double pitch = 1568.0;
        var sound = Timbres.Struck(pitch, Timbres.Glass, 1.3);
        Signal.MixInto(sound, Timbres.Struck(pitch * Dsp.Semitones(0.07), Timbres.Glass, 1.3), 0.0, 0.45);
        Signal.MixInto(sound, Timbres.Struck(pitch * Dsp.Semitones(-0.07), Timbres.Glass, 1.3), 0.0, 0.45);
        Signal.MixInto(sound, Timbres.Sparkles(0.9, 18.0, 5000.0, 8000.0, 81, t => 1.0 - t / 0.9), 0.03, 0.15);
        return Signal.WithReverb(sound, 0.75, 0.3, 0.4, 0.5);
    }
}
