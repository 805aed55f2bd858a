namespace Hopstack.Desktop.Tests;

/// <summary>
/// A round played in a real window by X input shorter than a frame (xdotool's clicks and keys go down and up at
/// once): the clicks land, the keys reach the panels, Enter on the lobby plays and on the selection screen starts,
/// Enter on the result panel leads back to the selection screen, Escape there to the lobby and Enter twice to the
/// next round; nothing of it pauses.
/// </summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class WindowInputTests
{
    [Fact]
    public void ClicksAndKeysOfNoLengthPlayARoundThroughItsPanels()
    {
        using var game = new WindowGame();
        var (window, layout) = (game.Window, game.Layout);

        // The lobby the game opens on, past the loading screen: the down arrow rings its play control, Enter presses it.
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(30)), "The lobby's focus ring never showed.");
        window.Capture(WindowGame.Shot("lobby-focus"));
        window.Key("Return");

        // The selection screen: the down arrow rings its start, Enter presses it.
        Assert.True(game.WaitForRing("Start", TimeSpan.FromSeconds(30)), "The selection screen's focus ring never showed.");
        window.Capture(WindowGame.Shot("selection-focus"));
        window.Key("Return");

        // The start offer: its default control takes the focus, the pointer makes its close control larger.
        Assert.True(game.WaitForRing("Watch", TimeSpan.FromSeconds(30)), "The start offer's focus ring never showed.");
        window.Capture(WindowGame.Shot("offer-focus"));
        window.MoveTo(layout.Centre("Close"));
        window.Capture(WindowGame.Shot("offer-hover"));
        window.Click(layout.Centre("Close"));

        // Clicks on the tap area until the round is over and the result panel's default control takes the focus.
        var tapPoint = layout.Pixel(new Vector2(0, -700));
        var ended = WindowGame.Poll(TimeSpan.FromSeconds(90), () =>
        {
            window.Click(tapPoint);
            Thread.Sleep(250);
            window.Key("Down");
            Thread.Sleep(100);
            return game.RingShows("PlayAgain");
        });
        Assert.True(ended, "The round never ended in a result panel.");
        // Where the taps went lies the lobby's play control.
        game.ParkPointer();
        window.Capture(WindowGame.Shot("result-focus"));

        window.Key("Return");
        Assert.True(game.WaitForRing("Start", TimeSpan.FromSeconds(20)), "Enter on the result panel did not lead back to the selection screen.");
        window.Key("Escape");
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(20)), "Escape on the selection screen did not lead back to the lobby.");
        window.Key("Return");
        Assert.True(game.WaitForRing("Start", TimeSpan.FromSeconds(20)), "Enter on the lobby did not lead to the selection screen.");
        window.Key("Return");
        Assert.True(game.WaitForRing("Watch", TimeSpan.FromSeconds(20)), "Enter on the selection screen did not bring the next round's offer.");
        window.Capture(WindowGame.Shot("next-offer"));

        var controls = game.QuitAndReadControls();
        var pressed = controls["pressed"]!.AsObject();
        Assert.Equal(1, (int)pressed["Close"]!);
        Assert.Equal(1, (int)pressed["PlayAgain"]!);
        Assert.Equal(2, (int)pressed["Start"]!);
        Assert.Equal(2, (int)pressed["Play"]!);
        Assert.Equal(1, (int)pressed["SelectBack"]!);
        Assert.False(pressed.ContainsKey("Pause"), controls.ToJsonString());
        Assert.True((int)controls["taps"]! > 0, controls.ToJsonString());
    }
}
