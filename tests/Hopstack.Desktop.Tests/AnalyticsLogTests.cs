/*
 * Runs AnalyticsLog on a temporary folder and reads its file back line by line. The first test
 * gives the log a fixed clock and opens it twice on the same folder, the second blocks the file
 * and watches the diagnostics, and the last goes through HeadlessRun and holds the file against
 * the count in the run's summary.
 */
using System.Globalization;
using System.Text.Json;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

/// <summary>The analytics events as the desktop writes them: one JSON line each in analytics.jsonl, its time and its name and nothing else.</summary>
public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so both rows of the demo theory start from
    /// an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-analytics-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EachEventIsOneLineOfItsUtcTimeAndNameAppendedToWhatEarlierRunsWrote()
    {
        var time = new DateTime(2026, 12, 23, 19, 4, 5, 678, DateTimeKind.Utc);
        foreach (var names in new[] { new[] { "Game_start", "Item_buy_id_0" }, new[] { "Bonus_game_start", "Item_buy_id_2", "a \"quoted\" name" } })
        {
            // Disposed at the end of each pass, so the first log has let go of the file before the
            // second opens it. Two names and then three must give five lines; a second log that
            // started the file afresh would leave three.
            using var log = new AnalyticsLog(folder, new DiagnosticLog(), () => time);
            foreach (var name in names)
            {
                log.Send(name);
            }
        }

        var lines = File.ReadAllLines(Path.Combine(folder, AnalyticsLog.FileName));
        Assert.Equal(
            ["Game_start", "Item_buy_id_0", "Bonus_game_start", "Item_buy_id_2", "a \"quoted\" name"],
            lines.Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()));
        Assert.Equal("""{"t":"2026-12-23T19:04:05.678Z","event":"Game_start"}""", lines[0]);
        Assert.All(lines, line => Assert.Equal(["t", "event"], JsonDocument.Parse(line).RootElement.EnumerateObject().Select(p => p.Name)));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidOnceAndTheEventsAreDropped()
    {
        // A folder standing at the file's own path makes opening it for writing fail, whatever
        // rights the tests run with.
        Directory.CreateDirectory(Path.Combine(folder, AnalyticsLog.FileName));
        var said = new List<string>();
        var diagnostics = new DiagnosticLog();
        diagnostics.AddSink(said.Add);

        using (var log = new AnalyticsLog(folder, diagnostics, () => DateTime.UtcNow))
        {
            log.Send("Game_start");
            // The second event meets the same failure, so a report per event would show up as two
            // lines below.
            log.Send("Game_start");
        }

        Assert.Single(said, line => line.StartsWith("Cannot write the analytics events", StringComparison.Ordinal));
    }

    // A demo run plays a round or two: each start is in the file, as many as the summary counts; without analytics, no file.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeadlessDemoWritesItsStartsUnlessAnalyticsAreOff(bool off)
    {
        var summary = Path.Combine(folder, "summary.json");
        var options = new HostOptions { DataDir = folder, Headless = true, Frames = 60 * 40, Seed = 3, Summary = summary, Autoplay = true, NoAnalytics = off };

        Assert.Equal(0, HeadlessRun.Run(options, new CrashReport(folder)));

        using var json = JsonDocument.Parse(File.ReadAllText(summary));
        var counted = json.RootElement.GetProperty("analyticsEvents").GetInt32();
        var file = Path.Combine(folder, AnalyticsLog.FileName);
        if (off)
        {
            Assert.Equal(0, counted);
            Assert.False(File.Exists(file));
            return;
        }

        var events = File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.True(counted >= 1);
        // The floor of one above keeps this comparison from passing on a run that started no
        // round.
        Assert.Equal(counted, events.Count);
        Assert.Contains(events, e => e.GetProperty("event").GetString() == "Game_start");
        Assert.All(events, e => Assert.True(DateTime.TryParse(e.GetProperty("t").GetString(), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out _)));
    }
}
