namespace Hopstack.Platform;

/// <summary>
/// The running engine: the scene, its lifecycle and frame loop, and the services every behaviour reaches
/// (clock, random source, calendar, log, store, assets, audio, tweens, routines). A host owns one engine,
/// makes it current on its thread and pushes time and input into <see cref="Step"/>; the engine never reads
/// a global clock or device itself.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private readonly Dictionary<Type, object> singletonSlots = [];

    /// <summary>Creates an engine with an empty active screen and makes it current on this thread.</summary>
    public Engine(int? seed = null)
    {
        Random = new GameRandom(seed);
        EffectsRandom = new GameRandom(seed is { } s ? unchecked(s * 31 + 17) : null);
        SeedSource = new GameRandom(seed is { } t ? unchecked(t * 53 + 7) : null);
        Tweens = new TweenManager(this);
        Routines = new RoutineRunner();
        InjectedInput = new InjectedInput(this);
        PersistentScreen = new Screen("Persistent");
        ActiveScreen = new Screen("Start");
        screens.Add(ActiveScreen);
        screens.Add(PersistentScreen);
        SummarySections["controls"] = Controls.Summary;
        MakeCurrent();
    }

    /// <summary>The engine made current on this thread by its host.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is current on this thread.");

    /// <summary>True when an engine is current on this thread.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>The reference canvas size in reference pixels (portrait 1080 × 1920).</summary>
    public Vector2 CanvasSize { get; set; } = new(1080, 1920);

    /// <summary>The game clock: the frame's step, the total and the frame count, all from what the host passes to <see cref="Step"/>.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The random source of play (seeded by the constructor), so a seeded engine repeats a run.</summary>
    public GameRandom Random { get; }

    /// <summary>
    /// The random source of particles and shakes, seeded apart from <see cref="Random"/>: an effect that plays or not
    /// (a touch sparkle under a real pointer, a shake turned off by a setting) never changes what play draws next.
    /// </summary>
    public GameRandom EffectsRandom { get; }

    /// <summary>
    /// Where fresh seeds come from when the game starts <see cref="Random"/> over (<see cref="GameRandom.Reseed"/>),
    /// seeded apart from play: a seeded engine repeats its seeds, an unseeded one takes them from the system, and
    /// nothing play draws moves them.
    /// </summary>
    public GameRandom SeedSource { get; }

    /// <summary>
    /// While true a frame only routes the host's input: no time passes, and no fixed step, per-frame call, tween or
    /// routine runs (a replay held by its viewer). A control that input presses may let go.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>
    /// When set, the length each frame advances by in place of the host's (which it is given): a replay feeds the
    /// lengths its round was recorded with.
    /// </summary>
    public Func<float, float>? FrameLength { get; set; }

    /// <summary>
    /// True when the lengths the host passes to <see cref="Step"/> are the wall clock's (a window on the real clock);
    /// only then is <see cref="Pace"/> asked. A host on a manual or fixed clock leaves it false and runs one frame a step.
    /// </summary>
    public bool OnWallClock { get; set; }

    /// <summary>
    /// When set, and the host is <see cref="OnWallClock"/>, how many frames each of the host's steps runs: a replay
    /// follows the clock its round was recorded on, whatever the display's rate.
    /// </summary>
    public IFramePace? Pace { get; set; }

    /// <summary>The calendar (UTC date).</summary>
    public ICalendar Calendar { get; set; } = new SystemCalendar();

    /// <summary>The diagnostic log; the host adds its sinks (console, file), tests read its lines.</summary>
    public DiagnosticLog Log { get; } = new();

    /// <summary>What the player must be told once; the game shows each in the player's language.</summary>
    public PlayerNotices Notices { get; } = new();

    /// <summary>The player's stored values; in memory until the host sets its durable store.</summary>
    public IKeyValueStore Store { get; set; } = new MemoryKeyValueStore();

    /// <summary>The asset registry and loader.</summary>
    public AssetLibrary Assets { get; set; } = AssetLibrary.Empty;

    /// <summary>The audio device channels play on.</summary>
    public IAudioDevice Audio { get; set; } = SilentAudioDevice.Instance;

    /// <summary>The device's language number, as the platform reports it.</summary>
    public int DeviceLanguage { get; set; } = 10;

    /// <summary>Opens a web link; hosts replace it with the system's opener.</summary>
    public Action<string> OpenLink { get; set; } = _ => { };

    /// <summary>
    /// Sends an analytics event by name; null where the platform has no analytics service (the headless host, unless a
    /// test gives it one).
    /// </summary>
    public Action<string>? Analytics { get; set; }

    /// <summary>
    /// The height, in reference pixels, of a strip the window keeps under the canvas (0: none): the canvas is fitted into
    /// the rest, and what is drawn below its bottom edge shows in the strip (a banner there covers nothing of the canvas).
    /// </summary>
    public float FooterHeight { get; set; }

    /// <summary>
    /// Sections a host adds to the run summary it writes at exit: each entry's value is read then and serialised
    /// under its key (camel-case members), beside the host's own frame and memory figures.
    /// </summary>
    public IDictionary<string, Func<object?>> SummarySections { get; } = new Dictionary<string, Func<object?>>();

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Makes and runs the tweens on the game clock, after the per-frame calls of each frame.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Runs the behaviours' routines after the tweens of each frame; a destroyed behaviour's routines stop.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The input of the current frame.</summary>
    public InputSnapshot Input { get; private set; } = InputSnapshot.None;

    /// <summary>Presses made by a program in place of a player (a demo player, a replay), routed as the host's input is.</summary>
    public InjectedInput InjectedInput { get; }

    /// <summary>The control under the pointer, the one with the keyboard focus, their looks, and the routed presses.</summary>
    public ControlState Controls { get; } = new();

    /// <summary>The screen new root objects go to.</summary>
    public Screen ActiveScreen { get; private set; }

    /// <summary>The screen of objects kept across screen loads.</summary>
    public Screen PersistentScreen { get; }

    /// <summary>The screens in drawing order: the loaded ones, then the persistent one.</summary>
    public IReadOnlyList<Screen> Screens => screens;

    /// <summary>Tells the game that the window gained or lost the focus.</summary>
    public void NotifyFocus(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>Makes this engine the current one on the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>The slot of a per-engine singleton, or null.</summary>
    public T? GetSlot<T>() where T : class => singletonSlots.TryGetValue(typeof(T), out var value) ? (T)value : null;

    /// <summary>Fills or empties the slot of a per-engine singleton.</summary>
    public void SetSlot<T>(T? value) where T : class
    {
        if (value is null)
        {
            singletonSlots.Remove(typeof(T));
        }
        else
        {
            singletonSlots[typeof(T)] = value;
        }
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> on an active object, searching every screen in order.</summary>
    public T? FindFirstActive<T>() where T : class
    {
        foreach (var screen in Screens)
        {
            foreach (var root in screen.Roots)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }
}
