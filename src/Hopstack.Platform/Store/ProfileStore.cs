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

    /// <summary>One line telling that a damaged profile was replaced, for the game to show; null when none was.</summary>
    public string? RecoveryNotice => Store.RecoveryNotice;

    /// <summary>
    /// Locks <paramref name="folder"/> (creating it when missing) and opens the store in it. When that is impossible
    /// (another copy of the game holds the folder, the profile is locked by another program, the folder cannot be
    /// written) gives one line for the player in <paramref name="error"/>, also written to <paramref name="log"/>.
    /// </summary>
    public static bool TryOpen(string folder, DiagnosticLog log, [NotNullWhen(true)] out ProfileStore? profile, [NotNullWhen(false)] out string? error)
    {
        profile = null;
        if (!DataFolderLock.TryAcquire(folder, out var folderLock, out error))
        {
            log.Write(error);
            return false;
        }

        try
        {
            profile = new ProfileStore(SqliteKeyValueStore.Open(Path.Combine(folder, FileName), log), folderLock);
            return true;
        }
        catch (StoreOpenException e)
        {
            folderLock.Dispose();
            error = e.Message;
            log.Write(error);
            return false;
        }
    }

    /// <summary>Closes the store (its file then stands alone) and releases the folder.</summary>
    public void Dispose()
    {
        Store.Dispose();
        folderLock.Dispose();
    }
}
