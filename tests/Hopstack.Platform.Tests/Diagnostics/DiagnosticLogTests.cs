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
}
