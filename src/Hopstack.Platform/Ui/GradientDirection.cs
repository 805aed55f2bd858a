namespace Hopstack.Platform;

/// <summary>Which way a two-colour gradient runs over its image.</summary>
public enum GradientDirection
{
    /// <summary>The first colour at the bottom edge, the second at the top.</summary>
    BottomToTop,

    /// <summary>The first colour at the left edge, the second at the right.</summary>
    LeftToRight,
}
