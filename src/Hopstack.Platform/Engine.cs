using System.Collections.Concurrent;
using System.Reflection;

namespace Hopstack.Platform;

/// <summary>
/// The running engine: the scene, its lifecycle and frame loop, and the services every behaviour reaches
/// (clock, random source, calendar, log, store, assets, audio, tweens, routines). A host owns one engine,
/// makes it current on its thread and pushes time and input into <see cref="Step"/>; the engine never reads
/// a global clock or device itself.
/// </summary>
public sealed class Engine
{
    [ThreadStatic]
    private static Engine? current;

    private static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    private readonly Dictionary<Type, object> singletonSlots = [];
    private readonly Dictionary<string, Action> screenBuilders = [];
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> pendingStarts = [];
    private readonly List<Behaviour> startBatch = [];
    private readonly List<SceneObject> buildRoots = [];
    private readonly List<Screen> screens = [];
    private ScreenLoad? pendingLoad;
    private int buildDepth;
    private bool updatersDirty;

    /// <summary>Creates an engine with an empty active screen and makes it current on this thread.</summary>
    public Engine(int? seed = null)
    {
        Random = new GameRandom(seed);
        Tweens = new TweenManager(this);
        Routines = new RoutineRunner();
        InjectedInput = new InjectedInput(this);
        PersistentScreen = new Screen("Persistent");
        ActiveScreen = new Screen("Start");
        screens.Add(ActiveScreen);
        screens.Add(PersistentScreen);
        MakeCurrent();
    }

    /// <summary>The engine made current on this thread by its host.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is current on this thread.");

    /// <summary>True when an engine is current on this thread.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>The reference canvas size in reference pixels (portrait 1080 × 1920).</summary>
    public Vector2 CanvasSize { get; set; } = new(1080, 1920);

    /// <summary>The game clock.</summary>
    public GameTime Time { get; } = new();

    /// <summary>The one random source.</summary>
    public GameRandom Random { get; }

    /// <summary>The calendar (UTC date).</summary>
    public ICalendar Calendar { get; set; } = new SystemCalendar();

    /// <summary>The diagnostic log.</summary>
    public DiagnosticLog Log { get; } = new();

    /// <summary>The key-value store.</summary>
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
    /// Sections a host adds to the run summary it writes at exit: each entry's value is read then and serialised
    /// under its key (camel-case members), beside the host's own frame and memory figures.
    /// </summary>
    public IDictionary<string, Func<object?>> SummarySections { get; } = new Dictionary<string, Func<object?>>();

    /// <summary>Raised when the window gains (true) or loses (false) the focus.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>The tweens.</summary>
    public TweenManager Tweens { get; }

    /// <summary>The timed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>The input of the current frame.</summary>
    public InputSnapshot Input { get; private set; } = InputSnapshot.None;

    /// <summary>Presses made by a program in place of a player (a demo player, a replay), routed as the host's input is.</summary>
    public InjectedInput InjectedInput { get; }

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

    /// <summary>Registers a screen by name; <paramref name="build"/> creates its objects.</summary>
    public void RegisterScreen(string name, Action build) => screenBuilders[name] = build;

    /// <summary>
    /// Replaces every loaded screen with <paramref name="name"/>: objects not kept across loads are destroyed,
    /// the new screen is built, and all its first activations run before any start-of-life.
    /// </summary>
    public void LoadScreen(string name)
    {
        if (!screenBuilders.TryGetValue(name, out var build))
        {
            Log.Write($"No screen named '{name}' is registered.");
            return;
        }

        foreach (var screen in screens)
        {
            if (screen == PersistentScreen)
            {
                continue;
            }

            foreach (var root in screen.Roots.ToArray())
            {
                root.Destroy();
            }
        }

        screens.Clear();
        ActiveScreen = new Screen(name);
        screens.Add(ActiveScreen);
        screens.Add(PersistentScreen);
        HoldActivation(build);
    }

    /// <summary>Starts loading a screen; it replaces the loaded screens at the first frame after activation is allowed.</summary>
    public ScreenLoad LoadScreenAsync(string name)
    {
        pendingLoad = new ScreenLoad(name);
        return pendingLoad;
    }

    /// <summary>Marks an object's root to stay alive when another screen is loaded.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        var root = sceneObject;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.ownScreen == PersistentScreen || root.ownScreen is null)
        {
            return;
        }

        root.ownScreen.Roots.Remove(root);
        root.AdoptAsRoot(PersistentScreen);
    }

    /// <summary>
    /// Runs <paramref name="build"/> with activation held back, then wakes what it made: every first activation
    /// of the built objects runs before any of their start-of-life.
    /// </summary>
    public SceneObject Build(Func<SceneObject> build)
    {
        SceneObject root = null!;
        HoldActivation(() => root = build());
        return root;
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

    /// <summary>
    /// Advances one frame: start-of-life calls, fixed steps (0.02 s each, accumulated, at most
    /// <see cref="GameTime.MaxFixedStepsPerFrame"/>), the frame's input, per-frame calls, tweens and routines.
    /// </summary>
    public void Step(float deltaTime, InputSnapshot? input = null)
    {
        MakeCurrent();
        Time.DeltaTime = deltaTime;
        Time.Total += deltaTime;
        Time.FrameCount++;
        Input = input ?? InputSnapshot.None;

        ActivatePendingLoad();
        RunPendingStarts();

        Time.FixedAccumulator += deltaTime;
        var steps = 0;
        while (Time.FixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < GameTime.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator -= GameTime.FixedStep;
            steps++;
            RunFixed();
            RunPendingStarts();
        }

        if (steps == GameTime.MaxFixedStepsPerFrame)
        {
            Time.FixedAccumulator = 0;
        }

        PointerRouter.Dispatch(this, Input);
        RunPendingStarts();
        RunUpdates(deltaTime);
        Tweens.Update(deltaTime);
        Routines.Update(deltaTime);
        CompactUpdaters();
    }

    internal void Adopt(SceneObject sceneObject, SceneObject? parent)
    {
        if (parent is null)
        {
            sceneObject.AdoptAsRoot(ActiveScreen);
        }
        else
        {
            sceneObject.AdoptUnder(parent);
        }

        if (buildDepth > 0)
        {
            buildRoots.Add(sceneObject);
        }
        else if (parent is null || parent.Live)
        {
            sceneObject.GoLive();
        }
    }

    internal void Activate(Behaviour behaviour)
    {
        if (behaviour.IsRemoved)
        {
            return;
        }

        if (!behaviour.Awoken)
        {
            behaviour.Awoken = true;
            behaviour.InvokeAwake();
            if (!behaviour.SceneObject.ActiveInHierarchy || behaviour.IsRemoved)
            {
                return;
            }
        }

        if (!behaviour.Enabled || behaviour.EnableCalled)
        {
            return;
        }

        behaviour.EnableCalled = true;
        behaviour.InvokeOnEnable();
        if (!behaviour.Started && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            pendingStarts.Add(behaviour);
        }

        var type = behaviour.GetType();
        if (Overrides(type, nameof(Behaviour.Update)) && !updaters.Contains(behaviour))
        {
            updaters.Add(behaviour);
        }

        if (Overrides(type, nameof(Behaviour.FixedUpdate)) && !fixedUpdaters.Contains(behaviour))
        {
            fixedUpdaters.Add(behaviour);
        }
    }

    internal void Deactivate(Behaviour behaviour)
    {
        if (!behaviour.EnableCalled)
        {
            return;
        }

        behaviour.EnableCalled = false;
        updatersDirty = true;
        behaviour.InvokeOnDisable();
    }

    internal void DestroyBehaviour(Behaviour behaviour)
    {
        if (behaviour.IsRemoved)
        {
            return;
        }

        var awoken = behaviour.Awoken;
        behaviour.IsRemoved = true;
        updatersDirty = true;
        Routines.StopOwnedBy(behaviour);
        if (awoken)
        {
            behaviour.InvokeOnDestroy();
        }
    }

    private static bool Overrides(Type type, string method) =>
        overrides.GetOrAdd((type, method), key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [typeof(float)])?.DeclaringType != typeof(Behaviour));

    private void HoldActivation(Action build)
    {
        buildDepth++;
        try
        {
            build();
        }
        finally
        {
            buildDepth--;
        }

        if (buildDepth == 0)
        {
            WakeBuilt();
        }
    }

    private void WakeBuilt()
    {
        // Objects built as children of a built root go live with their root.
        var roots = buildRoots.ToArray();
        buildRoots.Clear();
        foreach (var root in roots)
        {
            if (root.IsDestroyed || root.Live)
            {
                continue;
            }

            if (root.Parent is null || root.Parent.Live)
            {
                root.GoLive();
            }
        }
    }

    private void ActivatePendingLoad()
    {
        if (pendingLoad is not { AllowActivation: true } load)
        {
            return;
        }

        pendingLoad = null;
        LoadScreen(load.Name);
        load.IsDone = true;
    }

    private void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startBatch)
            {
                behaviour.StartQueued = false;
                if (behaviour.Started || behaviour.IsRemoved)
                {
                    continue;
                }

                if (!behaviour.IsActiveAndEnabled)
                {
                    continue;
                }

                behaviour.Started = true;
                behaviour.InvokeStart();
            }

            startBatch.Clear();
        }
    }

    private void RunFixed()
    {
        // Index loop: behaviours enabled during the pass join at the end and run in this pass.
        for (var i = 0; i < fixedUpdaters.Count; i++)
        {
            var behaviour = fixedUpdaters[i];
            if (behaviour.Started && behaviour.EnableCalled && !behaviour.IsRemoved)
            {
                behaviour.FixedUpdate(GameTime.FixedStep);
            }
        }
    }

    private void RunUpdates(float deltaTime)
    {
        for (var i = 0; i < updaters.Count; i++)
        {
            var behaviour = updaters[i];
            if (behaviour.Started && behaviour.EnableCalled && !behaviour.IsRemoved)
            {
                behaviour.Update(deltaTime);
            }
        }
    }

    private void CompactUpdaters()
    {
        if (!updatersDirty)
        {
            return;
        }

        updatersDirty = false;
        updaters.RemoveAll(static b => b.IsRemoved || !b.EnableCalled);
        fixedUpdaters.RemoveAll(static b => b.IsRemoved || !b.EnableCalled);
    }
}
