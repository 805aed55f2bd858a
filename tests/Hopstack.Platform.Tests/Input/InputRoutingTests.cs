/*
 * Checks the path of a press from a window pixel to the control that takes it. Letterbox turns the
 * pixel into a canvas position, PressAtPixel puts that into the shared InputSnapshot, and
 * Engine.Step routes it to a button or to the tap area stretched behind. Key presses skip the
 * letterbox and go into the snapshot directly. The tests compare click counts with the tap count,
 * so a press delivered twice would show.
 */
namespace Hopstack.Platform.Tests.Input;

/// <summary>A press read from the window, mapped through the letterbox, routed by the engine.</summary>
public sealed class InputRoutingTests
{
    private readonly HeadlessHost host = new();
    private readonly InputSnapshot input = new();
    private int taps;

    public InputRoutingTests()
    {
        var area = new SceneObject("tap area");
        area.Stretch(Vector2.Zero);
        area.AddComponent<TapTrigger>().OnTap.AddListener(() => taps++);
        Trigger = area.GetComponent<TapTrigger>()!;
    }

    private TapTrigger Trigger { get; }

    /// <summary>
    /// A tall and a wide window give the letterbox different scales and margins, yet the same
    /// button must be hit.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void AButtonOverTheTapAreaTakesThePress(int width, int height)
    {
        var presses = 0;
        var button = MakeButton("pause", new Vector2(400, 800), () => presses++);
        var box = new Letterbox(host.Engine.CanvasSize, width, height);

        // Click the pixel where the button's centre is drawn.
        PressAtPixel(box, box.CanvasToWindow(new Vector2(button.SceneObject.Position.X, button.SceneObject.Position.Y)));

        Assert.Equal((1, 0), (presses, taps));
    }

    [Fact]
    public void APressOffEveryButtonTapsTheEnabledTrigger()
    {
        var presses = 0;
        MakeButton("pause", new Vector2(400, 800), () => presses++);
        var box = new Letterbox(host.Engine.CanvasSize, 540, 960);

        PressAtPixel(box, new Vector2(270, 700));

        Assert.Equal((0, 1), (presses, taps));
    }

    [Fact]
    public void ADisabledTriggerGetsNothing()
    {
        Trigger.Enabled = false;
        var box = new Letterbox(host.Engine.CanvasSize, 540, 960);

        PressAtPixel(box, new Vector2(270, 700));
        // PressAtPixel has cleared the snapshot, so this second frame carries the key alone, and
        // both ways of tapping are tried.
        input.PressKey(Key.Space);
        host.Engine.Step(1f / 60, input);

        Assert.Equal(0, taps);
    }

    [Fact]
    public void EscapePressesTheClickableShortcutButtonOnly()
    {
        var pauses = 0;
        var others = 0;
        var pause = MakeButton("pause", new Vector2(400, 800), () => pauses++);
        pause.Shortcut = Key.Escape;
        var closed = MakeButton("closed popup", new Vector2(0, 0), () => others++);
        closed.Shortcut = Key.Escape;
        // It shares the Escape shortcut and is made later, but while it is not clickable it
        // neither reacts nor keeps the key from "pause".
        closed.Interactable = false;
        MakeButton("no shortcut", new Vector2(-300, 0), () => others++);

        input.PressKey(Key.Escape);
        host.Engine.Step(1f / 60, input);

        Assert.Equal((1, 0, 0), (pauses, others, taps));
    }

    private Button MakeButton(string name, Vector2 position, Action onClick)
    {
        var node = new SceneObject(name) { LocalPosition = new Vector3(position, 0) };
        node.SetSize(new Vector2(160, 160));
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private void PressAtPixel(in Letterbox box, Vector2 pixel)
    {
        // Clearing first drops leftovers of an earlier frame; clearing again after the step keeps
        // this press from being repeated when a test steps the engine with the same snapshot.
        input.Clear();
        input.PointerPressed = true;
        input.PointerPosition = box.WindowToCanvas(pixel);
        host.Engine.Step(1f / 60, input);
        input.Clear();
    }
}
