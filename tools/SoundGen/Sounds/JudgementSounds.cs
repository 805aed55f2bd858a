using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>The sounds of every tap: the block sliding in and the three judgements.</summary>
public static class JudgementSounds
{
    /// <summary>A soft whoosh as the block slides, ending in a wooden thunk as it lands.</summary>
    public static double[] BlockCreate()
    {
        const double slide = 0.16;
        var sound = Timbres.NoiseSweep(slide, 450.0, 1700.0, 1.3, 21, t => 0.45 * Math.Pow(Math.Sin(Math.PI * t / slide), 2.0));
        Array.Resize(ref sound, Dsp.Samples(0.34));
        var knock = OnePole.LowPass(2500.0);
        var wood = Timbres.Struck(185.0, Timbres.Wood, 0.2).Select(knock.Process).ToArray();
        Signal.MixInto(sound, wood, slide - 0.04, 1.2);
        Signal.MixInto(sound, Timbres.Thump(240.0, 140.0, 0.035), slide - 0.04, 0.5);
        return sound;
    }

    /// <summary>A bright chime running up a major chord, with sparkles and a little room.</summary>
    public static double[] Perfect()
    {
        var run = Timbres.Run(["C6", "E6", "G6", "C7"], 0.045, frequency => Timbres.Struck(frequency, Timbres.Chime, 0.7));
        var sparkles = Timbres.Sparkles(0.6, 30.0, 4000.0, 8000.0, 31, t => 1.0 - t / 0.6);
        Signal.MixInto(run, sparkles, 0.1, 0.3);
        return Signal.WithReverb(run, 0.5, 0.4, 0.35, 0.3);
    }

    /// <summary>A lighter two-note chime, a fourth up.</summary>
    public static double[] Nice()
    {
        var run = Timbres.Run(["G5", "C6"], 0.06, frequency => Timbres.Struck(frequency, Timbres.SoftChime, 0.45));
        return Signal.WithReverb(run, 0.4, 0.5, 0.25, 0.2);
    }

    /// <summary>
    /// The plain Normal judgement: a dull round bonk, a low tone falling a few semitones, soft-edged and with no
    /// highs to sting, since it sounds on many taps.
    /// </summary>
    public static double[] Miss()
    {
        const double length = 0.22;
        var tone = new Oscillator(Waveform.Sine);
        var body = new Oscillator(Waveform.Triangle);
        var soften = OnePole.LowPass(1100.0);
        var sound = Signal.Generate(length, t =>
        {
            var pitch = Dsp.Glide(250.0, 160.0, t / 0.12);
            var rise = Dsp.SmoothStep(t / 0.004);
            return soften.Process(tone.Next(pitch) + 0.35 * body.Next(pitch)) * rise * Dsp.Strike(t, 0.06, length);
        });
        Signal.MixInto(sound, Timbres.Thump(150.0, 90.0, 0.04), 0.0, 0.4);
        return sound;
    }
}
