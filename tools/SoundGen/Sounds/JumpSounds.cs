using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>Each character's jump, one voice each.</summary>
public static class JumpSounds
{
    /// <summary>Pip: a chirp that springs up and quivers like a little boing.</summary>
    public static double[] Pip()
    {
        const double length = 0.2;
        var tone = new Oscillator(Waveform.Sine);
        var overtone = new Oscillator(Waveform.Sine);
        return Signal.Generate(length, t =>
        {
            var quiver = 1.5 * Math.Exp(-t / 0.06) * Math.Sin(2.0 * Math.PI * 28.0 * t);
            var pitch = Dsp.Glide(700.0, 1500.0, Dsp.SmoothStep(t / 0.07)) * Dsp.Semitones(quiver);
            var rise = Dsp.SmoothStep(t / 0.003);
            return (tone.Next(pitch) + 0.15 * overtone.Next(2.0 * pitch)) * rise * Dsp.Strike(t, 0.07, length);
        });
    }

    /// <summary>Hopper: a froggy "blup": a throaty dip, then a bubble rising fast.</summary>
    public static double[] Hopper()
    {
        const double length = 0.17;
        var throat = new Oscillator(Waveform.Square, 0.35);
        var bubble = new Oscillator(Waveform.Sine);
        var filter = new StateVariableFilter(600.0, 2.0);
        return Signal.Generate(length, t =>
        {
            var pitch = t < 0.025 ? Dsp.Glide(230.0, 170.0, t / 0.025) : Dsp.Glide(170.0, 560.0, (t - 0.025) / 0.09);
            filter.Set(pitch * 3.0, 2.0);
            var rise = Dsp.SmoothStep(t / 0.004);
            return (0.6 * filter.Process(throat.Next(pitch)).Low + bubble.Next(pitch)) * rise * Dsp.Strike(t, 0.06, length);
        });
    }

    /// <summary>Mochi: a soft "nya": a buzzy source through moving vowel formants, from a nasal "n" opening to "a".</summary>
    public static double[] Mochi()
    {
        const double length = 0.24;
        var voice = new Oscillator(Waveform.Saw);
        var buzz = new Oscillator(Waveform.Square, 0.3);
        var first = new StateVariableFilter(300.0, 5.0);
        var second = new StateVariableFilter(1900.0, 6.0);
        var third = new StateVariableFilter(2800.0, 8.0);
        return Signal.Generate(length, t =>
        {
            var contour = t < 0.08 ? Dsp.Glide(520.0, 760.0, t / 0.08) : Dsp.Glide(760.0, 600.0, (t - 0.08) / 0.16);
            var pitch = contour * Dsp.Semitones(0.3 * Math.Sin(2.0 * Math.PI * 7.0 * t));
            var open = Dsp.SmoothStep((t - 0.02) / 0.08);
            first.Set(300.0 + 650.0 * open, 5.0);
            second.Set(1900.0 - 400.0 * open, 6.0);
            var source = voice.Next(pitch) + 0.5 * buzz.Next(pitch);
            var vowel = first.Process(source).Band + 0.6 * second.Process(source).Band + 0.25 * third.Process(source).Band;
            var level = Dsp.SmoothStep(t / 0.015) * (1.0 - Dsp.SmoothStep((t - 0.14) / 0.1));
            return vowel * level;
        });
    }

    /// <summary>Bolt: a robotic bleep: a square stepping up two notes, ring-modulated and crushed to a coarse grid.</summary>
    public static double[] Bolt()
    {
        const double length = 0.16;
        const double crushRate = 11025.0;
        var square = new Oscillator(Waveform.Square);
        var soften = new StateVariableFilter(4500.0, 0.7);
        var held = 0.0;
        var phase = 1.0;
        return Signal.Generate(length, t =>
        {
            var pitch = t < 0.05 ? 784.0 : 1175.0;
            var ring = 0.6 + 0.4 * Math.Sin(2.0 * Math.PI * 220.0 * t);
            var sample = square.Next(pitch) * ring;
            phase += crushRate / Dsp.SampleRate;
            if (phase >= 1.0)
            {
                phase -= 1.0;
                held = Math.Round(sample * 12.0) / 12.0;
            }

            var level = Dsp.SmoothStep(t / 0.002) * (1.0 - Dsp.SmoothStep((t - 0.12) / 0.04));
            return soften.Process(held).Low * level;
        });
    }
}
