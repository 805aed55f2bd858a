/// <summary>The game's shared vocabulary: resource paths, durations, event names, separators, storage keys, ids and values.</summary>
public static class Common
{
    private static readonly Color colorAlpha = new(1f, 1f, 1f, 0f);

    /// <summary>Transparent white, the start or end colour of fades.</summary>
    public static Color ColorAlpha => colorAlpha;

    /// <summary>The colour with <paramref name="baseColor"/>'s red, green and blue and alpha 0.</summary>
    public static Color HasColorAlpha(Color baseColor) => baseColor.WithAlpha(0f);

    /// <summary>The colour with <paramref name="baseColor"/>'s red, green and blue and alpha 0.5.</summary>
    public static Color HasColorHalf(Color baseColor) => baseColor.WithAlpha(0.5f);

    /// <summary>The colour with <paramref name="baseColor"/>'s red, green and blue and alpha 1.</summary>
    public static Color HasColorNormal(Color baseColor) => baseColor.WithAlpha(1f);

    /// <summary>
    /// Has a point moving along <paramref name="direction"/> gone past <paramref name="endPos"/>? The scrolling
    /// layers, which move straight down with the same x as their end, stop through the second half's comparison of
    /// the point's y with the end's x. Comparisons are strict; a zero direction component counts for both signs.
    /// </summary>
    public static bool CheckOverPosition(Vector2 direction, Vector2 pos, Vector2 endPos)
    {
        if (direction.X >= 0 &&
            ((pos.Y > endPos.Y && pos.X > endPos.X && direction.Y >= 0) ||
             (pos.Y < endPos.Y && pos.X > endPos.X && direction.Y <= 0)))
        {
            return true;
        }

        return direction.X <= 0 &&
            ((pos.Y > endPos.Y && pos.Y < endPos.X && direction.Y >= 0) ||
             (pos.Y < endPos.Y && pos.Y < endPos.X && direction.Y <= 0));
    }

    /// <summary>Resource path prefixes and suffixes, joined with a name or an id.</summary>
    public static class Path
    {
        public const string BlockSprite = "Texture/Block/";
        public const string BackgroundSprite = "Texture/Background/Sprite/";
        public const string BackgroundObject = "Prefabs/Background/";
        public const string CharacterSprite = "Texture/Character/Sprite/";
        public const string SpineData = "Spine/";
        public const string SkeletonData = "/SkeletonData";
    }

    /// <summary>Animation durations in seconds.</summary>
    public static class Duration
    {
        public const float BlockPumping = 0.7f;
        public const float BlockGoDown = 0.45f;
        public const float CharacterGroundMove = 0.45f;
        public const float CharacterJump = 0.7f;
        public const float CharacterFlightTime = 0.5f;
        public const float CreateBlockMove = 1.2f;
        public const float ShieldEffect = 1.5f;
        public const float MultipleSpriteDuration = 0.15f;
    }

    /// <summary>Eases shared by several moves.</summary>
    public static class Ease
    {
        public const Hopstack.Platform.Ease ObjectMove = Hopstack.Platform.Ease.Linear;
    }

    /// <summary>Analytics event names.</summary>
    public static class EventLog
    {
        public const string StartGame = "Game_start";
        public const string AdsView = "Ads_view";
        public const string AdsClose = "Ads_close";
        public const string ItemBuyIDFormat = "Item_buy_id_{0}";
        public const string SpecialStart = "Bonus_game_start";
    }

    /// <summary>Separator characters inside table strings.</summary>
    public static class SplitWord
    {
        public const char JsonSprite = ',';
        public const char JsonColor = '_';
        public const char JsonColors = '|';
        public const char IDs = ',';
        public const char Values = '_';
    }

    /// <summary>Storage keys.</summary>
    public static class String
    {
        public const string StartOnlineInit = "Start Init";
        public const string RewardBestScoreSave = "Reward bast score : save";
        public const string GoldSave = "Gold : save";
        public const string SoundSettingSave = "Sound setting : save";
        public const string TutorialSave = "Tutorial : save";
        public const string AbleCountUpdate = "Able count update : day";
        public const string FullscreenSave = "Fullscreen : save";

        /// <summary>The windowed size the player left the window at, "WIDTHxHEIGHT" in pixels; empty or absent: the default size.</summary>
        public const string WindowSizeSave = "Window size : save";

        /// <summary>Where the player left the window, "X,Y" in desktop pixels; empty or absent: centred.</summary>
        public const string WindowPositionSave = "Window position : save";
        public const string VSyncSave = "VSync : save";

        /// <summary>The frame-rate cap in frames a second; 0: no cap beyond the display's.</summary>
        public const string FrameCapSave = "Frame cap : save";
        public const string PauseOnFocusLossSave = "Pause on focus loss : save";
        public const string ReducedMotionSave = "Reduced motion : save";
        public const string HighContrastJudgementSave = "High contrast judgement : save";
        public const string LargerTextSave = "Larger text : save";

        /// <summary>1 while the start events may go to the analytics service (the default), 0 once the player turned them off.</summary>
        public const string AnalyticsSave = "Analytics : save";

        /// <summary>Storage key patterns; {0} is the decimal id.</summary>
        public static class Format
        {
            public const string CharacterSlotSelected = "Character slot selected id is {0}";
            public const string CharacterSlotLocked = "Character slot lock id is {0}";
            public const string BackgroundSlotSelected = "Background slot selected id is {0}";
            public const string BackgroundSlotLocked = "Background slot lock id is {0}";
            public const string AbleCountSelected = "Able count selected id is {0}";

            /// <summary>1 while the pre-game item with this id is picked (and paid for), else 0; kept across runs.</summary>
            public const string ItemSlotSelected = "Item slot selected id is {0}";
        }
    }

    /// <summary>Item and record ids.</summary>
    public static class ID
    {
        public const int BlockSizeUp = 0;
        public const int SpecialJump = 1;
        public const int Shield = 2;
        public const int BaseCharacterID = 0;
        public const int BaseBackgroundID = 0;
        public const int SpecialBackgroundID = 1;
    }

    /// <summary>Numeric conventions.</summary>
    public static class Value
    {
        public const int SpecialBackgroundCount = 5;
        public const int True = 1;
        public const int False = 0;
        public const int NoneUse = -1;
        public const int FloorUnit = 2500;
        public const int FloorOffset = -300;
    }

    /// <summary>Animation names as the skeleton files spell them.</summary>
    public static class AnimationString
    {
        public const string Idle = "idle";
        public const string Jump = "jump";
    }
}
