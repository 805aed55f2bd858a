/// <summary>The replay the game plays as soon as it starts (the host's --replay) instead of setting up a round of its own.</summary>
public sealed class ReplayStart(Replay replay)
{
    public Replay Replay { get; } = replay;
}
