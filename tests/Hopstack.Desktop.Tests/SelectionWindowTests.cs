namespace Hopstack.Desktop.Tests;

/// <summary>
/// The selection screen in a real window by X input: a click on a locked tile opens the buy window, whose keys then
/// work (the focus ring shows round its buy button), Escape closes it without buying, and Tab and Enter reach and
/// press the background tab.
/// </summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class SelectionWindowTests
{
    [Fact]
    public void AClickOpensTheBuyWindowEscapeClosesItAndTabAndEnterPressTheBackgroundTab()
    {
        using var game = new WindowGame();
        var window = game.Window;
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(30)), "The lobby's focus ring never showed.");
        window.Key("Return");
        Assert.True(game.WaitForRing("Start", TimeSpan.FromSeconds(30)), "The selection screen's focus ring never showed.");

        window.Click(game.Layout.Centre("Hopper"));
        Assert.True(game.WaitForRing("Buy", TimeSpan.FromSeconds(10)), "A click on a locked tile did not open the buy window.");
        window.Capture(WindowGame.Shot("buy-window-focus"));

        window.Key("Escape");
        Assert.True(game.WaitForRing("Start", TimeSpan.FromSeconds(10)), "Escape did not close the buy window.");

        // From the start button, Tab wraps round to the back control at the top, then the character tab, then the background tab.
        window.Key("Tab");
        window.Key("Tab");
        window.Key("Tab");
        Thread.Sleep(200);
        window.Key("Return");
        Thread.Sleep(600);
        window.Capture(WindowGame.Shot("background-page"));

        var pressed = game.QuitAndReadControls()["pressed"]!.AsObject();
        Assert.Equal(1, (int)pressed["Hopper"]!);
        Assert.Equal(1, (int)pressed["BuyClose"]!);
        Assert.Equal(1, (int)pressed["BackgroundTab"]!);
        Assert.False(pressed.ContainsKey("Buy"), pressed.ToJsonString());
    }
}
