/*
 * Checks what a player is left with when the game dies: an exit code, one line on standard error
 * and, for an unexpected error, a crash file. Two tests run Program.Shell.Run in this process with
 * a delegate that throws, and capture standard error in a StringWriter; another calls
 * CrashReport.Write directly. The last damages a copy of the built game through GameProcess and
 * runs it as a real process.
 */
using System.Reflection;
using Hopstack.Desktop;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class CrashReportTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the folder starts empty every time and the
    /// counts of files in it hold.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-crash-").FullName;

    /// <summary>
    /// The game copy holds symbolic links into the build output; a recursive delete removes the
    /// links without following them, so the built game survives.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void AnExceptionNothingHandledGoesToTheLogAndACrashFileAndThePlayerIsToldWhereInOneLine()
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var flushed = 0;
        var crash = new CrashReport(folder);
        var stderr = new StringWriter();

        // The delegate hands over the log and the flush callback before it throws, so both are in
        // place when Run deals with the exception.
        var code = Program.Shell.Run(false, "", crash, () =>
        {
            crash.Watch(log, timeout =>
            {
                Assert.Equal(CrashReport.FlushTimeout, timeout);
                flushed++;
                return true;
            });
            throw new InvalidOperationException("the tower fell through the floor");
        }, stderr, _ => Assert.Fail("the main thread's crash does not end the process itself"));

        Assert.Equal(CrashReport.ExitCode, code);
        var file = Assert.Single(Directory.GetFiles(folder, "crash-*.txt"));
        var said = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"Hopstack: the game stopped on an unexpected error (InvalidOperationException); the details are in {file}", said);
        var text = File.ReadAllText(file);
        Assert.Contains($"Hopstack {GameVersion.Full} stopped on an unexpected error", text);
        Assert.Contains("the tower fell through the floor", text);
        // The throwing lambda's stack frame carries this method's name, so finding it shows that
        // the file holds the stack trace as well as the message.
        Assert.Contains(nameof(AnExceptionNothingHandledGoesToTheLogAndACrashFileAndThePlayerIsToldWhereInOneLine), text);
        Assert.Single(lines, l => l.StartsWith("Unexpected error: System.InvalidOperationException: the tower fell through the floor", StringComparison.Ordinal));
        Assert.Equal(1, flushed);
    }

    [Fact]
    public void ACrashWithoutADataFolderOrWithAFolderThatCannotBeWrittenIsToldOnStandardError()
    {
        // A regular file stands where the folder should be, so writing beneath it fails whatever
        // the user's permissions.
        var notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");

        var line = new CrashReport(notAFolder).Write(new InvalidOperationException("boom"));

        Assert.StartsWith("the game stopped on an unexpected error (InvalidOperationException); the details are above, as no crash file could be written", line);
        Assert.Equal("the game stopped on an unexpected error (InvalidOperationException); the details are above", new CrashReport(null).Write(new InvalidOperationException("boom")));
    }

    // SQLite's connection type fails to start when its native library is missing; the loader's message runs over many lines.
    [Fact]
    public void AMissingNativeLibraryIsOneClearLine()
    {
        var missing = new DllNotFoundException(
            "Unable to load shared library 'e_sqlite3' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace.\n/opt/hopstack/e_sqlite3.so: cannot open shared object file");
        var stderr = new StringWriter();

        // The loader's error sits two wrappers deep, so it is recognised only by following the
        // inner exceptions.
        var code = Program.Shell.Run(false, "", new CrashReport(folder), () =>
            throw new TypeInitializationException("Microsoft.Data.Sqlite.SqliteConnection", new TargetInvocationException(missing)), stderr, _ => { });

        Assert.Equal(1, code);
        // Only the message's first sentence survives: the advice about strace and the path on the
        // second line are cut.
        Assert.Equal(
            "Hopstack: the game's files are incomplete: Unable to load shared library 'e_sqlite3' or one of its dependencies; reinstall the game\n",
            stderr.ToString().ReplaceLineEndings("\n"));
        // Incomplete game files are reported without a crash file, unlike an unexpected error.
        Assert.Empty(Directory.GetFiles(folder));
    }

    // The game's own files in a folder of their own, without SQLite's native library: it says so and stops.
    [Fact]
    public async Task TheGameWithoutSqlitesNativeLibrarySaysSoInOneLine()
    {
        // The native library itself (libe_sqlite3.so, e_sqlite3.dll beside a Release build, under runtimes/ beside a
        // Debug one), not the managed provider that loads it.
        var game = GameProcess.CopyTo(
            Directory.CreateDirectory(Path.Combine(folder, "game")).FullName,
            name => name == "runtimes" || name.StartsWith("libe_sqlite3.", StringComparison.Ordinal) || name.StartsWith("e_sqlite3.", StringComparison.Ordinal));
        var data = Path.Combine(folder, "data");

        var (code, output) = await GameProcess.RunAsync(
            game, TimeSpan.FromMinutes(1), new Dictionary<string, string?>(), "--headless", "--frames", "5", "--data-dir", data);

        Assert.True(code == 1, $"exit code {code}\n{output}");
        Assert.Contains("Hopstack: the game's files are incomplete: Unable to load shared library 'e_sqlite3'", output);
        // .NET starts each stack frame with this text, so its absence means no trace reached the
        // player.
        Assert.DoesNotContain("   at ", output);
        Assert.DoesNotContain("Unhandled exception", output);
    }
}
