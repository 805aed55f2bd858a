/// <summary>
/// Every tuning value and position of the round's screen, named in one place. Canvas units: 1080 × 1920, origin at
/// the centre, y up. Blocks, their start points, the landing point and the lower limit live in the block parent,
/// which sits at the canvas centre.
/// </summary>
public static class RoundValues
{
    /// <summary>The full block size; block pictures are drawn at this size, and its height is the tower's step.</summary>
    public static Vector2 BlockBaseSize => new(640f, 120f);

    /// <summary>The landing point: the newest block's centre, so the tower's top (y −20) is a little below the middle.</summary>
    public static Vector3 BlockSetPos => new(0f, -80f, 0f);

    /// <summary>Where a block starts sliding in from the right: wholly off screen, at the landing height.</summary>
    public static Vector3 BlockCreatePosRight => new(900f, -80f, 0f);

    /// <summary>Where a block starts sliding in from the left.</summary>
    public static Vector3 BlockCreatePosLeft => new(-900f, -80f, 0f);

    /// <summary>The lower limit: the initial tower reaches down to it (below the bottom edge); lower blocks go back to the pool.</summary>
    public static Vector3 BlockReturnPos => new(0f, -1100f, 0f);

    /// <summary>The round ends when the block is at or below this share of the base width.</summary>
    public const float AliveLimit = 0.25f;

    /// <summary>Level added for every block; the speeds rise with the level up to level 550.</summary>
    public const int Increasing = 2;

    /// <summary>Level at the start of a round.</summary>
    public const int BaseLevel = 0;

    /// <summary>Blocks one fever jump adds.</summary>
    public const int FeverBlockCount = 5;

    /// <summary>Every multiple of this many Perfect taps in a row arms a fever jump.</summary>
    public const int FeverComboStack = 5;

    /// <summary>One block in this many, on average, is special.</summary>
    public const int SpecielBlockPercentMax = 10;

    /// <summary>Seconds a field item waits in view.</summary>
    public const float FieldItemDuration = 3f;

    /// <summary>Seconds of play between field items at score 0 (a second more per 1000 score).</summary>
    public const float FieldItemCreateDelay = 12f;

    /// <summary>Seconds of the character's spinning run-in.</summary>
    public const float StartAnimationDuration = 1.2f;

    /// <summary>The field items enter along the top edge and wait below it, in the field item's own space.</summary>
    public static Vector3 FieldItemCreatePosLeft => HazardValues.FieldItemCreatePosLeft;

    /// <inheritdoc cref="FieldItemCreatePosLeft"/>
    public static Vector3 FieldItemCreatePosRight => HazardValues.FieldItemCreatePosRight;

    /// <inheritdoc cref="FieldItemCreatePosLeft"/>
    public static Vector3 FieldItemEndPos => HazardValues.FieldItemEndPos;

    /// <summary>Where the character stands on the newest block, in the character parent (a quarter block below the landing point).</summary>
    public static Vector3 CharacterSetPos => new(0f, 10f, 0f);

    /// <summary>Where the character's run-in starts: off the left edge at standing height.</summary>
    public static Vector3 CharacterStartPos => new(-760f, 10f, 0f);

    /// <summary>Height of a jump above the standing height.</summary>
    public const float JumpMaxRange = 260f;

    /// <summary>The shield bubble around the character: its centre above the feet and its size.</summary>
    public static Vector3 ShieldPosition => new(0f, 100f, 0f);

    /// <inheritdoc cref="ShieldPosition"/>
    public static Vector2 ShieldSize => new(280f, 280f);

    /// <summary>The spinning picture shown while a shield is spent or the block grows.</summary>
    public static Vector2 ItemSpinSize => new(320f, 320f);

    /// <summary>The timing bar's centre.</summary>
    public static Vector3 BarPosition => new(0f, -700f, 0f);

    /// <summary>The bar's frame picture, at its own size.</summary>
    public static Vector2 BarFrameSize => new(920f, 90f);

    /// <summary>Half the marker's travel: the bar's ends sit this far either side of its centre (the zone picture's half width).</summary>
    public const float BarHalfLength = 430f;

    /// <summary>A zone picture at x scale 1 spans the whole travel.</summary>
    public static Vector2 BarZoneSize => new(2f * BarHalfLength, 64f);

    /// <summary>The marker, at its picture's own size.</summary>
    public static Vector2 BarMarkerSize => new(34f, 130f);

    /// <summary>Zone tints: green for Perfect, yellow for Nice.</summary>
    public static Color PerfectZoneColor => new(0.3f, 0.86f, 0.38f, 1f);

    /// <inheritdoc cref="PerfectZoneColor"/>
    public static Color NiceZoneColor => new(1f, 0.84f, 0.25f, 1f);

    /// <summary>The judgement picture's flight: from above the character's head upward.</summary>
    public static Vector3 JudgeStartPos => new(0f, 200f, 0f);

    /// <inheritdoc cref="JudgeStartPos"/>
    public static Vector3 JudgeEndPos => new(0f, 380f, 0f);

    /// <summary>Seconds of the judgement picture's flight.</summary>
    public const float JudgeDuration = 0.8f;

    /// <summary>The flight's ease: a quick rise that settles, so the word can be read.</summary>
    public static Curve JudgeCurve { get; } = new(new Vector2(0f, 0f), new Vector2(0.25f, 0.8f), new Vector2(1f, 1f));

    /// <summary>
    /// The ruler's column near the right edge, clear of the widest tower (half width 320), with its numbers between
    /// its strip and the edge.
    /// </summary>
    public static Vector3 RulerPosition => new(390f, 0f, 0f);

    /// <summary>Where the ruler ends on the canvas: a little under the top controls (the mute and the pause), so its top numbers never show behind them.</summary>
    public static float RulerCeilingY => LayoutValues.Menu.PauseButtonPosition.Y - LayoutValues.Menu.ButtonSize.Y / 2f - 20f;

    /// <summary>The ruler area: as tall as the screen.</summary>
    public static Vector2 RulerAreaSize => new(170f, 1920f);

    /// <summary>One ruler picture: a strip with a major tick every 100 units, drawn at its own size.</summary>
    public static Vector2 RulerTileSize => new(56f, 600f);

    /// <summary>Ruler pictures stacked in one segment.</summary>
    public const int RulerTilesPerSegment = 4;

    /// <summary>A segment's height; two stacked segments, each taller than the area, cover it whatever the scroll.</summary>
    public const float RulerSegmentHeight = 600f * RulerTilesPerSegment;

    /// <summary>Labels on a segment, 100 units apart from its bottom.</summary>
    public const int RulerLabelsPerSegment = 24;

    /// <summary>Units between two labels.</summary>
    public const float RulerLabelStep = 100f;

    /// <summary>Where the bottom segment starts: the tower's top, so its first label (0) marks the starting height.</summary>
    public const float RulerBottomY = -20f;

    /// <summary>
    /// A ruler label: from just right of the strip to the screen's edge, room for five digits at its font size, which
    /// is about 14 pixels of digit in the 540 × 960 window.
    /// </summary>
    public static Vector3 RulerLabelOffset => new(91f, 0f, 0f);

    /// <inheritdoc cref="RulerLabelOffset"/>
    public static Vector2 RulerLabelSize => new(118f, 60f);

    /// <inheritdoc cref="RulerLabelOffset"/>
    public const float RulerLabelFontSize = 40f;

    /// <summary>A ruler label's rim in the art's ink, so the numbers read over any scenery.</summary>
    public static Color RulerLabelOutlineColor => new(0.17f, 0.11f, 0.23f, 0.85f);

    /// <summary>
    /// The large score at the top centre: left of the menu's buttons (which start at x 210), above the item slots
    /// and the field items' resting place, far from the timing bar, even at the top of its pop. Five digits fill
    /// about 315 of its 360 units, six about 380.
    /// </summary>
    public static Vector3 ScoreCounterPosition => new(0f, 840f, 0f);

    /// <inheritdoc cref="ScoreCounterPosition"/>
    public static Vector2 ScoreCounterSize => new(360f, 150f);

    /// <inheritdoc cref="ScoreCounterPosition"/>
    public const float ScoreCounterFontSize = 110f;

    /// <summary>The score's ink: white lettering with the art's dark outline, as on the buttons and badges.</summary>
    public static Color ScoreCounterColor => Color.White;

    /// <inheritdoc cref="ScoreCounterColor"/>
    public static Color ScoreCounterOutlineColor => new(0.17f, 0.11f, 0.23f, 1f);

    /// <summary>Each rise of the score pops the counter from this scale back to 1.</summary>
    public const float ScoreCounterPopScale = 1.15f;

    /// <summary>Seconds of the pop.</summary>
    public const float ScoreCounterPopDuration = 0.2f;

    /// <summary>The floor lines' container: in the character parent's frame, so a line and the character compare directly.</summary>
    public static Vector2 GuidelineContainerSize => new(1080f, 10f);

    /// <summary>
    /// Where the floor lines' container sits in the world: a quarter block below the blocks' centre, where the round
    /// puts the character parent.
    /// </summary>
    public static Vector3 GuidelineContainerPosition => new(0f, -0.25f * BlockBaseSize.Y, 0f);

    /// <summary>The floor lines' heights, their pictures' own (their width comes from the container).</summary>
    public const float GuidelineHeight = 28f;

    /// <inheritdoc cref="GuidelineHeight"/>
    public const float BestGuidelineHeight = 64f;

    /// <summary>The width of the "BEST" tag at the left end of the best line's picture, in its pixels.</summary>
    public const float BestTagWidth = 176f;

    /// <summary>How high the best line's tag may reach on the canvas: no higher than the top controls, so it is never cut by the screen's edge.</summary>
    public static float BestTagCeilingY => LayoutValues.Menu.PauseButtonPosition.Y + LayoutValues.Menu.ButtonSize.Y / 2f;

    /// <summary>A block picture's nine-slice borders (left, bottom, right, top), so a narrow block keeps its round corners.</summary>
    public static Vector4 BlockBorder => new(40f, 0f, 40f, 0f);

    /// <summary>The combo popup's text.</summary>
    public static Vector2 ComboSize => new(300f, 120f);

    /// <inheritdoc cref="ComboSize"/>
    public const float ComboFontSize = 96f;

    /// <inheritdoc cref="ComboSize"/>
    public static Color ComboColor => new(1f, 0.9f, 0.35f, 1f);

    /// <inheritdoc cref="ComboSize"/>
    public static Color ComboOutlineColor => new(0.35f, 0.15f, 0.05f, 1f);

    /// <summary>The bomb's stun bursts about the monster's head, in the climbing creature's own space; they play one after the other.</summary>
    public static IReadOnlyList<Vector3> MonsterStunPositions { get; } = [new(-70f, 120f, 0f), new(0f, 170f, 0f), new(70f, 120f, 0f)];

    /// <summary>The sound of each stun burst.</summary>
    public static IReadOnlyList<string> MonsterStunSounds { get; } = ["Sound/Effect/Stun1", "Sound/Effect/Stun2", "Sound/Effect/Stun3"];
}
