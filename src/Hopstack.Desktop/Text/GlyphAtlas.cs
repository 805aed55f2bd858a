using Hopstack.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Glyph pictures by face, glyph id, pixel size and outline width, rasterised by FontStashSharp's rasteriser the
/// first time they are drawn and placed on the shared <see cref="TextureAtlas"/> beside the game's pictures (white,
/// premultiplied, tinted by the vertex colour). An outlined glyph is one picture of the glyph's coverage (red) and of
/// the coverage widened by the outline (green), so the shader draws both in one quad.
/// </summary>
internal sealed class GlyphAtlas(GraphicsDevice? device, TextureAtlas atlas)
{
    private readonly Dictionary<(FontFace Face, int Id, int PixelSize, int Outline), GlyphSprite> sprites = [];
    private byte[] coverage = new byte[64 * 64];
    private XnaColor[] pixels = new XnaColor[64 * 64];

    /// <summary>How many glyphs have been rasterised (for tests and figures).</summary>
    public int Rasterised { get; private set; }

    /// <summary>The glyph's picture; <paramref name="outline"/> is the outline's width in pixels, 0 for none.</summary>
    public GlyphSprite Get(FontFace face, int id, int pixelSize, int outline = 0)
    {
        if (!sprites.TryGetValue((face, id, pixelSize, outline), out var sprite))
        {
            sprite = Rasterise(face, id, pixelSize, outline);
            sprites.Add((face, id, pixelSize, outline), sprite);
        }

        return sprite;
    }

    private GlyphSprite Rasterise(FontFace face, int id, int pixelSize, int outline)
    {
        var size = pixelSize * face.RasterScale;
        face.Glyphs.GetGlyphMetrics(id, size, out _, out var x0, out var y0, out var x1, out var y1);
        int glyphWidth = x1 - x0, glyphHeight = y1 - y0;
        if (glyphWidth <= 0 || glyphHeight <= 0)
        {
            return new GlyphSprite(null, default, default, new Vector2(x0, y0), default);
        }

        // A glyph too large for a page is drawn from a page's worth of it: no text of the game comes near that.
        var limit = TextureAtlas.PageWidth - 2 * (TextureAtlas.Padding + outline);
        glyphWidth = Math.Min(glyphWidth, limit);
        glyphHeight = Math.Min(glyphHeight, limit);
        // The outline widens the picture by its width on every side.
        int width = glyphWidth + 2 * outline, height = glyphHeight + 2 * outline;
        if (atlas.TryPlace(width, height) is not var (page, place))
        {
            return new GlyphSprite(null, default, default, new Vector2(x0, y0), default);
        }

        // The padding goes up with the glyph, so the page's own contents never matter.
        var area = place.Width * place.Height;
        if (coverage.Length < area)
        {
            coverage = new byte[area];
            pixels = new XnaColor[area];
        }

        Array.Clear(coverage, 0, area);
        var inset = TextureAtlas.Padding + outline;
        face.Glyphs.RasterizeGlyphBitmap(id, size, coverage, inset * place.Width + inset, glyphWidth, glyphHeight, place.Width);
        if (outline == 0)
        {
            for (var p = 0; p < area; p++)
            {
                var a = coverage[p];
                pixels[p] = new XnaColor(a, a, a, a);
            }
        }
        else
        {
            Widen(place.Width, place.Height, TextRenderer.OutlineWidth(pixelSize));
        }

        page.Upload(device, place, pixels);
        Rasterised++;
        var pad = TextureAtlas.Padding;
        return new GlyphSprite(
            page,
            new Vector2(place.X + pad, place.Y + pad) / page.Size,
            new Vector2(place.X + pad + width, place.Y + pad + height) / page.Size,
            new Vector2(x0 - outline, y0 - outline),
            new Vector2(width, height));
    }

    /// <summary>
    /// Fills <see cref="pixels"/> with the coverage in red and, in green, the coverage widened by a round pen of
    /// <paramref name="radius"/> pixels, fading out over the pixel past it: the outline the text's colour lies over.
    /// </summary>
    private void Widen(int width, int height, float radius)
    {
        var reach = (int)MathF.Ceiling(radius);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var widened = 0f;
                for (var dy = -reach; dy <= reach; dy++)
                {
                    var sy = y + dy;
                    if (sy < 0 || sy >= height)
                    {
                        continue;
                    }

                    for (var dx = -reach; dx <= reach; dx++)
                    {
                        var sx = x + dx;
                        if (sx < 0 || sx >= width)
                        {
                            continue;
                        }

                        var weight = Math.Clamp(radius + 1 - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        widened = MathF.Max(widened, coverage[sy * width + sx] * weight);
                    }
                }

                var fill = coverage[y * width + x];
                var outline = (byte)MathF.Round(MathF.Max(widened, fill));
                pixels[y * width + x] = new XnaColor(fill, outline, (byte)0, outline);
            }
        }
    }
}
