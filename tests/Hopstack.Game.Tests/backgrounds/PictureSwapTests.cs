/*
 * Checks the two components that change a decoration's picture: BGRandomImage and
 * MultipleSpriteAnimation. Both listen to the tower steps that the stage's Drop sends, and react
 * when the decoration has sunk to a threshold height. The animation also advances with frame time
 * and stops while a PauseManager in the scene is paused.
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class PictureSwapTests
{
    /// <summary>
    /// The two sprites differ in size as well as name, so a test can tell whether the image's
    /// rectangle followed the new picture.
    /// </summary>
    private static readonly Sprite first = new("first", 40, 60);
    private static readonly Sprite other = new("other", 80, 20);

    /// <summary>
    /// The cases lie one unit apart around -1920 and show that the threshold itself counts as
    /// reached.
    /// </summary>
    [Theory]
    [InlineData(-1919f, false)]
    [InlineData(-1920f, true)]
    public void ARandomImageSwapsOnlyWhenAStepFindsItAtOrBelowItsThreshold(float y, bool swaps)
    {
        BGRandomImage random = null!;
        var stage = new BackgroundStage(extra: canvas =>
        {
            var decoration = new SceneObject(canvas.Engine, "Decor", canvas) { LocalPosition = new Vector3(0f, y, 0f) };
            random = decoration.AddComponent<BGRandomImage>();
            random.target = decoration.AddComponent<Image>();
            random.sprites = [first];
        });
        // The threshold was taken from the rectangle before the first picture gave it a size.
        Assert.Equal(-1920f, random.functionPosition.Y);
        Assert.Same(first, random.target.Sprite);
        Assert.Equal(first.Size, random.target.SceneObject.Size);

        // A list of one makes the random choice certain. Replacing it changes nothing on screen
        // until a step arrives.
        random.sprites = [other];
        stage.Drop(100f);

        Assert.Same(swaps ? other : first, random.target.Sprite);
    }

    [Fact]
    public void AnAnimationAdvancesOneFrameAtATimeAndHoldsWhileThePauseHubIsPaused()
    {
        PauseManager hub = null!;
        MultipleSpriteAnimation animation = null!;
        var stage = new BackgroundStage(extra: canvas =>
        {
            hub = new SceneObject(canvas.Engine, "Hub", canvas).AddComponent<PauseManager>();
            var coin = new SceneObject(canvas.Engine, "Coin", canvas);
            animation = coin.AddComponent<MultipleSpriteAnimation>();
            animation.showImage = coin.AddComponent<Image>();
        });
        var frames = new[] { first, other, new Sprite("third", 10, 10) };
        animation.Init(frames);
        Assert.Same(first, animation.showImage.Sprite);

        // A frame far longer than 0.15 s advances one picture and drops the excess.
        stage.Host.FrameTime = 0.4f;
        stage.Host.Step();
        Assert.Same(other, animation.showImage.Sprite);
        Assert.Equal(other.Size, animation.showImage.SceneObject.Size);
        Assert.Equal(0f, animation.currentTime);

        // Five paused frames add up to 0.5 seconds, enough for several pictures if the pause were
        // ignored.
        stage.Host.FrameTime = 0.1f;
        hub.isPause = true;
        stage.Host.Step(5);
        Assert.Equal(1, animation.currentIndex);

        hub.isPause = false;
        // At 0.1 seconds a frame, the first step stays under 0.15 and the second passes it, so two
        // steps make one advance. From the third picture the next advance wraps to index 0.
        stage.Host.Step(2);
        Assert.Equal(2, animation.currentIndex);
        stage.Host.Step(2);
        Assert.Equal(0, animation.currentIndex);

        // A new set starts over at its first frame.
        stage.Host.Step();
        animation.Init([other]);
        Assert.Equal(0, animation.currentIndex);
        Assert.Same(other, animation.showImage.Sprite);
    }

    /// <summary>
    /// Being at the threshold is enough to ask for frames, one unit above it is not, and with
    /// isCallback off even a decoration at the threshold stays silent.
    /// </summary>
    [Theory]
    [InlineData(true, -1920f, 1)]
    [InlineData(true, -1919f, 0)]
    [InlineData(false, -1920f, 0)]
    public void AnAnimationAsksForNewFramesOnlyBelowItsThresholdAndOnlyWhenItListens(bool isCallback, float y, int asks)
    {
        MultipleSpriteAnimation animation = null!;
        var stage = new BackgroundStage(extra: canvas =>
        {
            var coin = new SceneObject(canvas.Engine, "Coin", canvas) { LocalPosition = new Vector3(0f, y, 0f) };
            animation = coin.AddComponent<MultipleSpriteAnimation>();
            animation.showImage = coin.AddComponent<Image>();
            animation.isCallback = isCallback;
        });
        var asked = 0;
        animation.onSet += _ => asked++;

        stage.Drop(100f);

        Assert.Equal(asks, asked);
    }
}
