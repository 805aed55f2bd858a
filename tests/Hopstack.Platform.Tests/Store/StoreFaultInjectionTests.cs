namespace Hopstack.Platform.Tests.Store;

// SQLite's own way of proving a store: fail the Nth write or sync of a session, then check what survived.
[Collection(nameof(FaultyFileLayerCollection))]
public sealed class StoreFaultInjectionTests : IDisposable
{
    public void Dispose() => FaultyFileLayer.Disarm();

    [Fact]
    public void FailingTheNthWriteOrSyncLosesNoCommittedValue()
    {
        long operations = 0;
        for (var n = 1; n <= 60; n++)
        {
            using var folder = new StoreFolder();
            FaultyFileLayer.Arm(n);
            Dictionary<string, object> played;
            using (var store = folder.Open(FaultyFileLayer.Name))
            {
                played = Play(store, rounds: 10);
            }

            Assert.True(FaultyFileLayer.Fired == 1, $"operation {n} of {FaultyFileLayer.Operations} failed");
            operations = Math.Max(operations, FaultyFileLayer.Operations);
            FaultyFileLayer.Disarm();

            using (var connection = folder.Connect())
            {
                Assert.Equal("ok", StoreFolder.Scalar(connection, "PRAGMA integrity_check"));
            }

            using var reopened = folder.Open();
            foreach (var (key, value) in played)
            {
                Assert.Equal(value, StoreFolder.Read(reopened, key, value));
            }

            Assert.Empty(folder.Kept());
            Assert.DoesNotContain(ProfileNotices.Restored, folder.Notices.Posted);
        }

        // Every N met an operation of the session: the failures fell on all of its writes and syncs.
        Assert.True(operations >= 60, $"a session makes {operations} writes and syncs");
    }

    // The disk fills up during play and stays full until the game closes: the game plays on, closing gives up after
    // its wait and says what was lost, and the file holds every value saved before the disk filled.
    [Fact]
    public void ADiskThatStaysFullUntilTheEndLosesOnlyWhatCameAfter()
    {
        using var folder = new StoreFolder();
        Dictionary<string, object> saved;
        using (var store = folder.Open(FaultyFileLayer.Name))
        {
            store.ExitWait = TimeSpan.FromMilliseconds(500);
            saved = Play(store, rounds: 5);
            FaultyFileLayer.Arm(1, fromThenOn: true, full: true);
            store.SetInt("Gold : save", 99999);
            Assert.Equal(99999, store.GetInt("Gold : save"));
            Assert.False(store.Flush(TimeSpan.FromMilliseconds(300)));
        }

        FaultyFileLayer.Disarm();
        Assert.Equal([ProfileNotices.DiskFull], folder.Notices.Posted);
        Assert.Contains(folder.Lines, line => line.EndsWith("1 values could not be saved before the game closed: \"Gold : save\".", StringComparison.Ordinal));
        using var reopened = folder.Open();
        foreach (var (key, value) in saved)
        {
            Assert.Equal(value, StoreFolder.Read(reopened, key, value));
        }
    }

    // A session as the game makes one: the first-run values, then rounds that each pay gold and sometimes beat the
    // best score, every round's values on disk before the next (as a player's rounds are seconds apart), and a backup
    // every few rounds. Gives the values set last.
    private static Dictionary<string, object> Play(SqliteKeyValueStore store, int rounds)
    {
        var values = new Dictionary<string, object>
        {
            ["Start Init"] = 0,
            ["Character slot lock id is 0"] = 0,
            ["Background slot lock id is 0"] = 0,
            ["Background slot lock id is 1"] = 0,
            ["Character slot selected id is 0"] = 1,
            ["Background slot selected id is 0"] = 1,
            ["Able count selected id is 1"] = 5,
            ["Gold : save"] = 1500,
            ["SndVol"] = 1f,
            ["Able count update : day"] = "20260115",
        };
        foreach (var (key, value) in values)
        {
            StoreFolder.Set(store, key, value);
        }

        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        for (var round = 1; round <= rounds; round++)
        {
            values["Gold : save"] = 1500 + (round * 37);
            values["Reward bast score : save"] = round * 2500;
            StoreFolder.Set(store, "Gold : save", values["Gold : save"]);
            StoreFolder.Set(store, "Reward bast score : save", values["Reward bast score : save"]);
            if (round % 4 == 0)
            {
                store.Checkpoint();
            }

            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        }

        return values;
    }
}
