namespace Hopstack.Platform;

// The screens: registering and loading them (at once, or a piece a frame held back), keeping objects across loads,
// and building a tree with its activation held back until it is whole.
public sealed partial class Engine
{
    private readonly Dictionary<string, Func<IEnumerable<float>>> screenBuilders = [];
    private readonly List<Screen> screens = [];
    private List<SceneObject> buildRoots = [];
    private ScreenLoad? pendingLoad;
    private int buildDepth;

    /// <summary>Registers a screen by name; <paramref name="build"/> creates its objects.</summary>
    public void RegisterScreen(string name, Action build) => screenBuilders[name] = () => InOnePiece(build);

    /// <summary>
    /// Registers a screen built in pieces: each step through the sequence <paramref name="buildInPieces"/> makes builds
    /// one piece of the screen, then yields the share of it built so far (0 to 1). <see cref="LoadScreen"/> builds every piece
    /// at once; <see cref="LoadScreenAsync"/> builds one a frame, so a loading screen keeps moving meanwhile.
    /// </summary>
    public void RegisterScreenInPieces(string name, Func<IEnumerable<float>> buildInPieces) => screenBuilders[name] = buildInPieces;

    /// <summary>
    /// Replaces every loaded screen with <paramref name="name"/>: objects not kept across loads are destroyed,
    /// the new screen is built, and all its first activations run before any start-of-life.
    /// </summary>
    public void LoadScreen(string name)
    {
        if (!screenBuilders.TryGetValue(name, out var build))
        {
            Log.WriteOnce("screen:" + name, $"No screen named '{name}' is registered.");
            return;
        }

        DropPendingLoad();
        ReplaceScreens(new Screen(name));
        HoldActivation(() =>
        {
            foreach (var _ in build())
            {
            }
        });
    }

    /// <summary>
    /// Starts loading a screen: from the next frame on, one piece of it is built at the start of each frame, held back
    /// (nothing of it runs, draws or takes input). It replaces the loaded screens at the first frame at which it is
    /// built and <see cref="ScreenLoad.AllowActivation"/> is set. A screen nobody registered is said so once and never
    /// loads. A later load, at once or not, drops this one.
    /// </summary>
    public ScreenLoad LoadScreenAsync(string name)
    {
        DropPendingLoad();
        if (!screenBuilders.TryGetValue(name, out var build))
        {
            Log.WriteOnce("screen:" + name, $"No screen named '{name}' is registered.");
            return new ScreenLoad(name, null);
        }

        pendingLoad = new ScreenLoad(name, build().GetEnumerator());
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

    private static IEnumerable<float> InOnePiece(Action build)
    {
        build();
        yield return 1f;
    }

    private void WakeBuilt() => Wake(buildRoots);

    private void Wake(List<SceneObject> built)
    {
        // Objects built as children of a built root go live with their root. A copy: what goes live may build more.
        var roots = built.ToArray();
        built.Clear();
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

    /// <summary>Destroys what every loaded screen but the persistent one holds and makes <paramref name="screen"/> the active one.</summary>
    private void ReplaceScreens(Screen screen)
    {
        foreach (var loaded in screens)
        {
            if (loaded == PersistentScreen)
            {
                continue;
            }

            foreach (var root in loaded.Roots.ToArray())
            {
                root.Destroy();
            }
        }

        screens.Clear();
        ActiveScreen = screen;
        screens.Add(ActiveScreen);
        screens.Add(PersistentScreen);
    }

    /// <summary>The frame's share of the load under way: its next piece, then, once it is built and allowed, the take-over.</summary>
    private void AdvancePendingLoad()
    {
        if (pendingLoad is not { } load)
        {
            return;
        }

        if (load.Pieces is { } pieces)
        {
            BuildPiece(load, pieces);
        }

        if (!load.Built || !load.AllowActivation)
        {
            return;
        }

        pendingLoad = null;
        ReplaceScreens(load.Screen);
        Wake(load.HeldObjects);
        load.IsDone = true;
    }

    /// <summary>Builds one piece into the load's own screen, its objects held back apart from any other build.</summary>
    private void BuildPiece(ScreenLoad load, IEnumerator<float> pieces)
    {
        var active = ActiveScreen;
        var otherBuild = buildRoots;
        ActiveScreen = load.Screen;
        buildRoots = load.HeldObjects;
        buildDepth++;
        try
        {
            if (pieces.MoveNext())
            {
                load.Progress = Math.Clamp(pieces.Current, load.Progress, 1f);
            }
            else
            {
                load.Progress = 1f;
            }
        }
        finally
        {
            buildDepth--;
            buildRoots = otherBuild;
            ActiveScreen = active;
        }

        if (load.Progress >= 1f)
        {
            pieces.Dispose();
            load.Pieces = null;
            load.Progress = 1f;
        }
    }

    private void DropPendingLoad()
    {
        if (pendingLoad is not { } load)
        {
            return;
        }

        pendingLoad = null;
        load.Pieces?.Dispose();
        load.Pieces = null;
        foreach (var root in load.Screen.Roots.ToArray())
        {
            root.Destroy();
        }

        load.HeldObjects.Clear();
    }
}
