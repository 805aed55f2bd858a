/*
 * Damages a profile in different ways and checks what opening it, or playing on with it, leaves
 * behind: the values, the files kept aside, what the player is told and what the backup holds. A
 * table of named states drives one theory, which saves a good profile with two backups, applies
 * the damage, opens the profile as the game does and compares the outcome with the table. The
 * other tests build cases that need their own steps, such as damaged backups or damage during
 * play. The simulated full disk is shared by the whole process, so it is disarmed after each test.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Hopstack.Platform.Tests.Store;

[Collection(nameof(FaultyFileLayerCollection))]
public sealed partial class StoreRecoveryTests : IDisposable
{
    // Gold is a number whose three bytes are found once in the file, so a test can damage exactly that value.
    private const int Gold = 0x5A3C6E;

    /// <summary>
    /// The values cover the three types a store takes, so a repair is checked for ints, floats and
    /// strings alike. None equals a default that StoreFolder.Read falls back on (-1, -1f or
    /// "absent"), so a lost key cannot pass for a saved one.
    /// </summary>
    private static readonly (string Key, object Value)[] saved =
    [
        ("Gold : save", Gold),
        ("Reward bast score : save", 678),
        ("LangCode", 23),
        ("SndVol", 0.5f),
        ("Able count update : day", "20260115"),
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one damages a folder of its own.
    /// </summary>
    private readonly StoreFolder folder = new();

    public void Dispose()
    {
        // This runs after a failed assertion too; a layer left armed would go on failing writes in
        // the tests that follow.
        FaultyFileLayer.Disarm();
        folder.Dispose();
    }

    /// <summary>
    /// Every profile state the game can meet at start: what is kept aside (a file name pattern, or nothing), whether the
    /// backup's values come back, what the player is told (a notice code, or the one line the game refuses to start
    /// with), and what damage does to the file before the game opens it.
    /// </summary>
    private sealed record ProfileState(
        Func<StoreFolder, IDisposable?> Damage,
        string? Kept = null,
        bool Restored = false,
        string[]? Told = null,
        Func<StoreFolder, string>? Refusal = null,
        Action<SqliteKeyValueStore>? Play = null);

    /// <summary>
    /// The keys have to match the theory's InlineData names. A state without a Refusal must set
    /// Told, if only to an empty list, because the test compares it with the notices posted. Kept
    /// and Restored are separate: a file that is unusable as a whole is moved aside and replaced by
    /// the backup, while one bad value is put back in place, so "random bytes over a value"
    /// restores but keeps nothing aside.
    /// </summary>
    private static readonly Dictionary<string, ProfileState> states = new()
    {
        ["0-byte"] = new(f => Write(f, []), Kept: "profile.db", Restored: true, Told: [ProfileNotices.Restored]),
        ["no table"] = new(f => Replace(f, "CREATE TABLE other (x); INSERT INTO other VALUES (1)"), Kept: "profile.db", Restored: true, Told: [ProfileNotices.Restored]),
        ["empty table"] = new(f => Replace(f, "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, value, sum INTEGER) WITHOUT ROWID"), Kept: "profile.db", Restored: true, Told: [ProfileNotices.Restored]),
        ["truncated"] = new(f => Write(f, File.ReadAllBytes(f.ProfilePath)[..(int)(new FileInfo(f.ProfilePath).Length / 2)]), Kept: "profile.db", Restored: true, Told: [ProfileNotices.Restored]),
        ["text"] = new(f => Write(f, "gold=999999\n"u8.ToArray()), Kept: "profile.db", Restored: true, Told: [ProfileNotices.Restored]),
        ["random bytes over a value"] = new(OverwriteGold, Restored: true, Told: [ProfileNotices.ValuesRestored]),
        ["garbage -wal"] = new(f => GarbageJournal(f), Told: []),
        ["read-only file"] = new(
            f => Chmod(f.ProfilePath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead),
            Refusal: f => $"The profile {f.ProfilePath} is read-only, so progress could not be saved; make it writable and start again."),
        ["read-only folder"] = new(
            f => Chmod(f.Folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute),
            Refusal: f => $"The data folder {f.Folder} is read-only, so progress could not be saved; make it writable and start again."),
        ["locked by another connection"] = new(
            HoldExclusiveLock,
            Refusal: f => $"The profile {f.ProfilePath} is locked by another program; close it and start again."),
        ["full disk"] = new(f => FillDisk(), Told: [ProfileNotices.DiskFull], Play: SaveOnceThereIsRoom),
    };

    /// <summary>
    /// Attribute arguments must be constants, so each case passes a name, and the test looks up the
    /// delegates that belong to it in the table.
    /// </summary>
    [Theory]
    [InlineData("0-byte")]
    [InlineData("no table")]
    [InlineData("empty table")]
    [InlineData("truncated")]
    [InlineData("text")]
    [InlineData("random bytes over a value")]
    [InlineData("garbage -wal")]
    [InlineData("read-only file")]
    [InlineData("read-only folder")]
    [InlineData("locked by another connection")]
    [InlineData("full disk")]
    public void EveryProfileStateKeepsTheProgressAndNeverEmptiesTheBackup(string name)
    {
        var state = states[name];
        folder.Save(saved);
        var backupBefore = File.ReadAllBytes(folder.BackupPath);
        // Dropping the lines logged while saving lets the checks below count just what opening and
        // playing add.
        folder.Lines.Clear();

        bool opened;
        ProfileStore? profile;
        string? error;
        byte[] damaged;
        // A using statement accepts null, so damage that is done once returns nothing to release.
        // The locked state returns its connection, which holds the lock through the opening and
        // lets go before the files are examined.
        using (state.Damage(folder))
        {
            // Read after the damage and before the game sees the file: a refused profile must
            // still equal these bytes, and so must a file that was kept aside.
            damaged = File.ReadAllBytes(folder.ProfilePath);
            // Each state opens through the faulty layer, but only the full disk state arms it.
            opened = folder.TryOpenProfile(out profile, out error, FaultyFileLayer.Name);
        }

        if (state.Refusal is not null)
        {
            // Refused with one line, and nothing is touched: the player mends the cause and plays on.
            Assert.False(opened);
            Assert.Equal(state.Refusal(folder), error);
            Assert.Empty(folder.Kept());
            Assert.Equal(damaged, File.ReadAllBytes(folder.ProfilePath));
            Assert.Equal(backupBefore, File.ReadAllBytes(folder.BackupPath));
            Assert.Empty(folder.Notices.Posted);
            Assert.Empty(folder.Lines);
            // No store was opened, so there is nothing further to read. A folder left read-only
            // here gets its permissions back in StoreFolder.Dispose, which could not delete the
            // contents otherwise.
            return;
        }

        Assert.True(opened, error);
        using (profile)
        {
            var store = profile!.Store;
            foreach (var (key, value) in saved)
            {
                Assert.Equal(value, StoreFolder.Read(store, key, value));
            }

            state.Play?.Invoke(store);
            // This comes after Play, which must leave the saved values in place again, because the
            // new backup is compared with them below.
            store.Checkpoint();
        }

        var kept = folder.Kept();
        if (state.Kept is null)
        {
            Assert.Empty(kept);
        }
        else
        {
            // The name is escaped so that its dot matches a dot and nothing else. After
            // ".damaged-" come eight digits, a hyphen and six digits. Single also fails when a
            // second store file, such as a backup, was moved aside.
            Assert.Matches($@"^{Regex.Escape(state.Kept)}\.damaged-\d{{8}}-\d{{6}}$", Assert.Single(kept));
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Folder, kept[0])));
            // The reason in the brackets differs with the damage, so any text passes there; the
            // path, the kept name and the form of the backup's time are fixed.
            Assert.Matches(
                $@"^The profile {Regex.Escape(folder.ProfilePath)} was damaged \(.+\): kept it as {Regex.Escape(kept[0])} and restored the backup of \d{{4}}-\d\d-\d\d \d\d:\d\d\.$",
                Assert.Single(folder.Lines, line => line.StartsWith("The profile", StringComparison.Ordinal)));
        }

        Assert.Equal(state.Told, folder.Notices.Posted);
        // The log has two wordings for a restore: "restored the backup" for a whole file and "put
        // back" for single values. For a state without a restore, neither may appear.
        Assert.Equal(state.Restored, folder.Lines.Any(line => line.Contains("restored the backup") || line.Contains("put back")));

        // The session's end backed the profile up, and the backup holds every value: it was never replaced by less.
        var backup = folder.Rows("profile.backup.db");
        foreach (var (key, value) in saved)
        {
            // Rows gives SQLite's own types, so the expected value is converted first: 678 becomes
            // 678L and 0.5f becomes 0.5.
            Assert.Equal(Column(value), backup[key]);
        }

        // Opened without the faulty layer, in a new session, so the value has to come from what
        // the last one left on disk.
        using var reopened = folder.Open();
        Assert.Equal(Gold, reopened.GetInt("Gold : save"));
    }

    [Fact]
    public void AnEmptyProfileWithNoBackupIsANewPlayer()
    {
        // The same empty file counts as damage in the "0-byte" state, where a backup exists. With
        // no backup there is no sign of lost progress, so nothing is kept aside, logged or posted.
        File.WriteAllBytes(folder.ProfilePath, []);

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("Gold : save"));
            store.SetInt("Gold : save", 1500);
        }

        Assert.Empty(folder.Kept());
        Assert.Empty(folder.Notices.Posted);
        Assert.Empty(folder.Lines);
        using var reopened = folder.Open();
        Assert.Equal(1500, reopened.GetInt("Gold : save"));
    }

    [Fact]
    public void WithoutABackupAFreshStoreStartsAndTheDamagedFilesAreKept()
    {
        var garbage = new byte[8192];
        var journal = new byte[1000];
        // Fixed seeds give the same bytes on every run, and two different seeds make a mix-up of
        // the file and its journal show.
        new Random(3).NextBytes(garbage);
        new Random(4).NextBytes(journal);
        File.WriteAllBytes(folder.ProfilePath, garbage);
        File.WriteAllBytes(folder.ProfilePath + "-wal", journal);

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("gold"));
            store.SetInt("gold", 9);
            var kept = Assert.Single(folder.Kept());
            Assert.Equal(garbage, File.ReadAllBytes(Path.Combine(folder.Folder, kept)));
            // The journal belongs to the damaged database, so it moves along under the kept name
            // and does not stay beside the fresh profile.
            Assert.Equal(journal, File.ReadAllBytes(Path.Combine(folder.Folder, kept + "-wal")));
            Assert.Equal(
                $"The profile {folder.ProfilePath} was damaged (file is not a database): kept it as {kept} and started a fresh profile (there was no backup).",
                Assert.Single(folder.Lines));
            Assert.Equal(folder.Lines[0], store.RecoveryNotice);
            Assert.Equal([ProfileNotices.Reset], folder.Notices.Posted);
        }

        using var reopened = folder.Open();
        Assert.Equal(9, reopened.GetInt("gold"));
        // The notice belongs to the opening that did the recovery; the next one finds a sound file
        // and has none.
        Assert.Null(reopened.RecoveryNotice);
    }

    [Fact]
    public void WhenTheNewestBackupIsDamagedTooTheOneBeforeIsRestored()
    {
        folder.Save(("gold", 120), ("language", "ko"));
        File.WriteAllText(folder.ProfilePath, "not a database at all");
        // Save left the same values in both generations. With the newest overwritten, 120 and "ko"
        // can come from the older one alone.
        File.WriteAllText(folder.BackupPath, "nor is this");

        using (var store = folder.Open())
        {
            Assert.Equal(120, store.GetInt("gold"));
            Assert.Equal("ko", store.GetString("language"));
            var kept = folder.Kept();
            // Each name is cut at ".damaged", so "profile.db.damaged-..." becomes "profile.db".
            // Kept sorts ordinally, which puts the backup before the profile.
            Assert.Equal(["profile.backup.db", "profile.db"], kept.Select(name => name[..name.IndexOf(".damaged", StringComparison.Ordinal)]));
            Assert.Matches(
                $@"^The profile .+ was damaged \(file is not a database\): kept it as profile\.db\.damaged-[-\d]+ and restored the backup of .+ " +
                @"\(the backup profile\.backup\.db was damaged too \(file is not a database\); it is kept as profile\.backup\.db\.damaged-[-\d]+\)\.$",
                Assert.Single(folder.Lines));
        }

        // Both backups are whole again after that session.
        Assert.Equal(120L, folder.Rows("profile.backup.db")["gold"]);
    }

    [Fact]
    public void WhenEveryBackupIsDamagedAFreshStoreStarts()
    {
        folder.Save(("gold", 120));
        File.WriteAllText(folder.ProfilePath, "not a database at all");
        File.WriteAllText(folder.BackupPath, "nor is this");
        File.WriteAllText(folder.OlderBackupPath, "nor this");

        using var store = folder.Open();
        Assert.False(store.HasKey("gold"));
        // The profile and both backups are each moved aside, even though none of them could be
        // used.
        Assert.Equal(3, folder.Kept().Length);
        Assert.Contains("started a fresh profile (the backup profile.backup.db was damaged too", Assert.Single(folder.Lines));
        Assert.Equal([ProfileNotices.Reset], folder.Notices.Posted);
    }

    [Fact]
    public void AValueWhoseChecksumFailsAndThatNoBackupHoldsIsRemoved()
    {
        using (var store = folder.Open())
        {
            store.SetInt("gold", 10);
        }

        using (var other = folder.Connect())
        {
            // The row is written past the store with a sum that does not fit its value, so opening
            // takes it for damage. The row for gold keeps its own sum and must stay as it is.
            StoreFolder.Scalar(other, "INSERT INTO entries (key, value, sum) VALUES ('stray', 5, 1)");
        }

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("stray"));
            Assert.Equal(10, store.GetInt("gold"));
        }

        Assert.Equal($"The profile {folder.ProfilePath} had damaged values: put back \"stray\" removed (no backup holds it).", Assert.Single(folder.Lines));
        // The row has to be gone from the file as well, not merely hidden from reads.
        Assert.False(folder.Rows().ContainsKey("stray"));
    }

    [Fact]
    public void AProfileFromBeforeChecksumsIsReadAsItIsAndGetsThem()
    {
        using (var old = folder.Connect())
        {
            // This table has no sum column, so there is nothing to check the values against and
            // they are accepted as they stand.
            StoreFolder.Scalar(old, "CREATE TABLE entries (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID; " +
                "INSERT INTO entries VALUES ('gold', 300), ('language', 'ja'), ('volume', 0.25)");
        }

        using (var store = folder.Open())
        {
            Assert.Equal(300, store.GetInt("gold"));
            Assert.Equal("ja", store.GetString("language"));
            Assert.Equal(0.25f, store.GetFloat("volume"));
        }

        Assert.Empty(folder.Lines);
        using var connection = folder.Connect();
        // A missing sum column would make the query throw, so a count of zero shows both that the
        // column was added and that no row was left without a sum.
        Assert.Equal(0L, StoreFolder.Scalar(connection, "SELECT count(*) FROM entries WHERE sum IS NULL"));
    }

    [Fact]
    public void DamageFoundDuringPlayKeepsTheFileAsideAndLosesNothing()
    {
        using var store = folder.Open();
        store.SetInt("gold", 50);
        store.SetString("language", "ko");
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));

        // Point the table at a page past the end of the file: every later use of it meets SQLITE_CORRUPT.
        using (var other = folder.Connect())
        {
            // A connection keeps the schema it has read until the version in the file changes.
            // Raising it by one, say from 1 to 2, makes the store's open connection load the bad
            // root page; with the old number it could go on using the sound one it remembers.
            var version = (long)StoreFolder.Scalar(other, "PRAGMA schema_version")!;
            // SQLite refuses a direct update of its schema table unless writable_schema is on.
            StoreFolder.Scalar(other, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET rootpage = 99 WHERE name = 'entries'; " +
                $"PRAGMA writable_schema = OFF; PRAGMA schema_version = {version + 1}");
        }

        store.SetInt("gold", 60);
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        // The language was last set before the damage, so its row in the new file must have come
        // from the store's memory.
        Assert.Equal(new Dictionary<string, object> { ["gold"] = 60L, ["language"] = "ko" }, folder.Rows());
        var kept = Assert.Single(folder.Kept());
        Assert.Equal(
            [
                $"The profile {folder.ProfilePath} was damaged during play (database disk image is malformed): kept it as {kept}; this session's values go into a new file.",
                $"Profile store {folder.ProfilePath}: saving again after 1 failed tries.",
            ],
            folder.Lines);
    }

    [Fact]
    public void ABackupIsNeverReplacedByAProfileThatLostValues()
    {
        folder.Save(("gold", 70), ("language", "ko"), ("volume", 0.5f));
        using (var store = folder.Open())
        {
            // Another program empties the file under the running game.
            using (var other = folder.Connect())
            {
                StoreFolder.Scalar(other, "DELETE FROM entries WHERE key <> 'gold'");
            }

            // The file now has one row against the backup's three, which is what makes the
            // checkpoint decline to refresh the backup.
            store.SetInt("gold", 71);
            store.Checkpoint();
        }

        Assert.Equal(3, folder.Rows("profile.backup.db").Count);
        Assert.Contains(folder.Lines, line => line.EndsWith("the backup was not refreshed: it holds fewer values (1) than the backup (3), so the backup is kept.", StringComparison.Ordinal));

        // The next start puts the lost values back from that backup.
        using var reopened = folder.Open();
        Assert.Equal("ko", reopened.GetString("language"));
        // The backup still has gold 70, but the profile's newer 71 stays: the missing keys are
        // filled in and the one that is present is not overwritten.
        Assert.Equal(71, reopened.GetInt("gold"));
    }

    // Each value as SQLite gives it back: integers as long, floats as double.
    private static object Column(object saved) => saved switch
    {
        float f => (double)f,
        int i => (long)i,
        _ => saved,
    };

    /// <summary>
    /// Returns null, as the other one-off damages do, so that it fits ProfileState.Damage with
    /// nothing to release.
    /// </summary>
    private static IDisposable? Write(StoreFolder f, byte[] bytes)
    {
        File.WriteAllBytes(f.ProfilePath, bytes);
        return null;
    }

    private static IDisposable? Replace(StoreFolder f, string sql)
    {
        // With the old file gone, Connect creates a new database at the same path, holding just
        // what the SQL makes. The connection closes on return, before the game opens the file.
        File.Delete(f.ProfilePath);
        using var connection = f.Connect();
        StoreFolder.Scalar(connection, sql);
        return null;
    }

    private static IDisposable? OverwriteGold(StoreFolder f)
    {
        var bytes = File.ReadAllBytes(f.ProfilePath);
        // These are the bytes of the Gold constant, highest first, as SQLite stores an integer
        // that fits in three bytes. Change the two together.
        byte[] gold = [0x5A, 0x3C, 0x6E];
        var at = bytes.AsSpan().IndexOf(gold);
        // IndexOf gives -1 when nothing is found, and the second search starts one byte further
        // on. A second match would leave it unclear whether the value or some other part of the
        // file gets damaged.
        Assert.True(at > 0 && bytes.AsSpan(at + 1).IndexOf(gold) < 0, "the gold value is found once in the file");
        // The new bytes are 0x0186A0, or 100,000: still a valid three-byte integer. The file keeps
        // its structure and SQLite reads it without complaint, so the checksum alone shows that
        // the value is wrong.
        new byte[] { 0x01, 0x86, 0xA0 }.CopyTo(bytes, at);
        File.WriteAllBytes(f.ProfilePath, bytes);
        return null;
    }

    private static IDisposable? GarbageJournal(StoreFolder f)
    {
        var garbage = new byte[40000];
        new Random(11).NextBytes(garbage);
        // SQLite ignores a journal whose header does not check out. The saved values are already
        // in the main file, so the profile opens whole and the player is told nothing.
        File.WriteAllBytes(f.ProfilePath + "-wal", garbage);
        return null;
    }

    private static IDisposable? Chmod(string path, UnixFileMode mode)
    {
        // SetUnixFileMode throws on Windows, hence the check.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }

        return null;
    }

    private static IDisposable HoldExclusiveLock(StoreFolder f)
    {
        var other = f.Connect();
        // In exclusive locking mode a connection keeps its lock after the COMMIT, until it is
        // closed. The UPDATE makes it take the write lock, and setting each value to itself leaves
        // the data as it was.
        StoreFolder.Scalar(other, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE entries SET value = value; COMMIT");
        return other;
    }

    private static IDisposable? FillDisk()
    {
        // Failures start with the first operation and go on. Nothing is returned to end them, so
        // the disk is still full after the opening, until SaveOnceThereIsRoom disarms the layer.
        FaultyFileLayer.Arm(1, fromThenOn: true, full: true);
        return null;
    }

    // The disk had no room even for the journal's shared memory, so the profile opened for the game alone. The
    // round's gold cannot be saved: the player is told, plays on with it, and it is saved once there is room.
    private static void SaveOnceThereIsRoom(SqliteKeyValueStore store)
    {
        Assert.Equal(ProfileAccess.Alone, store.Access);
        store.SetInt("Gold : save", Gold + 100);
        // The flush must give up after its short wait, while the read that follows still sees the
        // new gold in memory.
        Assert.False(store.Flush(TimeSpan.FromMilliseconds(300)));
        Assert.Equal(Gold + 100, store.GetInt("Gold : save"));
        FaultyFileLayer.Disarm();
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        // The gold goes back to its saved value because the theory then compares the backup and
        // the reopened profile with the saved list.
        store.SetInt("Gold : save", Gold);
    }
}
