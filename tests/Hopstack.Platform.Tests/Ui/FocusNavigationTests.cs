namespace Hopstack.Platform.Tests.Ui;

/// <summary>
/// The keyboard focus on a panel of three rows (A B C / D E F / G) over another panel, B its default control:
/// Tab and Shift+Tab step in reading order, the arrows go to the nearest control that way.
/// </summary>
public sealed class FocusNavigationTests
{
    private readonly HeadlessHost host = new();
    private readonly InputSnapshot input = new();
    private readonly Dictionary<string, Button> buttons = [];
    private readonly Panel panel;

    public FocusNavigationTests()
    {
        var under = new SceneObject("under").AddComponent<Panel>();
        MakeButton("U", new Vector2(0, 700), under.SceneObject);

        panel = new SceneObject("panel").AddComponent<Panel>();
        // Built out of reading order, as a layout may add them.
        MakeButton("G", new Vector2(0, -300));
        MakeButton("C", new Vector2(300, 300));
        MakeButton("A", new Vector2(-300, 300));
        // A little off its row's line, still in the row.
        MakeButton("B", new Vector2(0, 310));
        MakeButton("D", new Vector2(-300, 0));
        MakeButton("E", new Vector2(0, 0));
        MakeButton("F", new Vector2(300, 0));
        panel.DefaultControl = buttons["B"];
    }

    private string Focused => host.Engine.Controls.Focused?.SceneObject.Name ?? "";

    [Theory]
    [InlineData(Key.Tab, "B,C,D,F,G,A,B")]
    [InlineData(Key.BackTab, "B,A,G,F,D,C,B")]
    public void TabStepsThroughTheClickableControlsInReadingOrderFromTheDefaultControl(Key key, string expected)
    {
        buttons["E"].Interactable = false;

        Assert.Equal(expected, Presses(key, 7));
    }

    [Theory]
    [InlineData("Right,Right,Down,Left,Left,Up", "C,C,F,E,D,A")]
    [InlineData("Down,Down,Up,Up,Up", "E,G,E,B,B")]
    public void ArrowsGoToTheNearestControlThatWay(string moves, string expected)
    {
        // The first arrow shows the focus on the default control.
        Press(Key.Down);

        var seen = moves.Split(',').Select(move =>
        {
            Press(Enum.Parse<Key>(move));
            return Focused;
        });

        Assert.Equal(expected, string.Join(",", seen));
    }

    [Fact]
    public void TheLayoutsFocusOrderWinsOverReadingOrder()
    {
        panel.FocusOrder.AddRange([buttons["G"], buttons["E"], buttons["A"]]);
        buttons["E"].Interactable = false;

        Assert.Equal("G,A,G", Presses(Key.Tab, 3));
    }

    [Fact]
    public void LeftAndRightStepAFocusedControlWithAValueOfItsOwnAndUpAndDownStillMove()
    {
        var steps = new List<int>();
        buttons["E"].OnStep = steps.Add;
        Press(Key.Tab);
        Press(Key.Down);
        Assert.Equal("E", Focused);

        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Left);
        Assert.Equal(("E", "1,1,-1"), (Focused, string.Join(",", steps)));

        // G has no value of its own: Left moves the focus on from it.
        Press(Key.Down);
        Assert.Equal("G", Focused);
        Press(Key.Left);
        Assert.Equal(("D", 3), (Focused, steps.Count));
    }

    [Theory]
    [InlineData("panel closes")]
    [InlineData("control turns unclickable")]
    [InlineData("pointer press")]
    public void TheFocusGoesWhenItsControlCanNoLongerTakeIt(string what)
    {
        Press(Key.Tab);
        Assert.Equal("B", Focused);

        switch (what)
        {
            case "panel closes":
                panel.SceneObject.SetActive(false);
                break;
            case "control turns unclickable":
                buttons["B"].Interactable = false;
                break;
            default:
                input.PointerPressed = true;
                input.PointerPosition = new Vector2(0, -900);
                break;
        }

        Step();

        Assert.Equal("", Focused);
    }

    private string Presses(Key key, int times) =>
        string.Join(",", Enumerable.Range(0, times).Select(_ =>
        {
            Press(key);
            return Focused;
        }));

    private void Press(Key key)
    {
        input.PressKey(key);
        Step();
    }

    private void Step()
    {
        host.Engine.Step(1f / 60, input);
        input.Clear();
    }

    private void MakeButton(string name, Vector2 position, SceneObject? parent = null)
    {
        var node = new SceneObject(name, parent ?? panel.SceneObject) { LocalPosition = new Vector3(position, 0) };
        node.SetSize(new Vector2(160, 120));
        buttons[name] = node.AddComponent<Button>();
    }
}
