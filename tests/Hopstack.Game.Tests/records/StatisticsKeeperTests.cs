namespace Hopstack.Game.Tests.Records;

/// <summary>
/// The statistics kept in the real game: their keys brought up to date from older profiles (and a newer game's left
/// alone), and the figures of the rounds the demo player plays, gold spent in the shop included.
/// </summary>
public sealed class StatisticsKeeperTests
{
    /// <summary>The profile's keys from before the statistics, with values of a player who has played a while.</summary>
    private static readonly (string Key, int Value)[] oldKeys =
    [
        (Common.String.GoldSave, 4321),
        (Common.String.RewardBestScoreSave, 7770),
        (Common.String.StartOnlineInit, 0),
        (LanguageManager.LangCodeKey, 10),
        (StoreKey.Of(Common.String.Format.CharacterSlotLocked, 2), Common.Value.False),
        (StoreKey.Of(Common.String.Format.CharacterSlotSelected, 2), Common.Value.True),
        (StoreKey.Of(Common.String.Format.BackgroundSlotSelected, Common.ID.BaseBackgroundID), Common.Value.True),
    ];

    /// <summary>
    /// A profile's statistics schema (-1: none stored) and rounds stored (-1: none), and what a start leaves: the
    /// schema, the rounds, and the rounds after one more round is played.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 1, 0, 1)] // from before the statistics: they start at zero
    [InlineData(-1, 3, 1, 3, 4)] // a start cut short after the step's writes: doing it again keeps them
    [InlineData(0, -1, 1, 0, 1)]
    [InlineData(1, 2, 1, 2, 3)] // up to date: counted on
    [InlineData(2, 5, 2, 5, 5)] // a newer game's: read, never written
    public void AStartBringsTheStatisticsUpToDateAndLeavesTheProfilesOtherKeysAlone(int schema, int rounds, int schemaAfter, int roundsAfter, int roundsAfterARound)
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in oldKeys)
        {
            store.SetInt(key, value);
        }

        if (schema >= 0)
        {
            store.SetInt(StatisticsSchema.VersionKey, schema);
        }

        if (rounds >= 0)
        {
            store.SetInt(PlayerStatistics.RoundsKey, rounds);
        }

        var game = new RecordsGame(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Utc), store: store);

        Assert.Equal((schemaAfter, roundsAfter), (StatisticsSchema.VersionOf(store), StatisticsKeeper.Instance!.Figures.rounds));
        Assert.All(oldKeys, old => Assert.Equal(old.Value, store.GetInt(old.Key, int.MinValue)));

        game.StartDaily();
        game.LeaveRound();
        Assert.Equal(roundsAfterARound, store.GetInt(PlayerStatistics.RoundsKey));
        Assert.Equal(schema > StatisticsSchema.Current, game.Host.LogLines.Any(l => l.Contains("Statistics: the profile keeps them in version 2", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheMigrationWritesOnlyTheStatisticsKeysAndOnlyOnce()
    {
        var store = new RecordingStore();

        Assert.True(StatisticsSchema.Migrate(store));
        Assert.NotEmpty(store.Written);
        Assert.All(store.Written, key => Assert.StartsWith("Statistics ", key, StringComparison.Ordinal));
        Assert.Equal(StatisticsSchema.Current, StatisticsSchema.VersionOf(store));

        store.Written.Clear();
        Assert.True(StatisticsSchema.Migrate(store));
        Assert.Empty(store.Written);
    }

    [Fact]
    public void TheFiguresAreThoseOfTheRoundsTheDemoPlayerPlayed()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 8);
        Autoplay.Configure(host.Engine, true, 0.6f, 8);
        HouseAdNetwork.Configure(host.Engine, HouseAdFill.NoFill);
        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        var played = Autoplay.Rounds(host.Engine);
        Assert.True(host.StepUntil(() => played.Count >= 8, 60 * 60 * 60));
        host.Engine.FindFirstActive<Autoplay>()!.Enabled = false;
        // The last round's result has been counted by the time the demo player has its figures.
        var figures = StatisticsKeeper.Instance!.Figures;
        var store = host.Engine.Store;

        Assert.Equal(played.Count, figures.rounds);
        Assert.Equal(played.Sum(r => r.gold), figures.goldEarned);
        Assert.Equal(played.Sum(r => r.judgements.perfect), figures.perfects);
        Assert.Equal(played.Sum(r => r.judgements.perfect + r.judgements.nice + r.judgements.normal + r.judgements.none), figures.taps);
        Assert.Equal(played.Select(r => r.score), figures.lastScores);
        foreach (var character in played.Where(r => !r.daily).GroupBy(r => r.character))
        {
            Assert.Equal(character.Max(r => r.score), PlayerStatistics.BestOfCharacter(store, character.Key));
        }

        foreach (var background in played.Where(r => !r.daily).GroupBy(r => r.background))
        {
            Assert.Equal(background.Max(r => r.score), PlayerStatistics.BestOfBackground(store, background.Key));
        }

        // Gold comes only from rounds and goes only to the shop: what is held is the first gold, earned less spent.
        Assert.Contains(played, r => r.purchases.Count > 0);
        Assert.True(figures.goldSpent > 0);
        Assert.Equal(1500 + figures.goldEarned - figures.goldSpent, UserManager.Instance!.Gold);
        Assert.Equal(figures.rounds, PlayerStatistics.Read(store).rounds);
    }
}
