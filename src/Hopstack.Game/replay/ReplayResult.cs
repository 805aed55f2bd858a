/// <summary>The figures a recorded round ended with, as its result showed them.</summary>
public sealed class ReplayResult
{
    /// <summary>The score (the height climbed).</summary>
    public int score;

    /// <summary>Blocks the tower climbed.</summary>
    public int blocks;

    /// <summary>How the taps that jumped were judged.</summary>
    public Judgements judgements = new();

    /// <summary>Gold the result paid out.</summary>
    public int gold;

    /// <summary>What ended the round: "narrow", "monster" or "exit".</summary>
    public string endedBy = "exit";

    /// <summary>Fever jumps the round armed.</summary>
    public int fevers;

    /// <summary>The longest run of Perfect taps.</summary>
    public int longestCombo;

    /// <summary>Seconds of game time from the set-up to the result.</summary>
    public double seconds;

    /// <summary>
    /// True when the figures a replay must reproduce are the same: score, blocks, judgements, gold and ending.
    /// </summary>
    public bool SameAs(ReplayResult other) =>
        score == other.score && blocks == other.blocks && judgements.SameAs(other.judgements)
        && gold == other.gold && endedBy == other.endedBy;
}
