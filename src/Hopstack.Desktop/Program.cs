using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop;

/// <summary>The program: reads the command line and runs the game or the headless loop.</summary>
internal static class Program
{
    /// <summary>The command line, usage and exit codes of the game's program.</summary>
    internal static ProgramShell<HostOptions> Shell { get; } =
        new("Hopstack", CommandLine.Usage, CommandLine.TryParse, options => options.Help);

    public static int Main(string[] args) =>
        Shell.Start(args, Console.Out, Console.Error, Launch);

    /// <summary>
    /// Has the runtime note which methods start-up compiles and, from the next run on, compile them ahead on other
    /// cores while the window opens (multicore JIT), which cuts much of the game's start-up time. The notes are a
    /// cache, kept in the cache folder rather than with the player's data.
    /// </summary>
    private static void RecordStartUp()
    {
        try
        {
            var cache = DataFolder.Cache;
            Directory.CreateDirectory(cache);
            System.Runtime.ProfileOptimization.SetProfileRoot(cache);
            System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the profile the game only starts a little slower.
        }
    }

    private static int Launch(HostOptions options)
    {
        if (options.Version)
        {
            Console.Out.WriteLine($"Hopstack {GameVersion.Full}");
            return 0;
        }

        if (options.Replay is { } file)
        {
            try
            {
                options = options with { ReplayToPlay = ReplayFile.Load(file) };
            }
            catch (ReplayFileException e)
            {
                Console.Error.WriteLine($"Hopstack: {e.Message}");
                return ReplayCheck.RefusedExitCode;
            }
        }

        var crash = new CrashReport(options.DataDir);
        return Shell.Run(
            window: !options.Headless, "start the game from a desktop session, or run it with --headless", crash, () => LaunchGame(options, crash));
    }

    private static int LaunchGame(HostOptions options, CrashReport crash)
    {
        if (options.Headless)
        {
            return HeadlessRun.Run(options, crash);
        }

        RecordStartUp();
        var game = new HopstackGame(options, HopstackGame.BootInBackground(options), crash);
        using (game)
        {
            game.Run();
        }

        // The window has closed; a screenshot or summary it could not write ends the run in one line.
        return game.FailedOutput is { } failure ? throw failure : 0;
    }
}
