namespace Hopstack.Platform;

/// <summary>
/// The keys the game reacts to, as the host names them whatever device pressed them (see <see cref="InputSnapshot"/>).
/// </summary>
public enum Key
{
    /// <summary>No key.</summary>
    None,

    /// <summary>The space bar: presses the focused or default control, else taps.</summary>
    Space,

    /// <summary>Enter: presses the focused or default control, else taps.</summary>
    Enter,

    /// <summary>Escape: presses the topmost panel's back control, else the Escape shortcut (the pause button).</summary>
    Escape,

    /// <summary>The letter S.</summary>
    S,

    /// <summary>Tab: the focus moves to the next control of the topmost panel.</summary>
    Tab,

    /// <summary>Shift+Tab: the focus moves to the previous control of the topmost panel.</summary>
    BackTab,

    /// <summary>The up arrow: the focus moves to the nearest control above.</summary>
    Up,

    /// <summary>The down arrow: the focus moves to the nearest control below.</summary>
    Down,

    /// <summary>The left arrow: the focus moves to the nearest control on the left.</summary>
    Left,

    /// <summary>The right arrow: the focus moves to the nearest control on the right.</summary>
    Right,

    /// <summary>The digit 1 (top row or keypad).</summary>
    Digit1,

    /// <summary>The digit 2 (top row or keypad).</summary>
    Digit2,

    /// <summary>The digit 3 (top row or keypad).</summary>
    Digit3,
}
