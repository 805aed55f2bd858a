using System.Text.Json.Nodes;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// --headless --replay FILE, run as a player's shell would: a sound replay ends as recorded (exit 0, the figures side
/// by side in the summary), one that plays otherwise exits 1, and one that cannot be played is refused in one line
/// with exit code 2.
/// </summary>
public sealed class ReplayCheckTests : IDisposable
{
    private static readonly TimeSpan limit = TimeSpan.FromMinutes(2);
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-replay-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task ARecordedRoundChecksOutAndOneThatPlaysOtherwiseDoesNot()
    {
        var data = Path.Combine(folder, "data");
        var (played, _) = await GameProcess.RunAsync(limit, "--headless", "--autoplay-skill", "0.3", "--seed", "7", "--fixed-clock", "--frames", "12000", "--data-dir", data);
        Assert.Equal(0, played);
        var file = Directory.GetFiles(Path.Combine(data, "replays")).Order(StringComparer.Ordinal).First();
        var summary = Path.Combine(folder, "s.json");

        var (code, output) = await GameProcess.RunAsync(limit, "--headless", "--replay", file, "--data-dir", Path.Combine(folder, "check"), "--summary", summary);

        Assert.True(code == 0, output);
        Assert.Contains($"Hopstack: the replay '{Path.GetFileName(file)}' ended as recorded", output);
        var section = JsonNode.Parse(File.ReadAllText(summary))!["replay"]!;
        Assert.True(section["matches"]!.GetValue<bool>());
        Assert.Equal(section["recorded"]!.ToJsonString(), section["replayed"]!.ToJsonString());
        Assert.True(section["recorded"]!["score"]!.GetValue<int>() > 0);

        // The same round with one of its taps taken out (its checksum made anew): it plays, but not as recorded.
        var replay = ReplayFile.Load(file);
        var firstTap = Array.FindIndex(replay.presses, p => p.input == ReplayInput.Tap);
        replay.presses = [.. replay.presses.Where((_, i) => i != firstTap)];
        var changed = Path.Combine(folder, "changed.json");
        File.WriteAllText(changed, ReplayFile.Write(replay));

        (code, output) = await GameProcess.RunAsync(limit, "--headless", "--replay", changed, "--data-dir", Path.Combine(folder, "check"), "--summary", summary);

        Assert.Equal(1, code);
        Assert.Contains("Hopstack: the replay 'changed.json' did not play as recorded", output);
        Assert.False(JsonNode.Parse(File.ReadAllText(summary))!["replay"]!["matches"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData("{\"format\":\"hopstack-replay\",\"formatVersion\":1,\"gameVer", "is cut short or damaged")]
    [InlineData("Hopstack profile backup", "is not a replay")]
    [InlineData("", "is empty")]
    public async Task AFileThatCannotBePlayedIsRefusedInOneLineWithExitCodeTwo(string text, string says)
    {
        var file = Path.Combine(folder, "bad.json");
        File.WriteAllText(file, text);

        var (code, output) = await GameProcess.RunAsync(limit, "--headless", "--replay", file, "--data-dir", Path.Combine(folder, "data"));

        Assert.Equal(2, code);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Hopstack: The replay 'bad.json' " + says, line);
    }
}
