using Hopstack.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Draws draw-list texts: shaped by HarfBuzz and laid out once (see <see cref="TextLayoutCache"/>), each glyph one
/// quad of its picture on the atlas, rasterised at the size it appears in the window (with its outline, when the
/// text has one), lines aligned in the element, and the whole placed by the object's world matrix. A text whose
/// element lies well off the canvas is not laid out at all, and glyphs off the canvas are dropped.
/// </summary>
internal sealed class TextRenderer(FontSet fonts, GraphicsDevice? device, TextureAtlas atlas) : IDisposable
{
    /// <summary>
    /// How far past its element, in font sizes, a text is still looked at: lines that do not wrap may run out of
    /// their element, and an outline or a tall glyph reaches a little past the line.
    /// </summary>
    private const float OverflowInFontSizes = 2;

    public TextLayoutCache Layouts { get; } = new(fonts);

    public GlyphAtlas Atlas { get; } = new(device, atlas);

    /// <summary>How wide the outline is, in font pixels, for a font of <paramref name="pixelSize"/>.</summary>
    public static float OutlineWidth(float pixelSize) => MathF.Max(1, pixelSize / 18);

    /// <summary>Draws <paramref name="text"/>; <paramref name="pixelsPerUnit"/> is window pixels per reference pixel.</summary>
    public void Draw(in DrawText text, QuadBatcher batcher, float pixelsPerUnit)
    {
        if (!MayShow(text, batcher.CanvasSize, batcher.CanvasCentre))
        {
            return;
        }

        var layout = Layouts.Get(text);
        if (layout.Glyphs.Count == 0)
        {
            return;
        }

        // Whole pixel sizes keep the atlas from filling with near-identical sizes.
        var size = layout.FontSize;
        var pixelSize = (int)MathF.Max(1, MathF.Round(size * pixelsPerUnit));
        var unitsPerPixel = size / pixelSize;
        var outlined = text.OutlineColor.A > 0;
        var outline = outlined ? (int)MathF.Ceiling(OutlineWidth(pixelSize)) : 0;
        var sprites = layout.SpritesAt(pixelSize, outline, Atlas);
        var color = text.Color;
        if (outlined || color.A > 0)
        {
            DrawGlyphs(text, layout, sprites, color, outlined ? Deepened(text.OutlineColor) : default, batcher, unitsPerPixel);
        }
    }

    public void Dispose() => Layouts.Dispose();

    /// <summary>
    /// A see-through outline as deep as the game's texts were designed with: their outlines were eight overlapping
    /// copies of the text, most outline pixels under about three of them, so an outline of alpha a showed as 1 − (1 − a)³.
    /// </summary>
    private static Color Deepened(Color outline)
    {
        if (outline.A is <= 0 or >= 1)
        {
            return outline;
        }

        var clear = 1 - outline.A;
        var scale = (1 - clear * clear * clear) / outline.A;
        // Premultiplied: the colour scales with its alpha.
        return new Color(outline.R * scale, outline.G * scale, outline.B * scale, outline.A * scale);
    }

    /// <summary>Whether the text's element, widened by <see cref="OverflowInFontSizes"/>, reaches onto the canvas (<paramref name="canvasSize"/> across, <paramref name="centre"/> at its middle).</summary>
    private static bool MayShow(in DrawText text, Vector2 canvasSize, Vector2 centre)
    {
        var margin = new Vector2(text.FontSize * OverflowInFontSizes);
        var min = text.RectMin - margin;
        var max = text.RectMin + text.RectSize + margin;
        var world = text.World;
        var a = Vector2.Transform(min, world);
        var b = Vector2.Transform(max, world);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
        var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var from = centre - canvasSize / 2;
        var to = centre + canvasSize / 2;
        return high.X >= from.X && low.X <= to.X && high.Y >= from.Y && low.Y <= to.Y;
    }

    /// <summary>Every glyph of the layout, each one quad (element space, y up).</summary>
    private static void DrawGlyphs(
        in DrawText text, TextLayout layout, IReadOnlyList<GlyphSprite> sprites, Color color, Color outline, QuadBatcher batcher, float unitsPerPixel)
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
                if (sprite.Page is null)
                {
                    continue;
                }

                var laid = glyphs[g];
                // The sprite's box is in pixels, y down from the pen; the element's space is y up.
                var x0 = left + (laid.X + laid.Glyph.OffsetX) * size + sprite.Offset.X * unitsPerPixel;
                var y0 = baseline + laid.Glyph.OffsetY * size - sprite.Offset.Y * unitsPerPixel;
                var x1 = x0 + sprite.Size.X * unitsPerPixel;
                var y1 = y0 - sprite.Size.Y * unitsPerPixel;
                corners[0] = new DrawVertex(Vector2.Transform(new Vector2(x0, y1), text.World), new Vector2(sprite.UvMin.X, sprite.UvMax.Y), color);
                corners[1] = new DrawVertex(Vector2.Transform(new Vector2(x1, y1), text.World), sprite.UvMax, color);
                corners[2] = new DrawVertex(Vector2.Transform(new Vector2(x1, y0), text.World), new Vector2(sprite.UvMax.X, sprite.UvMin.Y), color);
                corners[3] = new DrawVertex(Vector2.Transform(new Vector2(x0, y0), text.World), sprite.UvMin, color);
                if (batcher.Add(sprite.Picture, corners, outline))
                {
                    batcher.Cost.AddGlyph(quads: 1);
                }
            }
        }
    }
}
