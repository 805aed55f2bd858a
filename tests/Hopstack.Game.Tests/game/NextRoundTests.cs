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
}
