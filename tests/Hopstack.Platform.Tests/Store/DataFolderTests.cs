/*
 * Checks which folders DataFolder picks for data and cache on each platform. ForPlatform is given
 * its platform, environment lookup and special folders as arguments, so one table can cover
 * several systems on any machine. A last test reads the real Default and Cache of the machine it
 * runs on.
 */
using System.Runtime.InteropServices;

namespace Hopstack.Platform.Tests.Store;

public sealed class DataFolderTests
{
    private const string WindowsRoaming = @"C:\Users\pip\AppData\Roaming";
    private const string WindowsLocal = @"C:\Users\pip\AppData\Local";

    /// <summary>
    /// An empty or relative XDG value counts as unset and falls back to the home folder. Each
    /// variable is judged alone, as the freebsd row shows with only the cache set. Path.Combine
    /// builds the Windows rows with the separator of the machine running the test.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string> Platforms => new()
    {
        // platform, XDG_DATA_HOME, XDG_CACHE_HOME, data folder, cache folder
        { "linux", "/data/xdg", "/cache/xdg", "/data/xdg/hopstack", "/cache/xdg/hopstack" },
        { "linux", null, null, "/home/pip/.local/share/hopstack", "/home/pip/.cache/hopstack" },
        { "linux", "", "", "/home/pip/.local/share/hopstack", "/home/pip/.cache/hopstack" },
        { "linux", "relative/share", "relative/cache", "/home/pip/.local/share/hopstack", "/home/pip/.cache/hopstack" },
        { "freebsd", null, "/var/cache/pip", "/home/pip/.local/share/hopstack", "/var/cache/pip/hopstack" },
        // The XDG variables are Linux's: the other platforms keep to their own folders whatever they say.
        { "osx", "/data/xdg", "/cache/xdg", "/home/pip/Library/Application Support/Hopstack", "/home/pip/Library/Caches/Hopstack" },
        { "windows", "/data/xdg", null, Path.Combine(WindowsRoaming, "Hopstack"), Path.Combine(WindowsLocal, "Hopstack", "Cache") },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void EachPlatformKeepsDataAndCacheInItsOwnFolders(string platform, string? xdgData, string? xdgCache, string data, string cache)
    {
        // The framework's own OSPlatform values are named in upper case, such as LINUX and OSX.
        var os = OSPlatform.Create(platform.ToUpperInvariant());
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgData, ["XDG_CACHE_HOME"] = xdgCache };
        // Throws for other folders, so a rule that starts to read another special folder fails
        // here instead of getting a made-up path.
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => "/home/pip",
            Environment.SpecialFolder.ApplicationData => WindowsRoaming,
            Environment.SpecialFolder.LocalApplicationData => WindowsLocal,
            _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the rule reads"),
        };

        Assert.Equal(data, DataFolder.ForPlatform(os, cache: false, name => environment.GetValueOrDefault(name), Folder));
        Assert.Equal(cache, DataFolder.ForPlatform(os, cache: true, name => environment.GetValueOrDefault(name), Folder));
    }

    [Fact]
    public void TheFoldersAreAbsoluteAndApart()
    {
        // The real paths differ by machine and user, so only their form and their being different
        // can be checked.
        Assert.True(Path.IsPathRooted(DataFolder.Default));
        Assert.True(Path.IsPathRooted(DataFolder.Cache));
        Assert.NotEqual(DataFolder.Default, DataFolder.Cache);
    }
}
