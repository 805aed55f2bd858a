using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Hopstack.Platform;

/// <summary>
/// The profile's two backups, the newest copy and the one before it. A new copy replaces the newest only when it is
/// sound and holds at least as many values; the newest then becomes the older one, so one bad copy can never leave the
/// player without a good one. A backup found damaged is kept aside and no longer counts.
/// </summary>
internal sealed class ProfileBackups
{
    private readonly DiagnosticLog log;
    private readonly List<string> damageNotes = [];
    private List<BackupCopy>? usable;

    public ProfileBackups(string profilePath, DiagnosticLog log)
    {
        var folder = Path.GetDirectoryName(profilePath) ?? "";
        var name = Path.GetFileNameWithoutExtension(profilePath);
        var extension = Path.GetExtension(profilePath);
        NewestPath = Path.Combine(folder, name + ".backup" + extension);
        OlderPath = Path.Combine(folder, name + ".backup.previous" + extension);
        this.log = log;
    }

    /// <summary>The newest backup, refreshed at start and after every round.</summary>
    public string NewestPath { get; }

    /// <summary>The backup before the newest.</summary>
    public string OlderPath { get; }

    /// <summary>The sound backups, newest first (none, one or two); read at the first use.</summary>
    public IReadOnlyList<BackupCopy> Usable => usable ??= Load();

    /// <summary>What was wrong with each backup found damaged, and the name it is kept under.</summary>
    public IReadOnlyList<string> DamageNotes
    {
        get
        {
            _ = Usable;
            return damageNotes;
        }
    }

    /// <summary>The value of <paramref name="key"/> in the newest backup that holds it soundly.</summary>
    public bool TryFind(string key, out StoredValue value, out BackupCopy? from)
    {
        foreach (var copy in Usable)
        {
            if (copy.Values.TryGetValue(key, out value))
            {
                from = copy;
                return true;
            }
        }

        value = default;
        from = null;
        return false;
    }

    /// <summary>
    /// Copies <paramref name="profile"/> into a new newest backup when the copy is sound and holds no fewer values than
    /// the newest backup so far. Gives a line saying why the backups were left as they were, or null.
    /// </summary>
    public string? Refresh(ProfileDatabase profile)
    {
        if (!profile.HasTable)
        {
            // Nothing to keep yet: a new player's first start, before the first write.
            return null;
        }

        var temporary = NewestPath + ".tmp";

        // A leftover from a run that stopped mid-copy is only a partial copy; VACUUM INTO needs the name free.
        File.Delete(temporary);
        profile.CopyTo(temporary);
        using (var written = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite))
        {
            written.Flush(flushToDisk: true);
        }

        var copy = Read(temporary, out var damage, out var damagedValues);
        var best = Usable.Count > 0 ? Usable[0] : null;
        if (copy is null || damagedValues > 0)
        {
            File.Delete(temporary);
            return $"its copy failed its check ({damage ?? $"{damagedValues} values fail their checksums"}), so the backups are kept as they are";
        }

        if (best is not null && copy.Values.Count < best.Values.Count)
        {
            File.Delete(temporary);
            return $"it holds fewer values ({copy.Values.Count}) than the backup ({best.Values.Count}), so the backup is kept";
        }

        var previous = usable!.Find(c => c.FilePath == NewestPath);
        if (previous is not null)
        {
            File.Move(NewestPath, OlderPath, overwrite: true);
        }

        File.Move(temporary, NewestPath, overwrite: true);
        usable = previous is null
            ? [copy with { FilePath = NewestPath }, .. usable.Where(c => c.FilePath == OlderPath)]
            : [copy with { FilePath = NewestPath }, previous with { FilePath = OlderPath }];
        return null;
    }

    /// <summary>When a backup was written, as the player's clock shows it, for the line that tells of a restore.</summary>
    public static string Stamp(BackupCopy copy) => copy.Written.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    private List<BackupCopy> Load()
    {
        var found = new List<BackupCopy>();
        foreach (var path in new[] { NewestPath, OlderPath })
        {
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                if (Read(path, out var damage, out var damagedValues) is { } copy)
                {
                    found.Add(copy);
                    if (damagedValues > 0)
                    {
                        log.Write($"Profile store: {damagedValues} values of the backup {path} fail their checksums; its other values still count.");
                    }

                    continue;
                }

                var kept = DamagedFile.MoveAside(path);
                damageNotes.Add($"the backup {Path.GetFileName(path)} was damaged too ({damage}); it is kept as {kept}");
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                log.Write($"Profile store: could not read the backup {path}: {e.Message}");
            }
        }

        return found;
    }

    // A copy counts when it opens, passes SQLite's check and holds the table; its rows whose checksums fail are left
    // out and counted in damagedValues.
    private static BackupCopy? Read(string path, out string? damage, out int damagedValues)
    {
        damagedValues = 0;
        damage = ProfileDatabase.TryConnect(path, null, ProfileAccess.ReadOnly, busySeconds: 1, out var database);
        if (database is null)
        {
            return null;
        }

        using (database)
        {
            if (!database.HasTable)
            {
                damage = "it has no table of values";
                return null;
            }

            var values = new Dictionary<string, StoredValue>();
            var damagedKeys = new List<string>();
            database.ReadAll(values, damagedKeys);
            damagedValues = damagedKeys.Count;
            return new BackupCopy(path, File.GetLastWriteTime(path), values);
        }
    }
}
