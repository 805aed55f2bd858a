/// <summary>
/// The places, sizes and inks of the settings panel, named in one place. Canvas units (1080 × 1920, origin at the
/// centre, y up); the panel's parts are in its frame's space, a page's rows in the page's (the frame's middle).
/// </summary>
public static class SettingsValues
{
    /// <summary>The entry on the pause panel, between its mute and exit controls.</summary>
    public static Vector3 PauseEntryPosition => new(0f, -230f, 0f);

    /// <summary>The framed panel over the whole canvas and its heading, tabs, controls line and close control.</summary>
    public static class Frame
    {
        public static Vector2 Size => new(1000f, 1720f);

        public static Vector3 TitlePosition => new(0f, 775f, 0f);

        /// <summary>The four tabs (sound, language, display, play) in a row under the heading.</summary>
        public static IReadOnlyList<Vector3> TabPositions { get; } = [new(-345f, 650f, 0f), new(-115f, 650f, 0f), new(115f, 650f, 0f), new(345f, 650f, 0f)];

        public static Vector2 TabSize => new(226f, 100f);

        /// <summary>The tabs of the pages not shown are dimmed to this.</summary>
        public static Color TabIdle => new(0.55f, 0.58f, 0.72f, 1f);

        public static Vector3 ControlsTitlePosition => new(0f, -445f, 0f);

        public static Vector3 ControlsLinePosition => new(0f, -590f, 0f);

        public static Vector3 ClosePosition => new(0f, -775f, 0f);

        public static Vector2 CloseSize => new(360f, 120f);
    }

    /// <summary>A row of a page: a setting's name on the left and its control on the right.</summary>
    public static class Row
    {
        /// <summary>The rows' middles from the top of the page down.</summary>
        public static IReadOnlyList<float> Heights { get; } = [455f, 300f, 145f, -10f];

        public const float NameX = -150f;

        public const float ControlX = 300f;

        public static Vector2 ControlSize => new(280f, 110f);
    }

    /// <summary>The sound page: each channel's name over its mute control, slider and value.</summary>
    public static class Sound
    {
        /// <summary>Each channel's name (its row's top line) and its slider row under it.</summary>
        public static IReadOnlyList<(float Name, float Slider)> Heights { get; } = [(475f, 350f), (175f, 50f)];

        public const float NameX = -150f;

        public const float MuteX = -380f;

        public const float MuteSize = 120f;

        /// <summary>The slider's middle and the area a press on it takes, larger than its groove.</summary>
        public const float SliderX = -40f;

        public static Vector2 SliderSize => new(520f, 120f);

        public static Vector2 TrackSize => new(480f, 64f);

        /// <summary>The fill's inset from the groove's edges, and its width at 0 (its two round ends).</summary>
        public const float FillInset = 10f;

        public const float FillMinWidth = 44f;

        public static Vector2 KnobSize => new(96f, 96f);

        public const float ValueX = 330f;

        /// <summary>The step Left and Right move a slider, 0 to 1.</summary>
        public const float Step = 0.05f;

        /// <summary>Seconds without a step before a slider moved by the keys plays its preview, as a drag does on release.</summary>
        public const float PreviewDelay = 0.35f;

        /// <summary>A muted channel's slider is drawn this faded.</summary>
        public const float MutedOpacity = 0.45f;
    }

    /// <summary>The language page: the titles in two columns, in the text table's order.</summary>
    public static class Languages
    {
        public static IReadOnlyList<float> Columns { get; } = [-225f, 225f];

        public const float TopRow = 480f;

        public const float RowStep = 130f;

        public static Vector2 TitleSize => new(420f, 110f);
    }

    /// <summary>The window sizes the window-size choice steps through, all of the canvas's shape, in pixels.</summary>
    public static IReadOnlyList<(int Width, int Height)> WindowSizes { get; } = [(360, 640), (450, 800), (540, 960), (630, 1120), (720, 1280), (810, 1440), (900, 1600), (1080, 1920)];

    /// <summary>The size the window-size choice shows where no window tells its own (a run without a window).</summary>
    public static (int Width, int Height) ShownWindowSize => (540, 960);

    /// <summary>Dark ink for the names on the light panel.</summary>
    public static Color NameInk => new(0.22f, 0.16f, 0.4f);
}
