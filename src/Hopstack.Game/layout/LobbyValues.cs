/// <summary>
/// The places, sizes, inks and times of the loading screen and the lobby, named in one place. Canvas units
/// (1080 × 1920, origin at the centre, y up); a group's positions are in its own parent's space where it says so.
/// </summary>
public static class LobbyValues
{
    /// <summary>The game's home page, which the lobby's link control opens.</summary>
    public const string HomePage = "https://hopstack.example/";

    /// <summary>The meadow the lobby and the loading screen stand in: its layers drawn whole, as the round starts.</summary>
    public static class Scenery
    {
        /// <summary>The far hills' picture, its bottom 260 above the screen's bottom.</summary>
        public static Vector3 HillsPosition => new(0f, -250f, 0f);

        public static Vector2 HillsSize => new(1080f, 900f);

        /// <summary>The near grass, its bottom on the screen's bottom.</summary>
        public static Vector3 GrassPosition => new(0f, -660f, 0f);

        public static Vector2 GrassSize => new(1080f, 600f);
    }

    /// <summary>The loading screen: the logo and the progress bar under it.</summary>
    public static class Loading
    {
        /// <summary>Seconds the loading screen shows at least, unless a tap skips the wait.</summary>
        public const float Delay = 1.2f;

        public static Vector3 LogoPosition => new(0f, 260f, 0f);

        public static Vector2 LogoSize => new(900f, 360f);

        public static Vector3 BarPosition => new(0f, -260f, 0f);

        public static Vector2 BarSize => new(700f, 76f);

        /// <summary>The fill's inset from the track's edges.</summary>
        public const float FillInset = 12f;

        /// <summary>The fill's width before anything has loaded: its two round ends.</summary>
        public const float FillMinWidth = 64f;

        /// <summary>The bar pictures' round ends (left, bottom, right, top nine-slice borders).</summary>
        public static Vector4 BarBorder => new(32f, 0f, 32f, 0f);
    }

    /// <summary>The lobby's title, best-score badge, character and controls.</summary>
    public static class Lobby
    {
        public static Vector3 LogoPosition => new(0f, 560f, 0f);

        public static Vector2 LogoSize => new(900f, 360f);

        /// <summary>The best-score badge under the logo: its plate, the trophy and the score (badge space).</summary>
        public static Vector3 BadgePosition => new(0f, 300f, 0f);

        public static Vector2 BadgeSize => new(560f, 130f);

        public static Vector3 TrophyPosition => new(-200f, 6f, 0f);

        public static Vector2 TrophySize => new(110f, 110f);

        /// <summary>The badge's caption ("Best") above the score, and the score, right of the trophy.</summary>
        public static Vector3 BestPosition => new(60f, 34f, 0f);

        public static Vector3 ScorePosition => new(60f, -22f, 0f);

        public static Vector2 ScoreSize => new(360f, 70f);

        public const float ScoreFontSize = 60f;

        public static Color ScoreColor => new(1f, 0.88f, 0.42f);

        /// <summary>The tower the character idles on: three blocks, widest at the bottom, standing on the meadow's ground (536 under the canvas's middle).</summary>
        public static IReadOnlyList<Vector3> BlockPositions { get; } = [new(0f, -481f, 0f), new(0f, -371f, 0f), new(0f, -261f, 0f)];

        public static IReadOnlyList<Vector2> BlockSizes { get; } = [new(560f, 110f), new(480f, 110f), new(400f, 110f)];

        /// <summary>Each block's gradient, bottom to top: the meadow's greens and blues.</summary>
        public static IReadOnlyList<(Color Left, Color Right)> BlockColors { get; } =
            [(new(0.56f, 0.86f, 0.42f), new(0.33f, 0.7f, 0.93f)), (new(0.45f, 0.8f, 0.55f), new(0.4f, 0.62f, 0.95f)), (new(0.62f, 0.9f, 0.45f), new(0.36f, 0.74f, 0.9f))];

        /// <summary>The block pictures' round ends (left, bottom, right, top nine-slice borders).</summary>
        public static Vector4 BlockBorder => new(40f, 0f, 40f, 0f);

        /// <summary>Where the character's feet stand (on the top block) and its scale there.</summary>
        public static Vector3 CharacterPosition => new(0f, -206f, 0f);

        public const float CharacterScale = 1.6f;

        /// <summary>The large play control.</summary>
        public static Vector3 PlayPosition => new(0f, -700f, 0f);

        public static Vector2 PlaySize => new(640f, 200f);

        /// <summary>The mute control in the top right corner; left of it the corner is kept for the settings entry.</summary>
        public static Vector3 MutePosition => new(440f, 860f, 0f);

        public static Vector2 ButtonSize => new(140f, 140f);

        /// <summary>The places kept for the entries other layouts build, each a slot of <see cref="ButtonSize"/>: the settings left of the mute control, the daily tower and the statistics either side of the tower.</summary>
        public static Vector3 SettingsSlotPosition => new(280f, 860f, 0f);

        public static Vector3 DailyTowerSlotPosition => new(-390f, -280f, 0f);

        public static Vector3 StatisticsSlotPosition => new(390f, -280f, 0f);

        /// <summary>The gold counter in the top left corner, as on the selection screen.</summary>
        public static Vector3 GoldPosition => new(-300f, 860f, 0f);

        /// <summary>The link to the game's home page, in the bottom left corner.</summary>
        public static Vector3 LinkPosition => new(-450f, -870f, 0f);

        public static Vector2 LinkSize => new(110f, 110f);

        /// <summary>The version line in the bottom right corner.</summary>
        public static Vector3 VersionPosition => new(330f, -890f, 0f);

        public static Vector2 VersionSize => new(380f, 60f);

        public const float VersionFontSize = 32f;

        public static Color VersionColor => new(1f, 1f, 1f, 0.85f);
    }
}
