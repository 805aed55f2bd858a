using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// The link opener: an http or https link with a host reaches the desktop's opener as its one argument, unchanged,
/// with no shell in between, whatever it holds; anything else is refused with one line in the log.
/// </summary>
public sealed class LinkOpenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-link-").FullName;

    private readonly List<string> lines = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DiagnosticLog Log()
    {
        var log = new DiagnosticLog();
        log.AddSink(lines.Add);
        return log;
    }

    // Links a shell would read as commands, had one stood between: the opener gets each as it is, as one argument.
    [Theory]
    [InlineData("https://hopstack.example/")]
    [InlineData("https://hopstack.example/a;touch${IFS}pwned")]
    [InlineData("http://hopstack.example/$(touch${IFS}pwned)")]
    [InlineData("https://hopstack.example/`touch${IFS}pwned`")]
    [InlineData("https://hopstack.example/?q=a&b=|touch${IFS}pwned>x")]
    [InlineData("https://hopstack.example/'\"quoted\"'")]
    public void AWebLinkReachesTheOpenerAsItsOneUnchangedArgument(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell's opening of a document takes the link itself, with no command line to read it.
            Assert.Equal(url, LinkOpener.StartInfo(url)!.FileName);
            return;
        }

        var log = Log();
        var received = Path.Combine(folder, "received");
        LinkOpener.Open(log, url, Opener(received));

        Assert.True(SpinWait.SpinUntil(() => File.Exists(received + ".done"), TimeSpan.FromSeconds(10)), "the opener never ran");
        Assert.Equal(["1", url], File.ReadAllLines(received));
        Assert.Empty(lines);
        Assert.False(File.Exists(Path.Combine(folder, "pwned")) || File.Exists("pwned"));
    }

    // Links that are not web links with a host, and links with what no link holds (spaces, line ends) → refused.
    [Theory]
    [InlineData("https://hopstack.example/$(touch pwned)")]
    [InlineData("https://hopstack.example/`touch pwned`")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://hopstack.example/")]
    [InlineData("https:///no-host")]
    [InlineData("hopstack.example")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://hopstack.example/a b")]
    [InlineData("https://hopstack.example/ ; touch pwned")]
    [InlineData("https://hopstack.example/\nsecond line")]
    [InlineData("")]
    public void AnythingElseIsRefusedWithOneLineAndNothingRuns(string url)
    {
        var log = Log();
        var received = Path.Combine(folder, "received");

        LinkOpener.Open(log, url, Opener(received));
        LinkOpener.Open(log, url, Opener(received));

        Assert.Null(LinkOpener.StartInfo(url));
        var line = Assert.Single(lines);
        Assert.StartsWith("Refused to open the link '", line);
        Assert.DoesNotContain('\n', line);
        Thread.Sleep(100);
        Assert.False(File.Exists(received));
    }

    /// <summary>A stand-in for xdg-open: it writes how many arguments it got and the first, then says it is done.</summary>
    private string Opener(string received)
    {
        var script = Path.Combine(folder, "opener.sh");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{received}'\ntouch '{received}.done'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return script;
    }
}
