namespace Hopstack.Platform;

/// <summary>A text label drawn inside the object's element rectangle.</summary>
public sealed class TextLabel : Behaviour, IColored
{
    /// <summary>The text; may hold several lines.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>The font size in reference pixels.</summary>
    public float FontSize { get; set; } = 48;

    /// <summary>The colour, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the text sits inside the element.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>Wrap long lines at the element's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>
    /// Best fit: when above 0 (and below <see cref="FontSize"/>), the renderer steps the size down from
    /// <see cref="FontSize"/>, no lower than this, to the largest size at which the text (wrapped, when
    /// <see cref="Wrap"/> is set) fits the element rectangle. 0 draws at <see cref="FontSize"/> whatever the fit.
    /// </summary>
    public float MinFontSize { get; set; }

    /// <summary>Use the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>An outline drawn around the glyphs for legibility over busy backgrounds; alpha 0 draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Counts how often the layout around the label was asked to recompute (switching the label off and on).</summary>
    public int LayoutRefreshes { get; private set; }

    /// <summary>Switches the label off and on again, which makes the layout around it recompute with the new text.</summary>
    public void RefreshLayout()
    {
        SceneObject.SetActive(false);
        SceneObject.SetActive(true);
        LayoutRefreshes++;
    }
}
