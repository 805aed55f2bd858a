namespace Hopstack.Game.Tests.DemoPlayer;

/// <summary>The monkey on the real game: its random input plays rounds through, and a broken rule is caught and counted.</summary>
public sealed class MonkeyTests
{
    private const int Frames = 60 * 60 * 4;

    private static (HeadlessHost Host, Monkey Monkey) Loose(int seed, long? frames = Frames)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        return (host, Monkey.Attach(host.Engine, seed, frames, resize: null));
    }

    private static List<string> MonkeyLines(HeadlessHost host) => host.LogLines.Where(l => l.StartsWith("Monkey: ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void ItsInputPlaysRoundsThroughWithEveryRuleHeldAndASeedRepeatsTheRun()
    {
        var payouts = 0;
        var (host, monkey) = Loose(seed: 4);
        host.Step();
        UserManager.Instance!.goldOnCallback += _ => payouts += RoundView.TryFind(out var view) && view.IsOver ? 1 : 0;

        host.Step(Frames - 1);

        Assert.Empty(MonkeyLines(host));
        Assert.Equal((0, 0), (monkey.Report.invariantFailures, monkey.Report.exceptions));
        Assert.InRange(monkey.Report.actions, Frames / 20, Frames / 2);
        Assert.True(payouts >= 1, "no round was paid out");
        Assert.True(monkey.Report.liveHeapBytes.first > 0 && monkey.Report.liveHeapBytes.last > 0);

        var (again, twin) = Loose(seed: 4);
        again.Step(Frames);
        Assert.Equal(monkey.Report.actions, twin.Report.actions);
        Assert.Equal(host.Engine.Store.GetInt(Common.String.GoldSave), again.Engine.Store.GetInt(Common.String.GoldSave));
    }

    // A change of gold that no rule makes, however it is made → the rule the monkey names.
    [Theory]
    [InlineData(-7, "gold went from 1500 to 1493, a change no rule of the game makes")]
    [InlineData(313, "gold went from 1500 to 1813, a change no rule of the game makes")]
    [InlineData(-1501, "the player holds -1 gold")]
    public void AGoldChangeNoRuleMakesIsCaught(int change, string caught)
    {
        var (host, monkey) = Loose(seed: 2);
        host.Step();

        UserManager.Instance!.Gold += change;
        host.Step();

        Assert.Contains(MonkeyLines(host), l => l.EndsWith(caught, StringComparison.Ordinal));
        Assert.True(monkey.Report.invariantFailures >= 1);
    }

    // The main screen's views in a state no control leads to → the rule the monkey names.
    [Theory]
    // (The round in play may be taking taps that frame or not: the line says which.)
    [InlineData("the selection screen over a round in play", "under the selection screen")]
    [InlineData("the lobby over a round in play", "under the lobby")]
    [InlineData("the lobby and the selection screen", "the lobby and the selection screen show together")]
    [InlineData("nothing", "no view of the main screen shows")]
    [InlineData("a house advertisement over a round in play", "the round plays on under a house advertisement")]
    public void AViewInFrontOfAnotherIsCaught(string showing, string caught)
    {
        var screen = new GameScreen().Play();
        var monkey = Monkey.Attach(screen.Host.Engine, 2, Frames, resize: null);
        screen.Host.Step();
        Assert.Equal(0, monkey.Report.invariantFailures);
        var views = GameManager.Instance!;
        var lobby = new SceneObject(screen.Host.Engine, "Lobby");

        switch (showing)
        {
            case "the selection screen over a round in play":
                views.selectUI!.SceneObject.SetActive(true);
                break;
            case "the lobby over a round in play":
                views.robby = lobby;
                break;
            case "the lobby and the selection screen":
                views.robby = lobby;
                views.selectUI!.SceneObject.SetActive(true);
                break;
            case "a house advertisement over a round in play":
                var network = (HouseAdNetwork)ADManager.Instance!.network!;
                network.interstitialCard!.Open(network.NextPromotion(), null, null);
                break;
            default:
                views.selectUI!.SceneObject.SetActive(false);
                views.inGame!.SetActive(false);
                break;
        }

        screen.Host.Step();

        Assert.Contains(MonkeyLines(screen.Host), l => l.EndsWith(caught, StringComparison.Ordinal));
        Assert.True(monkey.Report.invariantFailures >= 1);
    }

    // A move of the round left paused once the round goes on (here the timing bar's marker) → the rule the monkey
    // names; while the round itself is paused, its paused moves are as they should be.
    [Fact]
    public void AMoveOfTheRoundLeftPausedWhileTheRoundPlaysIsCaught()
    {
        var screen = new GameScreen().Play();
        var monkey = Monkey.Attach(screen.Host.Engine, 2, Frames, resize: null);
        var marker = InGameManager.Instance!.decision.decisionTweener;
        PauseManager.Instance!.Pause();
        screen.Host.Step(10);
        Assert.Equal(0, monkey.Report.invariantFailures);

        PauseManager.Instance.NonAnimationContinue();
        marker.Pause();
        screen.Host.Step();

        Assert.Single(MonkeyLines(screen.Host), l => l.EndsWith("stays paused while the round is not", StringComparison.Ordinal));
        Assert.True(monkey.Report.invariantFailures >= 1);
    }

    [Fact]
    public void GoldThePlayerHoldsButTheProfileDoesNotIsCaught()
    {
        var (host, monkey) = Loose(seed: 2);
        host.Step();

        UserManager.Instance!.Gold = 1500;
        host.Engine.Store.SetInt(Common.String.GoldSave, 900);
        host.Step();

        Assert.Single(MonkeyLines(host), l => l.EndsWith("the profile stores 900 gold while the player holds 1500", StringComparison.Ordinal));
        Assert.Equal(1, monkey.Report.invariantFailures);
    }

    [Fact]
    public void AnExceptionIsCountedAsABrokenRuleAndLoggedOnceForItsKind()
    {
        var (host, monkey) = Loose(seed: 2);

        monkey.Failed(new InvalidOperationException("first"));
        monkey.Failed(new InvalidOperationException("second"));

        Assert.Equal((2, 2), (monkey.Report.exceptions, monkey.Report.invariantFailures));
        Assert.Single(MonkeyLines(host), l => l.Contains("the frame threw System.InvalidOperationException: first"));
    }

    // A held engine (a replay its viewer holds) runs no per-frame call and raises no acting, yet a player's hands go on
    // pressing: the host calls the monkey in those frames, and it presses and checks as in any other.
    [Fact]
    public void InAHeldEngineItGoesOnPressingWhenItsHostCallsIt()
    {
        var (host, monkey) = Loose(seed: 3);
        host.Step();
        host.Engine.Held = true;
        var before = monkey.Report.actions;

        UserManager.Instance!.Gold += 7;
        for (var i = 0; i < 1200; i++)
        {
            monkey.WhileHeld();
            host.Step();
        }

        Assert.True(monkey.Report.actions > before);
        Assert.Contains(MonkeyLines(host), l => l.EndsWith("gold went from 1500 to 1507, a change no rule of the game makes", StringComparison.Ordinal));
    }

    [Fact]
    public void ItLosesTheFocusAndGivesItBack()
    {
        var (host, _) = Loose(seed: 6);
        var changes = new List<bool>();
        host.Engine.FocusChanged += changes.Add;

        host.Step(Frames);

        Assert.Contains(false, changes);
        Assert.Contains(true, changes);
        // Back each time it went, and never lost twice in a row.
        Assert.All(changes.Chunk(2), pair => Assert.Equal(pair.Length == 2 ? [false, true] : [false], pair));
    }
}
