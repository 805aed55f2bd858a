/// <summary>
/// The statistics page over the lobby: the running figures, the best score per character and per background, and a
/// chart of the last rounds' scores, its bars plain quads scaled to the highest. Everything is read from the profile
/// when the page opens, never per frame; the rows' tiles are made at the first opening, from the data tables.
/// </summary>
public sealed class StatisticsPage : Behaviour
{
    internal TextLabel title = null!;

    /// <summary>The figures' values and names, in the order of <see cref="FigureCodes"/>.</summary>
    internal readonly List<TextLabel> values = [];
    internal readonly List<TextLabel> names = [];
    internal TextLabel characterTitle = null!;
    internal TextLabel backgroundTitle = null!;
    internal TextLabel chartTitle = null!;
    internal SceneObject characterRow = null!;
    internal SceneObject backgroundRow = null!;

    /// <summary>The chart's bars, oldest first; as many as scores are kept.</summary>
    internal readonly List<Image> bars = [];
    internal readonly List<UiGradient> barShades = [];
    internal TextLabel chartTop = null!;
    internal TextLabel noRounds = null!;

    /// <summary>Makes a row's tile: its picture and its best's label, under the row.</summary>
    internal Func<SceneObject, Sprite?, Vector2, TextLabel>? makeTile;

    private readonly List<(int Id, TextLabel Score)> characterTiles = [];
    private readonly List<(int Id, TextLabel Score)> backgroundTiles = [];

    /// <summary>The text codes of the figures, in the order the page shows them.</summary>
    public static IReadOnlyList<string> FigureCodes { get; } =
        ["StatsRounds", "StatsPlayTime", "BestScore", "StatsLongestCombo", "StatsPerfectShare", "StatsFevers", "StatsGoldEarned", "StatsGoldSpent"];

    /// <summary>Opens the page.</summary>
    public void Open() => SceneObject.SetActive(true);

    /// <summary>Closes the page, back to the lobby.</summary>
    public void Close() => SceneObject.SetActive(false);

    /// <summary>What each figure shows, in the order of <see cref="FigureCodes"/>; <paramref name="best"/> is the best score of ordinary rounds.</summary>
    public static string[] FigureTexts(PlayerStatistics figures, int best) =>
    [
        RecordsText.Number(figures.rounds),
        RecordsText.PlayTime(figures.playMilliseconds),
        RecordsText.Number(best),
        RecordsText.Number(figures.longestCombo),
        RecordsText.Percent(figures.PerfectShare),
        RecordsText.Number(figures.fevers),
        RecordsText.Number(figures.goldEarned),
        RecordsText.Number(figures.goldSpent),
    ];

    /// <inheritdoc />
    protected override void OnEnable()
    {
        title.Text = RecordsText.Of("Statistics");
        characterTitle.Text = RecordsText.Of("StatsBestByCharacter");
        backgroundTitle.Text = RecordsText.Of("StatsBestByBackground");
        chartTitle.Text = RecordsText.Of("StatsLastRounds");
        noRounds.Text = RecordsText.Of("StatsNoRounds");
        var figures = StatisticsKeeper.Instance?.Figures ?? PlayerStatistics.Read(Engine.Store);
        var texts = FigureTexts(figures, Math.Max(0, Engine.Store.GetInt(Common.String.RewardBestScoreSave, 0)));
        for (var i = 0; i < values.Count && i < texts.Length; i++)
        {
            values[i].Text = texts[i];
            names[i].Text = RecordsText.Of(FigureCodes[i]);
        }

        MakeTiles();
        var store = Engine.Store;
        foreach (var (id, score) in characterTiles)
        {
            score.Text = RecordsText.Number(PlayerStatistics.BestOfCharacter(store, id));
        }

        foreach (var (id, score) in backgroundTiles)
        {
            score.Text = RecordsText.Number(PlayerStatistics.BestOfBackground(store, id));
        }

        ShowChart(figures.lastScores);
    }

    /// <summary>The bars of <paramref name="scores"/> (oldest first) left to right, the latest in gold; the highest reaches the top.</summary>
    private void ShowChart(IReadOnlyList<int> scores)
    {
        var top = 0;
        foreach (var score in scores)
        {
            top = Math.Max(top, score);
        }

        noRounds.SceneObject.SetActive(scores.Count == 0);
        chartTop.SceneObject.SetActive(scores.Count > 0);
        chartTop.Text = RecordsText.Number(top);
        for (var i = 0; i < bars.Count; i++)
        {
            var shown = i < scores.Count;
            var bar = bars[i].SceneObject;
            bar.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var height = top == 0 ? 0f : RecordsValues.Statistics.BarsHeight * scores[i] / top;
            height = Math.Max(RecordsValues.Statistics.BarMinHeight, height);
            bar.SetSize(new Vector2(RecordsValues.Statistics.BarWidth, height));
            var position = bar.LocalPosition;
            bar.LocalPosition = position with { Y = RecordsValues.Statistics.BarsBottom + height / 2f };
            var (bottom, topColor) = i == scores.Count - 1 ? RecordsValues.Statistics.LatestBarColors : RecordsValues.Statistics.BarColors;
            barShades[i].Color1 = bottom;
            barShades[i].Color2 = topColor;
        }
    }

    private void MakeTiles()
    {
        if (characterTiles.Count > 0 || makeTile is null || DataManager.Instance is not { } tables)
        {
            return;
        }

        foreach (var character in tables.GetAllCharacterData())
        {
            characterTiles.Add((character.id, makeTile(characterRow, tables.GetCharacterSprite(character.id), RecordsValues.Statistics.CharacterPictureSize)));
        }

        foreach (var background in tables.GetAllBackgroundData())
        {
            backgroundTiles.Add((background.id, makeTile(backgroundRow, tables.GetBackgroundSprite(background.id), RecordsValues.Statistics.BackgroundPictureSize)));
        }

        Centre(characterRow);
        Centre(backgroundRow);
    }

    /// <summary>Places a row's tiles one step apart, centred on the row.</summary>
    private static void Centre(SceneObject row)
    {
        var tiles = row.Children;
        var left = -(tiles.Count - 1) * RecordsValues.Statistics.TileStep / 2f;
        for (var i = 0; i < tiles.Count; i++)
        {
            tiles[i].LocalPosition = new Vector3(left + i * RecordsValues.Statistics.TileStep, 0f, 0f);
        }
    }
}
