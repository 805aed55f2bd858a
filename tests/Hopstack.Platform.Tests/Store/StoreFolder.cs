using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Hopstack.Platform.Tests.Store;

/// <summary>
/// A temporary data folder with a log that records its lines and the notices the player would see; removed with
/// everything in it.
/// </summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hopstack-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log.AddSink(line =>
        {
            lock (Lines)
            {
                Lines.Add(line);
            }
        });
    }

    public string Folder { get; }

    public string ProfilePath => Path.Combine(Folder, ProfileStore.FileName);

    public string BackupPath => Path.Combine(Folder, "profile.backup.db");

    public string OlderBackupPath => Path.Combine(Folder, "profile.backup.previous.db");

    public DiagnosticLog Log { get; } = new();

    /// <summary>Every log line so far (the store's worker writes some; lock it to read while the store is open).</summary>
    public List<string> Lines { get; } = [];

    public PlayerNotices Notices { get; } = new();

    public SqliteKeyValueStore Open(string? fileLayer = null) => SqliteKeyValueStore.Open(ProfilePath, Log, Notices, fileLayer);

    /// <summary>Takes the folder and opens the profile in it, as the game does at start.</summary>
    public bool TryOpenProfile([NotNullWhen(true)] out ProfileStore? profile, [NotNullWhen(false)] out string? error, string? fileLayer = null)
    {
        profile = null;
        return DataFolderLock.TryAcquire(Folder, out var folderLock, out error)
            && ProfileStore.TryOpen(folderLock, Log, Notices, fileLayer, out profile, out error);
    }

    /// <summary>Opens the store, sets <paramref name="values"/>, backs it up twice (two generations) and closes it.</summary>
    public void Save(params (string Key, object Value)[] values)
    {
        using (var store = Open())
        {
            foreach (var (key, value) in values)
            {
                Set(store, key, value);
            }

            store.Checkpoint();
        }

        using (var again = Open())
        {
            again.Checkpoint();
        }
    }

    public static void Set(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>A value read back with the type <paramref name="saved"/> was written with.</summary>
    public static object Read(IKeyValueStore store, string key, object saved) => saved switch
    {
        float => store.GetFloat(key, -1f),
        string => store.GetString(key, "absent"),
        _ => store.GetInt(key, -1),
    };

    /// <summary>The store files a repair moved aside, by name, without their -wal and -shm companions.</summary>
    public string[] Kept() => Directory.GetFiles(Folder, "*.damaged-*")
        .Select(path => Path.GetFileName(path))
        .Where(name => !name.EndsWith("-wal", StringComparison.Ordinal) && !name.EndsWith("-shm", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .ToArray();

    /// <summary>A separate connection to a file of the folder, as another program would have.</summary>
    public SqliteConnection Connect(string fileName = ProfileStore.FileName)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(Folder, fileName), Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Every key and value of a file of the folder, read by another program.</summary>
    public Dictionary<string, object> Rows(string fileName = ProfileStore.FileName)
    {
        using var connection = Connect(fileName);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value FROM entries";
        using var reader = command.ExecuteReader();
        var rows = new Dictionary<string, object>();
        while (reader.Read())
        {
            rows[reader.GetString(0)] = reader.GetValue(1);
        }

        return rows;
    }

    public void Dispose()
    {
        // A test may leave the folder read-only.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.Delete(Folder, recursive: true);
    }

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
