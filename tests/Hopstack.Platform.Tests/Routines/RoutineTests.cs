/*
 * Checks how routines advance with an engine's frames. StartRoutine runs an enumerator at once up
 * to its first yield, and later calls to engine.Step resume it when its wait is over. One test
 * logs each resume point with the frame or time it happened at; the other counts loop passes to
 * see when stopping a routine or destroying its owner ends it.
 */
using System.Collections;

namespace Hopstack.Platform.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Owner : Behaviour
    {
    }

    private static IEnumerator Timeline(Engine engine, List<string> log, Func<bool> gate)
    {
        log.Add($"start {engine.Time.FrameCount}");
        yield return null;
        log.Add($"next frame {engine.Time.FrameCount}");
        yield return Wait.Seconds(0.1f);
        log.Add($"after 0.1 s at {engine.Time.Total:0.000}");
        yield return Wait.Until(gate);
        log.Add($"gate at {engine.Time.FrameCount}");
    }

    [Fact]
    public void RoutinesWaitFramesGameSecondsAndConditions()
    {
        var engine = new Engine();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var log = new List<string>();
        var open = false;
        var routine = owner.StartRoutine(Timeline(engine, log, () => open));
        Assert.Equal(["start 0"], log);

        // Step 1 resumes the plain yield at 0.02 s, so the 0.1 s wait ends at 0.12 s, in frame 6.
        // The gate stays shut through frame 10.
        for (var i = 0; i < 10; i++)
        {
            engine.Step(0.02f);
        }

        Assert.Equal(["start 0", "next frame 1", "after 0.1 s at 0.120"], log);
        open = true;
        engine.Step(0.02f);
        Assert.Equal("gate at 11", log[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void StoppingOrDestroyingTheOwnerEndsARoutine()
    {
        var engine = new Engine();
        var owner = new SceneObject("o").AddComponent<Owner>();
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        // Each start runs one pass at once, so the stopped routine leaves ticks at 1. The second
        // start and one step bring it to 3 before the destroy.
        var stopped = owner.StartRoutine(Forever());
        owner.StopRoutine(stopped);
        engine.Step(0.02f);
        Assert.Equal(1, ticks);

        owner.StartRoutine(Forever());
        engine.Step(0.02f);
        owner.SceneObject.Destroy();
        engine.Step(0.02f);
        engine.Step(0.02f);
        Assert.Equal(3, ticks);
        Assert.Equal(0, engine.Routines.Count);
    }
}
