/*
 * Plays rounds in simulated time to check the combo, the rings and the fever jump. Playing starts
 * a round with the monster's speed at zero; the tests then tap at 0.5 for a perfect or 0.2 for a
 * nice, or arm a fever directly with SetFeverJump. Arming raises feverUseCount, and the fever
 * itself starts only from the ground, so the tests step the host until feverReady or CanTap
 * changes before they check the result. Ring checks read a colour that stays on the scene, so it
 * has to be cleared before the landing under test.
 */
namespace Hopstack.Game.Tests.Game;

public sealed class FeverTests
{
    private static RoundScreen Playing()
    {
        var screen = new RoundScreen();
        screen.Game.monster.speed = 0f;
        screen.StartPlay();
        return screen;
    }

    /// <summary>Counts the rings: each landing that plays them colours the first ring.</summary>
    private static int RingsShown(RoundScreen screen) => screen.Game.spreadOutEffect!.targets[0].Color.A > 0f ? 1 : 0;

    [Fact]
    public void ANiceAfterFourPerfectsResetsTheComboShowsNoPopupAndPlaysNoRing()
    {
        var screen = Playing();
        var game = screen.Game;
        for (var i = 0; i < 4; i++)
        {
            screen.Jump(0.5f);
        }

        Assert.Equal(4, game.combo);
        // Hidden by hand, so that finding it active after the tap could only mean the nice had
        // shown it.
        game.comboUI.SceneObject.SetActive(false);
        // RingsShown reads the present alpha and not a tally, so whatever the four perfect
        // landings left must be cleared first.
        game.spreadOutEffect!.targets[0].Color = Common.ColorAlpha;

        screen.TapAt(0.2f);
        Assert.Equal(0, game.combo);
        Assert.False(game.comboUI.SceneObject.ActiveSelf);
        screen.Land();
        Assert.Equal(0, RingsShown(screen));
        Assert.False(game.feverReady);
    }

    [Fact]
    public void APerfectRaisesTheComboAndShowsItRisingWithTheJump()
    {
        var screen = Playing();
        var game = screen.Game;

        screen.TapAt(0.5f);

        Assert.Equal(1, game.combo);
        Assert.True(game.comboUI.SceneObject.ActiveSelf);
        Assert.Equal("1", game.comboUI.showText.Text);
        screen.Land();
        Assert.False(game.comboUI.SceneObject.ActiveSelf);
        Assert.Equal(1, RingsShown(screen));
    }

    [Fact]
    public void TheFifthPerfectInARowArmsAFeverWhoseLandingPlaysNoRingAndTapsWaitForIt()
    {
        var screen = Playing();
        var game = screen.Game;
        // Stops one perfect short of the stack, so the separate tap below is the one that arms the
        // fever.
        for (var i = 0; i < RoundValues.FeverComboStack - 1; i++)
        {
            screen.Jump(0.5f);
        }

        game.spreadOutEffect!.targets[0].Color = Common.ColorAlpha;
        screen.TapAt(0.5f);
        Assert.True(game.feverReady);
        Assert.True(game.isReadyState);
        Assert.Equal(1, game.feverUseCount);

        // The tap's own jump lands without a ring, and the fever starts at once from the ground.
        Assert.True(screen.Host.StepUntil(() => !game.feverReady, 120));
        Assert.Equal(0, RingsShown(screen));
        // An accepted tap raises blockIndex at once, so an equal value straight after the call
        // shows the tap was ignored.
        var made = game.blockIndex;
        game.OnClickCharacterJump();
        Assert.Equal(made, game.blockIndex);

        Assert.True(screen.Host.StepUntil(() => screen.CanTap, 200));
        Assert.Equal(0, game.feverUseCount);
        Assert.False(game.isReadyState);
    }

    [Fact]
    public void AFeverSinksTheStackAndStacksItsBlocksFromAlternatingSidesUnderOneLongJump()
    {
        var screen = Playing();
        var game = screen.Game;
        screen.Jump(0.5f);
        // Heights are copied into tuples because the blocks themselves move during the fever.
        var before = game.blocks!.Select(b => (Block: b, b.SceneObject.LocalPosition.Y)).ToList();
        // The newest block is held in currentBlock and not yet in blocks, so the snapshot above
        // misses it and it is followed separately.
        var previousTop = game.currentBlock!;
        var landed = 0;
        // The counters are attached after the ordinary jump, so they hold only what the fever
        // raises.
        game.onClickJumpCallback += () => landed++;
        var moves = 0;
        game.blockMoveComplateCallback += () => moves++;
        var dropped = new List<Vector2>();
        game.blockDropCallback += (size, _) => dropped.Add(size);

        game.SetFeverJump();
        screen.Host.Step(2);
        var n = RoundValues.FeverBlockCount;
        // The fever's blocks are the last n entries of the list, in the order they were made.
        var fever = game.blocks!.Skip(game.blocks!.Count - n).ToList();
        // Block 0 comes from the right, block 1 from the left, and so on; each starts at the height of its place.
        for (var i = 0; i < n; i++)
        {
            var start = fever[i].SceneObject.LocalPosition;
            Assert.Equal(i % 2 == 0 ? RoundValues.BlockCreatePosRight.X : RoundValues.BlockCreatePosLeft.X, start.X);
            // The last block, i = n - 1, gets -80, the landing height; each earlier one lies 120
            // lower, down to 120 * (n - 1) below it for block 0.
            Assert.Equal(-80f - 120f * (n - 1 - i), start.Y);
        }

        // The stack sinks in one drop of n block heights, not in n drops of one.
        Assert.Equal([game.blockSize * n], dropped);
        var jumpStart = screen.Engine.Time.Total;
        Assert.True(screen.Host.StepUntil(() => !screen.Character.IsJump, 200));
        // The clock is read two steps after arming, when the jump may already be running, so the
        // lower bound allows three frames and the upper one a single frame.
        Assert.InRange(screen.Engine.Time.Total - jumpStart, 1.4 - 3.0 / 60, 1.4 + 1.0 / 60);
        screen.Host.Advance(0.2f);

        for (var i = 0; i < n; i++)
        {
            Assert.Equal(new Vector3(0f, -80f - 120f * (n - 1 - i), 0f), fever[i].SceneObject.LocalPosition);
        }

        // It stood at -80 and sinks n steps like the rest of the stack.
        Assert.Equal(-80f - 120f * n, previousTop.SceneObject.LocalPosition.Y);
        // Blocks already below the lower limit went back to the pool (and may have come out again as fever blocks).
        foreach (var (block, y) in before.Where(b => b.Y >= RoundValues.BlockReturnPos.Y))
        {
            Assert.Equal(y - 120f * n, block.SceneObject.LocalPosition.Y);
        }

        // A fever leaves no current block, and it raises neither the landing nor the slide-end
        // callback.
        Assert.Null(game.currentBlock);
        Assert.Equal(0, landed);
        Assert.Equal(0, moves);
        // One step comes from the ordinary jump and n from the fever; the speed below falls by
        // 0.001 * Increasing for each of them.
        Assert.Equal(n + 1, game.Score.downStep);
        Assert.Equal(1f, game.upSpeed + 0.001f * (RoundValues.Increasing * (n + 1)), 4);
    }

    [Fact]
    public void AFeverArmedWhileABlockSlidesCutsTheSlideShortAndReportsIt()
    {
        var screen = Playing();
        var game = screen.Game;
        var moves = new List<double>();
        game.blockMoveComplateCallback += () => moves.Add(screen.Engine.Time.Total);

        screen.TapAt(0.5f);
        var sliding = game.currentBlock!;
        // The tap's own jump must land before the fever can start; keep the slide long enough to outlast it.
        game.currentTweener.Pause();
        screen.Host.StepUntil(() => !screen.Character.IsJump, 120);
        // The character has landed while the paused slide is still unfinished, which is the state
        // the fever has to cut short.
        Assert.Empty(moves);
        game.SetFeverJump();
        screen.Host.Step(2);

        Assert.Single(moves);
        Assert.Contains(sliding, game.blocks!);
        screen.Host.Advance(0.5f);
        // The block sinks from -80, its resting height, so the shortened slide still left it in
        // its proper place.
        Assert.Equal(-80f - 120f * RoundValues.FeverBlockCount, sliding.SceneObject.LocalPosition.Y);
    }

    [Fact]
    public void TwoFeverArmsGiveTwoFeverJumpsOneAfterTheOther()
    {
        var screen = Playing();
        var game = screen.Game;
        var counts = new List<int>();
        game.SetFeverJump();
        game.SetFeverJump();
        Assert.Equal(2, game.feverUseCount);
        // No count can equal -1, so the first frame's value of 2 is recorded as well; after that
        // only changes are.
        var last = -1;
        Assert.True(screen.Host.StepUntil(
            () =>
            {
                if (game.feverUseCount != last)
                {
                    counts.Add(game.feverUseCount);
                    last = game.feverUseCount;
                }

                return screen.CanTap && game.feverUseCount == 0;
            },
            400));
        Assert.Equal([2, 1, 0], counts);
        Assert.Equal(2 * RoundValues.FeverBlockCount, game.Score.downStep);
    }
}
