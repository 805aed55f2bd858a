namespace Hopstack.Game.Tests.Play;

public sealed class GuidelineTests
{
    private static (RoundScreen Screen, GuidelineManager Lines) Playing()
    {
        var screen = new RoundScreen();
        screen.Game.monster.speed = 0f;
        screen.StartPlay();
        return (screen, GuidelineManager.Instance!);
    }

    /// <summary>The character's standing height in the lines' frame: height 0 at the start of a round.</summary>
    private static float Ground(RoundScreen screen) => screen.Game.characterSetPos.LocalPosition.Y;

    /// <summary>Each live line's name and the height it is drawn at, counted like the score from the round's start.</summary>
    private static List<(string Name, float Height)> Heights(RoundScreen screen, GuidelineManager lines) => lines.has!
        .Select(l => (l.SceneObject.Name, l.SceneObject.LocalPosition.Y - Ground(screen) + screen.Game.Score.ScoreF))
        .OrderBy(l => l.Item2)
        .ToList();

    public static TheoryData<int, int, (string, float)[]> FloorLines => new()
    {
        // No best yet: only the floors, and no best line.
        { 0, 0, [("1", 2500f), ("2", 5000f), ("3", 7500f)] },
        // The best line marks the best score itself, beside the floors, wherever it lies in the window.
        { 2400, 0, [("0 BEST", 2400f), ("1", 2500f), ("2", 5000f), ("3", 7500f)] },
        { 6000, 0, [("1", 2500f), ("2", 5000f), ("2 BEST", 6000f), ("3", 7500f)] },
        { 7400, 0, [("1", 2500f), ("2", 5000f), ("2 BEST", 7400f), ("3", 7500f)] },
        // A best right on a floor takes that floor's place.
        { 5000, 0, [("1", 2500f), ("2 BEST", 5000f), ("3", 7500f)] },
        // A best beyond the window waits; one already climbed past gets no line.
        { 12000, 0, [("1", 2500f), ("2", 5000f), ("3", 7500f)] },
        { 2400, 3000, [("2", 5000f), ("3", 7500f), ("4", 10000f)] },
        // A floor stays in the window until its line is 300 below.
        { 0, 2640, [("1", 2500f), ("2", 5000f), ("3", 7500f)] },
        { 0, 2880, [("2", 5000f), ("3", 7500f), ("4", 10000f)] },
        { 7400, 3000, [("2", 5000f), ("2 BEST", 7400f), ("3", 7500f), ("4", 10000f)] },
        { 12000, 5160, [("2", 5000f), ("3", 7500f), ("4", 10000f), ("4 BEST", 12000f)] },
    };

    [Theory]
    [MemberData(nameof(FloorLines))]
    public void EachLineIsDrawnAtTheHeightItMarks(int best, int score, (string, float)[] expected)
    {
        var (screen, lines) = Playing();
        screen.Game.Score.Init(score);
        screen.Game.Score.Move();

        lines.Init(best);

        Assert.Equal(expected, Heights(screen, lines));
        Assert.All(lines.has!, l => Assert.Same(lines.parent, l.SceneObject.Parent));
        Assert.All(lines.has!, l => Assert.Equal(Ground(screen) + l.Score - score, l.SceneObject.LocalPosition.Y));
        Assert.Equal(
            lines.has!.Select(l => l.SceneObject.Name.EndsWith(" BEST", StringComparison.Ordinal) ? "Texture/UI/Guideline/Best" : "Texture/UI/Guideline/Line"),
            lines.has!.Select(l => l.SceneObject.GetComponentInChildren<Image>()!.Sprite!.Name));
    }

    [Fact]
    public void InPlayEveryFloorGetsOneLineAtItsOwnHeightAndTheBestLineAtTheBest()
    {
        var (screen, lines) = Playing();
        lines.Init(7400);
        var ground = Ground(screen);
        var sawBest = false;

        while (screen.Game.Score.ScoreF < 10000f)
        {
            screen.Jump(0.5f);
            // The new block's slide ends, and new lines come, a little after the landing.
            screen.Host.Advance(1.5f);
            var score = screen.Game.Score.ScoreF;
            Assert.All(lines.has!, l => Assert.Equal(ground + l.Score - score, l.SceneObject.LocalPosition.Y, 1));
            Assert.Equal(lines.has!.Count, lines.has.Select(l => l.Score).Distinct().Count());
            Assert.All(lines.has!, l => Assert.True(l.Score == 7400 || l.Score % 2500 == 0));
            sawBest |= lines.has!.Any(l => l.SceneObject.Name == "2 BEST");
        }

        Assert.True(sawBest);
        Assert.Equal(Enumerable.Range(1, lines.hasFloors.Count), lines.hasFloors);
        Assert.True(lines.hasFloors.Count >= 6);
    }

    [Fact]
    public void ASlideThatBringsNoNewFloorCreatesNothingAndANewFloorGetsOneLine()
    {
        var (screen, lines) = Playing();
        Assert.Equal(3, lines.has!.Count);

        screen.Jump(0.5f);
        Assert.Equal(3, lines.has.Count);
        Assert.Equal([1, 2, 3], lines.hasFloors);

        // At score 3000 the window holds floors 2, 3 and 4; only 4 is new.
        screen.Game.Score.Init(3000f);
        screen.Game.Score.Move();
        lines.BlockCallBack_Create();
        Assert.Equal([1, 2, 3, 4], lines.hasFloors);
        Assert.Equal(4, lines.has.Count);
    }

    [Theory]
    [InlineData(300f, false)]
    [InlineData(301f, true)]
    public void ALineBurstsAtTheApexOnlyWhenMoreThan300BelowTheCharacter(float below, bool bursts)
    {
        var (screen, lines) = Playing();
        var line = lines.has![0];
        var y = screen.Game.CharacterPos.Y - below;
        line.SceneObject.LocalPosition = new Vector3(0f, y, 0f);

        screen.Character.onFlightCallback!.Invoke();

        Assert.Equal(!bursts, line.SceneObject is { IsDestroyed: false });
        Assert.Equal(bursts ? 2 : 3, lines.has.Count);
        Assert.Equal(bursts ? 1 : 0, lines.runningParticle!.Count);
        if (bursts)
        {
            var effect = lines.runningParticle[0];
            Assert.Same(lines.parent, effect.SceneObject.Parent);
            Assert.Equal(y, effect.SceneObject.LocalPosition.Y);
            Assert.True(effect.IsPlaying);
            Assert.True(line.down!.Enabled);
        }
    }

    [Fact]
    public void ABurstEffectStaysTwoAndAHalfSecondsMovingDownWithTheTower()
    {
        var (screen, lines) = Playing();
        var line = lines.has![0];
        var y = screen.Game.CharacterPos.Y - 400f;
        line.SceneObject.LocalPosition = new Vector3(0f, y, 0f);
        screen.Character.onFlightCallback!.Invoke();
        var effect = lines.runningParticle![0];

        screen.Jump(0.5f);
        Assert.Equal(y - 120f, effect.SceneObject.LocalPosition.Y, 1);
        screen.Host.Advance(1.4f);

        Assert.True(effect.IsDestroyed);
        Assert.Empty(lines.runningParticle);
    }

    [Fact]
    public void ANewRoundDestroysARunningBurstAndItsTimerThenDoesNothing()
    {
        var (screen, lines) = Playing();
        var first = lines.has![0];
        first.SceneObject.LocalPosition = new Vector3(0f, -1000f, 0f);
        screen.Character.onFlightCallback!.Invoke();
        var early = lines.runningParticle![0];

        screen.Host.Advance(1f);
        lines.Init(0);
        Assert.True(early.IsDestroyed);
        // The new lines watch the character from their first frame on.
        screen.Host.Step();
        var late = lines.has![0];
        late.SceneObject.LocalPosition = new Vector3(0f, -1000f, 0f);
        screen.Character.onFlightCallback!.Invoke();
        var second = lines.runningParticle![0];

        // The first burst's timer ends now, with its effect long gone: the second burst is left alone.
        screen.Host.Advance(1.6f);
        Assert.False(second.IsDestroyed);
        Assert.Equal([second], lines.runningParticle);
        screen.Host.Advance(1f);
        Assert.True(second.IsDestroyed);
        Assert.Empty(lines.runningParticle);
        Assert.DoesNotContain(screen.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    // In the middle of the screen and just under the top controls the tag sits on its line.
    [InlineData(0f, false)]
    [InlineData(880f, false)]
    // A line resting higher, even just above the screen's edge, keeps its tag whole under that height.
    [InlineData(920f, true)]
    [InlineData(960f, true)]
    [InlineData(985f, true)]
    // A tag wholly above the screen goes with its line.
    [InlineData(1100f, false)]
    public void TheBestTagStaysWholeOnScreenWhenItsLineRestsNearTheTop(float lineY, bool held)
    {
        var (screen, lines) = Playing();
        lines.Init(2400);
        var line = lines.has!.Single(l => l.SceneObject.Name.EndsWith(" BEST", StringComparison.Ordinal)).SceneObject;
        line.Position = new Vector3(line.Position.X, lineY, 0f);

        screen.Host.Step();

        var tag = line.Children.Single(c => c.Name == "Tag");
        var half = RoundValues.BestGuidelineHeight / 2f;
        Assert.Equal(held ? RoundValues.BestTagCeilingY - half : lineY, tag.Position.Y, 3);
        Assert.Equal(-RoundValues.GuidelineContainerSize.X / 2f + RoundValues.BestTagWidth / 2f, tag.Position.X, 3);
        Assert.Equal(lineY, line.Position.Y, 3);
    }
}
