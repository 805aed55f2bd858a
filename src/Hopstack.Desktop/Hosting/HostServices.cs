namespace Hopstack.Desktop.Hosting;

/// <summary>
/// What the desktop and headless hosts give an engine alike: the log to log.txt in the data folder (its faults to the
/// console too), the profile store there (ProfileStore), the analytics events to analytics.jsonl there (unless the
/// command line turns them off), the link opener, the device language from the locale, and the game's own set-up.
/// </summary>
internal sealed class HostServices : IDisposable
{
    /// <summary>The log's file name inside the data folder.</summary>
    public const string LogFileName = "log.txt";

    private readonly Task<(ProfileStore? Profile, string? Error)> opening;
    private readonly HostOptions options;
    private readonly AnalyticsLog? analytics;
    private ProfileStore? profile;
    private bool storeReady;

    private HostServices(Engine engine, HostOptions options, Task<(ProfileStore? Profile, string? Error)> opening, AnalyticsLog? analytics)
    {
        Engine = engine;
        this.options = options;
        this.opening = opening;
        this.analytics = analytics;
    }

    public Engine Engine { get; }

    /// <summary>
    /// Attaches the log sinks and the link opener to <paramref name="engine"/>, takes the data folder and starts opening
    /// the store. The folder is taken first, so a second copy of the game, which is refused, never writes into the
    /// running copy's log. The store opens on a worker (it is a good part of start-up) while the game starts: the
    /// engine's store waits for it at the game's first read.
    /// </summary>
    public static HostServices Attach(Engine engine, HostOptions options)
    {
        // Faults go to the console from the start; every line goes to log.txt once the folder is ours.
        engine.Log.AddSink(ConsoleFaults);
        // The monkey presses every control, the lobby's link among them: its runs must not open a browser each time.
        engine.OpenLink = options.Monkey is null ? url => LinkOpener.Open(engine.Log, url) : static _ => { };
        engine.DeviceLanguage = LocaleLanguage.FromEnvironment();
        var notices = engine.Notices;
        engine.SummarySections["notices"] = () => notices.Posted;

        Task<(ProfileStore? Profile, string? Error)> opening;
        AnalyticsLog? analytics = null;
        if (DataFolderLock.TryAcquire(options.DataDir, out var folderLock, out var refusal))
        {
            AttachLogFile(engine.Log, options.DataDir);
            opening = Task.Run(() => OpenProfile(folderLock, engine.Log, notices));
            if (!options.NoAnalytics)
            {
                analytics = new AnalyticsLog(options.DataDir, engine.Log, () => DateTime.UtcNow);
                engine.Analytics = analytics.Send;
            }
        }
        else
        {
            opening = Task.FromResult<(ProfileStore?, string?)>((null, refusal));
        }

        engine.Store = new PendingKeyValueStore(opening.ContinueWith(
            opened => (IKeyValueStore?)opened.Result.Profile?.Store,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default));
        return new HostServices(engine, options, opening, analytics);
    }

    /// <summary>
    /// Sets up the demo player, registers the game's screens and opens the first one, then puts the store in place
    /// (see <see cref="AwaitStore"/>).
    /// </summary>
    public void StartGame()
    {
        Autoplay.Configure(Engine, options.Autoplay, options.AutoplaySkill ?? 0.5f, options.Seed ?? 0);
        if (options.Autoplay)
        {
            var engine = Engine;
            Engine.SummarySections["rounds"] = () => Autoplay.Rounds(engine);
        }

        if (options.Background is { } background)
        {
            SelectUI.Configure(Engine, background);
        }

        ReplayLibrary.Configure(Engine, Path.Combine(options.DataDir, "replays"));
        if (options.ReplayToPlay is { } replay)
        {
            ReplayPlayer.Configure(Engine, replay);
        }

        if (options.Ads is not null || options.AdDelay is not null)
        {
            HouseAdNetwork.Configure(Engine, options.Ads ?? AdValues.Fill, options.AdDelay);
        }

        if (options.Language is { } language)
        {
            LanguageManager.UseForThisRun(Engine, language);
        }

        if (options.ReducedMotion || options.Volume is not null)
        {
            SettingsManager.UseForThisRun(Engine, new RunSettings(options.ReducedMotion, options.Volume?.Music, options.Volume?.Effects));
        }

        GameBoot.Configure(Engine);
        GameBoot.Start(Engine, options.TextSheet ? TextSheetLayout.ScreenName : GameBoot.FirstScreen);
        AwaitStore();
    }

    /// <summary>
    /// Waits up to <paramref name="timeout"/> for the store's worker to put every value set so far on disk; false when
    /// some still wait. Any thread may call it: the crash report does, last thing, while the game may still be running.
    /// </summary>
    public bool FlushStore(TimeSpan timeout) => profile?.Store.Flush(timeout) ?? true;

    /// <summary>
    /// Lets the replays and analytics events still being written finish, writes what the store still holds and closes
    /// it, then releases the data folder.
    /// </summary>
    public void Dispose()
    {
        ReplayLibrary.Of(Engine)?.Flush();
        Engine.Analytics = null;
        analytics?.Dispose();
        if (!storeReady)
        {
            // The store may still be opening on its worker; wait so it closes cleanly.
            opening.GetAwaiter().GetResult().Profile?.Dispose();
            return;
        }

        profile?.Dispose();
    }

    /// <summary>The console's share of the log: its faults. The routine lines are the file's alone, so normal play is quiet.</summary>
    private static void ConsoleFaults(string line)
    {
        if (!DiagnosticLines.IsRoutine(line))
        {
            DiagnosticLog.ConsoleSink(line);
        }
    }

    /// <summary>The rest of the log, for the console when there is no log file: with <see cref="ConsoleFaults"/> it takes every line.</summary>
    private static void ConsoleRoutine(string line)
    {
        if (DiagnosticLines.IsRoutine(line))
        {
            DiagnosticLog.ConsoleSink(line);
        }
    }

    // Without the log file the game still runs; the console then takes every line, so none is lost.
    private static void AttachLogFile(DiagnosticLog log, string folder)
    {
        try
        {
            log.AddSink(DiagnosticLog.FileSink(Path.Combine(folder, LogFileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.AddSink(ConsoleRoutine);
            log.Write($"Cannot write the log in '{folder}': {e.Message}");
        }
    }

    private static (ProfileStore? Profile, string? Error) OpenProfile(DataFolderLock folderLock, DiagnosticLog log, PlayerNotices notices) =>
        ProfileStore.TryOpen(folderLock, log, notices, out var profile, out var error) ? (profile, null) : (null, error);

    /// <summary>
    /// Waits for the store and puts it in place; throws <see cref="ProfileUnavailableException"/> when it could not be
    /// opened. A repair made while opening is already in the log and with the player's notices.
    /// </summary>
    private void AwaitStore()
    {
        if (storeReady)
        {
            return;
        }

        storeReady = true;
        var (opened, error) = opening.GetAwaiter().GetResult();
        // Without the profile (another copy holds the folder, or it cannot be written) a session's progress would be
        // lost without a word, so the game does not start; the caller prints the reason once.
        profile = opened ?? throw new ProfileUnavailableException(error ?? "The profile could not be opened.");
        Engine.Store = profile.Store;
    }
}
