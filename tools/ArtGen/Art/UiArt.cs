/*
 * Paints the interface pictures in code and registers them in a Book under their resource paths.
 * AddTo pairs each path and canvas size with a painter, and the painters work in hard-coded pixel
 * positions, so a size changed in AddTo needs its painter's numbers changed as well. Shapes are
 * laid from back to front, so the order of calls decides what covers what. No state is kept
 * between calls; Coin takes its centre, radius and turn as arguments, so it can be drawn on other
 * canvases too.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Interface pieces: the timing bar, panels, badges, icons, ruler, floor lines, the danger band and slots.</summary>
public static class UiArt
{
    /// <summary>
    /// Book.Add throws on a path it already holds, so these paths must differ from each other and
    /// from those already in the same book.
    /// </summary>
    public static void AddTo(Book book)
    {
        book.Add("Texture/UI/White", 8, 8, c => c.Clear(SKColors.White));
        book.Add("Texture/UI/Bar/Frame", 920, 90, BarFrame);
        book.Add("Texture/UI/Bar/Zone", 860, 64, BarZone);
        book.Add("Texture/UI/Bar/Marker", 34, 130, BarMarker);
        book.Add("Texture/UI/Panel", 240, 240, Panel);
        book.Add("Texture/UI/Badge", 400, 120, Badge);
        // Turn 0 shows the coin face on; radius 30 in a 72 px picture leaves 6 px on each side for
        // the outline.
        book.Add("Texture/UI/Gold", 72, 72, c => Coin(c, 36, 36, 30, 0f));
        book.Add("Texture/UI/Lock", 120, 120, Lock);
        book.Add("Texture/UI/Check", 100, 100, Check);
        book.Add("Texture/UI/ItemSlot", 170, 170, ItemSlot);
        book.Add("Texture/UI/Ruler/Segment", 56, 600, Ruler);
        book.Add("Texture/UI/Guideline/Line", 1080, 28, GuideLine);
        book.Add("Texture/UI/Guideline/Best", 1080, 64, BestLine);
        book.Add("Texture/UI/Warning/Band", WarningBand.Width, WarningBand.Height, WarningBand.Draw);
    }

    private static void BarFrame(SKCanvas c)
    {
        // The radius 38 is half the height 76, so both ends are full half circles; the track keeps
        // the same rule with 28 and 56.
        using var outer = Shapes.RoundRect(6, 6, 908, 76, 38);
        Toon.Plate(c, outer, 5f, 5, 4, Ink.Hex(0x8C9BC8), Ink.Hex(0x4A5688), Ink.Hex(0x2E3760));

        using var track = Shapes.RoundRect(24, 16, 872, 56, 28);
        using (var s = Toon.Vertical(track.Bounds, Ink.Hex(0x161B38), Ink.Hex(0x262E58)))
        {
            Toon.Fill(c, track, s);
        }

        Toon.InnerShade(c, track, Ink.Fade(Ink.Hex(0x05081A), 0.7f), -8, 5);
        Toon.Line(c, track, 2f, Ink.Fade(Ink.Hex(0x9AA8E0), 0.5f));
        using var rim = Shapes.RoundRect(14, 10, 892, 20, 10);
        Toon.Inside(c, outer, () => Toon.Fill(c, rim, Ink.Fade(Ink.White, 0.3f)));
        // Seven marks split the 872 px track into eighths of 109 px: i = 1 lands at x = 133 and i
        // = 4 at 460, the middle of the 920 px picture, which is drawn stronger. Steps 0 and 8 are
        // left out because they would fall on the tips of the track's rounded ends.
        for (var i = 1; i < 8; i++)
        {
            var x = 24 + 872 * i / 8f;
            Toon.Line(c, x, 22, x, 30, 2f, Ink.Fade(Ink.White, i == 4 ? 0.5f : 0.2f));
            Toon.Line(c, x, 58, x, 66, 2f, Ink.Fade(Ink.White, i == 4 ? 0.5f : 0.2f));
        }
    }

    private static void BarZone(SKCanvas c)
    {
        // The zone uses only white and greys, so a colour multiplied over the picture sets its hue
        // while the shading stays.
        using var band = Shapes.RoundRect(2, 2, 856, 60, 30);
        using (var s = Toon.Vertical(band.Bounds, Ink.White, Ink.Grey(0.96f), Ink.Grey(0.84f)))
        {
            Toon.Fill(c, band, s);
        }

        using var hi = Shapes.RoundRect(26, 8, 808, 14, 7);
        Toon.Fill(c, hi, Ink.Fade(Ink.White, 0.9f));
        Toon.Line(c, band, 2.5f, Ink.Grey(0.7f, 0.8f));
    }

    private static void BarMarker(SKCanvas c)
    {
        using var needle = Shapes.Svg("M 17 4 L 30 20 L 24 26 L 24 104 L 30 110 L 17 126 L 4 110 L 10 104 L 10 26 L 4 20 Z");
        using var glow = Shapes.RoundRect(8, 14, 18, 102, 9);
        // The glow is laid down first so that the outline and needle cover its middle and leave
        // the soft edge showing.
        Toon.Glow(c, glow, Ink.Fade(Ink.Hex(0xFFF6A0), 0.9f), 5);
        Toon.Outline(c, needle, 3f);
        // The gradient runs across x = 4 to 30, the full width of the needle's heads, so the
        // narrower shaft shows only its middle part.
        using (var s = SKShader.CreateLinearGradient(new SKPoint(4, 0), new SKPoint(30, 0), [Ink.White, Ink.Hex(0xFFF3A0), Ink.Hex(0xFFC21A)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        {
            Toon.Fill(c, needle, s);
        }

        Toon.Line(c, 14, 28, 14, 102, 2.5f, Ink.Fade(Ink.White, 0.9f));
    }

    /// <summary>A nine-slice panel: every corner and bevel lies within 60 px of its edges; the middle is flat.</summary>
    private static void Panel(SKCanvas c)
    {
        // The 60 px limit holds with little to spare: the outer corners end 52 px in at the left,
        // top and right and 58 px at the bottom, and the inner ones end at 26 + 30 = 56. Larger
        // radii or insets can push a curve into the stretched middle.
        using var outer = Shapes.RoundRect(8, 8, 224, 218, 44);
        Toon.Plate(c, outer, 6f, 4, 2.5f, Ink.Hex(0xFFD66A), Ink.Hex(0xF7A53A));

        using var inner = Shapes.RoundRect(26, 26, 188, 188, 30);
        // The 6 px line is centred on the path and the fill then covers its inner half, so about 3
        // px stay visible. Swapping the two calls would double the border.
        Toon.Line(c, inner, 6f, Ink.Hex(0xC9781E));
        Toon.Fill(c, inner, Ink.Hex(0xFFF6E2));
        Toon.InnerShade(c, inner, Ink.Fade(Ink.Hex(0xE0B888), 0.7f), -7, 4);
        using var rim = Shapes.RoundRect(16, 12, 208, 12, 6);
        Toon.Inside(c, outer, () => Toon.Fill(c, rim, Ink.Fade(Ink.White, 0.5f)));
    }

    private static void Badge(SKCanvas c)
    {
        using var pill = Shapes.RoundRect(8, 8, 384, 100, 50);
        Toon.Plate(c, pill, 5f, 6, 5, Ink.Hex(0x5B6CB0), Ink.Hex(0x2F3A72));

        // The inset is 10 px smaller on each side and its radius is 10 less than the pill's, which
        // keeps the rim equally thick round the ends.
        using var inset = Shapes.RoundRect(18, 18, 364, 80, 40);
        Toon.Fill(c, inset, Ink.Fade(Ink.Hex(0x141A40), 0.45f));
        Toon.InnerShade(c, inset, Ink.Fade(Ink.Hex(0x05081A), 0.5f), -5, 3);
        using var shine = Shapes.RoundRect(40, 12, 320, 14, 7);
        Toon.Inside(c, pill, () => Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.3f)));
    }

    /// <summary>A gold coin with a star; <paramref name="turn"/> in [0, 1) spins it about its vertical axis.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r, float turn)
    {
        // The cosine gives the visible width of the turned disc: 1 at turn 0, about 0 at a quarter
        // and -1 at a half, where the sign says the back faces the viewer.
        var squeeze = MathF.Cos(turn * MathF.Tau);
        // The floor keeps an edge-on coin from shrinking to nothing: at radius 30 the face is
        // still 3.6 px to each side of its centre.
        var w = Math.Max(MathF.Abs(squeeze), 0.12f);
        // The root is the size of the sine, so the coin's thickness is hidden face on and reaches
        // 18% of the radius edge on.
        var edge = r * 0.18f * MathF.Sqrt(1f - squeeze * squeeze);
        var front = squeeze >= 0f;
        c.Save();
        c.Translate(cx, cy);
        // Rim and face move apart by half the thickness each, the rim to the right for the front
        // and to the left for the back. At radius 30 and turn 0.125 the thickness is 3.8, the face
        // ends at x = 19.3 and the rim at 25, so a strip of 5.7 px shows.
        using var rimPath = Shapes.Ellipse(edge * (front ? 1 : -1) * 0.5f, 0, r * w + edge * 0.5f, r);
        // The lower bound keeps the outline visible on small coins; it takes over below a radius
        // of about 28.
        Toon.Outline(c, rimPath, Math.Max(r * 0.09f, 2.5f), Ink.Hex(0x5A2E0A));
        Toon.Fill(c, rimPath, Ink.Hex(0xC97A00));
        using var face = Shapes.Ellipse(-edge * (front ? 1 : -1) * 0.5f, 0, r * w, r);
        using (var s = Toon.Radial(-r * 0.3f * w, -r * 0.35f, r * 1.5f, [Ink.Hex(0xFFF4A8), Ink.Hex(0xFFC53A), Ink.Hex(0xE08A00)], [0f, 0.5f, 1f]))
        {
            Toon.Fill(c, face, s);
        }

        using var ring = Shapes.Ellipse(face.Bounds.MidX, 0, r * w * 0.74f, r * 0.74f);
        Toon.Line(c, ring, Math.Max(r * 0.07f, 1.5f), Ink.Fade(Ink.Hex(0xB86A00), 0.7f));
        c.Save();
        c.Translate(face.Bounds.MidX, 0);
        // Scaling about the face's own centre narrows the star along with the coin, so the star
        // itself is built at full width. The inner Restore must come before the shine, whose
        // numbers already include the width factor.
        c.Scale(w, 1);
        using var star = Shapes.Star(0, 0, r * 0.46f, r * 0.2f, 5, r * 0.05f);
        Toon.Fill(c, star, Ink.Hex(0xD98300));
        using var starLit = Shapes.Moved(star, -r * 0.03f, -r * 0.05f);
        Toon.Fill(c, starLit, Ink.Hex(0xFFE27A));
        c.Restore();
        Toon.Inside(c, face, () =>
        {
            using var shine = Shapes.Ellipse(face.Bounds.MidX - r * w * 0.35f, -r * 0.45f, r * w * 0.35f, r * 0.2f);
            Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.6f));
        });
        c.Restore();
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        // The arc starts at the left and sweeps over the top to the right, ending at y = 44, where
        // the two legs carry on. The legs reach y = 60 but the body, drawn later, starts at 52 and
        // hides their feet.
        shackle.AddArc(new SKRect(32, 16, 88, 72), 180, 180);
        shackle.MoveTo(32, 44);
        shackle.LineTo(32, 60);
        shackle.MoveTo(88, 44);
        shackle.LineTo(88, 60);
        // Stroking the same path at 24 and then 13 leaves a dark border of 5.5 px on each side.
        Toon.Line(c, shackle, 24f, Ink.Outline);
        Toon.Line(c, shackle, 13f, Ink.Hex(0xB8C4D8));
        using var hi = new SKPath();
        hi.AddArc(new SKRect(32, 16, 88, 72), 200, 60);
        Toon.Line(c, hi, 4f, Ink.Fade(Ink.White, 0.8f));
        using var body = Shapes.RoundRect(16, 52, 88, 58, 16);
        Toon.Shadow(c, body, 4, 4, 0.3f);
        Toon.Body(c, body, Ink.Hex(0xFFB81C), 6f, 0.8f);
        using var hole = Shapes.Circle(60, 74, 9);
        Toon.Fill(c, hole, Ink.Outline);
        // The slot starts at y = 76, above the circle's lower edge at 83, so the two shapes join
        // into one keyhole.
        using var slot = Shapes.RoundRect(56, 76, 8, 20, 4);
        Toon.Fill(c, slot, Ink.Outline);
    }

    private static void Check(SKCanvas c)
    {
        using var disc = Shapes.Circle(50, 48, 40);
        Toon.Shadow(c, disc, 4, 3, 0.3f);
        Toon.Body(c, disc, Ink.Hex(0x3CCF6A), 5f, 0.7f);
        using var tick = Shapes.Svg("M 30 50 L 45 64 L 72 34");
        Toon.Line(c, tick, 17f, Ink.Outline);
        Toon.Line(c, tick, 10f, Ink.White);
    }

    private static void ItemSlot(SKCanvas c)
    {
        using var frame = Shapes.RoundRect(8, 6, 154, 154, 38);
        Toon.Plate(c, frame, 5f, 6, 5, Ink.Hex(0xA8B8F0), Ink.Hex(0x5A68B0));

        using var well = Shapes.RoundRect(22, 20, 126, 126, 28);
        using (var s = Toon.Vertical(well.Bounds, Ink.Fade(Ink.Hex(0x1A2050), 0.75f), Ink.Fade(Ink.Hex(0x2E3878), 0.6f)))
        {
            Toon.Fill(c, well, s);
        }

        Toon.InnerShade(c, well, Ink.Fade(Ink.Hex(0x05081A), 0.6f), -8, 5);
        Toon.Line(c, well, 2.5f, Ink.Fade(Ink.Hex(0xD8E0FF), 0.5f));
        using var rim = Shapes.RoundRect(20, 10, 130, 10, 5);
        Toon.Inside(c, frame, () => Toon.Fill(c, rim, Ink.Fade(Ink.White, 0.45f)));
    }

    /// <summary>
    /// A 600 px ruler strip: a major tick every 100 px from the bottom edge (the ticks on the two edges are halves,
    /// so stacked strips join into whole ticks) and a minor tick halfway between.
    /// </summary>
    private static void Ruler(SKCanvas c)
    {
        // The strip runs 20 px past the picture at both ends, so its rounded corners are cut off
        // and stacked strips meet with straight edges.
        using var strip = Shapes.RoundRect(10, -20, 36, 640, 14);
        using (var s = SKShader.CreateLinearGradient(new SKPoint(10, 0), new SKPoint(46, 0), [Ink.Fade(Ink.Hex(0x2A3260), 0.55f), Ink.Fade(Ink.Hex(0x3A4478), 0.4f)], null, SKShaderTileMode.Clamp))
        {
            Toon.Fill(c, strip, s);
        }

        Toon.Line(c, 12, 0, 12, 600, 3f, Ink.Fade(Ink.White, 0.55f), SKStrokeCap.Butt);
        // Ticks count up from the bottom: k = 0 is at y = 600 and k = 12 at y = 0. Both are even
        // and therefore major, which the joining of stacked strips depends on.
        for (var k = 0; k <= 12; k++)
        {
            var y = 600 - k * 50f;
            var major = k % 2 == 0;
            // A major tick ends at x = 46, the strip's right edge; a minor one stops at 30.
            var len = major ? 34f : 18f;
            using var path = new SKPath();
            path.MoveTo(12, y);
            path.LineTo(12 + len, y);
            Toon.Line(c, path, major ? 9f : 6f, Ink.Fade(Ink.Outline, 0.55f), SKStrokeCap.Butt);
            Toon.Line(c, path, major ? 5f : 3.5f, Ink.White, SKStrokeCap.Butt);
        }
    }

    private static void GuideLine(SKCanvas c)
    {
        using var line = new SKPath();
        line.MoveTo(20, 14);
        line.LineTo(1060, 14);
        // Glow and dash share the pattern and phase so that they line up. Round caps lengthen each
        // dash by the stroke width, so the 6 px dashes look 50 px long with gaps of 16. The 1040
        // px line ends in a gap, so its last dash is whole.
        using var glow = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, StrokeCap = SKStrokeCap.Round,
            Color = Ink.Fade(Ink.White, 0.45f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4),
            PathEffect = SKPathEffect.CreateDash([44, 22], 0),
        };
        c.DrawPath(line, glow);
        using var dash = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round,
            Color = Ink.White, PathEffect = SKPathEffect.CreateDash([44, 22], 0),
        };
        c.DrawPath(line, dash);
    }

    private static void BestLine(SKCanvas c)
    {
        using var line = Shapes.RoundRect(150, 26, 920, 12, 6);
        Toon.Glow(c, line, Ink.Fade(Ink.Hex(0xFFE27A), 0.9f), 6);
        Toon.Outline(c, line, 3f, Ink.Hex(0x6A3A00));
        using (var s = Toon.Vertical(line.Bounds, Ink.Hex(0xFFF4A8), Ink.Hex(0xFFB81C)))
        {
            Toon.Fill(c, line, s);
        }

        // The tail is drawn before the ribbon, which starts at x = 24 and covers the tail's right
        // part; the ribbon likewise hides the left end of the gold line.
        using var tail = Shapes.RoundedPolygon([new SKPoint(4, 10), new SKPoint(40, 10), new SKPoint(40, 54), new SKPoint(4, 54), new SKPoint(18, 32)], 3);
        Toon.Body(c, tail, Ink.Hex(0xD9463A), 3.5f, 0.3f);
        using var ribbon = Shapes.RoundedPolygon([new SKPoint(24, 6), new SKPoint(150, 6), new SKPoint(170, 32), new SKPoint(150, 58), new SKPoint(24, 58)], 6);
        Toon.Shadow(c, ribbon, 3, 3, 0.3f);
        Toon.Body(c, ribbon, Ink.Hex(0xFF5A4A), 4f, 0.6f);
        using var text = Lettering.Text("BEST", 34, 92, 32, 2);
        Lettering.Chunky(c, text, Ink.White, Ink.Hex(0xFFF0C8), 4f, Ink.White, Ink.Hex(0x6A1410));
        BlockArt.Sparkle(c, 1020, 30, 12);
    }
}
