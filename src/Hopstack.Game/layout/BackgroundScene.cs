/// <summary>
/// One background scene as <see cref="BackgroundLayout"/> builds it, named in <see cref="HazardValues.Backgrounds"/>:
/// the template's name (also its picture folder under "Texture/Background/"), the pictures of its wrapping, far and
/// near layers, and the extras only some scenes carry. The extras that are left out default to nothing.
/// </summary>
public sealed record BackgroundScene
{
    /// <summary>The template's and the picture folder's name: the background table's <c>ObjectName</c>.</summary>
    public required string Name { get; init; }

    /// <summary>The wrapping layer's picture, which repeats every screen height.</summary>
    public required string Tile { get; init; }

    public required string Far { get; init; }

    public required string Near { get; init; }

    /// <summary>The wrapping layer pulses between opaque and <see cref="HazardValues.TwinkleAlpha"/>, as twinkling stars do.</summary>
    public bool Twinkles { get; init; }

    /// <summary>The first decoration picture crosses the sky from start to end again and again.</summary>
    public (Vector2 Start, Vector2 End)? Drifter { get; init; }

    /// <summary>
    /// Frame animations spread over one wrap period (two screen heights), each taking a random set of
    /// <see cref="FrameSets"/> and a new one whenever it has scrolled below the screen.
    /// </summary>
    public IReadOnlyList<Vector3> FramePositions { get; init; } = [];

    /// <summary>The frame sets, by picture path without the frame number (frames 0 to <see cref="HazardValues.FramesPerSet"/> − 1).</summary>
    public IReadOnlyList<string> FrameSets { get; init; } = [];

    /// <summary>The share of each step the frame animations move.</summary>
    public float FrameMagnification { get; init; }

    /// <summary>Some of the round's blocks turn special here: their own picture, a coin burst and bonus gold.</summary>
    public bool Special { get; init; }
}
