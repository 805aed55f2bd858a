using System.Diagnostics;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop;

/// <summary>
/// The desktop host: each frame reads the devices, steps the engine with that input (so a press is acted on and
/// drawn in the frame it arrives), then draws the scene into the letterboxed canvas.
/// </summary>
internal sealed class HopstackGame : Game
{
    /// <summary>The longest frame the game clock advances by, so a stall (a dragged window) does not leap the game.</summary>
    private const double MaxFrameSeconds = 0.1;

    private readonly HostOptions options;
    private readonly HostWindow window;
    private readonly Engine engine;
    private readonly HostServices services;
    private readonly InputReader input = new();
    private readonly InputSnapshot snapshot = new();
    private readonly DrawList drawList = new();
    private readonly FrameStats stats = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Stopwatch frameClock = new();
    private readonly Task<(IAudioDevice Audio, FontSet Fonts)> starting;
    private readonly DiagnosticLog startLog = new();
    private readonly List<string> startLines = [];
    private DrawListRenderer? renderer;
    private MonoGameAssetDecoder? decoder;
    private int frames;
    private bool closed;

    public HopstackGame(HostOptions options)
    {
        this.options = options;
        window = new HostWindow(this, options, vsync: true);
        engine = new Engine(options.Seed);
        services = HostServices.Attach(engine, options);
        GameWarmUp.Start(options.Background);
        // The audio device opens and the faces are read on a worker while the window comes up (both are a good part
        // of start-up); their log lines wait for the main thread.
        startLog.AddSink(startLines.Add);
        starting = Task.Run(() => (
            AudioStartup.Open(() => AudioStartup.OpenMonoGame(engine.Log), startLog),
            FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), startLog)));
        Activated += (_, _) => engine.NotifyFocus(true);
        Deactivated += (_, _) => engine.NotifyFocus(false);
        Exiting += (_, _) => Close();
    }

    protected override void LoadContent()
    {
        services.AwaitStore();
        var (audio, fonts) = starting.GetAwaiter().GetResult();
        startLines.ForEach(engine.Log.Write);
        engine.Audio = audio;
        decoder = new MonoGameAssetDecoder(GraphicsDevice, audio.IsAudible, engine.Log);
        engine.Assets = new AssetLibrary(AssetLibrary.DefaultRoot, decoder, engine.Log);
        renderer = new DrawListRenderer(GraphicsDevice, fonts);
        services.StartGame();
    }

    protected override void Update(GameTime gameTime)
    {
        frameClock.Restart();
        input.Read(snapshot, window.Letterbox(engine.CanvasSize), IsActive);
        if (input.FullscreenRequested)
        {
            window.ToggleFullscreen();
        }

        var dt = options.FixedClock ? 1f / 60f : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        engine.Step(dt, snapshot);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        decoder!.UploadDecoded();
        window.ClearBars();
        DrawListBuilder.Build(engine, drawList);
        renderer!.Draw(drawList, window.Letterbox(engine.CanvasSize));
        base.Draw(gameTime);
        stats.Add(frameClock.Elapsed.TotalMilliseconds);

        frames++;
        if (frames == 1)
        {
            // The first screen has taken what the warm-up decoded for it; anything left was not for this screen.
            PictureDecodes.Forget();
        }

        if (options.Frames is { } limit && frames >= limit)
        {
            if (options.Screenshot is not null)
            {
                Screenshot.Save(GraphicsDevice, options.Screenshot);
            }

            Exit();
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Close();
            renderer?.Dispose();
        }

        base.Dispose(disposing);
    }

    /// <summary>Tells the game it is closing, closes the store and writes the summary, once.</summary>
    private void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        services.Dispose();
        if (options.Summary is not null)
        {
            RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, engine);
        }
    }
}
