using FontStashSharp;
using Hopstack.Desktop.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Draws draw-list texts through FontStashSharp: glyphs rasterised at the size they appear in the window, lines
/// wrapped inside the element's width when asked, aligned in the element, an outline drawn as eight offset copies
/// under the text, and the whole placed by the object's world matrix.
/// </summary>
internal sealed class TextRenderer(FontSet fonts)
{
    private static readonly Vector2[] outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>The eight directions the outline's copies are offset in (font pixels, y down).</summary>
    public static ReadOnlySpan<Vector2> OutlineDirections => outlineDirections;

    public TextLayoutCache Layouts { get; } = new();

    /// <summary>How far, in font pixels, the outline's copies are offset for a font of <paramref name="pixelSize"/>.</summary>
    public static float OutlineWidth(float pixelSize) => MathF.Max(1, pixelSize / 18);

    /// <summary>Draws <paramref name="text"/>; <paramref name="pixelsPerUnit"/> is window pixels per reference pixel.</summary>
    public void Draw(in DrawText text, QuadBatcher batcher, float pixelsPerUnit)
    {
        var system = text.Bold ? fonts.Bold : fonts.Regular;
        if (system is null)
        {
            return;
        }

        // Whole pixel sizes keep the glyph atlas from filling with near-identical sizes.
        var pixelSize = MathF.Max(1, MathF.Round(text.FontSize * pixelsPerUnit));
        var font = system.GetFont(pixelSize);
        var unitsPerPixel = text.FontSize / pixelSize;
        var limit = text.Wrap ? text.RectSize.X / unitsPerPixel : float.PositiveInfinity;
        var layout = Layouts.Get(text.Text, font, text.Bold, limit);
        var lines = layout.Lines;
        var lineHeight = font.LineHeight * unitsPerPixel;
        var blockHeight = lines.Count * lineHeight;

        var row = (int)text.Alignment / 3;
        var column = (int)text.Alignment % 3;
        var top = row switch
        {
            0 => text.RectMin.Y + text.RectSize.Y,
            1 => text.RectMin.Y + (text.RectSize.Y + blockHeight) / 2,
            _ => text.RectMin.Y + blockHeight,
        };

        var color = QuadBatcher.ToXna(text.Color);
        var outline = QuadBatcher.ToXna(text.OutlineColor);
        var outlineWidth = OutlineWidth(pixelSize);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var width = line.Width * unitsPerPixel;
            var left = column switch
            {
                0 => text.RectMin.X,
                1 => text.RectMin.X + (text.RectSize.X - width) / 2,
                _ => text.RectMin.X + text.RectSize.X - width,
            };

            // Font pixels (y down) to the element's space (y up) at the line's top-left, then to the canvas.
            batcher.TextTransform = new Matrix3x2(unitsPerPixel, 0, 0, -unitsPerPixel, left, top - i * lineHeight) * text.World;
            var segment = new StringSegment(text.Text, line.Start, line.Length);
            if (text.OutlineColor.A > 0)
            {
                foreach (var direction in outlineDirections)
                {
                    var offset = direction * outlineWidth;
                    font.DrawText(batcher, segment, new XnaVector2(offset.X, offset.Y), outline);
                }
            }

            if (text.Color.A > 0)
            {
                font.DrawText(batcher, segment, XnaVector2.Zero, color);
            }
        }
    }
}
