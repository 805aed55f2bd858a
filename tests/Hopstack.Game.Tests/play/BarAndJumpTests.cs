/*
 * Checks the two halves of a jump: the bar that reads where the marker stands, and the character's
 * flight. For the bar, tests set the marker or run its sweep and then look at the reading, the
 * judgement picture and the sweep tween. For the character, SetJumpState fixes the times, Jump
 * starts the flight, IsFlight marks its top, and IsJump turns false on landing. Many steps wait on
 * those flags and then compare the engine's clock with the expected time.
 */
namespace Hopstack.Game.Tests.Play;

public sealed class BarAndJumpTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheBarReadsTheMarkersPlaceFromTheLeftEnd(float value)
    {
        var screen = new RoundScreen();

        screen.SetMarker(value);

        Assert.Equal(value, screen.Bar.GetDecision(), 4);
    }

    [Fact]
    public void AfterSetPerfactOneReadingIsTheCentre()
    {
        var screen = new RoundScreen();
        screen.SetMarker(0f);

        screen.Bar.SetPerfact();

        // The forced centre is used up by this reading; the next one sees the marker at the left
        // end again.
        Assert.Equal(0.5f, screen.Bar.GetDecision());
        Assert.Equal(0f, screen.Bar.GetDecision());
    }

    /// <summary>
    /// Kind 4 is drawn with the picture named Miss. The value -1 stands for no judgement, so the
    /// Nice picture of the earlier flight stays.
    /// </summary>
    [Theory]
    [InlineData(0, "Perfect")]
    [InlineData(2, "Normal")]
    [InlineData(4, "Miss")]
    [InlineData(-1, "Nice")]
    public void AJudgementFliesItsPictureAndNoneShowsAsMissWhileNoJudgementKeepsThePicture(int kind, string picture)
    {
        var screen = new RoundScreen();
        var bar = screen.Bar;
        foreach (var row in bar.db)
        {
            // Each picture is named after its row's kind and has a known size, so that the checks
            // can tell which one is shown and at what size.
            row.sprite = new Sprite(row.kind.ToString(), 300, 100);
        }

        // Runs a first flight to its end, leaving the Nice picture at size zero for the next call
        // to replace or keep.
        bar.StartAnimation(Decision.Type.Kind.Nice);
        screen.Host.Advance(1f);

        bar.StartAnimation((Decision.Type.Kind)kind);

        Assert.Equal(picture, bar.showImage.Sprite?.Name);
        // Without a judgement the element keeps its size too, which the last flight's end set to zero.
        Assert.Equal(kind == -1 ? Vector2.Zero : new Vector2(300f, 100f), bar.showImage.SceneObject.Size);
        Assert.Equal(RoundValues.JudgeStartPos, bar.showImage.SceneObject.LocalPosition);
        screen.Host.Advance(RoundValues.JudgeDuration + 0.05f);
        Assert.Equal(RoundValues.JudgeEndPos, bar.showImage.SceneObject.LocalPosition);
        Assert.Equal(Vector2.Zero, bar.showImage.SceneObject.Size);
    }

    [Fact]
    public void AJudgementCutShortByTheRoundsEndIsGoneWhenTheNextRoundIsSetUp()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        screen.TapAt(0.5f);
        // Five frames leave the picture in mid-flight, so the round ends before the flight can
        // reset the size itself.
        screen.Host.Step(5);
        var picture = screen.Bar.showImage.SceneObject;
        Assert.NotEqual(Vector2.Zero, picture.Size);

        screen.Game.GameOver(0f);
        screen.Host.Advance(1.1f);
        screen.PlayAgain();

        Assert.Equal(Vector2.Zero, picture.Size);
        Assert.Equal(RoundValues.JudgeStartPos, picture.LocalPosition);
    }

    [Fact]
    public void AfterFiveSweepsTheMarkerTurnsItsStartingEndAndDrawsANewSweepTime()
    {
        var screen = new RoundScreen();
        var bar = screen.Bar;
        InGameManager.Instance!.blockMoveSpeed = 1f;
        bar.Run(0.5f, true, true);
        var first = bar.decisionTweener;
        Assert.Equal(RoundValues.BarHalfLength, bar.pivot.LocalPosition.X);

        // At 2.1 s four sweeps of 0.5 s are done and the same tween is still running. At 2.6 s the
        // fifth, due at 2.5 s, has ended, which resets the count and brings a new tween.
        screen.Host.Advance(4 * 0.5f + 0.1f);
        Assert.Equal(4, bar.count);
        Assert.Equal(first, bar.decisionTweener);
        screen.Host.Advance(0.5f);

        Assert.Equal(0, bar.count);
        Assert.NotEqual(first, bar.decisionTweener);
        Assert.InRange(bar.decisionTweener.Duration, 0.75f, 1.15f);
        // The old tween has to be stopped, or two of them would move the marker at once.
        Assert.False(first.IsActive);
    }

    [Fact]
    public void AJumpRisesHangsAndFallsToTheGroundAndIgnoresASecondJumpMeanwhile()
    {
        var screen = new RoundScreen();
        var character = screen.Character;
        character.SceneObject.LocalPosition = RoundValues.CharacterSetPos;
        character.SetJumpState(0.6f, 0.8f);
        var apexes = 0;
        var landings = 0;
        var done = 0;
        character.onFlightCallback += () => apexes++;
        character.groundOneCallback += () => landings++;

        Assert.True(character.Jump(() => done++, null));
        screen.Host.Step();
        // The refused jump would add 10 to the count, so its callback could not pass for that of
        // the first jump.
        Assert.False(character.Jump(() => done += 10, null));
        var start = screen.Engine.Time.Total;
        screen.Host.StepUntil(() => character.IsFlight, 60);
        Assert.Equal(RoundValues.CharacterSetPos.Y + RoundValues.JumpMaxRange, character.SceneObject.LocalPosition.Y, 1);
        Assert.True(screen.Host.StepUntil(() => !character.IsJump, 120));

        // The flight lasts 0.6 + 0.8 = 1.4 s. The clock was read one frame after take-off, so the
        // lower bound is a frame looser.
        Assert.InRange(screen.Engine.Time.Total - start, 1.4 - 2.0 / 60, 1.4 + 1.0 / 60);
        Assert.Equal(RoundValues.CharacterSetPos.Y, character.SceneObject.LocalPosition.Y);
        Assert.Equal((1, 1, 1), (apexes, landings, done));
        Assert.True(character.Jump(null, null));
        screen.Host.StepUntil(() => character.IsFlight, 60);
        screen.Host.StepUntil(() => !character.IsJump, 120);
        // The second jump raises only the apex count: onFlightCallback keeps its subscriber, while
        // groundOneCallback is spent after one landing and this jump was given no callback of its
        // own.
        Assert.Equal((2, 1, 1), (apexes, landings, done));
    }

    [Fact]
    public void PausingDuringTheHangKeepsTheRestOfTheHang()
    {
        var screen = new RoundScreen();
        var character = screen.Character;
        var hub = PauseManager.Instance!;
        // The round starts paused, so the hub is released without a countdown to let the jump run.
        hub.NonAnimationContinue();
        character.SceneObject.LocalPosition = RoundValues.CharacterSetPos;
        character.SetJumpState(0.5f, 0.7f);
        character.Jump(null, null);
        screen.Host.StepUntil(() => character.IsFlight, 60);

        hub.Pause();
        // Longer than the rest of the jump, so a hang that ran on through the pause would have
        // ended by now.
        screen.Host.Advance(2f);
        Assert.True(character.IsFlight);
        hub.NonAnimationContinue();
        var resumed = screen.Engine.Time.Total;
        screen.Host.StepUntil(() => !character.IsJump, 120);

        // The expected 0.85 s fits 0.5 + 0.7 / 2, the full hang plus a fall that takes half of the
        // moving time. The two frames either way allow for stepping.
        Assert.InRange(screen.Engine.Time.Total - resumed, 0.85 - 2.0 / 60, 0.85 + 2.0 / 60);
    }
}
