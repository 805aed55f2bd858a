namespace Hopstack.Platform;

/// <summary>
/// The durable key-value store: one SQLite file, every value kept with a checksum, and two generations of backup
/// beside it. All values live in memory too: a read never touches the disk and sees every write at once, and a write
/// only queues the value for the store's worker thread, which writes the queue in order (a key written again before
/// its turn is written once, with its last value) in one transaction per batch. A busy, full or failing disk is
/// retried with growing pauses and nothing is dropped; a damaged file is kept aside and replaced. What the player must
/// know goes to <see cref="PlayerNotices"/>, what a developer should know to the log.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    // The frame thread and the worker meet only here, and only for the moment it takes to copy or swap a queue.
    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> view;
    private Dictionary<string, StoredValue> pending;
    private bool closed;

    /// <summary>The full path of the SQLite file.</summary>
    public string FilePath { get; }

    /// <summary>The newest backup beside it, refreshed at start and at every <see cref="Checkpoint"/>.</summary>
    public string BackupPath => backups.NewestPath;

    /// <summary>The backup before the newest.</summary>
    public string OlderBackupPath => backups.OlderPath;

    /// <summary>One line telling that a damaged file was replaced (and where it was kept), or null when none was.</summary>
    public string? RecoveryNotice { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return view.TryGetValue(key, out var value) ? value.AsInt(defaultValue) : defaultValue;
        }
    }

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
        {
            return view.TryGetValue(key, out var value) ? value.AsFloat(defaultValue) : defaultValue;
        }
    }

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return view.TryGetValue(key, out var value) ? value.AsString(defaultValue) : defaultValue;
        }
    }

    /// <inheritdoc />
    public void SetInt(string key, int value) => Queue(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Queue(key, StoredValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Queue(key, StoredValue.Of(value));

    /// <inheritdoc />
    public bool HasKey(string key)
    {
        lock (gate)
        {
            return view.ContainsKey(key);
        }
    }

    /// <inheritdoc />
    public void Checkpoint()
    {
        lock (gate)
        {
            backupWanted = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>
    /// Waits up to <paramref name="timeout"/> until every value set so far is on disk and the backup asked for is
    /// taken; false when some still wait (the disk is busy, full or failing). For tools and tests: a frame never calls
    /// this, and closing the store writes what is queued without it.
    /// </summary>
    public bool Flush(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (gate)
        {
            while (pending.Count > 0 || rewriteAll || writing || backupWanted)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0)
                {
                    return false;
                }

                Monitor.Wait(gate, (int)left);
            }

            return true;
        }
    }

    /// <summary>
    /// Writes what is still queued (waiting up to a few seconds for a busy or failing disk, then logging what could
    /// not be saved), folds the journal into the file so it stands alone, and closes it.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (closed)
            {
                return;
            }

            closed = true;
            stopBy = Environment.TickCount64 + (long)ExitWait.TotalMilliseconds;
            Monitor.PulseAll(gate);
        }

        worker.Join();
    }

    private void Queue(string key, StoredValue value)
    {
        lock (gate)
        {
            view[key] = value;
            pending[key] = value;
            Monitor.PulseAll(gate);
        }
    }
}
