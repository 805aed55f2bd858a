/// <summary>
/// The daily tower and the statistics: their keepers among the managers, their two entries on the lobby's meadow
/// either side of the tower (the daily one with the streak's flame), and their pages over the lobby, each a modal
/// panel whose default control is its main one and whose back control closes it.
/// </summary>
public static class RecordsLayout
{
    /// <summary>The names of the lobby's entries and of the pages' controls (the demo player presses them by name).</summary>
    public const string DailyEntryControl = "DailyTower";
    public const string StatisticsEntryControl = "Statistics";
    public const string DailyPlayControl = "DailyPlay";
    public const string DailyCloseControl = "DailyClose";
    public const string StatisticsCloseControl = "StatisticsClose";

    /// <summary>
    /// Builds the keepers under <paramref name="managers"/>, the pages on <paramref name="canvas"/> (over what it holds
    /// so far), the entries on <paramref name="lobby"/> and the daily round's marker on the round's <paramref name="screen"/>;
    /// a daily round's "play again" plays the daily tower again.
    /// </summary>
    public static void Build(Engine engine, SceneObject managers, SceneObject canvas, SceneObject lobby, SceneObject screen)
    {
        var marker = new SceneObject(engine, "DailyMarker", screen).AddComponent<DailyMarker>();
        marker.label = SelectionLayout.Label(engine, marker.SceneObject, "Label", RecordsValues.MarkerPosition, RecordsValues.Texts.EntryCaption, Color.White);

        var daily = BuildDailyPage(engine, canvas);
        var statistics = BuildStatisticsPage(engine, canvas);
        new SceneObject(engine, "DailyTower", managers).AddComponent<DailyTower>().page = daily;
        new SceneObject(engine, "StatisticsKeeper", managers).AddComponent<StatisticsKeeper>().page = statistics;
        BuildEntries(engine, lobby, daily, statistics);

        if (canvas.GetComponentInChildren<Reward>(includeInactive: true) is { } reward)
        {
            var again = reward.onPlayAgain;
            reward.onPlayAgain = () =>
            {
                if (InGameManager.Instance is { daily: not null })
                {
                    DailyTower.Instance?.Play();
                }
                else
                {
                    again?.Invoke();
                }
            };
        }
    }

    private static void BuildEntries(Engine engine, SceneObject lobby, DailyPage daily, StatisticsPage statistics)
    {
        var dailyButton = Entry(engine, lobby, LobbyLayout.DailyTowerSlot, DailyEntryControl, "Texture/UI/Button/Daily", out var dailyCaption);
        dailyButton.OnClick.AddListener(daily.Open);
        var entry = dailyButton.SceneObject.AddComponent<DailyEntry>();
        entry.caption = dailyCaption;
        var flame = SelectionLayout.Picture(engine, dailyButton.SceneObject, "Flame", "Texture/UI/Records/Flame", RecordsValues.Entries.FlamePosition, RecordsValues.Entries.FlameSize);
        entry.flame = flame.SceneObject;
        entry.streak = ResultLayout.Label(flame.SceneObject, "Streak", RecordsValues.Entries.StreakPosition, RecordsValues.Entries.StreakSize, RecordsValues.Entries.StreakFontSize, RecordsValues.Entries.StreakColor);
        entry.streak.MinFontSize = RecordsValues.Entries.StreakFontSize / 2f;

        var statisticsButton = Entry(engine, lobby, LobbyLayout.StatisticsSlot, StatisticsEntryControl, "Texture/UI/Button/Stats", out var statisticsCaption);
        statisticsButton.OnClick.AddListener(statistics.Open);
        statisticsCaption.SceneObject.AddComponent<TextByCode>().code = "Statistics";
    }

    /// <summary>A round entry button in the lobby's slot <paramref name="slot"/> kept for it, with its caption under it, white with a dark rim over the meadow.</summary>
    private static Button Entry(Engine engine, SceneObject lobby, string slot, string name, string picture, out TextLabel caption)
    {
        var place = MainScreenLayout.Child(lobby, slot) ?? throw new InvalidOperationException("The lobby has no slot " + slot + ".");
        var button = ResultLayout.RoundButton(engine, place, name, Vector3.Zero, picture, RecordsValues.Entries.ButtonSize);
        caption = SelectionLayout.Label(engine, button.SceneObject, "Caption", RecordsValues.Entries.CaptionPosition, RecordsValues.Texts.EntryCaption, Color.White);
        return button;
    }

    /// <summary>A page: the shade over everything under it, the framed panel, its title and its close control (Escape).</summary>
    private static (SceneObject Root, SceneObject Frame, TextLabel Title, Button Close) Page(
        Engine engine, SceneObject canvas, string name, Vector2 frameSize, Vector3 titlePosition, Vector3 closePosition, string closeName)
    {
        var root = new SceneObject(engine, name, canvas);
        root.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, root, LayoutValues.ShadeColor);
        var frame = ResultLayout.Panel(engine, root, "Frame", Vector3.Zero, frameSize);
        var title = Text(frame, "Title", titlePosition, TextValues.PanelTitle, RecordsValues.Page.Ink);
        var close = ResultLayout.RoundButton(engine, frame, closeName, closePosition, "Texture/UI/Button/Close", RecordsValues.Page.CloseSize);
        var panel = root.AddComponent<Panel>();
        panel.BackControl = close;
        panel.DefaultControl = close;
        root.SetActive(false);
        return (root, frame, title, close);
    }

    private static DailyPage BuildDailyPage(Engine engine, SceneObject canvas)
    {
        var (root, frame, title, close) = Page(engine, canvas, "DailyPage", RecordsValues.Daily.FrameSize, RecordsValues.Daily.TitlePosition, RecordsValues.Daily.ClosePosition, DailyCloseControl);
        var page = root.AddComponent<DailyPage>();
        close.OnClick.AddListener(page.Close);
        page.title = title;
        page.date = ResultLayout.Label(frame, "Date", RecordsValues.Daily.DatePosition, RecordsValues.Daily.DateSize, RecordsValues.Daily.DateFontSize, RecordsValues.Page.FigureInk);
        page.rule = Text(frame, "Rule", RecordsValues.Daily.RulePosition, RecordsValues.Texts.Rule, RecordsValues.Page.Ink);
        page.rule.Bold = false;

        var plate = Plate(engine, frame, "StreakPlate", RecordsValues.Daily.StreakPlatePosition, RecordsValues.Daily.StreakPlateSize);
        SelectionLayout.Picture(engine, plate, "Flame", "Texture/UI/Records/Flame", RecordsValues.Daily.FlamePosition, RecordsValues.Daily.FlameSize);
        page.streak = Text(plate, "Streak", RecordsValues.Daily.StreakPosition, RecordsValues.Texts.Streak, RecordsValues.Page.Ink);

        page.bestCaption = Text(frame, "BestCaption", RecordsValues.Daily.BestCaptionPosition, RecordsValues.Texts.Caption, RecordsValues.Page.Ink);
        page.best = ResultLayout.Label(frame, "Best", RecordsValues.Daily.BestPosition, RecordsValues.Daily.BestSize, RecordsValues.Daily.BestFontSize, RecordsValues.Page.FigureInk);

        var play = SelectionLayout.PillButton(engine, frame, DailyPlayControl, RecordsValues.Daily.PlayPosition, "Texture/UI/Button/Start", "Play", RecordsValues.Daily.PlaySize);
        play.OnClick.AddListener(page.Play);
        page.play = play.SceneObject.GetComponentInChildren<TextLabel>()!;
        root.GetComponent<Panel>()!.DefaultControl = play;
        return page;
    }

    private static StatisticsPage BuildStatisticsPage(Engine engine, SceneObject canvas)
    {
        var (root, frame, title, close) = Page(engine, canvas, "StatisticsPage", RecordsValues.Statistics.FrameSize, RecordsValues.Statistics.TitlePosition, RecordsValues.Statistics.ClosePosition, StatisticsCloseControl);
        var page = root.AddComponent<StatisticsPage>();
        close.OnClick.AddListener(page.Close);
        page.title = title;
        for (var i = 0; i < StatisticsPage.FigureCodes.Count; i++)
        {
            var step = RecordsValues.Statistics.FigureStep;
            var position = RecordsValues.Statistics.FirstFigurePosition + new Vector3(i % 2 * step.X, i / 2 * step.Y, 0f);
            var plate = Plate(engine, frame, StatisticsPage.FigureCodes[i], position, RecordsValues.Statistics.FigurePlateSize);
            page.values.Add(ResultLayout.Label(plate, "Value", RecordsValues.Statistics.FigureValuePosition, RecordsValues.Statistics.FigureValueSize, RecordsValues.Statistics.FigureValueFontSize, RecordsValues.Page.FigureInk));
            page.names.Add(Text(plate, "Name", RecordsValues.Statistics.FigureNamePosition, RecordsValues.Texts.FigureName, RecordsValues.Page.Ink));
        }

        page.characterTitle = Text(frame, "CharacterTitle", RecordsValues.Statistics.CharacterTitlePosition, RecordsValues.Texts.Caption, RecordsValues.Page.Ink);
        page.characterRow = new SceneObject(engine, "Characters", frame) { LocalPosition = RecordsValues.Statistics.CharacterRowPosition };
        page.backgroundTitle = Text(frame, "BackgroundTitle", RecordsValues.Statistics.BackgroundTitlePosition, RecordsValues.Texts.Caption, RecordsValues.Page.Ink);
        page.backgroundRow = new SceneObject(engine, "Backgrounds", frame) { LocalPosition = RecordsValues.Statistics.BackgroundRowPosition };
        page.makeTile = (row, picture, size) => Tile(engine, row, picture, size);

        page.chartTitle = Text(frame, "ChartTitle", RecordsValues.Statistics.ChartTitlePosition, RecordsValues.Texts.Caption, RecordsValues.Page.Ink);
        BuildChart(engine, frame, page);
        return page;
    }

    /// <summary>The chart's plate, the highest score's label in its corner, one bar a kept score, and the line shown before any round.</summary>
    private static void BuildChart(Engine engine, SceneObject frame, StatisticsPage page)
    {
        var chart = Plate(engine, frame, "Chart", RecordsValues.Statistics.ChartPosition, RecordsValues.Statistics.ChartSize);
        page.chartTop = ResultLayout.Label(chart, "Top", RecordsValues.Statistics.ChartTopPosition, RecordsValues.Statistics.ChartTopSize, RecordsValues.Statistics.ChartTopFontSize, RecordsValues.Page.Ink);
        page.chartTop.Alignment = TextAlignment.MiddleLeft;
        var white = engine.Assets.LoadSprite("Texture/UI/White");
        var count = PlayerStatistics.LastScoresKept;
        var step = (RecordsValues.Statistics.ChartSize.X - 2f * RecordsValues.Statistics.ChartTopSize.Y) / count;
        for (var i = 0; i < count; i++)
        {
            var bar = new SceneObject(engine, "Bar" + i, chart)
            {
                LocalPosition = new Vector3((i - (count - 1) / 2f) * step, RecordsValues.Statistics.BarsBottom, 0f),
            };
            var image = bar.AddComponent<Image>();
            image.Sprite = white;
            page.bars.Add(image);
            page.barShades.Add(bar.AddComponent<UiGradient>());
        }

        page.noRounds = Text(chart, "NoRounds", Vector3.Zero, RecordsValues.Texts.NoRounds, RecordsValues.Page.Ink);
        page.noRounds.Bold = false;
    }

    /// <summary>A tile of a bests' row: the picture, and under it the best's label, which it returns.</summary>
    private static TextLabel Tile(Engine engine, SceneObject row, Sprite? picture, Vector2 size)
    {
        var tile = new SceneObject(engine, "Tile", row);
        var image = SelectionLayout.Picture(engine, tile, "Picture", null, Vector3.Zero, size);
        image.Sprite = picture;
        var scorePosition = new Vector3(0f, -(size.Y / 2f + RecordsValues.Statistics.TileScoreGap), 0f);
        return ResultLayout.Label(tile, "Best", scorePosition, RecordsValues.Statistics.TileScoreSize, RecordsValues.Statistics.TileScoreFontSize, RecordsValues.Page.FigureInk);
    }

    /// <summary>A plain plate, a shade of the frame, behind a group of the page.</summary>
    private static SceneObject Plate(Engine engine, SceneObject parent, string name, Vector3 position, Vector2 size)
    {
        var plate = SelectionLayout.Picture(engine, parent, name, "Texture/UI/White", position, size);
        plate.Color = RecordsValues.Page.PlateColor;
        return plate.SceneObject;
    }

    /// <summary>A label of the page in a kind of text's box, so it fits in every language.</summary>
    private static TextLabel Text(SceneObject parent, string name, Vector3 position, LabelBox box, Color color)
    {
        var label = ResultLayout.Label(parent, name, position, box.Size, box.FontSize, color);
        box.Apply(label);
        return label;
    }
}
