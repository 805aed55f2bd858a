/// <summary>A background that every start on one engine uses in place of the selected one (see <see cref="SelectUI.Configure"/>).</summary>
public sealed class StartSettings(int backgroundID)
{
    /// <summary>The id of the background table's record the rounds use.</summary>
    public int BackgroundID { get; } = backgroundID;
}
