/*
 * Steps looping tweens through their sweeps and checks the value shown at each boundary together
 * with the callbacks counted there. The finite test records value and step count after every
 * quarter of a sweep, then compares the two whole series. The endless test runs many sweeps and
 * requires that completion never comes.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class TweenLoopTests
{
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 25f, 50f, 75f, 100f, 75f, 50f, 25f, 0f, 25f, 50f, 75f, 100f, 75f, 50f, 25f, 0f })]
    // At a restart the next loop begins at once: the boundary shows its start value.
    [InlineData(LoopType.Restart, new[] { 25f, 50f, 75f, 0f, 25f, 50f, 75f, 0f, 25f, 50f, 75f, 0f, 25f, 50f, 75f, 100f })]
    public void LoopsRunTheirSweepsWithAStepCallbackEachAndCompleteAfterTheLast(LoopType type, float[] expected)
    {
        var engine = new Engine();
        var marker = new SceneObject(engine, "Marker");
        var steps = 0;
        var completions = 0;
        var stepsAtCompletion = -1;
        engine.Tweens.MoveLocalX(marker, 100f, 1f).SetEase(Ease.Linear).SetLoops(4, type)
            .OnStepComplete(() => steps++)
            .OnComplete(() =>
            {
                completions++;
                stepsAtCompletion = steps;
            });

        var seen = new List<float>();
        var stepsSeen = new List<int>();
        for (var quarter = 0; quarter < expected.Length; quarter++)
        {
            // A quarter is exact in binary floating point, so the values can be compared without a
            // tolerance.
            engine.Step(0.25f);
            seen.Add(marker.LocalPosition.X);
            stepsSeen.Add(steps);
        }

        Assert.Equal(expected, seen);
        // The count rises on every fourth step, in the same frame that reaches the boundary, for
        // both loop types.
        Assert.Equal([0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4], stepsSeen);
        Assert.Equal(1, completions);
        // The last sweep's step callback has to run before the completion callback.
        Assert.Equal(4, stepsAtCompletion);
        Assert.Equal(0, engine.Tweens.Count);
    }

    [Fact]
    public void EndlessYoyoNeverCompletesAndCountsEverySweep()
    {
        var engine = new Engine();
        var marker = new SceneObject(engine, "Marker");
        var steps = 0;
        var tween = engine.Tweens.MoveLocalX(marker, 100f, 0.5f).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => steps++)
            .OnComplete(() => Assert.Fail("an endless loop completed"));

        Frames.Run(engine, 10f);

        // Ten seconds hold 20 sweeps of 0.5 s; after an even number of them a yoyo is back at 0.
        Assert.Equal(20, steps);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, marker.LocalPosition.X, 3);
        Assert.Equal(10f, tween.Elapsed, 2);
    }
}
