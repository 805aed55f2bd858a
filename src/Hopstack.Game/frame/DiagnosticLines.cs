using System.Globalization;

/// <summary>
/// The log's routine lines: the start of a run, the end of a round and the game's own diagnostic lines, written for a
/// maintainer reading log.txt. They go to the log file only; whatever else the log gets is a fault, which the console
/// shows as well. A new routine line is made here, so the console knows to leave it out.
/// </summary>
public static class DiagnosticLines
{
    /// <summary>Written at every game over.</summary>
    public const string GameOver = "Call GameOver";

    /// <summary>Written when a pick in the item shop finds too little gold (the player sees the tile stay unpicked).</summary>
    public const string NotEnoughGold = "잔액 부족";

    /// <summary>Written when the loading screen's load has finished or its minimum time is up, whichever comes first.</summary>
    public const string LoadingEnd = "Loading End";

    /// <summary>Written as the advertising starts the banner.</summary>
    public const string BannerCreating = "Banner Creating";

    /// <summary>Written when the banner shows its content.</summary>
    public const string BannerOpening = "Banner Opening";

    /// <summary>Written when the banner has loaded.</summary>
    public const string BannerLoaded = "Load ad";

    /// <summary>Written when the banner could not load, before the network's reason (<see cref="BannerError"/>).</summary>
    public const string BannerFailLoad = "Fail Load";

    private const string BannerErrorHead = "<<<<<<<<<>>>>>>>>>> : ";
    private const string RewardFailedHead = "Log AD : ";

    private const string StartedHead = "Started Hopstack ";
    private const string RoundOverHead = "Round over: ";
    private const string ReplayHead = "Replay: ";

    /// <summary>The one line a run starts with: what a report of a fault first needs to know.</summary>
    public static string Started(string version, string dataFolder, string display, string audio) =>
        string.Create(CultureInfo.InvariantCulture, $"{StartedHead}{version}: data folder {dataFolder}, display {display}, audio {audio}");

    /// <summary>The line of a finished round: its score, the blocks it climbed and what ended it.</summary>
    public static string RoundOver(int score, int blocks, RoundEnd end) =>
        string.Create(CultureInfo.InvariantCulture, $"{RoundOverHead}score {score}, blocks {blocks}, ended by {end switch
        {
            RoundEnd.Narrow => "a block too narrow",
            RoundEnd.Monster => "the monster",
            _ => "leaving the round",
        }}");

    /// <summary>
    /// The line of a replay that could not be played or went off its round: the player is told in a popup, a command
    /// line in its own line, so the log keeps it for a maintainer only.
    /// </summary>
    public static string Replay(string what) => ReplayHead + what;

    /// <summary>The network's reason why the banner could not load.</summary>
    public static string BannerError(string message) => BannerErrorHead + message;

    /// <summary>The network's reason why a rewarded advertisement could not show.</summary>
    public static string RewardFailed(string message) => RewardFailedHead + message;

    /// <summary>Whether <paramref name="line"/> is one of these routine lines rather than a fault.</summary>
    public static bool IsRoutine(string line) =>
        line is GameOver or NotEnoughGold or LoadingEnd or BannerCreating or BannerOpening or BannerLoaded or BannerFailLoad
        || line.StartsWith(BannerErrorHead, StringComparison.Ordinal)
        || line.StartsWith(RewardFailedHead, StringComparison.Ordinal)
        || line.StartsWith(RoundOverHead, StringComparison.Ordinal)
        || line.StartsWith(ReplayHead, StringComparison.Ordinal)
        || line.StartsWith(StartedHead, StringComparison.Ordinal);
}
