namespace Hopstack.Platform;

/// <summary>
/// The development log: every line goes to each attached sink (console, file, a test's list). Any thread may write:
/// start-up work on workers reports into the same log, a line at a time.
/// </summary>
public sealed class DiagnosticLog
{
    private readonly Lock gate = new();
    private readonly List<Action<string>> sinks = [];
    private readonly HashSet<string> onceKeys = [];

    /// <summary>Adds a sink that receives every later line.</summary>
    public void AddSink(Action<string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }
    }

    /// <summary>Sends <paramref name="line"/> to every sink, in the order they were added.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            foreach (var sink in sinks)
            {
                sink(line);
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

    /// <summary>Makes a sink that appends to a file, flushing every line.</summary>
    public static Action<string> FileSink(string path)
    {
        var writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        return line => writer.WriteLine($"{DateTime.UtcNow:O} {line}");
    }
}
