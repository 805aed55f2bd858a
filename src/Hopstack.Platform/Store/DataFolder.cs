using System.Runtime.InteropServices;

namespace Hopstack.Platform;

/// <summary>
/// Where the game's per-user files live. The data folder holds what a player would grieve to lose (the profile, its
/// backup, the lock, the log) where players and backup tools look for a game's saves; the cache folder, apart from
/// it, holds what the game can make again (such as the start-up profile), which backup tools skip and a player may
/// clear. Both follow the platform's own rule, in one place.
/// </summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: $XDG_DATA_HOME/hopstack, else ~/.local/share/hopstack, on Linux; %APPDATA%\Hopstack (the
    /// roaming application data) on Windows; ~/Library/Application Support/Hopstack on macOS.
    /// </summary>
    public static string Default => ForPlatform(CurrentPlatform, cache: false, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    /// <summary>
    /// The cache folder: $XDG_CACHE_HOME/hopstack, else ~/.cache/hopstack, on Linux; %LOCALAPPDATA%\Hopstack\Cache on
    /// Windows; ~/Library/Caches/Hopstack on macOS.
    /// </summary>
    public static string Cache => ForPlatform(CurrentPlatform, cache: true, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    private static OSPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    /// <summary>
    /// The data or cache folder on <paramref name="platform"/>, from its environment variables and the folders it
    /// names (<paramref name="folder"/>); every platform other than Windows and macOS follows the XDG rules.
    /// </summary>
    internal static string ForPlatform(OSPlatform platform, bool cache, Func<string, string?> environment, Func<Environment.SpecialFolder, string> folder)
    {
        if (platform == OSPlatform.Windows)
        {
            // The roaming folder follows a player from machine to machine; a cache stays on the one it was made on.
            return cache
                ? Path.Combine(folder(Environment.SpecialFolder.LocalApplicationData), "Hopstack", "Cache")
                : Path.Combine(folder(Environment.SpecialFolder.ApplicationData), "Hopstack");
        }

        var home = folder(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX)
        {
            return Path.Combine(home, "Library", cache ? "Caches" : "Application Support", "Hopstack");
        }

        // A relative or empty XDG variable is ignored in favour of its default under the home folder.
        var xdg = environment(cache ? "XDG_CACHE_HOME" : "XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : cache ? Path.Combine(home, ".cache") : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "hopstack");
    }
}
