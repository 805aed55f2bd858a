/*
 * Checks what ends a round and what follows: the width limit, the pay, the character's fall, the
 * replay and the return of blocks to the pool. The end is brought about by setting blockSize, by
 * narrowing taps or by calling GameOver, and the host is then stepped past the fall. IsDie stays
 * set from the end through the selection screen, until the next start sets up a new round.
 */
namespace Hopstack.Game.Tests.Game;

public sealed class RoundEndTests
{
    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.0001f, false)]
    [InlineData(0f, true)]
    [InlineData(-0.0001f, true)]
    public void TheRoundEndsAtTheNextTickOnceTheBlockIsAtOrBelowTheAliveLimit(float aboveLimit, bool ends)
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        game.monster.speed = 0f;

        // The limit is a share of the base width: with 640 and a quarter, an offset of 0 gives
        // 160, which ends the round, and 0.0001 gives 160.064, which does not.
        game.blockSize = new Vector2(game.blockBaseSize.X * (game.aliveLimit + aboveLimit), game.blockBaseSize.Y);
        screen.Host.Step(2);

        Assert.Equal(ends, game.IsDie);
        // Two ticks pass with the block too narrow, but the end is logged only once.
        Assert.Equal(ends ? 1 : 0, screen.Host.LogLines.Count(l => l == "Call GameOver"));
        Assert.Equal(!ends, screen.Bar.GetActiveBar());
    }

    // A replay left during its round's run-in ends the round there (the monkey found the rest of the start then
    // beginning play on the round that had ended, under the selection screen).
    [Fact]
    public void ARoundEndedInItsRunInDoesNotComeIntoPlayAfterwards()
    {
        var screen = new RoundScreen();
        screen.AnswerOffer();
        screen.Host.Step(5);
        var game = screen.Game;

        game.GameOver(0f);
        // Long enough for the rest of the start to have run if ending the round had not stopped
        // it.
        screen.Host.Advance(8f);

        Assert.True(game.IsDie);
        Assert.True(game.isReadyState);
        Assert.False(game.createTrigger.Enabled);
        Assert.False(screen.Bar.GetActiveBar());
    }

    [Fact]
    public void NarrowingTapsEndTheRound()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        game.monster.speed = 0f;

        // Normal taps keep 60 % each: 640 → 384 → 230.4 → 138.24, below a quarter of 640 (160).
        screen.Jump(0f);
        screen.Jump(0f);
        Assert.False(game.IsDie);
        screen.TapAt(0f);
        // The width is cut by the tap but judged on a tick, so the host must step before IsDie can
        // change.
        screen.Host.Step(2);
        Assert.True(game.IsDie);
    }

    [Fact]
    public void TheResultPaysTheBonusGoldPlusAHundredthOfTheScoreTruncated()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        var user = UserManager.Instance!;
        var goldBefore = user.Gold;
        game.Score.Init(850.5f);
        game.Score.Move();
        // 5 + 850.5 / 100 = 13.505, paid as 13; the best score likewise drops its fraction.
        game.AddBounsGold(5);

        game.GameOver(0f);
        // The result waits for the fall to finish, so it is still hidden right after GameOver.
        Assert.False(game.reward.SceneObject.ActiveSelf);
        screen.Host.Advance(1.1f);

        Assert.True(game.reward.SceneObject.ActiveSelf);
        Assert.Equal("13", game.reward.gold!.Text);
        Assert.Equal(goldBefore + 13, user.Gold);
        Assert.Equal(850, user.BestScore);
    }

    [Fact]
    public void GameOverFallsSpinningAwayFromWhereTheCharacterIsAndPlayAgainLeadsThroughTheSelectionToANewRound()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        screen.TapAt(0.5f);
        screen.Host.Step(10);
        // Taken in mid-air because the fall is measured from here, 920 to the right with one full
        // turn, and not from a fixed place.
        var from = screen.Character.SceneObject.LocalPosition;

        game.GameOver(0f);
        screen.Host.Advance(1.1f);
        var figure = screen.Character.SceneObject;
        Assert.Equal(from.X + 920f, figure.LocalPosition.X, 1);
        Assert.Equal(-360f, figure.LocalEulerAngles.Z, 1);

        game.reward.PlayAgain();
        Assert.False(game.reward.SceneObject.ActiveSelf);
        Assert.True(screen.Selection.SceneObject.ActiveInHierarchy);
        // Choosing to play again only opens the selection; the round counts as over until start is
        // pressed.
        Assert.True(game.IsDie);

        screen.PressStart();
        Assert.False(screen.Selection.SceneObject.ActiveInHierarchy);
        Assert.False(game.IsDie);
        Assert.Equal(0f, game.Score.ScoreF);
        screen.StartPlay();
        screen.Jump(0.5f);
        Assert.Equal(120f, game.Score.ScoreF);
    }

    [Fact]
    public void ANewRoundReturnsTheWholeStackToThePoolAndBuildsTheTowerFromIt()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        game.monster.speed = 0f;
        screen.Jump(0.5f);
        screen.Jump(0.5f);
        var pool = BlockFactory.Instance!.pool!;
        // The idle block is put last in this list, so made[^1] below is the one that has waited
        // longest in the pool.
        var made = game.blocks!.Append(game.currentBlock!).Concat(pool).ToList();
        Assert.Single(pool);

        game.Init(Common.ID.BaseCharacterID, Common.ID.BaseBackgroundID);

        // The stack and the newest block went back; the new tower came out of the pool, oldest idle block first.
        Assert.Equal(9, game.blocks!.Count);
        Assert.Null(game.currentBlock);
        // The tower is built from the bottom up, so the first block out of the pool ends at the
        // bottom, last in blocks.
        Assert.Equal(made[^1], game.blocks[^1]);
        Assert.All(game.blocks, b => Assert.Contains(b, made));
        Assert.All(game.blocks, b => Assert.True(b.SceneObject.ActiveSelf));
        // Nine in the stack, one current and one idle make 11; the new tower takes 9 and leaves 2
        // idle.
        Assert.Equal(made.Count - 9, pool.Count);
        Assert.All(pool, b => Assert.False(b.SceneObject.ActiveSelf));
    }
}
