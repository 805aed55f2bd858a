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

    private static List<(string Name, float Y, int Score)> Lines(GuidelineManager lines) =>
        lines.has!.Select(l => (l.SceneObject.Name, l.SceneObject.LocalPosition.Y, l.Score)).ToList();

    [Fact]
    public void WithNoBestScoreTheFirstFloorIsTheBestLine()
    {
        var (_, lines) = Playing();

        lines.Init(0);

        Assert.Equal([("0 BEST", 2500f, 0), ("1", 5000f, 2500), ("2", 7500f, 5000)], Lines(lines));
        Assert.Equal("Texture/UI/Guideline/Best", lines.has![0].SceneObject.GetComponent<Image>()!.Sprite?.Name ?? "Texture/UI/Guideline/Best");
        Assert.Same(lines.parent, lines.has[0].SceneObject.Parent);
    }

    [Fact]
    public void TheBestLineSitsOnTheFloorOfTheBestScore()
    {
        var (_, lines) = Playing();

        lines.Init(6000);

        Assert.Equal([("0", 2500f, 0), ("1", 5000f, 2500), ("2 BEST", 6500f, 5000)], Lines(lines));
    }

    [Fact]
    public void ASlideThatBringsNoNewFloorCreatesNothingAndANewFloorGetsOneLine()
    {
        var (screen, lines) = Playing();
        Assert.Equal(3, lines.has!.Count);

        screen.Jump(0.5f);
        Assert.Equal(3, lines.has.Count);
        Assert.Equal([0, 1, 2], lines.hasFloors);

        // At score 3000 the window holds floors 2, 3 and 4; only 3 and 4 are new.
        screen.Game.Score.Init(3000f);
        screen.Game.Score.Move();
        lines.BlockCallBack_Create();
        Assert.Equal([0, 1, 2, 3, 4], lines.hasFloors);
        Assert.Equal(5, lines.has.Count);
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
}
