using System.Diagnostics.CodeAnalysis;

namespace Hopstack.Platform;

/// <summary>
/// An exclusive hold on the data folder for the life of the process, so a second running copy of the game is refused
/// instead of sharing the profile. The lock file itself stays behind: removing it on exit would let two later copies
/// lock two different files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The name of the lock file inside the data folder.</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    /// <summary>The folder this lock holds.</summary>
    public string Folder { get; }

    /// <summary>
    /// Creates <paramref name="folder"/> when missing and takes its lock. On failure gives one line for the player:
    /// another copy holds the folder, the folder is read-only, or it cannot be used.
    /// </summary>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? folderLock, [NotNullWhen(false)] out string? message)
    {
        folderLock = null;
        try
        {
            Directory.CreateDirectory(folder);

            // The write bits are read rather than trusted to the system: an administrator may write anywhere, and
            // the player who marked the folder read-only would still lose the session's progress.
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(folder) & UnixFileMode.UserWrite) == 0)
            {
                message = $"The data folder {folder} is read-only, so progress could not be saved; make it writable and start again.";
                return false;
            }

            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            folderLock = new DataFolderLock(folder, stream);
            message = null;
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            message = $"Another copy of the game is already running with the data folder {folder}; close it and start again.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            message = $"Cannot use the data folder {folder}: {e.Message}";
        }

        return false;
    }

    /// <summary>Releases the folder for another copy of the game; the lock file stays.</summary>
    public void Dispose() => stream.Dispose();

    // A sharing violation: ERROR_SHARING_VIOLATION / ERROR_LOCK_VIOLATION on Windows; elsewhere the runtime takes an
    // advisory flock and reports its EWOULDBLOCK errno (11 on Linux, 35 on the BSDs and macOS).
    private static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        unchecked((int)0x80070020) or unchecked((int)0x80070021) => true,
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };
}
