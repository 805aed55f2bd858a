/// <summary>
/// The places, sizes and inks of the selection screen, its item shop, buy window and popup, named in one place.
/// Canvas units (1080 × 1920, origin at the centre, y up); a group's positions are in its own parent's space where
/// it says so.
/// </summary>
public static class SelectionValues
{
    /// <summary>The inks of the screen's texts; their boxes are the front end's own (<see cref="TextValues"/>).</summary>
    public static class Texts
    {
        /// <summary>Light captions on coloured plates get this dark rim.</summary>
        public static Color CaptionOutline => new(0.17f, 0.11f, 0.23f);

        /// <summary>Dark ink for texts on the light cards.</summary>
        public static Color Ink => new(0.22f, 0.16f, 0.4f);
    }

    /// <summary>The gold counter at the top left: the badge, its coin and the amount beside it (badge space).</summary>
    public static class GoldCounter
    {
        public static Vector3 Position => new(-300f, 870f, 0f);

        public static Vector2 Size => new(400f, 120f);

        public static Vector3 CoinPosition => new(-138f, 4f, 0f);

        public static Vector2 CoinSize => new(84f, 84f);

        public static Vector3 LabelPosition => new(40f, 2f, 0f);

        public static Vector2 LabelSize => new(260f, 90f);

        public const float FontSize = 56f;

        public static Color Color => new(1f, 0.88f, 0.42f);
    }

    /// <summary>The back button to the lobby, in the top right corner across from the gold counter.</summary>
    public static class BackButton
    {
        public static Vector3 Position => new(440f, 870f, 0f);

        /// <summary>Width and height of the round button.</summary>
        public const float Size = 130f;
    }

    /// <summary>The two tab buttons under the gold counter; the open page's tab is raised to 1.2 by the screen.</summary>
    public static class Tabs
    {
        public static Vector3 CharacterPosition => new(-200f, 735f, 0f);

        public static Vector3 BackgroundPosition => new(200f, 735f, 0f);

        public static Vector2 Size => new(360f, 120f);
    }

    /// <summary>The character page: the stage with the character idling on its pedestal and the description (stage space).</summary>
    public static class CharacterStage
    {
        public static Vector3 Position => new(0f, 380f, 0f);

        public static Vector2 Size => new(1000f, 560f);

        public static Vector3 PedestalPosition => new(0f, -65f, 0f);

        public static Vector2 PedestalSize => new(380f, 110f);

        /// <summary>Where the character's feet stand, and its scale there.</summary>
        public static Vector3 FeetPosition => new(0f, -50f, 0f);

        public const float CharacterScale = 1.5f;

        /// <summary>The character's picture, shown only when its skeleton cannot be loaded.</summary>
        public static Vector3 PicturePosition => new(0f, 110f, 0f);

        public static Vector2 PictureSize => new(280f, 280f);

        public static Vector3 DescriptionPosition => new(0f, -180f, 0f);
    }

    /// <summary>
    /// A page's slot container: its top edge sits here and it grows down (characters) or out to both sides
    /// (backgrounds) by the slot count.
    /// </summary>
    public static class SlotLists
    {
        public static Vector3 CharacterTop => new(0f, 80f, 0f);

        public static Vector3 BackgroundTop => new(0f, 40f, 0f);

        /// <summary>The character grid: three columns of tiles.</summary>
        public static Vector2 CharacterCell => new(300f, 200f);

        public static Vector2 CharacterSpacing => new(30f, 20f);

        public static Margins CharacterPadding => Margins.All(20);

        public const int CharacterColumns = 3;

        /// <summary>The width the character container keeps.</summary>
        public const float CharacterListWidth = 1000f;

        /// <summary>The background strip: one row of portrait tiles.</summary>
        public static Vector2 BackgroundCell => new(180f, 320f);

        public static Vector2 BackgroundSpacing => new(10f, 0f);

        public static Margins BackgroundPadding => new(10, 10, 20, 20);

        /// <summary>The height the background container keeps.</summary>
        public const float BackgroundListHeight = 360f;
    }

    /// <summary>The background page's preview: the selected background in a frame above the strip.</summary>
    public static class BackgroundPreview
    {
        public static Vector3 Position => new(0f, 360f, 0f);

        /// <summary>The picture in the background's own proportions, 9 × 16.</summary>
        public static Vector2 PictureSize => new(306f, 544f);

        public static Vector2 FrameSize => new(346f, 584f);
    }

    /// <summary>A tile's pieces in the tile's own space: picture, markers, lock, price and, for backgrounds, the count badge.</summary>
    public static class Tiles
    {
        /// <summary>Nine-slice borders of the tile picture and its markers.</summary>
        public static Vector4 Border => new(56f, 56f, 56f, 56f);

        public static Vector2 CharacterPictureSize => new(176f, 176f);

        public static Vector2 BackgroundPictureSize => new(148f, 263f);

        /// <summary>The tick of the selected tile at a top corner (left on background tiles, where the count sits right).</summary>
        public static Vector3 CharacterCheckPosition => new(118f, 66f, 0f);

        public static Vector3 BackgroundCheckPosition => new(-58f, 128f, 0f);

        public static Vector2 CheckSize => new(64f, 64f);

        public static Vector3 LockPosition => new(0f, 22f, 0f);

        public static Vector2 LockSize => new(88f, 88f);

        /// <summary>The price row under the lock: a coin and the amount.</summary>
        public static Vector3 PricePosition => new(0f, -48f, 0f);

        public static Vector3 PriceCoinPosition => new(-58f, 0f, 0f);

        public static Vector2 PriceCoinSize => new(44f, 44f);

        public static Vector3 PriceLabelPosition => new(22f, 0f, 0f);

        public static Vector2 PriceLabelSize => new(120f, 50f);

        public const float PriceFontSize = 36f;

        public static Vector3 CountPosition => new(62f, 130f, 0f);

        public static Vector2 CountSize => new(72f, 72f);

        public const float CountFontSize = 40f;
    }

    /// <summary>The item shop: its heading and three tiles in a row (tile space below the positions).</summary>
    public static class Items
    {
        public static Vector3 HeadingPosition => new(0f, -408f, 0f);

        public static IReadOnlyList<Vector3> TilePositions { get; } = [new(-345f, -610f, 0f), new(0f, -610f, 0f), new(345f, -610f, 0f)];

        public static Vector2 TileSize => new(320f, 300f);

        public static Vector3 IconPosition => new(0f, 72f, 0f);

        public static Vector2 IconSize => new(130f, 130f);

        public static Vector3 TextPosition => new(0f, -44f, 0f);

        public static Vector3 PricePosition => new(0f, -122f, 0f);

        public static Vector3 PriceCoinPosition => new(-44f, 0f, 0f);

        public static Vector2 PriceCoinSize => new(42f, 42f);

        public static Vector3 PriceLabelPosition => new(30f, 0f, 0f);

        public static Vector2 PriceLabelSize => new(110f, 48f);

        public const float PriceFontSize = 36f;

        /// <summary>Block size-up: the block grows by this factor when the start sequence ends.</summary>
        public const float BlockSizeUpValue = 1.3f;

        public const int BlockSizeUpPrice = 150;

        /// <summary>Super jump: seconds of climbing that open the round.</summary>
        public const float SuperJumpValue = 3f;

        public const int SuperJumpPrice = 250;

        /// <summary>Shields: how many the character starts with.</summary>
        public const float ShieldValue = 2f;

        public const int ShieldPrice = 350;
    }

    /// <summary>The start button at the foot of the screen.</summary>
    public static class StartButton
    {
        public static Vector3 Position => new(0f, -855f, 0f);

        public static Vector2 Size => new(500f, 170f);
    }

    /// <summary>The buy window: its frame, title ribbon, picture, price and the close and buy buttons (frame space).</summary>
    public static class BuyWindow
    {
        public static Vector2 Size => new(860f, 1360f);

        public static Vector3 RibbonPosition => new(0f, 640f, 0f);

        public static Vector2 RibbonSize => new(640f, 140f);

        public static Vector3 TitlePosition => new(0f, 8f, 0f);

        /// <summary>The centre of the offered picture, shown at its own size times the screen's magnification.</summary>
        public static Vector3 PicturePosition => new(0f, 90f, 0f);

        public static Vector3 PricePosition => new(0f, -395f, 0f);

        public static Vector3 PriceCoinPosition => new(-80f, 0f, 0f);

        public static Vector2 PriceCoinSize => new(80f, 80f);

        public static Vector3 PriceLabelPosition => new(80f, 0f, 0f);

        public static Vector2 PriceLabelSize => new(260f, 100f);

        public const float PriceFontSize = 72f;

        public static Vector3 ClosePosition => new(-195f, -555f, 0f);

        public static Vector3 BuyPosition => new(195f, -555f, 0f);
    }

    /// <summary>The popup: its frame, the message and the close and OK buttons (frame space).</summary>
    public static class Popup
    {
        public static Vector2 Size => new(840f, 580f);

        public static Vector3 NoticePosition => new(0f, 80f, 0f);

        public static Vector3 ClosePosition => new(-195f, -175f, 0f);

        public static Vector3 OkPosition => new(195f, -175f, 0f);
    }

    /// <summary>A pill button's size (its picture's own) and the nine-slice borders that let it stretch sideways.</summary>
    public static class Pill
    {
        public static Vector2 Size => new(360f, 130f);

        public static Vector4 Border => new(64f, 0f, 64f, 0f);

        /// <summary>The caption sits a little above the pill's middle, on its face rather than its lip.</summary>
        public static Vector3 CaptionPosition => new(0f, 5f, 0f);
    }
}
