/// <summary>
/// The monkey (<c>--monkey SEED</c>): a tester that feeds the game seeded random input every frame through
/// <see cref="Engine.InjectedInput"/>, as a player's devices would reach it (presses anywhere on the canvas and on
/// whatever controls show, every key the game knows, the window's focus lost and given back, and new window sizes
/// where there is a window), and checks the game's rules as it goes (<c>Monkey.Rules.cs</c>). It acts where a program
/// playing in place of the player does (<see cref="InjectedInput.Acting"/>); a frame of a held engine raises nothing,
/// so there its host calls <see cref="WhileHeld"/>, as a player's hands go on pressing. A seed repeats its run.
/// </summary>
public sealed partial class Monkey : Behaviour
{
    /// <summary>Frames after which the run counts as settled: its live heap then is the one the end is compared with.</summary>
    public const int SettledFrames = 100_000;

    /// <summary>
    /// The chance that a frame of a burst brings an input, and that a frame of a calm spell brings a tap. A player's
    /// hands rest now and then: without the calm spells the monkey's presses would keep the game paused for good.
    /// </summary>
    private const double BurstChance = 0.3, CalmTapChance = 0.03;

    /// <summary>How long bursts of input and calm spells last, in frames.</summary>
    private const int ShortestBurst = 30, LongestBurst = 240, ShortestCalm = 60, LongestCalm = 600;

    /// <summary>The share of inputs that are key presses, canvas presses and control presses (the rest lose the focus or resize).</summary>
    private const double KeyShare = 0.34, CanvasShare = 0.33, ControlShare = 0.32;

    /// <summary>Window sizes a resize picks from, in pixels.</summary>
    private const int SmallestSide = 200, LargestSide = 1600;

    /// <summary>How long the window stays without the focus, in frames.</summary>
    private const int ShortestAbsence = 10, LongestAbsence = 180;

    private static readonly Key[] keys = Array.FindAll(Enum.GetValues<Key>(), key => key != Key.None);

    private readonly List<Button> controls = [];
    private Random random = null!;
    private Action? acting;
    private Action<int, int>? resize;
    private long frame;
    private long settledFrame;
    private long lastFrame;
    private long refocusFrame = -1;
    private long burstEnd = -1;
    private long calmEnd = -1;

    /// <summary>What the run has done and found so far.</summary>
    public MonkeyReport Report { get; } = new();

    /// <summary>
    /// Sets the monkey loose on <paramref name="engine"/>'s game (its first screen already loaded) for a run of
    /// <paramref name="frames"/> frames (null: until the window closes); <paramref name="resize"/> gives the window a
    /// new size in pixels (null without a window). Its figures join the run summary under "monkey".
    /// </summary>
    public static Monkey Attach(Engine engine, int seed, long? frames, Action<int, int>? resize)
    {
        var holder = new SceneObject(engine, "Monkey");
        engine.KeepAcrossLoads(holder);
        var monkey = holder.AddComponent<Monkey>();
        monkey.random = new Random(seed);
        monkey.resize = resize;
        monkey.lastFrame = frames ?? -1;
        monkey.settledFrame = frames is { } run ? Math.Min(SettledFrames, run / 2) : SettledFrames;
        engine.SummarySections["monkey"] = () => monkey.Finish();
        return monkey;
    }

    /// <summary>A frame threw <paramref name="e"/>: the host caught it, and the run goes on to see what follows.</summary>
    public void Failed(Exception e)
    {
        Report.exceptions++;
        Fail("exception:" + e.GetType().FullName, $"the frame threw {e}");
    }

    /// <summary>A frame the engine is held in (a replay its viewer holds): the monkey checks and presses all the same.</summary>
    public void WhileHeld() => Frame();

    /// <inheritdoc />
    protected override void Awake() => acting = Frame;

    /// <inheritdoc />
    protected override void OnEnable() => Engine.InjectedInput.Acting += acting;

    /// <inheritdoc />
    protected override void OnDisable() => Engine.InjectedInput.Acting -= acting;

    /// <inheritdoc />
    protected override void Start() => WatchGold();

    /// <summary>The monkey's turn in each frame of the run, held or not, counted as the host counts them.</summary>
    private void Frame()
    {
        frame++;
        CheckRules();
        if (frame == settledFrame || frame == lastFrame)
        {
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            if (frame == settledFrame)
            {
                Report.liveHeapBytes.first = heap;
            }

            if (frame == lastFrame)
            {
                Report.liveHeapBytes.last = heap;
            }
        }

        Act();
    }

    private void Act()
    {
        if (refocusFrame >= 0)
        {
            // A window without the focus gets no input; it only comes back.
            if (frame >= refocusFrame)
            {
                refocusFrame = -1;
                Engine.NotifyFocus(true);
                Report.actions++;
            }

            return;
        }

        if (frame >= calmEnd && frame >= burstEnd)
        {
            burstEnd = frame + random.Next(ShortestBurst, LongestBurst + 1);
            calmEnd = burstEnd + random.Next(ShortestCalm, LongestCalm + 1);
        }

        if (frame >= burstEnd)
        {
            if (random.NextDouble() < CalmTapChance)
            {
                Report.actions++;
                Engine.InjectedInput.PressKey(Key.Space);
            }

            return;
        }

        if (random.NextDouble() >= BurstChance)
        {
            return;
        }

        Report.actions++;
        var pick = random.NextDouble();
        if (pick < KeyShare)
        {
            Engine.InjectedInput.PressKey(keys[random.Next(keys.Length)]);
        }
        else if (pick < KeyShare + CanvasShare)
        {
            var half = Engine.CanvasSize * 0.5f;
            Engine.InjectedInput.PointerDown(new Vector2(Between(-half.X, half.X), Between(-half.Y, half.Y)));
        }
        else if (pick < KeyShare + CanvasShare + ControlShare)
        {
            PressAControl();
        }
        else if (resize is not null && random.NextDouble() < 0.5)
        {
            resize(random.Next(SmallestSide, LargestSide + 1), random.Next(SmallestSide, LargestSide + 1));
        }
        else
        {
            refocusFrame = frame + random.Next(ShortestAbsence, LongestAbsence + 1);
            Engine.NotifyFocus(false);
        }
    }

    private float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>Presses the centre of one of the controls that show and take presses, whatever lies on top of it.</summary>
    private void PressAControl()
    {
        controls.Clear();
        foreach (var screen in Engine.Screens)
        {
            foreach (var root in screen.Roots)
            {
                CollectControls(root);
            }
        }

        if (controls.Count > 0)
        {
            Engine.InjectedInput.PointerDown(ElementGeometry.Centre(controls[random.Next(controls.Count)].SceneObject));
        }
    }

    private void CollectControls(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true } button)
        {
            controls.Add(button);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectControls(children[i]);
        }
    }
}
