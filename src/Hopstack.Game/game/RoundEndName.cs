/// <summary>The names of the round's endings in the run summary and in replays.</summary>
public static class RoundEndName
{
    /// <summary>"narrow", "monster" or "exit".</summary>
    public static string Of(RoundEnd end) => end switch
    {
        RoundEnd.Narrow => "narrow",
        RoundEnd.Monster => "monster",
        _ => "exit",
    };
}
