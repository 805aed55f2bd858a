/*
 * Exercises the spreading rings, the burst that plays on being shown, and the looping mover on a
 * BackgroundStage, with no round running. Parts are created in the stage's extra callback so that
 * their fields are filled in before they wake. Each timed test then sets a fixed FrameTime and
 * advances the host by hand, placing its checks just before and just after the moment something
 * should change. The stage has already run one frame by the time a test gets it.
 */
namespace Hopstack.Game.Tests.Backgrounds;

public sealed class EffectTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(20)]
    public void RingsPlayUpToTheirNumberOneTenthOfASecondApartAndTheRestAreHidden(int count)
    {
        SpreadOutEffect rings = null!;
        var stage = new BackgroundStage(extra: canvas => rings = HazardLayout.BuildSpreadOutEffect(canvas.Engine, canvas));
        stage.Host.FrameTime = 0.01f;
        var red = Color.Red;
        // A request for more rings than exist is capped at RingCount, and a request for 0 leaves
        // them all hidden.
        var playing = Math.Min(count, HazardValues.RingCount);

        rings.Run(red, count);
        for (var i = 0; i < HazardValues.RingCount; i++)
        {
            Assert.Equal(i < playing ? red : Common.ColorAlpha, rings.targets[i].Color);
        }

        if (playing == 0)
        {
            return;
        }

        // The last ring waits (n − 1) × 0.1 s, then grows to twice its size and fades out.
        var last = rings.targets[playing - 1].SceneObject;
        // For three rings the last one waits 0.2 seconds. The first check falls at 0.185, while
        // its scale is still zero, and the second at 0.785, by when growth and fade must both be
        // over.
        stage.Host.Advance((playing - 1) * 0.1f - 0.015f);
        Assert.Equal(Vector3.Zero, last.LocalScale);
        stage.Host.Advance(0.6f);
        Assert.Equal(new Vector3(2f), last.LocalScale);
        Assert.Equal(0f, rings.targets[playing - 1].Color.A, 3);
    }

    [Fact]
    public void TheSKeyRunsSixRedRings()
    {
        SpreadOutEffect rings = null!;
        var stage = new BackgroundStage(extra: canvas => rings = HazardLayout.BuildSpreadOutEffect(canvas.Engine, canvas));

        // The key press takes effect in the frame that follows, hence the step before the checks.
        stage.Host.PressKey(Key.S);
        stage.Host.Step();

        // Index 5 is the sixth ring and index 6 the first hidden one, so the pair of checks pins
        // the number at six.
        Assert.Equal(Color.Red.R, rings.targets[5].Color.R);
        Assert.Equal(Common.ColorAlpha, rings.targets[6].Color);
    }

    [Fact]
    public void ABurstIsArmedByItsCreationAndPlaysOnceWhenShownAgainThenRemovesItself()
    {
        OnEnableEffect burst = null!;
        Image coin = null!;
        SceneObject low = null!;
        ParticleEffect particle = null!;
        var stage = new BackgroundStage(extra: canvas =>
        {
            var root = new SceneObject(canvas.Engine, "Burst", canvas);
            burst = root.AddComponent<OnEnableEffect>();
            coin = new SceneObject(canvas.Engine, "Main", root).AddComponent<Image>();
            low = new SceneObject(canvas.Engine, "Low", root) { LocalPosition = new Vector3(30f, 0f, 0f) };
            var spark = new SceneObject(canvas.Engine, "Spark", root);
            particle = spark.AddComponent<ParticleEffect>();
            // With automatic play off, IsPlaying can turn true here only because the burst started
            // the particle.
            particle.PlayOnAwake = false;
            burst.mainEffect = coin;
            burst.lowGoldCoin.Add(low);
            burst.particle = particle;
            burst.startPos = new Vector2(0f, 10f);
            burst.endPos = new Vector2(0f, 300f);
            burst.yRange = 50f;
            burst.duration = 0.5f;
            burst.destoryDelay = 0.2f;
        });
        var host = stage.Host;
        host.FrameTime = 0.01f;

        // One second is longer than the burst's 0.5 seconds plus its 0.2 second delay, so an
        // unmoved coin and a living object show that creation did not play it.
        host.Advance(1f);
        Assert.False(burst.isCreate);
        Assert.Equal(Vector3.Zero, coin.SceneObject.LocalPosition);

        // Hiding and showing gives the second enable, which plays. The start position and half
        // opacity are checked with no frame in between, so they must be set during the enable
        // itself.
        burst.SceneObject.SetActive(false);
        burst.SceneObject.SetActive(true);
        Assert.Equal(new Vector3(0f, 10f, 0f), coin.SceneObject.LocalPosition);
        Assert.Equal(0.5f, coin.Color.A);

        // The particle arrives at half the time and bursts there.
        host.Advance(0.24f);
        Assert.False(particle.IsPlaying);
        host.Advance(0.02f);
        Assert.True(particle.IsPlaying);
        Assert.Equal(new Vector3(0f, 300f, 0f), particle.SceneObject.LocalPosition);

        // Brings the time since showing to 0.51 seconds, just past the duration. The low coin
        // keeps its own x of 30 and stops at height 200, below the main picture's 300.
        host.Advance(0.25f);
        Assert.Equal(new Vector3(0f, 300f, 0f), coin.SceneObject.LocalPosition);
        Assert.Equal(new Vector3(30f, 200f, 0f), low.LocalPosition);
        Assert.Equal(1f, coin.Color.A);
        // −720 × 0.5 = −360 degrees: by the shortest route that is no turn at all.
        Assert.Equal(0f, coin.SceneObject.LocalEulerAngles.Y % 360f, 3);
        Assert.False(burst.IsDestroyed);

        // Removal is due at 0.5 + 0.2 = 0.7 seconds; the burst still existed at 0.51 and must be
        // gone at 0.73.
        host.Advance(0.22f);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void ALoopStandsStillWhileThePauseHubIsPausedAndStartsOverPastItsEnd()
    {
        PauseManager hub = null!;
        ObjectMoveLoop loop = null!;
        ObjectMoveLoop still = null!;
        var stage = new BackgroundStage(extra: canvas =>
        {
            hub = new SceneObject(canvas.Engine, "Hub", canvas).AddComponent<PauseManager>();
            loop = new SceneObject(canvas.Engine, "Loop", canvas).AddComponent<ObjectMoveLoop>();
            loop.startPos = new Vector2(-100f, 0f);
            loop.endPos = new Vector2(100f, 100f);
            loop.duration = 2f;
            still = new SceneObject(canvas.Engine, "Still", canvas).AddComponent<ObjectMoveLoop>();
            still.startPos = still.endPos = new Vector2(5f, 5f);
            still.duration = 1f;
        });
        var host = stage.Host;
        host.FrameTime = 0.05f;
        // The direction is the path divided by the duration, in units per second: (200, 100) over
        // 2 seconds gives (100, 50).
        Assert.Equal(new Vector2(100f, 50f), loop.direction);
        // The starting x is read rather than taken as -100, because the stage's first frame may
        // already have moved the loop.
        var x = loop.transform.LocalPosition.X;

        host.Advance(1f);
        var halfway = loop.transform.LocalPosition;
        Assert.Equal(x + 100f, halfway.X, 2);

        hub.isPause = true;
        host.Advance(1f);
        Assert.Equal(halfway, loop.transform.LocalPosition);

        // Resumed, it goes on from where it stood and is put back at the start on the frame it passes the end.
        hub.isPause = false;
        Assert.True(host.StepUntil(() => loop.transform.LocalPosition.X < halfway.X, 40));
        // The restart lands exactly on the start position; the distance travelled past the end is
        // not carried over.
        Assert.Equal(new Vector3(-100f, 0f, 0f), loop.transform.LocalPosition);
        // Engine time runs on during the pause: 2 seconds of travel plus 1 second paused make 3,
        // with 0.1 left for frame rounding.
        Assert.InRange(host.Engine.Time.Total, 3f, 3.1f);

        // Equal start and end positions give a zero direction, so this loop must neither drift nor
        // break.
        Assert.Equal(new Vector3(5f, 5f, 0f), still.transform.LocalPosition);
    }
}
