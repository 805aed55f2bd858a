/*
 * Paints the tower's block textures and adds them to a Book under Texture/Block. Each painter
 * builds the same rounded slab, lets Slab3D lay down outline, body and gloss, and then draws its
 * own surface through Toon.Inside so that overrunning shapes stop at the slab's edge. Speckles,
 * cracks, drips and crumbs come from an Rng with a set seed, so adding, removing or reordering a
 * draw changes the ones after it. The cake slabs borrow their sprinkles from CandyTheme, which in
 * turn uses Sparkle from here.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The tower's slabs (640 × 120). Plain, Glass and Ice are drawn in greys so the game's two-colour tint shows
/// through; the gold bricks and the special gem block carry their own colours and are shown with a white tint.
/// </summary>
public static class BlockArt
{
    /// <summary>
    /// Many positions below are plain pixel numbers for a 640 × 120 slab, such as the cracks at 90,
    /// 300 and 470, so changing either size means moving those as well.
    /// </summary>
    public const int Width = 640;
    public const int Height = 120;
    private const float Radius = 26f;
    /// <summary>
    /// Serves both as the outline's stroke width and as the inset from the texture's edge, so a
    /// thicker line also shrinks the slab.
    /// </summary>
    private const float Line = 5f;

    /// <summary>
    /// Leaves 6 pixels on every side for the outline, giving (6, 6) to (634, 114), or 628 × 108.
    /// SKRect is a struct, so a caller may change its copy freely, as Gold does.
    /// </summary>
    private static SKRect Slab => new(Line + 1, Line + 1, Width - Line - 1, Height - Line - 1);

    public static void AddTo(Book book)
    {
        book.Add("Texture/Block/Plain", Width, Height, Plain);
        book.Add("Texture/Block/Glass", Width, Height, Glass);
        book.Add("Texture/Block/Ice", Width, Height, Ice);
        book.Add("Texture/Block/Gold1", Width, Height, c => Gold(c, 1));
        book.Add("Texture/Block/Gold2", Width, Height, c => Gold(c, 2));
        book.Add("Texture/Block/Gold3", Width, Height, c => Gold(c, 3));
        book.Add("Texture/Block/Special", Width, Height, Special);
        // The local cake gives each lambda its own entry. A lambda reading Cakes[i] would see the
        // loop's shared counter as it stands when the drawing runs, which after the loop is past
        // the end of the array.
        for (var i = 0; i < Cakes.Length; i++)
        {
            var cake = Cakes[i];
            book.Add($"Texture/Block/Cake{i + 1}", Width, Height, c => Cake(c, cake));
        }
    }

    /// <summary>The candy land's cake layers, carrying their own colours: strawberry, chocolate and blueberry.</summary>
    private static (SKColor Sponge, SKColor Frosting, SKColor Filling, uint Seed)[] Cakes { get; } =
    [
        (Ink.Hex(0xFFDFA0), Ink.Hex(0xFF8CC0), Ink.Hex(0xF0385A), 31),
        (Ink.Hex(0x9A5638), Ink.Hex(0xFFF4E6), Ink.Hex(0xFFE0B0), 32),
        (Ink.Hex(0xFFEAD0), Ink.Hex(0xB896FF), Ink.Hex(0x6A4AD0), 33),
    ];

    /// <summary>The bevelled slab shared by every block: a lit top face, a shaded lower lip and a gloss streak.</summary>
    public static void Slab3D(SKCanvas c, SKPath slab, SKColor top, SKColor mid, SKColor low, SKColor outline, float alpha = 1f)
    {
        var r = slab.Bounds;
        // The outline stays at full strength whatever alpha is; alpha weakens the body gradient
        // and the lip, while the white highlights keep their own opacity.
        Toon.Outline(c, slab, Line, outline);
        // The two equal middle stops make a flat band of mid colour: on the standard slab it runs
        // from about y = 38 to y = 84, with the blends above and below it.
        using (var s = Toon.Vertical(r.Top, r.Bottom, [Ink.Fade(top, alpha), Ink.Fade(mid, alpha), Ink.Fade(mid, alpha), Ink.Fade(low, alpha)], [0f, 0.3f, 0.72f, 1f]))
        {
            // Wipes what lies under the body, including any outline inside the slab's edge, so a
            // see-through body does not show dark paint beneath it. It also erases anything drawn
            // there before, so Slab3D has to come first in a painter.
            using var clear = new SKPaint { BlendMode = SKBlendMode.Clear };
            c.DrawPath(slab, clear);
            Toon.Fill(c, slab, s);
        }

        Toon.Inside(c, slab, () =>
        {
            // Starts 20 pixels outside each side and ends 18 below the slab, so its rounded
            // corners fall outside the clip and just a straight 22-pixel strip shows.
            using var lip = Shapes.RoundRect(r.Left - 20, r.Bottom - 22, r.Width + 40, 40, 18);
            Toon.Fill(c, lip, Ink.Fade(Ink.Mix(low, Ink.Grey(0), 0.15f), 0.5f * alpha));
            using var face = Shapes.RoundRect(r.Left + 10, r.Top + 7, r.Width - 20, 22, 11);
            using var fs = Toon.Vertical(face.Bounds, Ink.Fade(Ink.White, 0.85f), Ink.Fade(Ink.White, 0.15f));
            Toon.Fill(c, face, fs);
            using var streak = Shapes.RoundRect(r.Left + 26, r.Top + 12, r.Width * 0.3f, 8, 4);
            Toon.Fill(c, streak, Ink.Fade(Ink.White, 0.9f));
            // Sits 18 pixels past the streak's right end: the streak stops at 26 + 0.3 × width
            // from the left, the dot is at 44 + 0.3 × width.
            Toon.Dot(c, r.Left + r.Width * 0.3f + 44, r.Top + 16, 4.5f, Ink.Fade(Ink.White, 0.9f));
        });
    }

    private static void Plain(SKCanvas c)
    {
        using var slab = Shapes.RoundRect(Slab, Radius);
        Slab3D(c, slab, Ink.Grey(1f), Ink.Grey(0.9f), Ink.Grey(0.66f), Ink.Grey(0.2f));
        // Each speckle takes its values in the order x, y, radius, shade, opacity, since C#
        // evaluates arguments from left to right. Swapping two of them changes the whole pattern.
        var rng = new Rng(11);
        Toon.Inside(c, slab, () =>
        {
            for (var i = 0; i < 140; i++)
            {
                var x = rng.Range(20, Width - 20);
                var y = rng.Range(40, Height - 30);
                Toon.Dot(c, x, y, rng.Range(1.2f, 3f), Ink.Grey(rng.Unit() < 0.5f ? 0.55f : 1f, rng.Range(0.08f, 0.2f)));
            }

            foreach (var x in new[] { Width * 0.25f, Width * 0.5f, Width * 0.75f })
            {
                Toon.Line(c, x, 42, x, Height - 30, 3f, Ink.Grey(0.6f, 0.22f));
                Toon.Line(c, x + 3, 42, x + 3, Height - 30, 2f, Ink.Grey(1f, 0.35f));
            }
        });
    }

    private static void Glass(SKCanvas c)
    {
        using var slab = Shapes.RoundRect(Slab, Radius);
        // The last argument makes the body 62% opaque, so whatever lies behind the block shows
        // through it.
        Slab3D(c, slab, Ink.Grey(1f), Ink.Grey(0.86f), Ink.Grey(0.62f), Ink.Grey(0.22f), 0.62f);
        Toon.Inside(c, slab, () =>
        {
            // Each pair is the left end of a shine's top edge and its width. The bottom edge lies
            // 70 pixels further left, and both ends overrun the slab by 10 so that no horizontal
            // edge is seen.
            foreach (var (x, w) in new[] { (120f, 46f), (186f, 16f), (420f, 60f), (500f, 14f) })
            {
                using var shine = Shapes.Polygon(new SKPoint(x, -10), new SKPoint(x + w, -10), new SKPoint(x + w - 70, Height + 10), new SKPoint(x - 70, Height + 10));
                Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.4f));
            }

            // Inset by 17 pixels on each side, giving 606 × 86, with the corner radius cut from 26
            // to 16 so that the curve roughly follows the slab's.
            using var inner = Shapes.RoundRect(Line + 12, Line + 12, Width - 2 * Line - 24, Height - 2 * Line - 24, Radius - 10);
            Toon.Line(c, inner, 3f, Ink.Fade(Ink.White, 0.75f));
        });
        Toon.Line(c, slab, 3f, Ink.Fade(Ink.White, 0.6f));
    }

    private static void Ice(SKCanvas c)
    {
        using var slab = Shapes.RoundRect(Slab, Radius);
        Slab3D(c, slab, Ink.Grey(1f), Ink.Grey(0.88f), Ink.Grey(0.7f), Ink.Grey(0.22f), 0.92f);
        // One generator feeds the cracks, then the flakes, then the frost drips further down, so a
        // change to the cracks also alters the other two.
        var rng = new Rng(23);
        Toon.Inside(c, slab, () =>
        {
            using var crack = new SKPath();
            foreach (var start in new[] { 90f, 300f, 470f })
            {
                var x = start;
                var y = 40f;
                crack.MoveTo(x, y);
                for (var k = 0; k < 4; k++)
                {
                    x += rng.Range(-22, 22);
                    y += rng.Range(12, 20);
                    crack.LineTo(x, y);
                    // After the second segment a short side branch is added. The first MoveTo
                    // starts it at the current point, and the last one returns there so that the
                    // main crack goes on from the fork and not from the branch's tip.
                    if (k == 1)
                    {
                        crack.MoveTo(x, y);
                        crack.LineTo(x + rng.Range(18, 34), y + rng.Range(4, 14));
                        crack.MoveTo(x, y);
                    }
                }
            }

            Toon.Line(c, crack, 3f, Ink.Grey(0.55f, 0.45f));
            // A thin white copy, shifted 2 right and 1 down, gives the crack a lit edge; it has to
            // follow the dark stroke or it would be covered.
            using var crackLight = Shapes.Moved(crack, 2, 1);
            Toon.Line(c, crackLight, 1.5f, Ink.Fade(Ink.White, 0.7f));
            for (var i = 0; i < 26; i++)
            {
                var x = rng.Range(20, Width - 20);
                var y = rng.Range(34, Height - 20);
                using var flake = Shapes.Star(x, y, rng.Range(3, 6), 1.2f, 4, 0.5f, 45);
                Toon.Fill(c, flake, Ink.Fade(Ink.White, rng.Range(0.5f, 0.9f)));
            }
        });
        // The frost cap is one closed contour: up the left side, round the top corners, down to y
        // = 35 on the right, then back to the left along the drips.
        using var frost = new SKPath();
        frost.MoveTo(Line, Line + 30);
        frost.LineTo(Line, Line + Radius);
        // Passing false joins the arc to the line already drawn. With true a new contour would
        // start here and the cap would not fill as one shape.
        frost.ArcTo(new SKRect(Line, Line, Line + 2 * Radius, Line + 2 * Radius), 180, 90, false);
        frost.LineTo(Width - Line - Radius, Line);
        frost.ArcTo(new SKRect(Width - Line - 2 * Radius, Line, Width - Line, Line + 2 * Radius), 270, 90, false);
        frost.LineTo(Width - Line, Line + 30);
        var x0 = Width - (float)Line;
        var drips = 11;
        for (var i = 0; i < drips; i++)
        {
            // Eleven equal steps of 630 / 11, about 57.3 pixels, bring the edge from x = 635 back
            // to x = 5, where the path began.
            var x1 = x0 - (Width - 2f * Line) / drips;
            // Every third drip, from the second on, is long. Both control points lie drip pixels
            // below the edge and a cubic reaches three quarters of that, so a drip of 28 hangs 21
            // pixels down.
            var drip = i % 3 == 1 ? rng.Range(20, 30) : rng.Range(6, 14);
            frost.CubicTo(x0 - 6, Line + 30 + drip, x1 + 6, Line + 30 + drip, x1, Line + 30);
            x0 = x1;
        }

        frost.Close();
        Toon.Inside(c, slab, () =>
        {
            Toon.Shadow(c, frost, 4, 3, 0.18f);
            using (var s = Toon.Vertical(frost.Bounds, Ink.White, Ink.Grey(0.97f), Ink.Grey(0.88f)))
            {
                Toon.Fill(c, frost, s);
            }

            Toon.InnerShade(c, frost, Ink.Grey(0.72f, 0.6f), 6, 3);
            Toon.Line(c, frost, 2.5f, Ink.Grey(0.45f, 0.55f));
            using var shine = Shapes.RoundRect(Line + 24, Line + 8, Width * 0.35f, 7, 3.5f);
            Toon.Fill(c, shine, Ink.White);
        });
        // Stroked again because the frost was painted over the inner part of the rim.
        Toon.Line(c, slab, Line, Ink.Grey(0.22f));
    }

    /// <summary>
    /// AddTo passes 1, 2 or 3, which pick bricks, coins or plates; any other number would also give
    /// plates, while still shifting the sparkles.
    /// </summary>
    private static void Gold(SKCanvas c, int variant)
    {
        var gold = Ink.Hex(0xFFC53A);
        var deep = Ink.Hex(0xC97A00);
        var outline = Ink.Hex(0x5A2E0A);
        using var slab = Shapes.RoundRect(Slab, Radius);
        Slab3D(c, slab, Ink.Hex(0xFFF0A0), gold, deep, outline);
        var inner = Slab;
        // Shrinks the copy to (16, 18)–(624, 102), or 608 × 84, the area in which the three
        // patterns lay themselves out.
        inner.Inflate(-10, -12);
        Toon.Inside(c, slab, () =>
        {
            switch (variant)
            {
                case 1:
                    Bricks(c, inner, gold, outline);
                    break;
                case 2:
                    Coins(c, inner, gold, outline);
                    break;
                default:
                    Plates(c, inner, gold, outline);
                    break;
            }
        });
        // The variant moves the sparkles so the three textures differ: the large one sits at x =
        // 190, 310 or 430, the small one at 480, 440 or 400.
        Sparkle(c, 70 + variant * 120, 30, 13);
        Sparkle(c, Width - 120 - variant * 40, 88, 9);
    }

    /// <summary>Two staggered rows of gold bricks.</summary>
    private static void Bricks(SKCanvas c, SKRect area, SKColor gold, SKColor outline)
    {
        var rowH = area.Height / 2f;
        for (var row = 0; row < 2; row++)
        {
            var y = area.Top + row * rowH;
            // The second row starts half a brick to the left, which staggers the joints. Bricks
            // that overrun the area at either end rely on the caller's clip to the slab.
            var offset = row == 0 ? 0f : -60f;
            for (var x = area.Left + offset; x < area.Right; x += 120f)
            {
                // The pitch is 120 and the brick 114 wide, so 6 pixels remain between neighbours;
                // with rows of 42 the brick is 36 high.
                using var brick = Shapes.RoundRect(x + 3, y + 3, 114, rowH - 6, 10);
                Toon.Line(c, brick, 3f, Ink.Fade(outline, 0.45f));
                using var s = Toon.Vertical(brick.Bounds, Ink.Light(gold, 0.35f), Ink.Dark(gold, 0.08f));
                Toon.Fill(c, brick, s);
                using var hi = Shapes.RoundRect(x + 12, y + 8, 60, 6, 3);
                Toon.Fill(c, hi, Ink.Fade(Ink.White, 0.65f));
            }
        }
    }

    /// <summary>A row of embossed star coins set into the gold.</summary>
    private static void Coins(SKCanvas c, SKRect area, SKColor gold, SKColor outline)
    {
        using var band = Shapes.RoundRect(area, 16);
        Toon.Line(c, band, 3f, Ink.Fade(outline, 0.35f));
        var n = 6;
        for (var i = 0; i < n; i++)
        {
            // The half step centres each coin in its sixth of the area: the first is at about x =
            // 66.7 and the others follow about 101.3 apart.
            var cx = area.Left + area.Width * (i + 0.5f) / n;
            var cy = area.MidY + 2;
            using var coin = Shapes.Circle(cx, cy, 30);
            Toon.Line(c, coin, 3f, Ink.Fade(outline, 0.6f));
            // The gradient's centre lies up and to the left of the coin's, which puts the light on
            // the same side as the slab's gloss streak.
            using var s = Toon.Radial(cx - 8, cy - 10, 40, [Ink.Light(gold, 0.5f), gold, Ink.Dark(gold, 0.15f)]);
            Toon.Fill(c, coin, s);
            using var star = Shapes.Star(cx, cy, 16, 7, 5, 2.5f);
            Toon.Fill(c, star, Ink.Dark(gold, 0.22f));
            // The light copy, moved up and to the left, leaves a thin dark edge of the first star
            // at the lower right, so the star looks raised.
            using var starLit = Shapes.Moved(star, -1, -1.5f);
            Toon.Fill(c, starLit, Ink.Light(gold, 0.2f));
        }
    }

    /// <summary>Riveted gold plates around a set ruby.</summary>
    private static void Plates(SKCanvas c, SKRect area, SKColor gold, SKColor outline)
    {
        for (var i = 0; i < 3; i++)
        {
            var w = area.Width / 3f;
            // Each plate gets a third of the width, about 202.7 pixels, less 4 on either side, so
            // neighbouring plates stand 8 apart.
            using var plate = Shapes.RoundRect(area.Left + i * w + 4, area.Top + 2, w - 8, area.Height - 4, 12);
            Toon.Line(c, plate, 3f, Ink.Fade(outline, 0.45f));
            using var s = Toon.Vertical(plate.Bounds, Ink.Light(gold, 0.3f), Ink.Dark(gold, 0.1f));
            Toon.Fill(c, plate, s);
            var pr = plate.Bounds;
            foreach (var (x, y) in new[] { (pr.Left + 14, pr.Top + 14), (pr.Right - 14, pr.Top + 14), (pr.Left + 14, pr.Bottom - 14), (pr.Right - 14, pr.Bottom - 14) })
            {
                using var rivet = Shapes.Circle(x, y, 6);
                Toon.Line(c, rivet, 2f, Ink.Fade(outline, 0.5f));
                using var rs = Toon.Radial(x - 2, y - 2, 7, [Ink.White, Ink.Light(gold, 0.2f)]);
                Toon.Fill(c, rivet, rs);
            }

            // The middle plate carries the ruby, the outer two an embossed star. The ruby is 80 ×
            // 60 and fits the 80-pixel plate height with 10 to spare above and below.
            if (i == 1)
            {
                var cx = pr.MidX;
                var cy = pr.MidY;
                using var gem = Shapes.RoundedPolygon([new SKPoint(cx, cy - 30), new SKPoint(cx + 40, cy), new SKPoint(cx, cy + 30), new SKPoint(cx - 40, cy)], 4);
                Toon.Glow(c, gem, Ink.Fade(Ink.Hex(0xFF3A5A), 0.6f), 8);
                Gem(c, gem, Ink.Hex(0xFF3A5A), outline);
            }
            else
            {
                using var star = Shapes.Star(pr.MidX, pr.MidY, 20, 9, 5, 3f);
                Toon.Fill(c, star, Ink.Dark(gold, 0.25f));
                using var lit = Shapes.Moved(star, -1.5f, -1.5f);
                Toon.Fill(c, lit, Ink.Light(gold, 0.25f));
            }
        }
    }

    private static void Special(SKCanvas c)
    {
        var gem = Ink.Hex(0xB04CFF);
        var outline = Ink.Hex(0x2B0F4A);
        using var slab = Shapes.RoundRect(Slab, Radius);
        Slab3D(c, slab, Ink.Hex(0xF3D0FF), gem, Ink.Hex(0x5A1AA0), outline);
        Toon.Inside(c, slab, () =>
        {
            using var core = Shapes.Ellipse(Width / 2f, Height / 2f, 260, 60);
            Toon.Glow(c, core, Ink.Fade(Ink.Hex(0xFF9BF5), 0.65f), 30);
            // Cut positions as fractions of the width inside the outline. Eight cuts make seven
            // facets, uneven on purpose of the list, so the loop stops one short of the end.
            var facets = new[] { 0f, 0.14f, 0.31f, 0.45f, 0.62f, 0.78f, 0.9f, 1f };
            for (var i = 0; i < facets.Length - 1; i++)
            {
                var x0 = Line + facets[i] * (Width - 2 * Line);
                var x1 = Line + facets[i + 1] * (Width - 2 * Line);
                // The lean alternates, so the edges of neighbouring facets cross instead of
                // meeting. The first facet runs from x = 5 to 93.2; with a tilt of 26 its top
                // spans 31 to 119.2 and its bottom −21 to 67.2.
                var tilt = i % 2 == 0 ? 26f : -26f;
                using var facet = Shapes.Polygon(new SKPoint(x0 + tilt, 0), new SKPoint(x1 + tilt, 0), new SKPoint(x1 - tilt, Height), new SKPoint(x0 - tilt, Height));
                Toon.Fill(c, facet, Ink.Fade(i % 2 == 0 ? Ink.White : Ink.Hex(0x3A0A6A), i % 2 == 0 ? 0.16f : 0.14f));
                Toon.Line(c, x1 + tilt, 0, x1 - tilt, Height, 2.5f, Ink.Fade(Ink.White, 0.4f));
            }
        });
        var trim = Ink.Hex(0xFFD34A);
        // The second start takes the band's own width of 24 into account, so both bands stand 11
        // pixels from their end of the texture.
        foreach (var x in new[] { Line + 6f, Width - Line - 30f })
        {
            using var band = Shapes.RoundRect(x, Line + 4, 24, Height - 2 * Line - 8, 10);
            Toon.Body(c, band, trim, 3f, 0.7f);
        }

        var centre = new SKPoint(Width / 2f, Height / 2f + 2);
        using var jewel = Shapes.RoundedPolygon(
            [new SKPoint(centre.X - 30, centre.Y - 34), new SKPoint(centre.X + 30, centre.Y - 34), new SKPoint(centre.X + 52, centre.Y - 10),
             new SKPoint(centre.X, centre.Y + 40), new SKPoint(centre.X - 52, centre.Y - 10)], 4);
        // The glow comes before the gem so that the gem covers its middle and just the halo
        // remains.
        Toon.Glow(c, jewel, Ink.Fade(Ink.Hex(0x7DF9FF), 0.9f), 14);
        Gem(c, jewel, Ink.Hex(0x3FE0F0), outline);
        Sparkle(c, centre.X + 56, centre.Y - 34, 16);
        Sparkle(c, 140, 36, 12);
        Sparkle(c, 500, 84, 10);
    }

    /// <summary>A cake layer: sponge with a line of filling, under frosting that drips over the front and carries sprinkles.</summary>
    private static void Cake(SKCanvas c, (SKColor Sponge, SKColor Frosting, SKColor Filling, uint Seed) cake)
    {
        // Taken from the sponge colour, so each cake gets an outline of its own hue.
        var outline = Ink.Dark(cake.Sponge, 0.75f);
        using var slab = Shapes.RoundRect(Slab, Radius);
        Slab3D(c, slab, Ink.Light(cake.Sponge, 0.3f), cake.Sponge, Ink.Dark(cake.Sponge, 0.3f), outline);
        var rng = new Rng(cake.Seed);
        Toon.Inside(c, slab, () =>
        {
            for (var i = 0; i < 70; i++)
            {
                Toon.Dot(c, rng.Range(20, Width - 20), rng.Range(56, Height - 16), rng.Range(1.5f, 3.5f), Ink.Fade(Ink.Dark(cake.Sponge, 0.35f), 0.4f));
            }

            using var filling = Shapes.RoundRect(-10, 76, Width + 20, 12, 6);
            Toon.Line(c, filling, 2.5f, Ink.Fade(Ink.Dark(cake.Filling, 0.4f), 0.6f));
            Toon.Fill(c, filling, cake.Filling);
            // The icing's top and sides lie 10 pixels outside the slab, where the clip hides them,
            // so the wavy lower edge is the part that shows.
            using var icing = new SKPath();
            icing.MoveTo(-10, -10);
            icing.LineTo(Width + 10, -10);
            icing.LineTo(Width + 10, 40);
            var x0 = Width + 10f;
            // Drips are 46 to 70 wide, so 10 to 15 of them cover the 660 pixels. The last one may
            // overshoot the left side; it and the closing line stay out of sight there.
            while (x0 > -10)
            {
                var w = rng.Range(46, 70);
                // About a third of the drips are long. The factor 1.3 below makes up for a cubic
                // reaching three quarters of its control points: 1.3 × 0.75 = 0.975, so a drop of
                // 30 falls about 29 pixels.
                var drop = rng.Unit() < 0.35f ? rng.Range(22, 34) : rng.Range(4, 12);
                var x1 = x0 - w;
                icing.CubicTo(x0 - 3, 40 + drop * 1.3f, x1 + 3, 40 + drop * 1.3f, x1, 40);
                x0 = x1;
            }

            icing.Close();
            Toon.Shadow(c, icing, 4, 3, 0.2f);
            // Stroked before the fill, which then covers the inner half and leaves about 2.5
            // pixels of edge.
            Toon.Line(c, icing, 5f, Ink.Fade(Ink.Dark(cake.Frosting, 0.55f), 0.8f));
            using (var s = Toon.Vertical(0, 70, [Ink.Light(cake.Frosting, 0.45f), cake.Frosting, Ink.Dark(cake.Frosting, 0.08f)], [0f, 0.45f, 1f]))
            {
                Toon.Fill(c, icing, s);
            }

            Toon.InnerShade(c, icing, Ink.Fade(Ink.Dark(cake.Frosting, 0.35f), 0.5f), 5, 3);
            using var streak = Shapes.RoundRect(36, 14, Width * 0.3f, 8, 4);
            Toon.Fill(c, streak, Ink.Fade(Ink.White, 0.85f));
            Toon.Dot(c, 36 + Width * 0.3f + 18, 18, 4.5f, Ink.Fade(Ink.White, 0.85f));
            var sprinkles = CandyTheme.Sprinkles;
            for (var i = 0; i < 26; i++)
            {
                // Each sprinkle gets its own slot of 560 / 26, about 21.5 pixels, and moves within
                // the middle 80% of it, so they spread along the icing without bunching up.
                var x = 40 + (Width - 80) * (i + rng.Range(0.1f, 0.9f)) / 26f;
                CandyTheme.Sprinkle(c, x, rng.Range(24, 40), 15, rng.Range(0, 180), sprinkles[rng.Int(0, sprinkles.Length)]);
            }
        });
        // The icing was painted across the slab's rim, so the outline is drawn once more on top.
        Toon.Line(c, slab, Line, outline);
    }

    /// <summary>A cut gem: outlined, radially lit, with facet lines from a table to the girdle.</summary>
    public static void Gem(SKCanvas c, SKPath gem, SKColor color, SKColor outline)
    {
        // Positions and sizes inside the gem are fractions of this box, so the method suits the
        // small ruby and the wide jewel alike; the line widths stay fixed.
        var b = gem.Bounds;
        Toon.Outline(c, gem, 4f, outline);
        using (var s = Toon.Radial(b.MidX - b.Width * 0.15f, b.Top + b.Height * 0.3f, b.Width * 0.7f, [Ink.Light(color, 0.6f), color, Ink.Dark(color, 0.35f)], [0f, 0.5f, 1f]))
        {
            Toon.Fill(c, gem, s);
        }

        Toon.Inside(c, gem, () =>
        {
            // In a box 80 wide and 60 high the table is 35.2 wide at 10.8 from the top and 48 wide
            // at 22.8.
            using var table = Shapes.Polygon(
                new SKPoint(b.MidX - b.Width * 0.22f, b.Top + b.Height * 0.18f), new SKPoint(b.MidX + b.Width * 0.22f, b.Top + b.Height * 0.18f),
                new SKPoint(b.MidX + b.Width * 0.3f, b.Top + b.Height * 0.38f), new SKPoint(b.MidX - b.Width * 0.3f, b.Top + b.Height * 0.38f));
            Toon.Fill(c, table, Ink.Fade(Ink.White, 0.45f));
            // Two contours in one path: a V from the table's lower corners to the bottom point,
            // and a level line at the same 38% height across the gem, cut off at its edge by the
            // clip.
            using var lines = new SKPath();
            lines.MoveTo(b.MidX - b.Width * 0.3f, b.Top + b.Height * 0.38f);
            lines.LineTo(b.MidX, b.Bottom);
            lines.LineTo(b.MidX + b.Width * 0.3f, b.Top + b.Height * 0.38f);
            lines.MoveTo(b.Left, b.Top + b.Height * 0.38f);
            lines.LineTo(b.Right, b.Top + b.Height * 0.38f);
            Toon.Line(c, lines, 2f, Ink.Fade(Ink.White, 0.5f));
        });
    }

    /// <summary>A four-point twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var glow = Shapes.Circle(x, y, r * 0.8f);
        Toon.Glow(c, glow, Ink.Fade(Ink.White, 0.55f), r * 0.5f);
        // The waist, the corner rounding and the glow scale with r, so the twinkle keeps its shape
        // at any size: r = 10 gives a waist of 2.2 and a rounding of 1.2.
        using var star = Shapes.Star(x, y, r, r * 0.22f, 4, r * 0.12f);
        Toon.Fill(c, star, Ink.White);
    }
}
