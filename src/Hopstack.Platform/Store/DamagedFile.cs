using System.Globalization;

namespace Hopstack.Platform;

/// <summary>Keeps a damaged file out of the way under a dated name beside it, for the player or a developer to look at.</summary>
internal static class DamagedFile
{
    private static readonly string[] sideFileSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Renames <paramref name="path"/> (with its -wal and -shm) to "NAME.damaged-yyyyMMdd-HHmmss" and gives the new
    /// name without the folder. Nothing is deleted: a name already taken gets a counter.
    /// </summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var kept = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(kept); n++)
        {
            kept = $"{path}.damaged-{stamp}-{n}";
        }

        File.Move(path, kept);
        foreach (var suffix in sideFileSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, kept + suffix);
            }
        }

        return Path.GetFileName(kept);
    }
}
