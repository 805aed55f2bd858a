namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The left-button presses the window's events reported since the last frame, each at its window position. A press
/// counts when the button goes down, so a click shorter than a frame (a touchpad tap, <c>xdotool click</c>) is one
/// press however soon it is released. The events may come on another thread than the frame's.
/// </summary>
internal sealed class PointerPresses
{
    /// <summary>More presses than this between two frames are a stuck device, not a player.</summary>
    private const int MaxWaiting = 8;

    private readonly Queue<Vector2> waiting = new(MaxWaiting);
    private readonly Lock gate = new();

    /// <summary>
    /// A mouse button went down at <paramref name="pixel"/> (window pixels, y down). Only the left button counts, and
    /// not when the system made the press up from a touch, which the touch reading already has.
    /// </summary>
    public void ButtonDown(bool leftButton, bool fromTouch, Vector2 pixel)
    {
        if (!leftButton || fromTouch)
        {
            return;
        }

        lock (gate)
        {
            Held = true;
            if (waiting.Count < MaxWaiting)
            {
                waiting.Enqueue(pixel);
            }
        }
    }

    /// <summary>True from a left-button press until its release: the pointer is held (a drag).</summary>
    public bool Held { get; private set; }

    /// <summary>A mouse button went up; the left button's release ends the hold.</summary>
    public void ButtonUp(bool leftButton, bool fromTouch)
    {
        if (leftButton && !fromTouch)
        {
            lock (gate)
            {
                Held = false;
            }
        }
    }

    /// <summary>
    /// Takes the oldest waiting press. A frame takes one: a second press in the same frame (a double click inside
    /// it) waits for the next frame, so each is routed once, against the scene the one before it left.
    /// </summary>
    public bool TryTake(out Vector2 pixel)
    {
        lock (gate)
        {
            return waiting.TryDequeue(out pixel);
        }
    }

    /// <summary>Forgets the waiting presses and the hold (the window lost the focus before they were read).</summary>
    public void Clear()
    {
        lock (gate)
        {
            waiting.Clear();
            Held = false;
        }
    }
}
