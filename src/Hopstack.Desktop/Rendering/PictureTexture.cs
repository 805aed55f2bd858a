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
}
