using Hopstack.Desktop.Hosting;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Hopstack.Desktop.Tests;

/// <summary>What the window's events between two frames make of the next frames' input.</summary>
public sealed class InputEventTests
{
    // Events: "down"/"up" of the left button, "right" (a right-button press), "touch" (the press SDL mirrors from a
    // touch). Frames: the presses each following frame takes.
    [Theory]
    [InlineData("down,up", "1,0")]
    [InlineData("down,up,down,up", "1,1,0")]
    [InlineData("up", "0")]
    [InlineData("right,touch", "0")]
    public void AClickShorterThanAFrameIsOnePressAndEachClickIsOne(string events, string frames)
    {
        var presses = new PointerPresses();
        foreach (var e in events.Split(','))
        {
            if (e != "up")
            {
                presses.ButtonDown(leftButton: e is "down" or "touch", fromTouch: e == "touch", new Vector2(10, 20));
            }
        }

        var taken = frames.Split(',').Select(_ => presses.TryTake(out var pixel) && pixel == new Vector2(10, 20) ? "1" : "0");

        Assert.Equal(frames, string.Join(",", taken));
    }

    // The hold a drag follows: from the left button's press to its release; the right button and a touch's mirror
    // neither start nor end it.
    [Theory]
    [InlineData("down", true)]
    [InlineData("down,up", false)]
    [InlineData("down,up,down", true)]
    [InlineData("down,right up", true)]
    [InlineData("right,touch", false)]
    public void TheLeftButtonIsHeldFromItsPressToItsRelease(string events, bool held)
    {
        var presses = new PointerPresses();
        foreach (var e in events.Split(','))
        {
            if (e.EndsWith("up", StringComparison.Ordinal))
            {
                presses.ButtonUp(leftButton: e == "up", fromTouch: false);
            }
            else
            {
                presses.ButtonDown(leftButton: e == "down", fromTouch: e == "touch", Vector2.Zero);
            }
        }

        Assert.Equal(held, presses.Held);
    }

    // "+" a key going down, "-" going up; a key down twice without an up between is the keyboard repeating it.
    [Theory]
    [InlineData("+Space -Space", "Space", false)]
    [InlineData("+Space +Space +Space", "Space", false)]
    [InlineData("+Tab +Tab", "Tab", false)]
    [InlineData("+LeftShift +Tab -Tab -LeftShift", "BackTab", false)]
    [InlineData("+D1 -D1 +NumPad3", "Digit1,Digit3", false)]
    [InlineData("+Enter -Enter +Escape -Escape", "Enter,Escape", false)]
    [InlineData("+RightAlt +Enter", "", true)]
    [InlineData("+F11 -F11", "", true)]
    [InlineData("+A +F1", "", false)]
    public void KeysTappedBetweenFramesReachTheNextFrameOnce(string events, string expected, bool fullscreen)
    {
        var keys = new KeyPresses();
        foreach (var e in events.Split(' '))
        {
            var key = Enum.Parse<XnaKeys>(e[1..]);
            if (e[0] == '+')
            {
                keys.KeyDown(key);
            }
            else
            {
                keys.KeyUp(key);
            }
        }

        Assert.Equal(fullscreen, keys.FullscreenRequested);
        var snapshot = new InputSnapshot();
        keys.TakeInto(snapshot);
        var pressed = Enum.GetValues<Key>().Where(snapshot.KeyPressed);

        Assert.Equal(expected, string.Join(",", pressed));
        Assert.False(keys.FullscreenRequested);
    }
}
