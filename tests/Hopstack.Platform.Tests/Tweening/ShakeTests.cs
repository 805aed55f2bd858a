/*
 * Drives position and scale shakes frame by frame through an engine and checks where they go. One
 * test bounds the distance from the start, demands a visible swing and requires an exact return.
 * The other compares whole recorded paths, so the shake must depend on the engine's seed alone.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class ShakeTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AShakeMovesAroundItsStartAndEndsExactlyThere(bool snapping, bool scale)
    {
        var engine = new Engine(seed: 7);
        var start = new Vector3(10.25f, -3.5f, 0f);
        var root = new SceneObject(engine, "Root") { LocalPosition = start, LocalScale = start };
        var tween = scale
            ? engine.Tweens.ShakeScale(root, 0.3f, 40f, 15, 90, fadeOut: true)
            : engine.Tweens.ShakePosition(root, 0.3f, 40f, 15, 90, snapping, fadeOut: true);
        Vector3 Read() => scale ? root.LocalScale : root.LocalPosition;

        var largest = 0f;
        // Eighteen frames of 1/60 s add up to the 0.3 s duration, so the last one ends the shake.
        for (var i = 0; i < 18; i++)
        {
            engine.Step(1f / 60f);
            var value = Read();
            largest = Math.Max(largest, Vector3.Distance(value, start));
            // Rounding can push a value slightly past the strength of 40, hence the extra unit.
            Assert.True(Vector3.Distance(value, start) <= 40f + 1f);
            // The last frame is left out because the shake ends on 10.25, which is not whole.
            if (snapping && i < 17)
            {
                Assert.Equal(MathF.Round(value.X), value.X);
            }
        }

        Assert.True(largest > 5f);
        Assert.Equal(start, Read());
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void TheSameSeedShakesTheSameWay()
    {
        List<Vector3> Path(int seed)
        {
            var engine = new Engine(seed);
            var root = new SceneObject(engine, "Root");
            engine.Tweens.ShakePosition(root, 1f, 5f, 10, 90, false, false);
            var path = new List<Vector3>();
            for (var i = 0; i < 30; i++)
            {
                engine.Step(1f / 30f);
                path.Add(root.LocalPosition);
            }

            return path;
        }

        Assert.Equal(Path(3), Path(3));
        Assert.NotEqual(Path(3), Path(4));
    }
}
