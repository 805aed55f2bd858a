/// <summary>
/// The tuning values and positions of the monster, the warning, the field items, the ring effect and the
/// backgrounds, named in one place. Canvas units: 1080 × 1920, origin at the centre, y up.
/// </summary>
public static class HazardValues
{
    /// <summary>The monster's own object is drawn twice its size (a stun's shake settles back to this scale).</summary>
    public const float MonsterScale = 2f;

    /// <summary>The monster's rest point, in its own (doubled) space: the whole creature (420 tall) hides below the bottom edge.</summary>
    public static Vector3 MonsterStart => new(0f, -700f, 0f);

    /// <summary>The monster's reach point, in its own space: its head then touches the tower's top.</summary>
    public static Vector3 MonsterEnd => new(0f, -230f, 0f);

    /// <summary>Climb speed in canvas units a second, before the level's factor (1 to 1.55).</summary>
    public const float MonsterSpeed = 53f;

    /// <summary>Share of each dropped height the monster is pushed back (in its own space).</summary>
    public const float KnockPercent = 0.2f;

    /// <summary>Straight up.</summary>
    public static Vector2 MonsterDirection => new(0f, 1f);

    /// <summary>The size handed to the knock-back when a shield absorbs the monster; only y counts.</summary>
    public static Vector2 ShieldKnockBack => new(0f, 900f);

    /// <summary>
    /// Seconds of each colour step of the red flash. Each flash takes two steps, so 0.25 s keeps the flash at two a
    /// second, under the limit of three a second for photosensitive players (the step must stay at or above 1/6 s).
    /// </summary>
    public const float FlashColorChange = 0.25f;

    /// <summary>Seconds a bomb stuns the monster.</summary>
    public const float StunDuration = 3f;

    /// <summary>Where the stun stars circle, in the monster's own space (about its head).</summary>
    public static Vector3 StunEffectPosition => new(0f, 190f, 0f);

    /// <summary>The creature's art is drawn at its own size inside the doubled rig.</summary>
    public const float MonsterLookScale = 1f / MonsterScale;

    /// <summary>The monster's looks; one is picked at random per round.</summary>
    public static IReadOnlyList<string> MonsterSkeletons { get; } = ["Spine/Grub/SkeletonData", "Spine/Spiker/SkeletonData"];

    /// <summary>The animation the monster's skeleton loops.</summary>
    public const string MonsterAnimation = "climb";

    /// <summary>Seconds for one pass of a warning stripe's slide.</summary>
    public const float WarningDuration = 2f;

    /// <summary>Seconds of the warning stripes' fade in and out.</summary>
    public const float WarningColorChange = 0.3f;

    /// <summary>Seconds of the music fade-in when the warning theme starts or the earlier music comes back.</summary>
    public const float WarningMusicFade = 0.5f;

    /// <summary>A warning stripe at the band picture's own size: twice the screen's width, its pattern repeating every 540.</summary>
    public static Vector2 WarningBandSize => new(2160f, 150f);

    /// <summary>
    /// The top stripe: it slides right to x = 500, so starting 40 to the left makes each pass exactly one pattern
    /// long and the restart unseen; at either end it still covers the screen's width.
    /// </summary>
    public static Vector3 WarningLeftPosition => new(-40f, 700f, 0f);

    /// <summary>The bottom stripe: the mirror of the top one, sliding left to x = −500.</summary>
    public static Vector3 WarningRightPosition => new(40f, -860f, 0f);

    /// <summary>Left end of the line the field items enter from (above the top edge).</summary>
    public static Vector3 FieldItemCreatePosLeft => new(-300f, 1100f, 0f);

    /// <summary>Right end of that line.</summary>
    public static Vector3 FieldItemCreatePosRight => new(300f, 1100f, 0f);

    /// <summary>Where a field item waits (only its y counts).</summary>
    public static Vector3 FieldItemEndPos => new(0f, 520f, 0f);

    /// <summary>Seconds a field item waits before it drifts away, unless the round sets its own.</summary>
    public const float FieldItemDuration = 2.5f;

    /// <summary>The size of a slot and its button.</summary>
    public static Vector2 ItemSlotSize => new(150f, 150f);

    /// <summary>The size of an item's picture on its slot button.</summary>
    public static Vector2 ItemButtonSize => new(110f, 110f);

    /// <summary>The keys that use the slots' items, top to bottom; each slot shows its digit at its top right corner.</summary>
    public static IReadOnlyList<Key> ItemSlotKeys { get; } = [Key.Digit1, Key.Digit2, Key.Digit3];

    /// <summary>Where a slot's key digit sits, from the slot's centre.</summary>
    public static Vector3 ItemKeyPosition => new(58f, 56f, 0f);

    public static Vector2 ItemKeySize => new(72f, 72f);

    public const float ItemKeyFontSize = 58f;

    /// <summary>The digit's ink and rim: white on a dark rim reads over the slot and over the scenery.</summary>
    public static Color ItemKeyColor => Color.White;

    public static Color ItemKeyOutlineColor => new(0.1f, 0.1f, 0.25f, 1f);

    /// <summary>
    /// The three slots (fever, size up, bomb): a column at the left edge, clear of the ruler on the right, of the
    /// blocks sliding in just under the tower's top and of the line where items wait.
    /// </summary>
    public static IReadOnlyList<Vector3> ItemSlotPositions { get; } = [new(-450f, 420f, 0f), new(-450f, 250f, 0f), new(-450f, 80f, 0f)];

    /// <summary>Rings of the ring effect; a run shows at most this many.</summary>
    public const int RingCount = 8;

    /// <summary>A ring's size before its pop (it grows to twice this).</summary>
    public static Vector2 RingSize => new(300f, 300f);

    /// <summary>The screen-sized layers (sky and the wrapping layer).</summary>
    public static Vector2 ScreenLayerSize => new(1080f, 1920f);

    /// <summary>The far scenery's size and place (resting on the bottom edge).</summary>
    public static Vector2 FarSize => new(1080f, 900f);

    /// <inheritdoc cref="FarSize"/>
    public const float FarY = -510f;

    /// <summary>The near ground's size and place (resting on the bottom edge).</summary>
    public static Vector2 NearSize => new(1080f, 600f);

    /// <inheritdoc cref="NearSize"/>
    public const float NearY = -660f;

    /// <summary>The layers' colour in a wide window's margins: a little darker and cooler, so the canvas stands out.</summary>
    public static Color MarginShade => new(0.7f, 0.72f, 0.8f, 1f);

    /// <summary>Parallax: the sky stands still, the wrapping layer drifts, far scenery lags, the ground moves with the tower.</summary>
    public const float SkyMagnification = 0f;

    /// <inheritdoc cref="SkyMagnification"/>
    public const float TileMagnification = 0.25f;

    /// <inheritdoc cref="SkyMagnification"/>
    public const float FarMagnification = 0.4f;

    /// <inheritdoc cref="SkyMagnification"/>
    public const float DecorMagnification = 0.6f;

    /// <inheritdoc cref="SkyMagnification"/>
    public const float CoinMagnification = 0.35f;

    /// <inheritdoc cref="SkyMagnification"/>
    public const float NearMagnification = 1f;

    /// <summary>Seconds of the sky's fade-in when a background is placed.</summary>
    public const float SkyFade = 0.6f;

    /// <summary>Pictures a background has for its decorations (Decor1, Decor2, ...); each decoration shows one at random.</summary>
    public const int DecorPictureCount = 3;

    /// <summary>The decorations, spread over one wrap period (two screen heights).</summary>
    public static IReadOnlyList<Vector3> DecorPositions { get; } = [new(-330f, 250f, 0f), new(330f, 1530f, 0f), new(-150f, 2810f, 0f)];

    /// <summary>The special background's coins, spread over one wrap period, clear of the tower's column.</summary>
    public static IReadOnlyList<Vector3> CoinPositions { get; } =
        [new(-390f, -150f, 0f), new(370f, 490f, 0f), new(-340f, 1130f, 0f), new(400f, 1770f, 0f), new(-410f, 2410f, 0f), new(330f, 3050f, 0f)];

    /// <summary>Frames in each frame set of a background's frame animations.</summary>
    public const int FramesPerSet = 6;

    /// <summary>The special block's coin burst: where the coins start and end above the block's centre.</summary>
    public static Vector2 BurstStart => new(0f, 40f);

    /// <inheritdoc cref="BurstStart"/>
    public static Vector2 BurstEnd => new(0f, 320f);

    /// <summary>The burst's spread: horizontal range, vertical range and the vertical range's far factor.</summary>
    public const float BurstXRange = 110f;

    /// <inheritdoc cref="BurstXRange"/>
    public const float BurstYRange = 50f;

    /// <inheritdoc cref="BurstXRange"/>
    public const float BurstYRangeMultiple = 2.5f;

    /// <summary>Seconds of the coin flight, and the wait after it before the burst removes itself.</summary>
    public const float BurstDuration = 0.8f;

    /// <inheritdoc cref="BurstDuration"/>
    public const float BurstDestroyDelay = 0.5f;

    /// <summary>Coins of the burst: the sub-coins beside the main one and the low coins that fall short.</summary>
    public const int BurstSubCoins = 4;

    /// <inheritdoc cref="BurstSubCoins"/>
    public static IReadOnlyList<Vector3> BurstLowCoins { get; } = [new(-70f, 40f, 0f), new(70f, 40f, 0f)];

    /// <summary>A burst coin's size.</summary>
    public static Vector2 BurstCoinSize => new(90f, 90f);

    /// <summary>The burst's ease: fast out, settling at the end.</summary>
    public static Curve BurstCurve { get; } = new(new Vector2(0f, 0f), new Vector2(0.45f, 0.85f), new Vector2(1f, 1f));

    /// <summary>The Dusk stars twinkle between full and this alpha, a change every this many seconds.</summary>
    public const float TwinkleAlpha = 0.55f;

    /// <inheritdoc cref="TwinkleAlpha"/>
    public const float TwinkleDuration = 1.6f;

    /// <summary>The birds crossing the Meadow sky, rising to the right: start and end.</summary>
    public static Vector2 DrifterStart => new(-760f, 560f);

    /// <inheritdoc cref="DrifterStart"/>
    public static Vector2 DrifterEnd => new(760f, 700f);

    /// <summary>The snowflake crossing the Frost sky, sinking to the right: start and end.</summary>
    public static Vector2 SnowDrifterStart => new(-760f, 700f);

    /// <inheritdoc cref="SnowDrifterStart"/>
    public static Vector2 SnowDrifterEnd => new(760f, 520f);

    /// <summary>The wrapped sweets crossing the Candy sky, rising to the right above the line where field items wait.</summary>
    public static Vector2 CandyDrifterStart => new(-760f, 680f);

    /// <inheritdoc cref="CandyDrifterStart"/>
    public static Vector2 CandyDrifterEnd => new(760f, 800f);

    /// <summary>Seconds per crossing of a drifter.</summary>
    public const float DrifterDuration = 18f;

    /// <summary>The Candy sky's spinning swirl sweets, spread over one wrap period, clear of the tower's column.</summary>
    public static IReadOnlyList<Vector3> SwirlPositions { get; } =
        [new(-400f, 60f, 0f), new(390f, 700f, 0f), new(-360f, 1380f, 0f), new(410f, 2050f, 0f), new(-420f, 2700f, 0f), new(350f, 3320f, 0f)];

    /// <summary>The swirls' frame sets: red peppermints and purple berry swirls.</summary>
    public static IReadOnlyList<string> SwirlSets { get; } = ["Texture/Background/Candy/Peppermint", "Texture/Background/Candy/Berry"];

    /// <summary>The swirls float a little slower than the special background's coins.</summary>
    public const float SwirlMagnification = 0.3f;

    /// <summary>The special background's coin and gem frame sets.</summary>
    public static IReadOnlyList<string> CoinSets { get; } = ["Texture/Effect/Coin", "Texture/Effect/Gem"];

    /// <summary>
    /// The backgrounds in id order, each with its layers' pictures and its extras. Declared after every value it
    /// names, as static values are set in the order they are written.
    /// </summary>
    public static IReadOnlyList<BackgroundScene> Backgrounds { get; } =
    [
        new() { Name = "Meadow", Tile = "Clouds", Far = "Hills", Near = "Grass", Drifter = (DrifterStart, DrifterEnd) },
        new()
        {
            Name = "Treasure", Tile = "CaveWall", Far = "Crystals", Near = "Rocks", Special = true,
            FramePositions = CoinPositions, FrameSets = CoinSets, FrameMagnification = CoinMagnification,
        },
        new() { Name = "Dusk", Tile = "Stars", Far = "City", Near = "Roofs", Twinkles = true },
        new() { Name = "Frost", Tile = "Snow", Far = "Mountains", Near = "Drifts", Drifter = (SnowDrifterStart, SnowDrifterEnd) },
        new()
        {
            Name = "Candy", Tile = "Cotton", Far = "Scoops", Near = "Frosting", Drifter = (CandyDrifterStart, CandyDrifterEnd),
            FramePositions = SwirlPositions, FrameSets = SwirlSets, FrameMagnification = SwirlMagnification,
        },
    ];
}
