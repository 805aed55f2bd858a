using System.Diagnostics.CodeAnalysis;

namespace Hopstack.Platform;

/// <summary>
/// The player's profile as the desktop host opens it: the data folder's lock and the durable store in it, released
/// together.
/// </summary>
public sealed class ProfileStore : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "profile.db";

    private readonly DataFolderLock folderLock;

    private ProfileStore(SqliteKeyValueStore store, DataFolderLock folderLock)
    {
        Store = store;
        this.folderLock = folderLock;
    }

    /// <summary>The profile's store, open until this is disposed.</summary>
    public SqliteKeyValueStore Store { get; }

    /// <summary>One line telling that a damaged profile was replaced, already in the log; null when none was.</summary>
    public string? RecoveryNotice => Store.RecoveryNotice;

    /// <summary>
    /// Opens the store in the folder <paramref name="folderLock"/> holds, and keeps the lock with it. When that is
    /// impossible (the profile is read-only, locked by another program, or cannot be read) releases the lock and gives
    /// one line for the player in <paramref name="error"/>, for the caller to show: it is not logged here, so it is
    /// printed once.
    /// </summary>
    public static bool TryOpen(
        DataFolderLock folderLock,
        DiagnosticLog log,
        PlayerNotices notices,
        [NotNullWhen(true)] out ProfileStore? profile,
        [NotNullWhen(false)] out string? error) =>
        TryOpen(folderLock, log, notices, null, out profile, out error);

    /// <summary>
    /// Takes the data folder <paramref name="folder"/> and opens its store as the overload with a lock does; the
    /// folder's lock goes with the store. Refused when another copy of the game holds the folder.
    /// </summary>
    public static bool TryOpen(
        string folder,
        DiagnosticLog log,
        PlayerNotices notices,
        [NotNullWhen(true)] out ProfileStore? profile,
        [NotNullWhen(false)] out string? error)
    {
        if (!DataFolderLock.TryAcquire(folder, out var folderLock, out error))
        {
            profile = null;
            return false;
        }

        return TryOpen(folderLock, log, notices, null, out profile, out error);
    }

    /// <summary>As the public overload, through the SQLite VFS <paramref name="fileLayer"/> (tests inject faults with one).</summary>
    internal static bool TryOpen(
        DataFolderLock folderLock,
        DiagnosticLog log,
        PlayerNotices notices,
        string? fileLayer,
        [NotNullWhen(true)] out ProfileStore? profile,
        [NotNullWhen(false)] out string? error)
    {
        profile = null;
        try
        {
            profile = new ProfileStore(SqliteKeyValueStore.Open(Path.Combine(folderLock.Folder, FileName), log, notices, fileLayer), folderLock);
            error = null;
            return true;
        }
        catch (StoreOpenException e)
        {
            folderLock.Dispose();
            error = e.Message;
            return false;
        }
    }

    /// <summary>Writes what is queued and closes the store (its file then stands alone), then releases the folder.</summary>
    public void Dispose()
    {
        Store.Dispose();
        folderLock.Dispose();
    }
}
