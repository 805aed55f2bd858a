using System.Globalization;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// The game benchmark: the real game screen with the demo player playing on a fixed clock, on every background of the
/// table in turn (or the one --background names); or, as "select", the selection screen past the lobby the game opens
/// on, where
/// nobody presses start. Each background (or the selection screen) runs from a fresh boot on a new data folder with
/// the same seed. Frame by frame, three sides take turns: the game drawn through our renderer, the same game drawn
/// through MonoGame's SpriteBatch, and an empty frame (the window cleared and shown, as the empty window does). The
/// game steps on its two sides' frames, so they draw neighbouring frames of one round. Each frame is timed from its
/// update until the GPU has finished showing it (vsync off), after a warm-up long enough for the round to be under way.
/// </summary>
internal sealed class GameBenchmarkGame : Game
{
    private const int WarmUpFrames = 600;
    private const int Ours = 0;
    private const int SpriteBatchSide = 1;
    private const int Empty = 2;

    private readonly HostOptions options;
    private readonly HostWindow window;
    private readonly int measuredFrames;
    private readonly DrawList drawList = new();
    private readonly DirectoryInfo dataRoot = Directory.CreateTempSubdirectory("hopstack-bench-");
    private readonly bool selectionScreen;

    // What each run plays: a background of the table, or the selection screen (no id).
    private readonly List<(int? Id, string Label)> subjects = [];
    private AlternatingMeter meter = new(3, 0, 0);
    private TextureAtlas? atlas;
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

    protected override void LoadContent()
    {
        var log = new DiagnosticLog();
        log.AddSink(DiagnosticLog.ConsoleSink);
        fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), log);
        StartRun();
    }

    protected override void Update(GameTime gameTime)
    {
        if (game is null)
        {
            return;
        }

        if (meter.Done)
        {
            FinishRun();
            if (game is null)
            {
                return;
            }
        }

        meter.BeginFrame();
        if (meter.Side != Empty)
        {
            // The game opens on its lobby: the selection screen is its play control away.
            if (selectionScreen && LobbyView.TryFind(out var lobby) && lobby.Showing)
            {
                game.Engine.InjectedInput.PressControl(lobby.PlayControl);
            }

            game.Engine.Step(1f / 60f);
        }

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
        if (meter.Side != Empty)
        {
            DrawListBuilder.Build(game.Engine, drawList);
        }

        if (meter.Side == Ours)
        {
            renderer!.Draw(drawList, letterbox);
        }
        else if (meter.Side == SpriteBatchSide)
        {
            spriteBatch!.Draw(drawList, letterbox);
        }

        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        NativeDisplay.FinishGpu();
        if (game is not null)
        {
            meter.EndFrame();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            CloseRun();
            fonts?.Dispose();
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

    /// <summary>Boots the game for the next run on its own data folder and atlas, and sets its rounds on its background.</summary>
    private void StartRun()
    {
        atlas = new TextureAtlas();
        renderer = new DrawListRenderer(GraphicsDevice, fonts!, atlas);
        spriteBatch = new SpriteBatchRenderer(GraphicsDevice, fonts!);
        game = BootedGame.Boot(options with { DataDir = Path.Combine(dataRoot.FullName, "run" + run) }, atlas);
        // The demo player presses start some frames in, so the background can still be chosen here.
        if (subjects.Count == 0 && !ReadSubjects())
        {
            return;
        }

        if (subjects[run].Id is { } background)
        {
            SelectUI.Configure(game.Engine, background);
        }

        meter = new AlternatingMeter(3, WarmUpFrames, measuredFrames);
        if (run == 0)
        {
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"game benchmark: {(selectionScreen ? "the selection screen as the game opens" : $"the game screen, demo player (skill {options.AutoplaySkill ?? 0.5f}, seed {options.Seed})")}, {GraphicsDevice.PresentationParameters.BackBufferWidth}x{GraphicsDevice.PresentationParameters.BackBufferHeight} window, our renderer, SpriteBatch and an empty frame in turn, {measuredFrames} frames each after {WarmUpFrames} warm-up"));
        }
    }

    /// <summary>Reports the background (or screen) whose sides have measured their frames and starts the next.</summary>
    private void FinishRun()
    {
        var cost = renderer!.Cost;
        var lines = new[]
        {
            $"  {subjects[run].Label}: our side's means a frame: fill {cost.MeanFill:0.00} window areas, {cost.MeanDrawCalls:0.0} draw calls, {cost.MeanGlyphQuads:0} glyph quads for {cost.MeanGlyphs:0} glyphs on screen",
            $"    engine draw list: {meter.Figures(Ours)}",
            $"    SpriteBatch:      {meter.Figures(SpriteBatchSide)}",
            $"    empty frame:      {meter.Figures(Empty)}",
            $"    ours / SpriteBatch {meter.Ratio(Ours, SpriteBatchSide):0.000} (target <= 1.05), ours / empty {meter.Ratio(Ours, Empty):0.00}",
        };
        foreach (var line in lines)
        {
            Console.WriteLine(line.ToString(CultureInfo.InvariantCulture));
        }

        CloseRun();
        run++;
        if (run == subjects.Count)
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

    /// <summary>Lets the run's game close its store and frees its textures; its engine is dropped with its scene.</summary>
    private void CloseRun()
    {
        game?.Dispose();
        game = null;
        renderer?.Dispose();
        renderer = null;
        spriteBatch?.Dispose();
        spriteBatch = null;
        atlas?.Dispose();
        atlas = null;
    }
}
