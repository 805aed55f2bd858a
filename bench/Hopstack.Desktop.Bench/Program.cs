/*
 * Turns a command line into one benchmark window and an exit code: Main gives the shell Launch,
 * which gives it LaunchBenchmark in a lambda, where the run's name picks the game to open.
 */
namespace Hopstack.Desktop.Bench;

/// <summary>The window benchmarks' program: reads the command line and runs one benchmark in a window.</summary>
internal static class Program
{
    /// <summary>The command line, usage and exit codes of the benchmarks' program.</summary>
    internal static ProgramShell<BenchmarkRun> Shell { get; } =
        new("Hopstack.Desktop.Bench", BenchmarkCommandLine.Usage, BenchmarkCommandLine.TryParse, run => run.Options.Help);

    public static int Main(string[] args) =>
        Shell.Start(args, Console.Out, Console.Error, Launch);

    private static int Launch(BenchmarkRun run) =>
        Shell.Run(window: true, "run it in a desktop session or under xvfb-run -a", new CrashReport(folder: null), () => LaunchBenchmark(run));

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

            // With "select" the flag is true, which turns the demo player off and measures the
            // selection screen instead of the table's backgrounds.
            case "game" or "select":
                using (var benchmark = new GameBenchmarkGame(run.Options, selectionScreen: run.Name == "select"))
                {
                    benchmark.Run();
                    // Stays 0 unless no background fitted when the first run was set up; then it
                    // is CommandLine.UsageExitCode.
                    return benchmark.ExitCode;
                }

            // Any other name opens the empty window, so a new benchmark needs its own case above.
            default:
                using (var empty = new EmptyWindowGame(run.Options))
                {
                    empty.Run();
                    return 0;
                }
        }
    }
}
