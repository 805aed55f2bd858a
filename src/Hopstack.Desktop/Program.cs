namespace Hopstack.Desktop;

/// <summary>The program: reads the command line and runs the game, the headless loop or a benchmark.</summary>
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

    private static int Launch(HostOptions options)
    {
        switch (options.Benchmark)
        {
            case "frame":
                using (var benchmark = new FrameBenchmarkGame(options))
                {
                    benchmark.Run();
                    return 0;
                }

            case "empty":
                using (var empty = new EmptyWindowGame(options))
                {
                    empty.Run();
                    return 0;
                }
        }

        if (options.Headless)
        {
            return HeadlessRun.Run(options);
        }

        using var game = new HopstackGame(options);
        game.Run();
        return 0;
    }
}
