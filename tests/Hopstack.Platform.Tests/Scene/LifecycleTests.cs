/*
 * Pins down the order in which an engine wakes, starts, updates and destroys components, and how
 * screens, templates and parenting affect scene objects. Most tests build a small tree, drive it
 * with Step, SetActive, Destroy or a screen load, and compare the callbacks that Recorder wrote to
 * its shared log. The engine is created before the scene objects: they take no engine argument
 * here, yet its Step drives them.
 */
namespace Hopstack.Platform.Tests.Scene;


public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Static, so it gathers callbacks from all recorders in one sequence and outlives a test.
        /// Tests that compare it must clear it first; xUnit runs the tests of one class one after
        /// another, so they don't mix.
        /// </summary>
        public static List<string> Log { get; } = [];

        public string Tag { get; set; } = "";

        protected override void Awake() => Log.Add($"awake {Tag}");

        protected override void OnEnable() => Log.Add($"enable {Tag}");

        protected override void Start() => Log.Add($"start {Tag}");

        protected internal override void Update(float deltaTime) => Log.Add($"update {Tag}");

        protected internal override void FixedUpdate(float step) => Log.Add($"fixed {Tag}");

        protected override void OnDisable() => Log.Add($"disable {Tag}");

        protected override void OnDestroy() => Log.Add($"destroy {Tag}");
    }

    /// <summary>
    /// The tag is set only after AddComponent returns, so a component that wakes inside that call
    /// logs before it has its tag. Tests that check wake-up lines therefore add recorders while a
    /// screen or template is being built, or under an inactive parent.
    /// </summary>
    private static Recorder Add(SceneObject obj, string tag)
    {
        var r = obj.AddComponent<Recorder>();
        r.Tag = tag;
        return r;
    }

    [Fact]
    public void ScreenLoadRunsEveryFirstActivationBeforeAnyStart()
    {
        var engine = new Engine();
        Recorder.Log.Clear();
        engine.RegisterScreen("Main", () =>
        {
            var a = new SceneObject("a");
            Add(a, "a");
            var b = new SceneObject("b", a);
            Add(b, "b");
            var hidden = new SceneObject("hidden");
            hidden.SetActive(false);
            Add(hidden, "hidden");
        });

        // The tagged "awake" lines show that waking waits until the builder has returned. Each
        // object is woken and enabled before the next one, and the inactive object logs nothing.
        engine.LoadScreen("Main");
        Assert.Equal(["awake a", "enable a", "awake b", "enable b"], Recorder.Log);

        Recorder.Log.Clear();
        // One step of 0.02 s is long enough for one fixed step, so the frame shows all three
        // phases: starts, then fixed updates, then updates.
        engine.Step(0.02f);
        Assert.Equal(["start a", "start b", "fixed a", "fixed b", "update a", "update b"], Recorder.Log);
    }

    [Fact]
    public void InactiveObjectWakesWhenFirstActivatedAndDisableEnableFollowTheFlag()
    {
        var engine = new Engine();
        Recorder.Log.Clear();
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent);
        Add(child, "c");
        Assert.Empty(Recorder.Log);

        parent.SetActive(true);
        Assert.Equal(["awake c", "enable c"], Recorder.Log);
        Assert.True(child.ActiveInHierarchy);

        // Turning the parent off changes only the child's effective state; its own flag stays
        // true, which is why it comes back with the parent.
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        // Start waits for the first step and runs once although the object was enabled twice. At
        // 1/60 s, about 0.0167, the frame is shorter than a fixed step, so no "fixed c" appears.
        engine.Step(1 / 60f);
        Assert.Equal(["awake c", "enable c", "disable c", "enable c", "start c", "update c"], Recorder.Log);
    }

    [Fact]
    public void DestroyIsImmediateAndCallsBackOnceForTheWholeSubtree()
    {
        var engine = new Engine();
        Recorder.Log.Clear();
        var root = new SceneObject("r");
        var child = new SceneObject("c", root);
        var r = Add(root, "r");
        Add(child, "c");
        // Drops the wake-up lines, so that only teardown is compared.
        Recorder.Log.Clear();

        // Children go before their parent, and each component is disabled before it is destroyed.
        // The second call must add nothing, nor may the later step: the count stays at 4.
        root.Destroy();
        root.Destroy();
        Assert.Equal(["disable c", "destroy c", "disable r", "destroy r"], Recorder.Log);
        Assert.True(child.IsDestroyed);
        Assert.True(r.IsDestroyed);
        Assert.Null(engine.FindFirstActive<Recorder>());
        engine.Step(1 / 60f);
        Assert.Equal(4, Recorder.Log.Count);
    }

    [Fact]
    public void FixedStepsAccumulateAndCatchUpIsCapped()
    {
        var engine = new Engine();
        var obj = new SceneObject("o");
        var counter = obj.AddComponent<FixedCounter>();

        // With a fixed step of 0.02 s, the first 0.01 s is only saved up and the second completes
        // one step. Adding 0.05 s completes two more and leaves 0.01 s over.
        engine.Step(0.01f);
        Assert.Equal(0, counter.Steps);
        engine.Step(0.01f);
        Assert.Equal(1, counter.Steps);
        engine.Step(0.05f);
        Assert.Equal(3, counter.Steps);

        // Ten seconds would be 500 steps, but one frame runs at most MaxFixedStepsPerFrame. The
        // rest is dropped, not owed: the next 0.02 s adds exactly one step.
        engine.Step(10f);
        Assert.Equal(3 + GameTime.MaxFixedStepsPerFrame, counter.Steps);
        engine.Step(0.02f);
        Assert.Equal(4 + GameTime.MaxFixedStepsPerFrame, counter.Steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void FixedUpdate(float step) => Steps++;
    }

    [Fact]
    public void KeptObjectsSurviveALoadAndAsyncLoadWaitsForActivation()
    {
        var engine = new Engine();
        engine.RegisterScreen("A", () => new SceneObject("fromA"));
        engine.RegisterScreen("B", () => new SceneObject("fromB"));
        engine.LoadScreen("A");
        var keeper = new SceneObject("keeper");
        engine.KeepAcrossLoads(keeper);
        var fromA = engine.ActiveScreen.Roots.Single(o => o.Name == "fromA");

        var load = engine.LoadScreenAsync("B");
        // Without AllowActivation the load stays pending across frames, and the old screen's
        // objects live on until the switch.
        engine.Step(1 / 60f);
        Assert.False(load.IsDone);
        Assert.False(fromA.IsDestroyed);

        load.AllowActivation = true;
        engine.Step(1 / 60f);
        Assert.True(load.IsDone);
        Assert.True(fromA.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Contains(engine.ActiveScreen.Roots, o => o.Name == "fromB");
    }

    [Fact]
    public void LoadingAScreenNobodyRegisteredKeepsTheLoadedOneAndSaysSoOnce()
    {
        var engine = new Engine();
        var lines = new List<string>();
        engine.Log.AddSink(lines.Add);
        engine.RegisterScreen("A", () => new SceneObject("fromA"));
        engine.LoadScreen("A");

        engine.LoadScreen("Lobby");
        // The repeated request for the same name must not log a second line.
        engine.LoadScreen("Lobby");

        Assert.Contains(engine.ActiveScreen.Roots, o => o.Name == "fromA");
        Assert.Equal(["No screen named 'Lobby' is registered."], lines);
    }

    [Fact]
    public void TemplateCopiesAreIndependentAndWakeWhenBuilt()
    {
        var engine = new Engine();
        Recorder.Log.Clear();
        var template = new Template("T", parent =>
        {
            // Recorders are added inside the builder, so an unchanged count proves that waking is
            // held back until the whole copy, with its tags, is built.
            var before = Recorder.Log.Count;
            var root = new SceneObject("copy", parent);
            Add(root, "root");
            var part = new SceneObject("part", root);
            Add(part, "part");
            Assert.Equal(before, Recorder.Log.Count);
            return root;
        });
        var holder = new SceneObject("holder");

        var first = template.Instantiate(holder);
        var second = template.Instantiate(holder);
        first.LocalPosition = new Vector3(5, 0, 0);

        Assert.Equal(Vector3.Zero, second.LocalPosition);
        Assert.NotSame(first.Children[0], second.Children[0]);
        Assert.Equal(["awake root", "enable root", "awake part", "enable part", "awake root", "enable root", "awake part", "enable part"], Recorder.Log);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreen()
    {
        _ = new Engine();
        // The child starts at 100 + 2 × 10 = 120 by 50 + 2 × 10 = 70. Under b, which is unscaled,
        // keeping that place takes a local position of (160, 60) and a local scale of 2, the scale
        // it had inherited from a.
        var a = new SceneObject("a") { LocalPosition = new Vector3(100, 50, 0), LocalScale = new Vector3(2, 2, 1) };
        var b = new SceneObject("b") { LocalPosition = new Vector3(-40, 10, 0) };
        var child = new SceneObject("c", a) { LocalPosition = new Vector3(10, 10, 0) };
        var before = child.Position;

        child.SetParent(b);

        Assert.Equal(before.X, child.Position.X, 3);
        Assert.Equal(before.Y, child.Position.Y, 3);
        Assert.Equal(2f, child.LocalScale.X, 3);
    }
}
