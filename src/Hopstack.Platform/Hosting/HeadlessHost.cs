namespace Hopstack.Platform;

/// <summary>
/// The engine without window, GPU or sound: the same frame loop as the desktop host on a manual clock.
/// Tests and the headless command-line mode drive it frame by frame.
/// </summary>
public sealed class HeadlessHost
{
    private readonly InputSnapshot input = new();

    /// <summary>
    /// Creates a host with a new engine reading assets from <paramref name="assetsRoot"/> (headers only); it keeps the
    /// log's lines in <see cref="LogLines"/> unless <paramref name="keepLog"/> is false (a long run whose log goes to
    /// its own sinks, where a line a round would add up).
    /// </summary>
    public HeadlessHost(string? assetsRoot = null, int? seed = null, IKeyValueStore? store = null, ICalendar? calendar = null, bool keepLog = true)
    {
        Engine = new Engine(seed);
        Engine.Assets = new AssetLibrary(assetsRoot ?? AssetLibrary.DefaultRoot, new HeaderAssetDecoder(), Engine.Log);
        Engine.Store = store ?? new MemoryKeyValueStore();
        Engine.Calendar = calendar ?? new FixedCalendar(new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Utc));
        if (keepLog)
        {
            Engine.Log.AddSink(LogLines.Add);
        }
    }

    /// <summary>The engine this host runs.</summary>
    public Engine Engine { get; }

    /// <summary>Every diagnostic line written so far (none when the host was made not to keep them).</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>The game time one frame advances (1/60 s unless set).</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Step(FrameTime, input);
            input.Clear();
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(float seconds)
    {
        var end = Engine.Time.Total + seconds - 1e-6;
        while (Engine.Time.Total < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when <paramref name="maxFrames"/> ran first.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Presses the pointer at a canvas point in the next frame.</summary>
    public void PointerDown(Vector2 canvasPoint)
    {
        input.PointerPressed = true;
        input.PointerPosition = canvasPoint;
    }

    /// <summary>Holds the pointer down at a canvas point through the next frame, as a drag does.</summary>
    public void HoldPointer(Vector2 canvasPoint)
    {
        input.PointerHeld = true;
        input.PointerPosition = canvasPoint;
    }

    /// <summary>Presses the pointer on the centre of an object's element in the next frame.</summary>
    public void PointerDown(SceneObject target) => PointerDown(new Vector2(target.Position.X, target.Position.Y));

    /// <summary>Presses a key in the next frame.</summary>
    public void PressKey(Key key) => input.PressKey(key);

    /// <summary>Presses Space in the next frame and runs that frame.</summary>
    public void Tap()
    {
        PressKey(Key.Space);
        Step();
    }
}
