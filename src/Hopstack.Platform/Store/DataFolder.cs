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

    /// <summary>The folder the host asked for (its --data-dir), made absolute, or <see cref="Default"/> when none was given.</summary>
    public static string Resolve(string? requested) =>
        string.IsNullOrWhiteSpace(requested) ? Default : Path.GetFullPath(requested);

    // The XDG rules: a relative or empty XDG_DATA_HOME is ignored in favour of ~/.local/share.
    internal static string ForXdg(string? xdgDataHome, string home) =>
        Path.Combine(
            !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome) ? xdgDataHome : Path.Combine(home, ".local", "share"),
            "hopstack");
}
