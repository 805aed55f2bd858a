namespace Hopstack.Platform;

/// <summary>
/// The development log: every line goes to each attached sink (console, file, a test's list). Any thread may write:
/// start-up work and the store's worker report into the same log, a line at a time. Writing never throws: a sink that
/// fails (a full disk under the log file) loses its lines until it works again, and its first failure is told to the
/// other sinks.
/// </summary>
public sealed class DiagnosticLog
{
    private readonly Lock gate = new();
    private readonly List<Action<string>> sinks = [];
    private readonly List<bool> failing = [];
    private readonly HashSet<string> onceKeys = [];

    /// <summary>Adds a sink that receives every later line.</summary>
    public void AddSink(Action<string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
            failing.Add(false);
        }
    }

    /// <summary>Sends <paramref name="line"/> to every sink, in the order they were added.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            for (var i = 0; i < sinks.Count; i++)
            {
                try
                {
                    sinks[i](line);
                    failing[i] = false;
                }
                catch (Exception e)
                {
                    // A sink's fault must never reach the caller: the log is written from every corner of the game,
                    // the store's error paths included.
                    if (!failing[i])
                    {
                        failing[i] = true;
                        TellOthers(i, $"The log lost a line and loses more until it can write again: {e.Message}");
                    }
                }
            }
        }
    }

    /// <summary>Writes a line only the first time <paramref name="key"/> is seen, so a repeated fault is reported once.</summary>
    public void WriteOnce(string key, string line)
    {
        lock (gate)
        {
            if (onceKeys.Add(key))
            {
                Write(line);
            }
        }
    }

    /// <summary>A sink that writes to standard error.</summary>
    public static void ConsoleSink(string line) => Console.Error.WriteLine(line);

    /// <summary>
    /// Makes a sink that appends to a file, each line written at the file's end as it stands then, so lines never
    /// overwrite what another writer added. Throws when the file cannot be opened.
    /// </summary>
    public static Action<string> FileSink(string path) => new LogFile(path).Write;

    private void TellOthers(int failed, string line)
    {
        for (var i = 0; i < sinks.Count; i++)
        {
            if (i == failed || failing[i])
            {
                continue;
            }

            try
            {
                sinks[i](line);
            }
            catch (Exception)
            {
                // This one fails too; its own turn in Write reports it.
            }
        }
    }
}
