/*
 * Checks which control a click, a key or a hover reaches while a popup panel is open, not modal or
 * closed. The constructor builds the scene, and button and tap listeners append a name to the
 * shared reached list. A test sets the panel's state, fills the shared input and calls Step, which
 * runs one engine frame and then clears the input. The joined names in reached are then compared
 * with the expected one, so a second receiver would fail a case as surely as a wrong one. xUnit
 * constructs the class anew for each case, so presses and names don't carry over.
 */
namespace Hopstack.Platform.Tests.Input;

/// <summary>
/// A scene as a round's screen has one: a tap area, an item slot (shortcut 1) and a pause button (shortcut Escape)
/// under a popup panel with its own controls, and a badge drawn over the popup.
/// </summary>
public sealed class PanelRoutingTests
{
    private static readonly Vector2 slotPoint = new(-400, 400);
    private static readonly Vector2 badgePoint = new(400, -800);
    private static readonly Vector2 okPoint = new(0, -200);
    /// <summary>
    /// Clear of the 160-unit squares round the buttons, so with the popup closed a click here falls
    /// through to the tap area.
    /// </summary>
    private static readonly Vector2 emptyPoint = new(0, 600);

    private readonly HeadlessHost host = new();
    private readonly InputSnapshot input = new();
    private readonly List<string> reached = [];
    private readonly SceneObject popup;
    private readonly Panel panel;

    public PanelRoutingTests()
    {
        var area = new SceneObject("tap area");
        area.Stretch(Vector2.Zero);
        area.AddComponent<TapTrigger>().OnTap.AddListener(() => reached.Add("tap"));
        MakeButton("slot", slotPoint).Shortcut = Key.Digit1;
        MakeButton("pause", new Vector2(400, 800)).Shortcut = Key.Escape;

        popup = new SceneObject("popup");
        popup.Stretch(Vector2.Zero);
        panel = popup.AddComponent<Panel>();
        var cancel = MakeButton("cancel", new Vector2(-300, -200), popup);
        panel.DefaultControl = MakeButton("ok", okPoint, popup);
        panel.BackControl = cancel;
        MakeButton("help", new Vector2(300, -200), popup);
        // Made last and without a parent, so it lies over the popup and isn't one of the panel's
        // own controls; a modal panel must still let its click through.
        MakeButton("badge", badgePoint);
    }

    public static TheoryData<string, bool, Vector2, string> Clicks => new()
    {
        { "open", true, slotPoint, "" },
        { "open", true, emptyPoint, "" },
        { "open", true, okPoint, "ok" },
        { "open", true, badgePoint, "badge" },
        { "open", false, slotPoint, "slot" },
        { "open", false, emptyPoint, "tap" },
        { "closed", true, slotPoint, "slot" },
        { "closed", true, emptyPoint, "tap" },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void AnOpenModalPanelTakesEveryClickOnWhatLiesUnderIt(string popupState, bool modal, Vector2 point, string expected)
    {
        panel.Modal = modal;
        popup.SetActive(popupState == "open");

        input.PointerPressed = true;
        input.PointerPosition = point;
        Step();

        Assert.Equal(expected, string.Join(",", reached));
        // The engine's own counters must agree with the listeners: a tap counts in Taps and not as
        // a button press, and a swallowed click counts in neither.
        Assert.Equal(expected == "tap" ? 1 : 0, host.Engine.Controls.Taps);
        Assert.Equal(expected is "" or "tap" ? 0 : 1, host.Engine.Controls.PressesOf(expected));
    }

    // tabs: Tab presses before the key (the first focuses the default control "ok", the second "help").
    [Theory]
    [InlineData("modal", 0, Key.Enter, "ok")]
    [InlineData("modal", 0, Key.Space, "ok")]
    [InlineData("modal", 0, Key.Escape, "cancel")]
    [InlineData("modal", 2, Key.Enter, "help")]
    [InlineData("modal", 2, Key.Escape, "cancel")]
    [InlineData("modal", 0, Key.Digit1, "")]
    [InlineData("modal without controls", 0, Key.Enter, "")]
    [InlineData("modal without controls", 0, Key.Escape, "")]
    [InlineData("not modal", 0, Key.Digit1, "slot")]
    [InlineData("not modal without controls", 0, Key.Enter, "tap")]
    [InlineData("not modal without controls", 0, Key.Escape, "pause")]
    [InlineData("closed", 0, Key.Enter, "tap")]
    [InlineData("closed", 0, Key.Space, "tap")]
    [InlineData("closed", 0, Key.Escape, "pause")]
    [InlineData("closed", 0, Key.Digit1, "slot")]
    [InlineData("closed", 1, Key.Enter, "tap")]
    public void KeysGoToTheFocusThenThePanelsControlsThenShortcutsThenTheTapArea(string popupState, int tabs, Key key, string expected)
    {
        // The prefix decides: "modal without controls" is modal, while "not modal" and "closed"
        // don't start with the word.
        panel.Modal = popupState.StartsWith("modal", StringComparison.Ordinal);
        popup.SetActive(popupState != "closed");
        if (popupState.EndsWith("without controls", StringComparison.Ordinal))
        {
            panel.DefaultControl = null;
            panel.BackControl = null;
        }

        // A Tab needs a frame of its own, because Step clears the input and focus has to move
        // before the tested key arrives.
        for (var i = 0; i < tabs; i++)
        {
            input.PressKey(Key.Tab);
            Step();
        }

        input.PressKey(key);
        Step();

        Assert.Equal(expected, string.Join(",", reached));
    }

    [Fact]
    public void TheHoveredControlIsTheOneAPressWouldReach()
    {
        var controls = host.Engine.Controls;
        Hover(okPoint);
        Assert.Equal("ok", controls.Hovered?.SceneObject.Name);
        // The slot's point is inside the popup's stretched area, so the open panel hides the slot
        // from hovering just as it does from clicks.
        Hover(slotPoint);
        Assert.Null(controls.Hovered);

        popup.SetActive(false);
        Hover(slotPoint);
        Assert.Equal("slot", controls.Hovered?.SceneObject.Name);

        // The pointer left the window.
        Step();
        Assert.Null(controls.Hovered);
        Assert.Empty(reached);
    }

    private void Hover(Vector2 point)
    {
        input.PointerOver = true;
        input.PointerPosition = point;
        Step();
    }

    /// <summary>
    /// Clearing after the step makes a press last one frame and drops PointerOver, which is how a
    /// bare Step stands for a pointer outside the window.
    /// </summary>
    private void Step()
    {
        host.Engine.Step(1f / 60, input);
        input.Clear();
    }

    /// <summary>
    /// Creation order matters to callers: siblings made later lie over earlier ones. The listener
    /// captures the name, so reached tells which button fired.
    /// </summary>
    private Button MakeButton(string name, Vector2 position, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent) { LocalPosition = new Vector3(position, 0) };
        node.SetSize(new Vector2(160, 160));
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => reached.Add(name));
        return button;
    }
}
