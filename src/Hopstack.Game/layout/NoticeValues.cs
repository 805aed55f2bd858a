/// <summary>
/// The notice line above everything: a panel across the upper screen, under the menu buttons, with its text and a
/// close control at its right. Canvas units: 1080 × 1920, origin at the centre, y up.
/// </summary>
public static class NoticeValues
{
    public static Vector3 PanelPosition => new(0f, 620f, 0f);

    public static Vector2 PanelSize => new(1000f, 300f);

    /// <summary>The text's box inside the panel: the panel's width less the close control and the borders.</summary>
    public static Vector3 TextPosition => new(-60f, 0f, 0f);

    public static Vector2 TextSize => new(780f, 230f);

    public const float FontSize = 40f;

    public static Color TextColor => new(0.16f, 0.12f, 0.3f, 1f);

    public static Vector3 ClosePosition => new(410f, 0f, 0f);

    public static Vector2 CloseSize => new(120f, 120f);
}
