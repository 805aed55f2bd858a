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

        StartUpProfile.Start(DataFolder.Cache, AppContext.BaseDirectory);
        var game = new HopstackGame(options, crash);
        using (game)
        {
            game.Run();
        }

        // The window has closed; a screenshot or summary it could not write ends the run in one line.
        return game.FailedOutput is { } failure ? throw failure : 0;
    }
}
