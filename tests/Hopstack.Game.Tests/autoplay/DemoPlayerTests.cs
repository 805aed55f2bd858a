namespace Hopstack.Game.Tests.DemoPlayer;

/// <summary>The demo player on the real game: it acts only by input, and what it records is what the round did.</summary>
public sealed class DemoPlayerTests
{
    private readonly HeadlessHost host = new(AssetLibrary.DefaultRoot, seed: 3);

    public DemoPlayerTests()
    {
        Autoplay.Configure(host.Engine, true, 0.5f, 9);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
    }

    private InGameManager Game => InGameManager.Instance!;

    private IReadOnlyList<AutoplayRound> Rounds => Autoplay.Rounds(host.Engine);

    [Fact]
    public void ATapAreaOnTopTakesTheDemoPlayersTapsUntilItGoes()
    {
        // The demo player passes the selection screen and answers the start offer; then the run-in and the
        // countdown pass until taps jump.
        Assert.True(host.StepUntil(() => Game.rewardAD.SceneObject.ActiveSelf, 60 * 5));
        Assert.True(host.StepUntil(() => RoundView.TryFind(out var view) && !view.OfferShowing && view.CanTapJump, 60 * 20));
        var blocks = Game.blockIndex;
        var caught = 0;
        var modal = OnTop();
        modal.AddComponent<TapTrigger>().OnTap.AddListener(() => caught++);

        host.Advance(3f);

        Assert.True(caught > 0);
        Assert.Equal(blocks, Game.blockIndex);

        modal.Destroy();
        Assert.True(host.StepUntil(() => Game.blockIndex > blocks, 60 * 3));
    }

    [Fact]
    public void AButtonOnTopTakesThePressAimedAtTheStartOfferUntilItGoes()
    {
        Assert.True(host.StepUntil(() => Game.rewardAD.SceneObject.ActiveSelf, 60 * 5));
        var caught = 0;
        var modal = OnTop();
        modal.AddComponent<Button>().OnClick.AddListener(() => caught++);

        host.Advance(4f);

        Assert.True(caught > 0);
        Assert.True(Game.rewardAD.SceneObject.ActiveSelf);

        modal.Destroy();
        Assert.True(host.StepUntil(() => !Game.rewardAD.SceneObject.ActiveSelf, 60 * 2));
    }

    [Fact]
    public void EachRecordedRoundHasTheGoldTheResultPaidAndTheEndingTheRoundHad()
    {
        // Gold is counted from the start offer on (what the demo player spends on the selection screen comes before),
        // or, for a daily round, which has no offer, from its set-up on.
        var user = UserManager.Instance!;
        var goldBefore = user.Gold;
        var paid = new List<int>();
        var endings = new List<string>();
        var showing = false;
        var offered = false;
        var dailyUnderWay = false;
        while (Rounds.Count < 3)
        {
            host.Step();
            var offers = Game.rewardAD.SceneObject.ActiveSelf;
            var daily = Game.daily is not null && !Game.IsDie;
            if ((offers && !offered) || (daily && !dailyUnderWay))
            {
                goldBefore = user.Gold;
            }

            var shows = Game.reward.SceneObject.ActiveSelf;
            if (shows && !showing)
            {
                paid.Add(user.Gold - goldBefore);
                endings.Add(Game.Ending.ToString().ToLowerInvariant());
            }

            showing = shows;
            offered = offers;
            dailyUnderWay = daily;
            Assert.True(host.Engine.Time.FrameCount < 60 * 60 * 30);
        }

        Assert.Equal(paid, Rounds.Select(r => r.gold));
        Assert.Equal(endings, Rounds.Select(r => r.endedBy));
        Assert.Contains(paid, gold => gold > 0);
    }

    [Fact]
    public void OnTheSelectionScreenItBuysTheCheapestCharacterItCanAffordThroughTheBuyWindowAndPlaysIt()
    {
        var rich = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 3);
        rich.Engine.Store.SetInt(Common.String.GoldSave, 100000);
        Autoplay.Configure(rich.Engine, true, 0.5f, 9);
        GameBoot.Configure(rich.Engine);
        GameBoot.Start(rich.Engine);

        Assert.True(rich.StepUntil(() => Autoplay.Rounds(rich.Engine).Count >= 4, 60 * 60 * 30));

        var rounds = Autoplay.Rounds(rich.Engine);
        var buyer = rounds.First(r => r.purchases.Any(p => p.StartsWith("character", StringComparison.Ordinal)));
        var cheapest = DataManager.Instance!.GetAllCharacterData().Where(c => c.id != 0).MinBy(c => c.price)!;
        Assert.Contains($"character {cheapest.id} for {cheapest.price}", buyer.purchases);
        Assert.Equal(cheapest.id, buyer.character);
        Assert.Equal(0, rich.Engine.Store.GetInt(StoreKey.Of(Common.String.Format.CharacterSlotLocked, cheapest.id), 1));
        Assert.Equal(0, rounds[0].background);
    }

    /// <summary>A full-screen object drawn over the whole game (whose canvas stays across screen loads).</summary>
    private SceneObject OnTop()
    {
        var modal = new SceneObject(host.Engine, "Modal", null);
        modal.Stretch(Vector2.Zero);
        host.Engine.KeepAcrossLoads(modal);
        return modal;
    }
}
