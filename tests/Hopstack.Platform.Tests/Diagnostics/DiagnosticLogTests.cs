namespace Hopstack.Platform.Tests.Diagnostics;

public sealed class DiagnosticLogTests
{
    // Start-up work on workers reports into one log: no line may be lost or torn, and a fault seen on several
    // threads at once is still reported once.
    [Fact]
    public void ThreadsWritingAtOnceLoseNoLineAndReportAFaultOnce()
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);

        Parallel.For(0, 8, worker =>
        {
            for (var i = 0; i < 2000; i++)
            {
                log.Write($"{worker}:{i}");
                log.WriteOnce("unreadable", "one fault");
            }
        });

        Assert.Equal(8 * 2000 + 1, lines.Count);
        Assert.Single(lines, line => line == "one fault");
        Assert.Equal(8 * 2000, lines.Distinct().Count(line => line != "one fault"));
    }

    // The sink fails from its Nth line on (a disk that filled up under the log file), for N = 1..60: writing never
    // throws, the other sinks get every line and hear of the failure once, and the sink takes lines again once it can.
    [Fact]
    public void ASinkThatFailsFromItsNthLineNeverStopsTheLog()
    {
        for (var n = 1; n <= 60; n++)
        {
            var log = new DiagnosticLog();
            var console = new List<string>();
            var file = new List<string>();
            var full = false;
            var count = 0;
            log.AddSink(line =>
            {
                if (++count >= n && full)
                {
                    throw new IOException("No space left on device : 'log.txt'");
                }

                file.Add(line);
            });
            log.AddSink(console.Add);

            for (var i = 1; i <= 80; i++)
            {
                full = i >= n && i < 70;
                log.Write($"line {i}");
            }

            Assert.Equal(80 + 1, console.Count);
            Assert.Equal("The log lost a line and loses more until it can write again: No space left on device : 'log.txt'", console[n - 1]);
            Assert.Equal(Enumerable.Range(1, n - 1).Concat(Enumerable.Range(70, 11)).Select(i => $"line {i}"), file);
        }
    }

    [Fact]
    public void AFileSinkOnAFullDeviceNeverThrows()
    {
        var log = new DiagnosticLog();
        var console = new List<string>();
        log.AddSink(DiagnosticLog.FileSink("/dev/full"));
        log.AddSink(console.Add);

        log.Write("Progress could not be saved");
        log.Write("and again");

        Assert.Equal(3, console.Count);
        Assert.StartsWith("The log lost a line", console[0]);
    }

    // A second writer appending to the same file (another copy of the game, a tool) is never overwritten: each line
    // goes to the end as the file stands when it is written.
    [Fact]
    public void EveryLineOfTheFileSinkGoesToTheFilesEnd()
    {
        var path = Path.Combine(Path.GetTempPath(), "hopstack-log-" + Guid.NewGuid().ToString("N") + ".txt");
        try
        {
            File.WriteAllText(path, "kept\n");
            var first = DiagnosticLog.FileSink(path);
            var second = DiagnosticLog.FileSink(path);

            first("one");
            second("two");
            first("three");

            var lines = File.ReadAllLines(path);
            Assert.Equal("kept", lines[0]);
            Assert.Equal(["one", "two", "three"], lines[1..].Select(line => line[(line.IndexOf(' ') + 1)..]));
            Assert.All(lines[1..], line => Assert.True(DateTime.TryParse(line[..line.IndexOf(' ')], out _), line));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
