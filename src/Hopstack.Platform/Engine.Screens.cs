namespace Hopstack.Platform;

// The screens: registering and loading them, keeping objects across loads, and building a tree with its
// activation held back until it is whole.
public sealed partial class Engine
{
    private readonly Dictionary<string, Action> screenBuilders = [];
    private readonly List<Screen> screens = [];
    private readonly List<SceneObject> buildRoots = [];
    private ScreenLoad? pendingLoad;
    private int buildDepth;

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
            Log.WriteOnce("screen:" + name, $"No screen named '{name}' is registered.");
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
}
