using System.Diagnostics;
using System.Runtime.InteropServices;
using Hopstack.Desktop.Rendering;
using Hopstack.Desktop.Text;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The desktop host: each frame reads the devices, steps the engine with that input (so a press is acted on and
/// drawn in the frame it arrives), draws the scene into the letterboxed canvas, and the margins beside it when the
/// window is wider or taller than the canvas (<see cref="MarginFill"/>), and shows it, then waits out the rest of the
/// display's refresh period (<see cref="FramePacer"/>). The window follows the player's display settings
/// (<see cref="WindowSettings"/>).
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
    private readonly CrashReport crash;
    private readonly HostWindow window;
    private readonly Task<BootedGame> booting;
    private readonly Task<FontSet> loadingFonts;
    private readonly TextureAtlas atlas = new();
    private readonly InputReader input;
    private readonly InputSnapshot snapshot = new();
    private readonly DrawList drawList = new();
    private readonly DrawList marginList = new();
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
    private Monkey? monkey;
    private DrawListRenderer? renderer;
    private WindowSettings? windowSettings;
    private readonly PosixSignalRegistration terminate;
    private int frames;
    private bool closed;
    private volatile bool terminateRequested;

    /// <summary>
    /// A window for the game it boots meanwhile (see <see cref="BootInBackground"/>); once it has the game,
    /// <paramref name="crash"/> records into the game's log.
    /// </summary>
    public HopstackGame(HostOptions options, CrashReport crash)
    {
        this.options = options;
        booting = BootInBackground(options, atlas);
        this.crash = crash;
        window = new HostWindow(this, options, vsync: true, fitToScreen: true);
        // A gamepad's B goes back on an open panel and taps in play.
        input = new InputReader(Window, () => InputRouter.KeyPanel(Engine) is not null);
        // The faces are read on a worker too; their log lines wait until the booted game's log takes them.
        fontLog.AddSink(fontLines.Add);
        loadingFonts = Task.Run(() => FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), fontLog));
        // The pacer decides how long a frame rests, in the background too.
        InactiveSleepTime = TimeSpan.Zero;
        Exiting += (_, _) => Close();
        // A session that ends (or a script) asks with SIGTERM: the game quits as through the window's close button,
        // so the profile closes and the summary is written. The signal comes on another thread; the frame acts on it.
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            terminateRequested = true;
        });
    }

    private Engine Engine => game!.Engine;

    /// <summary>This frame is the last of the --frames asked for.</summary>
    private bool LastFrame => options.Frames is { } limit && frames + 1 >= limit;

    /// <summary>The first file the run was asked for and could not write (the screenshot, the summary), or null.</summary>
    public OutputFailedException? FailedOutput { get; private set; }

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
        crash.Watch(Engine.Log, game.FlushStore);
        Engine.MakeCurrent();
        // On the real clock the window's frame lengths are the wall clock's, which a replay paces itself by.
        Engine.OnWallClock = !options.FixedClock;
        windowSettings = WindowSettings.Restore(window, Window, options, SettingsManager.Instance, Engine.Log);
        if (SettingsManager.Instance is { } settings)
        {
            pacer.Follow(settings);
        }
        if (options.Monkey is { } seed)
        {
            monkey = Monkey.Attach(Engine, seed, options.Frames, (width, height) => window.Resize((width, height)));
        }

        fontLines.ForEach(Engine.Log.Write);
        Engine.Log.Write(StartLine.Of(options, window.Description, Engine.Audio));
        if (window.Icon is null)
        {
            Engine.Log.Write("The window could not be given the game's icon; it shows MonoGame's.");
        }

        Activated += (_, _) => FocusChanged(true);
        Deactivated += (_, _) => FocusChanged(false);
        Window.ClientSizeChanged += (_, _) => mustShow = true;
    }

    protected override void Update(GameTime gameTime)
    {
        if (terminateRequested)
        {
            Exit();
            return;
        }

        frameStart = Stopwatch.GetTimestamp();
        input.Read(snapshot, window.Letterbox(Engine.CanvasSize, Engine.FooterHeight), IsActive);
        if (input.FullscreenRequested)
        {
            if (windowSettings is not null)
            {
                windowSettings.ToggleFullscreen();
            }
            else
            {
                window.ToggleFullscreen();
            }
        }

        var dt = options.FixedClock ? 1f / 60f : (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, MaxFrameSeconds);
        if (monkey is null)
        {
            Engine.Step(dt, snapshot);
        }
        else
        {
            StepWatched(dt);
        }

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

    /// <summary>One frame under the monkey: an exception is a broken rule it counts, and the run goes on.</summary>
    private void StepWatched(float dt)
    {
        try
        {
            if (Engine.Held)
            {
                monkey!.WhileHeld();
            }

            Engine.Step(dt, snapshot);
        }
        catch (Exception e)
        {
            monkey!.Failed(e);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (frames > 0)
        {
            game!.Decoder.UploadDecoded(GraphicsDevice, uploadBudget);
        }

        window.ClearBars();
        var letterbox = window.Letterbox(Engine.CanvasSize, Engine.FooterHeight);
        for (var side = 0; side < 2; side++)
        {
            if (letterbox.TryGetMargin(side, out var margin))
            {
                DrawListBuilder.BuildMargin(Engine, marginList, margin);
                renderer!.DrawMargin(marginList, margin);
            }
        }

        renderer!.Draw(drawList, letterbox);
        base.Draw(gameTime);
        if (LastFrame && options.Screenshot is not null)
        {
            WriteOutput(() => Screenshot.Save(GraphicsDevice, options.Screenshot));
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
            // At the pause panel, or in the background where the game pauses, nothing needs full rate, even where
            // something still moves.
            pacer.Wait(frameStart, sameAsLast, paused: PauseManager.Instance?.IsPauseHeld == true, focused: IsActive);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Close();
            terminate.Dispose();
            input.Dispose();
            renderer?.Dispose();
            atlas.Dispose();
            if (loadingFonts.IsCompletedSuccessfully)
            {
                loadingFonts.Result.Dispose();
            }

            // The driver finishes what it was given before MonoGame closes the display. A window that closes with
            // drawing still queued (a refused copy's shader warm-up) could otherwise hang for good in Mesa's
            // software rasteriser: the display's close stops its threads without waiting for the queued work, and a
            // thread that has already woken for that work waits for the others forever.
            if (GraphicsDevice is not null)
            {
                NativeDisplay.FinishGpu();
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

        // The window's place goes into the store before it closes.
        windowSettings?.Remember();
        windowSettings?.Dispose();
        game!.Dispose();
        if (options.Summary is not null)
        {
            WriteOutput(() => RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, Engine, renderer?.Cost.Summary()));
        }
    }

    /// <summary>Writes an output file; a failure is kept for the program to report once the window has closed.</summary>
    private void WriteOutput(Action write)
    {
        try
        {
            write();
        }
        catch (OutputFailedException e)
        {
            FailedOutput ??= e;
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
