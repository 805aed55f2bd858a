using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Where a picture is drawn from: the texture (null where there is no device), what identifies it for batching
/// (the atlas page, or the picture itself when it has its own texture), and the picture's place on it as the
/// texture coordinates of its top-left corner and its size. <see cref="Opaque"/>: every pixel is fully opaque.
/// <see cref="Cover"/>: the picture's opaque rectangles (see <see cref="OpaqueCover"/>), in its own texture coordinates.
/// </summary>
internal readonly record struct PictureTexture(Texture2D? Texture, object Source, Vector2 UvMin, Vector2 UvSize, bool Opaque, Vector4[] Cover)
{
    /// <summary>A texture coordinate of the whole picture (0 to 1) mapped onto its place.</summary>
    public Vector2 Map(Vector2 uv) => UvMin + uv * UvSize;

    /// <summary>The texture to draw from now: an atlas page's is replaced as the page grows.</summary>
    public Texture2D? Current => Source is AtlasPage page ? page.Texture : Texture;

    /// <summary>The size in texels that the coordinates of <see cref="Map"/> are fractions of.</summary>
    public Vector2 TexelSize => Source is AtlasPage page ? page.Size : Texture is { } own ? new Vector2(own.Width, own.Height) : Vector2.One;

    /// <summary>A texture coordinate of the whole picture (0 to 1) mapped onto its place on <see cref="Current"/>.</summary>
    public Vector2 MapOnCurrent(Vector2 uv) => Source is AtlasPage page ? page.OnTexture(Map(uv)) : Map(uv);
}
