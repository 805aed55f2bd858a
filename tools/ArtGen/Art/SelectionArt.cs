using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The selection screen: its backdrop, the tab buttons, the preview stage and pedestal, the slot tile with its
/// selection and lock markers and count badge, the title ribbon and the pill buttons that carry a text label.
/// </summary>
public static class SelectionArt
{
    /// <summary>The pill buttons (width, height): the round ends lie within this many pixels of the sides.</summary>
    public const int PillEnd = 64;

    public static void AddTo(Book book)
    {
        book.Add("Texture/UI/Select/Backdrop", 540, 960, Backdrop);
        book.Add("Texture/UI/Select/Tab", 360, 120, Tab);
        book.Add("Texture/UI/Select/Stage", 240, 240, Stage);
        book.Add("Texture/UI/Select/Pedestal", 380, 110, Pedestal);
        book.Add("Texture/UI/Select/Tile", 200, 200, Tile);
        book.Add("Texture/UI/Select/TileSelected", 200, 200, TileSelected);
        book.Add("Texture/UI/Select/TileLocked", 200, 200, TileLocked);
        book.Add("Texture/UI/Select/CountBadge", 96, 96, CountBadge);
        book.Add("Texture/UI/Select/Ribbon", 640, 140, Ribbon);
        book.Add("Texture/UI/Button/PillGreen", 360, 130, c => Pill(c, 360, 130, Ink.Hex(0x4CD964)));
        book.Add("Texture/UI/Button/PillGrey", 360, 130, c => Pill(c, 360, 130, Ink.Hex(0x8E97BC)));
        book.Add("Texture/UI/Button/Start", 500, 170, c => Pill(c, 500, 170, Ink.Hex(0x3DDC6A)));
    }

    /// <summary>A deep blue-violet showroom: light rays from above the middle, soft bubbles and a few twinkles.</summary>
    private static void Backdrop(SKCanvas c)
    {
        using (var s = Toon.Vertical(0, 960, [Ink.Hex(0x3B53C4), Ink.Hex(0x5A4CC2), Ink.Hex(0x3A2E8E), Ink.Hex(0x231C5C)], [0f, 0.4f, 0.78f, 1f]))
        using (var p = new SKPaint { Shader = s })
        {
            c.DrawRect(0, 0, 540, 960, p);
        }

        var centre = new SKPoint(270, 250);
        for (var i = 0; i < 16; i++)
        {
            var a0 = i * MathF.Tau / 16f;
            var a1 = a0 + MathF.Tau / 32f;
            using var ray = Shapes.Polygon(
                centre,
                new SKPoint(centre.X + MathF.Cos(a0) * 1200, centre.Y + MathF.Sin(a0) * 1200),
                new SKPoint(centre.X + MathF.Cos(a1) * 1200, centre.Y + MathF.Sin(a1) * 1200));
            using var s = Toon.Radial(centre.X, centre.Y, 700, [Ink.Fade(Ink.White, 0.10f), Ink.Fade(Ink.White, 0.03f), Ink.Fade(Ink.White, 0f)], [0f, 0.5f, 1f]);
            Toon.Fill(c, ray, s);
        }

        using (var glow = Toon.Radial(centre.X, centre.Y, 260, [Ink.Fade(Ink.Hex(0xB8C8FF), 0.35f), Ink.Fade(Ink.Hex(0xB8C8FF), 0f)]))
        using (var p = new SKPaint { IsAntialias = true, Shader = glow })
        {
            c.DrawCircle(centre, 260, p);
        }

        var rng = new Rng(41);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(20, 520);
            var y = rng.Range(420, 940);
            var r = rng.Range(10, 38);
            using var bubble = Shapes.Circle(x, y, r);
            Toon.Fill(c, bubble, Ink.Fade(Ink.Hex(0x9FB0FF), rng.Range(0.06f, 0.14f)));
            Toon.Line(c, bubble, 2f, Ink.Fade(Ink.White, 0.12f));
        }

        for (var i = 0; i < 22; i++)
        {
            var x = rng.Range(10, 530);
            var y = rng.Range(10, 950);
            var size = rng.Range(3f, 7f);
            using var star = Shapes.Star(x, y, size, size * 0.35f, 4, 0.5f);
            Toon.Fill(c, star, Ink.Fade(Ink.White, rng.Range(0.35f, 0.8f)));
        }
    }

    /// <summary>A warm tab plate with a dark inset strip where its title sits.</summary>
    private static void Tab(SKCanvas c)
    {
        using var plate = Shapes.RoundRect(8, 8, 344, 100, 42);
        Toon.Plate(c, plate, 5f, 6, 5, Ink.Hex(0xFFC24A), Ink.Hex(0xFF8A2E), Ink.Hex(0xE8662A));
        using var inset = Shapes.RoundRect(22, 20, 316, 76, 32);
        Toon.Fill(c, inset, Ink.Fade(Ink.Hex(0x8A2E10), 0.28f));
        Toon.InnerShade(c, inset, Ink.Fade(Ink.Hex(0x5A1A08), 0.45f), -5, 3);
        using var shine = Shapes.RoundRect(44, 12, 272, 12, 6);
        Toon.Inside(c, plate, () => Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.45f)));
    }

    /// <summary>A nine-slice spotlight card: every corner and bevel lies within 60 px of its edges.</summary>
    private static void Stage(SKCanvas c) => Card(
        c, new SKRect(8, 8, 232, 228), 44, 16, 30,
        (Ink.Hex(0x9FD8FF), Ink.Hex(0x5E8FE8)), (Ink.Hex(0xE8F6FF), Ink.Hex(0xCDE6FF)), Ink.Hex(0x7FA6E0), Ink.Hex(0x3F66B8));

    /// <summary>
    /// A framed card: a plate with a soft drop shadow, a light well <paramref name="inset"/> px inside it with a dark
    /// line around it, and a rim of light along the plate's top edge.
    /// </summary>
    internal static void Card(SKCanvas c, SKRect plate, float radius, float inset, float wellRadius,
        (SKColor Top, SKColor Bottom) plateInk, (SKColor Top, SKColor Bottom) wellInk, SKColor wellShade, SKColor wellLine)
    {
        using var outer = Shapes.RoundRect(plate, radius);
        Toon.Plate(c, outer, 5f, 5, 4, plateInk.Top, plateInk.Bottom);
        var inner = plate;
        inner.Inflate(-inset, -inset);
        using var well = Shapes.RoundRect(inner, wellRadius);
        using (var s = Toon.Vertical(well.Bounds, wellInk.Top, wellInk.Bottom))
        {
            Toon.Fill(c, well, s);
        }

        Toon.InnerShade(c, well, Ink.Fade(wellShade, 0.6f), -6, 4);
        Toon.Line(c, well, 3.5f, wellLine);
        using var rim = Shapes.RoundRect(plate.Left + inset, plate.Top + 4, plate.Width - 2 * inset, 10, 5);
        Toon.Inside(c, outer, () => Toon.Fill(c, rim, Ink.Fade(Ink.White, 0.5f)));
    }

    /// <summary>A round stone pedestal seen from a little above: a lit top face over a darker side.</summary>
    private static void Pedestal(SKCanvas c)
    {
        using var side = Shapes.RoundRect(20, 30, 340, 62, 31);
        using var topFace = Shapes.Ellipse(190, 40, 170, 30);
        using var whole = Shapes.Union(new SKPath(side), topFace);
        Toon.Shadow(c, whole, 6, 6, 0.35f);
        Toon.Outline(c, whole, 5f);
        using (var s = Toon.Vertical(side.Bounds, Ink.Hex(0x7D8AC8), Ink.Hex(0x4A5394)))
        {
            Toon.Fill(c, side, s);
        }

        using (var s = Toon.Radial(170, 32, 190, [Ink.Hex(0xF2F5FF), Ink.Hex(0xC2CCF2), Ink.Hex(0x9AA6DE)], [0f, 0.6f, 1f]))
        {
            Toon.Fill(c, topFace, s);
        }

        Toon.Line(c, topFace, 3f, Ink.Fade(Ink.Outline, 0.5f));
        using var band = new SKPath();
        band.AddArc(new SKRect(34, 26, 346, 84), 20, 140);
        Toon.Line(c, band, 4f, Ink.Fade(Ink.White, 0.3f));
    }

    /// <summary>A nine-slice tile: a violet plate around a light well, every corner within 56 px of its edges.</summary>
    private static void Tile(SKCanvas c) => Card(
        c, new SKRect(6, 6, 194, 192), 34, 14, 24,
        (Ink.Hex(0xB4C2F8), Ink.Hex(0x6272C0)), (Ink.Hex(0xFFFBF2), Ink.Hex(0xEFE4FF)), Ink.Hex(0xB6A6E0), Ink.Hex(0x4A5698));

    /// <summary>A glowing golden ring over the tile's frame, open in the middle; nine-slice like the tile.</summary>
    private static void TileSelected(SKCanvas c)
    {
        using var ring = Shapes.RoundRect(13, 13, 174, 172, 30);
        using var glowPaint = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = Ink.Fade(Ink.Hex(0xFFE45A), 0.85f),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f),
        };
        c.DrawPath(ring, glowPaint);
        Toon.Line(c, ring, 12f, Ink.Hex(0x6A3A00));
        Toon.Line(c, ring, 7f, Ink.Hex(0xFFC21A));
        Toon.Line(c, ring, 2.5f, Ink.Hex(0xFFF6B0));
    }

    /// <summary>A dark veil over the tile's well, so a locked tile reads as shut; nine-slice like the tile.</summary>
    private static void TileLocked(SKCanvas c)
    {
        using var veil = Shapes.RoundRect(20, 20, 160, 158, 24);
        using var s = Toon.Vertical(veil.Bounds, Ink.Fade(Ink.Hex(0x1A1640), 0.62f), Ink.Fade(Ink.Hex(0x0E0A2A), 0.72f));
        Toon.Fill(c, veil, s);
    }

    /// <summary>A round red badge with a white rim for the games left on a counted background.</summary>
    private static void CountBadge(SKCanvas c)
    {
        using var disc = Shapes.Circle(48, 46, 38);
        Toon.Shadow(c, disc, 3, 3, 0.35f);
        Toon.Outline(c, disc, 4f);
        Toon.Fill(c, disc, Ink.White);
        using var face = Shapes.Circle(48, 46, 32);
        Toon.Body(c, face, Ink.Hex(0xF04A5A), 0f, 0.6f);
    }

    /// <summary>A banner with folded tails for a window's title (the title itself is a text label over it).</summary>
    private static void Ribbon(SKCanvas c)
    {
        var color = Ink.Hex(0x9B6BFF);
        LetteringArt.RibbonTails(c, 320, 250, 40, 124, 62, color);
        using var band = Shapes.RoundRect(60, 10, 520, 104, 28);
        Toon.Shadow(c, band, 6, 5, 0.35f);
        Toon.Body(c, band, color, 6f, 0.5f);
        using var stitch = Shapes.RoundRect(74, 22, 492, 80, 20);
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Ink.Fade(Ink.White, 0.5f),
            PathEffect = SKPathEffect.CreateDash([12, 9], 0),
        };
        c.DrawPath(stitch, dash);
    }

    /// <summary>
    /// A glossy pill for a button with a text label; its round ends lie within <see cref="PillEnd"/> px of the sides
    /// (more for a taller pill), so it stretches sideways as a nine-slice.
    /// </summary>
    internal static void Pill(SKCanvas c, int width, int height, SKColor color)
    {
        var r = (height - 26) / 2f;
        using var lip = Shapes.RoundRect(8, 14, width - 16, height - 24, r);
        Toon.Shadow(c, lip, 5, 5, 0.35f);
        Toon.Outline(c, lip, 5f);
        Toon.Fill(c, lip, Ink.Dark(color, 0.35f));
        using var face = Shapes.RoundRect(8, 8, width - 16, height - 26, r);
        Toon.Outline(c, face, 3f);
        using (var s = Toon.Vertical(face.Bounds, Ink.Light(color, 0.3f), color, Ink.Dark(color, 0.1f)))
        {
            Toon.Fill(c, face, s);
        }

        Toon.InnerShade(c, face, Ink.Fade(Ink.Dark(color, 0.4f), 0.5f), (height - 26) * 0.1f, (height - 26) * 0.07f);
        Toon.Inside(c, face, () =>
        {
            using var cap = Shapes.RoundRect(8 + r * 0.5f, 12, width - 16 - r, (height - 26) * 0.38f, (height - 26) * 0.19f);
            using var s = Toon.Vertical(cap.Bounds, Ink.Fade(Ink.White, 0.6f), Ink.Fade(Ink.White, 0.08f));
            Toon.Fill(c, cap, s);
        });
    }
}
