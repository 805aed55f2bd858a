using System.Globalization;

/// <summary>
/// The replays folder in the data folder: every finished round is written there as "NNNNNN-SCORE.json" (NNNNNN counts
/// the rounds up), off the frame loop on a worker, one file after the other. After each write the folder is pruned:
/// the <see cref="KeptRounds"/> latest rounds and the best-scoring one stay, every older replay goes. Files of other
/// names are left alone.
/// </summary>
public sealed class ReplayLibrary
{
    /// <summary>How many of the latest rounds are kept, beside the best one.</summary>
    public const int KeptRounds = 20;

    private const string Extension = ".json";

    private readonly DiagnosticLog log;
    private readonly Lock gate = new();
    private Task pending = Task.CompletedTask;
    private string? latest;

    public ReplayLibrary(string folder, DiagnosticLog log)
    {
        Folder = folder;
        this.log = log;
    }

    /// <summary>The folder the replays are kept in.</summary>
    public string Folder { get; }

    /// <summary>The file of the latest round written in this run, once every queued write has finished; null before the first.</summary>
    public string? Latest
    {
        get
        {
            Flush();
            return latest;
        }
    }

    /// <summary>Keeps the replays of <paramref name="engine"/>'s rounds in <paramref name="folder"/>.</summary>
    public static void Configure(Engine engine, string folder) => engine.SetSlot(new ReplayLibrary(folder, engine.Log));

    /// <summary>The library of <paramref name="engine"/>, null when its rounds are not kept (tests, checks).</summary>
    public static ReplayLibrary? Of(Engine engine) => engine.GetSlot<ReplayLibrary>();

    /// <summary>Queues <paramref name="replay"/> to be written and the folder pruned on a worker; a failure is one line in the log.</summary>
    public void Save(Replay replay)
    {
        lock (gate)
        {
            pending = pending.ContinueWith(_ => WriteAndPrune(replay), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every queued write has finished (at exit, and before the latest file is read).</summary>
    public void Flush()
    {
        Task waiting;
        lock (gate)
        {
            waiting = pending;
        }

        waiting.Wait();
    }

    /// <summary>
    /// The replays among <paramref name="names"/> that pruning removes: all but the <see cref="KeptRounds"/> with the
    /// highest numbers and the one with the best score (the first to reach it). Names that are not a replay's stay.
    /// </summary>
    public static List<string> Unkept(IEnumerable<string> names)
    {
        var rounds = new List<(string Name, int Number, int Score)>();
        foreach (var name in names)
        {
            if (Parse(name) is { } round)
            {
                rounds.Add((name, round.Number, round.Score));
            }
        }

        rounds.Sort((a, b) => b.Number.CompareTo(a.Number));
        var best = -1;
        for (var i = 0; i < rounds.Count; i++)
        {
            if (best < 0 || rounds[i].Score >= rounds[best].Score)
            {
                best = i;
            }
        }

        var unkept = new List<string>();
        for (var i = KeptRounds; i < rounds.Count; i++)
        {
            if (i != best)
            {
                unkept.Add(rounds[i].Name);
            }
        }

        return unkept;
    }

    /// <summary>The name of round <paramref name="number"/> with <paramref name="score"/>.</summary>
    internal static string NameOf(int number, int score) =>
        string.Create(CultureInfo.InvariantCulture, $"{number:D6}-{score}{Extension}");

    private static (int Number, int Score)? Parse(string name)
    {
        if (!name.EndsWith(Extension, StringComparison.Ordinal))
        {
            return null;
        }

        var stem = name[..^Extension.Length];
        var dash = stem.IndexOf('-', StringComparison.Ordinal);
        return dash >= 6
            && int.TryParse(stem.AsSpan(0, dash), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && int.TryParse(stem.AsSpan(dash + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var score)
                ? (number, score)
                : null;
    }

    private void WriteAndPrune(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var names = Directory.EnumerateFiles(Folder).Select(Path.GetFileName).OfType<string>().ToList();
            var number = 1;
            foreach (var name in names)
            {
                if (Parse(name) is { } round && round.Number >= number)
                {
                    number = round.Number + 1;
                }
            }

            var file = Path.Combine(Folder, NameOf(number, replay.result.score));
            // Written beside and moved into place, so a replay is whole or absent, never half written.
            var partial = file + ".partial";
            File.WriteAllText(partial, ReplayFile.Write(replay));
            File.Move(partial, file, overwrite: true);
            latest = file;
            names.Add(Path.GetFileName(file));
            foreach (var old in Unkept(names))
            {
                File.Delete(Path.Combine(Folder, old));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot keep the round's replay in '{Folder}': {e.Message}");
        }
    }
}
