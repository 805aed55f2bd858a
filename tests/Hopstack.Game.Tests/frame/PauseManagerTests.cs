/*
 * Drives PauseManager through pausing, the countdown after Continue, and the immediate resume of
 * NonAnimationContinue. Each test builds a small screen holding only the menu and the pause hub,
 * subscribes counters or logs to the callbacks, and then advances the host's clock. What matters
 * is the order of the steps: subscribers hear of a pause once, and of the resume only when the
 * countdown has ended and the pause is cleared.
 */
namespace Hopstack.Game.Tests.Frame;

public sealed class PauseManagerTests
{
    /// <summary>
    /// The screen is loaded and stepped once before the hub is read, because PauseManager.Instance
    /// exists only after the registered builder has run.
    /// </summary>
    private static (HeadlessHost Host, PauseManager Hub) Screen()
    {
        var host = new HeadlessHost();
        GameBoot.Configure(host.Engine);
        host.Engine.RegisterScreen("PauseOnly", () =>
        {
            var canvas = new SceneObject("Canvas");
            var menu = MainScreenLayout.BuildMenu(host.Engine, canvas);
            MainScreenLayout.BuildPauseHub(host.Engine, new SceneObject("Managers"), canvas, menu);
        });
        host.Engine.LoadScreen("PauseOnly");
        host.Step();
        return (host, PauseManager.Instance!);
    }

    [Fact]
    public void PausingTwiceToldTheSubscribersOnceAndContinueNeedsAPause()
    {
        var (host, hub) = Screen();
        var paused = 0;
        var resumed = 0;
        hub.onPauseCallback += () => paused++;
        hub.onContinueCallback += () => resumed++;

        // With no pause in force Continue does nothing, so the lock that marks a running countdown
        // stays off.
        hub.Continue();
        Assert.False(hub.continueLock);
        hub.Pause();
        hub.Pause();
        Assert.Equal(1, paused);
        Assert.False(hub.menu!.pause!.Interactable);

        // The second call meets a countdown already running and must not start another; four
        // seconds outlast the 3.6 it takes, so a second resume would be counted.
        hub.Continue();
        hub.Continue();
        host.Advance(4f);
        Assert.Equal(1, resumed);
        Assert.False(hub.IsPause);
        Assert.True(hub.menu.pause.Interactable);
    }

    [Fact]
    public void CountdownShowsThreeTwoOneThenTheStartPictureAndContinuesAfterClearingThePause()
    {
        var (host, hub) = Screen();
        var seen = new List<(double Time, string What)>();
        // IsPause is read inside the callback, so the log shows whether the pause was already
        // cleared when subscribers were told.
        hub.onContinueCallback += () => seen.Add((host.Engine.Time.Total, hub.IsPause ? "continue while paused" : "continue"));
        hub.Pause();
        var start = host.Engine.Time.Total;
        hub.Continue();
        Assert.True(hub.parent!.ActiveSelf);

        // The start picture wins over the number, since the count label may still hold its last
        // text while the picture shows.
        string Shown() => hub.start!.SceneObject.ActiveSelf ? "start" : hub.count!.Text;
        var timeline = new List<(double, string)>();
        var last = "";
        // Only changes are recorded, with times rounded to a tenth of a second so that a frame's
        // delay does not matter. The limit of 400 steps keeps a countdown that never ends from
        // hanging the test.
        host.StepUntil(() =>
        {
            if (Shown() != last)
            {
                last = Shown();
                timeline.Add((Math.Round(host.Engine.Time.Total - start, 1), last));
            }

            return !hub.continueLock;
        }, 400);

        Assert.Equal([(0.0, "3"), (1.0, "2"), (2.0, "1"), (3.0, "start")], timeline);
        Assert.Single(seen);
        Assert.Equal("continue", seen[0].What);
        // Three numbers of one second each, then 0.6 seconds of the start picture.
        Assert.Equal(3.6, seen[0].Time - start, 1);
        Assert.False(hub.parent.ActiveSelf);
    }

    [Fact]
    public void APauseDuringTheCountdownStopsItAndTheNextContinueCountsFromThree()
    {
        var (host, hub) = Screen();
        var paused = 0;
        var resumed = 0;
        hub.onPauseCallback += () => paused++;
        hub.onContinueCallback += () => resumed++;
        hub.Pause();
        hub.Continue();
        // At 2.5 seconds the countdown shows 1, and the pause button already works again so the
        // player can change their mind.
        host.Advance(2.5f);
        Assert.True(hub.menu!.pause!.Interactable);

        hub.Pause();
        host.Advance(5f);
        // Subscribers were never told to resume, so the second pause is not announced again; five
        // quiet seconds prove that the countdown really stopped.
        Assert.Equal((1, 0), (paused, resumed));
        Assert.True(hub.IsPause);
        Assert.False(hub.parent!.ActiveSelf);
        Assert.False(hub.menu.pause.Interactable);

        hub.Continue();
        host.Step();
        Assert.Equal("3", hub.count!.Text);
        // One step and 3.5 seconds fall just short of 3.6; the further 0.2 crosses it. A countdown
        // picked up from where it stopped would have resumed earlier.
        host.Advance(3.5f);
        Assert.Equal(0, resumed);
        host.Advance(0.2f);
        Assert.Equal((1, 1), (paused, resumed));
        Assert.False(hub.IsPause);
    }

    [Fact]
    public void ASubscriberRemovingItselfDuringContinueIsStillCalledOnceAndTheOthersToo()
    {
        var (_, hub) = Screen();
        var log = new List<string>();
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        OnContinueCallback? once = null;
        once = () =>
        {
            log.Add("once");
            hub.onContinueCallback -= once;
        };
        hub.onContinueCallback += once;
        hub.onContinueCallback += () => log.Add("other");

        hub.NonAnimationContinue();
        hub.NonAnimationContinue();

        Assert.Equal(["once", "other", "other"], log);
    }

    // A replay left while its round counts down resumes at once (the monkey found the countdown going on after the
    // round had ended, and resuming it again under the selection screen).
    [Fact]
    public void ResumingAtOnceDuringACountdownEndsTheCountdownAndResumesOnce()
    {
        var (host, hub) = Screen();
        var resumed = 0;
        hub.onContinueCallback += () => resumed++;
        hub.Pause();
        hub.Continue();
        host.Advance(1f);

        hub.NonAnimationContinue();
        // Longer than the rest of the countdown, so one left running would resume a second time
        // here.
        host.Advance(5f);

        Assert.Equal(1, resumed);
        Assert.False(hub.IsPause);
        Assert.False(hub.continueLock);
        Assert.False(hub.parent!.ActiveSelf);
        Assert.True(hub.menu!.pause!.Interactable);
    }
}
