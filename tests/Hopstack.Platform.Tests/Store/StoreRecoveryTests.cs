using System.Text.RegularExpressions;

namespace Hopstack.Platform.Tests.Store;

public sealed partial class StoreRecoveryTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(0, "file is not a database")]
    [InlineData(4096, "failed its check: ")]
    public void DamagedFileIsKeptAsideAndTheBackupRestored(int garbageOffset, string damage)
    {
        using (var first = folder.Open())
        {
            first.SetInt("gold", 120);
            first.SetFloat("volume", 0.25f);
            first.SetString("language", "ko");
        }

        // This clean open copies those values into the backup.
        folder.Open().Dispose();
        var damaged = File.ReadAllBytes(folder.ProfilePath);
        new Random(7).NextBytes(damaged.AsSpan(garbageOffset, 4096));
        File.WriteAllBytes(folder.ProfilePath, damaged);

        using var store = folder.Open();
        Assert.Equal(120, store.GetInt("gold"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal("ko", store.GetString("language"));

        var kept = Assert.Single(folder.Kept());
        Assert.Matches(KeptName(), kept);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(folder.Folder, kept)));

        var line = Assert.Single(folder.Lines);
        Assert.Equal(store.RecoveryNotice, line);
        Assert.DoesNotContain('\n', line);
        Assert.StartsWith($"The profile {folder.ProfilePath} was damaged ({damage}", line);
        Assert.Matches($@"\): kept it as {Regex.Escape(kept)} and restored the backup of \d{{4}}-\d\d-\d\d \d\d:\d\d\.$", line);
    }

    [Fact]
    public void WithoutABackupAFreshStoreStartsAndTheDamagedFilesAreKept()
    {
        var garbage = new byte[8192];
        var journal = new byte[1000];
        new Random(3).NextBytes(garbage);
        new Random(4).NextBytes(journal);
        File.WriteAllBytes(folder.ProfilePath, garbage);
        File.WriteAllBytes(folder.ProfilePath + "-wal", journal);

        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("gold"));
            store.SetInt("gold", 9);
            var kept = Assert.Single(folder.Kept());
            Assert.Matches(KeptName(), kept);
            Assert.Equal(garbage, File.ReadAllBytes(Path.Combine(folder.Folder, kept)));
            Assert.Equal(journal, File.ReadAllBytes(Path.Combine(folder.Folder, kept + "-wal")));
            Assert.Equal(
                $"The profile {folder.ProfilePath} was damaged (file is not a database): kept it as {kept} and started a fresh profile (there was no backup).",
                Assert.Single(folder.Lines));
            Assert.Equal(folder.Lines[0], store.RecoveryNotice);
        }

        using var reopened = folder.Open();
        Assert.Equal(9, reopened.GetInt("gold"));
        Assert.Null(reopened.RecoveryNotice);
    }

    [Fact]
    public void ADamagedBackupIsKeptAsideTooAndAFreshStoreStarts()
    {
        folder.Open().Dispose();
        File.WriteAllText(folder.ProfilePath, "not a database at all");
        var backupPath = Path.Combine(folder.Folder, "profile.backup.db");
        File.WriteAllText(backupPath, "nor is this");

        using var store = folder.Open();
        Assert.False(store.HasKey("gold"));
        var kept = folder.Kept();
        Assert.Equal(2, kept.Length);
        Assert.Equal(["not a database at all", "nor is this"], kept.Select(name => File.ReadAllText(Path.Combine(folder.Folder, name))));
        Assert.Equal(
            $"The profile {folder.ProfilePath} was damaged (file is not a database): kept it as {kept[0]} and started a fresh profile " +
            $"(the backup was damaged too: file is not a database; its copy is kept as {kept[1]}).",
            Assert.Single(folder.Lines));

        // The next clean open backs up the fresh store.
        using var backup = folder.Connect("profile.backup.db");
        Assert.Equal(0L, StoreFolder.Scalar(backup, "SELECT count(*) FROM entries"));
    }

    [Fact]
    public void DamageFoundAtAReadDuringPlayRestoresTheBackupAndRetries()
    {
        using (var first = folder.Open())
        {
            first.SetInt("gold", 50);
        }

        using var store = folder.Open();
        store.SetInt("gold", 80);

        // Point the table at a page past the end of the file: every later read of it meets SQLITE_CORRUPT.
        using (var other = folder.Connect())
        {
            var version = (long)StoreFolder.Scalar(other, "PRAGMA schema_version")!;
            StoreFolder.Scalar(other, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET rootpage = 99 WHERE name = 'entries'; " +
                $"PRAGMA writable_schema = OFF; PRAGMA schema_version = {version + 1}");
        }

        // The value from the last clean open comes back; the write after it was in the damaged file.
        Assert.Equal(50, store.GetInt("gold"));
        store.SetInt("gold", 60);
        Assert.Equal(60, store.GetInt("gold"));

        var kept = Assert.Single(folder.Kept());
        Assert.Matches(
            $@"^The profile {Regex.Escape(folder.ProfilePath)} was damaged \(database disk image is malformed\): kept it as {Regex.Escape(kept)} and restored the backup of .+\.$",
            Assert.Single(folder.Lines));
    }

    [Fact]
    public void ALockedProfileIsReportedAndLeftInPlace()
    {
        using (var first = folder.Open())
        {
            first.SetInt("gold", 11);
        }

        using (var other = folder.Connect())
        {
            StoreFolder.Scalar(other, "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE entries SET value = 12; COMMIT");

            Assert.False(ProfileStore.TryOpen(folder.Folder, folder.Log, out var profile, out var error));
            Assert.Null(profile);
            Assert.Equal($"The profile {folder.ProfilePath} is locked by another program; close it and start again.", error);
            Assert.Equal(error, Assert.Single(folder.Lines));
            Assert.Empty(folder.Kept());
        }

        // The failed open released the data folder, and the file is untouched.
        Assert.True(ProfileStore.TryOpen(folder.Folder, folder.Log, out var reopened, out _));
        using (reopened)
        {
            Assert.Equal(12, reopened.Store.GetInt("gold"));
        }
    }

    [GeneratedRegex(@"^profile\.db\.damaged-\d{8}-\d{6}(-\d+)?$")]
    private static partial Regex KeptName();
}
