/*
 * Paints the treasure cave's version of each Theme layer onto the canvas it is handed: Sky, the
 * vertically tiling Tile, the scrolling Far and Near, and the Decor pictures. Every layer works
 * from back to front, so later shapes hide the feet and raw edges of earlier ones, and reordering
 * the steps exposes them. Tile builds both sides through Wall, while Crystal, Nuggets, CoinHeap
 * and Coin are shared between layers. Nothing mutable is kept between calls; scatter comes from
 * generators seeded inside the methods, so an extra draw from one shifts whatever is placed after
 * it.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>A treasure cave: warm gloom, rock walls seamed with gold, glowing crystals, coin heaps and a chest.</summary>
public sealed class TreasureTheme : Theme
{
    private static SKColor Rock { get; } = Ink.Hex(0x6A4868);
    private static SKColor RockLine { get; } = Ink.Hex(0x1E1028);
    private static SKColor Gold { get; } = Ink.Hex(0xFFC93C);

    public override string Name => "Treasure";

    public override string TileLayer => "CaveWall";

    public override string FarLayer => "Crystals";

    public override string NearLayer => "Rocks";

    /// <summary>
    /// Matches the 236 px baseline of the floor ridge in Near; change both together, or the tower's
    /// start parts from the painted ground.
    /// </summary>
    public override int NearGround => 236;

    /// <summary>
    /// The order is the index that Decor switches on: bats, lantern, gem. Decor draws in absolute
    /// pixels, so resizing an entry means reworking its coordinates too.
    /// </summary>
    public override (int Width, int Height)[] DecorSizes => [(320, 200), (200, 340), (220, 220)];

    public override void Sky(SKCanvas c)
    {
        Scenery.SkyGradient(c, ScreenHeight, [Ink.Hex(0x1A0F2E), Ink.Hex(0x33204A), Ink.Hex(0x5A3348), Ink.Hex(0x8A5434)], [0f, 0.45f, 0.8f, 1f]);
        Scenery.SoftGlow(c, 540, 1780, 760, Ink.Fade(Ink.Hex(0xFFB84A), 0.45f));
        // Each beam slants 240 px to the right on its way down and widens by 1.6: for x 300 and w
        // 120 it runs from 300 to 420 at the top and from 540 to 732 at the bottom, fading out
        // completely there.
        foreach (var (x, w) in new[] { (300f, 120f), (520f, 70f), (700f, 150f) })
        {
            using var beam = Shapes.Polygon(new SKPoint(x, 0), new SKPoint(x + w, 0), new SKPoint(x + w * 1.6f + 240, ScreenHeight), new SKPoint(x + 240, ScreenHeight));
            using var s = Toon.Vertical(0, ScreenHeight, [Ink.Fade(Ink.Hex(0xFFE6A8), 0.14f), Ink.Fade(Ink.Hex(0xFFE6A8), 0f)], null);
            Toon.Fill(c, beam, s);
        }
    }

    /// <summary>The cave's side walls; their edge is a sum of whole waves over 1920 px, so the layer tiles.</summary>
    public override void Tile(SKCanvas c)
    {
        // The amplitudes add up to 88, so the left wall is between 82 and 258 px thick; the right
        // one, with 82 around 160, is between 78 and 242 px.
        Wall(c, y => 170 + 50 * Wave(y, 2, 0.1f) + 26 * Wave(y, 5, 0.7f) + 12 * Wave(y, 11, 0.3f), false);
        Wall(c, y => Width - (160 + 46 * Wave(y, 3, 0.5f) + 24 * Wave(y, 4, 0.2f) + 12 * Wave(y, 9, 0.9f)), true);
        var rng = new Rng(404);
        Scenery.Specks(c, rng, 40, ScreenHeight, 1.5f, 3.5f, r => Ink.Fade(Ink.Hex(0xFFE08A), r.Range(0.4f, 0.8f)), true);
    }

    /// <summary>
    /// Gives a value from -1 to 1. The wave count is an int because adding 1920 to y must add whole
    /// turns: with 2 waves it adds exactly 2, so the edge meets itself at the seam.
    /// </summary>
    private static float Wave(float y, int waves, float phase) => MathF.Sin(MathF.Tau * (y / ScreenHeight * waves + phase));

    /// <summary>
    /// Builds one side wall from edge, which gives the x of its cave-side boundary at a height y.
    /// The body is outlined and filled first, stones and gold are then clipped into it, and
    /// crystals and a torch go on last without the clip because they stick out into the cave. The
    /// flag right picks the closing side, the gradient's direction and the signs of the offsets.
    /// </summary>
    private void Wall(SKCanvas c, Func<float, float> edge, bool right)
    {
        var pts = new List<SKPoint>();
        // Runs 60 px past both ends so the curve's ends and the closing lines stay out of the
        // picture. The 24 px step divides 1920 into exactly 80, so sample points repeat one period
        // apart and the smoothed edge joins up; a step that doesn't divide the period would lose
        // that.
        for (var y = -60f; y <= ScreenHeight + 60; y += 24)
        {
            pts.Add(new SKPoint(edge(y), y));
        }

        using var wall = Shapes.SmoothOpen(pts);
        var outer = right ? Width + 40 : -40;
        wall.LineTo(outer, ScreenHeight + 60);
        wall.LineTo(outer, -60);
        wall.Close();
        Toon.Outline(c, wall, 6f, RockLine);
        // Runs from dark at the picture's side to Rock 260 px inward, and Clamp holds Rock beyond
        // that. It varies with x alone, so it cannot show a seam where the layer repeats.
        using (var s = SKShader.CreateLinearGradient(new SKPoint(right ? Width : 0, 0), new SKPoint(right ? Width - 260 : 260, 0), [Ink.Hex(0x2E1C36), Rock], null, SKShaderTileMode.Clamp))
        {
            Toon.Fill(c, wall, s);
        }

        // One generator feeds the stones, then the seams, then the crystals. The two seeds differ
        // so the walls don't mirror each other.
        var rng = new Rng(right ? 77UL : 55UL);
        Toon.Inside(c, wall, () =>
        {
            for (var i = 0; i < 8; i++)
            {
                // One stone per 240 px slot, kept to the slot's middle 60 percent: for i = 3, y
                // lies between 768 and 912. Neighbours stay at least 96 px apart, more than the
                // tallest stone, so they don't overlap.
                var y = (i + rng.Range(0.2f, 0.8f)) * ScreenHeight / 8;
                // The sign points into the rock: rightward from the edge for the right wall,
                // leftward for the left.
                var x = edge(y) + (right ? 1 : -1) * rng.Range(30, 90);
                var w = rng.Range(60, 110);
                var h = rng.Range(40, 70);
                // Position and size are drawn before this call because the callback runs three
                // times, one period apart; random draws inside it would make the copies differ and
                // break a stone that crosses the seam.
                Scenery.Wrapped(c, ScreenHeight, () =>
                {
                    using var stone = Shapes.Blob(x, y, w * 0.5f, h * 0.5f, 8, a => 1f + 0.1f * MathF.Sin(a * 3f));
                    Toon.Line(c, stone, 4f, Ink.Fade(RockLine, 0.6f));
                    Toon.Fill(c, stone, Ink.Light(Rock, 0.08f));
                    Toon.InnerShade(c, stone, Ink.Fade(Ink.White, 0.18f), -6, 3);
                });
            }

            for (var i = 0; i < 7; i++)
            {
                var y0 = rng.Range(0, ScreenHeight);
                var x0 = edge(y0) + (right ? 1 : -1) * rng.Range(24, 100);
                // Nuggets draws its own random numbers, so each wrapped copy gets a new generator
                // from the same seed. Sharing rng here would give the three copies different
                // scatters.
                var seed = rng.Next();
                Scenery.Wrapped(c, ScreenHeight, () => Nuggets(c, x0, y0, new Rng(seed)));
            }
        });

        for (var i = 0; i < 6; i++)
        {
            var y = (i + rng.Range(0.2f, 0.8f)) * ScreenHeight / 6;
            // The foot lands between 4 px out in the cave and 10 px into the rock.
            var x = edge(y) + (right ? 1 : -1) * rng.Range(-4, 10);
            var color = i % 2 == 0 ? Ink.Hex(0x4FE0FF) : Ink.Hex(0xFF6FD0);
            var size = rng.Range(18, 30);
            // Positive tilt leans right, negative left, so crystals on either wall point up and
            // into the cave.
            var tilt = (right ? -1 : 1) * rng.Range(20, 50);
            Scenery.Wrapped(c, ScreenHeight, () => Crystal(c, x, y, size, tilt, color));
        }

        var torchY = right ? 1300f : 500f;
        var torchX = edge(torchY) + (right ? -6 : 6);
        Scenery.Wrapped(c, ScreenHeight, () => Torch(c, torchX, torchY, right));
    }

    /// <summary>A seam of gold nuggets set into rock.</summary>
    private static void Nuggets(SKCanvas c, float x, float y, Rng rng)
    {
        // Steps 16 px down per nugget, so a seam runs about 64 px below the y passed in, with a
        // few pixels of jitter.
        for (var k = 0; k < 5; k++)
        {
            var nx = x + rng.Range(-26, 26);
            var ny = y + k * 16 + rng.Range(-5, 5);
            var r = rng.Range(5, 10);
            using var nugget = Shapes.Blob(nx, ny, r * 1.2f, r, 6, a => 1f + 0.15f * MathF.Sin(a * 3f + nx));
            Toon.Line(c, nugget, 3.5f, Ink.Fade(Ink.Hex(0x3A2008), 0.7f));
            using var s = Toon.Radial(nx - r * 0.3f, ny - r * 0.4f, r * 1.6f, [Ink.Hex(0xFFF3A0), Gold, Ink.Hex(0xD98A00)]);
            Toon.Fill(c, nugget, s);
        }
    }

    /// <summary>A small cluster of three crystal shards pointing out of the rock.</summary>
    private static void Crystal(SKCanvas c, float x, float y, float size, float tilt, SKColor color)
    {
        Scenery.SoftGlow(c, x, y, size * 3f, Ink.Fade(color, 0.35f));
        // The smaller side shards come first so the full-size middle one covers where they meet.
        foreach (var (dt, scale) in new[] { (-28f, 0.7f), (28f, 0.75f), (0f, 1f) })
        {
            c.Save();
            c.Translate(x, y);
            // Shards are built along the x axis, and the -90 turns that to straight up: tilt 30
            // with dt 0 rotates by -60 degrees, which points up and to the right.
            c.RotateDegrees(tilt + dt - 90);
            // For size 20 the middle shard is 44 px long and 20 px wide, since w is half the
            // width; the taper starts at 80 percent of the length.
            var l = size * 2.2f * scale;
            var w = size * 0.5f * scale;
            using var shard = Shapes.Polygon(new SKPoint(0, -w), new SKPoint(l * 0.8f, -w), new SKPoint(l, 0), new SKPoint(l * 0.8f, w), new SKPoint(0, w));
            Toon.Outline(c, shard, 4f, Ink.Dark(color, 0.7f));
            // Set in the shard's own turned coordinates, so the light side rotates with it.
            using (var s = SKShader.CreateLinearGradient(new SKPoint(0, -w), new SKPoint(0, w), [Ink.Light(color, 0.6f), color, Ink.Dark(color, 0.3f)], null, SKShaderTileMode.Clamp))
            {
                Toon.Fill(c, shard, s);
            }

            Toon.Line(c, l * 0.1f, -w * 0.3f, l * 0.75f, -w * 0.3f, 2.5f, Ink.Fade(Ink.White, 0.7f));
            c.Restore();
        }
    }

    /// <summary>
    /// The point (x, y) is where the bracket meets the wall; dir carries everything else 40 px
    /// towards the cave. The flame's foot at y - 42 dips 2 px below the top of the stick, which
    /// leaves no gap.
    /// </summary>
    private static void Torch(SKCanvas c, float x, float y, bool right)
    {
        var dir = right ? -1f : 1f;
        Scenery.SoftGlow(c, x + dir * 40, y - 40, 170, Ink.Fade(Ink.Hex(0xFFB84A), 0.45f));
        using var bracket = new SKPath();
        bracket.MoveTo(x, y);
        bracket.LineTo(x + dir * 40, y - 10);
        Toon.Line(c, bracket, 12f, RockLine);
        Toon.Line(c, bracket, 6f, Ink.Hex(0x8A8AA0));
        using var stick = Shapes.RoundRect(x + dir * 40 - 8, y - 44, 16, 50, 6);
        Toon.Flat(c, stick, Ink.Hex(0x8A5A3A), 4f);
        using var flame = new SKPath();
        var fx = x + dir * 40;
        flame.MoveTo(fx, y - 100);
        flame.CubicTo(fx + 22, y - 70, fx + 24, y - 50, fx, y - 42);
        flame.CubicTo(fx - 24, y - 50, fx - 20, y - 74, fx, y - 100);
        flame.Close();
        Toon.Glow(c, flame, Ink.Fade(Ink.Hex(0xFFC24A), 0.9f), 10);
        using (var s = Toon.Vertical(flame.Bounds, Ink.Hex(0xFFF3A0), Ink.Hex(0xFF8A1A)))
        {
            Toon.Fill(c, flame, s);
        }
    }

    public override void Far(SKCanvas c)
    {
        // Used both to place the crystals and to shape the rock, so they stay in step. Its
        // amplitudes total 90, giving heights from 380 to 560; the gradient below starts at 380,
        // the highest point the ridge can reach.
        Func<float, float> backRidge = x => Scenery.Ridge(x, 470, (60, 1.5f, 0.2f), (30, 3.7f, 0.5f));
        foreach (var (x, size, color) in new[] { (120f, 38f, Ink.Hex(0x4FE0FF)), (330f, 30f, Ink.Hex(0xFF6FD0)), (760f, 42f, Ink.Hex(0xB08CFF)), (960f, 32f, Ink.Hex(0x4FE0FF)) })
        {
            // The foot sits 14 px below the ridge line, where the rock drawn next hides it. The
            // coin heaps are sunk 20 px into the floor in the same way.
            Crystal(c, x, backRidge(x) + 14, size, 0, color);
        }

        using var back = Scenery.Below(backRidge, FarHeight);
        Toon.Outline(c, back, 4f, Ink.Hex(0x1A0E24));
        using (var s = Toon.Vertical(380, FarHeight, [Ink.Hex(0x5A3A68), Ink.Hex(0x38234A)], null))
        {
            Toon.Fill(c, back, s);
        }

        Toon.InnerShade(c, back, Ink.Fade(Ink.Hex(0xC88AD8), 0.35f), -8, 5);

        Func<float, float> heap = x => Scenery.Ridge(x, 690, (26, 1.2f, 0.7f), (14, 3.1f, 0.2f));
        foreach (var (x, w, h) in new[] { (250f, 230f, 120f), (820f, 260f, 140f) })
        {
            CoinHeap(c, x, heap(x) + 20, w, h);
        }

        using var floor = Scenery.Below(heap, FarHeight);
        Toon.Outline(c, floor, 4f, RockLine);
        using (var s = Toon.Vertical(640, FarHeight, [Ink.Hex(0x7A4E5A), Ink.Hex(0x4A2C40)], null))
        {
            Toon.Fill(c, floor, s);
        }

        var rng = new Rng(31);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(20, Width - 20);
            Coin(c, x, heap(x) + rng.Range(40, 180), rng.Range(9, 14));
        }
    }

    /// <summary>A golden mound of coins with a few coins standing out of it.</summary>
    private static void CoinHeap(SKCanvas c, float cx, float ground, float w, float h)
    {
        Scenery.SoftGlow(c, cx, ground - h * 0.5f, w * 0.9f, Ink.Fade(Ink.Hex(0xFFD36A), 0.35f));
        using var mound = new SKPath();
        mound.MoveTo(cx - w * 0.5f, ground);
        // With both control points at height h, the curve peaks at three quarters of it: h 120
        // gives a mound 90 px tall. The first standing coin below is centred at that level.
        mound.CubicTo(cx - w * 0.35f, ground - h, cx + w * 0.35f, ground - h, cx + w * 0.5f, ground);
        mound.Close();
        Toon.Body(c, mound, Gold, 4f, 0.7f);
        // Seeds from the whole part of cx, so heaps at different places get different scatters
        // while the same heap repeats. A negative cx has no dependable conversion to ulong, so
        // keep it at zero or above.
        var rng = new Rng((ulong)cx);
        // Coins may be placed up to 0.8 h, above the mound's 0.75 h crest and beyond its sloping
        // sides; the clip trims them to its outline. The larger coins after it are left unclipped
        // so they stand out.
        Toon.Inside(c, mound, () =>
        {
            for (var i = 0; i < 26; i++)
            {
                var x = cx + rng.Range(-w * 0.45f, w * 0.45f);
                var y = ground - rng.Range(4, h * 0.8f);
                using var coin = Shapes.Ellipse(x, y, 13, 6);
                Toon.Line(c, coin, 2.5f, Ink.Fade(Ink.Hex(0xA86000), 0.7f));
                Toon.Fill(c, coin, Ink.Light(Gold, 0.25f));
            }
        });
        Coin(c, cx - w * 0.12f, ground - h * 0.75f, 16);
        Coin(c, cx + w * 0.18f, ground - h * 0.62f, 14);
        BlockArt.Sparkle(c, cx + w * 0.1f, ground - h * 0.8f, 14);
    }

    private static void Coin(SKCanvas c, float x, float y, float r) => UiArt.Coin(c, x, y, r, 0.08f);

    public override void Near(SKCanvas c)
    {
        // The amplitudes total 13, so the line stays between 223 and 249. Ground, lip, coins and
        // crystals all take their heights from it.
        Func<float, float> floor = x => Scenery.Ridge(x, 236, (8, 1.4f, 0.6f), (5, 4.2f, 0.3f));
        // Boulders reach down to about 255 to 260, below the ground line, so the ground painted
        // later covers their undersides. Adding x to the wobble's phase gives each its own shape.
        foreach (var (x, y, w, h) in new[] { (50f, 150f, 200f, 220f), (1030f, 140f, 200f, 240f), (176f, 210f, 120f, 90f) })
        {
            using var boulder = Shapes.Blob(x, y, w * 0.5f, h * 0.5f, 9, a => 1f + 0.08f * MathF.Sin(a * 3f + x));
            Toon.Body(c, boulder, Rock, 5f, 0.35f);
            Toon.Inside(c, boulder, () => Toon.Line(c, x - w * 0.2f, y - h * 0.1f, x + w * 0.1f, y + h * 0.2f, 4f, Ink.Fade(RockLine, 0.4f)));
        }

        // Painted before the ground so that it looks planted: the ground line at x 860 is near
        // 224, while the box ends at 244, so about 20 px of it is buried.
        Chest(c, 860, 250);
        using var ground = Scenery.Below(floor, NearHeight, 8);
        Toon.Outline(c, ground, 5f, RockLine);
        using (var s = Toon.Vertical(180, NearHeight, [Ink.Hex(0x9A6A5A), Ink.Hex(0x6A4452), Ink.Hex(0x3E2638)], [0f, 0.35f, 1f]))
        {
            Toon.Fill(c, ground, s);
        }

        var rng = new Rng(13);
        Toon.Inside(c, ground, () =>
        {
            using var lip = Scenery.Below(x => floor(x) + 18, NearHeight, 8);
            using var top = Shapes.Difference(ground, lip);
            Toon.Fill(c, top, Ink.Fade(Ink.Hex(0xD8A080), 0.6f));
            for (var i = 0; i < 22; i++)
            {
                var x = rng.Range(10, Width - 10);
                var y = rng.Range(floor(x) + 50, NearHeight - 20);
                using var stone = Shapes.Blob(x, y, rng.Range(18, 40), rng.Range(12, 22), 7, a => 1f + 0.1f * MathF.Sin(a * 2f + x));
                Toon.Line(c, stone, 3.5f, Ink.Fade(RockLine, 0.7f));
                Toon.Fill(c, stone, Ink.Hex(0x805464));
                Toon.InnerShade(c, stone, Ink.Fade(Ink.White, 0.2f), -4, 2);
            }

            for (var i = 0; i < 6; i++)
            {
                // Passing rng on directly works here because this layer isn't wrapped, so no
                // second copy has to match.
                Nuggets(c, rng.Range(40, Width - 40), rng.Range(330, NearHeight - 50), rng);
            }
        });

        foreach (var (x, r) in new[] { (330f, 15f), (372f, 13f), (640f, 14f), (700f, 16f), (540f, 12f) })
        {
            Coin(c, x, floor(x) + 14, r);
        }

        Crystal(c, 250, floor(250) + 6, 22, -20, Ink.Hex(0x4FE0FF));
        Crystal(c, 760, floor(760) + 6, 18, 25, Ink.Hex(0xFF6FD0));
    }

    /// <summary>An open treasure chest spilling light and coins, standing on the ground line.</summary>
    private static void Chest(SKCanvas c, float cx, float ground)
    {
        Scenery.SoftGlow(c, cx, ground - 120, 150, Ink.Fade(Ink.Hex(0xFFD36A), 0.6f));
        var wood = Ink.Hex(0xC2723E);
        using var lid = Shapes.RoundedPolygon([new SKPoint(cx - 84, ground - 196), new SKPoint(cx + 84, ground - 196), new SKPoint(cx + 96, ground - 118), new SKPoint(cx - 96, ground - 118)], 16);
        Toon.Body(c, lid, Ink.Dark(wood, 0.25f), 5f, 0.3f);
        using var lining = Shapes.RoundedPolygon([new SKPoint(cx - 70, ground - 184), new SKPoint(cx + 70, ground - 184), new SKPoint(cx + 80, ground - 126), new SKPoint(cx - 80, ground - 126)], 10);
        Toon.Fill(c, lining, Ink.Hex(0x8A1E3A));
        foreach (var x in new[] { cx - 60, cx + 60 })
        {
            // The lid is 12 px wider on each side at its base than at its top, and the Sign term
            // shifts the band's lower end outward by the same 12 px so it follows the slope.
            using var band = Shapes.Polygon(new SKPoint(x - 10, ground - 196), new SKPoint(x + 10, ground - 196), new SKPoint(x + 12 * MathF.Sign(x - cx) + 10, ground - 118), new SKPoint(x + 12 * MathF.Sign(x - cx) - 10, ground - 118));
            Toon.Body(c, band, Gold, 3f, 0.6f);
        }

        // The mound starts 12 px below the box's upper edge and peaks 33 px up (three quarters of
        // 44), so the box drawn next hides its base and about 21 px rises above the rim.
        CoinHeap(c, cx, ground - 112, 176, 44);
        using var box = Shapes.RoundRect(cx - 100, ground - 124, 200, 118, 18);
        Toon.Body(c, box, wood, 5f, 0.5f);
        Toon.Inside(c, box, () =>
        {
            for (var i = 0; i < 3; i++)
            {
                Toon.Line(c, cx - 100, ground - 88 + i * 30, cx + 100, ground - 88 + i * 30, 3f, Ink.Fade(Ink.Hex(0x6A3418), 0.45f));
            }
        });
        foreach (var x in new[] { cx - 70, cx + 70 })
        {
            using var band = Shapes.RoundRect(x - 12, ground - 126, 24, 122, 5);
            Toon.Body(c, band, Gold, 4f, 0.7f);
        }

        using var clasp = Shapes.RoundRect(cx - 18, ground - 114, 36, 42, 8);
        Toon.Body(c, clasp, Gold, 4f, 0.9f);
        Toon.Dot(c, cx, ground - 95, 5, Ink.Hex(0x5A2E0A));
    }

    /// <summary>
    /// Any index other than 0 or 1 draws the gem. The gem's glow has radius 110 around the centre
    /// of its 220 px square, so it fades out just at the sides.
    /// </summary>
    public override void Decor(SKCanvas c, int index)
    {
        switch (index)
        {
            case 0:
                Bat(c, 112, 112, 0.95f);
                Bat(c, 240, 66, 0.68f);
                break;
            case 1:
                Lantern(c);
                break;
            default:
                using (var gem = Shapes.RoundedPolygon([new SKPoint(70, 56), new SKPoint(150, 56), new SKPoint(190, 96), new SKPoint(110, 190), new SKPoint(30, 96)], 6))
                {
                    Scenery.SoftGlow(c, 110, 110, 110, Ink.Fade(Ink.Hex(0xFF6FD0), 0.6f));
                    BlockArt.Gem(c, gem, Ink.Hex(0xFF5AB8), Ink.Hex(0x3A0A2A));
                }

                BlockArt.Sparkle(c, 168, 52, 20);
                BlockArt.Sparkle(c, 46, 150, 12);
                break;
        }
    }

    /// <summary>
    /// Drawn around the origin in its own units, with wings reaching 100 each way. Translating
    /// before scaling keeps x and y in picture pixels: the first bat, at 112 with scale 0.95, spans
    /// 17 to 207 of 320 px. Line widths shrink with the scale too.
    /// </summary>
    private static void Bat(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        var color = Ink.Hex(0x6A4A9A);
        // Both wings come from one path mirrored by side; their roots at 20 lie under the body,
        // which is 30 wide each way and painted afterwards.
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(side * 20, -10);
            wing.CubicTo(side * 50, -50, side * 90, -40, side * 100, -20);
            wing.CubicTo(side * 84, -14, side * 80, 0, side * 82, 8);
            wing.CubicTo(side * 66, -2, side * 58, 6, side * 56, 16);
            wing.CubicTo(side * 42, 4, side * 30, 8, side * 20, 16);
            wing.Close();
            Toon.Body(c, wing, Ink.Dark(color, 0.1f), 5f, 0.3f);
        }

        using var body = Shapes.Ellipse(0, 4, 30, 28);
        using var earL = Shapes.RoundedPolygon([new SKPoint(-22, -12), new SKPoint(-16, -42), new SKPoint(-4, -20)], 3);
        using var earR = Shapes.RoundedPolygon([new SKPoint(22, -12), new SKPoint(16, -42), new SKPoint(4, -20)], 3);
        // Merging body and ears gives one outline with no lines where they join. The union gets a
        // copy of body, which has its own using; head is reassigned, so it can't be a using
        // variable and is disposed by hand after painting.
        var head = Shapes.Union(new SKPath(body), earL);
        head = Shapes.Union(head, earR);
        Toon.Body(c, head, color, 5f, 0.6f);
        head.Dispose();
        Toon.Eye(c, -10, 0, 8, 9, 4.5f, 0.3f, 0.3f, 3f);
        Toon.Eye(c, 10, 0, 8, 9, 4.5f, 0.3f, 0.3f, 3f);
        using var fang = Shapes.Polygon(new SKPoint(-6, 16), new SKPoint(0, 16), new SKPoint(-3, 24));
        Toon.Fill(c, fang, Ink.White);
        Toon.Line(c, -10, 15, 10, 15, 3f, Ink.Outline);
        c.Restore();
    }

    /// <summary>
    /// Hangs its parts from the top down at fixed pixels of the 200 × 340 picture. The glow's
    /// radius of 100 around x 100 fades out right at the left and right sides.
    /// </summary>
    private static void Lantern(SKCanvas c)
    {
        Scenery.SoftGlow(c, 100, 220, 100, Ink.Fade(Ink.Hex(0xFFC24A), 0.7f));
        using var hook = new SKPath();
        // Starts at the hook's left and sweeps 270 degrees over the top to its lowest point (100,
        // 28), where the rod begins.
        hook.AddArc(new SKRect(90, 8, 110, 28), 180, 270);
        Toon.Line(c, hook, 5f, Ink.Hex(0x3A2A3A));
        Toon.Line(c, 100, 28, 100, 110, 5f, Ink.Hex(0x3A2A3A));
        using var ring = Shapes.Circle(100, 118, 12);
        Toon.Line(c, ring, 5f, Ink.Hex(0x3A2A3A));
        using var cap = Shapes.RoundedPolygon([new SKPoint(60, 160), new SKPoint(100, 128), new SKPoint(140, 160)], 6);
        Toon.Body(c, cap, Ink.Hex(0x4A3A5A), 5f, 0.5f);
        using var glass = Shapes.RoundRect(64, 160, 72, 110, 14);
        Toon.Outline(c, glass, 5f);
        using (var s = Toon.Radial(100, 215, 70, [Ink.Hex(0xFFF6C0), Ink.Hex(0xFFC24A), Ink.Hex(0xE07A1A)], [0f, 0.5f, 1f]))
        {
            Toon.Fill(c, glass, s);
        }

        using var flame = Shapes.Ellipse(100, 220, 10, 18);
        Toon.Fill(c, flame, Ink.White);
        // Bars stand on the glass's two edges and its middle, painted over the flame. They end at
        // 270, and the foot, which starts at 266, covers their ends.
        foreach (var x in new[] { 64f, 100f, 136f })
        {
            Toon.Line(c, x, 160, x, 270, 6f, Ink.Hex(0x4A3A5A));
        }

        using var foot = Shapes.RoundRect(56, 266, 88, 20, 8);
        Toon.Body(c, foot, Ink.Hex(0x4A3A5A), 5f, 0.5f);
        Toon.Dot(c, 100, 300, 8, Ink.Hex(0x4A3A5A));
    }
}
