namespace Hopstack.Platform;

/// <summary>
/// Marks an object whose pictures continue into the window's margins beside the canvas (a landscape or full-screen
/// window), so that the margins show the scene's backdrop widened rather than flat bars. The object and all it holds
/// are drawn again there, mirrored at the canvas's edge so that each picture meets its own edge seamlessly, and
/// repeated outward, each copy mirrored again, as far as the margin reaches; or, with <see cref="StretchEdge"/>, each
/// picture's line of pixels along the canvas's edge is drawn out across the margin (see
/// <see cref="DrawListBuilder.BuildMargin"/>). Texts are not repeated.
/// </summary>
public sealed class MarginFill : Behaviour
{
    /// <summary>
    /// Draw each picture's edge out across the margin instead of mirroring it: for a picture such as a sky, whose
    /// gradient should go on while what it holds (a sun) should not appear again. Its quads must reach the canvas's edge.
    /// </summary>
    public bool StretchEdge { get; set; }

    /// <summary>Multiplies the colours of the copies (alpha aside), so the canvas stands out from its margins; white leaves them as they are.</summary>
    public Color Shade { get; set; } = Color.White;
}
