namespace Hopstack.Platform;

/// <summary>
/// One corner of a drawn quad: a canvas position (reference pixels, y up, origin at the canvas centre), a texture
/// coordinate (u to the right, v downwards, (0, 0) the picture's top-left) and a colour premultiplied by its alpha.
/// </summary>
public struct DrawVertex
{
    /// <summary>The position on the canvas.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The texture coordinate.</summary>
    public Vector2 Uv { get; set; }

    /// <summary>The colour, premultiplied by its alpha (textures are premultiplied too, so blending is one-minus-source-alpha).</summary>
    public Color Color { get; set; }

    /// <summary>A corner at <paramref name="position"/> on the canvas with its texture coordinate and premultiplied colour.</summary>
    public DrawVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
