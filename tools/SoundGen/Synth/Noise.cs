namespace SoundGen.Synth;

/// <summary>Seeded white noise (xorshift64*), so every render of a sound is bit-identical.</summary>
public sealed class Noise
{
    private ulong state;

    public Noise(ulong seed)
    {
        state = (seed * 0x9E3779B97F4A7C15UL) | 1UL;
    }

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public double Next() => NextUnit() * 2.0 - 1.0;

    /// <summary>The next value, uniform in [0, 1).</summary>
    public double NextUnit()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 2685821657736338717UL) >> 11) * (1.0 / (1UL << 53));
    }

    public double Range(double low, double high) => low + (high - low) * NextUnit();
}
