using System.Diagnostics;

namespace Hopstack.Desktop;

/// <summary>
/// What the desktop and headless hosts give an engine alike: the log to the console and to log.txt in the data
/// folder, the profile store there (ProfileStore), the link opener, and the game's own set-up.
/// </summary>
internal sealed class HostServices : IDisposable
{
    private readonly ProfileStore? profile;

    private HostServices(Engine engine, ProfileStore? profile)
    {
        Engine = engine;
        this.profile = profile;
    }

    public Engine Engine { get; }

    /// <summary>Attaches the log sinks, opens the store and sets the link opener on <paramref name="engine"/>.</summary>
    public static HostServices Attach(Engine engine, HostOptions options)
    {
        engine.Log.AddSink(DiagnosticLog.ConsoleSink);
        try
        {
            Directory.CreateDirectory(options.DataDir);
            engine.Log.AddSink(DiagnosticLog.FileSink(Path.Combine(options.DataDir, "log.txt")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Write($"Cannot write the log in '{options.DataDir}': {e.Message}");
        }

        // Without the profile (another copy holds the folder, it cannot be written) the game still runs, unsaved.
        if (ProfileStore.TryOpen(options.DataDir, engine.Log, out var profile, out _))
        {
            engine.Store = profile.Store;
            if (profile.RecoveryNotice is { } notice)
            {
                engine.Log.Write(notice);
            }
        }
        else
        {
            engine.Log.Write("The game runs without saving progress.");
            engine.Store = new MemoryKeyValueStore();
        }

        engine.OpenLink = url => OpenLink(engine.Log, url);
        return new HostServices(engine, profile);
    }

    /// <summary>Registers the game's screens and opens the first one.</summary>
    public void StartGame()
    {
        GameBoot.Configure(Engine);
        GameBoot.Start(Engine);
    }

    /// <summary>Tells the game it is closing, then closes the store.</summary>
    public void Dispose()
    {
        Engine.NotifyQuitting();
        profile?.Dispose();
    }

    private static void OpenLink(DiagnosticLog log, string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true })?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"Cannot open the link '{url}': {e.Message}");
        }
    }
}
