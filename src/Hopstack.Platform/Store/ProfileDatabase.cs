using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hopstack.Platform;

/// <summary>
/// One SQLite file of values: a table of keys, each value with the type it was written with and its checksum, in a
/// WAL journal with full sync. Opening only reads; the first write sets up the table. Used by one thread at a time.
/// </summary>
internal sealed class ProfileDatabase : IDisposable
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteNotADatabase = 26;
    private const int SqliteDbConfigNoCheckpointOnClose = 1006;

    private const string CreateTable =
        "CREATE TABLE IF NOT EXISTS entries (key TEXT PRIMARY KEY NOT NULL, value, sum INTEGER) WITHOUT ROWID";

    private readonly SqliteConnection connection;
    private SqliteCommand? writeCommand;
    private SqliteCommand? removeCommand;
    private bool hasTable;
    private bool hasChecksums;

    private ProfileDatabase(SqliteConnection connection, string path)
    {
        this.connection = connection;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>The journal mode the file is in: "wal" unless the file system refused it.</summary>
    public string JournalMode { get; private set; } = "";

    /// <summary>The open connection, for tests that inspect its settings.</summary>
    public SqliteConnection Connection => connection;

    /// <summary>
    /// Opens <paramref name="path"/> (created when missing, unless read only) and checks it. Gives null and the open
    /// file, or what is wrong with a damaged one (nothing is then left open). Other faults throw the
    /// <see cref="SqliteException"/>. <paramref name="fileLayer"/> names the SQLite VFS to go through (tests inject
    /// faults with one); null is the system's.
    /// </summary>
    public static string? TryConnect(string path, string? fileLayer, ProfileAccess access, int busySeconds, out ProfileDatabase? database)
    {
        database = null;
        var readOnly = access == ProfileAccess.ReadOnly;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = busySeconds,
            Vfs = fileLayer,
        }.ToString());
        try
        {
            connection.Open();
            if (access == ProfileAccess.Alone)
            {
                // Before the first read, so SQLite never asks for the journal's shared memory.
                Scalar(connection, "PRAGMA locking_mode=EXCLUSIVE");
            }

            // Until the file proves sound, closing must leave its journal alone: SQLite would fold it into the
            // damaged file and delete it.
            KeepJournalOnClose(connection, true);
            // Nothing is written before the file proves sound and the store finds it worth keeping: the first write
            // switches it to the WAL journal.
            var opened = new ProfileDatabase(connection, path);
            if (!readOnly)
            {
                Scalar(connection, "PRAGMA synchronous=FULL");
            }

            var findings = Scalar(connection, "PRAGMA quick_check") as string;
            if (findings != "ok")
            {
                connection.Dispose();
                return "failed its check: " + CheckFindings(findings);
            }

            opened.ReadSchema();
            KeepJournalOnClose(connection, false);
            database = opened;
            return null;
        }
        catch (SqliteException e) when (Classify(e) == SaveFault.Damaged)
        {
            connection.Dispose();
            return Describe(e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True for a full disk, or an I/O error (a full disk may refuse the journal's shared memory so).</summary>
    public static bool IsDiskFault(SqliteException e) => (e.SqliteErrorCode & 0xff) is SqliteIoError or SqliteFull;

    public static SaveFault Classify(SqliteException e) => (e.SqliteErrorCode & 0xff) switch
    {
        SqliteBusy or SqliteLocked => SaveFault.Busy,
        SqliteFull => SaveFault.Full,
        SqliteCorrupt or SqliteNotADatabase => SaveFault.Damaged,
        _ => SaveFault.Other,
    };

    /// <summary>SQLite's short words for an error ("database or disk is full").</summary>
    public static string Describe(SqliteException e) => DescribeCode(e.SqliteErrorCode);

    /// <summary>SQLite's short words for an error code.</summary>
    public static string DescribeCode(int code) => raw.sqlite3_errstr(code & 0xff).utf8_to_string();

    /// <summary>
    /// Every value whose checksum holds, into <paramref name="values"/>; the keys of rows that fail it (or hold
    /// what the store never writes) into <paramref name="damaged"/>. A file from before checksums is trusted as it is.
    /// </summary>
    public void ReadAll(Dictionary<string, StoredValue> values, List<string> damaged)
    {
        if (!hasTable)
        {
            return;
        }

        using var command = connection.CreateCommand();
        command.CommandText = hasChecksums ? "SELECT key, value, sum FROM entries" : "SELECT key, value FROM entries";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.IsDBNull(0) ? null : reader.GetValue(0) as string;
            if (key is null)
            {
                continue;
            }

            var column = reader.IsDBNull(1) ? null : reader.GetValue(1);
            var sound = StoredValue.TryFromColumn(column, out var value)
                && (!hasChecksums || (!reader.IsDBNull(2) && reader.GetValue(2) is long sum && sum == value.Checksum(key)));
            if (sound)
            {
                values[key] = value;
            }
            else
            {
                damaged.Add(key);
            }
        }
    }

    /// <summary>True when the file holds a table of values (an empty one counts).</summary>
    public bool HasTable => hasTable;

    /// <summary>True when the table keeps a checksum beside each value (files from before checksums do not).</summary>
    public bool HasChecksums => hasChecksums;

    /// <summary>
    /// Writes <paramref name="batch"/> in one transaction, setting the table up first when the file has none (or has
    /// it from before checksums). Throws the <see cref="SqliteException"/> of a failed write; nothing of the batch is
    /// then kept.
    /// </summary>
    public void Write(IEnumerable<KeyValuePair<string, StoredValue>> batch)
    {
        if (JournalMode != "wal")
        {
            TryUseWal();
        }

        Execute("BEGIN IMMEDIATE");
        try
        {
            if (!hasTable || !hasChecksums)
            {
                Execute(CreateTable);
                if (!HasColumn("sum"))
                {
                    Execute("ALTER TABLE entries ADD COLUMN sum INTEGER");
                }

                writeCommand?.Dispose();
                removeCommand?.Dispose();
                writeCommand = null;
                removeCommand = null;
            }

            writeCommand ??= Prepare(
                "INSERT INTO entries (key, value, sum) VALUES ($key, $value, $sum) " +
                "ON CONFLICT (key) DO UPDATE SET value = excluded.value, sum = excluded.sum",
                "$key",
                "$value",
                "$sum");
            removeCommand ??= Prepare("DELETE FROM entries WHERE key = $key", "$key");
            foreach (var (key, value) in batch)
            {
                // StoredValue.None removes a damaged row.
                var command = value.Kind == 0 ? removeCommand : writeCommand;
                command.Parameters[0].Value = key;
                if (value.Kind != 0)
                {
                    command.Parameters[1].Value = value.ToColumn();
                    command.Parameters[2].Value = value.Checksum(key);
                }

                command.ExecuteNonQuery();
            }

            Execute("COMMIT");
            hasTable = true;
            hasChecksums = true;
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    /// <summary>Null when SQLite's quick check finds the file sound, else what it found.</summary>
    public string? Check() => Scalar(connection, "PRAGMA quick_check") is var findings && findings is "ok" ? null : CheckFindings(findings as string);

    /// <summary>Writes a compact copy of the file to <paramref name="path"/>, which must not exist.</summary>
    public void CopyTo(string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "VACUUM INTO $file";
        command.Parameters.AddWithValue("$file", path);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Closes the file. A sound file (<paramref name="sound"/>) has its journal folded in first, so it stands alone;
    /// gives what stopped that, or null. A damaged one keeps its journal beside it untouched.
    /// </summary>
    public string? Close(bool sound)
    {
        string? problem = null;
        if (sound)
        {
            try
            {
                if (Scalar(connection, "PRAGMA wal_checkpoint(TRUNCATE)") is long busy && busy != 0)
                {
                    problem = "the journal could not be folded into the file; it is applied at the next start";
                }
            }
            catch (SqliteException e)
            {
                problem = "could not fold the journal into the file: " + e.Message;
            }
        }
        else
        {
            KeepJournalOnClose(connection, true);
        }

        writeCommand?.Dispose();
        removeCommand?.Dispose();
        connection.Dispose();
        return problem;
    }

    /// <summary>Closes the file as a sound one.</summary>
    public void Dispose() => Close(true);

    private static void KeepJournalOnClose(SqliteConnection opened, bool keep) =>
        raw.sqlite3_db_config(opened.Handle, SqliteDbConfigNoCheckpointOnClose, keep ? 1 : 0, out _);

    private static object? Scalar(SqliteConnection opened, string sql)
    {
        using var command = opened.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    // quick_check answers "ok" or rows of findings, the first a "*** in database main ***" heading.
    private static string CheckFindings(string? findings) =>
        string.Join("; ", (findings ?? "no answer").Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => !line.StartsWith("***", StringComparison.Ordinal)));

    // The connection string has no keyword for the journal; a file system without shared memory refuses WAL, and a
    // full disk may refuse the switch of a new file until there is room, so the first write asks again.
    private void TryUseWal()
    {
        try
        {
            JournalMode = (Scalar(connection, "PRAGMA journal_mode=WAL") as string ?? "").ToLowerInvariant();
        }
        catch (SqliteException e) when (Classify(e) is SaveFault.Full or SaveFault.Other or SaveFault.Busy)
        {
            JournalMode = "";
        }
    }

    private void ReadSchema()
    {
        JournalMode = (Scalar(connection, "PRAGMA journal_mode") as string ?? "").ToLowerInvariant();
        hasTable = Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'entries'") is long n && n > 0;
        hasChecksums = hasTable && HasColumn("sum");
    }

    private bool HasColumn(string name)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM pragma_table_info('entries') WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return command.ExecuteScalar() is long n && n > 0;
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    // A failed statement or commit may already have ended the transaction; SQLite then refuses a ROLLBACK.
    private void RollBack()
    {
        if (raw.sqlite3_get_autocommit(connection.Handle) != 0)
        {
            return;
        }

        try
        {
            Execute("ROLLBACK");
        }
        catch (SqliteException)
        {
            // The store closes the connection after such a failure and opens it anew, which ends the transaction.
        }
    }

    // Compiled once per connection: a write binds new values and steps the same statement.
    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }
}
