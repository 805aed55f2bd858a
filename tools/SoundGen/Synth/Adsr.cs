namespace SoundGen.Synth;

/// <summary>
/// An attack-decay-sustain-release envelope. Decay falls exponentially towards the sustain level (about 1 % of
/// the way left after <see cref="Decay"/> seconds); release falls on a quadratic curve to exactly 0.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A plucked shape: fast attack, decay to silence.</summary>
    public static Adsr Pluck(double decay, double release = 0.05) => new(0.002, decay, 0.0, release);

    /// <summary>How long a note held for <paramref name="gate"/> seconds sounds, release included.</summary>
    public double Length(double gate) => gate + Release;

    /// <summary>The level <paramref name="t"/> seconds after the note began, the note held for <paramref name="gate"/> seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0.0)
        {
            return 0.0;
        }

        if (t <= gate)
        {
            return Held(t);
        }

        if (Release <= 0.0)
        {
            return 0.0;
        }

        var left = 1.0 - (t - gate) / Release;
        return left <= 0.0 ? 0.0 : Held(gate) * left * left;
    }

    private double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }

        var decayed = Decay <= 0.0 ? 1.0 : 1.0 - Math.Exp(-4.6 * (t - Attack) / Decay);
        return 1.0 + (Sustain - 1.0) * decayed;
    }
}
