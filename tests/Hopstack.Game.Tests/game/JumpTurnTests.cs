/*
 * Checks the ordinary turn: the starting tower, the order of events after a tap, the sinking of
 * the stack, taps refused in mid-air and speeds that follow the level. Each test builds a
 * RoundScreen, taps, advances simulated time and reads block positions, callbacks or speeds. A new
 * block stays in currentBlock, outside blocks, until the next tap moves it into the stack.
 */
namespace Hopstack.Game.Tests.Game;

public sealed class JumpTurnTests
{
    [Fact]
    public void InitialTowerFillsFromTheLandingPointDownToTheLowerLimitNewestOnTop()
    {
        var screen = new RoundScreen();
        var blocks = screen.Game.blocks!;

        // Landing point −80, lower limit −1100, base height 120: blocks at −80, −200, … −1040.
        Assert.Equal(9, blocks.Count);
        for (var i = 0; i < blocks.Count; i++)
        {
            Assert.Equal(-80f - 120f * i, blocks[i].SceneObject.LocalPosition.Y);
            // Names are numbered in the order of making, so the top block is 9 and the bottom one
            // 1: the tower is made from the bottom up.
            Assert.Equal("Block : " + (9 - i), blocks[i].SceneObject.Name);
        }

        Assert.Null(screen.Game.currentBlock);
    }

    [Fact]
    public void ATapMakesTheBlockThenDropsTheTowerThenJumpsSlideEndAndLandingComeLater()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        var events = new List<(string What, double Time)>();
        void Seen(string what) => events.Add((what, screen.Engine.Time.Total));
        // The text depends on whether the block is already current, so the expected plain "create"
        // proves the callback runs before currentBlock is set.
        game.blockCreateCallback += (block, _) => Seen(block == game.currentBlock ? "create after it became current" : "create");
        // State is read inside the callback: by the drop the new block is current, but the
        // character has not yet left the ground.
        game.blockDropCallback += (size, upSpeed) =>
            Seen($"drop {size.X} {upSpeed} current={game.currentBlock is not null} jumping={screen.Character.IsJump}");
        game.blockMoveComplateCallback += () => Seen("slide end");
        game.onClickJumpCallback += () => Seen("landing");

        screen.TapAt(0.5f);
        var tap = screen.Engine.Time.Total;
        screen.Host.Advance(1.5f);

        Assert.Equal(
            ["create", "drop 640 1 current=True jumping=False", "slide end", "landing"],
            events.Select(e => e.What));
        // Creation and drop happen within the tap call itself, so they carry exactly its time.
        Assert.All(events.Take(2), e => Assert.Equal(tap, e.Time));
        // The slide lasts 1.2 s at the starting speed, the jump 1.2 s at the speed one level step on (2.4 ms less).
        Assert.All(events.Skip(2), e => Assert.InRange(e.Time - tap, 1.2 - 1.5 / 60, 1.2 + 0.5 / 60));
    }

    [Fact]
    public void EachTapSinksTheStackOneStepAndTheOldNewestBlockJoinsIt()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        var bottom = game.blocks![^1];

        screen.Jump(0.5f);
        var first = game.currentBlock!;
        Assert.Equal(-80f, first.SceneObject.LocalPosition.Y);
        Assert.DoesNotContain(first, game.blocks);
        // One step takes it from -1040 to -1160, past the -1100 limit, yet it stays in the list
        // until the next tap.
        Assert.Equal(-1160f, bottom.SceneObject.LocalPosition.Y);
        Assert.Contains(bottom, game.blocks);

        screen.Jump(0.5f);
        Assert.Contains(first, game.blocks);
        Assert.Equal(-200f, first.SceneObject.LocalPosition.Y);
        // Sunk below the lower limit by the first tap, the bottom block goes back to the pool on the second.
        Assert.DoesNotContain(bottom, game.blocks);
        Assert.False(bottom.SceneObject.ActiveSelf);
        Assert.Contains(bottom, BlockFactory.Instance!.pool!);
    }

    [Fact]
    public void TapsAreIgnoredWhileTheCharacterIsInTheAir()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;

        screen.TapAt(0.5f);
        var made = game.blockIndex;
        screen.Host.Step(10);
        // Both ways in are tried, the game's own handler and a tap through the host.
        game.OnClickCharacterJump();
        screen.Host.Tap();
        Assert.Equal(made, game.blockIndex);
    }

    /// <summary>
    /// The speed is 1 - 0.001 * level, never under 0.45: level 300 gives 0.7 and a slide of 1.2 *
    /// 0.7 = 0.84, while 550 and 900 both give 0.45 and 0.54.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f, 1.2f)]
    [InlineData(300, 0.7f, 0.84f)]
    [InlineData(550, 0.45f, 0.54f)]
    [InlineData(900, 0.45f, 0.54f)]
    public void TheSpeedsFollowTheLevel(int levelBefore, float upSpeed, float slide)
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        var game = screen.Game;
        // The tap adds Increasing to the level before these speeds are set, so it is taken off
        // here to arrive at levelBefore.
        game.level = levelBefore - RoundValues.Increasing;

        screen.TapAt(0.5f);

        Assert.Equal(upSpeed, game.upSpeed, 3);
        Assert.Equal(slide, game.BlockMoveSpeed, 3);
        Assert.Equal(0.7f * upSpeed, screen.Character.JumpDuration, 3);
        Assert.Equal(0.5f * upSpeed, screen.Character.FlightTime, 3);
        // The monster's factor runs the other way: when the jump's falls to 0.7, the monster's
        // rises to 1.3.
        Assert.Equal(2f - upSpeed, game.monster.upSpeed, 3);
    }
}
