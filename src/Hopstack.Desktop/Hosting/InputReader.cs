using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
// The game has a behaviour named Mouse of its own.
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Reads the devices into an <see cref="InputSnapshot"/> once a frame: a left-button press or a new touch (at its
/// window position, mapped through the letterbox onto the canvas), where the mouse hovers and whether its button is
/// held (a slider's drag), and the game's keys that went down, the gamepads' buttons among them
/// (<see cref="GamepadButtons"/>). Presses and keys come from the window's events, so one shorter than a frame still
/// counts, once; where SDL's event queue cannot be watched the mouse is
/// polled, and a press then has to last into a frame. Alt+Enter and F11 switch full screen and reach the game as nothing.
/// </summary>
internal sealed class InputReader : IDisposable
{
    private readonly PointerPresses presses = new();
    private readonly KeyPresses keys = new();
    private readonly SdlMouseButtons? buttonEvents;
    private readonly GamepadButtons pads;
    private MouseState lastMouse = XnaMouse.GetState();

    /// <param name="window">The window whose key events are read.</param>
    /// <param name="panelOpen">Whether a panel takes the keys now (see <see cref="GamepadButtons"/>).</param>
    public InputReader(GameWindow window, Func<bool> panelOpen)
    {
        pads = new GamepadButtons(panelOpen);
        buttonEvents = SdlMouseButtons.TryWatch(presses);
        window.KeyDown += (_, e) => keys.KeyDown(e.Key);
        window.KeyUp += (_, e) => keys.KeyUp(e.Key);
    }

    /// <summary>True when this frame asked to switch full screen.</summary>
    public bool FullscreenRequested { get; private set; }

    public void Read(InputSnapshot snapshot, in Letterbox letterbox, bool windowActive)
    {
        snapshot.Clear();
        var mouse = XnaMouse.GetState();
        FullscreenRequested = windowActive && keys.FullscreenRequested;
        if (windowActive)
        {
            var pixel = new Vector2(mouse.X, mouse.Y);
            var inside = mouse.X >= 0 && mouse.Y >= 0 && mouse.X < letterbox.WindowWidth && mouse.Y < letterbox.WindowHeight;
            snapshot.PointerOver = inside;
            snapshot.PointerPosition = letterbox.WindowToCanvas(pixel);
            // The events' hold where they are watched: a press and its release inside one frame is no drag.
            snapshot.PointerHeld = buttonEvents is null ? mouse.LeftButton == ButtonState.Pressed : presses.Held;
            if (buttonEvents is null)
            {
                if (inside && mouse.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released)
                {
                    Press(snapshot, letterbox, pixel);
                }
            }
            else if (presses.TryTake(out var pressed))
            {
                Press(snapshot, letterbox, pressed);
            }

            foreach (var touch in TouchPanel.GetState())
            {
                snapshot.PointerHeld |= touch.State is TouchLocationState.Pressed or TouchLocationState.Moved;
                if (touch.State == TouchLocationState.Pressed)
                {
                    Press(snapshot, letterbox, new Vector2(touch.Position.X, touch.Position.Y));
                }
            }

            keys.TakeInto(snapshot);
        }
        else
        {
            presses.Clear();
            keys.Release();
        }

        pads.TakeInto(snapshot, windowActive);
        lastMouse = mouse;
    }

    public void Dispose() => buttonEvents?.Dispose();

    private static void Press(InputSnapshot snapshot, in Letterbox letterbox, Vector2 pixel)
    {
        snapshot.PointerPressed = true;
        snapshot.PointerPosition = letterbox.WindowToCanvas(pixel);
    }
}
