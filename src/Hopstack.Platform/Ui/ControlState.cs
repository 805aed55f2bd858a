namespace Hopstack.Platform;

/// <summary>
/// What the input router knows about the controls of one engine: the one under the pointer, the one with the keyboard
/// focus, how they are drawn, and how often presses reached the controls and the tap area (read for the run summary).
/// </summary>
public sealed class ControlState
{
    private readonly Dictionary<string, int> pressesByName = [];

    /// <summary>The clickable button the pointer is over and a press would reach, or null.</summary>
    public Button? Hovered { get; internal set; }

    /// <summary>
    /// The button of the topmost panel that has the keyboard focus, or null. The focus appears with the first Tab or
    /// arrow key, goes with a pointer press, and is dropped when its button leaves the topmost panel or stops being clickable.
    /// </summary>
    public Button? Focused { get; internal set; }

    /// <summary>How hover, focus and unclickable controls are drawn.</summary>
    public ControlLook Look { get; } = new();

    /// <summary>The taps routed to a tap area so far, by the devices and by injected input.</summary>
    public int Taps { get; private set; }

    /// <summary>The routed presses so far of the controls named <paramref name="name"/>.</summary>
    public int PressesOf(string name) => pressesByName.GetValueOrDefault(name);

    /// <summary>The figures the run summary shows: taps, and presses by control name.</summary>
    public object Summary() => new { taps = Taps, pressed = new SortedDictionary<string, int>(pressesByName, StringComparer.Ordinal) };

    /// <summary>Kept for the focus moves, so a move allocates nothing once it has grown.</summary>
    internal List<Button> FocusCandidates { get; } = [];

    internal void CountPress(Button button)
    {
        var name = button.SceneObject.Name;
        pressesByName[name] = pressesByName.GetValueOrDefault(name) + 1;
    }

    internal void CountTap() => Taps++;
}
