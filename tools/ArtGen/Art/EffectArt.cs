/*
 * Draws particle and effect pictures with SkiaSharp and registers them in a Book under texture
 * paths. AddTo is the way in: it hands over a name, a pixel size and a drawing callback for each
 * picture, and the private methods are those callbacks. They share no state, and their coordinates
 * are fixed numbers chosen for the size given in AddTo, so a size and its drawing change together.
 * The coin and the gem are frame sequences, posed by a turn value worked out from the frame index.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Particle and effect pictures; the white ones are tinted by the game.</summary>
public static class EffectArt
{
    /// <summary>
    /// Length of both the Coin and the Gem sequence, so their names end in 0 to 5; the turn steps
    /// are divided by it and shrink if it grows.
    /// </summary>
    public const int Frames = 6;

    public static void AddTo(Book book)
    {
        book.Add("Texture/Effect/Ring", 256, 256, Ring);
        book.Add("Texture/Effect/Spark", 64, 64, Spark);
        book.Add("Texture/Effect/Star", 64, 64, Star);
        book.Add("Texture/Effect/Shield", 320, 320, Shield);
        book.Add("Texture/Effect/StunStar", 96, 96, StunStar);
        book.Add("Texture/Effect/Smoke", 128, 128, Smoke);
        book.Add("Texture/Effect/Trail", 64, 64, Trail);
        book.Add("Texture/Effect/Confetti", 32, 32, Confetti);
        for (var i = 0; i < Frames; i++)
        {
            // Covers half a turn: 0, 1/12, up to 5/12 for the last frame. Being declared inside
            // the loop, each callback captures its own value, even if it is run after the loop has
            // ended.
            var turn = i / (2f * Frames);
            book.Add($"Texture/Effect/Coin{i}", 96, 96, c => UiArt.Coin(c, 48, 48, 40, turn));
        }

        for (var i = 0; i < Frames; i++)
        {
            // Runs 0, 1/6, up to 5/6. The value 1 is left out because it would move each facet
            // exactly onto its neighbour's starting place.
            var turn = i / (float)Frames;
            book.Add($"Texture/Effect/Gem{i}", 96, 96, c => SpinningGem(c, turn));
        }
    }

    private static void Ring(SKCanvas c)
    {
        // The first two stops are both transparent, which keeps the middle empty out to 0.62 of
        // the radius, about 79 pixels. The band peaks at 0.84, about 108 pixels, and is back to
        // nothing at the circle's edge.
        using var s = Toon.Radial(128, 128, 128,
            [Ink.Fade(Ink.White, 0f), Ink.Fade(Ink.White, 0f), Ink.Fade(Ink.White, 0.5f), Ink.White, Ink.Fade(Ink.White, 0.5f), Ink.Fade(Ink.White, 0f)],
            [0f, 0.62f, 0.76f, 0.84f, 0.91f, 1f]);
        using var p = new SKPaint { IsAntialias = true, Shader = s };
        c.DrawCircle(128, 128, 128, p);
    }

    private static void Spark(SKCanvas c)
    {
        // Opacity reaches zero exactly at the radius of the circle drawn below, so no hard rim
        // shows.
        using var s = Toon.Radial(32, 32, 32, [Ink.White, Ink.Fade(Ink.White, 0.85f), Ink.Fade(Ink.White, 0.3f), Ink.Fade(Ink.White, 0f)], [0f, 0.2f, 0.55f, 1f]);
        using var p = new SKPaint { IsAntialias = true, Shader = s };
        c.DrawCircle(32, 32, 32, p);
    }

    private static void Star(SKCanvas c)
    {
        using var star = Shapes.Star(32, 33, 29, 12.5f, 5, 3f);
        Toon.Glow(c, star, Ink.Fade(Ink.White, 0.5f), 3);
        Toon.Fill(c, star, Ink.White);
    }

    private static void Shield(SKCanvas c)
    {
        using var bubble = Shapes.Circle(160, 160, 150);
        // Opacity climbs from 0.08 in the middle to 0.85 at the rim, so whatever is behind the
        // bubble stays visible through its centre.
        using (var s = Toon.Radial(160, 160, 150,
            [Ink.Fade(Ink.Hex(0xBFF4FF), 0.08f), Ink.Fade(Ink.Hex(0x9FE8FF), 0.18f), Ink.Fade(Ink.Hex(0x6FD8FF), 0.5f), Ink.Fade(Ink.Hex(0xE8FCFF), 0.85f)],
            [0f, 0.6f, 0.9f, 1f]))
        {
            Toon.Fill(c, bubble, s);
        }

        Toon.Line(c, bubble, 4f, Ink.Fade(Ink.White, 0.9f));
        using var outer = Shapes.Circle(160, 160, 156);
        Toon.Glow(c, outer, Ink.Fade(Ink.Hex(0x8FE6FF), 0f), 1);
        using var rim = new SKPath();
        // Angles are in degrees, clockwise from the right. This highlight runs from 200 to 270,
        // the upper left up to the top; the next starts at 282, leaving a 12 degree gap, and the
        // faint one runs from 20 to 80 at the lower right.
        rim.AddArc(new SKRect(30, 30, 290, 290), 200, 70);
        Toon.Line(c, rim, 14f, Ink.Fade(Ink.White, 0.85f));
        using var rim2 = new SKPath();
        rim2.AddArc(new SKRect(30, 30, 290, 290), 282, 12);
        Toon.Line(c, rim2, 12f, Ink.Fade(Ink.White, 0.8f));
        using var low = new SKPath();
        low.AddArc(new SKRect(36, 36, 284, 284), 20, 60);
        Toon.Line(c, low, 6f, Ink.Fade(Ink.White, 0.45f));
        BlockArt.Sparkle(c, 240, 92, 14);
    }

    private static void StunStar(SKCanvas c)
    {
        using var star = Shapes.Star(48, 50, 40, 18, 5, 6f, 8);
        Toon.Glow(c, star, Ink.Fade(Ink.Hex(0xFFE45A), 0.7f), 5);
        Toon.Body(c, star, Ink.Hex(0xFFD23F), 4.5f, 0.9f);
        Toon.Dot(c, 40, 48, 3.5f, Ink.Outline);
        Toon.Dot(c, 56, 48, 3.5f, Ink.Outline);
        using var smile = new SKPath();
        smile.MoveTo(42, 57);
        smile.QuadTo(48, 62, 54, 57);
        Toon.Line(c, smile, 3f, Ink.Outline);
        BlockArt.Sparkle(c, 78, 18, 9);
    }

    private static void Smoke(SKCanvas c)
    {
        // The outline factor stays between 0.83 and 1.17. The whole-number frequencies 5 and 3
        // give equal values at 0 and at a full turn, so the wobble closes without a step.
        using var puff = Shapes.Blob(64, 68, 50, 44, 12, a => 1f + 0.12f * MathF.Sin(a * 5f) + 0.05f * MathF.Cos(a * 3f));
        // The mask filter blurs the shape's edge only; the grey shading set as shader below is not
        // smeared.
        using var soft = new SKPaint
        {
            IsAntialias = true,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f),
        };
        using (var s = Toon.Radial(52, 50, 70, [Ink.White, Ink.Grey(0.93f), Ink.Grey(0.78f)], [0f, 0.55f, 1f]))
        {
            soft.Shader = s;
            c.DrawPath(puff, soft);
        }

        foreach (var (x, y, r) in new[] { (44f, 50f, 18f), (76f, 46f, 14f), (60f, 78f, 16f) })
        {
            using var bump = Shapes.Circle(x, y, r);
            Toon.Glow(c, bump, Ink.Fade(Ink.White, 0.6f), 6);
        }
    }

    private static void Trail(SKCanvas c)
    {
        using var s = Toon.Radial(32, 32, 30, [Ink.White, Ink.Fade(Ink.White, 0.6f), Ink.Fade(Ink.White, 0f)], [0f, 0.35f, 1f]);
        using var p = new SKPaint { IsAntialias = true, Shader = s };
        c.Save();
        // Squashes about the centre (32, 32), so the circle and its gradient become an ellipse 60
        // wide and 33 tall. Save and Restore keep the scale from leaking into later drawing.
        c.Scale(1f, 0.55f, 32, 32);
        c.DrawCircle(32, 32, 30, p);
        c.Restore();
    }

    private static void Confetti(SKCanvas c)
    {
        using var bit = Shapes.RoundRect(8, 3, 16, 26, 4);
        // Runs between the bit's left and right sides, x 8 to 24; with null positions the three
        // colours are evenly spaced, the middle one at x 16.
        using var s = SKShader.CreateLinearGradient(new SKPoint(8, 0), new SKPoint(24, 0), [Ink.White, Ink.Grey(0.93f), Ink.Grey(0.8f)], null, SKShaderTileMode.Clamp);
        Toon.Fill(c, bit, s);
    }

    /// <summary>A round-cut gem seen from the side; its facets slide round as <paramref name="turn"/> goes from 0 to 1.</summary>
    private static void SpinningGem(SKCanvas c, float turn)
    {
        const float cx = 48, top = 18, girdle = 38, bottom = 84, half = 38, table = 22;
        var color = Ink.Hex(0x3FD8FF);
        var outline = Ink.Hex(0x102A4A);
        using var gem = Shapes.RoundedPolygon(
            [new SKPoint(cx - table, top), new SKPoint(cx + table, top), new SKPoint(cx + half, girdle), new SKPoint(cx, bottom), new SKPoint(cx - half, girdle)], 3);
        Toon.Glow(c, gem, Ink.Fade(color, 0.6f), 6);
        Toon.Outline(c, gem, 4f, outline);
        using (var s = Toon.Vertical(gem.Bounds, Ink.Light(color, 0.6f), color, Ink.Dark(color, 0.45f)))
        {
            Toon.Fill(c, gem, s);
        }

        Toon.Inside(c, gem, () =>
        {
            const int facets = 6;
            for (var k = 0; k < facets; k++)
            {
                // Start angle of facet k, 60 degrees apart. A turn of 1 moves a facet by one facet
                // width, so one frame moves it 10 degrees.
                var a = (turn + k) / facets * MathF.Tau;
                var x = MathF.Cos(a);
                var facing = MathF.Sin(a);
                // A negative sine puts the facet's first edge on the far side. At turn 0.5 the
                // edges at 30, 90 and 150 degrees are drawn, and those at 210, 270 and 330 are
                // skipped.
                if (facing < 0)
                {
                    continue;
                }

                var next = MathF.Cos(a + MathF.Tau / facets);
                var shade = 0.2f + 0.5f * facing;
                // The cosine, -1 to 1, is scaled by 22 at the top and 38 at the girdle, so one
                // angle gives a slanted edge. The pavilion reuses the girdle points and swaps the
                // light and dark tints, which sets the two rows apart.
                using var crown = Shapes.Polygon(new SKPoint(cx + x * table, top), new SKPoint(cx + next * table, top), new SKPoint(cx + next * half, girdle), new SKPoint(cx + x * half, girdle));
                Toon.Fill(c, crown, Ink.Fade(k % 2 == 0 ? Ink.White : Ink.Dark(color, 0.3f), shade * 0.6f));
                using var pavilion = Shapes.Polygon(new SKPoint(cx + x * half, girdle), new SKPoint(cx + next * half, girdle), new SKPoint(cx, bottom));
                Toon.Fill(c, pavilion, Ink.Fade(k % 2 == 0 ? Ink.Dark(color, 0.4f) : Ink.White, shade * 0.45f));
                Toon.Line(c, cx + x * table, top, cx + x * half, girdle, 1.5f, Ink.Fade(Ink.White, 0.55f));
                Toon.Line(c, cx + x * half, girdle, cx, bottom, 1.5f, Ink.Fade(Ink.White, 0.4f));
            }

            Toon.Line(c, cx - half, girdle, cx + half, girdle, 2f, Ink.Fade(Ink.White, 0.6f));
        });
        // Swings from 1 at turn 0 to 0 at turn 0.5 and back, so the sparkle's size goes 12, 10.5,
        // 7.5, 6, 7.5, 10.5 over the six frames while it drifts right.
        var glint = 0.5f + 0.5f * MathF.Cos(turn * MathF.Tau);
        BlockArt.Sparkle(c, cx - 16 + 30 * turn, top + 6, 6 + 6 * glint);
    }
}
