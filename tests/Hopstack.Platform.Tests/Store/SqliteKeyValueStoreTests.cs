/*
 * Checks the SQLite store against a real file in a temporary folder: what a reopened store reads,
 * how its connection is set up, how odd keys are kept, and what closing, backing up and losing the
 * table leave on disk. The store answers reads from memory while a worker writes to the file, so a
 * test flushes or closes the store before it looks at the file through a separate connection.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hopstack.Platform.Tests.Store;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void BundledNativeSqliteLoads()
    {
        using var store = folder.Open();
        Assert.Equal("e_sqlite3", raw.GetNativeLibraryName());

        // VACUUM INTO needs 3.27, the upsert 3.24.
        Assert.True(raw.sqlite3_libversion_number() >= 3_027_000, raw.sqlite3_libversion().utf8_to_string());
    }

    [Fact]
    public void ValuesSurviveAReopen()
    {
        using (var store = folder.Open())
        {
            store.SetInt("gold", 1250);
            store.SetInt("lowest", int.MinValue);
            store.SetInt("highest", int.MaxValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("negative", -3.75f);
            store.SetString("language", "한국어");
            store.SetString("empty", "");
            store.SetInt("changed", 1);
            // The same key changes type here: the string must replace the int, not sit beside it,
            // so that after the reopen GetInt falls back to -1.
            store.SetString("changed", "now a string");
            store.SetInt("rewritten", 1);
            store.SetInt("rewritten", 2);
        }

        using var reopened = folder.Open();
        Assert.Equal(1250, reopened.GetInt("gold"));
        Assert.Equal(int.MinValue, reopened.GetInt("lowest"));
        Assert.Equal(int.MaxValue, reopened.GetInt("highest"));
        // Exact equality holds although 0.1 has no exact binary form: a float widened to the
        // double that SQLite keeps narrows back to the same float.
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal(-3.75f, reopened.GetFloat("negative"));
        Assert.Equal("한국어", reopened.GetString("language"));
        // The default differs from the saved value, so an empty string that was lost or taken for
        // a missing key would show.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("now a string", reopened.GetString("changed"));
        Assert.Equal(-1, reopened.GetInt("changed", -1));
        Assert.Equal(2, reopened.GetInt("rewritten"));

        Assert.False(reopened.HasKey("absent"));
        Assert.Equal(7, reopened.GetInt("absent", 7));
        Assert.Equal(1.5f, reopened.GetFloat("absent", 1.5f));
        Assert.Equal("none", reopened.GetString("absent", "none"));
        Assert.Equal(0, reopened.GetInt("absent"));
        Assert.Equal("", reopened.GetString("absent"));
        Assert.Empty(folder.Lines);
    }

    [Fact]
    public void ConnectionUsesWalWithFullSync()
    {
        using var store = folder.Open();
        store.SetInt("gold", 1);
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));

        // The worker is idle once the flush is through.
        var connection = store.Database!.Connection;
        Assert.Equal("wal", StoreFolder.Scalar(connection, "PRAGMA journal_mode"));
        // 2 means FULL. The setting belongs to a connection and not to the file, so it has to be
        // read from the store's own connection; one from folder.Connect would report its own.
        Assert.Equal(2L, StoreFolder.Scalar(connection, "PRAGMA synchronous"));
    }

    [Fact]
    public void KeysAndValuesWithQuotesAndSqlAreStoredVerbatim()
    {
        string[] keys =
        [
            "it's",
            "\"quoted\"",
            "x'); DROP TABLE entries; --",
            "a' OR '1'='1",
            "$key",
            "%",
            "_",
            "",
            " padded ",
        ];
        using (var store = folder.Open())
        {
            foreach (var key in keys)
            {
                // The value repeats its key, so two keys that were mixed up would give the wrong
                // text back.
                store.SetString(key, key + " → it's \"here\"");
            }
        }

        using (var reopened = folder.Open())
        {
            foreach (var key in keys)
            {
                Assert.Equal(key + " → it's \"here\"", reopened.GetString(key));
            }

            // No pattern or injected condition matches another key.
            Assert.False(reopened.HasKey("it"));
            // The stored key has a space on each side, so a match here would mean that keys are
            // trimmed.
            Assert.False(reopened.HasKey("padded"));
            Assert.False(reopened.HasKey("x"));
        }

        using var connection = folder.Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM entries";
        using var reader = command.ExecuteReader();
        var stored = new List<string>();
        while (reader.Read())
        {
            stored.Add(reader.GetString(0));
        }

        // The query promises no order, so both sides are sorted alike. Comparing whole lists also
        // catches an extra row or a missing one, which reading key by key would not.
        Assert.Equal(keys.Order(StringComparer.Ordinal), stored.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void DisposeLeavesNoJournalBehind()
    {
        var wal = folder.ProfilePath + "-wal";
        using (var store = folder.Open())
        {
            store.SetInt("gold", 3);
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            // The value went through the journal, so finding it empty or gone after the close
            // means that closing moved the value into the main file.
            Assert.True(new FileInfo(wal).Length > 0);
        }

        // SQLite may delete the journal or leave it with no content, and both pass. The existence
        // test comes first because Length throws for a missing file.
        Assert.True(!File.Exists(wal) || new FileInfo(wal).Length == 0);

        // The file alone holds the value.
        using var connection = folder.Connect();
        Assert.Equal(3L, StoreFolder.Scalar(connection, "SELECT value FROM entries WHERE key = 'gold'"));
    }

    [Fact]
    public void EachCheckpointRefreshesTheBackupAndKeepsTheOneBefore()
    {
        using (var first = folder.Open())
        {
            // This value becomes the older generation: the second session's checkpoint moves the
            // backup with gold 40 to the previous file and writes a new one with gold 55.
            first.SetInt("gold", 40);
            first.Checkpoint();
        }

        // A partial copy left by a run that stopped mid-backup must not block the next one.
        File.WriteAllText(folder.BackupPath + ".tmp", "partial");
        using (var store = folder.Open())
        {
            Assert.Equal(folder.BackupPath, store.BackupPath);
            Assert.Equal(folder.OlderBackupPath, store.OlderBackupPath);
            store.SetInt("gold", 55);
            store.SetString("language", "ko");
            store.Checkpoint();
        }

        Assert.False(File.Exists(folder.BackupPath + ".tmp"));
        // Integers come back from SQLite as long, hence 55L where the store was given 55.
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 55L, ["language"] = "ko" }, folder.Rows("profile.backup.db"));
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 40L }, folder.Rows("profile.backup.previous.db"));
        Assert.Empty(folder.Lines);
    }

    [Fact]
    public void ATableDroppedByAnotherProgramDuringPlayIsWrittenAgainFromMemory()
    {
        using var store = folder.Open();
        store.SetInt("gold", 5);
        store.SetString("language", "ko");
        // The table is made with the first batch, so it must be on disk before another connection
        // can drop it.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        using (var other = folder.Connect())
        {
            StoreFolder.Scalar(other, "DROP TABLE entries");
        }

        // Reads come from memory, so play goes on with every value.
        Assert.Equal(5, store.GetInt("gold", -1));
        store.SetInt("gold", 6);
        store.SetInt("gold", 7);
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        // The language was not set again after the drop, so its row shows that the store wrote
        // back all it holds in memory and not just the key that was queued.
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 7L, ["language"] = "ko" }, folder.Rows());
        Assert.Equal(
            [
                $"Profile store {folder.ProfilePath}: could not save (SQLite Error 1: 'no such table: entries'.); trying again.",
                $"Profile store {folder.ProfilePath}: saving again after 1 failed tries.",
            ],
            folder.Lines);
        // The notice is for a recovery made while opening; a table rewritten during play goes to
        // the log alone.
        Assert.Null(store.RecoveryNotice);
    }
}
