namespace Hopstack.Platform;

/// <summary>Inner margins of a layout in whole reference pixels, one per side.</summary>
public readonly record struct Margins(int Left, int Right, int Top, int Bottom)
{
    /// <summary>The same margin on every side.</summary>
    public static Margins All(int margin) => new(margin, margin, margin, margin);
}
