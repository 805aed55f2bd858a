using SoundGen.Sequencing;
using SoundGen.Synth;

namespace SoundGen.Sounds;

/// <summary>The tone colours the effects share: struck tones from partials, sparkles, noise sweeps, note runs.</summary>
public static class Timbres
{
    private const double HighestPartialHz = 16000.0;

    /// <summary>A bright chime: near-harmonic partials whose highs die first.</summary>
    public static IReadOnlyList<Partial> Chime { get; } =
        [new(1.0, 1.0, 0.45), new(2.0, 0.45, 0.22), new(3.0, 0.2, 0.12), new(4.16, 0.16, 0.06), new(5.43, 0.08, 0.035)];

    /// <summary>A light chime: fewer, softer overtones.</summary>
    public static IReadOnlyList<Partial> SoftChime { get; } = [new(1.0, 1.0, 0.3), new(2.0, 0.22, 0.14), new(3.0, 0.06, 0.07)];

    /// <summary>Glass: widely spaced inharmonic partials that ring long.</summary>
    public static IReadOnlyList<Partial> Glass { get; } = [new(1.0, 1.0, 0.8), new(2.32, 0.4, 0.45), new(4.25, 0.22, 0.22), new(6.63, 0.1, 0.1)];

    /// <summary>A marimba bar: fundamental plus the bar's quickly fading fourth and tenth partials.</summary>
    public static IReadOnlyList<Partial> Marimba { get; } = [new(1.0, 1.0, 0.28), new(3.93, 0.3, 0.04), new(9.2, 0.08, 0.012)];

    /// <summary>A wooden knock: a low body and two short inharmonic modes.</summary>
    public static IReadOnlyList<Partial> Wood { get; } = [new(1.0, 1.0, 0.045), new(2.76, 0.5, 0.022), new(5.4, 0.25, 0.01)];

    /// <summary>A struck tone at <paramref name="frequency"/>, decays scaled by <paramref name="decayScale"/>, <paramref name="seconds"/> long.</summary>
    public static double[] Struck(double frequency, IReadOnlyList<Partial> partials, double seconds, double decayScale = 1.0)
    {
        var oscillators = partials.Select(_ => new Oscillator(Waveform.Sine)).ToArray();
        var total = partials.Sum(partial => partial.Level);
        return Signal.Generate(seconds, t =>
        {
            var sum = 0.0;
            for (var i = 0; i < partials.Count; i++)
            {
                var partial = partials[i];
                if (frequency * partial.Ratio > HighestPartialHz)
                {
                    // Above this it would fold back as an out-of-tune whistle.
                    continue;
                }

                sum += partial.Level * oscillators[i].Next(frequency * partial.Ratio) * Dsp.Strike(t, partial.Decay * decayScale, seconds);
            }

            return sum / total;
        });
    }

    /// <summary>
    /// Notes one after another, <paramref name="step"/> seconds apart, each made by <paramref name="note"/>
    /// from its frequency; the result is long enough for the last note to finish.
    /// </summary>
    public static double[] Run(IReadOnlyList<string> notes, double step, Func<double, double[]> note)
    {
        var sounds = notes.Select(name => note(Dsp.MidiToHz(NoteName.Parse(name)))).ToArray();
        var output = new double[Dsp.Samples(step * (notes.Count - 1)) + sounds.Max(sound => sound.Length)];
        for (var i = 0; i < sounds.Length; i++)
        {
            Signal.MixInto(output, sounds[i], step * i);
        }

        return output;
    }

    /// <summary>
    /// Random tiny high pings, about <paramref name="perSecond"/> of them a second scaled by
    /// <paramref name="density"/>(t) (0 to 1), each between <paramref name="lowHz"/> and <paramref name="highHz"/>.
    /// </summary>
    public static double[] Sparkles(double seconds, double perSecond, double lowHz, double highHz, ulong seed, Func<double, double> density)
    {
        var noise = new Noise(seed);
        var output = new double[Dsp.Samples(seconds)];
        var chance = perSecond / Dsp.SampleRate;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)Dsp.SampleRate;
            if (noise.NextUnit() < chance * density(t))
            {
                var ping = Struck(noise.Range(lowHz, highHz), SoftChime, 0.12, noise.Range(0.05, 0.12));
                Signal.MixInto(output, ping, t, noise.Range(0.3, 1.0));
            }
        }

        return output;
    }

    /// <summary>
    /// Noise through a band-pass swept from <paramref name="fromHz"/> to <paramref name="toHz"/>: a whoosh. Two
    /// band-passes in a row keep the hiss far from the band quiet, so the whoosh stays soft.
    /// </summary>
    public static double[] NoiseSweep(double seconds, double fromHz, double toHz, double q, ulong seed, Func<double, double> level)
    {
        var noise = new Noise(seed);
        var first = new StateVariableFilter(fromHz, q);
        var second = new StateVariableFilter(fromHz, q);
        return Signal.Generate(seconds, t =>
        {
            var centre = Dsp.Glide(fromHz, toHz, t / seconds);
            first.Set(centre, q);
            second.Set(centre, q);
            return second.Process(first.Process(noise.Next()).Band).Band * level(t) / q;
        });
    }

    /// <summary>A low thump (a short tuned kick): the body of a landing or a blast.</summary>
    public static double[] Thump(double fromHz, double toHz, double decay) =>
        new KickDrum { StartHz = fromHz, EndHz = toHz, PitchDecay = 0.02, Decay = decay, Click = 0.15, Length = decay * 4.0 }.Render(0.0, 0.0, 1.0);
}
