/*
 * Paints the layers of a snowy scene for the Theme base class: a sky, a tile of falling snow, far
 * mountains, near drifts and three decorations. Each override draws straight onto the canvas it is
 * given, from back to front, so the order of calls decides what hides what. Scattered items come
 * from generators with fixed seeds, which makes the layout repeatable but ties it to the order in
 * which numbers are drawn. Flake serves both the snow tile and the first decoration, while the
 * other private methods each draw one kind of object.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>A frosty valley: pale sky, falling snow, snow-capped mountains, pines and soft drifts.</summary>
public sealed class FrostTheme : Theme
{
    private static SKColor Snow { get; } = Ink.Hex(0xF4FAFF);
    private static SKColor SnowShade { get; } = Ink.Hex(0xB8D6F0);
    private static SKColor SnowLine { get; } = Ink.Hex(0x4A78A8);
    private static SKColor Needles { get; } = Ink.Hex(0x2E9A8A);

    public override string Name => "Frost";

    public override string TileLayer => "Snow";

    public override string FarLayer => "Mountains";

    public override string NearLayer => "Drifts";

    /// <summary>
    /// The same 214 is passed to Scenery.Ridge in Near. They are separate literals, so change them
    /// together.
    /// </summary>
    public override int NearGround => 214;

    /// <summary>
    /// In the order of Decor's cases: snowflake, aurora, penguin. Those drawings use fixed
    /// coordinates, such as the flake's centre at (130, 130), so a new size needs a matching change
    /// there.
    /// </summary>
    public override (int Width, int Height)[] DecorSizes => [(260, 260), (400, 260), (240, 360)];

    public override void Sky(SKCanvas c)
    {
        Scenery.SkyGradient(c, ScreenHeight, [Ink.Hex(0x4AA6E8), Ink.Hex(0x8ED2FA), Ink.Hex(0xC8ECFF), Ink.Hex(0xEEF9FF)], [0f, 0.42f, 0.78f, 1f]);
        // Half-opaque white meant to lighten the gradient, so it has to come second.
        Scenery.SoftGlow(c, 260, 360, 380, Ink.Fade(Ink.White, 0.5f));
    }

    public override void Tile(SKCanvas c)
    {
        var rng = new Rng(808);
        // The specks and the flakes share one generator, so a change to this call can shift the
        // flakes drawn after it.
        Scenery.Specks(c, rng, 170, ScreenHeight, 2f, 6f, r => Ink.Fade(Ink.White, r.Range(0.6f, 0.95f)), false);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(30, Width - 30);
            var y = rng.Range(0, ScreenHeight);
            var r = rng.Range(10, 18);
            // Sixty degrees covers the possible poses, since a six-armed flake looks the same
            // after each 60 degree turn.
            var turn = rng.Range(0, 60);
            // The random values are picked before the callback, so the flake is identical however
            // often Wrapped runs it.
            Scenery.Wrapped(c, ScreenHeight, () => Flake(c, x, y, r, turn, 0.85f));
        }
    }

    /// <summary>A six-armed snowflake with little side branches.</summary>
    public static void Flake(SKCanvas c, float x, float y, float r, float turn, float alpha, float width = 0f)
    {
        // A width of zero or less means one derived from the radius, but at least 2: radius 10
        // gives 1.4 and becomes 2, while radius 18 gives 2.52.
        var w = width > 0 ? width : Math.Max(r * 0.14f, 2f);
        using var arms = new SKPath();
        for (var k = 0; k < 6; k++)
        {
            var a = (turn + k * 60) * MathF.PI / 180f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            arms.MoveTo(x, y);
            arms.LineTo(x + dx * r, y + dy * r);
            // Side branches leave the arm at 55% of its length, 0.8 radians (about 46 degrees) to
            // either side. Their tips reach about 77% of the radius along the arm, so the arm
            // stays the longest part.
            var bx = x + dx * r * 0.55f;
            var by = y + dy * r * 0.55f;
            foreach (var side in new[] { -1f, 1f })
            {
                var b = a + side * 0.8f;
                arms.MoveTo(bx, by);
                arms.LineTo(bx + MathF.Cos(b) * r * 0.32f, by + MathF.Sin(b) * r * 0.32f);
            }
        }

        // The arms form one path, so translucent strokes do not build up where they cross in the
        // middle. The wider blue stroke goes first and remains as a halo round the white one.
        Toon.Line(c, arms, w * 2.2f, Ink.Fade(Ink.Hex(0x8EC8F0), alpha * 0.5f));
        Toon.Line(c, arms, w, Ink.Fade(Ink.White, alpha));
    }

    public override void Far(SKCanvas c)
    {
        Range(c, [(60f, 420f), (300f, 300f), (520f, 390f), (760f, 280f), (1000f, 380f)], 600, Ink.Hex(0xA8CDEE), 0.9f);
        Range(c, [(-40f, 520f), (200f, 420f), (430f, 560f), (660f, 440f), (900f, 520f), (1120f, 460f)], 720, Ink.Hex(0x7DB2E2), 1f);
        // One height function places both the pines and the snow edge, so they stay matched if the
        // ridge is reshaped. The trees stand 16 pixels below that edge, and the snow painted
        // afterwards covers their feet.
        Func<float, float> field = x => Scenery.Ridge(x, 770, (14, 1.3f, 0.2f), (8, 3.6f, 0.7f));
        foreach (var (x, size) in new[] { (60f, 120f), (140f, 90f), (900f, 110f), (990f, 140f), (760f, 80f) })
        {
            Scenery.Pine(c, x, field(x) + 16, size, Ink.Hex(0x3AA090), 3f, true);
        }

        using var snowField = Scenery.Below(field, FarHeight);
        Toon.Outline(c, snowField, 3f, SnowLine);
        using var s = Toon.Vertical(760, FarHeight, [Snow, Ink.Hex(0xD4E8F8)], null);
        Toon.Fill(c, snowField, s);
    }

    /// <summary>A mountain range through the given peaks, shaded on one side and capped with snow.</summary>
    private static void Range(SKCanvas c, (float X, float Y)[] peaks, float foot, SKColor rock, float alpha)
    {
        using var range = new SKPath();
        range.MoveTo(-60, foot);
        for (var i = 0; i < peaks.Length; i++)
        {
            var (x, y) = peaks[i];
            // The dip before a peak lies midway to the previous one, at 35% of the new peak's
            // height above foot. For the peak (300, 300) after (60, 420) with foot 600, that is
            // (180, 495).
            var prevX = i == 0 ? -60 : (peaks[i - 1].X + x) / 2;
            range.LineTo(prevX, foot - (foot - y) * 0.35f);
            range.LineTo(x, y);
        }

        range.LineTo(Width + 60, foot - 80);
        range.LineTo(Width + 60, FarHeight + 20);
        range.LineTo(-60, FarHeight + 20);
        range.Close();
        using var rounded = new SKPaint { IsAntialias = true, PathEffect = SKPathEffect.CreateCorner(18) };
        using var soft = new SKPath();
        // Turns the corner rounding into real geometry, so the outline, the fill and the snow caps
        // below work from the same softened shape.
        rounded.GetFillPath(range, soft);
        Toon.Outline(c, soft, 3f, Ink.Fade(SnowLine, alpha));
        using (var s = Toon.Vertical(300, foot, [Ink.Fade(Ink.Light(rock, 0.15f), alpha), Ink.Fade(rock, alpha)], null))
        {
            Toon.Fill(c, soft, s);
        }

        Toon.Inside(c, soft, () =>
        {
            foreach (var (x, y) in peaks)
            {
                // The cap's depth follows the peak's height: a peak at 300 over a foot of 600
                // gives 108. The lower points hang between 0.8 and 1.1 times that, which makes the
                // ragged snow edge.
                var h = (foot - y) * 0.36f;
                using var cap = Shapes.RoundedPolygon(
                    [new SKPoint(x, y - 10), new SKPoint(x + h * 0.9f, y + h), new SKPoint(x + h * 0.4f, y + h * 0.8f), new SKPoint(x + h * 0.05f, y + h * 1.1f),
                     new SKPoint(x - h * 0.35f, y + h * 0.82f), new SKPoint(x - h * 0.9f, y + h)], 6);
                Toon.Fill(c, cap, Ink.Fade(Snow, alpha));
                // Starts at the peak and widens to the right only, so that side looks turned from
                // the light. It comes after the cap in order to darken the snow as well as the
                // rock.
                using var shade = Shapes.Polygon(new SKPoint(x, y - 10), new SKPoint(x + h * 1.6f, y + h * 2.2f), new SKPoint(x + h * 2.2f, foot + 100), new SKPoint(x, foot + 100));
                Toon.Fill(c, shade, Ink.Fade(Ink.Hex(0x2A4A8A), 0.12f));
            }
        });
    }

    public override void Near(SKCanvas c)
    {
        // Trees and snowman come before the drift, so whatever reaches below its surface is buried
        // by the snow.
        Scenery.Pine(c, 70, 250, 230, Needles, 4.5f, true);
        Scenery.Pine(c, 180, 230, 150, Ink.Light(Needles, 0.1f), 4f, true);
        Scenery.Pine(c, 1010, 250, 250, Needles, 4.5f, true);
        Snowman(c, 880, 226);
        Func<float, float> drift = x => Scenery.Ridge(x, 214, (14, 1.8f, 0.1f), (6, 4.4f, 0.5f));
        using var ground = Scenery.Below(drift, NearHeight, 8);
        Toon.Outline(c, ground, 5f, SnowLine);
        using (var s = Toon.Vertical(200, NearHeight, [Ink.White, Snow, Ink.Hex(0xCFE4F6)], [0f, 0.3f, 1f]))
        {
            Toon.Fill(c, ground, s);
        }

        Toon.Inside(c, ground, () =>
        {
            var rng = new Rng(44);
            for (var i = 0; i < 7; i++)
            {
                var x = rng.Range(0, Width);
                var y = rng.Range(300, NearHeight);
                var w = rng.Range(120, 220);
                var h = rng.Range(40, 70);
                using var crest = new SKPath();
                // Sweeps 205 to 335 degrees, evenly about the top at 270, so only the upper arch
                // of the ellipse shows. A white copy 6 pixels higher then gives the crest a lit
                // edge.
                crest.AddArc(new SKRect(x - w, y - h, x + w, y + h), 205, 130);
                Toon.Line(c, crest, 10f, Ink.Fade(SnowShade, 0.35f));
                Toon.Line(c, crest, 4f, Ink.Fade(SnowShade, 0.8f));
                using var lit = Shapes.Moved(crest, 0, -6);
                Toon.Line(c, lit, 4f, Ink.Fade(Ink.White, 0.9f));
            }

            for (var i = 0; i < 40; i++)
            {
                var x = rng.Range(10, Width - 10);
                // The upper limit follows the drift at this x, keeping sparkles at least 30 pixels
                // under the surface. They use the generator after the crests, so changing the
                // number of crests moves them too.
                var y = rng.Range(drift(x) + 30, NearHeight - 10);
                BlockArt.Sparkle(c, x, y, rng.Range(3, 7));
            }
        });
    }

    private static void Snowman(SKCanvas c, float x, float ground)
    {
        // Parts are placed upward from ground. The lower ball reaches 4 pixels below it, and the
        // head overlaps that ball by 10 pixels, a joint the scarf then covers.
        using var low = Shapes.Circle(x, ground - 50, 54);
        Toon.Body(c, low, Snow, 5f, 0.5f);
        using var high = Shapes.Circle(x, ground - 132, 38);
        Toon.Body(c, high, Snow, 5f, 0.6f);
        using var scarf = Shapes.RoundRect(x - 40, ground - 104, 80, 18, 9);
        Toon.Body(c, scarf, Ink.Hex(0xFF5A6A), 4f, 0.6f);
        using var end = Shapes.RoundRect(x + 12, ground - 100, 18, 40, 8);
        Toon.Body(c, end, Ink.Hex(0xFF5A6A), 4f, 0.4f);
        Toon.Bead(c, x - 13, ground - 140, 5, 6);
        Toon.Bead(c, x + 13, ground - 140, 5, 6);
        using var nose = Shapes.RoundedPolygon([new SKPoint(x - 2, ground - 134), new SKPoint(x + 26, ground - 128), new SKPoint(x - 2, ground - 124)], 2);
        Toon.Flat(c, nose, Ink.Hex(0xFF9F1C), 3f);
        using var hat = Shapes.RoundRect(x - 26, ground - 196, 52, 36, 6);
        Toon.Body(c, hat, Ink.Hex(0x3A3F5C), 4.5f, 0.5f);
        // Drawn after the hat and overlapping its lowest 6 pixels, so the hat's bottom edge is
        // hidden.
        using var brim = Shapes.RoundRect(x - 38, ground - 166, 76, 12, 6);
        Toon.Body(c, brim, Ink.Hex(0x3A3F5C), 4.5f, 0.5f);
    }

    public override void Decor(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0:
                Scenery.SoftGlow(c, 130, 130, 130, Ink.Fade(Ink.Hex(0xBFEFFF), 0.7f));
                // Turn 90 points one arm straight down and its opposite straight up. The explicit
                // width of 14 replaces the derived 14.56.
                Flake(c, 130, 130, 104, 90, 1f, 14f);
                using (var hub = Shapes.Star(130, 130, 26, 16, 6, 3, 0))
                {
                    Toon.Fill(c, hub, Ink.White);
                }

                BlockArt.Sparkle(c, 210, 50, 14);
                break;
            case 1:
                Aurora(c);
                break;
            // Any index other than 0 or 1 ends here and draws the penguin rather than failing.
            default:
                PenguinBalloon(c);
                break;
        }
    }

    /// <summary>A curtain of aurora light: rays rising from a wavy lower hem, fading upward and toward both ends.</summary>
    private static void Aurora(SKCanvas c)
    {
        SKColor[] hues = [Ink.Hex(0x6BFFB8), Ink.Hex(0x6BE8FF), Ink.Hex(0xB08CFF)];
        // The strips add their light to each other through Plus blending. A separate layer limits
        // that to the strips themselves; the finished image is then laid on the canvas normally.
        using var layer = Pic.Draw(400, 260, l =>
        {
            // Strips are 4 wide but 3 apart, so neighbours overlap by a pixel and leave no gaps.
            for (var x = 8f; x <= 392f; x += 3f)
            {
                var u = x / 400f;
                var hem = 180 + 34 * MathF.Sin(u * MathF.Tau * 1.1f + 0.6f) + 10 * MathF.Sin(u * MathF.Tau * 3.3f);
                var height = 110 + 50 * MathF.Sin(u * MathF.Tau * 2.2f + 1.3f);
                // Fades the outer fifth at each end: at x 8, u is 0.02 and the factor 0.1,
                // reaching 1 at x 80.
                var edge = MathF.Min(1f, MathF.Min(u, 1f - u) * 5f);
                // Both branches give the middle hue at u 0.5, so the colour has no seam there.
                var hue = u < 0.5f ? Ink.Mix(hues[0], hues[1], u * 2f) : Ink.Mix(hues[1], hues[2], (u - 0.5f) * 2f);
                var strength = edge * (0.7f + 0.3f * MathF.Sin(x * 0.23f) * MathF.Sin(x * 0.061f));
                // The brightest stop lies near the hem: for a height of 110 the strip is 136 long
                // and peaks 117 down, 7 pixels below the hem. Both ends are transparent.
                using var s = Toon.Vertical(hem - height, hem + 26, [Ink.Fade(hue, 0f), Ink.Fade(hue, 0.6f * strength), Ink.Fade(Ink.Light(hue, 0.55f), strength), Ink.Fade(hue, 0f)], [0f, 0.62f, 0.86f, 1f]);
                using var p = new SKPaint { IsAntialias = true, Shader = s, StrokeWidth = 4f, BlendMode = SKBlendMode.Plus };
                l.DrawLine(x, hem - height, x, hem + 26, p);
            }
        });
        // The blur melts the separate strips into one smooth curtain.
        using var soften = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(2.5f, 2.5f) };
        c.DrawImage(layer, 0, 0, soften);
        BlockArt.Sparkle(c, 300, 50, 12);
        BlockArt.Sparkle(c, 90, 120, 9);
    }

    private static void PenguinBalloon(SKCanvas c)
    {
        using var str = new SKPath();
        str.MoveTo(120, 250);
        str.CubicTo(100, 290, 140, 320, 120, 356);
        Toon.Line(c, str, 3f, Ink.Hex(0x4A5A7A));
        using var knot = Shapes.RoundedPolygon([new SKPoint(112, 256), new SKPoint(128, 256), new SKPoint(120, 244)], 2);
        Toon.Fill(c, knot, Ink.Hex(0x2E3550));
        foreach (var side in new[] { -1f, 1f })
        {
            using var flipper = Shapes.Ellipse(120 + side * 86, 150, 20, 44);
            c.Save();
            // Each flipper turns about its own centre, in opposite directions, so the lower ends
            // spread outward. The body is drawn later and covers the inner parts.
            c.RotateDegrees(side * -20, 120 + side * 86, 150);
            Toon.Body(c, flipper, Ink.Hex(0x2E3550), 5f, 0.4f);
            c.Restore();
        }

        using var body = Shapes.Ellipse(120, 132, 92, 112);
        Toon.Body(c, body, Ink.Hex(0x2E3550), 5f, 0.8f);
        using var belly = Shapes.Ellipse(120, 156, 64, 80);
        Toon.Inside(c, body, () =>
        {
            Toon.Fill(c, belly, Ink.Hex(0xF6FAFF));
            // Overlaps the belly in the same colour, so the two ellipses read as one pale patch.
            using var face = Shapes.Ellipse(120, 96, 62, 44);
            Toon.Fill(c, face, Ink.Hex(0xF6FAFF));
        });
        Toon.Gloss(c, body, 0.7f, 0.3f, 0.14f, 0.3f, 0.12f);
        Toon.Bead(c, 98, 92, 9, 11);
        Toon.Bead(c, 142, 92, 9, 11);
        using var beak = Shapes.RoundedPolygon([new SKPoint(108, 110), new SKPoint(132, 110), new SKPoint(120, 126)], 4);
        Toon.Flat(c, beak, Ink.Hex(0xFF9F1C), 3.5f);
        foreach (var x in new[] { 80f, 160f })
        {
            using var cheek = Shapes.Ellipse(x, 114, 11, 6);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.8f), 3);
        }

        // Comes after the belly so that it lies across it. Its colour matches the snowman's scarf,
        // but as a separate literal.
        using var scarf = Shapes.RoundRect(54, 180, 132, 22, 11);
        Toon.Inside(c, body, () => Toon.Fill(c, scarf, Ink.Hex(0xFF5A6A)));
    }
}
