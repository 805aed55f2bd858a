using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Bench;

/// <summary>The window benchmarks' program: reads the command line and runs one benchmark in a window.</summary>
internal static class Program
{
    public static int Main(string[] args) =>
        Run(args, Console.Out, Console.Error, Launch);

    /// <summary>Parses the command line and hands the benchmark to <paramref name="launch"/>; returns the exit code.</summary>
    internal static int Run(
        IReadOnlyList<string> args,
        TextWriter stdout,
        TextWriter stderr,
        Func<BenchmarkRun, int> launch)
    {
        if (!BenchmarkCommandLine.TryParse(args, out var run, out var error))
        {
            stderr.WriteLine($"Hopstack.Desktop.Bench: {error}");
            stderr.Write(BenchmarkCommandLine.Usage);
            return CommandLine.UsageExitCode;
        }

        if (run.Options.Help)
        {
            stdout.Write(BenchmarkCommandLine.Usage);
            return 0;
        }

        return launch(run);
    }

    private static int Launch(BenchmarkRun run)
    {
        if (HostWindow.MissingDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } reason)
        {
            Console.Error.WriteLine($"Hopstack.Desktop.Bench: {reason}; run it in a desktop session or under xvfb-run -a");
            return 1;
        }

        try
        {
            return LaunchBenchmark(run);
        }
        catch (ProfileUnavailableException e)
        {
            Console.Error.WriteLine($"Hopstack.Desktop.Bench: {e.Message}");
            return 1;
        }
    }

    private static int LaunchBenchmark(BenchmarkRun run)
    {
        switch (run.Name)
        {
            case "frame":
                using (var benchmark = new FrameBenchmarkGame(run.Options))
                {
                    benchmark.Run();
                    return 0;
                }

            case "game":
                using (var benchmark = new GameBenchmarkGame(run.Options))
                {
                    benchmark.Run();
                    return benchmark.ExitCode;
                }

            default:
                using (var empty = new EmptyWindowGame(run.Options))
                {
                    empty.Run();
                    return 0;
                }
        }
    }
}
