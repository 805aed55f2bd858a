namespace Hopstack.Platform;

/// <summary>Where the per-user files (the profile, its backup, the lock) live.</summary>
public static class DataFolder
{
    /// <summary>
    /// The platform's usual per-user data folder: $XDG_DATA_HOME/hopstack or ~/.local/share/hopstack on Linux,
    /// Application Support on macOS, the roaming application data folder on Windows.
    /// </summary>
    public static string Default
    {
        get
        {
            if (OperatingSystem.IsWindows())
            {
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hopstack");
            }

            if (OperatingSystem.IsMacOS())
            {
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hopstack");
            }

            return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        }
    }

    /// <summary>
    /// The per-user cache folder, for what the game can always make again (the start-up's compile profile):
    /// $XDG_CACHE_HOME/hopstack or ~/.cache/hopstack on Linux, Caches on macOS, the local application data folder on
    /// Windows.
    /// </summary>
    public static string Cache
    {
        get
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (OperatingSystem.IsWindows())
            {
                return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hopstack", "Cache");
            }

            if (OperatingSystem.IsMacOS())
            {
                return Path.Combine(home, "Library", "Caches", "Hopstack");
            }

            return CacheForXdg(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), home);
        }
    }

    /// <summary>The folder the host asked for (its --data-dir), made absolute, or <see cref="Default"/> when none was given.</summary>
    public static string Resolve(string? requested) =>
        string.IsNullOrWhiteSpace(requested) ? Default : Path.GetFullPath(requested);

    // The XDG rules: a relative or empty XDG_DATA_HOME is ignored in favour of ~/.local/share.
    internal static string ForXdg(string? xdgDataHome, string home) => Xdg(xdgDataHome, Path.Combine(home, ".local", "share"));

    // Likewise XDG_CACHE_HOME and ~/.cache.
    internal static string CacheForXdg(string? xdgCacheHome, string home) => Xdg(xdgCacheHome, Path.Combine(home, ".cache"));

    private static string Xdg(string? variable, string fallback) =>
        Path.Combine(!string.IsNullOrEmpty(variable) && Path.IsPathRooted(variable) ? variable : fallback, "hopstack");
}
