namespace Hopstack.Platform;

/// <summary>
/// What the host read from its devices for one frame: whether the pointer went down this frame and where it is
/// (in canvas coordinates, y up, origin at the centre), whether it hovers over the canvas, and which keys went down
/// this frame. Keys are the game's keys, not a keyboard's: a gamepad reader fills the same set (its confirm button
/// as <see cref="Key.Enter"/>, its back button as <see cref="Key.Escape"/>, its pad as the arrows), so the router
/// and every panel serve it without a change.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>A frame without input.</summary>
    public static InputSnapshot None { get; } = new();

    private readonly HashSet<Key> keysDown = [];

    /// <summary>True when the pointer (left button or touch) went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer's position in canvas coordinates: where it went down, or where it hovers.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>
    /// True while the pointer's button is held down after a press, so a control can follow a drag (a slider's knob);
    /// a click shorter than a frame is pressed and never held.
    /// </summary>
    public bool PointerHeld { get; set; }

    /// <summary>True while a mouse pointer is over the window, so the control under it shows its hover look.</summary>
    public bool PointerOver { get; set; }

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyPressed => keysDown.Count > 0;

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool KeyPressed(Key key) => keysDown.Contains(key);

    /// <summary>Records a key that went down this frame.</summary>
    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>Takes the pointer's place, hover and hold from <paramref name="other"/>, without its presses.</summary>
    internal void CarryPointer(InputSnapshot other)
    {
        Clear();
        PointerPosition = other.PointerPosition;
        PointerOver = other.PointerOver;
        PointerHeld = other.PointerHeld;
    }

    /// <summary>Empties the snapshot for the next frame, keeping its storage.</summary>
    public void Clear()
    {
        PointerPressed = false;
        PointerHeld = false;
        PointerOver = false;
        keysDown.Clear();
    }
}
