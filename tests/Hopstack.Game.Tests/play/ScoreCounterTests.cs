/*
 * Checks the score counter on a whole simulated round screen: its text against the score, its
 * scale while it pops, and its room on the canvas. Each test builds its own screen and drives it
 * by taps and simulated time, so what it reads depends on how far the clock has been advanced.
 */
namespace Hopstack.Game.Tests.Play;

public sealed class ScoreCounterTests
{
    [Fact]
    public void TheCounterShowsTheScoreAfterEveryBlockAndZeroWhenTheNextRoundStarts()
    {
        var screen = new RoundScreen();
        screen.Game.monster.speed = 0f;
        var counter = screen.Game.Score.counter!;
        screen.StartPlay();
        Assert.Equal("0", counter.label.Text);

        // Six Perfect taps: the fifth arms a fever jump, whose blocks count too.
        for (var i = 0; i < 6; i++)
        {
            screen.Jump(0.5f);
            Assert.Equal(((int)screen.Game.Score.ScoreF).ToString(System.Globalization.CultureInfo.InvariantCulture), counter.label.Text);
        }

        // Six landings of one block each would give exactly 6, so a larger count proves that the
        // fever jump's blocks were among the scores compared above.
        Assert.True(screen.Game.Score.downStep > 6);
        screen.Game.GameOver(0f);
        screen.Host.Advance(1.1f);
        screen.PlayAgain();

        Assert.Equal("0", counter.label.Text);
        Assert.Equal(Vector3.One, counter.SceneObject.LocalScale);
    }

    [Fact]
    public void EachRisePopsTheCounterBackToItsSize()
    {
        var screen = new RoundScreen();
        var counter = screen.Game.Score.counter!;
        screen.StartPlay();

        screen.TapAt(0.5f);
        Assert.True(counter.SceneObject.LocalScale.X > 1.1f);
        // The extra 0.05 seconds carries the clock past the pop's last frame, so the exact
        // comparison with scale one holds.
        screen.Host.Advance(RoundValues.ScoreCounterPopDuration + 0.05f);

        Assert.Equal(Vector3.One, counter.SceneObject.LocalScale);
    }

    [Fact]
    public void TheCounterAtItsLargestKeepsClearOfTheMenuTheItemSlotsAndTheTimingBar()
    {
        var screen = new RoundScreen();
        var game = screen.Game;
        var counter = game.Score.counter!.SceneObject;
        // Setting the peak scale by hand tests the largest rectangle without having to catch that
        // frame of the pop.
        counter.LocalScale = new Vector3(RoundValues.ScoreCounterPopScale, RoundValues.ScoreCounterPopScale, 1f);
        var others = new List<SceneObject> { game.menu!.pause!.SceneObject, game.menu.mute!.SceneObject, game.decision.bar.Children.First(c => c.Name == "Frame") };
        others.AddRange(game.fieldItem.infos.Select(i => i.trigger.SceneObject.Parent!));

        var rect = CanvasRect.Of(counter);
        Assert.All(others, other => Assert.False(rect.Overlaps(CanvasRect.Of(other)), other.Name));
        Assert.True(rect.Left >= -540f && rect.Right <= 540f && rect.Top <= 960f);
    }
}
