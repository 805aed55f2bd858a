namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The headless check of a replay (--headless --replay FILE): the run lasts until the replayed round has shown its
/// result, the summary holds the recorded and the replayed figures side by side, one line says how it went, and the
/// exit code is 0 only when they match.
/// </summary>
internal static class ReplayCheck
{
    /// <summary>The exit code of a replay file that cannot be played (damaged, another release, not a replay).</summary>
    public const int RefusedExitCode = 2;

    /// <summary>The exit code of a replay that played to other figures, or not to its end.</summary>
    public const int MismatchExitCode = 1;

    /// <summary>Frames past the recorded ones a check waits for the result before it gives up.</summary>
    private const int SpareFrames = 120;

    /// <summary>The frames a check runs at most: the recording's, the start-up frame and some to spare.</summary>
    public static int FramesFor(Replay replay) => replay.FrameCount() + SpareFrames;

    /// <summary>True once the replay has ended one way or the other.</summary>
    public static bool Ended(Engine engine) => Outcome(engine) is not null;

    /// <summary>The summary's "replay" section: the file, who recorded it, whether it matches and why not, and the figures.</summary>
    public static object Section(Engine engine, string file, Replay replay)
    {
        var outcome = Outcome(engine);
        return new
        {
            file = Path.GetFileName(file),
            recordedBy = replay.gameBuild,
            playedBy = GameVersion.Full,
            matches = outcome?.matches ?? false,
            reason = outcome is null ? "it did not reach its result" : outcome.reason,
            recorded = replay.result,
            replayed = outcome?.replayed,
        };
    }

    /// <summary>
    /// Writes how the check went (a match on standard output, anything else on standard error) and returns the exit
    /// code: 0 for a match, 1 for a replay that played otherwise, 2 for one the game could not set up.
    /// </summary>
    public static int Report(Engine engine, string file, Replay replay, TextWriter stdout, TextWriter stderr)
    {
        var outcome = Outcome(engine);
        var name = Path.GetFileName(file);
        var recorded = replay.result;
        if (outcome is { matches: true })
        {
            stdout.WriteLine($"Hopstack: the replay '{name}' ended as recorded: score {recorded.score}, blocks {recorded.blocks}, gold {recorded.gold}, ended by {recorded.endedBy}.");
            return 0;
        }

        if (outcome is { refused: true })
        {
            stderr.WriteLine($"Hopstack: The replay '{name}' is damaged: {outcome.reason}.");
            return RefusedExitCode;
        }

        var why = outcome is null ? "it did not reach its result" : outcome.reason;
        var got = outcome?.replayed is { } r ? $"score {r.score}, blocks {r.blocks}, gold {r.gold}, ended by {r.endedBy}" : "no result";
        stderr.WriteLine($"Hopstack: the replay '{name}' did not play as recorded ({why}): recorded score {recorded.score}, blocks {recorded.blocks}, gold {recorded.gold}, ended by {recorded.endedBy}; replayed {got}.");
        return MismatchExitCode;
    }

    private static ReplayOutcome? Outcome(Engine engine)
    {
        engine.MakeCurrent();
        return ReplayPlayer.Instance?.Outcome;
    }
}
