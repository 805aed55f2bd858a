using System.Runtime;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The runtime's notes of which methods start-up compiles (multicore JIT): with them it compiles those methods ahead
/// on other cores while the window opens, which cuts much of the game's start-up time. The notes are a cache, kept in
/// the cache folder rather than with the player's data, and the runtime writes them afresh at each exit. A very first
/// start, with no notes of its own yet, begins from the ones recorded against this very build, which ship beside the
/// program (tools/record-startup-profile.sh); the runtime checks each assembly they name against the one it loads
/// and passes over what no longer matches, so a wrong or damaged file only costs the time it would have saved.
/// </summary>
internal static class StartUpProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts the notes in <paramref name="cacheFolder"/>, from the ones in <paramref name="programFolder"/> when the cache has none.</summary>
    public static void Start(string cacheFolder, string programFolder)
    {
        try
        {
            Directory.CreateDirectory(cacheFolder);
            Seed(cacheFolder, programFolder);
            ProfileOptimization.SetProfileRoot(cacheFolder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without the notes the game only starts a little slower.
        }
    }

    /// <summary>
    /// Copies the notes that ship in <paramref name="programFolder"/> into <paramref name="cacheFolder"/> when that
    /// holds none yet; true when it did. Notes of the cache's own are never replaced: they are the latest start's.
    /// </summary>
    public static bool Seed(string cacheFolder, string programFolder)
    {
        var cached = Path.Combine(cacheFolder, FileName);
        var shipped = Path.Combine(programFolder, FileName);
        if (File.Exists(cached) || !File.Exists(shipped))
        {
            return false;
        }

        try
        {
            File.Copy(shipped, cached, overwrite: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy cut short is only notes the runtime cannot read; it records new ones over them at exit.
            return false;
        }
    }
}
