/*
 * Paints the layers of an evening town scene onto SkiaSharp canvases, one override per layer, plus
 * three small standalone decorations picked by index. Each override paints back to front, so the
 * order of calls decides what covers what. Layers with random placement start their own Rng from a
 * fixed number, so editing one leaves the draws of the others alone. Far hands its buildings to
 * Skyline, Near hands its side houses to PitchedRoof and its bulbs to Lights, and Decor picks
 * Moon, Comet or a kite. The only state the methods share is the pair of colours at the top.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Dusk over a little town: a sunset sky, first stars, a lit skyline and rooftops with string lights.</summary>
public sealed class DuskTheme : Theme
{
    private static SKColor Window { get; } = Ink.Hex(0xFFD86A);
    private static SKColor RoofLine { get; } = Ink.Hex(0x22143A);

    public override string Name => "Dusk";

    public override string TileLayer => "Stars";

    public override string FarLayer => "City";

    public override string NearLayer => "Roofs";

    /// <summary>
    /// Sits 2 below the top edge of the parapet that Near draws at y 196, so move the two together.
    /// </summary>
    public override int NearGround => 198;

    /// <summary>
    /// Matched to Decor by position: entry 0 is the moon, 1 the comet, 2 the kite. Their drawing
    /// coordinates are fixed numbers laid out for these sizes, so a new size needs new coordinates
    /// there.
    /// </summary>
    public override (int Width, int Height)[] DecorSizes => [(300, 300), (380, 200), (260, 360)];

    public override void Sky(SKCanvas c)
    {
        // Colours and stops pair up by index, so both lists need the same length and the stops
        // must rise from 0 to 1.
        Scenery.SkyGradient(c, ScreenHeight, [Ink.Hex(0x1A1846), Ink.Hex(0x45287A), Ink.Hex(0xB0457E), Ink.Hex(0xFF8A66), Ink.Hex(0xFFC488)], [0f, 0.36f, 0.64f, 0.84f, 1f]);
        Scenery.SoftGlow(c, 540, 1900, 720, Ink.Fade(Ink.Hex(0xFFD09A), 0.7f));
        var rng = new Rng(61);
        for (var i = 0; i < 5; i++)
        {
            // Steps of 120 with a shift of at most 20 either way keep neighbouring tops at least
            // 80 apart, so the 26 high streaks never touch.
            var y = 1050 + i * 120 + rng.Range(-20, 20);
            var x = rng.Range(100, 980);
            using var streak = Shapes.RoundRect(x - 260, y, 520, 26, 13);
            Toon.Glow(c, streak, Ink.Fade(Ink.Hex(0xFFB0A0), 0.35f), 10);
        }
    }

    public override void Tile(SKCanvas c)
    {
        var rng = new Rng(606);
        // Each colour takes two draws, one for the tint and one for the opacity; about 30% come
        // out warm yellow and the others white.
        Scenery.Specks(c, rng, 150, ScreenHeight, 1.4f, 3.6f, r => r.Unit() < 0.3f ? Ink.Fade(Ink.Hex(0xFFF0B0), r.Range(0.6f, 1f)) : Ink.Fade(Ink.White, r.Range(0.5f, 1f)), true);
    }

    public override void Far(SKCanvas c)
    {
        // The back row goes first: its tops start higher, at 330 against 470, and its windows are
        // fainter and fewer, which makes it read as distant.
        Skyline(c, new Rng(21), 330, 110, Ink.Hex(0x8A4A9A), Ink.Fade(Window, 0.55f), 0.25f);
        Skyline(c, new Rng(22), 470, 90, Ink.Hex(0x5A2E78), Window, 0.45f);
        // Covers the foot of both rows from y 760 down, overhanging 20 on each side so its edges
        // stay off the canvas.
        using var base_ = Shapes.RoundRect(-20, 760, Width + 40, 200, 0);
        using var s = Toon.Vertical(740, FarHeight, [Ink.Hex(0x4A2468), Ink.Hex(0x3A1C56)], null);
        Toon.Fill(c, base_, s);
    }

    /// <summary>A row of buildings whose tops start around <paramref name="top"/>, with lit windows.</summary>
    private static void Skyline(SKCanvas c, Rng rng, float top, float vary, SKColor color, SKColor lit, float litShare)
    {
        var x = -30f;
        while (x < Width + 30)
        {
            var w = rng.Range(90, 170);
            // Buildings whose centre lies within 200 of the middle start lower by 0.7 of vary, 77
            // for the back row, leaving a dip in the skyline. A larger y also means fewer window
            // rows, hence fewer draws, which changes every building after it.
            var y = top + rng.Range(0, vary) + (MathF.Abs(x + w / 2 - Width / 2f) < 200 ? vary * 0.7f : 0);
            // 1 adds a dome, 2 a mast with a red light, and any other value leaves the roof plain.
            var kind = rng.Int(0, 3);
            using var b = new SKPath();
            b.AddRoundRect(new SKRect(x, y, x + w, FarHeight + 20), 10, 10);
            if (kind == 1)
            {
                using var dome = Shapes.Ellipse(x + w / 2, y + 4, w * 0.3f, w * 0.22f);
                b.AddPath(dome);
            }

            // Outlined before filling, so the fill hides the line where the dome crosses the roof
            // and both read as one shape.
            Toon.Outline(c, b, 3f, RoofLine);
            using (var s = Toon.Vertical(y, FarHeight, [Ink.Light(color, 0.12f), color], null))
            {
                Toon.Fill(c, b, s);
            }

            if (kind == 2)
            {
                Toon.Line(c, x + w * 0.7f, y, x + w * 0.7f, y - 50, 4f, RoofLine);
                Toon.Dot(c, x + w * 0.7f, y - 52, 6, Ink.Hex(0xFF5A6A));
            }

            for (var wy = y + 26; wy < FarHeight - 20; wy += 44)
            {
                // The limits keep windows off the walls: a building 90 wide gets columns at 18 and
                // 52, one 170 wide gets four, the last ending 32 short of the right wall.
                for (var wx = x + 18; wx < x + w - 30; wx += 34)
                {
                    // One draw is taken per window whether lit or not, so changing litShare alone
                    // keeps the buildings where they are.
                    if (rng.Unit() < litShare)
                    {
                        using var win = Shapes.RoundRect(wx, wy, 18, 24, 5);
                        // The halo follows the window's own alpha: a fully opaque colour gives
                        // 0.6, a fainter one proportionally less.
                        Toon.Glow(c, win, Ink.Fade(lit, lit.Alpha / 255f * 0.6f), 5);
                        Toon.Fill(c, win, lit);
                    }
                }
            }

            // Neighbours overlap by up to 10 or leave a gap of up to 14. The step is at least 80,
            // so the loop always ends.
            x += w + rng.Range(-10, 14);
        }
    }

    public override void Near(SKCanvas c)
    {
        // Drawn first so that the wire's ends, at (110, 130) and (970, 150), disappear behind the
        // chimneys of the two pitched roofs. Moving a roof or its chimney means moving that end
        // too.
        Lights(c);
        PitchedRoof(c, -40, 300, 120, 150, Ink.Hex(0xD0506A));
        PitchedRoof(c, 760, 360, 100, 170, Ink.Hex(0x4A8AD0));
        using var flat = Shapes.RoundRect(220, 214, 600, 420, 10);
        Toon.Outline(c, flat, 5f, RoofLine);
        using (var s = Toon.Vertical(214, NearHeight, [Ink.Hex(0x7A5A9A), Ink.Hex(0x4A3070)], null))
        {
            Toon.Fill(c, flat, s);
        }

        using var parapet = Shapes.RoundRect(200, 196, 640, 34, 10);
        Toon.Body(c, parapet, Ink.Hex(0x9A78B8), 5f, 0.5f);
        foreach (var x in new[] { 300f, 470f, 640f })
        {
            using var win = Shapes.RoundRect(x, 300, 90, 110, 14);
            Toon.Outline(c, win, 4f, RoofLine);
            using var s = Toon.Vertical(win.Bounds, Ink.Hex(0xFFF0A0), Ink.Hex(0xFFB84A));
            Toon.Fill(c, win, s);
            Toon.Line(c, x + 45, 300, x + 45, 410, 5f, RoofLine);
            Toon.Line(c, x, 355, x + 90, 355, 5f, RoofLine);
            // Comes after the glazing bars so the light washes over them as well.
            Scenery.SoftGlow(c, x + 45, 355, 100, Ink.Fade(Ink.Hex(0xFFD86A), 0.25f));
        }

        foreach (var x in new[] { 250f, 400f, 550f, 700f })
        {
            using var brick = Shapes.RoundRect(x, 460, 60, 22, 5);
            Toon.Fill(c, brick, Ink.Fade(Ink.Hex(0x3A2058), 0.5f));
        }
    }

    private static void PitchedRoof(SKCanvas c, float x, float w, float top, float chimneyAt, SKColor tile)
    {
        // Drawn before the roof, which hides its foot at top + 60. The slopes reach that height at
        // a quarter and three quarters of w, so chimneyAt to chimneyAt + 46 must stay between
        // them: for w 300 that is 75 to 225, and 150 to 196 fits.
        using var chimney = Shapes.RoundRect(x + chimneyAt, top - 30, 46, 90, 6);
        Toon.Body(c, chimney, Ink.Hex(0xA0586A), 5f, 0.3f);
        using var cap = Shapes.RoundRect(x + chimneyAt - 6, top - 40, 58, 18, 5);
        Toon.Body(c, cap, Ink.Hex(0x7A3A50), 4f, 0.3f);
        using var roof = Shapes.RoundedPolygon([new SKPoint(x, top + 120), new SKPoint(x + w * 0.5f, top), new SKPoint(x + w, top + 120), new SKPoint(x + w, NearHeight + 20), new SKPoint(x, NearHeight + 20)], 10);
        Toon.Outline(c, roof, 5f, RoofLine);
        using (var s = Toon.Vertical(top, NearHeight, [Ink.Light(tile, 0.1f), Ink.Dark(tile, 0.25f)], null))
        {
            Toon.Fill(c, roof, s);
        }

        // Clipped to the roof because the rows of tiles run past its slopes and sides.
        Toon.Inside(c, roof, () =>
        {
            for (var row = 0; row < 12; row++)
            {
                var y = top + 30 + row * 42;
                for (var k = 0; k < 12; k++)
                {
                    // Odd rows shift by half a tile, 22, to stagger the joints. Twelve columns
                    // reach x + 508 in even rows, so a much wider roof would need more.
                    var tx = x + (row % 2) * 22 + k * 44 - 20;
                    using var scallop = new SKPath();
                    // With y pointing down, a sweep from 0 to 180 degrees traces the lower half of
                    // the oval, so each tile edge sags.
                    scallop.AddArc(new SKRect(tx, y - 22, tx + 44, y + 22), 0, 180);
                    Toon.Line(c, scallop, 3f, Ink.Fade(Ink.Dark(tile, 0.5f), 0.55f));
                }
            }
        });
        using var attic = Shapes.Circle(x + w * 0.5f, top + 110, 30);
        Toon.Outline(c, attic, 4f, RoofLine);
        using var glow = Toon.Radial(x + w * 0.5f, top + 110, 30, [Ink.Hex(0xFFF6C0), Ink.Hex(0xFFB84A)]);
        Toon.Fill(c, attic, glow);
        Toon.Line(c, x + w * 0.5f, top + 80, x + w * 0.5f, top + 140, 4f, RoofLine);
    }

    private static void Lights(SKCanvas c)
    {
        SKColor[] bulbs = [Ink.Hex(0xFF6B6B), Ink.Hex(0xFFE066), Ink.Hex(0x6BE0FF), Ink.Hex(0x9BFF7A), Ink.Hex(0xFF9BE8)];
        using var wire = new SKPath();
        wire.MoveTo(110, 130);
        wire.QuadTo(540, 290, 970, 150);
        Toon.Line(c, wire, 3f, RoofLine);
        // Thirteen bulbs at equal steps of t, leaving out both ends of the wire.
        for (var i = 1; i < 14; i++)
        {
            var t = i / 14f;
            // The same quadratic curve as the wire, worked out by hand, so its three points must
            // match those above. At t = 0.5 it gives (540, 215): the curve only goes halfway
            // towards the control point at y 290.
            var x = (1 - t) * (1 - t) * 110 + 2 * (1 - t) * t * 540 + t * t * 970;
            var y = (1 - t) * (1 - t) * 130 + 2 * (1 - t) * t * 290 + t * t * 150;
            var col = bulbs[i % bulbs.Length];
            Scenery.SoftGlow(c, x, y + 10, 26, Ink.Fade(col, 0.6f));
            using var bulb = Shapes.Ellipse(x, y + 10, 7, 10);
            Toon.Outline(c, bulb, 2f, RoofLine);
            Toon.Fill(c, bulb, col);
            Toon.Dot(c, x - 2, y + 6, 2.5f, Ink.Fade(Ink.White, 0.8f));
        }
    }

    public override void Decor(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0:
                Moon(c);
                break;
            case 1:
                Comet(c);
                break;
            // Index 2 and any other value draw the kite.
            default:
                Props.Kite(c, 260, 360, Ink.Hex(0x8A6BFF), Ink.Hex(0x2EC4B6), Ink.Hex(0xFF8AC0));
                break;
        }
    }

    private static void Moon(SKCanvas c)
    {
        Scenery.SoftGlow(c, 150, 150, 150, Ink.Fade(Ink.Hex(0xFFF2B0), 0.5f));
        using var disc = Shapes.Circle(150, 150, 96);
        using var bite = Shapes.Circle(196, 120, 82);
        // Taking the second circle out of the first removes the upper right and leaves a crescent
        // open to that side.
        using var crescent = Shapes.Difference(disc, bite);
        Toon.Outline(c, crescent, 5f, Ink.Hex(0x5A3A2A));
        using (var s = Toon.Radial(110, 130, 120, [Ink.Hex(0xFFFBE0), Ink.Hex(0xFFE07A)]))
        {
            Toon.Fill(c, crescent, s);
        }

        Toon.Inside(c, crescent, () =>
        {
            foreach (var (x, y, r) in new[] { (86f, 170f, 12f), (110f, 210f, 8f), (74f, 120f, 7f) })
            {
                using var crater = Shapes.Circle(x, y, r);
                Toon.Fill(c, crater, Ink.Fade(Ink.Hex(0xE0B050), 0.5f));
            }
        });
        Toon.Gloss(c, crescent, 0.5f, 0.3f, 0.2f, 0.25f, 0.15f);
        using var lid = new SKPath();
        lid.MoveTo(98, 150);
        // Sags 5 in the middle to look like a closed eye. Its right end is about 83.6 from the
        // centre of the cut-out circle of radius 82, so there is hardly room to move it right.
        lid.QuadTo(108, 160, 118, 150);
        Toon.Line(c, lid, 4f, Ink.Hex(0x5A3A2A));
        using var cheek = Shapes.Ellipse(100, 172, 10, 6);
        Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.7f), 3);
        BlockArt.Sparkle(c, 250, 240, 16);
        BlockArt.Sparkle(c, 268, 60, 10);
    }

    private static void Comet(SKCanvas c)
    {
        // Painted before the glow and star, which cover its blunt end around (310, 100).
        using var tail = Shapes.Svg("M 300 70 C 200 60 90 110 10 190 C 110 140 220 120 310 130 Z");
        // Runs from the star's centre to the tail's tip and reaches zero opacity there, so the
        // tail fades out instead of stopping at an edge.
        using (var s = SKShader.CreateLinearGradient(new SKPoint(310, 100), new SKPoint(10, 190), [Ink.Fade(Ink.Hex(0xFFF6C0), 0.95f), Ink.Fade(Ink.Hex(0xFF9BD8), 0.5f), Ink.Fade(Ink.Hex(0x9B8CFF), 0f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        {
            using var p = new SKPaint { IsAntialias = true, Shader = s, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawPath(tail, p);
        }

        Scenery.SoftGlow(c, 310, 100, 70, Ink.Fade(Ink.Hex(0xFFF6C0), 0.8f));
        using var head = Shapes.Star(310, 100, 38, 17, 5, 5f, 12);
        Toon.Body(c, head, Ink.Hex(0xFFE45A), 5f, 0.9f);
        BlockArt.Sparkle(c, 200, 150, 10);
        BlockArt.Sparkle(c, 120, 120, 7);
    }
}
