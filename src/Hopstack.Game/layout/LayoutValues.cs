/// <summary>
/// The tuning values and positions of the main screen's menu, pause panel and countdown, and what every panel
/// shares, named in one place. Canvas units: 1080 × 1920, origin at the centre, y up.
/// </summary>
public static class LayoutValues
{
    /// <summary>The characters' jump sound titles (each a file under Sound/Jump/).</summary>
    public static IReadOnlyList<string> JumpSoundTitles { get; } = ["Pip", "Hopper", "Mochi", "Bolt", "Nova", "Rex"];

    /// <summary>The dark veil over the round behind the result panel and the pause panel.</summary>
    public static Color ShadeColor => new(0.05f, 0.05f, 0.15f, 0.55f);

    /// <summary>A panel picture's nine-slice borders (left, bottom, right, top), so any panel size keeps its round corners.</summary>
    public static Vector4 PanelBorder => new(60f, 60f, 60f, 60f);

    /// <summary>The looks every button shares: a little larger under the pointer, a gold ring round the focused one.</summary>
    public static class Controls
    {
        public const float HoverScale = 1.1f;

        public static Color FocusRingColor => new(1f, 0.8f, 0.15f, 1f);

        /// <summary>The ring's dark rim, so it reads on the light panels and on the sky alike.</summary>
        public static Color FocusRingEdgeColor => new(0.16f, 0.1f, 0.3f, 1f);

        public const float FocusRingWidth = 10f;

        public const float FocusRingGap = 6f;
    }

    /// <summary>The round's menu at the top right and the pause panel it opens.</summary>
    public static class Menu
    {
        /// <summary>The pause button, in the top right corner.</summary>
        public static Vector3 PauseButtonPosition => new(440f, 860f, 0f);

        /// <summary>The mute button, left of the pause button.</summary>
        public static Vector3 MuteButtonPosition => new(280f, 860f, 0f);

        public static Vector2 ButtonSize => new(140f, 140f);

        /// <summary>The pause panel's frame and its parts: the title, the resume control and under it the mute, settings and exit controls.</summary>
        public static Vector2 PausePanelSize => new(640f, 780f);

        public static Vector3 TitlePosition => new(0f, 280f, 0f);

        public static Vector3 ResumePosition => new(0f, 40f, 0f);

        /// <summary>Width and height of the round resume control.</summary>
        public const float ResumeButtonSize = 260f;

        public static Vector3 PanelMutePosition => new(-190f, -230f, 0f);

        public static Vector3 ExitPosition => new(190f, -230f, 0f);

        /// <summary>Width and height of the panel's mute and exit controls.</summary>
        public const float PanelButtonSize = 160f;
    }

    /// <summary>The countdown over the round when it starts or resumes: a light veil and the big number.</summary>
    public static class Countdown
    {
        public static Color ShadeColor => new(0f, 0f, 0f, 0.35f);

        public static Vector2 NumberSize => new(600f, 400f);

        public const float NumberFontSize = 260f;

        public static Color NumberOutlineColor => new(0.1f, 0.1f, 0.25f, 1f);
    }
}
