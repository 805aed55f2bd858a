using Hopstack.Desktop.Rendering;

namespace Hopstack.Desktop.Text;

/// <summary>
/// A rasterised glyph on the atlas: its page and place there (uv corners), and its box in pixels from the pen
/// position on the baseline (y down). An empty glyph (a space) has no page. An outlined glyph's picture holds the
/// glyph's coverage in red and the outline's in green (see <see cref="QuadEffect"/>).
/// </summary>
internal readonly record struct GlyphSprite(AtlasPage? Page, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size)
{
    /// <summary>How the batcher draws from the glyph's page: its texture coordinates are the page's own.</summary>
    public PictureTexture Picture => new(Page!.Texture, Page, Vector2.Zero, Vector2.One, Opaque: false, Cover: []);
}
