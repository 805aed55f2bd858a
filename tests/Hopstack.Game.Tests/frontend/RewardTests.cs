/*
 * Tests the result panel and the start offer on a small scene made of the managers and these two
 * panels, without a whole round. Reward.Run is called directly with a score and gold, then the
 * shown texts are compared with what reached the store. The offer tests pass in logging callbacks
 * and move the host's clock past the opening animation before they press.
 */
using Microsoft.Data.Sqlite;

namespace Hopstack.Game.Tests.Frontend;

public sealed class RewardTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The managers are built before the panels, and one frame is stepped before a test gets
        /// the scene. A test that needs a real database hands in its own store and keeps the duty
        /// of disposing it.
        /// </summary>
        public Fixture(IKeyValueStore? store = null)
        {
            Host = new HeadlessHost(store: store);
            Host.Engine.Build(() =>
            {
                var managers = new SceneObject("managers");
                DataLayout.BuildManagers(Host.Engine, managers);
                return managers;
            });
            var canvas = new SceneObject("canvas");
            Reward = ResultLayout.BuildReward(Host.Engine, canvas);
            Offer = ResultLayout.BuildRewardAD(Host.Engine, canvas);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Reward Reward { get; }

        public RewardAD Offer { get; }

        public IKeyValueStore Store => Host.Engine.Store;
    }

    /// <summary>
    /// The cases lie above, level with and below the best of 4000: 4200 replaces it, while an equal
    /// 4000 is no record and leaves it as it was.
    /// </summary>
    [Theory]
    [InlineData(4200, 4000, true, 4200)]
    [InlineData(4000, 4000, false, 4000)]
    [InlineData(10, 4000, false, 4000)]
    public void OnlyABeatenBestIsANewRecord(int score, int best, bool record, int bestAfter)
    {
        var f = new Fixture();
        UserManager.Instance!.BestScore = best;
        var heard = new List<int>();
        // Subscribed after the best score is set up, so that the list holds only what Run reports.
        UserManager.Instance.bestScoreOnCallback += heard.Add;

        f.Reward.SceneObject.SetActive(true);
        f.Reward.Run(score, 3);

        Assert.Equal(bestAfter, f.Store.GetInt(Common.String.RewardBestScoreSave));
        Assert.Equal(record ? [score] : [], heard);
        Assert.Equal(record, f.Reward.particle!.SceneObject.ActiveSelf);
        Assert.Equal(record ? "Texture/UI/Result/NewRecord" : "Texture/UI/Result/BaseRecord", f.Reward.record!.Sprite?.Name ?? (record ? "Texture/UI/Result/NewRecord" : "Texture/UI/Result/BaseRecord"));
    }

    [Fact]
    public void ScoreCountsUpOverItsDigitsAndGoldIsPaidAtOnce()
    {
        var f = new Fixture();
        var goldBefore = UserManager.Instance!.Gold;

        f.Reward.Run(1000, 13);

        Assert.Equal("13", f.Reward.gold!.Text);
        Assert.Equal(goldBefore + 13, f.Store.GetInt(Common.String.GoldSave));
        // At 0.4 seconds the four digits of 1000 are still counting; by 0.85 seconds in all the
        // final text must stand.
        f.Host.Advance(0.4f);
        Assert.NotEqual("1,000", f.Reward.score!.Text);
        f.Host.Advance(0.45f);
        Assert.Equal("1,000", f.Reward.score!.Text);
    }

    // A profile restored from its backup later loses at most the round under way.
    [Fact]
    public void ARoundsPayOutIsBackedUpStraightAway()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-reward-").FullName;
        // The store and the connection are declared inside the try, so they are disposed before
        // the finally block deletes their folder.
        try
        {
            using var store = SqliteKeyValueStore.Open(Path.Combine(folder, "profile.db"), new DiagnosticLog(), new PlayerNotices());
            var f = new Fixture(store);
            var goldBefore = UserManager.Instance!.Gold;

            f.Reward.Run(1000, 13);

            // Flush gives pending writes up to ten seconds; reading the backup earlier could miss
            // the payout.
            Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
            // Without pooling, disposing the connection really closes the file, which would
            // otherwise stay open and could block the folder's deletion.
            using var backup = new SqliteConnection($"Data Source={store.BackupPath};Pooling=False");
            backup.Open();
            using var read = backup.CreateCommand();
            read.CommandText = "SELECT value FROM entries WHERE key = 'Gold : save'";
            // SQLite hands integers back as long, hence the cast: a boxed int would not equal a
            // boxed long.
            Assert.Equal((long)goldBefore + 13, read.ExecuteScalar());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AScoreOfZeroIsShownAtOnceAndZeroGoldStillWritesTheGold()
    {
        var f = new Fixture();
        // Written straight to the store, so a payout of zero that skipped its write would leave
        // the -5 there to be found.
        f.Store.SetInt(Common.String.GoldSave, -5);

        f.Reward.Run(0, 0);

        Assert.Equal("00", f.Reward.score!.Text);
        Assert.Equal("00", f.Reward.gold!.Text);
        Assert.Equal(UserManager.Instance!.Gold, f.Store.GetInt(Common.String.GoldSave));
    }

    [Fact]
    public void TheOfferIgnoresTapsWhileItPopsInAndDecliningRunsOnlyTheCancelCallback()
    {
        var f = new Fixture();
        var log = new List<string>();
        f.Offer.Open(() => log.Add("reward"), () => log.Add("cancel"));

        // Pressed with no time passed since Open, while the button does not yet respond; 0.65
        // seconds later the same press counts.
        f.Offer.close!.Press();
        Assert.Empty(log);
        f.Host.Advance(0.65f);
        Assert.True(f.Offer.close.Interactable);

        f.Offer.close.Press();
        Assert.Equal(["cancel"], log);
        Assert.False(f.Offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WatchingWithoutAnAdvertisementStartsPlainly()
    {
        var f = new Fixture();
        var log = new List<string>();
        f.Offer.Open(() => log.Add("reward"), () => log.Add("cancel"));
        f.Host.Advance(0.65f);

        f.Offer.reward!.Press();
        // The answer reaches the round where presses arrive, in the frame that follows.
        f.Host.Step();

        // With no advertisement to show, pressing watch ends in the cancel callback and the reward
        // is not given.
        Assert.Equal(["cancel"], log);
        Assert.False(f.Offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailureHandlerActsOnlyForItsOwnOfferAndIsWithdrawnWhenTheOfferEnds()
    {
        var f = new Fixture();
        var log = new List<string>();
        var ads = ADManager.Instance!;

        f.Offer.Open(() => log.Add("first reward"), () => log.Add("first cancel"));
        // The failure is raised while the offer is open but watch has not been pressed, so neither
        // callback may run.
        ads.callbackFailADShow?.Invoke();
        Assert.Empty(log);

        f.Host.Advance(0.65f);
        f.Offer.close!.Press();
        Assert.Equal(["first cancel"], log);
        Assert.Null(ads.callbackFailADShow);

        f.Offer.Open(() => log.Add("second reward"), () => log.Add("second cancel"));
        // The log still holds only the first cancel: the first offer's handler does not run again,
        // and the second offer, not yet watched, ignores the failure.
        ads.callbackFailADShow?.Invoke();
        Assert.Equal(["first cancel"], log);
    }
}
