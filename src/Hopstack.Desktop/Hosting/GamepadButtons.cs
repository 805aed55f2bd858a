using Microsoft.Xna.Framework.Input;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The gamepads, read through MonoGame's <see cref="GamePad"/> once a frame and handed to the game as its keys, the
/// way the input layer takes any device: A, X and Y are <see cref="Key.Enter"/> (a tap in play, the focused or main
/// control on a panel); B is <see cref="Key.Escape"/> while a panel is open (it closes or goes back) and a tap
/// otherwise, being a face button too; Start and Back are <see cref="Key.Escape"/> (pause, and on the pause panel
/// resume); the D-pad is the arrows (the focus). A button counts when it goes down. Pads come and go while the game
/// runs: one plugged in counts only buttons pressed after it arrived, one pulled out is forgotten.
/// </summary>
internal sealed class GamepadButtons
{
    private static readonly (Buttons Button, Key Key)[] fixedKeys =
    [
        (Buttons.A, Key.Enter),
        (Buttons.X, Key.Enter),
        (Buttons.Y, Key.Enter),
        (Buttons.Start, Key.Escape),
        (Buttons.Back, Key.Escape),
        (Buttons.DPadUp, Key.Up),
        (Buttons.DPadDown, Key.Down),
        (Buttons.DPadLeft, Key.Left),
        (Buttons.DPadRight, Key.Right),
    ];

    private readonly Func<int, GamePadState> read;
    private readonly Func<bool> panelOpen;
    private readonly GamePadState[] last;

    /// <param name="panelOpen">Whether a panel takes the keys now (B then goes back rather than tapping).</param>
    /// <param name="read">A pad's state by its index; MonoGame's by default, a test's own states otherwise.</param>
    public GamepadButtons(Func<bool> panelOpen, Func<int, GamePadState>? read = null)
    {
        this.panelOpen = panelOpen;
        this.read = read ?? GamePad.GetState;
        last = new GamePadState[GamePad.MaximumGamePadCount];
    }

    /// <summary>
    /// Reads every pad and, when <paramref name="windowActive"/>, presses the keys of the buttons that went down since
    /// the last call into <paramref name="snapshot"/>; a window in the background only follows the pads, so a button
    /// held while it comes back does not count.
    /// </summary>
    public void TakeInto(InputSnapshot snapshot, bool windowActive)
    {
        for (var i = 0; i < last.Length; i++)
        {
            var now = read(i);
            var before = last[i];
            last[i] = now;
            // A pad just plugged in has nothing "before": what it holds as it arrives is not a press.
            if (!windowActive || !now.IsConnected || !before.IsConnected)
            {
                continue;
            }

            foreach (var (button, key) in fixedKeys)
            {
                if (now.IsButtonDown(button) && before.IsButtonUp(button))
                {
                    snapshot.PressKey(key);
                }
            }

            if (now.IsButtonDown(Buttons.B) && before.IsButtonUp(Buttons.B))
            {
                snapshot.PressKey(panelOpen() ? Key.Escape : Key.Enter);
            }
        }
    }
}
