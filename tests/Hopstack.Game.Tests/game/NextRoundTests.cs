namespace Hopstack.Game.Tests.Game;

/// <summary>A round starts alike whatever the last one left behind, so every round plays (and replays) the same.</summary>
public sealed class NextRoundTests
{
    [Fact]
    public void ARoundLostInMidAirLeavesTheNextRoundsTapsWorkingAfterItsCountdown()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        screen.StartPlay();
        screen.TapAt(0.5f);
        Assert.True(game.InCharacter.IsJump);
        game.GameOver(0f);
        Assert.True(screen.Host.StepUntil(() => game.reward.SceneObject.ActiveSelf, 60 * 5));

        screen.PlayAgain();
        screen.StartPlay();

        var blocks = game.blockIndex;
        screen.TapAt(0.5f);
        Assert.Equal(blocks + 1, game.blockIndex);
    }

    // A round left through the pause menu in mid-air, and the next one started at once: the left jump must not run on
    // into it. It did, and landed during the next round's first jump: taps worked again in mid-air, and one during a
    // quick pause's countdown left that jump and its block's slide paused for good.
    [Fact]
    public void ARoundLeftInMidAirLeavesNoJumpRunningIntoTheNextRound()
    {
        var screen = PlayingWithoutInterstitials();
        var game = screen.Game;
        var host = screen.Host;
        var pausePanel = PausePanelOf(screen);
        screen.TapAt(0.5f);
        host.Step(10);
        LeaveAndSetUpTheNext(screen);
        screen.StartPlay();

        // The first jump of the new round, paused at once and resumed, a player tapping all through the countdown.
        screen.TapAt(0.5f);
        host.Step(2);
        pausePanel.Open();
        pausePanel.Resume();
        var hub = PauseManager.Instance!;
        var blocks = game.blockIndex;
        for (var frame = 0; frame < 60 * 5 && hub.IsPause; frame++)
        {
            host.PressKey(Key.Space);
            host.Step();
        }

        Assert.False(hub.IsPause);
        Assert.Null(screen.Engine.Tweens.PausedTargetUnder(GameManager.Instance!.inGame!));
        Assert.Equal(blocks, game.blockIndex);
        // The jump and the block's slide run on to their ends; taps work again once the character stands.
        Assert.True(host.StepUntil(() => screen.CanTap, 60 * 2));
        Assert.Equal(game.InCharacter.GroundPos.Y, game.CharacterPos.Y, 0.01f);
        Assert.Equal(game.blockSetPos.LocalPosition, game.currentBlock!.LocalPosition);
    }

    // The fall of a round left through the menu lasts a second, and its end pays the round: a next round set up within
    // that second was paid nothing for the left one, from its own cleared figures, and its character was carried off.
    [Fact]
    public void ARoundLeftAndTheNextSetUpWithinItsFallIsPaidOnceAndTheNewCharacterStandsAtItsStart()
    {
        var screen = PlayingWithoutInterstitials();
        var game = screen.Game;
        for (var i = 0; i < 5; i++)
        {
            screen.Jump(0.5f);
        }

        var user = UserManager.Instance!;
        var before = user.Gold;
        var owed = game.RoundGold();
        Assert.True(owed > 0);
        LeaveAndSetUpTheNext(screen);

        Assert.Equal(before + owed, user.Gold);
        Assert.Equal(game.characterStartPos.LocalPosition, game.InCharacter.SceneObject.LocalPosition);
        screen.Host.Advance(1.5f);
        Assert.Equal(before + owed, user.Gold);
        Assert.Equal(game.characterStartPos.LocalPosition, game.InCharacter.SceneObject.LocalPosition);
    }

    // No interstitial comes between a round left and the lobby.
    private static RoundScreen PlayingWithoutInterstitials()
    {
        var screen = new RoundScreen(beforeStart: engine => HouseAdNetwork.Configure(engine, HouseAdFill.NoFill));
        screen.StartPlay();
        return screen;
    }

    private static PausePanel PausePanelOf(RoundScreen screen) => screen.Game.menu!.SceneObject.GetComponent<PausePanel>()!;

    // The pause menu's exit, and at once the lobby's play and the selection screen's start: the next round is set up.
    private static void LeaveAndSetUpTheNext(RoundScreen screen)
    {
        var panel = PausePanelOf(screen);
        panel.Open();
        panel.Exit();
        Opening.PressPlay(screen.Host);
        screen.Host.Step();
        screen.PressStart();
    }
}
