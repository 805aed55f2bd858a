using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hopstack.Platform;

/// <summary>
/// The durable key-value store: one SQLite file on one connection for the process, WAL journal with full sync, so
/// every Set is on disk when it returns. Opening checks the file and refreshes a one-file backup; a damaged file is
/// moved aside and the backup (or a fresh store) takes its place, reported in <see cref="RecoveryNotice"/>. Values keep
/// their type; an integer reads as a float, any other mismatch reads as the default. Used from one thread.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int SqliteDbConfigNoCheckpointOnClose = 1006;

    // Long enough to ride out a backup tool reading the file, short enough that a locked profile is reported promptly.
    private const int BusyTimeoutSeconds = 2;

    private static readonly string[] sideFileSuffixes = ["-wal", "-shm"];

    private readonly DiagnosticLog log;
    private readonly string connectionString;
    private SqliteConnection? connection;
    private SqliteCommand? readCommand;
    private SqliteCommand? writeCommand;

    private SqliteKeyValueStore(string filePath, DiagnosticLog log)
    {
        FilePath = filePath;
        BackupPath = Path.Combine(
            Path.GetDirectoryName(filePath) ?? "",
            Path.GetFileNameWithoutExtension(filePath) + ".backup" + Path.GetExtension(filePath));
        this.log = log;
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = filePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString();
    }

    /// <summary>The full path of the SQLite file.</summary>
    public string FilePath { get; }

    /// <summary>The one-file backup beside it, refreshed after every clean open.</summary>
    public string BackupPath { get; }

    /// <summary>One line telling that a damaged file was replaced (and where it was kept), or null when none was.</summary>
    public string? RecoveryNotice { get; private set; }

    /// <summary>The open connection, for tests that inspect its settings.</summary>
    internal SqliteConnection? Connection => connection;

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>, repairing a damaged file from the backup. Throws
    /// <see cref="StoreOpenException"/> with a line for the player when the file is locked by another program or cannot
    /// be read or written.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, DiagnosticLog log)
    {
        var store = new SqliteKeyValueStore(Path.GetFullPath(path), log);
        try
        {
            if (store.TryConnect() is { } damage)
            {
                store.Recover(damage);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            store.Close();
            throw new StoreOpenException($"Cannot open the profile {store.FilePath}: {e.Message}", e);
        }

        // TryConnect and Recover leave the connection open or throw.
        store.RefreshBackup(store.connection!);
        return store;
    }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) =>
        Run(false, key, null) is long value && value >= int.MinValue && value <= int.MaxValue ? (int)value : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => Run(false, key, null) switch
    {
        double value => (float)value,
        long value => value,
        _ => defaultValue,
    };

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => Run(false, key, null) as string ?? defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => Run(true, key, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Run(true, key, (double)value);

    /// <inheritdoc />
    public void SetString(string key, string value) => Run(true, key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => Run(false, key, null) is not null;

    /// <summary>Folds the journal into the file, so it stands alone, and closes the connection.</summary>
    public void Dispose()
    {
        if (connection is null)
        {
            return;
        }

        try
        {
            if (Scalar(connection, "PRAGMA wal_checkpoint(TRUNCATE)") is long busy && busy != 0)
            {
                log.Write($"Profile store {FilePath}: the journal could not be folded into the file on exit; it is applied at the next start.");
            }
        }
        catch (SqliteException e)
        {
            log.Write($"Profile store {FilePath}: could not fold the journal into the file on exit: {e.Message}");
        }

        Close();
    }

    private static bool IsDamage(SqliteException e) => (e.SqliteErrorCode & 0xff) is SqliteCorrupt or SqliteNotADatabase;

    private static string Describe(SqliteException e) => raw.sqlite3_errstr(e.SqliteErrorCode & 0xff).utf8_to_string();

    private static void KeepJournalOnClose(SqliteConnection opened, bool keep) =>
        raw.sqlite3_db_config(opened.Handle, SqliteDbConfigNoCheckpointOnClose, keep ? 1 : 0, out _);

    private static object? Scalar(SqliteConnection opened, string sql)
    {
        using var command = opened.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    // Compiled once per connection: a Set binds new values and steps the same statement.
    private static SqliteCommand Prepare(SqliteConnection opened, string sql, params string[] parameterNames)
    {
        var command = opened.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    // quick_check answers "ok" or rows of findings, the first a "*** in database main ***" heading.
    private static string CheckFindings(string? findings) =>
        string.Join("; ", (findings ?? "no answer").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("***", StringComparison.Ordinal)));

    // Reads (write = false) or writes one key; a damaged file is repaired once and the call retried, any other fault
    // is reported once per kind and the call gives nothing.
    private object? Run(bool write, string key, object? value)
    {
        for (var retried = false; ; retried = true)
        {
            var command = write ? writeCommand : readCommand;
            if (command is null)
            {
                // The store was lost earlier this session; that was reported then.
                return null;
            }

            try
            {
                command.Parameters[0].Value = key;
                if (!write)
                {
                    return command.ExecuteScalar();
                }

                command.Parameters[1].Value = value;
                command.ExecuteNonQuery();
                return null;
            }
            catch (SqliteException e) when (!retried && IsDamage(e))
            {
                RecoverInSession(Describe(e));
            }
            catch (SqliteException e)
            {
                log.WriteOnce(
                    $"{FilePath}|{write}|{e.SqliteErrorCode}",
                    $"Profile store {FilePath}: could not {(write ? "save" : "read")} \"{key}\": {e.Message}");
                return null;
            }
        }
    }

    // Opens the connection and checks the file. Gives null when the store is ready, or what is wrong with a damaged
    // file (the connection is then closed). Any other fault closes the connection and throws StoreOpenException.
    private string? TryConnect()
    {
        try
        {
            var opened = new SqliteConnection(connectionString);
            connection = opened;
            opened.Open();

            // Until the file proves sound, closing must leave its journal alone: SQLite would fold it into the
            // damaged file and delete it.
            KeepJournalOnClose(opened, true);

            // The connection string has no keyword for either setting.
            var mode = Scalar(opened, "PRAGMA journal_mode=WAL") as string;
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            {
                log.WriteOnce($"{FilePath}|journal", $"Profile store {FilePath}: the file system refused the WAL journal, using \"{mode}\".");
            }

            Scalar(opened, "PRAGMA synchronous=FULL");
            var findings = Scalar(opened, "PRAGMA quick_check") as string;
            if (findings != "ok")
            {
                Close();
                return "failed its check: " + CheckFindings(findings);
            }

            // No declared type on value: each row keeps the storage class it was written with.
            Scalar(opened, "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
            readCommand = Prepare(opened, "SELECT value FROM entries WHERE key = $key", "$key");
            writeCommand = Prepare(
                opened,
                "INSERT INTO entries (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
                "$key",
                "$value");
            KeepJournalOnClose(opened, false);
            return null;
        }
        catch (SqliteException e) when (IsDamage(e))
        {
            Close();
            return Describe(e);
        }
        catch (SqliteException e)
        {
            Close();
            throw new StoreOpenException(
                (e.SqliteErrorCode & 0xff) == SqliteBusy
                    ? $"The profile {FilePath} is locked by another program; close it and start again."
                    : $"Cannot open the profile {FilePath}: {e.Message}",
                e);
        }
    }

    // Keeps the damaged file (with its -wal and -shm) under a timestamped name, puts the backup, or a fresh store when
    // there is no usable backup, in its place and says so in one line.
    private void Recover(string damage)
    {
        if (connection is not null)
        {
            KeepJournalOnClose(connection, true);
        }

        Close();
        var kept = MoveAside();
        var outcome = "started a fresh profile (there was no backup)";
        if (File.Exists(BackupPath))
        {
            File.Copy(BackupPath, FilePath);
            outcome = TryConnect() is { } backupDamage
                ? $"started a fresh profile (the backup was damaged too: {backupDamage}; its copy is kept as {MoveAside()})"
                : $"restored the backup of {File.GetLastWriteTime(BackupPath).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}";
        }

        if (connection is null && TryConnect() is { } freshDamage)
        {
            throw new StoreOpenException($"Cannot start a fresh profile at {FilePath}: {freshDamage}", null);
        }

        RecoveryNotice = $"The profile {FilePath} was damaged ({damage}): kept it as {kept} and {outcome}.";
        log.Write(RecoveryNotice);
    }

    private void RecoverInSession(string damage)
    {
        try
        {
            Recover(damage);
        }
        catch (Exception e) when (e is StoreOpenException or IOException or UnauthorizedAccessException)
        {
            Close();
            RecoveryNotice = $"The profile {FilePath} was damaged ({damage}) and could not be repaired, so nothing more is saved this session: {e.Message}";
            log.Write(RecoveryNotice);
        }
    }

    // Gives the new name (without the folder). Nothing is deleted: a name already taken gets a counter.
    private string MoveAside()
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{FilePath}.damaged-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{FilePath}.damaged-{stamp}-{n}";
        }

        File.Move(FilePath, kept);
        foreach (var suffix in sideFileSuffixes)
        {
            if (File.Exists(FilePath + suffix))
            {
                File.Move(FilePath + suffix, kept + suffix);
            }
        }

        return Path.GetFileName(kept);
    }

    // Writes the copy under a temporary name and renames it over the old backup, so a crash mid-copy never leaves a
    // half-written backup in its place.
    private void RefreshBackup(SqliteConnection opened)
    {
        var temporary = BackupPath + ".tmp";
        try
        {
            // A leftover from a run that stopped mid-copy is only a partial copy; VACUUM INTO needs the name free.
            File.Delete(temporary);
            using (var command = opened.CreateCommand())
            {
                command.CommandText = "VACUUM INTO $file";
                command.Parameters.AddWithValue("$file", temporary);
                command.ExecuteNonQuery();
            }

            using (var written = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite))
            {
                written.Flush(flushToDisk: true);
            }

            File.Move(temporary, BackupPath, overwrite: true);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Profile store {FilePath}: could not refresh the backup {BackupPath}, the previous one is kept: {e.Message}");
        }
    }

    private void Close()
    {
        readCommand?.Dispose();
        writeCommand?.Dispose();
        connection?.Dispose();
        readCommand = null;
        writeCommand = null;
        connection = null;
    }
}
