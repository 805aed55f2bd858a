/// <summary>What the quick start sets rounds up with on one engine: the background every round it starts uses.</summary>
public sealed class QuickStartSettings(int backgroundID)
{
    /// <summary>The id of the background table's record the rounds use.</summary>
    public int BackgroundID { get; } = backgroundID;
}
