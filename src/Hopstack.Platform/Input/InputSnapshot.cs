namespace Hopstack.Platform;

/// <summary>
/// What the host read from its devices for one frame: whether the pointer went down this frame and where
/// (in canvas coordinates, y up, origin at the centre), and which keys went down this frame.
/// </summary>
public sealed class InputSnapshot
{
    /// <summary>A frame without input.</summary>
    public static InputSnapshot None { get; } = new();

    private readonly HashSet<Key> keysDown = [];

    /// <summary>True when the pointer (left button or touch) went down this frame.</summary>
    public bool PointerPressed { get; set; }

    /// <summary>The pointer's position in canvas coordinates.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>True when <paramref name="key"/> went down this frame.</summary>
    public bool KeyPressed(Key key) => keysDown.Contains(key);

    /// <summary>Records a key that went down this frame.</summary>
    public void PressKey(Key key) => keysDown.Add(key);

    /// <summary>Empties the snapshot for the next frame, keeping its storage.</summary>
    public void Clear()
    {
        PointerPressed = false;
        keysDown.Clear();
    }
}
