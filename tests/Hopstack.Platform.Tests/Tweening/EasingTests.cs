/*
 * Checks the easing curves by value alone: where each one starts, ends and stands just before its
 * end, and for Flash the speed between a thousand evenly spaced samples.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> Eases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(Eases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.InRange(Easing.Evaluate(ease, 0.999f), 0.9f, 1.01f);
    }

    [Fact]
    public void FlashRushesAheadInBurstsWithoutEverGoingBack()
    {
        var previous = 0f;
        var fastest = 0f;
        var slowest = float.MaxValue;
        for (var i = 1; i <= 1000; i++)
        {
            var value = Easing.Evaluate(Ease.Flash, i / 1000f);
            Assert.True(value >= previous);
            // Samples lie 0.001 apart, so the rise times 1000 is the speed over that stretch, with
            // 1 being the constant speed of a linear ease.
            var speed = (value - previous) * 1000f;
            fastest = Math.Max(fastest, speed);
            slowest = Math.Min(slowest, speed);
            previous = value;
        }

        // Bursts: some moments move several times faster than constant speed, others nearly stand still.
        Assert.True(fastest > 2.5f);
        Assert.True(slowest < 0.05f);
        Assert.True(Easing.Evaluate(Ease.Flash, 0.1f) > 0.1f);
    }
}
