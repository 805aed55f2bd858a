namespace Hopstack.Platform.Tests.Input;

/// <summary>Presses a program injects take the router's path, and are handled the moment they are made.</summary>
public sealed class InjectedInputTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> pressed = [];
    private readonly TapTrigger trigger;
    private int taps;

    public InjectedInputTests()
    {
        var area = new SceneObject("tap area");
        area.Stretch(Vector2.Zero);
        trigger = area.AddComponent<TapTrigger>();
        trigger.OnTap.AddListener(() => taps++);
    }

    private InjectedInput Injected => host.Engine.InjectedInput;

    // "default" presses the default control; any other action names the control to press.
    [Theory]
    [InlineData("Back", true, true, "Back")]
    [InlineData("Nowhere", true, false, "")]
    [InlineData("Play", false, false, "")]
    [InlineData("default", true, true, "Play")]
    [InlineData("default", false, true, "Again")]
    public void AControlIsFoundByNameOrAsTheTopmostDefaultAndPressedWhenClickable(string action, bool playClickable, bool found, string expected)
    {
        MakeButton("Back", new Vector2(-300, 0)).Shortcut = Key.Escape;
        MakeButton("Again", new Vector2(0, -400)).Shortcut = Key.Enter;
        // Drawn later, so on top of the first panel's default control.
        var play = MakeButton("Play", new Vector2(300, 0));
        play.Shortcut = Key.Enter;
        play.Interactable = playClickable;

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
        host.Step();

        Assert.Equal(2, taps);
    }

    private Button MakeButton(string name, Vector2 position)
    {
        var node = new SceneObject(name) { LocalPosition = new Vector3(position, 0) };
        node.SetSize(new Vector2(160, 160));
        var button = node.AddComponent<Button>();
        button.OnClick.AddListener(() => pressed.Add(name));
        return button;
    }
}
