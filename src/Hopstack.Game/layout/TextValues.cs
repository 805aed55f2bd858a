/// <summary>
/// The label boxes of the front end's texts, one per kind of text, and which kind each text code is. Every text of
/// the table must fit its box in every language at no less than the box's smallest size (a test measures them with
/// the real fonts): a translation that needs more room is shortened, or its kind's box made larger here.
/// </summary>
public static class TextValues
{
    /// <summary>The selection screen's tab titles ("Character", "Background").</summary>
    public static LabelBox TabTitle => new(new Vector2(300f, 90f), 56f, 30f, false);

    /// <summary>The selected character's description.</summary>
    public static LabelBox CharacterDescription => new(new Vector2(900f, 200f), 40f, 26f, true);

    /// <summary>An item tile's description.</summary>
    public static LabelBox ItemDescription => new(new Vector2(280f, 120f), 30f, 18f, true);

    /// <summary>The text on a button ("Start", "Buy", "Close", "OK", "WatchReplay", "Continue").</summary>
    public static LabelBox ButtonText => new(new Vector2(320f, 110f), 52f, 28f, false);

    /// <summary>The heading of a panel or a window ("Items", "Unlock", "Paused"), and the replay's marker ("Replay").</summary>
    public static LabelBox PanelTitle => new(new Vector2(640f, 100f), 60f, 36f, false);

    /// <summary>A popup's message ("GoldLess", "ADPopup"), and any text whose kind is not listed in <see cref="BoxFor"/>.</summary>
    public static LabelBox PopupMessage => new(new Vector2(760f, 260f), 46f, 30f, true);

    /// <summary>A setting's name beside its control ("Music volume", "Pause when the window loses focus"), on up to two lines.</summary>
    public static LabelBox SettingName => new(new Vector2(600f, 120f), 48f, 26f, true);

    /// <summary>The settings' line of controls: how to tap, go back and move with the mouse, the keys and a gamepad.</summary>
    public static LabelBox ControlsLine => new(new Vector2(900f, 200f), 40f, 22f, true);

    /// <summary>A tab of the settings panel ("Sound", "Language", "Display", "Play").</summary>
    public static LabelBox SettingsTab => new(new Vector2(200f, 80f), 44f, 24f, false);

    /// <summary>The value on a setting's control, or beside a slider ("On", "60 FPS", "540 × 960", "80%", "Muted").</summary>
    public static LabelBox SettingValue => new(new Vector2(230f, 86f), 44f, 24f, false);

    /// <summary>A language's title in its own script on the settings' language page (not a text of the table).</summary>
    public static LabelBox LanguageTitle => new(new Vector2(360f, 84f), 48f, 28f, false);

    /// <summary>The lobby's large play control ("Play").</summary>
    public static LabelBox PlayText => new(new Vector2(520f, 150f), 92f, 50f, false);

    /// <summary>The caption of the lobby's best-score badge ("Best").</summary>
    public static LabelBox BadgeCaption => new(new Vector2(360f, 50f), 36f, 22f, false);

    /// <summary>The "Ad" tag on a house advertisement and on the banner.</summary>
    public static LabelBox AdTag => new(new Vector2(110f, 48f), 30f, 16f, false);

    /// <summary>A house advertisement's headline ("A new friend to stack with!").</summary>
    public static LabelBox AdHeadline => new(new Vector2(820f, 120f), 64f, 34f, false);

    /// <summary>A house advertisement's line about the shop ("Unlock it with gold ...").</summary>
    public static LabelBox AdLine => new(new Vector2(820f, 100f), 40f, 24f, true);

    /// <summary>A house advertisement's description of what it promotes: a character's or background's description, within the card's rim.</summary>
    public static LabelBox AdDetail => new(new Vector2(820f, 160f), 40f, 26f, true);

    /// <summary>A house advertisement's count ("Reward in 5 s", "You can close this in 2 s", "Reward earned!").</summary>
    public static LabelBox AdCountdown => new(new Vector2(560f, 110f), 44f, 26f, true);

    /// <summary>The banner's line.</summary>
    public static LabelBox BannerLine => new(new Vector2(700f, 120f), 40f, 22f, true);

    /// <summary>How much larger the front end's texts are with the larger-text setting, where their boxes have room.</summary>
    public const float LargerTextScale = 1.25f;

    /// <summary>The box a text code is shown in: by its code, else by the family its code starts with.</summary>
    public static LabelBox BoxFor(string code) => code switch
    {
        "Character" or "Background" => TabTitle,
        "Start" or "Buy" or "Close" or "OK" or "WatchReplay" or "Continue" => ButtonText,
        "Items" or "Unlock" or "Replay" or "SettingsTitle" or "Paused" => PanelTitle,
        "Play" => PlayText,
        "BestScore" => BadgeCaption,
        "AdTag" => AdTag,
        "AdCharacterTitle" or "AdBackgroundTitle" => AdHeadline,
        "AdShopLine" or "AdOwnedLine" => AdLine,
        "AdRewardIn" or "AdCloseIn" or "AdRewardEarned" => AdCountdown,
        "AdBannerLine" => BannerLine,
        "SettingsSound" or "SettingsLanguage" or "SettingsDisplay" or "SettingsPlay" => SettingsTab,
        "SettingsControls" => TabTitle,
        "SettingsOn" or "SettingsOff" or "SettingsMuted" or "SettingsFrameCapOff" or "SettingsFrameCapValue" or "SettingsWindowSizeValue" or "SettingsPercent" => SettingValue,
        "SettingsControlsLine" => ControlsLine,
        _ when code.StartsWith("Settings", StringComparison.Ordinal) => SettingName,
        _ when code.StartsWith("Daily", StringComparison.Ordinal) || code.StartsWith("Stat", StringComparison.Ordinal) => RecordsValues.Texts.BoxFor(code),
        "GoldLess" or "ADPopup" => PopupMessage,
        _ when code.StartsWith("Character", StringComparison.Ordinal) => CharacterDescription,
        _ when code.StartsWith("Item", StringComparison.Ordinal) => ItemDescription,
        _ => PopupMessage,
    };

    /// <summary>The text sheet (the host's --text-sheet), a checking screen.</summary>
    public static class Sheet
    {
        public static Color Backdrop => new(0.16f, 0.2f, 0.3f, 1f);

        /// <summary>The fill of a text's box, so its edges show.</summary>
        public static Color BoxColor => new(0.27f, 0.33f, 0.47f, 1f);

        public static Color TextColor => Color.White;

        public const float Margin = 30f;

        public const float Gap = 14f;

        /// <summary>The title and the language number under it.</summary>
        public const float TitleHeight = 150f;

        public const float TitleFontSize = 96f;

        public const float CodeFontSize = 28f;

        /// <summary>A one-line label's height, in font sizes.</summary>
        public const float LineBox = 1.2f;

        /// <summary>The widest row the sheet tries, in screen widths (it shrinks to fit), so boxes can pack side by side.</summary>
        public const float WidestRow = 2.5f;

        /// <summary>The step between the row widths the sheet tries, in reference pixels.</summary>
        public const float RowWidthStep = 20f;
    }
}
