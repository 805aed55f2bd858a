/// <summary>The autoplay configuration of one engine, and the rounds it has recorded.</summary>
public sealed class AutoplaySettings(bool enabled, float skill, int seed, bool shops)
{
    /// <summary>Whether the game plays itself.</summary>
    public bool Enabled { get; } = enabled;

    /// <summary>How well it plays, 0 to 1: quicker reactions and a finer aim as it rises.</summary>
    public float Skill { get; } = Math.Clamp(skill, 0f, 1f);

    /// <summary>The seed of the bot's own errors.</summary>
    public int Seed { get; } = seed;

    /// <summary>Whether it now and then buys a character or picks an item on the selection screen.</summary>
    public bool Shops { get; } = shops;

    /// <summary>The rounds played so far, the finished ones in order.</summary>
    public List<AutoplayRound> Rounds { get; } = [];
}
