/*
 * Drives a headless round with pointer, key and focus events and compares three things that have
 * to agree: the pause hub's state, whether the pause panel is active, and whether the round takes
 * a tap. Each test builds its RoundScreen before it reads the static instances.
 */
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
        // A click on the shade, where the tap area lies under it, reaches nothing.
        round.Host.PointerDown(new Vector2(0f, -700f));
        round.Host.Step();
        Assert.False(round.Character.IsJump);
        Assert.True(Panel().ActiveSelf);

        round.Host.PressKey(Key.Escape);
        round.Host.Step();
        Assert.False(Panel().ActiveSelf);
        // Escape hides the panel at once but leaves the lock on; the round takes taps again once
        // the countdown has run, for which 3.7 seconds leave room.
        Assert.True(hub.continueLock);
        round.Host.Advance(3.7f);
        Assert.False(hub.IsPause);
        Assert.True(round.CanTap);
    }

    [Fact]
    public void AWindowAwayDuringTheOfferPausesTheRoundAsSoonAsThePauseButtonWorks()
    {
        var round = new RoundScreen();
        var hub = PauseManager.Instance!;
        round.Engine.NotifyFocus(false);
        Assert.False(Panel().ActiveSelf);

        round.AnswerOffer();
        // The focus went before the round could pause, so the request has to outlast the offer;
        // the wait ends after 300 steps at the latest.
        Assert.True(round.Host.StepUntil(() => Panel().ActiveSelf, 60 * 5));
        round.Engine.NotifyFocus(true);
        // Six seconds outlast a resume countdown, so a round that resumed by itself on regaining
        // focus would be caught here.
        round.Host.Advance(6f);

        Assert.True(hub.IsPause);
        Assert.True(Panel().ActiveSelf);
        Assert.False(round.CanTap);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingTheFocusPausesPlayOnlyWhileThePlayerHasNotTurnedItOff(bool pauses)
    {
        var round = new RoundScreen();
        round.StartPlay();
        SettingsManager.Instance!.PauseOnFocusLoss = pauses;

        round.Engine.NotifyFocus(false);
        round.Host.Step(30);

        Assert.Equal((pauses, pauses), (PauseManager.Instance!.IsPause, Panel().ActiveSelf));
        Assert.Equal(!pauses, round.CanTap);
    }
}
