/*
 * Checks which replay files survive pruning, first on names alone and then on a real folder. The
 * table-driven test builds names with NameOf and passes them to Unkept, so it needs no disk. The
 * other two call Save on a temporary path: one reads back what 24 saves leave, the other makes
 * writing impossible and looks at the log.
 */
namespace Hopstack.Game.Tests.Replays;

/// <summary>The replays folder keeps the latest 20 rounds and the best one, and leaves other files alone.</summary>
public sealed class ReplayLibraryTests
{
    /// <summary>
    /// With 24 rounds the latest twenty are 5 to 24, so only 1 to 4 can go; in "an old best stays"
    /// round 2 holds the 900, which leaves 1, 3 and 4 to remove.
    /// </summary>
    public static TheoryData<string, int[], int[]> Rounds => new()
    {
        // Scores of rounds 1, 2, 3, ... in the order played; the rounds pruning removes.
        { "fewer than twenty", [500, 900, 100], [] },
        { "twenty exactly", Enumerable.Repeat(100, 20).ToArray(), [] },
        { "the best among the latest", [.. Enumerable.Repeat(100, 22), 900], [1, 2, 3] },
        { "an old best stays", [100, 900, .. Enumerable.Repeat(100, 22)], [1, 3, 4] },
        { "of two equal bests the first stays", [900, 100, 100, 900, .. Enumerable.Repeat(100, 20)], [2, 3, 4] },
        { "a best beaten since goes", [900, 950, .. Enumerable.Repeat(100, 20)], [1] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void PruningKeepsTheLatestTwentyAndTheBestAndNothingElse(string what, int[] scores, int[] removed)
    {
        // Reversed so that the result cannot rest on the order of the list. Neither added name may
        // come back as unkept, though "7-100.json" resembles a replay's name without the zero
        // padding.
        var names = scores.Select((score, i) => ReplayLibrary.NameOf(i + 1, score)).Reverse().Append("notes.txt").Append("7-100.json").ToList();

        var unkept = ReplayLibrary.Unkept(names);

        Assert.True(removed.Select(n => ReplayLibrary.NameOf(n, scores[n - 1])).Order().SequenceEqual(unkept.Order()), $"{what}: {string.Join(", ", unkept)}");
    }

    [Fact]
    public void EachSavedRoundIsAFileAndTheFolderIsPrunedAfterEachWrite()
    {
        using var games = new ReplayGames();
        var library = new ReplayLibrary(games.Folder, new DiagnosticLog());
        Directory.CreateDirectory(games.Folder);
        File.WriteAllText(Path.Combine(games.Folder, "mine.txt"), "a note of the player's");
        for (var round = 1; round <= 24; round++)
        {
            var replay = ReplayFileTests.Sample();
            // Round 3 gets the top score because it lies outside the latest twenty, so only being
            // best can keep it.
            replay.result.score = round == 3 ? 9000 : round * 10;
            library.Save(replay);
        }

        var latest = library.Latest;

        var files = Directory.GetFiles(games.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Twenty latest rounds, the best one and the player's note make 22 files.
        Assert.Equal(ReplayLibrary.KeptRounds + 2, files.Count);
        Assert.Contains("000003-9000.json", files);
        Assert.Contains("mine.txt", files);
        // Ordinal order puts round 3 first, so round 5 coming second proves round 4 was pruned.
        Assert.Equal("000005-50.json", files[1]);
        Assert.Equal(Path.Combine(games.Folder, "000024-240.json"), latest);
        Assert.Equal(240, ReplayFile.Load(latest!).result.score);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenCostsTheReplayAndOneLineNotTheGame()
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var blocked = Path.Combine(Path.GetTempPath(), "hopstack-blocked-" + Guid.NewGuid().ToString("N"));
        // A file already holding this path, so no folder can be made there and Save has to fail.
        File.WriteAllText(blocked, "a file where the folder should be");
        try
        {
            var library = new ReplayLibrary(blocked, log);

            library.Save(ReplayFileTests.Sample());

            Assert.Null(library.Latest);
            Assert.Single(lines, l => l.StartsWith("Cannot keep the round's replay in", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocked);
        }
    }
}
