using Microsoft.Data.Sqlite;

namespace Hopstack.Platform;

// The worker: writes the queue in batches, retries a busy, full or failing disk with growing pauses, mends a file
// damaged during play from the values in memory, and refreshes the backups.
public sealed partial class SqliteKeyValueStore
{
    // Each try waits this long for another program's lock before the worker pauses and tries again.
    private const int WorkerBusySeconds = 1;

    // After this many failed tries in a row the player is told that progress is not being saved.
    private const int FailuresBeforeNotice = 3;

    private readonly ProfileBackups backups;
    private readonly DiagnosticLog log;
    private readonly PlayerNotices notices;
    private readonly string? fileLayer;
    private readonly Thread worker;

    // Worker-owned: the open file (null after a failure until the next try reconnects), how it is opened, the batch
    // being written and the run of failed tries.
    private ProfileDatabase? database;
    private ProfileAccess access;
    private Dictionary<string, StoredValue> batch = [];
    private int failures;

    // Shared under the gate; writing is true while the worker writes a batch or a backup.
    private bool backupWanted;
    private bool rewriteAll;
    private bool writing;
    private long stopBy = long.MaxValue;

    /// <summary>How long closing keeps trying a busy or failing disk before it gives up on what is queued.</summary>
    internal TimeSpan ExitWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Rows written since the store opened (a key written again before its turn counts once), for tests.</summary>
    internal long RowsWritten { get; private set; }

    /// <summary>How the file is open: shared with other programs, or for this game alone (a full disk).</summary>
    internal ProfileAccess Access => access;

    /// <summary>The open file, for tests that inspect its settings while the worker is idle.</summary>
    internal ProfileDatabase? Database => database;

    private void Work()
    {
        var retryAt = 0L;
        while (NextTask(retryAt) is { } task)
        {
            try
            {
                if (task == WorkerTask.Values)
                {
                    var fault = WriteBatch();
                    retryAt = fault is { } f ? Environment.TickCount64 + (long)Pause(f).TotalMilliseconds : 0;
                }
                else
                {
                    RefreshBackup();
                }
            }
            catch (Exception e)
            {
                // Whatever goes wrong here must not end the game or lose a value: it is reported, the file is opened
                // anew and everything is written again.
                log.WriteOnce($"{FilePath}|worker|{e.GetType().Name}", $"Profile store {FilePath}: unexpected fault, still trying: {e}");
                Requeue();
                retryAt = Environment.TickCount64 + 1000;
            }
            finally
            {
                lock (gate)
                {
                    writing = false;
                    Monitor.PulseAll(gate);
                }
            }
        }

        ReportUnsaved();
        if (database?.Close(sound: true) is { } problem)
        {
            log.Write($"Profile store {FilePath}: {problem}.");
        }

        database = null;
    }

    // Waits for work: queued values (once the pause after a failure is over) come before a backup. Null once the store
    // is closing and either everything is written or the exit wait is over.
    private WorkerTask? NextTask(long retryAt)
    {
        lock (gate)
        {
            while (true)
            {
                var now = Environment.TickCount64;
                var values = pending.Count > 0 || rewriteAll;
                if (closed && ((!values && !backupWanted) || now >= stopBy))
                {
                    return null;
                }

                if (values && now >= retryAt)
                {
                    (pending, batch) = (batch, pending);
                    if (rewriteAll || database is null)
                    {
                        // A file opened anew may have lost anything: it gets the whole view.
                        foreach (var (key, value) in view)
                        {
                            batch[key] = value;
                        }

                        rewriteAll = false;
                    }

                    writing = true;
                    return WorkerTask.Values;
                }

                if (!values && backupWanted)
                {
                    backupWanted = false;
                    writing = true;
                    return WorkerTask.Backup;
                }

                var wait = values ? retryAt - now : long.MaxValue;
                wait = Math.Min(wait, closed ? stopBy - now : int.MaxValue);
                Monitor.Wait(gate, (int)Math.Clamp(wait, 1, int.MaxValue));
            }
        }
    }

    // One try at the batch; gives the fault that stopped it, or null when it is on disk. A failed batch goes back under
    // what was queued meanwhile, so a newer value always wins.
    private SaveFault? WriteBatch()
    {
        SaveFault? fault;
        try
        {
            database ??= Reconnect();
            database.Write(batch);
            RowsWritten += batch.Count;
            if (failures > 0)
            {
                log.Write($"Profile store {FilePath}: saving again after {failures} failed tries.");
            }

            failures = 0;
            fault = null;
        }
        catch (SqliteException e)
        {
            fault = ProfileDatabase.Classify(e);
            Failed(fault.Value, e.SqliteErrorCode, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = SaveFault.Other;
            Failed(SaveFault.Other, 0, e.Message);
        }

        if (fault is null)
        {
            batch.Clear();
        }
        else
        {
            PutBack();
        }

        return fault;
    }

    private void PutBack()
    {
        lock (gate)
        {
            foreach (var (key, value) in batch)
            {
                pending.TryAdd(key, value);
            }

            batch.Clear();
        }
    }

    private void Requeue()
    {
        PutBack();
        lock (gate)
        {
            rewriteAll = true;
        }

        try
        {
            CloseAfterFault();
        }
        catch (Exception)
        {
            // The connection is dropped whatever closing it said.
            database = null;
        }
    }

    private void Failed(SaveFault fault, int code, string message)
    {
        failures++;
        switch (fault)
        {
            case SaveFault.Busy:
                log.WriteOnce($"{FilePath}|busy", $"Profile store {FilePath}: locked by another program; saving waits for it.");
                break;
            case SaveFault.Full:
                log.WriteOnce($"{FilePath}|full", $"Profile store {FilePath}: the disk is full; progress is kept and saved once there is room.");
                notices.Post(ProfileNotices.DiskFull);
                break;
            case SaveFault.Damaged:
                MendInSession(ProfileDatabase.DescribeCode(code));
                break;
            default:
                log.WriteOnce($"{FilePath}|save|{code}", $"Profile store {FilePath}: could not save ({message}); trying again.");
                CloseAfterFault();
                break;
        }

        if (failures >= FailuresBeforeNotice && fault != SaveFault.Full)
        {
            notices.Post(ProfileNotices.NotSaving);
        }
    }

    // A damaged file was just replaced, so the batch goes again at once; otherwise the pauses double from 50 ms up to
    // a ceiling (a second for another program's lock, which passes soon; five for a full or failing disk) and the
    // worker never gives up.
    private TimeSpan Pause(SaveFault fault)
    {
        if (fault == SaveFault.Damaged && failures == 1)
        {
            return TimeSpan.Zero;
        }

        var ceiling = fault == SaveFault.Busy ? 1000 : 5000;
        return TimeSpan.FromMilliseconds(Math.Min(ceiling, 50 << Math.Min(failures - 1, 10)));
    }

    private ProfileDatabase Reconnect()
    {
        var damage = Connect(FilePath, fileLayer, WorkerBusySeconds, ref access, log, out var opened);
        if (opened is not null)
        {
            return opened;
        }

        MendInSession(damage!);
        damage = Connect(FilePath, fileLayer, WorkerBusySeconds, ref access, log, out opened);
        return opened ?? throw new IOException($"a new profile file could not be started: {damage}");
    }

    // The file was damaged under the running game. The values in memory are the latest, so nothing is restored from a
    // backup: the damaged file is kept aside and the next batch writes them all into a new one.
    private void MendInSession(string damage)
    {
        database?.Close(sound: false);
        database = null;
        var kept = DamagedFile.MoveAside(FilePath);
        log.Write($"The profile {FilePath} was damaged during play ({damage}): kept it as {kept}; this session's values go into a new file.");
    }

    private void CloseAfterFault()
    {
        database?.Close(sound: false);
        database = null;
    }

    // A backup is taken only of a file that checks clean now; one found damaged is mended first (the next batch
    // rewrites it) and backed up at the next checkpoint.
    private void RefreshBackup()
    {
        try
        {
            database ??= Reconnect();
            if (database.Check() is { } findings)
            {
                MendInSession("failed its check: " + findings);
                lock (gate)
                {
                    rewriteAll = true;
                }

                return;
            }

            if (backups.Refresh(database) is { } reason)
            {
                log.Write($"Profile store {FilePath}: the backup was not refreshed: {reason}.");
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Profile store {FilePath}: could not refresh the backup {BackupPath}, the previous one is kept: {e.Message}");
        }
    }

    private void ReportUnsaved()
    {
        lock (gate)
        {
            if (pending.Count == 0 && !rewriteAll)
            {
                return;
            }

            var keys = rewriteAll ? view.Keys : pending.Keys;
            log.Write($"Profile store {FilePath}: {keys.Count} values could not be saved before the game closed: {string.Join(", ", keys.Select(k => $"\"{k}\""))}.");
        }
    }
}
