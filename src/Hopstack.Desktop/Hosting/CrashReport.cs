using System.Globalization;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The last resort for an exception nothing else handled: it goes to the game's log and, with the game's version, to
/// a crash file in the data folder; the profile's store is flushed; the player is told in one line where the file is.
/// Without a data folder (the benchmarks keep none) the exception goes to standard error.
/// </summary>
internal sealed class CrashReport(string? folder)
{
    /// <summary>The exit code of a run that ended on an unexpected error (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    /// <summary>How long the report waits for the store to put what it holds on disk.</summary>
    public static TimeSpan FlushTimeout { get; } = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private DiagnosticLog? log;
    private Func<TimeSpan, bool>? flushStore;

    /// <summary>
    /// From now on a crash is written to <paramref name="gameLog"/> too and saves the profile through
    /// <paramref name="flush"/>, which waits up to the time it is given and says whether everything was written.
    /// </summary>
    public void Watch(DiagnosticLog gameLog, Func<TimeSpan, bool> flush)
    {
        lock (gate)
        {
            log = gameLog;
            flushStore = flush;
        }
    }

    /// <summary>Records <paramref name="e"/> and returns the line for the player (without the program's name).</summary>
    public string Write(Exception e)
    {
        // Two threads may fail at once; the second waits and is recorded after the first.
        lock (gate)
        {
            var now = DateTime.UtcNow;
            var text = $"Hopstack {GameVersion.Full} stopped on an unexpected error at {now:O} ({Environment.OSVersion}, .NET {Environment.Version})\n\n{e}\n";
            TryLog($"Unexpected error: {e}");
            var file = TryWriteFile(now, text, out var problem);
            Flush();
            if (file is not null)
            {
                return $"the game stopped on an unexpected error ({e.GetType().Name}); the details are in {file}";
            }

            Console.Error.Write(text);
            return problem is null
                ? $"the game stopped on an unexpected error ({e.GetType().Name}); the details are above"
                : $"the game stopped on an unexpected error ({e.GetType().Name}); the details are above, as no crash file could be written ({problem})";
        }
    }

    private void TryLog(string line)
    {
        try
        {
            log?.Write(line);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // The crash file still has it.
        }
    }

    private string? TryWriteFile(DateTime now, string text, out string? problem)
    {
        problem = null;
        if (folder is null)
        {
            return null;
        }

        var file = Path.Combine(folder, $"crash-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt");
        try
        {
            Directory.CreateDirectory(folder);
            File.AppendAllText(file, text);
            return file;
        }
        catch (Exception failure) when (OutputFailedException.IsWriteFailure(failure))
        {
            problem = failure.Message;
            return null;
        }
    }

    private void Flush()
    {
        try
        {
            if (flushStore?.Invoke(FlushTimeout) == false)
            {
                TryLog("Some of the profile's last changes were still waiting for the disk when the game stopped.");
            }
        }
        catch (Exception failure)
        {
            // Whatever the store says now, the crash is what the player needs to hear about.
            TryLog($"The profile could not be saved after the unexpected error: {failure.Message}");
        }
    }
}
