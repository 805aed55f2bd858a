namespace Hopstack.Platform;

/// <summary>The one seedable random source of the engine.</summary>
public sealed class GameRandom
{
    private Random random;

    /// <summary>Creates a source; without a seed it is seeded from the system.</summary>
    public GameRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>Starts the source over from <paramref name="seed"/>: what it draws next is what a source made with that seed draws first.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A seed for another source (or for <see cref="Reseed"/>): any non-negative integer.</summary>
    public int NextSeed() => random.Next();

    /// <summary>An integer in [min, max); <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        // Draw on a closed grid so that both ends can come up.
        const int steps = 1 << 24;
        var t = random.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => Range(0f, 1f);
}
