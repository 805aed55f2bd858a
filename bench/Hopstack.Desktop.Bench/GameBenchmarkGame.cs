using System.Globalization;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// The game benchmark: the real game screen with the demo player playing on a fixed clock, on every background of the
/// table in turn (or the one --background names); or, as "select", the selection screen the game opens on, where
/// nobody presses start. Each background (or the selection screen) is run twice, each time from a fresh boot on a
/// new data folder with the same seed, so both sides see the same frames: once drawn through the engine (our batcher
/// and text), once with the same draw list drawn through MonoGame's SpriteBatch. Both sides step the engine and build
/// the draw list; the time from one frame to the next (update, draw and present, vsync off) and the bytes the main
/// thread allocates are measured after a warm-up long enough for the round to be under way.
/// </summary>
internal sealed class GameBenchmarkGame : Game
{
    private const int WarmUpFrames = 600;

    private readonly HostOptions options;
    private readonly HostWindow window;
    private readonly int measuredFrames;
    private readonly DrawList drawList = new();
    private readonly DirectoryInfo dataRoot = Directory.CreateTempSubdirectory("hopstack-bench-");
    private readonly bool selectionScreen;

    // What each pair of runs plays: a background of the table, or the selection screen (no id).
    private readonly List<(int? Id, string Label)> subjects = [];
    private readonly BenchmarkMeter[] sides = new BenchmarkMeter[2];
    private FillMeter fill = new();
    private DrawListRenderer? renderer;
    private SpriteBatchRenderer? spriteBatch;
    private FontSet? fonts;
    private BootedGame? game;
    private int run;

    public GameBenchmarkGame(HostOptions options, bool selectionScreen = false)
    {
        this.selectionScreen = selectionScreen;
        this.options = options with { Autoplay = !selectionScreen, FixedClock = true, Seed = options.Seed ?? 1 };
        window = new HostWindow(this, options, vsync: false);
        measuredFrames = options.Frames ?? 600;
    }

    /// <summary>The process's exit code: not 0 when the background asked for is not in the table.</summary>
    public int ExitCode { get; private set; }

    private bool OurSide => run % 2 == 0;

    protected override void LoadContent()
    {
        var log = new DiagnosticLog();
        log.AddSink(DiagnosticLog.ConsoleSink);
        fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), log);
        renderer = new DrawListRenderer(GraphicsDevice, fonts);
        spriteBatch = new SpriteBatchRenderer(GraphicsDevice, fonts);
        StartRun();
    }

    protected override void Update(GameTime gameTime)
    {
        if (game is null)
        {
            return;
        }

        if (sides[run % 2].Tick())
        {
            FinishRun();
            if (game is null)
            {
                return;
            }
        }

        game.Engine.Step(1f / 60f);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (game is null)
        {
            return;
        }

        game.Decoder.UploadDecoded(GraphicsDevice, TimeSpan.MaxValue);
        window.ClearBars();
        var letterbox = window.Letterbox(game.Engine.CanvasSize);
        DrawListBuilder.Build(game.Engine, drawList);
        if (OurSide)
        {
            if (sides[0].Measuring)
            {
                fill.Add(drawList, game.Engine.CanvasSize);
            }

            renderer!.Draw(drawList, letterbox);
        }
        else
        {
            spriteBatch!.Draw(drawList, letterbox);
        }

        base.Draw(gameTime);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            CloseRun();
            renderer?.Dispose();
            spriteBatch?.Dispose();
            try
            {
                dataRoot.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A temporary folder left behind is harmless.
            }
        }

        base.Dispose(disposing);
    }

    /// <summary>Boots the game for the next run on its own data folder and sets its rounds on that run's background.</summary>
    private void StartRun()
    {
        game = BootedGame.Boot(options with { DataDir = Path.Combine(dataRoot.FullName, "run" + run) });
        // The demo player presses start some frames in, so the background can still be chosen here.
        if (subjects.Count == 0 && !ReadSubjects())
        {
            return;
        }

        if (subjects[run / 2].Id is { } background)
        {
            SelectUI.Configure(game.Engine, background);
        }

        sides[run % 2] = new BenchmarkMeter(WarmUpFrames, measuredFrames);
        if (run == 0)
        {
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"game benchmark: {(selectionScreen ? "the selection screen as the game opens" : $"the game screen, demo player (skill {options.AutoplaySkill ?? 0.5f}, seed {options.Seed})")}, {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight} window, {measuredFrames} frames each after {WarmUpFrames} warm-up"));
        }
    }

    /// <summary>Ends the run whose side has measured its frames; after both sides of a background, reports it.</summary>
    private void FinishRun()
    {
        var quads = drawList.QuadCount;
        var texts = drawList.Texts.Length;
        var drawCalls = renderer!.DrawCalls;
        if (OurSide)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {subjects[run / 2].Label}: {quads} quads, {texts} texts, {drawCalls} draw calls, fill {fill.Mean:0.00} screens a frame (max {fill.Max:0.00})"));
            fill = new FillMeter();
        }
        else
        {
            Console.WriteLine($"    engine draw list: {sides[0].Figures()}");
            Console.WriteLine($"    SpriteBatch:      {sides[1].Figures()}");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    ratio:            {BenchmarkMeter.Ratio(sides[0], sides[1]):0.000} (target <= 1.25)"));
        }

        CloseRun();
        run++;
        if (run == subjects.Count * 2)
        {
            Exit();
            return;
        }

        StartRun();
    }

    /// <summary>What to run: the selection screen, or the backgrounds from the booted game's table; false (and the run ends) when none fits.</summary>
    private bool ReadSubjects()
    {
        if (selectionScreen)
        {
            subjects.Add((null, "selection screen"));
            return true;
        }

        // From the table itself: the game opens on its loading screen, before any data manager is up.
        var table = game!.Engine.Assets.LoadText("data/Background") is { } text ? JsonHelper.FromJson<BackgroundData>(text, "data/Background.json") : [];
        foreach (var record in table)
        {
            if (options.Background is null || options.Background == record.id)
            {
                subjects.Add((record.id, string.Create(CultureInfo.InvariantCulture, $"background {record.id} {record.ObjectName}")));
            }
        }

        if (subjects.Count > 0)
        {
            return true;
        }

        var ids = string.Join(", ", table.Select(r => r.id.ToString(CultureInfo.InvariantCulture)));
        Console.Error.WriteLine(options.Background is { } wanted
            ? $"Hopstack.Desktop.Bench: there is no background {wanted} in the table (its ids: {ids})"
            : "Hopstack.Desktop.Bench: the background table is empty");
        ExitCode = CommandLine.UsageExitCode;
        CloseRun();
        Exit();
        return false;
    }

    /// <summary>Lets the run's game close its store; its engine is dropped with its scene.</summary>
    private void CloseRun()
    {
        game?.Dispose();
        game = null;
    }
}
