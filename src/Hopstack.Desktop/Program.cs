using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop;

/// <summary>The program: reads the command line and runs the game or the headless loop.</summary>
internal static class Program
{
    public static int Main(string[] args) =>
        Run(args, Console.Out, Console.Error, Launch);

    /// <summary>Parses the command line and hands the options to <paramref name="launch"/>; returns the exit code.</summary>
    internal static int Run(
        IReadOnlyList<string> args,
        TextWriter stdout,
        TextWriter stderr,
        Func<HostOptions, int> launch)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            stderr.WriteLine($"Hopstack: {error}");
            stderr.Write(CommandLine.Usage);
            return CommandLine.UsageExitCode;
        }

        if (options.Help)
        {
            stdout.Write(CommandLine.Usage);
            return 0;
        }

        return launch(options);
    }

    /// <summary>
    /// Has the runtime note which methods start-up compiles and, from the next run on, compile them ahead on other
    /// cores while the window opens (multicore JIT), which cuts much of the game's start-up time.
    /// </summary>
    private static void RecordStartUp(string dataDir)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
            System.Runtime.ProfileOptimization.SetProfileRoot(dataDir);
            System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the profile the game only starts a little slower.
        }
    }

    private static int Launch(HostOptions options)
    {
        if (!options.Headless && HostWindow.MissingDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } reason)
        {
            Console.Error.WriteLine($"Hopstack: {reason}; start the game from a desktop session, or run it with --headless");
            return 1;
        }

        try
        {
            return LaunchGame(options);
        }
        catch (ProfileUnavailableException e)
        {
            Console.Error.WriteLine($"Hopstack: {e.Message}");
            return 1;
        }
    }

    private static int LaunchGame(HostOptions options)
    {
        if (options.Headless)
        {
            return HeadlessRun.Run(options);
        }

        RecordStartUp(options.DataDir);
        using var game = new HopstackGame(options, HopstackGame.BootInBackground(options));
        game.Run();
        return 0;
    }
}
