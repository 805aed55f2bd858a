namespace Hopstack.Game.Tests.Game;

/// <summary>A fever armed before play begins (a fever item used during the run-in or the super jump) starts when play begins.</summary>
public sealed class ArmedFeverTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void AFeverArmedBeforePlayBeginsStartsThenAndTapsWorkAfterIt(float superJump)
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        game.monster.speed = 0f;
        ItemManager.Instance!.useItem[Common.ID.SpecialJump] = superJump;
        screen.AnswerOffer();
        game.fieldItem.AllItemActive();
        // Use the fever item while the character runs in (or, with the super jump, while it climbs).
        Assert.True(screen.Host.StepUntil(() => superJump == 0f ? screen.Character.SceneObject.LocalPosition.X > -600f : game.superJump, 60 * 8));
        game.fieldItem.FeverJump();
        Assert.True(game.feverReady);

        Assert.True(screen.Host.StepUntil(() => !game.feverReady, 60 * 10));
        var before = game.Score.downStep;
        Assert.True(screen.Host.StepUntil(() => screen.CanTap, 60 * 5));
        Assert.Equal(0, game.feverUseCount);
        Assert.False(game.isReadyState);
        Assert.Equal(before, game.Score.downStep);

        var made = game.blockIndex;
        screen.Jump(0.5f);
        Assert.Equal(made + 1, game.blockIndex);
    }
}
