namespace Hopstack.Game.Tests.Replays;

/// <summary>
/// A replay on a window's real clock lasts as long as its round did, whatever the display's rate: a host frame runs
/// the recorded frames that have come due, a stall or a hold never makes it rush, and a round recorded on the fixed
/// clock still plays a frame a host frame. It ends with the recorded figures all the same.
/// </summary>
public sealed class ReplayPaceTests : IDisposable
{
    private readonly ReplayGames games = new();

    public void Dispose() => games.Dispose();

    [Theory]
    [InlineData(144, 60)]
    [InlineData(60, 144)]
    public void ARoundRecordedAtOneRatePlaysOnAnotherInTheTimeItTook(int recordedHz, int hostHz)
    {
        var replay = games.Record(0.3f, 7, RealClock(recordedHz));

        var (outcome, framesRun, hostFrames) = ReplayGames.ReplayOnWallClock(replay, _ => 1f / hostHz);

        Assert.True(outcome.matches, outcome.reason);
        Assert.Equal(replay.FrameCount(), framesRun.Sum());
        var recorded = replay.frames.Sum(run => (double)run[0] * run[1]);
        var played = hostFrames.Sum(length => (double)length);
        Assert.True(recorded > 10, $"a round of {recorded:F1} s");
        Assert.InRange(played, recorded - 1.0 / hostHz, recorded + 1.0 / hostHz);
        // Frame by frame it keeps to the recording: never more than one host frame ahead or behind.
        var wall = 0.0;
        var replayed = 0.0;
        var lengths = Lengths(replay).GetEnumerator();
        for (var i = 0; i < framesRun.Count; i++)
        {
            wall += hostFrames[i];
            for (var run = 0; run < framesRun[i] && lengths.MoveNext(); run++)
            {
                replayed += lengths.Current;
            }

            Assert.InRange(replayed - wall, -1.0 / hostHz - 1.0 / recordedHz, 1.0 / recordedHz);
        }
    }

    [Theory]
    [InlineData("a stall of five seconds")]
    [InlineData("held for two seconds")]
    public void AfterAStallOrAHoldTheReplayGoesOnAtItsPaceWithoutRushing(string interruption)
    {
        const int at = 300;
        var replay = games.Record(0.3f, 11, RealClock(144));
        var stall = interruption.StartsWith("a stall", StringComparison.Ordinal);

        var (outcome, framesRun, _) = ReplayGames.ReplayOnWallClock(
            replay,
            i => stall && i == at ? 5f : 1f / 60,
            (host, i) =>
            {
                // Space is the replay panel's hold, pressed again to let it go on.
                if (!stall && i is at or at + 120)
                {
                    host.PressKey(Key.Space);
                }
            });

        Assert.True(outcome.matches, outcome.reason);
        Assert.Equal(replay.FrameCount(), framesRun.Sum());
        if (stall)
        {
            // The stall's frame runs no more than the bound, and the time it could not run is dropped.
            Assert.Equal(ReplayClock.MaxFramesPerHostFrame, framesRun[at]);
        }
        else
        {
            Assert.All(framesRun.Skip(at + 1).Take(119), run => Assert.Equal(0, run));
        }

        // 144 Hz frames on a 60 Hz clock: two or three a host frame, before and after alike.
        Assert.All(framesRun.Skip(at + 121).SkipLast(1), run => Assert.InRange(run, 2, 3));
        Assert.All(framesRun.Skip(10).Take(at - 10), run => Assert.InRange(run, 2, 3));
    }

    [Fact]
    public void ARoundRecordedOnTheFixedClockPlaysAFrameAHostFrame()
    {
        var replay = games.Play(0.3f, 7, rounds: 1).Replays.Single();
        Assert.Single(replay.frames);

        var (outcome, framesRun, _) = ReplayGames.ReplayOnWallClock(replay, _ => 1f / 144);

        Assert.True(outcome.matches, outcome.reason);
        Assert.Equal(replay.FrameCount(), framesRun.Count);
        Assert.All(framesRun, run => Assert.Equal(1, run));
    }

    /// <summary>
    /// Frame lengths around <paramref name="hertz"/>'s period as a real clock gives them: a little off each frame,
    /// the period on average.
    /// </summary>
    private static float[] RealClock(int hertz) =>
        [.. new[] { 0.96f, 1.04f, 1f, 1.03f, 0.97f }.Select(share => share / hertz)];

    private static IEnumerable<double> Lengths(Replay replay) =>
        replay.frames.SelectMany(run => Enumerable.Repeat((double)run[0], (int)run[1]));
}
