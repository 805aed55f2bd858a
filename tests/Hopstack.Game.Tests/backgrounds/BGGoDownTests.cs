/*
 * Checks how a background layer moves down when the stage drops it: how far, how long, when it
 * wraps back to the top, and what happens when steps overlap, the game pauses or the layer is off.
 * Each test builds its own stage, adds a layer with a start height and magnification, calls Drop
 * and then advances the host's clock, because the move plays out over time.
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class BGGoDownTests
{
    // Host 1080 × 1920: a layer whose rectangle is a point wraps at y ≤ −1920, by +3840.
    [Theory]
    [InlineData(0.5f, false, 0f, -50f)]
    [InlineData(0f, false, 0f, 0f)]
    [InlineData(0.5f, true, -1900f, 1890f)]
    [InlineData(0.5f, false, -1900f, -1950f)]
    [InlineData(0f, true, -1930f, 1910f)]
    public void AStepMovesByTheMagnificationAndWrapsOnlyAWrappingLayerBelowItsThreshold(float magnification, bool isRotation, float startY, float endY)
    {
        // Worked case: from -1900, a drop of 100 at magnification 0.5 ends at -1950; a wrapping
        // layer has then passed -1920 and lands on -1950 + 3840 = 1890, while a non-wrapping one
        // stays at -1950.
        var stage = new BackgroundStage();
        var layer = stage.Layer(startY, magnification, isRotation);

        stage.Drop(100f);
        stage.Host.Advance(0.5f);

        Assert.Equal(endY, layer.target.LocalPosition.Y, 3);
        Assert.Equal(-1920f, layer.fuctionPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0.45f)]
    [InlineData(0.45f, 0.2025f)]
    public void AStepLastsTheBaseTimeTimesTheSpeedFactor(float upSpeed, float seconds)
    {
        // The base time is 0.45 s, so factor 0.45 gives 0.45 * 0.45 = 0.2025 s. Short frames let
        // the halfway reading fall close to -50, and the extra 0.01 s carries the clock past the
        // end.
        var stage = new BackgroundStage();
        stage.Host.FrameTime = 0.005f;
        var layer = stage.Layer(0f, 1f, false);

        stage.Drop(100f, upSpeed);
        stage.Host.Advance(seconds * 0.5f);
        Assert.InRange(layer.target.LocalPosition.Y, -60f, -40f);
        stage.Host.Advance(seconds * 0.5f + 0.01f);
        Assert.Equal(-100f, layer.target.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1850f, true)]
    public void AStepDuringARunningMoveFirstCompletesItThenMovesFromThereToTheNewEnd(float startY, bool oldEndWraps)
    {
        var stage = new BackgroundStage();
        var layer = stage.Layer(startY, 1f, isRotation: true);
        stage.Drop(100f);
        stage.Host.Advance(0.1f);
        var middle = layer.target.LocalPosition.Y;
        Assert.InRange(middle, startY - 99f, startY - 1f);

        stage.Drop(100f);

        // The new end was taken from where the layer was before the old move was completed.
        var newEnd = middle - 100f;
        // Example from -1850 with the layer caught at -1880: the old end -1950 wraps to 1890 at
        // once, the new end is -1980, and the layer settles at -1980 + 3840 = 1860. From 0 the old
        // end does not wrap, and the layer is expected at the new end straight away.
        var atOnce = oldEndWraps ? startY - 100f + 3840f : newEnd;
        Assert.Equal(atOnce, layer.target.LocalPosition.Y, 3);
        Assert.Equal(newEnd, layer.endPos.Y, 3);

        stage.Host.Advance(0.5f);
        var settled = newEnd <= -1920f ? newEnd + 3840f : newEnd;
        Assert.Equal(settled, layer.target.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheFrameByFrameMoveStopsPastItsEndAndHaltsWhileThePauseHubIsPaused()
    {
        PauseManager hub = null!;
        var stage = new BackgroundStage(extra: canvas => hub = new SceneObject(canvas.Engine, "Hub", canvas).AddComponent<PauseManager>());
        var layer = stage.Layer(0f, 1f, isRotation: true, isNotTween: true);

        stage.Drop(90f);
        // Paused after the drop but before any frame runs, so the layer must still be at its
        // start.
        hub.isPause = true;
        stage.Host.Advance(0.2f);
        Assert.Equal(0f, layer.target.LocalPosition.Y);

        hub.isPause = false;
        stage.Host.Advance(0.6f);
        Assert.False(layer.runUpdate);
        // It neither snaps to the end nor wraps: it stops on the first frame past the end.
        Assert.InRange(layer.target.LocalPosition.Y, -93.4f, -90f);
        Assert.True(layer.target.LocalPosition.Y < -90f);
    }

    [Fact]
    public void ADisabledLayerIgnoresStepsAndMovesAgainFromItsNextStepOnceEnabled()
    {
        var stage = new BackgroundStage();
        var layer = stage.Layer(0f, 1f, false);
        layer.SceneObject.SetActive(false);
        stage.Drop(100f);
        stage.Host.Advance(0.5f);
        Assert.Equal(0f, layer.target.LocalPosition.Y);

        // The step missed while disabled is not made up: one more drop ends at -100, not -200.
        layer.SceneObject.SetActive(true);
        stage.Drop(100f);
        stage.Host.Advance(0.5f);
        Assert.Equal(-100f, layer.target.LocalPosition.Y, 3);
    }
}
