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

    /// <summary>
    /// Nova: a hooty "whoo-p": a hollow, breathy "oo" swooping up, then a little lip pop that flicks higher still.
    /// </summary>
    public static double[] Nova()
    {
        const double length = 0.3;
        const double pop = 0.19;
        var hoot = new Oscillator(Waveform.Sine);
        var hollow = new Oscillator(Waveform.Triangle);
        var flick = new Oscillator(Waveform.Sine);
        var noise = new Noise(37);
        var breath = new StateVariableFilter(600.0, 3.0);
        return Signal.Generate(length, t =>
        {
            // "whoo": a small dip before the swoop, with a soft owl warble on top.
            var contour = t < 0.03 ? Dsp.Glide(440.0, 400.0, t / 0.03) : Dsp.Glide(400.0, 760.0, Dsp.SmoothStep((t - 0.03) / 0.15));
            var pitch = contour * Dsp.Semitones(0.35 * Math.Sin(2.0 * Math.PI * 9.0 * t));
            breath.Set(pitch * 1.5, 3.0);
            var voice = hoot.Next(pitch) + 0.25 * hollow.Next(2.0 * pitch) + 0.5 * breath.Process(noise.Next()).Band;
            var whoo = Dsp.SmoothStep(t / 0.025) * (1.0 - Dsp.SmoothStep((t - 0.13) / 0.06));
            // "p": a short closing blip from the top of the swoop.
            var sincePop = t - pop;
            var blip = sincePop < 0.0 ? 0.0 : flick.Next(Dsp.Glide(900.0, 1700.0, sincePop / 0.03)) * Dsp.Strike(sincePop, 0.025, length - pop);
            return 0.8 * voice * whoo + 0.7 * blip;
        });
    }

    /// <summary>
    /// Rex: a low chunky "hrumph" boing: a gravelly growl that bounces into a heavy spring, on a thump of weight.
    /// </summary>
    public static double[] Rex()
    {
        const double length = 0.32;
        var growl = new Oscillator(Waveform.Saw);
        var spring = new Oscillator(Waveform.Triangle);
        var twang = new Oscillator(Waveform.Triangle);
        var body = new Oscillator(Waveform.Sine);
        var thump = new Oscillator(Waveform.Sine);
        var noise = new Noise(53);
        var throat = new StateVariableFilter(520.0, 2.5);
        var rasp = new StateVariableFilter(900.0, 1.5);
        return Signal.Generate(length, t =>
        {
            // "hr": a rough, rumbling saw, its pitch shaken by a fast flutter.
            var rumble = Dsp.Glide(120.0, 95.0, t / 0.07) * Dsp.Semitones(1.2 * Math.Sin(2.0 * Math.PI * 38.0 * t));
            var hr = throat.Process(growl.Next(rumble)).Low + 0.35 * rasp.Process(noise.Next()).Band;
            var hrLevel = Dsp.SmoothStep(t / 0.006) * (1.0 - Dsp.SmoothStep((t - 0.04) / 0.05));
            // "umph" boing: dips, then springs up with a wobble that dies away.
            var wobble = 1.6 * Math.Exp(-(t - 0.05) / 0.1) * Math.Sin(2.0 * Math.PI * 17.0 * t);
            var pitch = (t < 0.07 ? Dsp.Glide(150.0, 110.0, t / 0.07) : Dsp.Glide(110.0, 240.0, Dsp.SmoothStep((t - 0.07) / 0.16))) * Dsp.Semitones(wobble);
            var umph = (body.Next(pitch) + 0.45 * spring.Next(pitch) + 0.15 * twang.Next(2.0 * pitch)) * Dsp.Strike(t - 0.03, 0.16, length - 0.03);
            var weight = thump.Next(Dsp.Glide(95.0, 50.0, t / 0.08)) * Dsp.Strike(t, 0.045, 0.2);
            return 0.7 * hr * hrLevel + umph + 0.8 * weight;
        });
    }
}
