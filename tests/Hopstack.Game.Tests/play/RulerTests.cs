namespace Hopstack.Game.Tests.Play;

public sealed class RulerTests
{
    private static Score Ruler() => new RoundScreen().Game.Score;

    private static List<string> Texts(List<TextLabel> labels) => labels.Select(l => l.Text).ToList();

    private static List<string> Numbers(int first) =>
        Enumerable.Range(0, RoundValues.RulerLabelsPerSegment).Select(k => (first + 100 * k).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

    /// <summary>Every label sits at the height its number names, counted from the tower's top at the start.</summary>
    private static void AssertEveryLabelMarksItsHeight(Score score)
    {
        var zero = RoundValues.RulerPosition.Y + RoundValues.RulerBottomY;
        foreach (var label in score.bottomScoreUI.Concat(score.topScoreUI))
        {
            var height = int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(zero + height - score.ScoreF, label.SceneObject.Position.Y, 1);
        }
    }

    /// <summary>Plays until the ruler has climbed at least <paramref name="blocks"/> blocks, then narrows the block to the end.</summary>
    private static void PlayRound(RoundScreen screen, int blocks)
    {
        screen.StartPlay();
        while (screen.Game.Score.downStep < blocks)
        {
            screen.Jump(0.5f);
        }

        AssertEveryLabelMarksItsHeight(screen.Game.Score);
        while (!screen.Game.IsDie)
        {
            screen.TapAt(0f);
            screen.Host.Step(2);
            if (!screen.Game.IsDie)
            {
                screen.Land();
            }
        }

        screen.Host.Advance(1.1f);
        screen.PlayAgain();
    }

    [Fact]
    public void EveryRoundStartsTheRulerAtZeroWithItsSegmentsBackInPlace()
    {
        var screen = new RoundScreen();
        screen.Game.monster.speed = 0f;
        var score = screen.Game.Score;
        var start = score.ruller.Select(s => s.LocalPosition).ToList();

        // The first round ends above 2500 without a wrap; the second one wraps the bottom segment.
        foreach (var blocks in new[] { 21, 30 })
        {
            PlayRound(screen, blocks);

            Assert.Equal(0f, score.ScoreF);
            Assert.Equal(start, score.ruller.Select(s => s.LocalPosition));
            Assert.Equal(Numbers(0), Texts(score.bottomScoreUI));
            Assert.Equal(Numbers(2400), Texts(score.topScoreUI));
            AssertEveryLabelMarksItsHeight(score);
        }

        screen.StartPlay();
        screen.Jump(0.5f);
        AssertEveryLabelMarksItsHeight(score);
    }

    [Fact]
    public void TheNumbersLieBetweenTheWidestTowerAndTheScreensEdge()
    {
        var score = Ruler();

        Assert.All(score.bottomScoreUI.Concat(score.topScoreUI), label =>
        {
            var rect = CanvasRect.Of(label.SceneObject);
            Assert.True(rect.Left > RoundValues.BlockBaseSize.X / 2f && rect.Right <= 540f, $"{rect}");
        });
    }

    /// <summary>The ruler's pictures and numbers as drawn now.</summary>
    private static List<CanvasRect> DrawnParts(Score score) =>
        score.tiles.Select(t => t.SceneObject)
            .Concat(score.bottomScoreUI.Concat(score.topScoreUI).Select(l => l.SceneObject))
            .Where(o => o.ActiveInHierarchy)
            .Select(CanvasRect.Of)
            .ToList();

    // Block heights and climbs that put a tile's edge, a label and a wrapped segment at the top in turn.
    [Theory]
    [InlineData(120f, 0)]
    [InlineData(120f, 1)]
    [InlineData(97f, 7)]
    [InlineData(167f, 20)]
    [InlineData(133f, 61)]
    public void TheRulerRunsUpToTheTopControlsAndNeverUnderThem(float blockHeight, int moves)
    {
        var screen = new RoundScreen();
        var score = screen.Game.Score;
        var menu = screen.Game.menu!;
        var controls = new[] { CanvasRect.Of(menu.pause!.SceneObject), CanvasRect.Of(menu.mute!.SceneObject) };

        score.Init(blockHeight);
        for (var i = 0; i < moves; i++)
        {
            score.Move();
        }

        var drawn = DrawnParts(score);
        Assert.All(drawn, part => Assert.All(controls, control => Assert.False(part.Overlaps(control), $"{part} under {control}")));
        // The strip still reaches the ceiling, with no gap under the controls, and a number stands within a step of it.
        var stripTop = score.tiles.Where(t => t.SceneObject.ActiveInHierarchy).Max(t => CanvasRect.Of(t.SceneObject).Top);
        Assert.Equal(RoundValues.RulerCeilingY, stripTop, 0.5f);
        var labelTop = score.bottomScoreUI.Concat(score.topScoreUI).Where(l => l.SceneObject.ActiveInHierarchy).Max(l => CanvasRect.Of(l.SceneObject).Top);
        Assert.InRange(labelTop, RoundValues.RulerCeilingY - RoundValues.RulerLabelStep, RoundValues.RulerCeilingY);
    }

    [Fact]
    public void TheScoreIsOneBlockHeightPerMove()
    {
        var score = Ruler();

        score.Init(100f);
        Assert.Equal(0f, score.ScoreF);
        for (var i = 0; i < 25; i++)
        {
            score.Move();
        }

        Assert.Equal(2500f, score.ScoreF);
    }

    [Fact]
    public void TheLabelsStartAtZeroOnTheBottomSegmentAndContinueOnTheTop()
    {
        var score = Ruler();

        score.Init(120f);

        Assert.Equal(Numbers(0), Texts(score.bottomScoreUI));
        Assert.Equal(Numbers(2400), Texts(score.topScoreUI));
        Assert.Equal(4800f, score.lastRulerScore);
        Assert.Contains("bottom", score.ruller[0].Name);
        Assert.DoesNotContain("bottom", score.ruller[1].Name);
    }

    [Fact]
    public void ASegmentExactlyAtTheWrapLineJumpsAboveTheOtherAndTheWrapsRenumberBottomThenTop()
    {
        var score = Ruler();
        var bottom = score.ruller[0];
        var top = score.ruller[1];
        // Segments 2400 high in an area 1920 high wrap at −(2400 + 960) = −3360; the bottom one starts at −20, so
        // 167 a step brings it exactly there after 20 steps.
        score.Init(167f);
        for (var i = 0; i < 19; i++)
        {
            score.Move();
        }

        Assert.Equal(-3193f, bottom.LocalPosition.Y);
        Assert.Equal(Numbers(0), Texts(score.bottomScoreUI));

        score.Move();
        Assert.Equal(-3360f + 4800f, bottom.LocalPosition.Y);
        Assert.Equal(Numbers(4800), Texts(score.bottomScoreUI));
        Assert.True(score.nowUnderIsBottom);

        // The top segment (from 2380) passes the line after 35 steps, at −3465, and lands 4800 higher.
        for (var i = 0; i < 14; i++)
        {
            score.Move();
        }

        Assert.True(score.nowUnderIsBottom);
        score.Move();
        Assert.Equal(-3465f + 4800f, top.LocalPosition.Y);
        Assert.Equal(Numbers(7200), Texts(score.topScoreUI));
        Assert.False(score.nowUnderIsBottom);
        Assert.Equal(Numbers(4800), Texts(score.bottomScoreUI));
    }
}
