namespace Hopstack.Platform;

/// <summary>A two-colour gradient over the image element on the same object; it multiplies the image's tint per corner.</summary>
public sealed class UiGradient : Behaviour
{
    /// <summary>The colour at the start edge.</summary>
    public Color Color1 { get; set; } = Color.White;

    /// <summary>The colour at the end edge.</summary>
    public Color Color2 { get; set; } = Color.White;

    /// <summary>The direction the gradient runs.</summary>
    public GradientDirection Direction { get; set; } = GradientDirection.BottomToTop;

    /// <summary>
    /// The four corner colours in the order bottom-left, bottom-right, top-right, top-left, each the tint times
    /// the gradient colour at that corner. Alphas above 1 draw as fully opaque.
    /// </summary>
    public void CornerColors(Color tint, Span<Color> corners)
    {
        var first = Clamp(tint * Color1);
        var second = Clamp(tint * Color2);
        if (Direction == GradientDirection.BottomToTop)
        {
            corners[0] = first;
            corners[1] = first;
            corners[2] = second;
            corners[3] = second;
        }
        else
        {
            corners[0] = first;
            corners[1] = second;
            corners[2] = second;
            corners[3] = first;
        }
    }

    private static Color Clamp(Color c) => new(Math.Clamp(c.R, 0, 1), Math.Clamp(c.G, 0, 1), Math.Clamp(c.B, 0, 1), Math.Clamp(c.A, 0, 1));
}
