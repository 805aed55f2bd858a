/// <summary>The figures of one autoplayed round, as the run summary lists them.</summary>
public sealed class AutoplayRound
{
    /// <summary>The character the round was played with.</summary>
    public int character;

    /// <summary>The background the round was played on.</summary>
    public int background;

    /// <summary>Whether it was a round of the daily tower.</summary>
    public bool daily;

    /// <summary>What the demo player bought on the selection screen before the round, in order ("character 3 for 900").</summary>
    public List<string> purchases = [];

    /// <summary>The score (height climbed).</summary>
    public int score;

    /// <summary>Blocks added in the round.</summary>
    public int blocks;

    /// <summary>The judgements of the taps.</summary>
    public Judgements judgements = new();

    /// <summary>Fever jumps started.</summary>
    public int fevers;

    /// <summary>Blocks the super jump added.</summary>
    public int superJumpBlocks;

    /// <summary>Gold the round paid out.</summary>
    public int gold;

    /// <summary>What ended the round: "monster", "narrow" or "exit".</summary>
    public string endedBy = "exit";

    /// <summary>Shields the monster used up.</summary>
    public int shieldsSpent;

    /// <summary>Field items picked up.</summary>
    public int itemsCollected;

    /// <summary>Field items used.</summary>
    public int itemsUsed;

    /// <summary>Bombs used.</summary>
    public int bombs;

    /// <summary>Bonus gold collected.</summary>
    public int bonusGold;

    /// <summary>Seconds from the start of the run-in to the end of the round, on the game clock.</summary>
    public double seconds;
}
