/// <summary>
/// The advertising settings of the game (its four ad units, the house network's answer and load time) and the places,
/// sizes and inks of the house advertisements' cards and banner, named in one place. Canvas units (1080 × 1920, origin
/// at the centre, y up); a card's parts are in the card's space.
/// </summary>
public static class AdValues
{
    public const string BannerUnitID = "hopstack-house-banner";
    public const string RewardUnitID = "hopstack-house-rewarded";
    public const string InterstitialUnitID = "hopstack-house-interstitial";
    public const string CloseInterstitialUnitID = "hopstack-house-close-interstitial";

    /// <summary>How the house network answers unless the command line says otherwise (<c>--ads</c>).</summary>
    public const HouseAdFill Fill = HouseAdFill.Fill;

    /// <summary>Seconds a house advertisement takes to load (<c>--ad-delay</c> sets it for a run).</summary>
    public const float LoadDelay = 1.5f;

    /// <summary>Seconds a rewarded card counts down before its reward is earned.</summary>
    public const float RewardSeconds = 5f;

    /// <summary>Seconds before an interstitial card can be closed.</summary>
    public const float InterstitialSeconds = 2f;

    /// <summary>The dark veil over the screen behind a card, over the burst of rays.</summary>
    public static Color ShadeColor => new(0.05f, 0.03f, 0.12f, 0.35f);

    /// <summary>The card: its frame, and its parts in its own space.</summary>
    public static class Card
    {
        public static Vector3 Position => new(0f, 20f, 0f);

        public static Vector2 Size => new(920f, 1460f);

        public static Vector3 TagPosition => new(-330f, 640f, 0f);

        public static Vector2 TagSize => new(160f, 72f);

        public static Vector3 ClosePosition => new(370f, 640f, 0f);

        public const float CloseSize = 120f;

        public static Vector3 HeadlinePosition => new(0f, 500f, 0f);

        public static Vector3 PicturePosition => new(0f, 160f, 0f);

        /// <summary>The box the promoted picture is fitted into: a character's portrait fills it, a background's preview its height.</summary>
        public static Vector2 PictureBox => new(560f, 560f);

        public static Vector3 DetailPosition => new(0f, -215f, 0f);

        public static Vector3 ShopLinePosition => new(0f, -330f, 0f);

        /// <summary>The price under the shop line: a coin and the amount beside it (tag space).</summary>
        public static Vector3 PricePosition => new(0f, -410f, 0f);

        public static Vector3 PriceCoinPosition => new(-70f, 0f, 0f);

        public static Vector2 PriceCoinSize => new(64f, 64f);

        public static Vector3 PriceLabelPosition => new(60f, 0f, 0f);

        public static Vector2 PriceLabelSize => new(200f, 70f);

        public const float PriceFontSize = 52f;

        /// <summary>The count: the round badge with the seconds, and the line beside it.</summary>
        public static Vector3 TimerPosition => new(-300f, -560f, 0f);

        public static Vector2 TimerSize => new(150f, 150f);

        public const float TimerFontSize = 80f;

        public static Vector3 CountdownPosition => new(90f, -560f, 0f);

        /// <summary>The rewarded card's continue control, once the reward is earned, where the count was.</summary>
        public static Vector3 ContinuePosition => new(0f, -620f, 0f);

        public static Vector3 EarnedPosition => new(0f, -500f, 0f);

        /// <summary>The interstitial's continue control, once its count is out: in the middle of the count's row.</summary>
        public static Vector3 InterstitialContinuePosition => new(0f, TimerPosition.Y, 0f);

        public static Color Ink => new(0.3f, 0.2f, 0.52f);

        public static Color TimerInk => new(0.42f, 0.24f, 0.78f);
    }

    /// <summary>The banner strip under the canvas and its parts in its own space.</summary>
    public static class Banner
    {
        /// <summary>The strip's height: a standard banner's shape (320 × 50) across the canvas's width.</summary>
        public const float Height = 160f;

        public static Vector2 Size => new(1080f, Height);

        public static Vector3 TagPosition => new(-465f, 0f, 0f);

        public static Vector2 TagSize => new(120f, 54f);

        /// <summary>The promoted picture, in the strip's lighter well.</summary>
        public static Vector3 PicturePosition => new(-324f, -4f, 0f);

        public static Vector2 PictureBox => new(112f, 112f);

        public static Vector3 LinePosition => new(160f, -4f, 0f);

        /// <summary>Seconds each promoted picture shows before the next.</summary>
        public const float TurnSeconds = 6f;
    }
}
