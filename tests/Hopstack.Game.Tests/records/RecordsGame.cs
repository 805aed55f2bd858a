namespace Hopstack.Game.Tests.Records;

/// <summary>
/// The real game on the headless host on a day the test sets (its calendar can be moved on), opened on the lobby, with
/// the daily tower played as a player plays it: its lobby entry, then Enter on its page.
/// </summary>
internal sealed class RecordsGame
{
    public RecordsGame(DateTime utc, int seed = 1, IKeyValueStore? store = null, string? replays = null)
    {
        Calendar = new FixedCalendar(utc);
        Host = new HeadlessHost(AssetLibrary.DefaultRoot, seed, store, Calendar);
        if (replays is not null)
        {
            ReplayLibrary.Configure(Host.Engine, replays);
        }

        // No interstitial comes between a round left and the lobby.
        HouseAdNetwork.Configure(Host.Engine, HouseAdFill.NoFill);
        GameBoot.Configure(Host.Engine);
        Opening.MainScreen(Host);
        Host.Step();
    }

    public FixedCalendar Calendar { get; }

    public HeadlessHost Host { get; }

    public InGameManager Game => InGameManager.Instance!;

    public DailyTower Tower => DailyTower.Instance!;

    public bool LobbyShows => GameManager.Instance!.robby!.ActiveInHierarchy;

    public RecordsView Pages => RecordsView.TryFind(out var view) ? view : throw new InvalidOperationException("no record pages");

    /// <summary>Moves the calendar to <paramref name="day"/>, at noon.</summary>
    public void SetDay(DateOnly day) => Calendar.UtcNow = day.ToDateTime(new TimeOnly(12, 0), DateTimeKind.Utc);

    /// <summary>Opens the daily tower's page by the lobby's entry.</summary>
    public DailyPage OpenDaily()
    {
        Assert.True(Host.Engine.InjectedInput.PressControl(RecordsLayout.DailyEntryControl));
        Host.Step();
        Assert.True(Pages.DailyShowing);
        return Tower.page!;
    }

    /// <summary>Opens the daily tower's page and presses Enter there: today's round is set up and starts.</summary>
    public void StartDaily()
    {
        OpenDaily();
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.False(Pages.DailyShowing);
        Assert.Equal(Tower.Today, Game.daily);
    }

    /// <summary>Taps whenever the character can jump, whatever the bar shows, until the round's result shows.</summary>
    public void PlayToResult()
    {
        for (var frame = 0; frame < 60 * 60 * 5 && !Game.reward.SceneObject.ActiveSelf; frame++)
        {
            if (RoundView.TryFind(out var view) && view.CanTapJump)
            {
                Host.Tap();
            }
            else
            {
                Host.Step();
            }
        }

        Assert.True(Game.reward.SceneObject.ActiveSelf);
    }

    /// <summary>Leaves the round under way through the pause panel's exit, and waits until its result has been counted.</summary>
    public void LeaveRound()
    {
        var pause = Game.menu!.pause!;
        Assert.True(Host.StepUntil(() => pause is { Interactable: true, IsActiveAndEnabled: true }, 600));
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.True(Host.Engine.InjectedInput.PressControl(MainScreenLayout.ExitControl));
        var day = Game.daily;
        Assert.True(Host.StepUntil(() => LobbyShows && Tower.Record.lastDay == day, 600));
    }
}
