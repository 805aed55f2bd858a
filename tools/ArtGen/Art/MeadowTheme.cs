/*
 * Paints the layers of one theme through the overrides of Theme, which also supplies the widths
 * and heights used here. Sky, Tile, Far and Near each draw onto their own canvas, and inside each
 * the order runs from back to front, so later shapes hide the feet of earlier ones. Hill and lawn
 * lines are functions of x, which lets trees, flowers and grass ask for the height at their own
 * position. Scattered details come from Rng objects with fixed seeds, so adding or reordering
 * draws shifts the details that follow.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>A sunny meadow: blue sky, drifting clouds, rolling hills with a windmill and a flowery lawn.</summary>
public sealed class MeadowTheme : Theme
{
    private static SKColor Grass { get; } = Ink.Hex(0x5CCB4C);
    private static SKColor GrassLine { get; } = Ink.Hex(0x2F7A34);

    public override string Name => "Meadow";

    public override string TileLayer => "Clouds";

    public override string FarLayer => "Hills";

    public override string NearLayer => "Grass";

    /// <summary>
    /// Equals the base height in Near's lawn ridge; raising or lowering the lawn means changing
    /// both.
    /// </summary>
    public override int NearGround => 176;

    /// <summary>
    /// The position in this list is the index Decor receives, and the balloon and kite calls there
    /// repeat their width and height.
    /// </summary>
    public override (int Width, int Height)[] DecorSizes => [(360, 220), (240, 340), (260, 360)];

    public override void Sky(SKCanvas c)
    {
        Scenery.SkyGradient(c, ScreenHeight, [Ink.Hex(0x3EA6F2), Ink.Hex(0x78C8FA), Ink.Hex(0xBDE9FF), Ink.Hex(0xE8F9FF)], [0f, 0.4f, 0.78f, 1f]);
        Scenery.SoftGlow(c, 830, 300, 420, Ink.Fade(Ink.Hex(0xFFF6C8), 0.55f));
        using var sun = Shapes.Circle(830, 300, 92);
        Toon.Glow(c, sun, Ink.Fade(Ink.Hex(0xFFF2A8), 0.8f), 18);
        // The gradient's centre is 20 up and left of the sun's, which moves the bright spot off
        // the middle.
        using var s = Toon.Radial(810, 280, 110, [Ink.Hex(0xFFFBE0), Ink.Hex(0xFFE27A)]);
        Toon.Fill(c, sun, s);
    }

    public override void Tile(SKCanvas c)
    {
        var rng = new Rng(101);
        const int count = 9;
        for (var i = 0; i < count; i++)
        {
            // Gives each cloud its own band of a ninth of the height. The random part stays within
            // 0.1 to 0.9, so neighbouring centres are at least 0.2 of a band apart; for i = 2 and
            // a draw of 0.5, y is 2.5 / 9 of the height.
            var y = (i + rng.Range(0.1f, 0.9f)) * ScreenHeight / count;
            var w = rng.Range(200, 420);
            // Even clouds go left and odd ones right, which spreads them over both sides.
            var x = i % 2 == 0 ? rng.Range(60, 420) : rng.Range(620, 1020);
            var alpha = w > 300 ? 0.95f : 0.75f;
            // Drawn once outside the callback, which builds a new Rng from it at each run.
            // Repeated drawings of a cloud therefore match where the tile wraps; sharing rng
            // inside would give them different shapes.
            var seed = rng.Next();
            Scenery.Wrapped(c, ScreenHeight, () => Scenery.Cloud(c, x, y, w, w * 0.42f, new Rng(seed), Ink.Hex(0xC7E2FA), alpha));
        }
    }

    public override void Far(SKCanvas c)
    {
        using var back = Scenery.Below(x => Scenery.Ridge(x, 420, (46, 1.3f, 0.1f), (22, 3.1f, 0.6f)), FarHeight);
        using (var s = Toon.Vertical(back.Bounds, Ink.Hex(0xB4EBC4), Ink.Hex(0x9BDDB0)))
        {
            Toon.Fill(c, back, s);
        }

        // Repeats the numbers of the back ridge to find its height at x = 300, so an edit to that
        // ridge has to be made here too. The extra 14 sinks the foot below the ridge line.
        Windmill(c, 300, Scenery.Ridge(300, 420, (46, 1.3f, 0.1f), (22, 3.1f, 0.6f)) + 14);
        Func<float, float> mid = x => Scenery.Ridge(x, 580, (40, 1.1f, 0.45f), (18, 2.7f, 0.2f));
        using var midHill = Scenery.Below(mid, FarHeight);
        Toon.Outline(c, midHill, 3f, Ink.Hex(0x3E9A48));
        using (var s = Toon.Vertical(midHill.Bounds, Ink.Hex(0x8EDC7A), Ink.Hex(0x6CC460)))
        {
            Toon.Fill(c, midHill, s);
        }

        foreach (var (x, size) in new[] { (90f, 70f), (170f, 54f), (760f, 76f), (860f, 58f), (980f, 66f) })
        {
            // The foot goes 12 below the hill's line, so the trunk doesn't hover where the ground
            // slopes.
            Scenery.RoundTree(c, x, mid(x) + 12, size, Ink.Hex(0x4DB65A), 3f);
        }

        Func<float, float> front = x => Scenery.Ridge(x, 740, (30, 0.9f, 0.8f), (12, 2.3f, 0.1f));
        using var frontHill = Scenery.Below(front, FarHeight);
        Toon.Outline(c, frontHill, 3f, Ink.Hex(0x2F8A3C));
        using (var s = Toon.Vertical(frontHill.Bounds, Ink.Hex(0x6FD062), Ink.Hex(0x52B84E)))
        {
            Toon.Fill(c, frontHill, s);
        }

        var rng = new Rng(7);
        for (var i = 0; i < 26; i++)
        {
            var x = rng.Range(20, Width - 20);
            // Measured from the hill's own line, which keeps the dots at least 30 below the crest
            // wherever x falls.
            var y = front(x) + rng.Range(30, 140);
            Toon.Dot(c, x, y, rng.Range(3, 6), Ink.Fade(i % 3 == 0 ? Ink.Hex(0xFFF6A0) : Ink.White, 0.85f));
        }
    }

    private static void Windmill(SKCanvas c, float x, float ground)
    {
        using var tower = Shapes.Polygon(new SKPoint(x - 26, ground), new SKPoint(x - 14, ground - 120), new SKPoint(x + 14, ground - 120), new SKPoint(x + 26, ground));
        Toon.Flat(c, tower, Ink.Hex(0xF4F0FF), 3f);
        using var roof = Shapes.RoundedPolygon([new SKPoint(x - 22, ground - 116), new SKPoint(x, ground - 146), new SKPoint(x + 22, ground - 116)], 4);
        Toon.Flat(c, roof, Ink.Hex(0xE86A6A), 3f);
        using var door = Shapes.RoundRect(x - 8, ground - 30, 16, 30, 7);
        Toon.Fill(c, door, Ink.Hex(0x8A6AA8));
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            // Each blade is drawn upright, from 8 to 92 above the hub at ground - 120, then turned
            // about the hub to 20°, 110°, 200° or 290°. Without Save and Restore the angles would
            // add up from blade to blade.
            c.RotateDegrees(20 + i * 90, x, ground - 120);
            using var blade = Shapes.RoundRect(x - 9, ground - 212, 18, 84, 5);
            Toon.Flat(c, blade, Ink.Hex(0xFFFFFF), 3f);
            Toon.Line(c, x, ground - 204, x, ground - 132, 2f, Ink.Fade(Ink.Hex(0x8A94B8), 0.7f));
            c.Restore();
        }

        // Painted last to cover the point where the blades meet.
        Toon.Dot(c, x, ground - 120, 6, Ink.Hex(0x8A6AA8));
    }

    public override void Near(SKCanvas c)
    {
        // Shared by the ground, its light edge, the grass tufts and the flowers, so that all
        // follow one line.
        Func<float, float> lawn = x => Scenery.Ridge(x, 176, (8, 1.2f, 0.3f), (5, 3.4f, 0.1f));
        // Bushes come before the ground, which then hides their lower parts.
        foreach (var (x, y, r) in new[] { (40f, 110f, 110f), (170f, 150f, 80f), (1040f, 100f, 120f), (900f, 150f, 78f) })
        {
            using var bush = Shapes.Blob(x, y, r, r * 0.85f, 14, a => 1f + 0.07f * MathF.Sin(a * 6f));
            Toon.Body(c, bush, Ink.Hex(0x48B24E), 5f, 0.4f);
            // Seeding with x gives each bush its own berry pattern, since the four positions
            // differ; moving a bush also rearranges its berries.
            var rng = new Rng((ulong)x);
            for (var i = 0; i < 5; i++)
            {
                var bx = x + rng.Range(-r * 0.6f, r * 0.6f);
                var by = y + rng.Range(-r * 0.5f, r * 0.3f);
                using var berry = Shapes.Circle(bx, by, 9);
                Toon.Body(c, berry, Ink.Hex(0xFF5A6A), 3f, 0.8f);
            }
        }

        using var ground = Scenery.Below(lawn, NearHeight, 8);
        Toon.Outline(c, ground, 5f, GrassLine);
        using (var s = Toon.Vertical(170, NearHeight, [Ink.Light(Grass, 0.12f), Grass, Ink.Dark(Grass, 0.15f)], [0f, 0.3f, 1f]))
        {
            Toon.Fill(c, ground, s);
        }

        Toon.Inside(c, ground, () =>
        {
            using var lip = Scenery.Below(x => lawn(x) + 22, NearHeight, 8);
            // The ground minus a copy of itself 22 lower leaves a strip of that depth along the
            // edge, following each rise and dip of the lawn.
            using var inner = Shapes.Difference(ground, lip);
            Toon.Fill(c, inner, Ink.Fade(Ink.Hex(0xA8F07A), 0.7f));
            Func<float, float> soilTop = x => Scenery.Ridge(x, 380, (10, 2.2f, 0.4f), (6, 5.3f, 0.7f));
            using var soil = Scenery.Below(soilTop, NearHeight, 8);
            Toon.Outline(c, soil, 4f, Ink.Hex(0x6A3A1E));
            using (var s = Toon.Vertical(360, NearHeight, [Ink.Hex(0xC98A52), Ink.Hex(0xA8693A)], null))
            {
                Toon.Fill(c, soil, s);
            }

            var rng = new Rng(3);
            for (var i = 0; i < 30; i++)
            {
                var x = rng.Range(10, Width - 10);
                // Starts 30 below the soil line at this x, so pebbles stay in the soil; NearHeight
                // has to be more than 40 below that line for the range to hold.
                var y = rng.Range(soilTop(x) + 30, NearHeight - 10);
                using var pebble = Shapes.Ellipse(x, y, rng.Range(8, 16), rng.Range(5, 9));
                Toon.Fill(c, pebble, Ink.Fade(Ink.Hex(0x8A5430), 0.6f));
                Toon.Dot(c, x - 3, y - 2, 2.5f, Ink.Fade(Ink.Hex(0xE8B888), 0.7f));
            }
        });

        var blades = new Rng(5);
        // The stride is itself random, 22 to 40, and comes from the same Rng as the blade height,
        // so the two draws alternate. The tufts are outside the clip above because their tips rise
        // over the lawn's edge.
        for (var x = 12f; x < Width; x += blades.Range(22, 40))
        {
            var y = lawn(x) + 2;
            var hgt = blades.Range(14, 26);
            using var tuft = Shapes.RoundedPolygon([new SKPoint(x - 9, y + 4), new SKPoint(x - 4, y - hgt), new SKPoint(x + 1, y + 2), new SKPoint(x + 7, y - hgt * 0.7f), new SKPoint(x + 10, y + 4)], 2);
            Toon.Outline(c, tuft, 2.5f, GrassLine);
            Toon.Fill(c, tuft, Ink.Light(Grass, 0.1f));
        }

        var flowers = new Rng(9);
        SKColor[] petals = [Ink.White, Ink.Hex(0xFF9BC0), Ink.Hex(0xFFE066), Ink.Hex(0xB8A0FF)];
        for (var i = 0; i < 16; i++)
        {
            var x = flowers.Range(20, Width - 20);
            // The deepest flower is 170 below the lawn, about 346 at base height, which is above
            // the soil's 380.
            var y = lawn(x) + flowers.Range(40, 170);
            Props.Flower(c, x, y, flowers.Range(9, 14), petals[i % petals.Length]);
        }
    }

    public override void Decor(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0:
                Bird(c, 90, 120, 1f, Ink.Hex(0x4AA8FF), 0);
                Bird(c, 210, 70, 0.8f, Ink.Hex(0xFF6B6B), 1);
                Bird(c, 290, 150, 0.65f, Ink.Hex(0xFFC93C), 0);
                break;
            case 1:
                Props.Balloon(c, 240, 340, Ink.Hex(0xFF5E6E), Ink.Hex(0xFFD23F));
                break;
            // Takes index 2 and also any other value, so a fourth size in DecorSizes needs a case
            // of its own or it would get the kite.
            default:
                Props.Kite(c, 260, 360, Ink.Hex(0xFF6B9A), Ink.Hex(0x5CC8FF), Ink.Hex(0xFFD23F));
                break;
        }
    }

    /// <summary>A little round bird in flight; <paramref name="pose"/> 0 has its wings up, 1 down.</summary>
    public static void Bird(SKCanvas c, float x, float y, float s, SKColor color, int pose)
    {
        c.Save();
        // Moves before scaling, so x and y stay in picture units while the shapes below, set
        // around (0, 0), shrink with s, outlines included. At 0.65 the body's half width of 46
        // becomes about 30.
        c.Translate(x, y);
        c.Scale(s);
        // The far wing goes first and the near one last, with the body between them.
        using var back = WingPath(pose, -1);
        Toon.Body(c, back, Ink.Dark(color, 0.15f), 5f, 0.3f);
        using var body = Shapes.Ellipse(0, 0, 46, 36);
        using var tail = Shapes.RoundedPolygon([new SKPoint(-40, -4), new SKPoint(-70, -18), new SKPoint(-64, 10)], 5);
        Toon.Body(c, tail, color, 5f, 0.3f);
        Toon.Body(c, body, color, 5f, 0.7f);
        using var belly = Shapes.Ellipse(6, 14, 28, 16);
        Toon.Inside(c, body, () => Toon.Fill(c, belly, Ink.Fade(Ink.White, 0.75f)));
        using var beak = Shapes.RoundedPolygon([new SKPoint(40, -8), new SKPoint(62, 0), new SKPoint(40, 8)], 3);
        Toon.Flat(c, beak, Ink.Hex(0xFF9F1C), 4f);
        Toon.Bead(c, 24, -8, 6, 8);
        using var front = WingPath(pose, 1);
        Toon.Body(c, front, Ink.Light(color, 0.15f), 5f, 0.5f);
        c.Restore();
    }

    private static SKPath WingPath(int pose, int layer)
    {
        // A new path that the caller has to dispose. Only the sign of layer counts: the far wing
        // is shifted 10 forward and the near one 4 back. A pose other than 0 gives the lowered
        // wing.
        var p = new SKPath();
        var up = pose == 0;
        var dx = layer < 0 ? 10f : -4f;
        p.MoveTo(dx - 18, -6);
        if (up)
        {
            p.CubicTo(dx - 30, -50, dx + 10, -74, dx + 24, -60);
            p.CubicTo(dx + 20, -36, dx + 14, -16, dx + 10, -6);
        }
        else
        {
            p.CubicTo(dx - 26, 30, dx + 4, 54, dx + 20, 44);
            p.CubicTo(dx + 16, 24, dx + 14, 8, dx + 10, -2);
        }

        p.Close();
        return p;
    }
}
