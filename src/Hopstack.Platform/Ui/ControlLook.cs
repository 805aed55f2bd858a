namespace Hopstack.Platform;

/// <summary>
/// How the drawing shows a control's state, the same for every screen: the control under the pointer is drawn a
/// little larger, the one with the keyboard focus inside a ring, and one that is not clickable faded. Lengths are in
/// canvas units.
/// </summary>
public sealed class ControlLook
{
    /// <summary>The scale the hovered control is drawn at, about its pivot (1 draws it as it is).</summary>
    public float HoverScale { get; set; } = 1.08f;

    /// <summary>The focus ring's colour.</summary>
    public Color FocusRingColor { get; set; } = Color.White;

    /// <summary>The thin edge around the focus ring, so it reads on light and dark backgrounds alike.</summary>
    public Color FocusRingEdgeColor { get; set; } = new(0.08f, 0.08f, 0.2f, 0.9f);

    /// <summary>The width of the focus ring.</summary>
    public float FocusRingWidth { get; set; } = 8f;

    /// <summary>The width of the ring's edge, on both sides of the ring.</summary>
    public float FocusRingEdgeWidth { get; set; } = 3f;

    /// <summary>The space between the control's rectangle and the ring.</summary>
    public float FocusRingGap { get; set; } = 8f;

    /// <summary>The opacity an unclickable button and what it holds are drawn with, from 0 to 1 (1 draws it as it is).</summary>
    public float UnclickableOpacity { get; set; } = 0.5f;
}
