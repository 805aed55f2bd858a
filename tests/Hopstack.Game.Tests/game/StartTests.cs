namespace Hopstack.Game.Tests.Game;

public sealed class StartTests
{
    [Fact]
    public void ASuperJumpAddsABlockEveryFifthOfASecondWhileItClimbsAndTapsWaitForItsEnd()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        game.monster.speed = 0f;
        ItemManager.Instance!.useItem[Common.ID.SpecialJump] = 1f;
        var made = new List<double>();
        var last = game.blockIndex;
        var climbStart = -1.0;

        screen.AnswerOffer();
        Assert.True(screen.Host.StepUntil(
            () =>
            {
                if (game.superJump && climbStart < 0)
                {
                    climbStart = screen.Engine.Time.Total;
                }

                if (game.blockIndex != last)
                {
                    made.Add(Math.Round(screen.Engine.Time.Total - climbStart, 2));
                    last = game.blockIndex;
                }

                Assert.False(screen.CanTap && game.superJump);
                return screen.CanTap;
            },
            60 * 12));

        // Blocks come at 0.2, 0.4, 0.6 and 0.8 s of the climb (a fixed step or so after, as the tick runs on them),
        // and at most one at the very end; none once the time left has dropped below 0.
        Assert.InRange(made.Count, 4, 5);
        for (var i = 0; i < 4; i++)
        {
            Assert.InRange(made[i], 0.2 * (i + 1) - 0.02, 0.2 * (i + 1) + 0.04);
        }

        Assert.All(made, t => Assert.True(t <= 1.05));
        Assert.False(game.superJump);
        Assert.False(game.isReadyState);
        Assert.Equal(made.Count, game.Score.downStep);
    }

    // The countdown ends and the start goes on to the climb in the next frame's moves; a pause pressed in that frame,
    // before them, used to let the climb run through the pause, its blocks sliding in and the creature's paused
    // knockback replaced by a new one and never played again.
    [Fact]
    public void APausePressedAsTheCountdownEndsHoldsTheSuperJumpUntilPlayGoesOn()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        var host = screen.Host;
        var hub = PauseManager.Instance!;
        ItemManager.Instance!.useItem[Common.ID.SpecialJump] = 1f;
        screen.AnswerOffer();
        Assert.True(host.StepUntil(() => !hub.IsPause, 60 * 10));
        Assert.False(game.superJump);
        var blocks = game.blockIndex;

        host.PointerDown(game.menu!.pause!.SceneObject);
        host.Step();
        Assert.True(hub.IsPause);
        host.Advance(2f);
        Assert.False(game.superJump);
        Assert.Equal(blocks, game.blockIndex);

        game.menu.SceneObject.GetComponent<PausePanel>()!.Resume();
        Assert.True(host.StepUntil(() => screen.CanTap, 60 * 8));

        Assert.InRange(game.blockIndex - blocks, 4, 5);
        Assert.Null(screen.Engine.Tweens.PausedTargetUnder(GameManager.Instance!.inGame!));
    }

    [Fact]
    public void SuperJumpBlocksLandOnTopAndThoseWithTimeLeftSinkTheStackOneStep()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        game.monster.speed = 0f;
        ItemManager.Instance!.useItem[Common.ID.SpecialJump] = 1f;
        var oldTop = game.blocks![0];
        var made = new List<Block>();
        var last = game.blockIndex;

        screen.AnswerOffer();
        Assert.True(screen.Host.StepUntil(
            () =>
            {
                if (game.blockIndex != last)
                {
                    // A super-jump block joins the stack at once; it never becomes the current block.
                    made.Add(game.blocks![^1]);
                    Assert.Null(game.currentBlock);
                    last = game.blockIndex;
                }

                return screen.CanTap;
            },
            60 * 12));

        // Each block slides onto the landing point; one with time left then sinks the whole stack, itself
        // included, one step, so the first lands where the old top was and the last stays at the landing point.
        var sinking = made.Count - 1;
        Assert.Equal(-80f, made[^1].SceneObject.LocalPosition.Y);
        for (var i = 0; i < made.Count; i++)
        {
            Assert.Equal(-80f - 120f * (made.Count - 1 - i), made[i].SceneObject.LocalPosition.Y);
        }

        Assert.Equal(made[0].SceneObject.LocalPosition.Y, oldTop.SceneObject.LocalPosition.Y);
        Assert.Equal(-80f - 120f * sinking, oldTop.SceneObject.LocalPosition.Y);
    }

    [Fact]
    public void TheBlockSizeItemResizesTheWholeTowerAfterTheCountdown()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        ItemManager.Instance!.useItem[Common.ID.BlockSizeUp] = 1.2f;

        screen.StartPlay();
        screen.Host.Advance(0.8f);

        Assert.Equal(768f, game.blockSize.X, 3);
        Assert.All(game.blocks!, b => Assert.Equal(768f, b.SceneObject.Size.X, 3));
    }

    [Fact]
    public void TheRoundStartsPausedAndPlayBeginsAfterTheRunInAndTheCountdown()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        Assert.True(PauseManager.Instance!.IsPause);
        Assert.True(game.pause);
        Assert.False(screen.Bar.GetActiveBar());

        screen.AnswerOffer();
        var answered = screen.Engine.Time.Total;
        Assert.True(screen.Host.StepUntil(() => screen.CanTap, 600));

        Assert.InRange(screen.Engine.Time.Total - answered, RoundValues.StartAnimationDuration + 3.6 - 0.05, RoundValues.StartAnimationDuration + 3.6 + 0.05);
        Assert.Equal(RoundValues.CharacterSetPos, screen.Character.SceneObject.LocalPosition);
        Assert.False(game.pause);
    }
}
