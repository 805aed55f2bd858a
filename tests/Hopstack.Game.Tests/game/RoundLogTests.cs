/*
 * Plays rounds on a RoundScreen and checks what they write to the host's log. The theory makes the
 * same two centre jumps, brings on one of three endings and compares the lines that start with
 * "Round over: ". The other test calls GameOver twice in a row and expects one such line.
 */
namespace Hopstack.Game.Tests.Game;

public sealed class RoundLogTests
{
    /// <summary>Two jumps, then the way a round ends.</summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "narrow", "ended by a block too narrow" },
        { "monster", "ended by the monster" },
        { "new round", "ended by leaving the round" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void EveryRoundLeavesOneLineWithItsScoreItsBlocksAndItsEnd(string ending, string expected)
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        // A monster that stands still cannot end the round before the chosen case does.
        game.monster.speed = 0f;
        screen.StartPlay();
        screen.Jump(0.5f);
        screen.Jump(0.5f);
        switch (ending)
        {
            case "narrow":
                // The width lands on the alive limit itself, so this case also pins that a block
                // of just that width counts as too narrow.
                game.blockSize = new Vector2(game.blockBaseSize.X * game.aliveLimit, game.blockBaseSize.Y);
                break;
            case "monster":
                game.shieldCount = 0;
                // From 0.1 below the end and with no shield to spend, the monster arrives soon
                // after its speed is given back.
                game.monster.target.LocalPosition = new Vector3(0f, HazardValues.MonsterEnd.Y - 0.1f, 0f);
                game.monster.speed = HazardValues.MonsterSpeed;
                break;
            default:
                game.Init(Common.ID.BaseCharacterID, Common.ID.BaseBackgroundID);
                break;
        }

        screen.Host.Advance(2f);
        if (game.reward.SceneObject.ActiveSelf)
        {
            game.reward.PlayAgain();
        }

        var rounds = screen.Host.LogLines.Where(l => l.StartsWith("Round over: ", StringComparison.Ordinal)).ToList();
        Assert.Equal([$"Round over: score 240, blocks 2, {expected}"], rounds);
        // A round left through Init is logged without a GameOver call, hence the 0 for that
        // ending.
        Assert.Equal(ending == "new round" ? 0 : 1, screen.Host.LogLines.Count(l => l == "Call GameOver"));
    }

    [Fact]
    public void ASecondGameOverInTheSameRoundWritesNoSecondRoundLine()
    {
        var screen = new RoundScreen();
        screen.StartPlay();

        screen.Game.GameOver(0f);
        screen.Game.GameOver(0f);

        Assert.Single(screen.Host.LogLines, l => l.StartsWith("Round over: ", StringComparison.Ordinal));
    }
}
