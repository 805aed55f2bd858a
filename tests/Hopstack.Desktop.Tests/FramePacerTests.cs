using System.Diagnostics;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// When the window drops to its low rate and when it comes back. Every frame here began long ago (nothing is left to
/// wait for) or has input waiting, so no call sleeps.
/// </summary>
public sealed class FramePacerTests
{
    private static readonly long longAgo = Stopwatch.GetTimestamp() - Stopwatch.Frequency * 10;

    [Fact]
    public void TheRateDropsAfterEnoughStillFramesAndComesBackWithTheFirstChange()
    {
        var pacer = new FramePacer(refreshRate: 0, inputPending: () => false);

        for (var i = 1; i < FramePacer.StillFramesBeforeIdle; i++)
        {
            pacer.Wait(longAgo, sameAsLast: true, resting: false);
            Assert.False(pacer.Idle, $"idle after {i} still frames");
        }

        pacer.Wait(longAgo, sameAsLast: true, resting: false);
        Assert.True(pacer.Idle);
        pacer.Wait(longAgo, sameAsLast: false, resting: false);
        Assert.False(pacer.Idle);
        Assert.Equal(FramePacer.DefaultRate, pacer.Rate);
    }

    [Fact]
    public void ARestingGameDropsAtOnceAndInputThatWakesItGetsFullRateForAWhile()
    {
        var pending = false;
        var pacer = new FramePacer(refreshRate: 75, inputPending: () => pending);

        pacer.Wait(longAgo, sameAsLast: false, resting: true);
        Assert.True(pacer.Idle);
        for (var i = 0; i < FramePacer.StillFramesBeforeIdle; i++)
        {
            pacer.Wait(longAgo, sameAsLast: true, resting: false);
        }

        Assert.True(pacer.Idle);
        pending = true;
        // Input waits: the idle wait returns at once, and the next frame runs at full rate though it looks the same.
        pacer.Wait(Stopwatch.GetTimestamp(), sameAsLast: true, resting: false);
        pending = false;
        pacer.Wait(longAgo, sameAsLast: true, resting: false);
        Assert.False(pacer.Idle);
        Assert.Equal(75, pacer.Rate);
    }
}
