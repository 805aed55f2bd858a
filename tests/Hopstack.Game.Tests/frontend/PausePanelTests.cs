namespace Hopstack.Game.Tests.Frontend;

public sealed class PausePanelTests
{
    private static SceneObject Panel() =>
        InGameManager.Instance!.menu!.SceneObject.GetComponent<PausePanel>()!.panel!;

    [Fact]
    public void ThePauseButtonOpensThePanelAndEscapeResumesThroughTheCountdown()
    {
        var round = new RoundScreen();
        round.StartPlay();
        var hub = PauseManager.Instance!;

        round.Host.PointerDown(InGameManager.Instance!.menu!.pause!.SceneObject);
        round.Host.Step();
        Assert.True(hub.IsPause);
        Assert.True(Panel().ActiveSelf);
        round.Host.Tap();
        Assert.False(round.Character.IsJump);

        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.False(Panel().ActiveSelf);
        Assert.True(hub.continueLock);
        round.Host.Advance(3.7f);
        Assert.False(hub.IsPause);
        Assert.True(round.CanTap);
    }

    [Fact]
    public void LosingTheFocusPausesOnlyWhileThePauseButtonWorks()
    {
        var round = new RoundScreen();
        var hub = PauseManager.Instance!;
        round.Engine.NotifyFocus(false);
        Assert.False(Panel().ActiveSelf);

        round.StartPlay();
        round.Engine.NotifyFocus(true);
        Assert.False(hub.IsPause);
        round.Engine.NotifyFocus(false);
        Assert.True(hub.IsPause);
        Assert.True(Panel().ActiveSelf);
    }
}
