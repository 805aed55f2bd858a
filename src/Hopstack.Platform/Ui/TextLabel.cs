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
