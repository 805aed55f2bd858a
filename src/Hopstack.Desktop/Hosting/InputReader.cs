using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;
// The game has a behaviour named Mouse of its own.
using XnaMouse = Microsoft.Xna.Framework.Input.Mouse;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Reads the devices once a frame into an <see cref="InputSnapshot"/>: a left-button press or a new touch (at its
/// window position, mapped through the letterbox onto the canvas) and the game's keys that went down this frame.
/// Alt+Enter and F11 switch full screen and reach the game as nothing.
/// </summary>
internal sealed class InputReader
{
    private MouseState lastMouse = XnaMouse.GetState();
    private KeyboardState lastKeys = Keyboard.GetState();
    private KeyboardState keys;

    /// <summary>True when this frame asked to switch full screen.</summary>
    public bool FullscreenRequested { get; private set; }

    public void Read(InputSnapshot snapshot, in Letterbox letterbox, bool windowActive)
    {
        snapshot.Clear();
        var mouse = XnaMouse.GetState();
        keys = Keyboard.GetState();
        FullscreenRequested = false;
        if (windowActive)
        {
            if (mouse.LeftButton == ButtonState.Pressed && lastMouse.LeftButton == ButtonState.Released
                && mouse.X >= 0 && mouse.Y >= 0 && mouse.X < letterbox.WindowWidth && mouse.Y < letterbox.WindowHeight)
            {
                Press(snapshot, letterbox, new Vector2(mouse.X, mouse.Y));
            }

            foreach (var touch in TouchPanel.GetState())
            {
                if (touch.State == TouchLocationState.Pressed)
                {
                    Press(snapshot, letterbox, new Vector2(touch.Position.X, touch.Position.Y));
                }
            }

            var alt = keys.IsKeyDown(XnaKeys.LeftAlt) || keys.IsKeyDown(XnaKeys.RightAlt);
            FullscreenRequested = Went(XnaKeys.F11) || (alt && Went(XnaKeys.Enter));
            MapKey(snapshot, XnaKeys.Space, Key.Space);
            if (!alt)
            {
                MapKey(snapshot, XnaKeys.Enter, Key.Enter);
            }

            MapKey(snapshot, XnaKeys.Escape, Key.Escape);
            MapKey(snapshot, XnaKeys.S, Key.S);
        }

        lastMouse = mouse;
        lastKeys = keys;
    }

    private static void Press(InputSnapshot snapshot, in Letterbox letterbox, Vector2 pixel)
    {
        snapshot.PointerPressed = true;
        snapshot.PointerPosition = letterbox.WindowToCanvas(pixel);
    }

    private bool Went(XnaKeys key) => keys.IsKeyDown(key) && lastKeys.IsKeyUp(key);

    private void MapKey(InputSnapshot snapshot, XnaKeys key, Key gameKey)
    {
        if (Went(key))
        {
            snapshot.PressKey(gameKey);
        }
    }
}
