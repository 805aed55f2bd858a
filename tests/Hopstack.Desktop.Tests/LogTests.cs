/*
 * Runs the built game as a separate process in a fresh temporary folder, then compares its console
 * output with the log.txt it left in its data folder. Each test passes its body to InFolder, which
 * owns the folder, and reads the log through LogLines, which drops everything up to the first
 * space of a line. The demo run is also checked against the JSON summary the game writes, the
 * fault run uses a damaged copy of the game, and the window run needs a real display.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Hopstack.Desktop.Tests;

/// <summary>What the built game tells a maintainer: its log file says what ran and how each round went, the console only its faults.</summary>
public sealed class LogTests
{
    /// <summary>The version the game was built with (the test is built from the same commit).</summary>
    private static string Version => GameVersion.Full;

    /// <summary>The log's lines without their time stamps.</summary>
    private static List<string> LogLines(string data) =>
        File.ReadAllLines(Path.Combine(data, "log.txt")).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();

    /// <summary>
    /// The test is awaited inside the try, so the folder is deleted only after the game has
    /// finished and the log has been read, and also when an assertion fails.
    /// </summary>
    private static async Task InFolder(Func<string, Task> test)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-log-").FullName;
        try
        {
            await test(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public Task ADemoRunIsQuietOnTheConsoleAndLogsItsStartAndEveryRound() => InFolder(async folder =>
    {
        var data = Path.Combine(folder, "data");
        var summary = Path.Combine(folder, "summary.json");

        var (exitCode, output) = await GameProcess.RunAsync(
            TimeSpan.FromMinutes(2), "--headless", "--autoplay", "--autoplay-skill", "0.3", "--seed", "7", "--fixed-clock",
            "--frames", "24000", "--data-dir", data, "--summary", summary);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.Equal("", output);
        var lines = LogLines(data);
        // Comparing with a one-element list demands exactly one start line as well as its full
        // text.
        Assert.Equal([$"Started Hopstack {Version}: data folder {data}, display none (headless), audio none (silent)"], lines.Where(l => l.StartsWith("Started", StringComparison.Ordinal)));
        using var json = JsonDocument.Parse(File.ReadAllText(summary));
        var words = new Dictionary<string, string> { ["narrow"] = "a block too narrow", ["monster"] = "the monster", ["exit"] = "leaving the round" };
        // The expected log lines are rebuilt from the summary. Rounds that ended by "exit" are
        // left out because no "Round over" line is expected for them. An endedBy value missing
        // from the words table throws and fails the test, so a new kind of ending needs an entry
        // there.
        var rounds = json.RootElement.GetProperty("rounds").EnumerateArray()
            .Where(r => r.GetProperty("endedBy").GetString() != "exit")
            .Select(r => $"Round over: score {r.GetProperty("score").GetInt32()}, blocks {r.GetProperty("blocks").GetInt32()}, ended by {words[r.GetProperty("endedBy").GetString()!]}")
            .ToList();
        // At least two finished rounds are required; otherwise the comparison below could pass
        // with two empty lists.
        Assert.True(rounds.Count >= 2, string.Join("\n", lines));
        Assert.Equal(rounds, lines.Where(l => l.StartsWith("Round over: ", StringComparison.Ordinal)));
        Assert.Equal(rounds.Count, lines.Count(l => l == "Call GameOver"));
    });

    [Fact]
    public Task AFaultGoesToTheConsoleAsWellAsToTheLog() => InFolder(async folder =>
    {
        var data = Path.Combine(folder, "data");
        // The game is copied first because the next step edits its assets, and the build that
        // other tests run must stay intact.
        var game = GameProcess.CopyTo(Directory.CreateDirectory(Path.Combine(folder, "game")).FullName);
        var blocks = Path.Combine(Path.GetDirectoryName(game)!, "assets", "data", "Block.json");
        // Replace matches the exact text of Block.json, spacing included. If that record is
        // reworded, nothing is damaged and the search for the fault line below fails.
        File.WriteAllText(blocks, File.ReadAllText(blocks).Replace("\"Gold1,Gold2,Gold3\", \"colors\": \"1_1_1\"", "\"Gold1,Gold2,Gold3\", \"colors\": null"));

        var (exitCode, output) = await GameProcess.RunAsync(game, TimeSpan.FromMinutes(1), new Dictionary<string, string?>(), "--headless", "--frames", "150", "--data-dir", data);

        // A bad record does not stop the game: the run still ends with code 0.
        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        var fault = Assert.Single(LogLines(data), l => l.StartsWith("Data error: data/Block.json: record 1: field colors: null", StringComparison.Ordinal));
        // The console must hold the same text as the log line without its time stamp, and nothing
        // besides it.
        Assert.Equal(fault, output.Trim());
    });

    [Fact]
    public Task AWindowLogsOneStartLineWithItsDisplayAndAudioDevice() => InFolder(async folder =>
    {
        // Without a display this fails with a hint instead of being skipped.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display: run the tests with ./test.sh.");
        var data = Path.Combine(folder, "data");

        var (exitCode, output) = await GameProcess.RunAsync(TimeSpan.FromMinutes(2), "--frames", "30", "--size", "540x960", "--data-dir", data);

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        Assert.Equal("", output);
        var start = Assert.Single(LogLines(data), l => l.StartsWith("Started", StringComparison.Ordinal));
        // The start line is checked in pieces, since the display and audio device named between
        // them depend on the machine.
        Assert.StartsWith($"Started Hopstack {Version}: data folder {data}, display ", start);
        Assert.Contains(" screen, ", start);
        Assert.Contains(", window 540x960, audio OpenAL '", start);
        Assert.EndsWith("' with its output limiter", start);
    });
}
