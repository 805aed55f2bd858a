using System.Diagnostics;
using Hopstack.Desktop.Rendering;
using Hopstack.Desktop.Text;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The desktop host: each frame reads the devices, steps the engine with that input (so a press is acted on and
/// drawn in the frame it arrives), draws the scene into the letterboxed canvas and shows it, then waits out the rest
/// of the display's refresh period (<see cref="FramePacer"/>).
/// </summary>
internal sealed class HopstackGame : Game
{
    /// <summary>The longest frame the game clock advances by, so a stall (a dragged window) does not leap the game.</summary>
    private const double MaxFrameSeconds = 0.1;

    /// <summary>
    /// How long a frame spends putting decoded pictures on the GPU ahead of their first use. The first frame spends
    /// nothing: it uploads only what it draws, so it is shown as soon as it can be.
    /// </summary>
    private static readonly TimeSpan uploadBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// How often a still frame is drawn again all the same, so a window uncovered on a desktop that keeps no copy of
    /// it shows the game again soon.
    /// </summary>
    private static readonly TimeSpan stillRefresh = TimeSpan.FromSeconds(1);

    private readonly HostOptions options;
    private readonly HostWindow window;
    private readonly Task<BootedGame> booting;
    private readonly Task<FontSet> loadingFonts;
    private readonly TextureAtlas atlas = new();
    private readonly InputReader input = new();
    private readonly InputSnapshot snapshot = new();
    private readonly DrawList drawList = new();
    private readonly FrameStats stats = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly FramePacer pacer = new(NativeDisplay.RefreshRate(), NativeDisplay.InputPending);
    private long frameStart;
    private long lastShown;
    private ulong lastFingerprint;
    private bool sameAsLast;
    private bool mustShow = true;
    private readonly DiagnosticLog fontLog = new();
    private readonly List<string> fontLines = [];
    private BootedGame? game;
    private DrawListRenderer? renderer;
    private int frames;
    private bool closed;

    /// <summary>A window for the game it boots meanwhile (see <see cref="BootInBackground"/>).</summary>
    public HopstackGame(HostOptions options)
    {
        this.options = options;
        booting = BootInBackground(options, atlas);
        window = new HostWindow(this, options, vsync: true);
        // The faces are read on a worker too; their log lines wait until the booted game's log takes them.
        fontLog.AddSink(fontLines.Add);
        loadingFonts = Task.Run(() => FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), fontLog));
        // The pacer decides how long a frame rests, in the background too.
        InactiveSleepTime = TimeSpan.Zero;
        Exiting += (_, _) => Close();
    }

    private Engine Engine => game!.Engine;

    /// <summary>This frame is the last of the --frames asked for.</summary>
    private bool LastFrame => options.Frames is { } limit && frames + 1 >= limit;

    /// <summary>
    /// Boots the game on a worker while the main thread brings the window up (together the better part of start-up):
    /// the first screen opens and runs a first frame of no length, which starts it and sets up its first round. The
    /// window takes the game over before its own first frame.
    /// </summary>
    public static Task<BootedGame> BootInBackground(HostOptions options, TextureAtlas atlas) => Task.Run(() =>
    {
        var booted = BootedGame.Boot(options, atlas);
        booted.Engine.Step(0);
        return booted;
    });

    protected override void LoadContent()
    {
        // The renderer gets ready while the boot finishes on its worker.
        renderer = new DrawListRenderer(GraphicsDevice, loadingFonts.GetAwaiter().GetResult(), atlas);
        renderer.WarmUp();
        // From here on the engine is the main thread's alone.
        game = booting.GetAwaiter().GetResult();
        Engine.MakeCurrent();
        fontLines.ForEach(Engine.Log.Write);
        Activated += (_, _) => FocusChanged(true);
        Deactivated += (_, _) => FocusChanged(false);
        Window.ClientSizeChanged += (_, _) => mustShow = true;
    }

    protected override void Update(GameTime gameTime)
    {
        frameStart = Stopwatch.GetTimestamp();
        input.Read(snapshot, window.Letterbox(Engine.CanvasSize), IsActive);
        if (input.FullscreenRequested)
        {
            window.ToggleFullscreen();
        }

        var dt = options.FixedClock ? 1f / 60f : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        Engine.Step(dt, snapshot);
        base.Update(gameTime);

        DrawListBuilder.Build(Engine, drawList);
        var fingerprint = DrawListFingerprint.Of(drawList);
        sameAsLast = fingerprint == lastFingerprint;
        lastFingerprint = fingerprint;
        if (pacer.Idle && sameAsLast && !mustShow && !LastFrame && Stopwatch.GetElapsedTime(lastShown) < stillRefresh)
        {
            // The window already shows this frame: drawing it again would cost the whole frame's fill for nothing.
            SuppressDraw();
            EndFrame();
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (frames > 0)
        {
            game!.Decoder.UploadDecoded(GraphicsDevice, uploadBudget);
        }

        window.ClearBars();
        renderer!.Draw(drawList, window.Letterbox(Engine.CanvasSize));
        base.Draw(gameTime);
        if (LastFrame && options.Screenshot is not null)
        {
            Screenshot.Save(GraphicsDevice, options.Screenshot);
        }
    }

    /// <summary>
    /// Shows the frame and waits for the GPU to finish it, so the frame's time holds all the drawing (a software
    /// rasteriser does most of it here), then rests until the next frame is due.
    /// </summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        NativeDisplay.FinishGpu();
        lastShown = Stopwatch.GetTimestamp();
        mustShow = false;
        // Only frames drawn are timed: one left undrawn costs next to nothing and would only dilute the figures.
        stats.Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        EndFrame();
    }

    /// <summary>Counts the frame, quits after the last one asked for, and rests until the next frame is due.</summary>
    private void EndFrame()
    {
        frames++;
        if (options.Frames is { } limit && frames >= limit)
        {
            // The last frame: nothing follows to wait for.
            Exit();
            return;
        }

        if (!closed)
        {
            // In the background or at the pause panel nothing needs full rate, even where something still moves.
            pacer.Wait(frameStart, sameAsLast, resting: !IsActive || PauseManager.Instance?.IsPauseHeld == true);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Close();
            renderer?.Dispose();
            atlas.Dispose();
            if (loadingFonts.IsCompletedSuccessfully)
            {
                loadingFonts.Result.Dispose();
            }
        }

        base.Dispose(disposing);
    }

    private void FocusChanged(bool focused)
    {
        Engine.NotifyFocus(focused);
        mustShow = true;
    }

    /// <summary>Tells the game it is closing, closes the store and writes the summary, once.</summary>
    private void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        // A window that failed before its first frame leaves the boot running; its store still has to close.
        if (game is null && !TryTakeBoot())
        {
            return;
        }

        game!.Dispose();
        if (options.Summary is not null)
        {
            RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, Engine, renderer?.Cost.Summary());
        }
    }

    /// <summary>Waits for the boot; false when it failed (the failure was reported where it was first taken).</summary>
    private bool TryTakeBoot()
    {
        try
        {
            booting.Wait();
        }
        catch (AggregateException)
        {
            return false;
        }

        game = booting.Result;
        return true;
    }
}
