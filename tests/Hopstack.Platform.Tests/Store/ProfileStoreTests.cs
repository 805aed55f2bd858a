/*
 * Checks that one data folder serves one running game. Taking the folder lock makes the folder,
 * and a second taker gets an error message instead of a lock until the first is disposed; opening
 * a profile goes through the same lock.
 */
namespace Hopstack.Platform.Tests.Store;

public sealed class ProfileStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondLockOnTheFolderIsRefusedUntilTheFirstIsReleased()
    {
        // Neither level of this path exists yet, so taking the lock has to create both.
        var nested = Path.Combine(folder.Folder, "new", "data");
        Assert.True(DataFolderLock.TryAcquire(nested, out var first, out var message));
        Assert.Null(message);
        Assert.Equal(nested, first.Folder);

        Assert.False(DataFolderLock.TryAcquire(nested, out var second, out message));
        Assert.Null(second);
        Assert.Equal($"Another copy of the game is already running with the data folder {nested}; close it and start again.", message);

        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(nested, out var third, out _));
        third.Dispose();
    }

    [Fact]
    public void ASecondCopyOfTheGameIsRefusedAndTheProfileKeepsItsValues()
    {
        Assert.True(folder.TryOpenProfile(out var profile, out var error));
        Assert.Null(error);
        using (profile)
        {
            profile.Store.SetString("language", "ja");

            Assert.False(folder.TryOpenProfile(out var second, out error));
            Assert.Null(second);
            Assert.StartsWith("Another copy of the game is already running", error);
            Assert.Null(profile.RecoveryNotice);
        }

        // The refusal is the caller's to print, once; the log has nothing to add.
        Assert.Empty(folder.Lines);
        // This opening succeeds because disposing the first profile also gave up the folder lock.
        Assert.True(folder.TryOpenProfile(out var reopened, out _));
        using (reopened)
        {
            Assert.Equal("ja", reopened.Store.GetString("language"));
            Assert.Equal(Path.Combine(folder.Folder, "profile.db"), reopened.Store.FilePath);
        }
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesAMessage()
    {
        // An empty file stands where a parent folder is needed, so the folder cannot be made even
        // by a user with full rights. The message has to name the wanted path; the system's own
        // reason after the colon is left open.
        var blocker = Path.Combine(folder.Folder, "a-file");
        File.WriteAllText(blocker, "");
        var wanted = Path.Combine(blocker, "data");

        Assert.False(DataFolderLock.TryAcquire(wanted, out var folderLock, out var error));
        Assert.Null(folderLock);
        Assert.StartsWith($"Cannot use the data folder {wanted}: ", error);
    }
}
