/*
 * Paints a warning strip from back to front: a red gradient, striped edges with dark border lines,
 * then lettered plates and pairs of arrows. Draw places everything, using Chevrons for each edge
 * and Plate for each sign. Seamless tiling rests on the constants: Width is four periods and
 * Period is nine stripes, and both must stay whole multiples.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The danger band: red and black chevrons along both edges and "DANGER" plates in between. It repeats every
/// <see cref="Period"/> px, so it tiles horizontally and any slide by a multiple of the period is seamless.
/// </summary>
public static class WarningBand
{
    public const int Width = 2160;
    public const int Height = 150;
    public const int Period = 540;
    private const float Stripe = 60f;

    public static void Draw(SKCanvas c)
    {
        using (var s = Toon.Vertical(0, Height, [Ink.Hex(0x9A0F1E), Ink.Hex(0xD8202E), Ink.Hex(0x9A0F1E)], [0f, 0.5f, 1f]))
        {
            using var p = new SKPaint { Shader = s };
            c.DrawRect(0, 0, Width, Height, p);
        }

        Chevrons(c, 0, 34);
        Chevrons(c, Height - 34, Height);
        // These lines cover the inner edges of the chevron strips and run 10 px past the picture,
        // which keeps their ends out of sight.
        Toon.Line(c, -10, 36, Width + 10, 36, 5f, Ink.Hex(0x1A0A10));
        Toon.Line(c, -10, Height - 36, Width + 10, Height - 36, 5f, Ink.Hex(0x1A0A10));
        for (var x = Period / 2f; x < Width + Period; x += Period)
        {
            Plate(c, x);
        }

        // Each pair spans about x - 42 to x + 30, so the one at 0 is cut by the left edge. The
        // pass at x = 2160 draws the missing part at the right edge.
        for (var x = 0f; x < Width + Period; x += Period)
        {
            foreach (var dx in new[] { -28f, 8f })
            {
                using var arrow = Shapes.RoundedPolygon([new SKPoint(x + dx, 52), new SKPoint(x + dx + 22, 75), new SKPoint(x + dx, 98), new SKPoint(x + dx - 14, 98), new SKPoint(x + dx + 8, 75), new SKPoint(x + dx - 14, 52)], 3);
                Toon.Fill(c, arrow, Ink.Fade(Ink.Hex(0xFFD23F), 0.9f));
            }
        }
    }

    private static void Chevrons(SKCanvas c, float top, float bottom)
    {
        c.Save();
        c.ClipRect(new SKRect(0, top, Width, bottom));
        using var black = new SKPaint { IsAntialias = true, Color = Ink.Hex(0x1A0A10) };
        using var yellow = new SKPaint { IsAntialias = true, Color = Ink.Hex(0xFFC21A) };
        c.DrawRect(0, top, Width, bottom - top, black);
        var h = bottom - top;
        // Shifting the top by the strip's height gives a 45 degree lean. Starting one stripe early
        // fills the corner: at x = -60 the band's top spans -26 to 4.
        for (var x = -Stripe; x < Width + Stripe; x += Stripe)
        {
            using var band = Shapes.Polygon(new SKPoint(x, bottom), new SKPoint(x + Stripe * 0.5f, bottom), new SKPoint(x + Stripe * 0.5f + h, top), new SKPoint(x + h, top));
            c.DrawPath(band, yellow);
        }

        c.Restore();
    }

    private static void Plate(SKCanvas c, float cx)
    {
        // The plate is centred on y = 75, half of Height, by fixed numbers, so it does not follow
        // a change of Height.
        using var plate = Shapes.RoundRect(cx - 170, 46, 340, 58, 14);
        Toon.Outline(c, plate, 4f, Ink.Hex(0x1A0A10));
        Toon.Fill(c, plate, Ink.Hex(0x1A0A10));
        using var text = Lettering.Text("DANGER", 46, cx, 75, 6);
        using var s = Toon.Vertical(text.Bounds, Ink.Hex(0xFFF27A), Ink.Hex(0xFFB81C));
        Toon.Fill(c, text, s);
    }
}
