/// <summary>How a replay played: the figures its file recorded beside those the replayed round ended with.</summary>
public sealed class ReplayOutcome
{
    /// <summary>The figures the file recorded.</summary>
    public ReplayResult recorded = new();

    /// <summary>The figures the replayed round ended with; null when it never reached its result.</summary>
    public ReplayResult? replayed;

    /// <summary>True when the replayed round took every press and ended with the recorded figures in the recorded frame.</summary>
    public bool matches;

    /// <summary>True when the replay was not played at all: it names a character or background this game does not have.</summary>
    public bool refused;

    /// <summary>Why it does not match; null when it does.</summary>
    public string? reason;
}
