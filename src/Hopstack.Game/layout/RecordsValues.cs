/// <summary>
/// The places, sizes and inks of the daily tower's and the statistics' lobby entries and pages. Canvas units (1080 ×
/// 1920, origin at the centre, y up); a page's parts are in its frame's space.
/// </summary>
public static class RecordsValues
{
    /// <summary>The lobby's two round entries on the meadow either side of the tower, each with its caption under it.</summary>
    public static class Entries
    {
        public const float ButtonSize = 170f;

        /// <summary>The caption under an entry (entry space).</summary>
        public static Vector3 CaptionPosition => new(0f, -118f, 0f);

        /// <summary>The streak's flame on the daily entry's upper right, with its number over the flame's heart (flame space).</summary>
        public static Vector3 FlamePosition => new(66f, 60f, 0f);

        public static Vector2 FlameSize => new(104f, 122f);

        public static Vector3 StreakPosition => new(0f, -18f, 0f);

        public static Vector2 StreakSize => new(90f, 60f);

        public const float StreakFontSize = 48f;

        public static Color StreakColor => new(0.55f, 0.16f, 0.05f);
    }

    /// <summary>The daily round's marker, under the round's score counter (game screen space).</summary>
    public static Vector3 MarkerPosition => new(0f, 745f, 0f);

    /// <summary>What the two pages share: the close control in the frame's upper right and the inks of their texts.</summary>
    public static class Page
    {
        public const float CloseSize = 120f;

        /// <summary>The dark ink of titles and names on the light frame.</summary>
        public static Color Ink => new(0.3f, 0.2f, 0.52f);

        /// <summary>The ink of the figures themselves.</summary>
        public static Color FigureInk => new(0.86f, 0.42f, 0.08f);

        /// <summary>The plates behind a figure or a chart, a shade of the frame.</summary>
        public static Color PlateColor => new(0.42f, 0.3f, 0.7f, 0.12f);
    }

    /// <summary>The daily tower's page.</summary>
    public static class Daily
    {
        public static Vector2 FrameSize => new(900f, 1180f);

        public static Vector3 ClosePosition => new(380f, 520f, 0f);

        public static Vector3 TitlePosition => new(0f, 470f, 0f);

        /// <summary>The day's date under the title, yyyy-MM-dd.</summary>
        public static Vector3 DatePosition => new(0f, 385f, 0f);

        public static Vector2 DateSize => new(500f, 60f);

        public const float DateFontSize = 40f;

        public static Vector3 RulePosition => new(0f, 230f, 0f);

        /// <summary>The streak's plate: the flame on its left, the days in a row beside it.</summary>
        public static Vector3 StreakPlatePosition => new(0f, 40f, 0f);

        public static Vector2 StreakPlateSize => new(760f, 150f);

        public static Vector3 FlamePosition => new(-290f, 0f, 0f);

        public static Vector2 FlameSize => new(96f, 112f);

        public static Vector3 StreakPosition => new(60f, 0f, 0f);

        public static Vector3 BestCaptionPosition => new(0f, -110f, 0f);

        public static Vector3 BestPosition => new(0f, -200f, 0f);

        public static Vector2 BestSize => new(600f, 120f);

        public const float BestFontSize = 100f;

        public static Vector3 PlayPosition => new(0f, -420f, 0f);

        public static Vector2 PlaySize => new(520f, 170f);
    }

    /// <summary>The statistics page: the figures in two columns, the bests per character and per background, the chart.</summary>
    public static class Statistics
    {
        public static Vector2 FrameSize => new(1000f, 1800f);

        public static Vector3 ClosePosition => new(430f, 830f, 0f);

        public static Vector3 TitlePosition => new(0f, 800f, 0f);

        /// <summary>The first figure's plate (left column, top row); the others follow by the steps below.</summary>
        public static Vector3 FirstFigurePosition => new(-225f, 680f, 0f);

        public static Vector2 FigureStep => new(450f, -128f);

        public static Vector2 FigurePlateSize => new(430f, 116f);

        /// <summary>A figure's value over its name (plate space).</summary>
        public static Vector3 FigureValuePosition => new(0f, 20f, 0f);

        public static Vector2 FigureValueSize => new(400f, 64f);

        public const float FigureValueFontSize = 54f;

        public static Vector3 FigureNamePosition => new(0f, -34f, 0f);

        public static Vector3 CharacterTitlePosition => new(0f, 195f, 0f);

        /// <summary>The row of character pictures, each with its best under it; the tiles are centred on the row.</summary>
        public static Vector3 CharacterRowPosition => new(0f, 95f, 0f);

        public static Vector2 CharacterPictureSize => new(120f, 120f);

        public static Vector3 BackgroundTitlePosition => new(0f, -45f, 0f);

        public static Vector3 BackgroundRowPosition => new(0f, -165f, 0f);

        public static Vector2 BackgroundPictureSize => new(72f, 128f);

        /// <summary>How far apart the tiles' centres are in a row.</summary>
        public const float TileStep = 150f;

        /// <summary>A tile's best under its picture (tile space), below a picture of height h at h / 2 + this.</summary>
        public const float TileScoreGap = 26f;

        public static Vector2 TileScoreSize => new(146f, 44f);

        public const float TileScoreFontSize = 34f;

        public static Vector3 ChartTitlePosition => new(0f, -325f, 0f);

        public static Vector3 ChartPosition => new(0f, -585f, 0f);

        public static Vector2 ChartSize => new(900f, 420f);

        /// <summary>The bars' room inside the chart's plate: their bottom line and their tallest height (chart space).</summary>
        public const float BarsBottom = -180f;

        public const float BarsHeight = 300f;

        public const float BarWidth = 22f;

        /// <summary>A bar of no score still shows this high, so the round is seen.</summary>
        public const float BarMinHeight = 6f;

        public static Vector3 ChartTopPosition => new(-300f, 170f, 0f);

        public static Vector2 ChartTopSize => new(260f, 50f);

        public const float ChartTopFontSize = 34f;

        /// <summary>The bars' gradient, bottom to top; the latest round's bar is gold.</summary>
        public static (Color Bottom, Color Top) BarColors => (new(0.33f, 0.7f, 0.93f), new(0.56f, 0.86f, 0.42f));

        public static (Color Bottom, Color Top) LatestBarColors => (new(0.98f, 0.62f, 0.1f), new(1f, 0.86f, 0.3f));
    }

    /// <summary>The boxes of the pages' kinds of text, so each fits in every language.</summary>
    public static class Texts
    {
        /// <summary>An entry's caption in the lobby; the page titles share its texts, in the larger title box.</summary>
        public static LabelBox EntryCaption => new(new Vector2(300f, 56f), 36f, 22f, false);

        public static LabelBox Rule => new(new Vector2(780f, 190f), 40f, 26f, true);

        /// <summary>A section's caption: today's best, the bests' rows, the chart.</summary>
        public static LabelBox Caption => new(new Vector2(760f, 64f), 44f, 28f, false);

        public static LabelBox Streak => new(new Vector2(540f, 90f), 52f, 30f, false);

        public static LabelBox FigureName => new(new Vector2(410f, 44f), 32f, 20f, false);

        public static LabelBox NoRounds => new(new Vector2(800f, 120f), 38f, 24f, true);

        /// <summary>The box a text code of the daily tower or the statistics is shown in.</summary>
        public static LabelBox BoxFor(string code) => code switch
        {
            "DailyTower" or "Statistics" => EntryCaption,
            "DailyRule" => Rule,
            "DailyStreakDays" => Streak,
            "StatsNoRounds" => NoRounds,
            "DailyBestToday" or "StatsBestByCharacter" or "StatsBestByBackground" or "StatsLastRounds" => Caption,
            _ => FigureName,
        };
    }
}
