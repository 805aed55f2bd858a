/*
 * Registers each word picture with Book as a path, a size and a drawing callback. Judgements come
 * in two sets under the same four names, a colourful one from Judge and a plain one from
 * ContrastJudge in a Contrast folder. The words are sized with Lettering.Fit, except for the
 * fixed-size "GO!", then turned into paths and painted over their backing shapes. RibbonTails is
 * public and draws only the tails, so its caller has to paint the band afterwards.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Pictures made of words: judgements, the start burst, the result badges and the title logo.</summary>
public static class LetteringArt
{
    public static void AddTo(Book book)
    {
        Judge(book, "Perfect", "PERFECT!", Ink.Hex(0xC8FF5A), Ink.Hex(0x17B86A), Ink.Hex(0x0F3A2A));
        Judge(book, "Nice", "NICE!", Ink.Hex(0xFFF27A), Ink.Hex(0xFF9A1A), Ink.Hex(0x4A2308));
        Judge(book, "Normal", "GOOD", Ink.Hex(0xA8EEFF), Ink.Hex(0x3C86FF), Ink.Hex(0x14204F));
        Judge(book, "Miss", "MISS", Ink.Hex(0xFFB0A8), Ink.Hex(0xE23A3A), Ink.Hex(0x44101A));
        // The last argument builds the mark from a centre and a radius. ContrastJudge disposes the
        // path it gets, so the function has to return a new one on each call.
        ContrastJudge(book, "Perfect", "PERFECT", Ink.Hex(0x7CFF6A), (x, y, r) => Shapes.Star(x, y, r * 1.12f, r * 0.5f, 5, r * 0.08f));
        ContrastJudge(book, "Nice", "NICE", Ink.Hex(0xFFC23A), Shapes.Circle);
        ContrastJudge(book, "Normal", "GOOD", Ink.Hex(0x6AC8FF), (x, y, r) => Shapes.RoundedPolygon([new SKPoint(x, y - r), new SKPoint(x + r * 1.05f, y + r * 0.8f), new SKPoint(x - r * 1.05f, y + r * 0.8f)], r * 0.12f));
        ContrastJudge(book, "Miss", "MISS", Ink.Hex(0xFF6A6A), Cross);
        book.Add("Texture/UI/Countdown/Start", 600, 300, Go);
        book.Add("Texture/UI/Result/BaseRecord", 520, 200, c => Ribbon(c, "SCORE", Ink.Hex(0x4A9BFF), false));
        book.Add("Texture/UI/Result/NewRecord", 520, 200, c => Ribbon(c, "NEW RECORD!", Ink.Hex(0xFFB81C), true));
        book.Add("Texture/UI/Logo", 900, 360, Logo);
    }

    private static float Wobble(int i) => i % 2 == 0 ? -4f : 3f;

    private static void Judge(Book book, string name, string word, SKColor top, SKColor bottom, SKColor outline) =>
        book.Add($"Texture/UI/Judge/{name}", 560, 170, c =>
        {
            // The same 2 goes to Fit and to Text, so the word is measured with the value it is
            // then set with; change both together.
            var size = Lettering.Fit(word, 118, 470, 2);
            // The second function gives the letters an arch between -5 and 5. For the five
            // characters of "NICE!" the first gets sin(18°) * 10 - 5, about -1.9, and the middle
            // one sin(90°) * 10 - 5 = 5; the half step keeps both ends equal.
            using var text = Lettering.Text(word, size, 280, 82, 2, Wobble, i => MathF.Sin((i + 0.5f) / word.Length * MathF.PI) * 10f - 5f);
            Lettering.Chunky(c, text, top, bottom, 10f, Ink.White, outline, 6f);
            // Tested against the picture's name, not the word, so renaming the entry in AddTo
            // would drop the sparkles.
            if (name == "Perfect")
            {
                BlockArt.Sparkle(c, 40, 40, 20);
                BlockArt.Sparkle(c, 522, 36, 16);
                BlockArt.Sparkle(c, 506, 136, 11);
            }
        });

    /// <summary>
    /// A judgement that reads without colour: a near-black plate with a white rim, a shape of its own (star, disc,
    /// triangle, cross) in a bright tint with a white edge, and the word in plain white capitals.
    /// </summary>
    private static void ContrastJudge(Book book, string name, string word, SKColor tint, Func<float, float, float, SKPath> shape) =>
        book.Add($"Texture/UI/Judge/Contrast/{name}", 560, 170, c =>
        {
            using var plate = Shapes.RoundRect(10, 16, 540, 138, 40);
            Toon.Fill(c, plate, Ink.Hex(0x101218));
            Toon.Line(c, plate, 8f, Ink.White);
            // The mark is centred at x = 92 and its widest shape, the star, reaches about 52 to
            // the right. The word is at most 360 wide around 340, so it starts no further left
            // than 160 and stays clear of the mark.
            using var mark = shape(92, 85, 46);
            // Stroked before it is filled, so the tint covers the inner half of the stroke and
            // only the outer half stays as a white edge.
            Toon.Line(c, mark, 10f, Ink.White);
            Toon.Fill(c, mark, tint);
            var size = Lettering.Fit(word, 96, 360, 3);
            using var text = Lettering.Text(word, size, 340, 85, 3);
            Toon.Fill(c, text, Ink.White);
        });

    private static SKPath Cross(float x, float y, float r)
    {
        // Bar thickness follows the radius: r = 46 gives about 16.6, with corners of about 5.5.
        var w = r * 0.36f;
        using var one = Shapes.RoundRect(x - r, y - w / 2, 2 * r, w, w / 3);
        using var other = Shapes.RoundRect(x - w / 2, y - r, w, 2 * r, w / 3);
        // The bars are merged before the outline is drawn; as separate shapes they would show
        // white lines across the middle. The upright plus then becomes a cross by a turn of 45°
        // about its centre.
        using var plus = Shapes.Union(one, other);
        return Shapes.Transformed(plus, SKMatrix.CreateRotationDegrees(45, x, y));
    }

    private static void Go(SKCanvas c)
    {
        using var burst = Shapes.RoundedPolygon(StretchedStar(300, 150, 280, 140, 200, 100, 18), 6);
        using (var s = Toon.Radial(300, 150, 280, [Ink.Hex(0xFFF6A0), Ink.Hex(0xFFC21A), Ink.Hex(0xFF7A1A)], [0f, 0.5f, 1f]))
        {
            Toon.Outline(c, burst, 6f, Ink.Hex(0x5A2208));
            Toon.Fill(c, burst, s);
        }

        // Same centre and number of tips as the burst, so the points of this line sit inside the
        // burst's points; change the 18 in both places.
        using var inner = Shapes.RoundedPolygon(StretchedStar(300, 150, 230, 112, 184, 92, 18), 6);
        Toon.Line(c, inner, 4f, Ink.Fade(Ink.White, 0.6f));
        // The functions are written for three characters: index 0, index 1 and the rest. A longer
        // word would give its later letters the same values as the "!".
        using var text = Lettering.Text("GO!", 190, 306, 150, 6, i => i == 0 ? -6f : i == 1 ? 2f : 8f, i => i == 1 ? 6f : 0f);
        Lettering.Chunky(c, text, Ink.Hex(0xB8FF6A), Ink.Hex(0x18B24A), 12f, Ink.White, Ink.Hex(0x0E3520), 8f);
    }

    private static SKPoint[] StretchedStar(float cx, float cy, float outerX, float outerY, float innerX, float innerY, int tips)
    {
        var pts = new SKPoint[tips * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            // Starts at the top and steps half a tip at a time, even points on the outer ellipse
            // and odd ones on the inner. With 18 tips the step is 10°, so point 0 is the top tip,
            // point 9 a notch straight to the right and point 18 the bottom tip.
            var a = -MathF.PI / 2 + i * MathF.PI / tips;
            var (rx, ry) = i % 2 == 0 ? (outerX, outerY) : (innerX, innerY);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }

        return pts;
    }

    /// <summary>
    /// The two folded tails behind a ribbon's band, <paramref name="offset"/> either side of <paramref name="cx"/>,
    /// from <paramref name="top"/> to <paramref name="bottom"/>, each reaching <paramref name="reach"/> outward.
    /// </summary>
    public static void RibbonTails(SKCanvas c, float cx, float offset, float top, float bottom, float reach, SKColor color)
    {
        var dark = Ink.Dark(color, 0.35f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Side turns the same offsets into a left and a right tail. In Ribbon the right one
            // has x = 456, running from 416 to 506 with its notch at 482; the part up to 474 lies
            // behind the band.
            var x = cx + side * offset;
            using var tail = Shapes.RoundedPolygon(
                [new SKPoint(x - side * 40, top), new SKPoint(x + side * reach, top), new SKPoint(x + side * (reach - 24), (top + bottom) / 2), new SKPoint(x + side * reach, bottom), new SKPoint(x - side * 40, bottom)], 5);
            Toon.Shadow(c, tail, 5, 4, 0.3f);
            Toon.Body(c, tail, dark, 6f, 0.3f);
            using var fold = Shapes.Polygon(new SKPoint(x - side * 40, bottom - 18), new SKPoint(x - side * 2, bottom), new SKPoint(x - side * 40, bottom));
            Toon.Fill(c, fold, Ink.Dark(color, 0.6f));
        }
    }

    /// <summary>A ribbon banner with folded tails and a word across it.</summary>
    private static void Ribbon(SKCanvas c, string word, SKColor color, bool stars)
    {
        RibbonTails(c, 260, 196, 78, 166, 50, color);
        using var band = Shapes.RoundRect(46, 44, 428, 116, 30);
        Toon.Shadow(c, band, 7, 6, 0.35f);
        Toon.Body(c, band, color, 7f, 0.8f);
        // Inset 14 from the band's sides and 12 from its top and bottom, so both rectangles have
        // to move together.
        using var stitch = Shapes.RoundRect(60, 56, 400, 92, 22);
        using (var dash = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Ink.Fade(Ink.White, 0.7f), PathEffect = SKPathEffect.CreateDash([12, 8], 0) })
        {
            c.DrawPath(stitch, dash);
        }

        var size = Lettering.Fit(word, 72, 360, 2);
        using var text = Lettering.Text(word, size, 260, 102, 2);
        Lettering.Chunky(c, text, Ink.White, Ink.Hex(0xFFF0C8), 6f, Ink.White, Ink.Dark(color, 0.55f));
        if (stars)
        {
            foreach (var (x, y, r) in new[] { (44f, 40f, 22f), (480f, 34f, 18f), (260f, 24f, 14f) })
            {
                using var star = Shapes.Star(x, y, r, r * 0.45f, 5, r * 0.15f, 8);
                Toon.Body(c, star, Ink.Hex(0xFFE04A), 4f, 0.8f);
            }
        }
    }

    private static void Logo(SKCanvas c)
    {
        const string word = "HOPSTACK";
        // One colour per letter, looked up by glyph index; a word with more glyphs than colours
        // would run past the end of the array.
        SKColor[] colors = [Ink.Hex(0xFF5E7E), Ink.Hex(0xFF9A2E), Ink.Hex(0xFFD23F), Ink.Hex(0x5BD86A), Ink.Hex(0x2EC4B6), Ink.Hex(0x4A9BFF), Ink.Hex(0x9B6BFF), Ink.Hex(0xFF7AD0)];
        var size = Lettering.Fit(word, 200, 780, -6);
        var glyphs = Lettering.Glyphs(word, size, 450, 176, -6, i => i % 2 == 0 ? -6f : 5f, i => MathF.Sin(i * 1.3f) * 12f + (i == 0 ? 8f : 0f));
        using var all = new SKPath();
        foreach (var g in glyphs)
        {
            // Gathers the letters into one path so that shadow and outlines go around the whole
            // word. Outlined one by one, each letter's border would paint over its neighbour.
            all.AddPath(g);
        }

        Toon.Shadow(c, all, 16, 10, 0.4f);
        // Strokes straddle the edge: 44 reaches 22 outward and the white 26 reaches 13, which
        // leaves a dark rim of 9 outside the white.
        Toon.Line(c, all, 44f, Ink.Outline);
        Toon.Line(c, all, 26f, Ink.White);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            var b = g.Bounds;
            // A darker copy 9 lower, painted before the face, shows below it as the letter's
            // thickness.
            using var deep = Shapes.Moved(g, 0, 9);
            Toon.Fill(c, deep, Ink.Dark(colors[i], 0.45f));
            using (var s = Toon.Vertical(b.Top, b.Bottom, [Ink.Light(colors[i], 0.35f), colors[i], Ink.Dark(colors[i], 0.15f)], [0f, 0.45f, 1f]))
            {
                Toon.Fill(c, g, s);
            }

            Toon.Inside(c, g, () =>
            {
                using var shine = Shapes.Ellipse(b.MidX - b.Width * 0.1f, b.Top + b.Height * 0.2f, b.Width * 0.5f, b.Height * 0.18f);
                Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.45f));
            });
            // Released only after the last drawing that uses it. The list's paths are unusable
            // after this loop, so later steps have to work from something else.
            g.Dispose();
        }

        foreach (var (x, y, r) in new[] { (70f, 60f, 26f), (842f, 80f, 22f), (800f, 300f, 16f), (110f, 296f, 14f) })
        {
            using var star = Shapes.Star(x, y, r, r * 0.45f, 5, r * 0.16f, 10);
            Toon.Body(c, star, Ink.Hex(0xFFE04A), 5f, 0.8f);
        }
    }
}
