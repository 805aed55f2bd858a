namespace Hopstack.Game.Tests.Frontend;

using Hopstack.Game.Tests.Records;

/// <summary>
/// The lobby's record pages as a player meets them: opened by their entries, modal over the lobby, closed by Escape,
/// Enter on their default control; the statistics page shows the profile's figures and charts the last scores.
/// </summary>
public sealed class RecordPagesTests
{
    private static readonly int[] scores = [1200, 4800, 0, 2400];

    [Fact]
    public void TheStatisticsPageShowsTheFiguresAndChartsTheLastScores()
    {
        var store = new MemoryKeyValueStore();
        var figures = new PlayerStatistics();
        foreach (var score in scores)
        {
            figures.Count(store, new Replay
            {
                character = 1,
                background = 2,
                result = new ReplayResult { score = score, judgements = new Judgements { perfect = 3, nice = 1 }, longestCombo = 3, fevers = 1, gold = 20, seconds = 16.25 },
            });
        }

        figures.Spend(store, 1234);
        StatisticsSchema.Migrate(store);
        var game = new RecordsGame(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Utc), store: store);
        var page = StatisticsKeeper.Instance!.page!;

        Assert.True(game.Host.Engine.InjectedInput.PressControl(RecordsLayout.StatisticsEntryControl));
        game.Host.Step();

        Assert.True(game.Pages.StatisticsShowing);
        Assert.Equal(["4", "0:01:05", "0", "3", "75%", "4", "80", "1,234"], page.values.Select(v => v.Text));
        Assert.Equal(StatisticsPage.FigureCodes.Select(c => LanguageManager.Instance!.GetString(c)), page.names.Select(n => n.Text));
        var characterBests = page.characterRow.Children.Select(t => t.GetComponentInChildren<TextLabel>()!.Text).ToList();
        Assert.Equal(DataManager.Instance!.GetAllCharacterData().Count, characterBests.Count);
        Assert.Equal("4,800", characterBests[DataManager.Instance.GetAllCharacterData().FindIndex(c => c.id == 1)]);

        // One bar a round, oldest first, the highest up to the top, a round of no score still seen, the latest in gold.
        var shown = page.bars.Where(b => b.SceneObject.ActiveSelf).Select(b => b.SceneObject.Size.Y).ToArray();
        Assert.Equal(new[] { 75f, 300f, RecordsValues.Statistics.BarMinHeight, 150f }, shown);
        Assert.Equal(RecordsValues.Statistics.LatestBarColors.Bottom, page.barShades[scores.Length - 1].Color1);
        Assert.Equal(RecordsValues.Statistics.BarColors.Bottom, page.barShades[0].Color1);
        Assert.False(page.noRounds.SceneObject.ActiveSelf);

        // Modal: the lobby's play control under it takes no press.
        game.Host.Engine.InjectedInput.PressControl(LobbyLayout.PlayControl);
        game.Host.Step();
        Assert.True(game.LobbyShows);
        Assert.True(game.Pages.StatisticsShowing);

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.False(game.Pages.StatisticsShowing);
        Assert.True(game.LobbyShows);
    }

    [Fact]
    public void BeforeAnyRoundTheChartSaysSoAndEnterClosesThePage()
    {
        var game = new RecordsGame(new DateTime(2026, 4, 1, 10, 0, 0, DateTimeKind.Utc));
        var page = StatisticsKeeper.Instance!.page!;
        game.Host.Engine.InjectedInput.PressControl(RecordsLayout.StatisticsEntryControl);
        game.Host.Step();

        Assert.True(page.noRounds.SceneObject.ActiveSelf);
        Assert.DoesNotContain(page.bars, b => b.SceneObject.ActiveSelf);
        Assert.All(page.values, v => Assert.Matches("^0(:00:00|%)?$", v.Text));

        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.False(game.Pages.StatisticsShowing);
    }

    [Fact]
    public void TheDailyPageClosesByEscapeAndPlaysByEnter()
    {
        var game = new RecordsGame(new DateTime(2026, 4, 1, 23, 0, 0, DateTimeKind.Utc));
        var page = game.OpenDaily();
        Assert.Equal("2026-04-01", page.date.Text);
        Assert.Equal("0", page.best.Text);

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.False(game.Pages.DailyShowing);
        Assert.True(game.LobbyShows);
        Assert.Null(game.Game.daily);

        // Tab brings the focus onto the page's controls, starting with its default: Enter then plays.
        game.OpenDaily();
        game.Host.PressKey(Key.Tab);
        game.Host.Step();
        Assert.Equal(RecordsLayout.DailyPlayControl, game.Host.Engine.Controls.Focused?.SceneObject.Name);
        game.Host.PressKey(Key.Enter);
        game.Host.Step();
        Assert.False(game.LobbyShows);
        Assert.Equal(new DateOnly(2026, 4, 1), game.Game.daily);
    }
}
