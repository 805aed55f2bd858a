/*
 * Opens the selection screen's popup with recording actions, clicks its buttons and checks which
 * actions ran and whether the popup is hidden afterwards. xUnit makes a new instance for each
 * case, so no test sees another's screen.
 */
namespace Hopstack.Game.Tests.Frontend;

public sealed class PopupTests
{
    private readonly SelectionScreen screen = new();

    private Popup Popup => screen.Popup;

    private bool Showing => Popup.SceneObject.ActiveSelf;

    private void Open(string code, Action? ok, Action? close)
    {
        Popup.SceneObject.SetActive(true);
        Popup.Open(code, ok, close);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherButtonRunsItsActionWhileThePopupStillShowsThenHidesIt(bool ok)
    {
        var heard = new List<string>();
        // Showing is read when the action runs, not when it is passed in, so the text heard proves
        // that the action comes before the hiding.
        Open("GoldLess", () => heard.Add("ok while showing: " + Showing), () => heard.Add("close while showing: " + Showing));

        screen.Click(ok ? Popup.ok! : Popup.close!);

        Assert.Equal([(ok ? "ok" : "close") + " while showing: True"], heard);
        Assert.False(Showing);
        Assert.Equal(SelectionScreen.Text("GoldLess"), Popup.notice!.Text);
    }

    [Fact]
    public void ASecondOpenLeavesOnlyItsOwnActionsAndAPopupWithoutActionsOnlyHides()
    {
        var heard = new List<string>();
        Open("GoldLess", () => heard.Add("first ok"), () => heard.Add("first close"));
        Open("ADPopup", () => heard.Add("second ok"), null);

        // The second Open passed null for close: a heard "first close" would mean that the earlier
        // actions had survived.
        screen.Click(Popup.close!);
        Assert.Empty(heard);
        Assert.False(Showing);

        Open("ADPopup", () => heard.Add("second ok"), null);
        screen.Click(Popup.ok!);
        Assert.Equal(["second ok"], heard);

        Open("GoldLess", null, null);
        screen.Click(Popup.ok!);
        Assert.False(Showing);
        Assert.Equal(["second ok"], heard);
    }
}
