namespace Hopstack.Game.Tests.Records;

/// <summary>
/// The daily tower in the real game: its round starts from the lobby on the day's seed, without pre-game items or the
/// start offer, is scored apart from ordinary rounds, is kept as a replay, and its streak follows the days played.
/// </summary>
public sealed class DailyTowerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hopstack-daily-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Two games started at these UTC moments (and on other seeds of their own) play the same tower exactly when the date is the same.</summary>
    [Theory]
    [InlineData("2026-03-01T00:00:00", "2026-03-01T23:59:59", true)]
    [InlineData("2026-03-01T08:30:00", "2026-03-01T08:30:00", true)]
    [InlineData("2026-03-01T23:59:59", "2026-03-02T00:00:00", false)]
    [InlineData("2026-12-31T12:00:00", "2027-01-01T12:00:00", false)]
    [InlineData("2026-03-01T12:00:00", "2027-03-01T12:00:00", false)]
    public void TheDailySeedIsTheSameForTwoRunsOnADateAndDiffersOnTheNext(string first, string second, bool same)
    {
        var (firstSeed, firstDraws) = DailyStart(first, seed: 3);
        var (secondSeed, secondDraws) = DailyStart(second, seed: 4);

        Assert.Equal(same, firstSeed == secondSeed);
        // The play random source, which lays the tower and drifts the field items, goes on alike only on the same date.
        Assert.Equal(same, firstDraws.SequenceEqual(secondDraws));
    }

    [Fact]
    public void ADailyRoundHasNoItemsNorOfferIsScoredApartAndIsKeptAsAReplay()
    {
        var game = new RecordsGame(new DateTime(2026, 6, 9, 21, 0, 0, DateTimeKind.Utc), replays: folder);
        var shield = ItemManager.Instance!.ItemSlots.Single(s => s.Item.id == Common.ID.Shield);
        shield.ChangeImage(true);
        var offers = FlowCounts.Of(game.Host.Engine).Screens.GetValueOrDefault(FlowCounts.Offer);
        var gold = UserManager.Instance!.Gold;

        game.StartDaily();

        Assert.False(game.Game.rewardAD.SceneObject.ActiveSelf);
        Assert.Equal(0, game.Game.shieldCount);
        game.PlayToResult();
        var score = (int)game.Game.Score.ScoreF;
        var today = new DateOnly(2026, 6, 9);

        Assert.Equal(offers, FlowCounts.Of(game.Host.Engine).Screens.GetValueOrDefault(FlowCounts.Offer));
        // The player had no best yet: the daily round's score is the day's best, not theirs.
        Assert.True(score > 0);
        Assert.Equal(0, UserManager.Instance.BestScore);
        Assert.Equal(0, game.Host.Engine.Store.GetInt(Common.String.RewardBestScoreSave));
        Assert.Same(game.Game.reward.newRecord, game.Game.reward.record!.Sprite);
        Assert.Equal((score, 1), (game.Tower.Record.BestOn(today), game.Tower.Record.StreakOn(today)));
        Assert.Equal(gold + game.Game.RoundGold(), UserManager.Instance.Gold);
        // The item the player picked was not used up: it waits for an ordinary round.
        Assert.True(shield.IsSelected);

        var kept = ReplayFile.Load(ReplayLibrary.Of(game.Host.Engine)!.Latest!);
        Assert.Equal(("2026-06-09", DailyTower.SeedOf(today), 0f), (kept.daily, kept.seed, kept.items.shield));
        Assert.DoesNotContain(kept.presses, p => p.input is ReplayInput.Decline or ReplayInput.Watch);
        var outcome = Replays.ReplayGames.Replay(kept);
        Assert.True(outcome.matches, outcome.reason);

        // A replay named for another day than its seed's is refused, even with its checksum made anew.
        kept.daily = "2026-06-10";
        var edited = ReplayFile.Write(kept);
        var refused = Assert.Throws<ReplayFileException>(() => ReplayFile.Read(edited, "edited.json"));
        Assert.Contains("is damaged", refused.Message, StringComparison.Ordinal);

        // Play again (Enter) plays the daily tower again, not the selection screen.
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.Equal(today, game.Game.daily);
        Assert.False(GameManager.Instance!.selectUI!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheStreakFollowsTheDaysPlayedAndMissed()
    {
        var day = new DateOnly(2026, 2, 27);
        var game = new RecordsGame(day.ToDateTime(new TimeOnly(9, 0), DateTimeKind.Utc));
        var entry = GameManager.Instance!.robby!.GetComponentInChildren<DailyEntry>()!;
        Assert.False(entry.flame.ActiveSelf);

        // (days on from the first, played that day, the streak the lobby's entry and the page show after it)
        (int Day, bool Played, int Streak)[] days = [(0, true, 1), (1, true, 2), (2, true, 3), (3, false, 3), (4, false, 0), (5, true, 1), (5, true, 1)];
        foreach (var (offset, played, streak) in days)
        {
            game.SetDay(day.AddDays(offset));
            if (played)
            {
                game.StartDaily();
                game.LeaveRound();
            }

            var page = game.OpenDaily();
            Assert.EndsWith(": " + streak, page.streak.Text, StringComparison.Ordinal);
            game.Host.PressKey(Key.Escape);
            game.Host.Step();
            Assert.False(game.Pages.DailyShowing);
            Assert.Equal(streak > 0, entry.flame.ActiveSelf);
            Assert.Equal(streak > 0 ? streak.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0", entry.streak.Text);
        }
    }

    /// <summary>Starts the daily tower from the lobby in a game on <paramref name="utc"/>: its round seed, and three draws of the play random source right after the set-up.</summary>
    private static (int Seed, int[] Draws) DailyStart(string utc, int seed)
    {
        var at = DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        var game = new RecordsGame(at, seed);
        game.StartDaily();
        var random = game.Host.Engine.Random;
        return (DailyTower.SeedOf(game.Game.daily!.Value), [random.NextSeed(), random.NextSeed(), random.NextSeed()]);
    }
}
