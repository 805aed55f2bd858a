using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The desktop's analytics service: each event is one JSON line, <c>{"t": "…Z", "event": name}</c> (its time in ISO
/// 8601, UTC), appended to <see cref="FileName"/> in the data folder. Nothing but the event's name and time is written.
/// The frame only queues the event; a worker appends and flushes it, so no frame waits on the disk. A file that cannot
/// be written is said once in the log, and the events meanwhile are dropped.
/// </summary>
internal sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>How long closing waits for the queued events to be written.</summary>
    private static readonly TimeSpan closingWait = TimeSpan.FromSeconds(2);

    private readonly BlockingCollection<(DateTime Time, string Name)> queue = [];
    private readonly string path;
    private readonly DiagnosticLog log;
    private readonly Func<DateTime> clock;
    private readonly Task worker;
    private FileStream? file;
    private bool failed;
    private bool closed;

    /// <param name="folder">The data folder.</param>
    /// <param name="log">Where a failure to write is said.</param>
    /// <param name="clock">The time an event is stamped with, in UTC.</param>
    public AnalyticsLog(string folder, DiagnosticLog log, Func<DateTime> clock)
    {
        path = Path.Combine(folder, FileName);
        this.log = log;
        this.clock = clock;
        worker = Task.Factory.StartNew(WriteQueued, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>Queues the event <paramref name="name"/>, stamped now; returns at once.</summary>
    public void Send(string name)
    {
        if (!closed)
        {
            queue.Add((clock(), name));
        }
    }

    /// <summary>One event's line, without its line end.</summary>
    public static string Line(DateTime time, string name)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("t", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes what is still queued (waiting a little at most) and closes the file.</summary>
    public void Dispose()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        queue.CompleteAdding();
        worker.Wait(closingWait);
        file?.Dispose();
        queue.Dispose();
    }

    private void WriteQueued()
    {
        foreach (var (time, name) in queue.GetConsumingEnumerable())
        {
            Append(Line(time, name) + "\n");
        }
    }

    private void Append(string line)
    {
        try
        {
            file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(Encoding.UTF8.GetBytes(line));
            file.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failed)
            {
                failed = true;
                log.Write($"Cannot write the analytics events to '{path}' ({e.Message}); they are dropped.");
            }

            file?.Dispose();
            file = null;
        }
    }
}
