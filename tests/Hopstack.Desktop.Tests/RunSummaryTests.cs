/*
 * Checks the run summary in two ways. Three tests run HeadlessRun.Run inside the test process and
 * parse the JSON file it leaves, while the fourth hands RunSummary.Build figures made by hand and
 * reads the object it returns. Each headless test has its own temporary folder, which serves as
 * the game's data folder and holds summary.json, and removes it in a finally block. They assert
 * the exit code before opening the file, so a failed run shows as that and not as a missing
 * summary.
 */
using System.Text.Json;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class RunSummaryTests
{
    /// <summary>
    /// The property names are in Pascal case, so reading them back as hitCount and bestLine shows
    /// that the writer changed the case.
    /// </summary>
    private sealed record Figures(int HitCount, string BestLine);

    [Fact]
    public void TenMinutesOfTheDemoPassEveryScreenAndEveryKindOfAdvertisementWithNoFaultInTheLog()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-summary-").FullName;
        try
        {
            var file = Path.Combine(folder, "summary.json");
            // 36,000 frames stand for the ten minutes of the test's name at 60 a second (36,000 /
            // 60 = 600 s). The visits asserted below depend on length, seed and skill together, so
            // changing one can leave a screen or an advertisement unseen.
            var options = new HostOptions { DataDir = folder, Headless = true, Frames = 36_000, Seed = 5, Summary = file, Autoplay = true, AutoplaySkill = 0.5f };

            Assert.Equal(0, HeadlessRun.Run(options, new CrashReport(folder)));

            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var root = json.RootElement;
            var screens = root.GetProperty("screens");
            Assert.All(["loading", "lobby", "selection", "offer", "round", "result"], screen => Assert.True(screens.GetProperty(screen).GetInt32() >= 1, screen));
            // The first visit is the one after loading; only a second shows that the demo came
            // back.
            Assert.True(screens.GetProperty("lobby").GetInt32() >= 2, "the demo never went back to the lobby");
            var ads = root.GetProperty("adsShown");
            Assert.All(["banner", "interstitial", "rewarded"], kind => Assert.True(ads.GetProperty(kind).GetInt32() >= 1, kind));
            // A round started from the selection screen sends its start event; the daily tower's starts from its page.
            var chosenRounds = root.GetProperty("rounds").EnumerateArray().Count(round => !round.GetProperty("daily").GetBoolean());
            // A lower bound only, so events of other kinds do not break it.
            Assert.True(root.GetProperty("analyticsEvents").GetInt32() >= chosenRounds);
            Assert.Contains(root.GetProperty("rounds").EnumerateArray(), round => round.GetProperty("daily").GetBoolean());
            // The settings panel and the record pages are opened from the lobby and left again.
            var pressed = root.GetProperty("controls").GetProperty("pressed");
            // TryGetProperty makes a control with no entry fail under its own name, where
            // GetProperty would throw without saying which one.
            Assert.All(
                [SettingsLayout.LobbyEntry, SettingsLayout.CloseControl, RecordsLayout.StatisticsEntryControl, RecordsLayout.StatisticsCloseControl, RecordsLayout.DailyEntryControl, RecordsLayout.DailyPlayControl],
                control => Assert.True(pressed.TryGetProperty(control, out var count) && count.GetInt32() >= 1, control));
            // Cuts each line after its first space, so "a b c" becomes "b c". A line without a
            // space gives -1 + 1 = 0 and stays whole.
            var lines = File.ReadAllLines(Path.Combine(folder, "log.txt")).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
            // Works as a list of what is allowed: a new message logged in ordinary play fails here
            // until DiagnosticLines.IsRoutine accepts it.
            Assert.DoesNotContain(lines, line => !DiagnosticLines.IsRoutine(line));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AHeadlessRunWritesItsFiguresAndTheEnginesSections()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-summary-").FullName;
        try
        {
            var file = Path.Combine(folder, "summary.json");
            var options = new HostOptions { DataDir = folder, Headless = true, Frames = 30, Seed = 3, Summary = file };

            Assert.Equal(0, HeadlessRun.Run(options, new CrashReport(folder)));

            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var root = json.RootElement;
            Assert.Equal(30, root.GetProperty("frames").GetInt32());
            Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
            Assert.True(root.GetProperty("cpuSeconds").GetDouble() > 0);
            // Drawing figures come only from a window.
            Assert.False(root.TryGetProperty("draw", out _));
            foreach (var key in new[] { "mean", "p95", "max" })
            {
                // Zero passes, so this mainly checks that the key is there and holds a number;
                // GetProperty throws when it is missing.
                Assert.True(root.GetProperty("frameMs").GetProperty(key).GetDouble() >= 0);
            }

            foreach (var key in new[] { "gen0", "gen1", "gen2" })
            {
                // So short a run may need no collection at all, hence zero is accepted.
                Assert.True(root.GetProperty("gcCollections").GetProperty(key).GetInt32() >= 0);
            }

            Assert.True(root.GetProperty("allocatedBytes").GetInt64() > 0);
            Assert.True(File.Exists(Path.Combine(folder, "log.txt")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void SectionsAreWrittenUnderTheirKeysInCamelCase()
    {
        var engine = new Hopstack.Platform.Engine();
        engine.SummarySections["autoplay"] = () => new Figures(12, "Perfect");
        // A section with nothing to tell must still leave its key, which the ContainsKey assertion
        // below checks.
        engine.SummarySections["nothing"] = () => null;
        var stats = new FrameStats();
        // One frame of each length from 1 to 100 ms gives figures known in advance: mean 5050 /
        // 100 = 50.5, 95th percentile 95, maximum 100.
        for (var ms = 1; ms <= 100; ms++)
        {
            stats.Add(ms);
        }

        var cost = new Hopstack.Desktop.Rendering.FrameCost();
        cost.AddFill(1.5);
        cost.AddGlyph(quads: 1);
        // Closes the only frame, so the summary must give back just what was added: a fill of 1.5
        // and one glyph quad.
        cost.End();
        var summary = RunSummary.Build(stats, 1.5, engine, cost.Summary());

        Assert.Equal(100, (int)summary["frames"]!);
        // The 95th percentile is read off 0.01 ms bins.
        Assert.InRange((double)summary["frameMs"]!["p95"]!, 95, 95.01);
        Assert.Equal(50.5, (double)summary["frameMs"]!["mean"]!, 3);
        Assert.Equal(100, (double)summary["frameMs"]!["max"]!);
        Assert.Equal(12, (int)summary["autoplay"]!["hitCount"]!);
        Assert.Equal("Perfect", (string)summary["autoplay"]!["bestLine"]!);
        Assert.True(summary.ContainsKey("nothing"));
        Assert.Equal(1.5, (double)summary["draw"]!["fillRatio"]!);
        Assert.Equal(1, (double)summary["draw"]!["glyphQuads"]!);
    }

    [Fact]
    public void AMonkeyRunAddsItsFiguresAndKeepsGoing()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-monkey-").FullName;
        try
        {
            var file = Path.Combine(folder, "summary.json");
            var options = new HostOptions { DataDir = folder, Headless = true, Frames = 3000, Monkey = 5, Seed = 5, Summary = file };

            Assert.Equal(0, HeadlessRun.Run(options, new CrashReport(folder)));

            using var json = JsonDocument.Parse(File.ReadAllText(file));
            var monkey = json.RootElement.GetProperty("monkey");
            // Without enough actions the zeros asserted next would prove little; over 100 in 3,000
            // frames is more than one every 30 frames.
            Assert.True(monkey.GetProperty("actions").GetInt64() > 100);
            Assert.Equal(0, monkey.GetProperty("invariantFailures").GetInt64());
            Assert.Equal(0, monkey.GetProperty("exceptions").GetInt64());
            Assert.True(monkey.GetProperty("liveHeapBytes").GetProperty("last").GetInt64() > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
