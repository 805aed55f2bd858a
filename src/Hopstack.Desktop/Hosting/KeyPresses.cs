using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The game's keys that went down since the last frame, read from the window's key events rather than from the
/// keyboard's state at frame time, so a key tapped between two frames still counts. A held key repeats only where
/// repeating helps (the focus moves); Shift+Tab is <see cref="Key.BackTab"/>. Alt+Enter and F11 switch full screen and
/// reach the game as nothing.
/// </summary>
internal sealed class KeyPresses
{
    private readonly HashSet<XnaKeys> held = [];
    private readonly List<Key> pressed = [];

    /// <summary>True when a key since the last <see cref="TakeInto"/> asked to switch full screen.</summary>
    public bool FullscreenRequested { get; private set; }

    public void KeyDown(XnaKeys key)
    {
        var repeat = !held.Add(key);
        if (key == XnaKeys.F11 || (key == XnaKeys.Enter && Held(XnaKeys.LeftAlt, XnaKeys.RightAlt)))
        {
            FullscreenRequested |= !repeat;
            return;
        }

        var gameKey = GameKey(key, Held(XnaKeys.LeftShift, XnaKeys.RightShift));
        if (gameKey != Key.None && (!repeat || InputRouter.MovesFocus(gameKey)))
        {
            pressed.Add(gameKey);
        }
    }

    public void KeyUp(XnaKeys key) => held.Remove(key);

    /// <summary>Moves the keys pressed since the last call into <paramref name="snapshot"/>.</summary>
    public void TakeInto(InputSnapshot snapshot)
    {
        foreach (var key in pressed)
        {
            snapshot.PressKey(key);
        }

        Clear();
    }

    /// <summary>Forgets what was pressed and held: the window lost the focus, and the key-up events go elsewhere.</summary>
    public void Release()
    {
        held.Clear();
        Clear();
    }

    private void Clear()
    {
        pressed.Clear();
        FullscreenRequested = false;
    }

    private bool Held(XnaKeys one, XnaKeys other) => held.Contains(one) || held.Contains(other);

    private static Key GameKey(XnaKeys key, bool shift) => key switch
    {
        XnaKeys.Space => Key.Space,
        XnaKeys.Enter => Key.Enter,
        XnaKeys.Escape => Key.Escape,
        XnaKeys.S => Key.S,
        XnaKeys.Tab => shift ? Key.BackTab : Key.Tab,
        XnaKeys.Up => Key.Up,
        XnaKeys.Down => Key.Down,
        XnaKeys.Left => Key.Left,
        XnaKeys.Right => Key.Right,
        XnaKeys.D1 or XnaKeys.NumPad1 => Key.Digit1,
        XnaKeys.D2 or XnaKeys.NumPad2 => Key.Digit2,
        XnaKeys.D3 or XnaKeys.NumPad3 => Key.Digit3,
        _ => Key.None,
    };
}
