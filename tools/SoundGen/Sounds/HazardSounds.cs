using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>The bad news: the bomb's three stun hits and the game-over slide.</summary>
public static class HazardSounds
{
    /// <summary>A thump and a spring: the pitch wobbles wide and settles as the spring stops.</summary>
    public static double[] Stun1()
    {
        const double length = 0.6;
        var spring = new Oscillator(Waveform.Sine);
        var edge = new Oscillator(Waveform.Triangle);
        var sound = Signal.Generate(length, t =>
        {
            var wobble = 6.0 * Math.Exp(-t / 0.22) * Math.Sin(2.0 * Math.PI * 12.0 * t);
            var pitch = Dsp.Glide(260.0, 360.0, t / length) * Dsp.Semitones(wobble);
            return (spring.Next(pitch) + 0.3 * edge.Next(pitch)) * Dsp.Strike(t, 0.22, length);
        });
        return WithThump(sound);
    }

    /// <summary>An electric zap: a buzzing saw diving from high to low, ring-modulated, with crackles.</summary>
    public static double[] Stun2()
    {
        const double length = 0.4;
        var saw = new Oscillator(Waveform.Saw);
        var noise = new Noise(91);
        var crackle = new StateVariableFilter(3000.0, 2.0);
        var tame = new StateVariableFilter(5500.0, 0.8);
        var sound = Signal.Generate(length, t =>
        {
            var ring = 0.55 + 0.45 * Math.Sin(2.0 * Math.PI * 70.0 * t);
            var sparks = crackle.Process(noise.NextUnit() > 0.985 ? noise.Next() * 4.0 : 0.0).Band;
            var zap = saw.Next(Dsp.Glide(2400.0, 180.0, t / 0.3)) * ring + sparks;
            return tame.Process(zap).Low * Dsp.Strike(t, 0.12, length);
        });
        return WithThump(sound);
    }

    /// <summary>A descending "wah-wah" boing: a wobbling tone through a pulsing resonant filter.</summary>
    public static double[] Stun3()
    {
        const double length = 0.55;
        var triangle = new Oscillator(Waveform.Triangle);
        var pulse = new Oscillator(Waveform.Square, 0.3);
        var wah = new StateVariableFilter(800.0, 4.0);
        var sound = Signal.Generate(length, t =>
        {
            var pitch = Dsp.Glide(520.0, 190.0, t / 0.5) * Dsp.Semitones(2.0 * Math.Sin(2.0 * Math.PI * 16.0 * t));
            wah.Set(600.0 + 2400.0 * (0.5 + 0.5 * Math.Sin(2.0 * Math.PI * 8.0 * t - Math.PI / 2.0)), 4.0);
            return wah.Process(triangle.Next(pitch) + 0.5 * pulse.Next(pitch)).Low * Dsp.Strike(t, 0.22, length);
        });
        return WithThump(sound);
    }

    /// <summary>A slide whistle falling two octaves, with breath and a wavering pitch, over about a second.</summary>
    public static double[] GameOver()
    {
        const double length = 1.05;
        var whistle = new Oscillator(Waveform.Sine);
        var noise = new Noise(95);
        var breath = new StateVariableFilter(1000.0, 6.0);
        var sound = Signal.Generate(length, t =>
        {
            var slide = Math.Pow(Math.Clamp(t / 0.95, 0.0, 1.0), 1.4);
            var pitch = Dsp.Glide(1500.0, 330.0, slide) * Dsp.Semitones(0.25 * Math.Sin(2.0 * Math.PI * 5.5 * t));
            breath.Set(pitch, 6.0);
            var level = Dsp.SmoothStep(t / 0.03) * (1.0 - Dsp.SmoothStep((t - 0.85) / 0.2));
            return (whistle.Next(pitch) + 0.6 * breath.Process(noise.Next()).Band) * level;
        });
        return Signal.WithReverb(sound, 0.5, 0.5, 0.2, 0.3);
    }

    private static double[] WithThump(double[] sound)
    {
        Signal.MixInto(sound, Timbres.Thump(130.0, 45.0, 0.07), 0.0, 0.8);
        return sound;
    }
}
