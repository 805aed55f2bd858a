namespace Hopstack.Platform;

/// <summary>
/// A text to draw: the string and its style, laid out inside the element rectangle (<see cref="RectMin"/>,
/// <see cref="RectSize"/> in the object's own space, y up) and placed on the canvas by <see cref="World"/>.
/// Colours are premultiplied by their alpha.
/// </summary>
public struct DrawText
{
    /// <summary>The text; may hold several lines.</summary>
    public string Text { get; set; }

    /// <summary>The font size in reference pixels.</summary>
    public float FontSize { get; set; }

    /// <summary>The colour, premultiplied.</summary>
    public Color Color { get; set; }

    /// <summary>The outline colour, premultiplied; alpha 0 draws no outline.</summary>
    public Color OutlineColor { get; set; }

    /// <summary>Where the text sits inside the rectangle.</summary>
    public TextAlignment Alignment { get; set; }

    /// <summary>Wrap long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; }

    /// <summary>The smallest size best fit may step down to, in reference pixels; 0 draws at <see cref="FontSize"/>.</summary>
    public float MinFontSize { get; set; }

    /// <summary>Use the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>The lower-left corner of the element rectangle in the object's own space.</summary>
    public Vector2 RectMin { get; set; }

    /// <summary>The element rectangle's size.</summary>
    public Vector2 RectSize { get; set; }

    /// <summary>The object's transform to the canvas.</summary>
    public Matrix3x2 World { get; set; }
}
