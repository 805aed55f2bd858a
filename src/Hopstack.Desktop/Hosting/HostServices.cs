using System.Diagnostics;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// What the desktop and headless hosts give an engine alike: the log to log.txt in the data folder (its faults to the
/// console too), the profile store there (ProfileStore), the link opener, the device language from the locale, and the
/// game's own set-up.
/// </summary>
internal sealed class HostServices : IDisposable
{
    private readonly Task<(ProfileStore? Profile, string? Error)> opening;
    private ProfileStore? profile;
    private bool storeReady;

    private readonly HostOptions options;

    private HostServices(Engine engine, HostOptions options, Task<(ProfileStore? Profile, string? Error)> opening)
    {
        Engine = engine;
        this.options = options;
        this.opening = opening;
    }

    public Engine Engine { get; }

    /// <summary>
    /// Attaches the log sinks and the link opener to <paramref name="engine"/> and starts opening the store. The store
    /// opens on a worker (it is a good part of start-up) while the game starts: the engine's store waits for it at the
    /// game's first read.
    /// </summary>
    public static HostServices Attach(Engine engine, HostOptions options)
    {
        try
        {
            Directory.CreateDirectory(options.DataDir);
            engine.Log.AddSink(DiagnosticLog.FileSink(Path.Combine(options.DataDir, "log.txt")));
            engine.Log.AddSink(ConsoleFaults);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the file the console takes every line, so none is lost.
            engine.Log.AddSink(DiagnosticLog.ConsoleSink);
            engine.Log.Write($"Cannot write the log in '{options.DataDir}': {e.Message}");
        }

        engine.OpenLink = url => OpenLink(engine.Log, url);
        engine.DeviceLanguage = LocaleLanguage.FromEnvironment();
        var opening = Task.Run(() => OpenProfile(options.DataDir, engine.Log));
        engine.Store = new PendingKeyValueStore(opening.ContinueWith(
            opened => (IKeyValueStore?)opened.Result.Profile?.Store,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default));
        return new HostServices(engine, options, opening);
    }

    /// <summary>
    /// Waits for the store and puts it in place; throws <see cref="ProfileUnavailableException"/> when it could not be
    /// opened.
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
        // lost without a word, so the game does not start; the reason is already in the log.
        profile = opened ?? throw new ProfileUnavailableException(error ?? "The profile could not be opened.");
        Engine.Store = profile.Store;
        if (profile.RecoveryNotice is { } notice)
        {
            Engine.Log.Write(notice);
        }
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

        if (options.Language is { } language)
        {
            LanguageManager.UseForThisRun(Engine, language);
        }

        GameBoot.Configure(Engine);
        GameBoot.Start(Engine, options.TextSheet ? TextSheetLayout.ScreenName : GameBoot.FirstScreen);
        AwaitStore();
    }

    /// <summary>Closes the store.</summary>
    public void Dispose()
    {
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

    private static (ProfileStore? Profile, string? Error) OpenProfile(string folder, DiagnosticLog log) =>
        ProfileStore.TryOpen(folder, log, out var profile, out var error) ? (profile, null) : (null, error);

    private static void OpenLink(DiagnosticLog log, string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.WriteOnce("link:" + url, $"Cannot open the link '{url}': {e.Message}");
        }
    }
}
