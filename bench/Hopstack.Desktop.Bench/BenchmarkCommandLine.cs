namespace Hopstack.Desktop.Bench;

/// <summary>
/// Reads the benchmarks' command line: a benchmark's name, then the game's own options (read as the game reads them)
/// that a benchmark takes. Options that would write a file or keep a data folder are refused rather than ignored: a
/// benchmark prints its figures and plays on temporary folders of its own.
/// </summary>
internal static class BenchmarkCommandLine
{
    public const string Usage = """
        Usage: Hopstack.Desktop.Bench BENCHMARK [options]

          frame                our renderer against SpriteBatch on one scene
          game                 the same on the game screen, the demo player playing,
                               on every background in turn
          select               the same on the selection screen the game opens on
          empty                an empty window, the start-up baseline (bench/startup.sh)

          --frames N           frame, game, select: frames measured on each side (default 600);
                               empty: frames shown (default 1)
          --size WxH           window size in pixels (default 540x960)
          --fullscreen         start full screen
          --seed N             game: seed of the rounds (default 1)
          --background N       game: only background N
          --autoplay-skill X   game: how well the demo player plays, 0 to 1 (default 0.5)
          --help               show this text

        """;

    private static readonly string[] names = ["frame", "game", "select", "empty"];

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out BenchmarkRun run, out string? error)
    {
        var name = args.Count > 0 && Array.IndexOf(names, args[0]) >= 0 ? args[0] : null;
        var parsed = CommandLine.TryParse(name is null ? args : args.Skip(1).ToList(), out var options, out error);
        run = new BenchmarkRun(name ?? string.Empty, options);
        if (parsed && options.Help)
        {
            return true;
        }

        if (name is null)
        {
            // A word where the name goes is a misspelt name rather than an unknown option.
            error = args.Count > 0 && !args[0].StartsWith('-')
                ? $"the benchmark is one of {string.Join(", ", names)}, not '{args[0]}'"
                : $"name the benchmark first: one of {string.Join(", ", names)}";
            return false;
        }

        error ??= Conflict(run);
        return error is null;
    }

    private static string? Conflict(BenchmarkRun run)
    {
        var options = run.Options;
        if (options.Headless)
        {
            return "a benchmark needs a window; --headless goes with the game";
        }

        var gameOnly = options.Screenshot is not null ? "--screenshot"
            : options.Summary is not null ? "--summary"
            : options.DataDir != DataFolder.Default ? "--data-dir"
            : null;
        if (gameOnly is not null)
        {
            return $"{gameOnly} goes with the game; a benchmark prints its figures and keeps no data folder";
        }

        if (options.Background is not null && run.Name != "game")
        {
            return "--background goes with the game benchmark";
        }

        return null;
    }
}
