namespace Hopstack.Platform.Tests.Timing;

/// <summary>
/// A host on the wall clock with a pace set runs the frames the pace finds due in each of its steps: several, one or
/// none, the host's input reaching the first (or, when none is due, routed alone), and a run stops as soon as the
/// engine is held. A host on a manual clock never asks the pace.
/// </summary>
public sealed class FramePaceTests
{
    [Theory]
    [InlineData(true, new[] { 3, 0, 2 }, new[] { 3, 0, 2 })]
    [InlineData(false, new[] { 3, 0, 2 }, new[] { 1, 1, 1 })]
    public void EachStepRunsTheDueFramesAndItsInputOnce(bool onWallClock, int[] due, int[] expectedFrames)
    {
        var host = new HeadlessHost();
        var taps = 0;
        var area = new SceneObject("area");
        area.Stretch(Vector2.Zero);
        area.AddComponent<TapTrigger>().OnTap.AddListener(() => taps++);
        host.Step();
        var pace = new ScriptedPace(due);
        host.Engine.OnWallClock = onWallClock;
        host.Engine.Pace = pace;

        for (var i = 0; i < due.Length; i++)
        {
            var frames = host.Engine.Time.FrameCount;
            var total = host.Engine.Time.Total;
            host.PressKey(Key.Space);
            host.Step();

            Assert.Equal(expectedFrames[i], host.Engine.Time.FrameCount - frames);
            Assert.Equal(expectedFrames[i] / 60.0, host.Engine.Time.Total - total, 5);
            // However many frames the step ran, none among them, its press arrived once.
            Assert.Equal(i + 1, taps);
        }

        Assert.Equal(onWallClock ? due.Length : 0, pace.Passed);
    }

    [Fact]
    public void AFrameThatHoldsTheEngineEndsTheStepsRunAndTheHeldEngineAsksNoPace()
    {
        var host = new HeadlessHost();
        var hold = new SceneObject("Hold");
        hold.SetSize(new Vector2(200, 200));
        hold.AddComponent<Button>().OnClick.AddListener(() => host.Engine.Held = true);
        host.Step();
        var pace = new ScriptedPace([4, 4]);
        host.Engine.OnWallClock = true;
        host.Engine.Pace = pace;
        var frames = host.Engine.Time.FrameCount;

        host.PointerDown(Vector2.Zero);
        host.Step();
        host.Step();

        Assert.Equal(frames + 1, host.Engine.Time.FrameCount);
        Assert.Equal(1, pace.Passed);
    }

    /// <summary>Finds due, in each host frame, the number of frames its script gives for it.</summary>
    private sealed class ScriptedPace(int[] due) : IFramePace
    {
        private int left;

        public int Passed { get; private set; }

        public void Pass(float wallSeconds) => left = due[Passed++];

        public bool TakeDue() => left-- > 0;
    }
}
