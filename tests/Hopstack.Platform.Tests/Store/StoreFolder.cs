using Microsoft.Data.Sqlite;

namespace Hopstack.Platform.Tests.Store;

/// <summary>A temporary data folder with a log that records its lines; removed with everything in it.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "hopstack-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log.AddSink(Lines.Add);
    }

    public string Folder { get; }

    public string ProfilePath => Path.Combine(Folder, ProfileStore.FileName);

    public DiagnosticLog Log { get; } = new();

    public List<string> Lines { get; } = [];

    public SqliteKeyValueStore Open() => SqliteKeyValueStore.Open(ProfilePath, Log);

    /// <summary>The store files a repair moved aside, by name, without their -wal and -shm companions.</summary>
    public string[] Kept() => Directory.GetFiles(Folder, ProfileStore.FileName + ".damaged-*")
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

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    public static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
