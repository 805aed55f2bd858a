namespace Hopstack.Desktop.Hosting;

/// <summary>What the command line asked the host for.</summary>
internal sealed record HostOptions
{
    /// <summary>The window size the game opens with.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The window height the game opens with.</summary>
    public const int DefaultHeight = 960;

    /// <summary>Where the profile database, the log and the analytics live.</summary>
    public required string DataDir { get; init; }

    /// <summary>The window size the command line asked for, for this run; null: the remembered or the default size.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>The window's width: the size asked for, else <see cref="DefaultWidth"/> (the game fits its default to the screen).</summary>
    public int Width => Size?.Width ?? DefaultWidth;

    public int Height => Size?.Height ?? DefaultHeight;

    public bool Fullscreen { get; init; }

    /// <summary>Quit cleanly after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG file the last frame is written to.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Every frame advances exactly 1/60 s of game time.</summary>
    public bool FixedClock { get; init; }

    public int? Seed { get; init; }

    /// <summary>No window, no GPU, no sound: the engine's headless host at full speed.</summary>
    public bool Headless { get; init; }

    /// <summary>A JSON file the run's figures are written to at exit.</summary>
    public string? Summary { get; init; }

    /// <summary>The background rounds start on (the game benchmark: the one it runs on; null: every background).</summary>
    public int? Background { get; init; }

    /// <summary>Demo mode: the game plays itself.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Demo mode: how well the game plays itself, 0 to 1.</summary>
    public float? AutoplaySkill { get; init; }

    /// <summary>Test mode: the seed of the random input fed to the game, whose rules are checked every frame.</summary>
    public int? Monkey { get; init; }

    /// <summary>The device-language number the game shows its texts in for this run; null: the stored or the device language.</summary>
    public int? Language { get; init; }

    /// <summary>Reduced motion for this run, whatever the stored setting (not stored).</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>The music and effects volumes (0 to 1) for this run, not stored; null: the stored ones.</summary>
    public (float Music, float Effects)? Volume { get; init; }

    /// <summary>How the house advertisements answer this run; null: as the layout has them (they load and show).</summary>
    public HouseAdFill? Ads { get; init; }

    /// <summary>Seconds a house advertisement takes to load this run; null: the layout's.</summary>
    public float? AdDelay { get; init; }

    /// <summary>No analytics events are written this run.</summary>
    public bool NoAnalytics { get; init; }

    /// <summary>Open the text sheet (every text in its label box) instead of the game.</summary>
    public bool TextSheet { get; init; }

    /// <summary>A replay file to play (with <see cref="Headless"/>: to check it ends as recorded).</summary>
    public string? Replay { get; init; }

    /// <summary>The replay read from <see cref="Replay"/> before the game starts.</summary>
    public Replay? ReplayToPlay { get; init; }

    /// <summary>Print the game's version and quit.</summary>
    public bool Version { get; init; }

    public bool Help { get; init; }
}
