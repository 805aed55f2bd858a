/*
 * Sends keys and clicks to the selection page and checks which layer answers: the popup first,
 * then the buy window, then the page, and never the round below. With nothing focused a key goes
 * to the top layer's own action, such as start or buy; once an arrow has set the focus, Enter
 * presses the focused control.
 */
namespace Hopstack.Game.Tests.Frontend;

using static Hopstack.Game.Tests.Fixtures.SelectionScreen;

/// <summary>The selection screen, its buy window and its popup by the keyboard, and a window blocking what lies under it.</summary>
public sealed class SelectionKeysTests
{
    /// <summary>
    /// Null while nothing has the focus, as before the first arrow key.
    /// </summary>
    private static Button? Focused(SelectionScreen screen) => screen.Host.Engine.Controls.Focused;

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void EnterOrSpaceStartsWithTheSelectionAndTheRoundsTapAreaNeverSeesIt(Key key)
    {
        var screen = new SelectionScreen();
        // Taken before the key press, so that the comparison at the end catches a press passed on
        // to the round that has just appeared.
        var taps = screen.Host.Engine.Controls.Taps;

        screen.Press(key);

        Assert.False(screen.Select.SceneObject.ActiveInHierarchy);
        Assert.True(screen.Round.rewardAD.SceneObject.ActiveSelf);
        Assert.Equal(["Game_start"], screen.Events);
        Assert.Equal(taps, screen.Host.Engine.Controls.Taps);
    }

    [Fact]
    public void TheFirstArrowFocusesStartTheArrowsReachATileAndEnterPressesWhatHasTheFocus()
    {
        var screen = new SelectionScreen();

        screen.Press(Key.Up);
        Assert.Same(screen.Select.startButton, Focused(screen));
        screen.Press(Key.Up);
        screen.Press(Key.Up);
        var tile = Focused(screen)?.SceneObject.GetComponent<Slot>();
        Assert.NotNull(tile);

        screen.Press(Key.Enter);
        // Holds for whichever tile the arrows reach: a locked one opens the buy window, an
        // unlocked one does not.
        Assert.Equal(tile.IsLock, screen.BuyWindow.SceneObject.ActiveSelf);
        Assert.True(screen.Select.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheBuyWindowBuysOnEnterClosesOnEscapeAndBlocksTheScreenUnderIt()
    {
        var screen = new SelectionScreen();
        screen.Click(screen.Character(1));
        var window = screen.BuyWindow;

        // While it is open, nothing under it takes a press: not a tile, not the start. (The middle item lies between
        // the window's two answers; the outer ones lie under them.)
        screen.Click(screen.Select.startButton!);
        screen.Click(screen.Item(1).SceneObject);
        Assert.True(screen.Select.SceneObject.ActiveInHierarchy);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.False(screen.Item(1).IsSelected);

        screen.Press(Key.Escape);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.True(Locked(screen.Character(1)));

        screen.Click(screen.Character(1));
        // Nothing has the focus, so Enter falls to the window's buy action; the starting 1500 gold
        // covers the price.
        screen.Press(Key.Enter);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.False(Locked(screen.Character(1)));
        Assert.Equal(1500 - DataManager.Instance!.GetCharacterData(1)!.price, screen.User.Gold);
    }

    [Theory]
    [InlineData(Key.Enter, "ok")]
    [InlineData(Key.Escape, "close")]
    public void ThePopupOverTheBuyWindowTakesTheKeysFirst(Key key, string action)
    {
        var screen = Returning(store => store.SetInt(Common.String.GoldSave, 10));
        screen.Click(screen.Character(1));
        screen.Press(Key.Enter);
        var heard = new List<string>();
        // Opens the popup with callbacks that record the answer, so the list shows which one the
        // key gave and that it gave it once.
        screen.Popup.Open("GoldLess", () => heard.Add("ok"), () => heard.Add("close"));

        screen.Press(key);

        Assert.Equal([action], heard);
        Assert.False(screen.Popup.SceneObject.ActiveSelf);
        // A key handled twice would show: Escape would close this window too, and Enter would try
        // to buy again and bring the popup back.
        Assert.True(screen.BuyWindow.SceneObject.ActiveSelf);
    }
}
