/*
 * Plays a round on the special background and forces first a special block and then a normal one,
 * following the shared SpecialBackground component, the bonus gold and the landing effect through
 * both.
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class SpecialBackgroundRoundTests
{
    [Fact]
    public void ASpecialBlockIsDressedAndPaysFiveAtItsLandingAndAFollowingNormalBlockPaysNothing()
    {
        var screen = new GameScreen(Common.ID.SpecialBackgroundID).Play();
        var game = screen.Game;
        var special = BackgroundManager.Instance!.background!.GetComponentInChildren<SpecialBackground>()!;
        Assert.NotNull(special.effectTemplate);
        // A maximum of 1 makes the next block's roll come out special; int.MaxValue further down
        // makes that practically impossible.
        game.specielBlockPercentMax = 1;

        screen.Jump();
        var block = game.currentBlock!;
        Assert.True(special.isSpecial);
        Assert.Same(special.blockSprite, block.showImage.Sprite);
        Assert.Equal(5, game.bounsGold);
        var effect = special.effect!;
        Assert.True(effect.ActiveSelf);
        Assert.False(effect.IsDestroyed);

        game.specielBlockPercentMax = int.MaxValue;
        screen.Jump();
        Assert.False(special.isSpecial);
        // A normal landing neither replaces the earlier effect nor adds to the 5 gold.
        Assert.Same(effect, special.effect);
        Assert.Equal(5, game.bounsGold);

        // The burst that showed at the first landing ends and removes itself.
        screen.Host.Advance(HazardValues.BurstDuration + HazardValues.BurstDestroyDelay + 0.1f);
        Assert.True(effect.IsDestroyed);
    }
}
