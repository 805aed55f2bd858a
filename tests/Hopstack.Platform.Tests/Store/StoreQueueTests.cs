namespace Hopstack.Platform.Tests.Store;

public sealed class StoreQueueTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Another program holds the write lock for longer than one try waits: the game's writes return at once, reads see
    // them, nothing is lost, and a key written many times meanwhile is written once when the lock goes.
    [Fact]
    public void WritesWaitOutAnotherProgramsLockWithoutHoldingTheGame()
    {
        using var store = folder.Open();
        store.SetInt("gold", 1);
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        var rowsBefore = store.RowsWritten;

        using (var other = folder.Connect())
        {
            StoreFolder.Scalar(other, "BEGIN IMMEDIATE");
            for (var gold = 2; gold <= 500; gold++)
            {
                store.SetInt("gold", gold);
                store.SetString("language", gold % 2 == 0 ? "ko" : "ja");
                Assert.Equal(gold, store.GetInt("gold"));
            }

            // Past one try's wait for the lock: the worker pauses and tries again, and the values stay queued.
            var busy = $"Profile store {folder.ProfilePath}: locked by another program; saving waits for it.";
            Assert.True(SpinWait.SpinUntil(() => Logged(busy), TimeSpan.FromSeconds(10)));
            Assert.False(store.Flush(TimeSpan.Zero));
            Assert.Equal(1L, StoreFolder.Scalar(other, "SELECT value FROM entries WHERE key = 'gold'"));
            StoreFolder.Scalar(other, "COMMIT");
        }

        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 500L, ["language"] = "ko" }, folder.Rows());
        Assert.True(store.RowsWritten - rowsBefore <= 4, $"{store.RowsWritten - rowsBefore} rows written for 998 writes of 2 keys");
    }

    // Batches go to disk in the order the writes were made: another program reading the file at any moment sees the
    // state after some prefix of the writes, never an older value after a newer one.
    [Fact]
    public async Task AReaderOfTheFileOnlyEverSeesTheWritesInTheirOrder()
    {
        using var store = folder.Open();
        var writing = Task.Run(() =>
        {
            for (var n = 1; n <= 300; n++)
            {
                store.SetInt("gold", n);
                store.SetInt("seen", n);
                Thread.Yield();
            }
        });

        var seen = new List<(long Gold, long Seen)>();
        using (var reader = folder.Connect())
        {
            while (seen.Count == 0 || seen[^1].Gold < 300)
            {
                using var command = reader.CreateCommand();
                command.CommandText = "SELECT (SELECT value FROM entries WHERE key = 'gold'), (SELECT value FROM entries WHERE key = 'seen')";
                try
                {
                    using var row = command.ExecuteReader();
                    if (row.Read() && !row.IsDBNull(0) && !row.IsDBNull(1))
                    {
                        seen.Add((row.GetInt64(0), row.GetInt64(1)));
                    }
                }
                catch (Microsoft.Data.Sqlite.SqliteException)
                {
                    // The table is made by the first batch.
                }
            }
        }

        await writing;
        Assert.All(seen, row => Assert.True(row.Seen == row.Gold || row.Seen == row.Gold - 1, $"gold {row.Gold} with seen {row.Seen}"));
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.True(pair.Second.Gold >= pair.First.Gold, $"gold went from {pair.First.Gold} to {pair.Second.Gold}"));
    }

    private bool Logged(string line)
    {
        lock (folder.Lines)
        {
            return folder.Lines.Contains(line);
        }
    }

    // The exit writes what is still queued; the next start finds it.
    [Fact]
    public void ClosingWritesWhatIsStillQueued()
    {
        using (var store = folder.Open())
        {
            for (var i = 0; i < 100; i++)
            {
                store.SetInt("key " + i, i);
            }
        }

        using var reopened = folder.Open();
        Assert.Equal(Enumerable.Range(0, 100), Enumerable.Range(0, 100).Select(i => reopened.GetInt("key " + i, -1)));
    }
}
