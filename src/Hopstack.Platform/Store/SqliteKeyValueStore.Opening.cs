using Microsoft.Data.Sqlite;

namespace Hopstack.Platform;

// Opening: the refusals, the check of the file and of every value, and the repairs from the backups.
public sealed partial class SqliteKeyValueStore
{
    // Long enough to ride out a backup tool reading the file, short enough that a locked profile is reported promptly.
    private const int OpenBusySeconds = 2;

    private SqliteKeyValueStore(
        string filePath,
        ProfileBackups backups,
        ProfileDatabase database,
        Dictionary<string, StoredValue> values,
        Dictionary<string, StoredValue> repairs,
        DiagnosticLog log,
        PlayerNotices notices,
        string? fileLayer,
        ProfileAccess access)
    {
        FilePath = filePath;
        this.access = access;
        this.backups = backups;
        this.database = database;
        view = values;
        pending = repairs;
        this.log = log;
        this.notices = notices;
        this.fileLayer = fileLayer;

        // The backup at start is taken on the worker, after the first writes.
        backupWanted = true;
        worker = new Thread(Work) { IsBackground = true, Name = "Profile store" };
        worker.Start();
    }

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>: a damaged file (unreadable, failing SQLite's check, or
    /// empty while a backup holds values) is kept aside and the newest sound backup restored; a value whose checksum
    /// fails is put back from a backup. Each is told once in the log and to the player through
    /// <paramref name="notices"/>. Throws <see cref="StoreOpenException"/> with a line for the player when the file is
    /// read-only, locked by another program, or cannot be read.
    /// </summary>
    public static SqliteKeyValueStore Open(string path, DiagnosticLog log, PlayerNotices notices) => Open(path, log, notices, null);

    /// <summary>As <see cref="Open(string, DiagnosticLog, PlayerNotices)"/>, through the SQLite VFS <paramref name="fileLayer"/>.</summary>
    internal static SqliteKeyValueStore Open(string path, DiagnosticLog log, PlayerNotices notices, string? fileLayer)
    {
        var filePath = Path.GetFullPath(path);
        RefuseReadOnly(filePath);
        var backups = new ProfileBackups(filePath, log);
        ProfileDatabase? database = null;
        try
        {
            var values = new Dictionary<string, StoredValue>();
            var damagedKeys = new List<string>();
            var access = ProfileAccess.Shared;
            var damage = Connect(filePath, fileLayer, OpenBusySeconds, ref access, log, out database);
            if (database is not null)
            {
                damage = ReadAll(database, values, damagedKeys) ?? Emptiness(filePath, database, values, damagedKeys, backups);
                if (damage is not null)
                {
                    database.Close(sound: false);
                    database = null;
                    values.Clear();
                    damagedKeys.Clear();
                }
            }

            Dictionary<string, StoredValue> repairs;
            string? recovery = null;
            if (database is null)
            {
                (database, recovery) = Recover(filePath, damage!, fileLayer, ref access, backups, values, log, notices);
                repairs = new Dictionary<string, StoredValue>(values);
            }
            else
            {
                // A file from before checksums gets one written beside every value.
                repairs = database.HasChecksums ? [] : new Dictionary<string, StoredValue>(values);
                RepairValues(filePath, values, damagedKeys, repairs, backups, log, notices);
            }

            return new SqliteKeyValueStore(filePath, backups, database, values, repairs, log, notices, fileLayer, access) { RecoveryNotice = recovery };
        }
        catch (SqliteException e)
        {
            database?.Close(sound: false);
            throw new StoreOpenException(
                ProfileDatabase.Classify(e) == SaveFault.Busy
                    ? $"The profile {filePath} is locked by another program; close it and start again."
                    : $"Cannot open the profile {filePath}: {e.Message}",
                e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            database?.Close(sound: false);
            throw new StoreOpenException($"Cannot open the profile {filePath}: {e.Message}", e);
        }
    }

    // A full disk has no room for the journal's shared memory: the file then opens for this game alone, for good.
    private static string? Connect(
        string filePath,
        string? fileLayer,
        int busySeconds,
        ref ProfileAccess access,
        DiagnosticLog log,
        out ProfileDatabase? database)
    {
        try
        {
            return ProfileDatabase.TryConnect(filePath, fileLayer, access, busySeconds, out database);
        }
        catch (SqliteException e) when (access == ProfileAccess.Shared && ProfileDatabase.IsDiskFault(e))
        {
            access = ProfileAccess.Alone;
            log.Write($"Profile store {filePath}: the disk is full or failing ({ProfileDatabase.Describe(e)}), so the profile is open for this game alone (other programs cannot read it until the game closes).");
            return ProfileDatabase.TryConnect(filePath, fileLayer, access, busySeconds, out database);
        }
    }

    // A file can pass the quick check and still fail on reading its rows (a table whose pages are past the end).
    private static string? ReadAll(ProfileDatabase database, Dictionary<string, StoredValue> values, List<string> damagedKeys)
    {
        try
        {
            database.ReadAll(values, damagedKeys);
            return null;
        }
        catch (SqliteException e) when (ProfileDatabase.Classify(e) == SaveFault.Damaged)
        {
            return ProfileDatabase.Describe(e);
        }
    }

    // A profile marked read-only would be played and its progress silently lost; the player is told to mend it
    // instead, just as a data folder that cannot be written is refused before this.
    private static void RefuseReadOnly(string filePath)
    {
        if (!File.Exists(filePath))
        {
            return;
        }

        var marked = OperatingSystem.IsWindows()
            ? File.GetAttributes(filePath).HasFlag(FileAttributes.ReadOnly)
            : (File.GetUnixFileMode(filePath) & UnixFileMode.UserWrite) == 0;
        if (marked || !CanOpenForWriting(filePath))
        {
            throw new StoreOpenException(
                $"The profile {filePath} is read-only, so progress could not be saved; make it writable and start again.", null);
        }
    }

    // An immutable file, or one the user may not write, refuses to open for writing whatever its marks say.
    private static bool CanOpenForWriting(string filePath)
    {
        try
        {
            using var probe = new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A file that opened and checked clean but holds nothing, while a backup holds values, lost them: an emptied or
    // replaced profile must not be taken for a new player (and then backed up over the good copy).
    private static string? Emptiness(
        string filePath,
        ProfileDatabase database,
        Dictionary<string, StoredValue> values,
        List<string> damagedKeys,
        ProfileBackups backups)
    {
        if (values.Count > 0 || damagedKeys.Count > 0 || !backups.Usable.Any(copy => copy.Values.Count > 0))
        {
            return null;
        }

        if (new FileInfo(filePath).Length == 0)
        {
            return "the file was empty";
        }

        return database.HasTable ? "it held no values" : "it had no table of values";
    }

    // Keeps the damaged file (with its -wal and -shm) under a dated name and starts a new file holding the newest
    // sound backup's values (or none); says so in one line, and to the player.
    private static (ProfileDatabase Database, string Line) Recover(
        string filePath,
        string damage,
        string? fileLayer,
        ref ProfileAccess access,
        ProfileBackups backups,
        Dictionary<string, StoredValue> values,
        DiagnosticLog log,
        PlayerNotices notices)
    {
        var kept = DamagedFile.MoveAside(filePath);
        var copy = backups.Usable.Count > 0 ? backups.Usable[0] : null;
        var notes = backups.DamageNotes.Count > 0 ? string.Join("; ", backups.DamageNotes) : null;
        string outcome;
        if (copy is not null)
        {
            foreach (var (key, value) in copy.Values)
            {
                values[key] = value;
            }

            outcome = $"restored the backup of {ProfileBackups.Stamp(copy)}" + (notes is null ? "" : $" ({notes})");
            notices.Post(ProfileNotices.Restored, ProfileBackups.Stamp(copy));
        }
        else
        {
            outcome = $"started a fresh profile ({notes ?? "there was no backup"})";
            notices.Post(ProfileNotices.Reset);
        }

        var freshDamage = Connect(filePath, fileLayer, OpenBusySeconds, ref access, log, out var fresh);
        if (fresh is null)
        {
            throw new StoreOpenException($"Cannot start a fresh profile at {filePath}: {freshDamage}", null);
        }

        var line = $"The profile {filePath} was damaged ({damage}): kept it as {kept} and {outcome}.";
        log.Write(line);
        return (fresh, line);
    }

    // Puts back, from the newest backup that holds it soundly, each value whose checksum failed and each value a
    // backup holds that the file lost (keys are never removed, so a missing one was damaged away). A damaged row that
    // no backup holds is removed, so its key reads as absent.
    private static void RepairValues(
        string filePath,
        Dictionary<string, StoredValue> values,
        List<string> damagedKeys,
        Dictionary<string, StoredValue> repairs,
        ProfileBackups backups,
        DiagnosticLog log,
        PlayerNotices notices)
    {
        var lines = new List<string>();
        foreach (var key in damagedKeys)
        {
            if (backups.TryFind(key, out var value, out var from))
            {
                values[key] = repairs[key] = value;
                lines.Add($"\"{key}\" from the backup of {ProfileBackups.Stamp(from!)}");
            }
            else
            {
                repairs[key] = StoredValue.None;
                lines.Add($"\"{key}\" removed (no backup holds it)");
            }
        }

        if (backups.Usable.Count > 0)
        {
            var newest = backups.Usable[0];
            foreach (var (key, value) in newest.Values)
            {
                if (!values.ContainsKey(key) && !damagedKeys.Contains(key))
                {
                    values[key] = repairs[key] = value;
                    lines.Add($"\"{key}\" (missing) from the backup of {ProfileBackups.Stamp(newest)}");
                }
            }
        }

        if (lines.Count == 0)
        {
            return;
        }

        log.Write($"The profile {filePath} had damaged values: put back {string.Join(", ", lines)}.");
        notices.Post(ProfileNotices.ValuesRestored);
    }
}
