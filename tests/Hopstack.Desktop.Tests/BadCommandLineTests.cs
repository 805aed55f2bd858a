/*
 * Starts the game as a separate process for each row of one theory and judges it by its exit code
 * and printed output. Placeholders in the row's arguments are first swapped for real paths under a
 * temporary root, and the tree below that root is listed before and after the run. A refusal with
 * code 2 must also print the usage and leave the tree as it was, while code 1 belongs to runs that
 * played and then could not write an output file.
 */
namespace Hopstack.Desktop.Tests;

/// <summary>
/// Every bad command line the game has met, run as a player's shell runs it: one line naming the fault, never a stack
/// trace; a bad flag or value exits with 2 before anything is written, an output file that cannot be written with 1.
/// </summary>
public sealed class BadCommandLineTests : IDisposable
{
    // Stand-ins in the arguments: an existing folder, an existing file, a fresh data folder.
    private const string Folder = "{folder}";
    /// <summary>
    /// Inside this class the name hides System.IO.File, which is why the test body spells that type
    /// out in full.
    /// </summary>
    private const string File = "{file}";
    /// <summary>
    /// Replaced by a path that does not exist yet, so the run has to create the folder itself.
    /// </summary>
    private const string Data = "{data}";

    /// <summary>
    /// Holds everything a case touches, including the folders the child process is pointed at, so
    /// that one listing of it shows whatever the run wrote there.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("hopstack-cli-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// A row gives the exit code, the start of the expected message and then the arguments. The
    /// rows also fix where a value ends and a flag begins: '--frames -5' is read as a value and
    /// refused for its range, while '--summary --data-dir' is a missing value, because the next
    /// word starts with two dashes. Code 1 rows use targets that fail on Linux in different ways:
    /// /dev/full opens but refuses the bytes, /proc takes no new files, and a path below a plain
    /// file has no folder to go in.
    /// </summary>
    [Theory]
    // Flags the game does not know.
    [InlineData(2, "unknown option '--turbo'", "--turbo")]
    [InlineData(2, "unknown option 'stray'", "stray")]
    [InlineData(2, "unknown option '-x'", "-x")]
    [InlineData(2, "unknown option '--Frames'", "--Frames", "5")]
    [InlineData(2, "unknown option '--frames=5'", "--frames=5")]
    // Values of the wrong kind or out of range.
    [InlineData(2, "--size wants", "--size", "540")]
    [InlineData(2, "--size wants", "--size", "0x960")]
    [InlineData(2, "--size wants", "--size", "540x-960")]
    [InlineData(2, "--size wants", "--size", "99999x960")]
    [InlineData(2, "--size wants", "--size", "wide x tall")]
    [InlineData(2, "--size wants", "--size", "540x960x2")]
    [InlineData(2, "--size wants", "--size", "")]
    [InlineData(2, "--frames wants a number of at least 1", "--frames", "0")]
    [InlineData(2, "--frames wants a number of at least 1", "--frames", "-5")]
    [InlineData(2, "--frames wants a whole number", "--frames", "1.5")]
    [InlineData(2, "--frames wants a whole number", "--frames", "99999999999")]
    [InlineData(2, "--seed wants a whole number", "--seed", "lucky")]
    [InlineData(2, "--monkey wants a whole number", "--monkey", "banana")]
    [InlineData(2, "--background wants a number of at least 0", "--background", "-1")]
    [InlineData(2, "--background wants a whole number", "--background", "two")]
    [InlineData(2, "--background wants one of the backgrounds 0, 1", "--background", "99")]
    [InlineData(2, "--autoplay-skill wants a number from 0 to 1", "--autoplay-skill", "1.5")]
    [InlineData(2, "--autoplay-skill wants a number from 0 to 1", "--autoplay-skill", "-0.1")]
    [InlineData(2, "--autoplay-skill wants a number from 0 to 1", "--autoplay-skill", "NaN")]
    [InlineData(2, "--autoplay-skill wants a number from 0 to 1", "--autoplay-skill", "Infinity")]
    [InlineData(2, "--lang wants a language number from 0 to 42, not '43'", "--lang", "43")]
    [InlineData(2, "--lang wants a language number from 0 to 42 or a locale name", "--lang", "klingon")]
    [InlineData(2, "--lang wants a language number from 0 to 42 or a locale name", "--lang", "-1")]
    [InlineData(2, "--volume wants the music and effects volumes in percent from 0 to 100, such as 80,60, not '80'", "--volume", "80")]
    [InlineData(2, "--volume wants the music and effects volumes", "--volume", "80,101")]
    [InlineData(2, "--volume wants the music and effects volumes", "--volume", "-5,50")]
    [InlineData(2, "--volume wants the music and effects volumes", "--volume", "loud,quiet")]
    [InlineData(2, "--volume wants the music and effects volumes", "--volume", "50,50,50")]
    [InlineData(2, "--ads wants house, none or fail, not 'always'", "--ads", "always")]
    [InlineData(2, "--ad-delay wants seconds from 0 to 3600, not '-1'", "--ad-delay", "-1")]
    [InlineData(2, "--ad-delay wants seconds from 0 to 3600, not 'soon'", "--ad-delay", "soon")]
    // A value left out, also where the next flag would be taken for it.
    [InlineData(2, "--frames needs a value", "--frames")]
    [InlineData(2, "--seed needs a value", "--seed")]
    [InlineData(2, "--monkey needs a value", "--monkey")]
    [InlineData(2, "--lang needs a value", "--lang")]
    [InlineData(2, "--replay needs a value", "--replay")]
    [InlineData(2, "--volume needs a value", "--volume")]
    [InlineData(2, "--ads needs a value", "--ads")]
    [InlineData(2, "--replay wants a replay file, not an empty name", "--replay", "")]
    [InlineData(2, "--data-dir needs a value", "--data-dir")]
    [InlineData(2, "--summary needs a value", "--summary", "--data-dir", Data)]
    [InlineData(2, "--data-dir needs a value", "--data-dir", "--headless", "--frames", "5")]
    [InlineData(2, "--screenshot needs a value", "--frames", "5", "--screenshot", "--fullscreen")]
    // Files and folders that cannot be what they are named for.
    [InlineData(2, "--data-dir wants a folder, not an empty name", "--data-dir", "")]
    [InlineData(2, "--data-dir wants a folder, not an empty name", "--data-dir", "   ")]
    [InlineData(2, "--data-dir wants a folder, but", "--data-dir", File)]
    [InlineData(2, "--screenshot wants a file, but", "--frames", "5", "--screenshot", Folder)]
    [InlineData(2, "--screenshot wants a file, but", "--frames", "5", "--screenshot", "shots/")]
    [InlineData(2, "--screenshot wants a file, not an empty name", "--frames", "5", "--screenshot", "")]
    [InlineData(2, "--summary wants a file, but", "--headless", "--frames", "5", "--summary", Folder)]
    [InlineData(2, "--summary wants a file, not an empty name", "--headless", "--frames", "5", "--summary", "")]
    // Flags that cannot go together.
    [InlineData(2, "--headless needs --frames", "--headless")]
    [InlineData(2, "--screenshot needs a window", "--headless", "--frames", "5", "--screenshot", "x.png")]
    [InlineData(2, "--screenshot needs --frames", "--screenshot", "x.png")]
    [InlineData(2, "--screenshot and --summary name the same file", "--frames", "5", "--screenshot", "x.png", "--summary", "x.png")]
    [InlineData(2, "--monkey and --autoplay cannot go together", "--headless", "--frames", "5", "--monkey", "1", "--autoplay")]
    [InlineData(2, "--monkey plays the game; it cannot go with --text-sheet", "--headless", "--frames", "5", "--monkey", "1", "--text-sheet")]
    [InlineData(2, "--monkey and --replay cannot go together", "--headless", "--monkey", "1", "--replay", "r.json")]
    [InlineData(2, "--replay plays a recorded round; it cannot go with --autoplay", "--replay", "r.json", "--autoplay")]
    [InlineData(2, "--replay plays a recorded round; it cannot go with --text-sheet", "--replay", "r.json", "--text-sheet")]
    // Output files that cannot be written: the run plays, then says so.
    [InlineData(1, "cannot write the summary '/dev/full'", "--headless", "--frames", "3", "--data-dir", Data, "--summary", "/dev/full")]
    [InlineData(1, "cannot write the summary '/proc/summary.json'", "--headless", "--frames", "3", "--data-dir", Data, "--summary", "/proc/summary.json")]
    [InlineData(1, "cannot write the summary", "--headless", "--frames", "3", "--data-dir", Data, "--summary", File + "/summary.json")]
    [InlineData(1, "cannot write the screenshot '/dev/full'", "--frames", "3", "--data-dir", Data, "--screenshot", "/dev/full")]
    [InlineData(1, "cannot write the screenshot '/proc/x.png'", "--frames", "3", "--data-dir", Data, "--screenshot", "/proc/x.png")]
    public async Task ABadCommandLineIsOneLineAndAnExitCode(int exitCode, string message, params string[] args)
    {
        var folder = Directory.CreateDirectory(Path.Combine(root, "folder")).FullName;
        var file = Path.Combine(root, "file");
        System.IO.File.WriteAllText(file, "a file, not a folder");
        var data = Path.Combine(root, "data");
        // Taken after the folder and the file are made, so the later comparison sees nothing but
        // the run's own doings.
        var before = Entries();
        var environment = new Dictionary<string, string?>
        {
            // A run that wrongly started would write here, never in the real profile.
            ["XDG_DATA_HOME"] = Path.Combine(root, "home"),
            ["XDG_CACHE_HOME"] = Path.Combine(root, "cache"),
        };
        // Replaces inside an argument as well as a whole one, so File + "/summary.json" becomes a
        // path below an existing plain file. No placeholder contains another, so the order of the
        // three replacements does not matter.
        string[] arguments = [.. args.Select(a => a.Replace(Folder, folder).Replace(File, file).Replace(Data, data))];

        // The run gets a time limit of one minute, since a command line that was wrongly accepted
        // could open the game and go on playing.
        var (code, output) = await GameProcess.RunAsync(TimeSpan.FromMinutes(1), environment, arguments);

        // Assert.True with a message, in place of Assert.Equal, puts the child's output into the
        // failure report; the exit code alone would not tell what went wrong.
        Assert.True(code == exitCode, $"exit code {code}\n{output}");
        var line = $"Hopstack: {message}".Replace(File, file);
        // Exactly one: zero means the fault was not named, two that it was reported at more than
        // one level. The text is matched as a part, so a row may stop before the end of the
        // message, as '--size wants' does.
        Assert.True(Count(output, line) == 1, $"'{line}' is not printed once:\n{output}");
        Assert.DoesNotContain("Unhandled exception", output);
        // The indent and word with which .NET begins each frame of a stack trace, which also
        // catches a trace printed without the heading checked above.
        Assert.DoesNotContain("   at ", output);
        // Rows with code 1 skip this part: their runs have played and may have filled the data
        // folder, so the tree is allowed to differ.
        if (exitCode == 2)
        {
            Assert.Contains("Usage: Hopstack [options]", output);
            Assert.Equal(before, Entries());
        }
    }

    /// <summary>
    /// Counts occurrences that do not overlap, by searching on from the end of the last find. The
    /// part must not be empty, as the search would then stay in place for good; here it begins with
    /// the game's name.
    /// </summary>
    private static int Count(string text, string part)
    {
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// Sorted because the file system promises no order, and the two lists are compared item by
    /// item. Folders are listed too, at any depth, so even an empty folder left behind by a refused
    /// run shows.
    /// </summary>
    private List<string> Entries() => [.. Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Order()];
}
