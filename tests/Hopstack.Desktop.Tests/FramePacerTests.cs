using System.Diagnostics;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// The rate the window draws at, from the player's VSync and frame-rate cap, the display's refresh rate and what the
/// game is doing; when it drops to its low rate and when it comes back. Every frame here began long ago (nothing is
/// left to wait for) or has input waiting, so no call sleeps.
/// </summary>
public sealed class FramePacerTests
{
    private static readonly long longAgo = Stopwatch.GetTimestamp() - Stopwatch.Frequency * 10;

    // VSync, the cap (0 none), the display's rate (0 unknown), what the game does, whether a window in the background
    // rests (pause on focus loss), and the rate expected (0 free).
    [Theory]
    [InlineData(true, 0, 60, "moving", true, 60)]
    [InlineData(true, 0, 0, "moving", true, FramePacer.DefaultRate)]
    [InlineData(true, 0, 144, "moving", true, 144)]
    [InlineData(true, 30, 60, "moving", true, 30)]
    [InlineData(true, 144, 60, "moving", true, 60)]
    [InlineData(true, 120, 144, "moving", true, 120)]
    [InlineData(false, 0, 60, "moving", true, 0)]
    [InlineData(false, 144, 60, "moving", true, 144)]
    [InlineData(false, 30, 75, "moving", true, 30)]
    [InlineData(true, 0, 60, "paused", true, FramePacer.IdleRate)]
    [InlineData(false, 0, 60, "paused", false, FramePacer.IdleRate)]
    [InlineData(true, 60, 60, "still", true, FramePacer.IdleRate)]
    [InlineData(false, 0, 144, "still", false, FramePacer.IdleRate)]
    [InlineData(true, 0, 60, "unfocused", true, FramePacer.IdleRate)]
    [InlineData(true, 0, 60, "unfocused", false, 60)]
    [InlineData(false, 120, 60, "unfocused", false, 120)]
    [InlineData(false, 0, 60, "unfocused", true, FramePacer.IdleRate)]
    public void TheRateFollowsVSyncTheCapTheDisplayAndWhatTheGameDoes(bool vsync, int cap, int refresh, string state, bool restWhenUnfocused, int expected)
    {
        var pacer = new FramePacer(refresh, inputPending: () => false) { VSync = vsync, Cap = cap, RestWhenUnfocused = restWhenUnfocused };
        var rate = 0;
        for (var i = 0; i <= FramePacer.StillFramesBeforeIdle; i++)
        {
            rate = pacer.Choose(sameAsLast: state == "still", paused: state == "paused", focused: state != "unfocused");
        }

        Assert.Equal(expected, rate);
        Assert.Equal(expected == FramePacer.IdleRate && state != "moving", pacer.Idle);
    }

    [Fact]
    public void TheRateDropsAfterEnoughStillFramesAndComesBackWithTheFirstChange()
    {
        var pacer = new FramePacer(refreshRate: 0, inputPending: () => false);

        for (var i = 1; i < FramePacer.StillFramesBeforeIdle; i++)
        {
            pacer.Wait(longAgo, sameAsLast: true, paused: false, focused: true);
            Assert.False(pacer.Idle, $"idle after {i} still frames");
        }

        pacer.Wait(longAgo, sameAsLast: true, paused: false, focused: true);
        Assert.True(pacer.Idle);
        pacer.Wait(longAgo, sameAsLast: false, paused: false, focused: true);
        Assert.False(pacer.Idle);
        Assert.Equal(FramePacer.DefaultRate, pacer.Rate);
    }

    [Fact]
    public void ARestingGameDropsAtOnceAndInputThatWakesItGetsFullRateForAWhile()
    {
        var pending = false;
        var pacer = new FramePacer(refreshRate: 75, inputPending: () => pending);

        pacer.Wait(longAgo, sameAsLast: false, paused: true, focused: true);
        Assert.True(pacer.Idle);
        for (var i = 0; i < FramePacer.StillFramesBeforeIdle; i++)
        {
            pacer.Wait(longAgo, sameAsLast: true, paused: false, focused: true);
        }

        Assert.True(pacer.Idle);
        pending = true;
        // Input waits: the idle wait returns at once, and the next frame runs at full rate though it looks the same.
        pacer.Wait(Stopwatch.GetTimestamp(), sameAsLast: true, paused: false, focused: true);
        pending = false;
        pacer.Wait(longAgo, sameAsLast: true, paused: false, focused: true);
        Assert.False(pacer.Idle);
        Assert.Equal(75, pacer.Rate);
    }

    [Fact]
    public void ASettingChangedWhileTheGameRunsTakesEffectAtTheNextFrame()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-pacer-").FullName;
        try
        {
            var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
            using var services = HostServices.Attach(host.Engine, new HostOptions { DataDir = folder, Headless = true });
            services.StartGame();
            host.Step();
            var settings = SettingsManager.Instance!;
            var pacer = new FramePacer(refreshRate: 60, inputPending: () => false);
            pacer.Follow(settings);
            Assert.Equal(60, pacer.Choose(sameAsLast: false, paused: false, focused: true));

            settings.FrameCap = 30;
            Assert.Equal(30, pacer.Choose(sameAsLast: false, paused: false, focused: true));
            settings.VSync = false;
            settings.FrameCap = 144;
            Assert.Equal(144, pacer.Choose(sameAsLast: false, paused: false, focused: true));
            settings.FrameCap = 0;
            Assert.Equal(0, pacer.Choose(sameAsLast: false, paused: false, focused: true));
            Assert.Equal(FramePacer.IdleRate, pacer.Choose(sameAsLast: false, paused: false, focused: false));
            settings.PauseOnFocusLoss = false;
            Assert.Equal(0, pacer.Choose(sameAsLast: false, paused: false, focused: false));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
