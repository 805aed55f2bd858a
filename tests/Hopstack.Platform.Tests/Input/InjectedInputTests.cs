/*
 * Checks that InjectedInput finds controls by name or as a panel's default, and that its presses
 * act before the call returns. The constructor lays a tap area over the canvas and counts its
 * taps; the tests add buttons that record their names when clicked, then read the pressed list and
 * the tap count. No frame is stepped before the main assertions, since waiting for one would hide
 * a press that was merely queued.
 */
namespace Hopstack.Platform.Tests.Input;

/// <summary>Presses a program injects take the router's path, and are handled the moment they are made.</summary>
public sealed class InjectedInputTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> pressed = [];
    private readonly Dictionary<string, SceneObject> panels = [];
    private readonly TapTrigger trigger;
    private int taps;

    public InjectedInputTests()
    {
        var area = new SceneObject("tap area");
        // Stretched over its whole parent area, it would catch a press that misses the buttons,
        // which gives the zero tap count below its meaning.
        area.Stretch(Vector2.Zero);
        trigger = area.AddComponent<TapTrigger>();
        trigger.OnTap.AddListener(() => taps++);
    }

    private InjectedInput Injected => host.Engine.InjectedInput;

    // "default" presses the default control of the topmost panel; any other action names the control to press.
    [Theory]
    [InlineData("Back", true, true, "Back")]
    [InlineData("Nowhere", true, false, "")]
    [InlineData("Play", false, false, "")]
    [InlineData("default", true, true, "Play")]
    [InlineData("default", false, false, "")]
    public void AControlIsFoundByNameOrAsTheTopmostPanelsDefaultAndPressedWhenClickable(string action, bool playClickable, bool found, string expected)
    {
        MakeButton("Back", new Vector2(-300, 0));
        MakePanel("Results").DefaultControl = MakeButton("Again", new Vector2(0, -400), "Results");
        // Drawn later, so the topmost panel; its default control waits while it is not clickable.
        var play = MakeButton("Play", new Vector2(300, 0), "Offer");
        MakePanel("Offer").DefaultControl = play;
        play.Interactable = playClickable;

        // With Play not clickable the default press fails outright; it does not fall back to
        // "Again", the default of the panel underneath.
        var result = action == "default" ? Injected.PressDefaultControl() : Injected.PressControl(action);

        Assert.Equal(found, result);
        Assert.Equal(expected, string.Join(",", pressed));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void WhatCoversAControlTakesThePressAimedAtIt()
    {
        MakeButton("Close", Vector2.Zero);
        MakeButton("Modal shade", Vector2.Zero).SceneObject.SetSize(new Vector2(1080, 1920));

        // True says that the control was found and a press was made at its place, not that the
        // control received it.
        Assert.True(Injected.PressControl("Close"));

        Assert.Equal("Modal shade", string.Join(",", pressed));
    }

    [Fact]
    public void AnInjectedTapActsAtOnceOnTheEnabledTapAreaOnly()
    {
        Injected.PressKey(Key.Space);
        Injected.PointerDown(new Vector2(100, 100));
        Assert.Equal(2, taps);

        trigger.Enabled = false;
        Injected.PressKey(Key.Enter);
        Injected.PointerDown(new Vector2(100, 100));
        // The extra frame shows that the presses made while disabled were not queued for later.
        host.Step();

        Assert.Equal(2, taps);
    }

    private Button MakeButton(string name, Vector2 position, string? panel = null)
    {
        var node = new SceneObject(name, panel is null ? null : Panels(panel)) { LocalPosition = new Vector3(position, 0) };
        node.SetSize(new Vector2(160, 160));
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => pressed.Add(name));
        return button;
    }

    /// <summary>
    /// Finds or creates the node, so a button and its panel share one whichever of MakeButton and
    /// MakePanel runs first.
    /// </summary>
    private SceneObject Panels(string name) => panels.TryGetValue(name, out var node) ? node : panels[name] = new SceneObject(name);

    /// <summary>A panel that does not block, so presses aimed under it still land.</summary>
    private Panel MakePanel(string name)
    {
        var panel = Panels(name).AddComponent<Panel>();
        panel.Modal = false;
        return panel;
    }
}
