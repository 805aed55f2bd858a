/*
 * Parses command lines inside the test process, through the same ProgramShell objects that the
 * game and the benchmark program expose. Run and RunBench both pass through Start, which hands the
 * shell two string writers and a launch function that records the options instead of opening
 * anything. The tests then compare the exit code, the two texts and the recorded options, where
 * null means that the launch was not reached.
 */
using Hopstack.Desktop;
using Hopstack.Desktop.Hosting;
using BenchmarkRun = Hopstack.Desktop.Bench.BenchmarkRun;
using BenchProgram = Hopstack.Desktop.Bench.Program;

namespace Hopstack.Desktop.Tests;

public sealed class CommandLineTests
{
    [Fact]
    public void HelpPrintsTheUsageAndSucceeds()
    {
        var (code, stdout, stderr, launched) = Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("--data-dir DIR", stdout);
        Assert.Contains("demo mode", stdout);
        Assert.Equal("", stderr);
        Assert.Null(launched);

        // --background names every background of the shipped table.
        var table = JsonHelper.FromJson<BackgroundData>(File.ReadAllText(Path.Combine(AssetLibrary.DefaultRoot, "data", "Background.json")));
        Assert.NotEmpty(table);
        // Reads the names from the table itself, so a background added there without a matching
        // help text fails here.
        Assert.All(table, background => Assert.Contains($"{background.id} {background.ObjectName}", stdout));
    }

    [Fact]
    public void EveryOptionReachesTheLaunch()
    {
        // No --autoplay is given, yet Autoplay is expected below: setting a skill turns it on. The
        // volumes come in percent and arrive as fractions, 80 as 0.8 and 25.5 as 0.255. The seed
        // may be negative.
        var (code, _, _, options) = Run(
            "--data-dir", "/tmp/hop", "--size", "720x1280", "--fullscreen", "--frames", "120", "--screenshot", "/tmp/shot.png",
            "--fixed-clock", "--seed", "-7", "--summary", "/tmp/summary.json", "--autoplay-skill", "0.75", "--background", "3", "--lang", "30", "--text-sheet",
            "--reduced-motion", "--volume", "80,25.5", "--ads", "fail", "--ad-delay", "0.25", "--no-analytics");

        Assert.Equal(0, code);
        // Compares the whole object, so a flag that also changed some other setting would fail,
        // not just one that got lost.
        Assert.Equal(
            new HostOptions
            {
                DataDir = "/tmp/hop", Size = (720, 1280), Fullscreen = true, Frames = 120, Screenshot = "/tmp/shot.png",
                FixedClock = true, Seed = -7, Summary = "/tmp/summary.json", Autoplay = true, AutoplaySkill = 0.75f,
                Background = 3, Language = 30, TextSheet = true, ReducedMotion = true, Volume = (0.8f, 0.255f),
                Ads = HouseAdFill.FailToShow, AdDelay = 0.25f, NoAnalytics = true,
            },
            options);
    }

    [Fact]
    public void AHeadlessReplayNeedsNoFrameCountItRunsUntilTheRoundsResult()
    {
        var (code, _, _, options) = Run("--headless", "--replay", "000003-2400.json", "--summary", "s.json");

        Assert.Equal(0, code);
        // The frame count stays null although --headless is given, which without a replay is
        // refused. The file name is expected as a full path, resolved against the current folder.
        Assert.Equal((true, null, Path.GetFullPath("000003-2400.json")), (options!.Headless, options.Frames, options.Replay));
    }

    [Theory]
    [InlineData("23", 23)]
    [InlineData("0", 0)]
    [InlineData("ko", 23)]
    [InlineData("pt_BR", 28)]
    [InlineData("zh_TW.UTF-8", 41)]
    [InlineData("C", 10)]
    public void TheLanguageForTheRunIsANumberOrALocaleName(string value, int number)
    {
        // A number and a locale name meet in the same numbering, 'ko' and '23' both giving 23, and
        // an encoding suffix such as '.UTF-8' does not get in the way.
        Assert.Equal(number, Run("--lang", value).Launched!.Language);
    }

    [Fact]
    public void AMonkeyRunIsSeededByItsOwnSeedUnlessTheGameIsGivenOne()
    {
        var monkey = Run("--headless", "--frames", "9", "--monkey", "8").Launched!;
        var seeded = Run("--headless", "--frames", "9", "--monkey", "8", "--seed", "3").Launched!;

        // Without --seed the monkey's 8 serves as the game's seed too; with --seed 3 the two part,
        // and the monkey keeps its 8.
        Assert.Equal((8, 8), (monkey.Monkey, monkey.Seed));
        Assert.Equal((8, 3), (seeded.Monkey, seeded.Seed));
    }

    [Fact]
    public void WithoutFlagsTheGameOpensPortraitInThePerUserDataFolder()
    {
        var (_, _, _, options) = Run();

        Assert.Equal((DataFolder.Default, 540, 960, false, null), (options!.DataDir, options.Width, options.Height, options.Headless, options.Frames));
    }

    // The window benchmarks have their own program, which reads the game's options after the benchmark's name.
    [Theory]
    [InlineData("the benchmark is one of frame, game, select, empty, not 'disk'", "disk")]
    [InlineData("name the benchmark first", "--frames", "5")]
    [InlineData("--background wants a number of at least 0", "game", "--background", "-1")]
    [InlineData("--background goes with the game benchmark", "frame", "--background", "2")]
    [InlineData("a benchmark needs a window", "game", "--headless", "--frames", "5")]
    [InlineData("--summary goes with the game", "frame", "--summary", "figures.json")]
    public void ABadBenchmarkCommandLineExitsWithTwoAndTheBenchmarksUsage(string message, params string[] args)
    {
        // The rows cover a benchmark name that is unknown or missing, an option value the game
        // itself would refuse, and options that are valid for the game but not for the benchmark
        // named.
        AssertRefused(RunBench(args), message, "Usage: Hopstack.Desktop.Bench BENCHMARK");
    }

    [Fact]
    public void EveryBenchmarkOptionReachesTheLaunch()
    {
        var (code, _, _, run) = RunBench(
            "game", "--size", "720x1280", "--fullscreen", "--frames", "120", "--seed", "-7", "--autoplay-skill", "0.75", "--background", "3");

        Assert.Equal(0, code);
        // The name is split off from the options that follow it, and with no --data-dir among them
        // the default folder is filled in.
        Assert.Equal(
            new BenchmarkRun("game", new HostOptions
            {
                DataDir = DataFolder.Default, Size = (720, 1280), Fullscreen = true, Frames = 120, Seed = -7,
                Autoplay = true, AutoplaySkill = 0.75f, Background = 3,
            }),
            run);
    }

    /// <summary>
    /// A refusal speaks on the error stream alone: standard output must be empty, so a caller that
    /// reads it gets no stray text, and the launch must not have been reached.
    /// </summary>
    private static void AssertRefused<T>((int Code, string Stdout, string Stderr, T? Launched) run, string message, string usage)
        where T : class
    {
        Assert.Equal(2, run.Code);
        Assert.Contains(message, run.Stderr);
        Assert.Contains(usage, run.Stderr);
        Assert.Equal("", run.Stdout);
        Assert.Null(run.Launched);
    }

    private static (int Code, string Stdout, string Stderr, HostOptions? Launched) Run(params string[] args) =>
        Start(Program.Shell, args);

    private static (int Code, string Stdout, string Stderr, BenchmarkRun? Launched) RunBench(params string[] args) =>
        Start(BenchProgram.Shell, args);

    /// <summary>
    /// Serves both programs, whose shells differ in the type they launch with; the class constraint
    /// lets null stand for 'not launched'.
    /// </summary>
    private static (int Code, string Stdout, string Stderr, T? Launched) Start<T>(ProgramShell<T> shell, string[] args)
        where T : class
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        T? launched = null;
        // The launch function returns 0, so a code of 2 seen by a test comes from the shell's own
        // parsing.
        var code = shell.Start(args, stdout, stderr, options =>
        {
            launched = options;
            return 0;
        });
        return (code, stdout.ToString(), stderr.ToString(), launched);
    }
}
