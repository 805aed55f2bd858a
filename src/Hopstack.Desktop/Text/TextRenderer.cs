using Hopstack.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Draws draw-list texts: shaped by HarfBuzz and laid out once (see <see cref="TextLayoutCache"/>), each glyph a quad
/// of its picture in the atlas, rasterised at the size it appears in the window, lines aligned in the element, an
/// outline drawn as eight offset copies under the text, and the whole placed by the object's world matrix.
/// </summary>
internal sealed class TextRenderer(FontSet fonts, GraphicsDevice device) : IDisposable
{
    private static readonly Vector2[] outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly GlyphAtlas atlas = new(device);

    /// <summary>The eight directions the outline's copies are offset in (font pixels, y down).</summary>
    public static ReadOnlySpan<Vector2> OutlineDirections => outlineDirections;

    public TextLayoutCache Layouts { get; } = new(fonts);

    public GlyphAtlas Atlas => atlas;

    /// <summary>How far, in font pixels, the outline's copies are offset for a font of <paramref name="pixelSize"/>.</summary>
    public static float OutlineWidth(float pixelSize) => MathF.Max(1, pixelSize / 18);

    /// <summary>Draws <paramref name="text"/>; <paramref name="pixelsPerUnit"/> is window pixels per reference pixel.</summary>
    public void Draw(in DrawText text, QuadBatcher batcher, float pixelsPerUnit)
    {
        var layout = Layouts.Get(text);
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        // Whole pixel sizes keep the atlas from filling with near-identical sizes.
        var size = layout.FontSize;
        var pixelSize = (int)MathF.Max(1, MathF.Round(size * pixelsPerUnit));
        var unitsPerPixel = size / pixelSize;
        var sprites = layout.SpritesAt(pixelSize, atlas);
        if (text.OutlineColor.A > 0)
        {
            var outlineWidth = OutlineWidth(pixelSize) * unitsPerPixel;
            foreach (var direction in outlineDirections)
            {
                DrawGlyphs(text, layout, sprites, new Vector2(direction.X, -direction.Y) * outlineWidth, text.OutlineColor, batcher, unitsPerPixel);
            }
        }

        if (text.Color.A > 0)
        {
            DrawGlyphs(text, layout, sprites, Vector2.Zero, text.Color, batcher, unitsPerPixel);
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        Layouts.Dispose();
    }

    /// <summary>Every glyph of the layout, moved by <paramref name="shift"/> (element space, y up).</summary>
    private static void DrawGlyphs(
        in DrawText text, TextLayout layout, IReadOnlyList<GlyphSprite> sprites, Vector2 shift, Color color, QuadBatcher batcher, float unitsPerPixel)
    {
        var size = layout.FontSize;
        var lines = layout.Lines;
        var glyphs = layout.Glyphs;
        var lineHeight = layout.LineHeight * size;
        var blockHeight = lines.Count * lineHeight;
        var row = (int)text.Alignment / 3;
        var column = (int)text.Alignment % 3;
        var top = row switch
        {
            0 => text.RectMin.Y + text.RectSize.Y,
            1 => text.RectMin.Y + (text.RectSize.Y + blockHeight) / 2,
            _ => text.RectMin.Y + blockHeight,
        };

        Span<DrawVertex> corners = stackalloc DrawVertex[4];
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = line.Width * size;
            var left = column switch
            {
                0 => text.RectMin.X,
                1 => text.RectMin.X + (text.RectSize.X - width) / 2,
                _ => text.RectMin.X + text.RectSize.X - width,
            };

            var baseline = top - i * lineHeight - layout.Ascent * size;
            for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
            {
                var sprite = sprites[g];
                if (sprite.Texture is null)
                {
                    continue;
                }

                var laid = glyphs[g];
                // The sprite's box is in pixels, y down from the pen; the element's space is y up.
                var x0 = left + (laid.X + laid.Glyph.OffsetX) * size + sprite.Offset.X * unitsPerPixel + shift.X;
                var y0 = baseline + laid.Glyph.OffsetY * size - sprite.Offset.Y * unitsPerPixel + shift.Y;
                var x1 = x0 + sprite.Size.X * unitsPerPixel;
                var y1 = y0 - sprite.Size.Y * unitsPerPixel;
                corners[0] = new DrawVertex(Vector2.Transform(new Vector2(x0, y1), text.World), new Vector2(sprite.UvMin.X, sprite.UvMax.Y), color);
                corners[1] = new DrawVertex(Vector2.Transform(new Vector2(x1, y1), text.World), sprite.UvMax, color);
                corners[2] = new DrawVertex(Vector2.Transform(new Vector2(x1, y0), text.World), new Vector2(sprite.UvMax.X, sprite.UvMin.Y), color);
                corners[3] = new DrawVertex(Vector2.Transform(new Vector2(x0, y0), text.World), sprite.UvMin, color);
                batcher.Add(sprite.Texture, corners);
            }
        }
    }
}
