/*
 * Turns the argument list into one HostOptions value or an error message. TryParse walks the flags
 * from left to right, and each replaces options with a changed copy, so the last of a repeated
 * flag wins. The helpers check one value each and throw FormatException, which TryParse catches
 * and turns into its error. Conflict runs after the loop, on the finished options, so the order of
 * the flags does not matter to it. Parsing also touches the disk: some path flags look for
 * existing files or folders, and --background loads the game's table.
 */
using System.Globalization;

namespace Hopstack.Desktop.Hosting;

/// <summary>Reads the command line into <see cref="HostOptions"/>; a bad flag or value is a message for the usage text.</summary>
internal static class CommandLine
{
    /// <summary>The exit code of a run refused for its command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Plain text that nothing ties to the parser: a flag added to the switch in TryParse needs its
    /// line here by hand. The same goes for ranges, such as that of --lang, which Language takes
    /// from LocaleLanguage.Unknown.
    /// </summary>
    public const string Usage = """
        Usage: Hopstack [options]

          --data-dir DIR       profile database, log and analytics folder
                               (default: the per-user data folder of the platform)
          --size WxH           window size in pixels for this run (default: the size the window
                               was left at, or a portrait window fitting the screen)
          --fullscreen         start full screen for this run (F11 or Alt+Enter switches)
          --frames N           quit cleanly after N frames
          --screenshot FILE    write the last frame as a PNG
          --fixed-clock        every frame advances exactly 1/60 s of game time
          --seed N             seed of the game's random numbers
          --headless           no window, GPU or sound: run --frames frames at full speed
          --summary FILE       write the run's figures as JSON at exit
          --background N       rounds start on background N (demo mode and screenshots):
                               0 Meadow, 1 Treasure, 2 Dusk, 3 Frost, 4 Candy
          --autoplay           demo mode: the game plays itself
          --autoplay-skill X   demo mode: how well it plays, 0 to 1
          --monkey SEED        test mode: seeded random input every frame (taps, clicks, keys,
                               focus, resizes), checking the game's rules as it goes
          --replay FILE        play a recorded round again (the replays/ folder of the data
                               folder keeps the last 20 and the best); with --headless,
                               check that it ends with the recorded figures (exit 0 only then)
          --lang L             show the game in language L for this run only (not stored):
                               a device-language number 0 to 42 (23 Korean, 30 Russian, ...)
                               or a locale name such as ko, ja_JP or pt_BR
          --text-sheet         open a sheet of every text in its label box (with --lang)
          --reduced-motion     no screen shake or flashes, softer pop-ins, for this run only
          --volume M,E         music and effects volume in percent for this run only (not stored),
                               such as 80,60
          --ads MODE           the house advertisements for this run: house (they load and show,
                               the default), none (nothing loads) or fail (they load, then fail
                               to show)
          --ad-delay S         seconds a house advertisement takes to load (default 1.5)
          --no-analytics       write no analytics events (analytics.jsonl in the data folder)
          --version            show the game's version
          --help               show this text

        A bad flag or value exits with 2, an output that cannot be written with 1.

        Keys:
          click, touch, Space or Enter   tap; on a panel, press its main control
          Escape                         pause; on a panel, go back or close it
          Tab, Shift+Tab, arrow keys     move among a panel's buttons
          gamepad                        A, X or Y tap or press; B closes a panel (taps in play);
                                         Start or Back pauses; the D-pad moves among the buttons
          1, 2, 3                        use the items collected in the round
          F11 or Alt+Enter               switch full screen

        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out HostOptions options, out string? error)
    {
        options = new HostOptions { DataDir = DataFolder.Default };
        error = null;
        // Value() moves i past the value it takes, so every turn starts on a flag: for "--seed 7
        // --headless" i is 0, then 2. Only two leading dashes mark a flag, so "--seed -5" still
        // reads -5.
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // A flag where a value should be is a value left out, not a value: "--summary --data-dir x" is a mistake.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i]
                : throw new FormatException($"{flag} needs a value");
            // Value() is called inside this try, so a missing value ends as an error message just
            // like a bad value or an unknown flag.
            try
            {
                // Only the matching arm runs, so an argument is consumed only for a flag that
                // takes one. The match is exact and case-sensitive: "--seed=7" is an unknown
                // option. --autoplay-skill switches autoplay on by itself, and --background
                // refuses a negative number before its table is loaded.
                options = flag switch
                {
                    "--data-dir" => options with { DataDir = Folder(flag, Value()) },
                    "--size" => WithSize(options, Value()),
                    "--fullscreen" => options with { Fullscreen = true },
                    "--frames" => options with { Frames = AtLeast(1, flag, Value()) },
                    "--screenshot" => options with { Screenshot = OutputFile(flag, Value()) },
                    "--fixed-clock" => options with { FixedClock = true },
                    "--seed" => options with { Seed = Int(flag, Value()) },
                    "--headless" => options with { Headless = true },
                    "--summary" => options with { Summary = OutputFile(flag, Value()) },
                    "--background" => options with { Background = Background(AtLeast(0, flag, Value())) },
                    "--autoplay" => options with { Autoplay = true },
                    "--autoplay-skill" => options with { Autoplay = true, AutoplaySkill = Skill(Value()) },
                    "--monkey" => options with { Monkey = Int(flag, Value()) },
                    "--replay" => options with { Replay = FullPath(flag, "a replay file", Value()) },
                    "--lang" => options with { Language = Language(Value()) },
                    "--text-sheet" => options with { TextSheet = true },
                    "--reduced-motion" => options with { ReducedMotion = true },
                    "--volume" => options with { Volume = Volumes(Value()) },
                    "--ads" => options with { Ads = AdFill(Value()) },
                    "--ad-delay" => options with { AdDelay = Seconds(flag, Value()) },
                    "--no-analytics" => options with { NoAnalytics = true },
                    "--version" => options with { Version = true },
                    "--help" or "-h" => options with { Help = true },
                    _ => throw new FormatException($"unknown option '{flag}'"),
                };
            }
            catch (FormatException e)
            {
                // The first bad flag ends the parsing. By then options holds what the flags before
                // it set, so the return value decides whether it is a full result.
                error = e.Message;
                return false;
            }
        }

        // A monkey run repeats with its seed, the game's random numbers included.
        if (options is { Monkey: { } monkey, Seed: null })
        {
            // Done after the loop so that --seed may stand on either side of --monkey: "--monkey
            // 7" gives seed 7, "--monkey 7 --seed 3" keeps 3.
            options = options with { Seed = monkey };
        }

        error = Conflict(options);
        return error is null;
    }

    /// <summary>
    /// Returns the message of the first rule broken, or null when the flags go together. The order
    /// of the checks picks the message: "--headless --screenshot a.png" is told about the missing
    /// --frames, not about the window.
    /// </summary>
    private static string? Conflict(HostOptions options)
    {
        // Without a window to close, a headless run needs something that ends it: a frame count or
        // a recorded round.
        if (options.Headless && options.Frames is null && options.Replay is null)
        {
            return "--headless needs --frames (or --replay)";
        }

        if (options.Replay is not null && options.Autoplay)
        {
            return "--replay plays a recorded round; it cannot go with --autoplay";
        }

        if (options.Replay is not null && options.TextSheet)
        {
            return "--replay plays a recorded round; it cannot go with --text-sheet";
        }

        if (options.Headless && options.Screenshot is not null)
        {
            return "--screenshot needs a window; it cannot go with --headless";
        }

        // HopstackGame.Draw saves the picture only on reaching the frame limit, so without
        // --frames it would never be written.
        if (options.Screenshot is not null && options.Frames is null)
        {
            return "--screenshot needs --frames: the picture is of the last frame";
        }

        // Both paths have been made absolute by FullPath, so "out" and "./out" compare equal here.
        // The null test keeps two flags left out from counting as the same file.
        if (options.Screenshot is not null && options.Screenshot == options.Summary)
        {
            return "--screenshot and --summary name the same file";
        }

        // With the --replay and --autoplay check above and the one below, every pair among monkey,
        // replay and autoplay is refused.
        if (options.Monkey is not null && options.Autoplay)
        {
            return "--monkey and --autoplay cannot go together: both would play";
        }

        if (options.Monkey is not null && options.Replay is not null)
        {
            return "--monkey and --replay cannot go together: both would play";
        }

        if (options.Monkey is not null && options.TextSheet)
        {
            return "--monkey plays the game; it cannot go with --text-sheet";
        }

        return null;
    }

    /// <summary>A folder to keep the profile in: named, and not a file.</summary>
    private static string Folder(string flag, string value)
    {
        var path = FullPath(flag, "a folder", value);
        // A folder that does not exist yet passes; HostServices.Attach creates it.
        return File.Exists(path) ? throw new FormatException($"{flag} wants a folder, but '{value}' is a file") : path;
    }

    /// <summary>A file to write at the end of the run: named, and not a folder.</summary>
    private static string OutputFile(string flag, string value)
    {
        var path = FullPath(flag, "a file", value);
        // The separator test catches "shots/" even when there is no such folder, since GetFullPath
        // keeps the trailing separator.
        return Directory.Exists(path) || Path.EndsInDirectorySeparator(path)
            ? throw new FormatException($"{flag} wants a file, but '{value}' is a folder")
            : path;
    }

    /// <summary>
    /// Makes the path absolute against the current directory at parse time, so a later change of
    /// directory does not move it. Whether anything exists there is not checked, so a missing
    /// --replay file passes here.
    /// </summary>
    private static string FullPath(string flag, string what, string value)
    {
        // Blank names are refused first because on Unix a space is a valid file name and
        // GetFullPath would accept it.
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new FormatException($"{flag} wants {what}, not an empty name");
        }

        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            // Rethrown as FormatException, the only kind TryParse catches.
            throw new FormatException($"{flag} wants {what}, not '{value}': {e.Message}");
        }
    }

    /// <summary>A background the game's table holds, read as the game reads it.</summary>
    private static int Background(int id)
    {
        // The table is loaded with a log of its own, apart from the engine's. The allowed ids, and
        // those listed in the message, come from this table and not from the usage text.
        var table = new AssetLibrary(AssetLibrary.DefaultRoot, new HeaderAssetDecoder(), new DiagnosticLog()).LoadText("data/Background");
        var ids = DataManager.BackgroundIds(table);
        return ids.Contains(id)
            ? id
            : throw new FormatException($"--background wants one of the backgrounds {string.Join(", ", ids)}, not {id}");
    }

    private static HostOptions WithSize(HostOptions options, string value)
    {
        var parts = value.Split('x', 'X');
        // The length is tested first, so parts[1] exists when it is read. NumberStyles.None takes
        // digits only: "540x960" gives 540 and 960, while "-540x960", "540 x 960", "540x" and
        // "540x960x2" are refused.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < 1 or > 16384 || height is < 1 or > 16384)
        {
            throw new FormatException($"--size wants WIDTHxHEIGHT in pixels (such as 540x960), not '{value}'");
        }

        return options with { Size = (width, height) };
    }

    /// <summary>
    /// Takes a leading plus or minus but no spaces or digit grouping. A number too large for an int
    /// gets the same message as a word.
    /// </summary>
    private static int Int(string flag, string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new FormatException($"{flag} wants a whole number, not '{value}'");

    /// <summary>
    /// The bound itself is allowed: with least 1, "0" is refused and "1" passes. Text that is no
    /// number gets the message of Int instead.
    /// </summary>
    private static int AtLeast(int least, string flag, string value)
    {
        var n = Int(flag, value);
        return n >= least ? n : throw new FormatException($"{flag} wants a number of at least {least}, not '{value}'");
    }

    private static int Language(string value)
    {
        // Digits alone are read as a number; anything else, "-1" included, goes on to be tried as
        // a locale name.
        if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            // LocaleLanguage.Unknown has two roles: as a number it is the highest one accepted,
            // but as the result for a name below it means the name was not recognised, and is
            // refused.
            return number <= LocaleLanguage.Unknown
                ? number
                : throw new FormatException($"--lang wants a language number from 0 to {LocaleLanguage.Unknown}, not '{value}'");
        }

        var named = LocaleLanguage.FromLocale(value);
        return named != LocaleLanguage.Unknown && !string.IsNullOrWhiteSpace(value)
            ? named
            : throw new FormatException($"--lang wants a language number from 0 to {LocaleLanguage.Unknown} or a locale name such as ko or pt_BR, not '{value}'");
    }

    /// <summary>"MUSIC,EFFECTS" in percent, each 0 to 100, as volumes 0 to 1.</summary>
    private static (float Music, float Effects) Volumes(string value)
    {
        // The comma only separates the two volumes, so a fraction needs a point: "80,60" gives 0.8
        // and 0.6, "12.5,60" gives 0.125 and 0.6. "80" alone and "80,60,5" are refused.
        var parts = value.Split(',');
        return parts.Length == 2 && Percent(parts[0]) is { } music && Percent(parts[1]) is { } effects
            ? (music, effects)
            : throw new FormatException($"--volume wants the music and effects volumes in percent from 0 to 100, such as 80,60, not '{value}'");

        // Null marks a bad part, which leaves 0 free as a real volume. "NaN" parses as a float but
        // fails the range test.
        static float? Percent(string part) =>
            float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var percent) && percent is >= 0 and <= 100
                ? percent / 100f
                : null;
    }

    /// <summary>
    /// The words are matched exactly, so "House" is refused.
    /// </summary>
    private static HouseAdFill AdFill(string value) => value switch
    {
        "house" => HouseAdFill.Fill,
        "none" => HouseAdFill.NoFill,
        "fail" => HouseAdFill.FailToShow,
        _ => throw new FormatException($"--ads wants house, none or fail, not '{value}'"),
    };

    /// <summary>Seconds from 0 to an hour.</summary>
    private static float Seconds(string flag, string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= 3600
            ? seconds
            : throw new FormatException($"{flag} wants seconds from 0 to 3600, not '{value}'");

    /// <summary>
    /// Both ends count. The invariant culture reads "0.5" alike on every system, and "0,5" is
    /// refused.
    /// </summary>
    private static float Skill(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var skill) && skill is >= 0 and <= 1
            ? skill
            : throw new FormatException($"--autoplay-skill wants a number from 0 to 1, not '{value}'");
}
