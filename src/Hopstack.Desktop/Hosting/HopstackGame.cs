using System.Diagnostics;
using System.Runtime.InteropServices;
using Hopstack.Desktop.Rendering;
using Hopstack.Desktop.Text;
using Microsoft.Xna.Framework;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The desktop host: each frame reads the devices, steps the engine with that input (so a press is acted on and
/// drawn in the frame it arrives), then draws the scene into the letterboxed canvas, and the margins beside it when
/// the window is wider or taller than the canvas (<see cref="MarginFill"/>). The window follows the player's display
/// settings (<see cref="WindowSettings"/>).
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

    private readonly HostOptions options;
    private readonly CrashReport crash;
    private readonly HostWindow window;
    private readonly Task<BootedGame> booting;
    private readonly Task<FontSet> loadingFonts;
    private readonly InputReader input;
    private readonly InputSnapshot snapshot = new();
    private readonly DrawList drawList = new();
    private readonly DrawList marginList = new();
    private readonly FrameStats stats = new();
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private readonly Stopwatch frameClock = new();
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
    /// A window for the game <paramref name="booting"/> brings up (see <see cref="BootInBackground"/>); once it has
    /// the game, <paramref name="crash"/> records into the game's log.
    /// </summary>
    public HopstackGame(HostOptions options, Task<BootedGame> booting, CrashReport crash)
    {
        this.options = options;
        this.booting = booting;
        this.crash = crash;
        window = new HostWindow(this, options, vsync: true, fitToScreen: true);
        // A gamepad's B goes back on an open panel and taps in play.
        input = new InputReader(Window, () => InputRouter.KeyPanel(Engine) is not null);
        // The faces are read on a worker too; their log lines wait until the booted game's log takes them.
        fontLog.AddSink(fontLines.Add);
        loadingFonts = Task.Run(() => FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), fontLog));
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

    /// <summary>The first file the run was asked for and could not write (the screenshot, the summary), or null.</summary>
    public OutputFailedException? FailedOutput { get; private set; }

    /// <summary>
    /// Boots the game on a worker while the main thread brings the window up (together the better part of start-up):
    /// the first screen opens and runs a first frame of no length, which starts it and sets up its first round. The
    /// window takes the game over before its own first frame.
    /// </summary>
    public static Task<BootedGame> BootInBackground(HostOptions options) => Task.Run(() =>
    {
        var booted = BootedGame.Boot(options);
        booted.Engine.Step(0);
        return booted;
    });

    protected override void LoadContent()
    {
        // The renderer gets ready while the boot finishes on its worker.
        renderer = new DrawListRenderer(GraphicsDevice, loadingFonts.GetAwaiter().GetResult());
        renderer.WarmUp();
        // From here on the engine is the main thread's alone.
        game = booting.GetAwaiter().GetResult();
        crash.Watch(Engine.Log, game.FlushStore);
        Engine.MakeCurrent();
        windowSettings = WindowSettings.Restore(window, Window, options, SettingsManager.Instance, Engine.Log);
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

        Activated += (_, _) => Engine.NotifyFocus(true);
        Deactivated += (_, _) => Engine.NotifyFocus(false);
    }

    protected override void Update(GameTime gameTime)
    {
        if (terminateRequested)
        {
            Exit();
            return;
        }

        frameClock.Restart();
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

        DrawListBuilder.Build(Engine, drawList);
        renderer!.Draw(drawList, letterbox);
        base.Draw(gameTime);
        stats.Add(frameClock.Elapsed.TotalMilliseconds);

        frames++;
        if (options.Frames is { } limit && frames >= limit)
        {
            if (options.Screenshot is not null)
            {
                WriteOutput(() => Screenshot.Save(GraphicsDevice, options.Screenshot));
            }

            Exit();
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
            WriteOutput(() => RunSummary.Write(options.Summary, stats, wall.Elapsed.TotalSeconds, Engine));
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
