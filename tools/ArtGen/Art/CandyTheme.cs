/*
 * Paints the candy theme's layers, its three decorations and its spinning sweets. BackgroundArt
 * calls the overrides, each with a canvas of the size the theme gives, and adds the results to the
 * Book under the theme's name. Hills and cake edges are functions of x, used both to build the
 * shape and to place things on it, so the two stay together when a curve changes. Within a layer
 * things are painted from back to front, and feet are sunk below an edge that is painted later.
 * Scattered detail comes from seeded Rng objects and so depends on the order of the draws.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// A candy land: a bubblegum sky with a faint rainbow, cotton-candy clouds and falling sprinkles, ice-cream hills with
/// lollipop trees, and a cake for ground, its pink frosting dripping over chocolate sponge.
/// </summary>
public sealed class CandyTheme : Theme
{
    private static SKColor Frosting { get; } = Ink.Hex(0xFF86BC);
    private static SKColor Sponge { get; } = Ink.Hex(0x8E4E36);
    private static SKColor Cream { get; } = Ink.Hex(0xFFF3DE);
    /// <summary>
    /// The dark edge shared by sprinkles, cherry stems, candy canes and the cake, which ties the
    /// separate pieces together.
    /// </summary>
    private static SKColor CakeLine { get; } = Ink.Hex(0x4A1E2A);

    /// <summary>Sprinkle colours, bright enough to read on pink frosting and on the sky alike.</summary>
    public static SKColor[] Sprinkles { get; } =
        [Ink.Hex(0xFF4D6D), Ink.Hex(0xFFD23F), Ink.Hex(0x4CC9F0), Ink.Hex(0x5BD67A), Ink.Hex(0xFFFFFF), Ink.Hex(0xB07CFF), Ink.Hex(0xFF9F1C)];

    /// <summary>
    /// Becomes part of the texture paths, as in Texture/Background/Candy/Sky, and names the
    /// preview; the layer names below end up in paths the same way.
    /// </summary>
    public override string Name => "Candy";

    public override string TileLayer => "Cotton";

    public override string FarLayer => "Scoops";

    public override string NearLayer => "Frosting";

    /// <summary>
    /// The base height of the cake's frosting edge in Near. The sweets there are planted by
    /// separate numbers, 212 to 230, which have to stay below this edge for the cake to cover their
    /// feet.
    /// </summary>
    public override int NearGround => 196;

    /// <summary>
    /// The order matches the cases in Decor: bonbons, cupcake balloon, gummy bear. Those painters
    /// use plain pixel positions, so a new size here does not rescale them.
    /// </summary>
    public override (int Width, int Height)[] DecorSizes => [(360, 200), (240, 340), (240, 360)];

    /// <summary>The spinning sweets that float about the sky, each a loop of frames (see <see cref="AddFrameSets"/>).</summary>
    public static IReadOnlyList<(string Name, SKColor Stripe)> Swirls { get; } = [("Peppermint", Ink.Hex(0xF0384E)), ("Berry", Ink.Hex(0x8A5CF0))];

    public override void Sky(SKCanvas c)
    {
        Scenery.SkyGradient(c, ScreenHeight, [Ink.Hex(0xFF8CC6), Ink.Hex(0xFFAED6), Ink.Hex(0xFFD0D6), Ink.Hex(0xFFEDD6)], [0f, 0.38f, 0.72f, 1f]);
        // The centre lies at y = 1500, so with a radius of 900 the outer band peaks at y = 600. It
        // is painted before the sun's glow, which therefore lies over it.
        Rainbow(c, 540, 1500, 900);
        Scenery.SoftGlow(c, 820, 330, 400, Ink.Fade(Ink.Hex(0xFFF6D0), 0.6f));
        using var sun = Shapes.Circle(820, 330, 86);
        Toon.Glow(c, sun, Ink.Fade(Ink.Hex(0xFFF0A8), 0.8f), 18);
        using (var s = Toon.Radial(800, 310, 104, [Ink.Hex(0xFFFBE6), Ink.Hex(0xFFE38A)]))
        {
            Toon.Fill(c, sun, s);
        }

        foreach (var (x, y, r) in new[] { (160f, 240f, 16f), (420f, 140f, 11f), (640f, 520f, 13f), (980f, 620f, 10f), (250f, 760f, 12f) })
        {
            BlockArt.Sparkle(c, x, y, r);
        }
    }

    /// <summary>A soft pastel rainbow arc, faint enough to stay behind everything the player reads.</summary>
    private static void Rainbow(SKCanvas c, float cx, float cy, float r)
    {
        SKColor[] bands = [Ink.Hex(0xFF6B8A), Ink.Hex(0xFFB36B), Ink.Hex(0xFFE47A), Ink.Hex(0x8AE8A0), Ink.Hex(0x7AC8FF), Ink.Hex(0xB89AFF)];
        // The bands are drawn solid on their own layer, then blurred and faded once as a whole.
        // Fading each band separately would show a stripe wherever two overlap.
        using var layer = Pic.Draw(Width, ScreenHeight, l =>
        {
            for (var i = 0; i < bands.Length; i++)
            {
                using var arc = new SKPath();
                // Bands step inwards by 34 but are 36 wide, so they overlap by 2 and leave no gap;
                // the sixth has a radius of 900 − 5 × 34 = 730.
                var radius = r - i * 34f;
                // Starts at the left end and sweeps 180° clockwise, which on a canvas with y
                // pointing down passes over the top.
                arc.AddArc(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), 180, 180);
                Toon.Line(l, arc, 36f, bands[i], SKStrokeCap.Butt);
            }
        });
        using var soft = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(6f, 6f), Color = Ink.Fade(Ink.White, 0.32f) };
        c.DrawImage(layer, 0, 0, soft);
    }

    /// <summary>Cotton-candy clouds and a scatter of sprinkles; every piece is drawn wrapped, so the layer tiles.</summary>
    public override void Tile(SKCanvas c)
    {
        var rng = new Rng(909);
        const int clouds = 8;
        for (var i = 0; i < clouds; i++)
        {
            // Each cloud keeps to the middle 70% of its own eighth of the height, and the next
            // line but one alternates left and right, so the clouds spread evenly for any seed.
            var y = (i + rng.Range(0.15f, 0.85f)) * ScreenHeight / clouds;
            var w = rng.Range(220, 400);
            var x = i % 2 == 0 ? rng.Range(60, 400) : rng.Range(660, 1020);
            var under = i % 3 == 1 ? Ink.Hex(0xA8D4FF) : Ink.Hex(0xF8A0CC);
            // Drawn once, outside the lambda, and turned into a new Rng inside it. Every run of
            // the lambda then paints the same cloud, which the wrapped pieces need to match across
            // the seam.
            var seed = rng.Next();
            Scenery.Wrapped(c, ScreenHeight, () => Scenery.Cloud(c, x, y, w, w * 0.44f, new Rng(seed), under, 0.92f, 3f));
        }

        for (var i = 0; i < 64; i++)
        {
            // As with the clouds, all random values are taken before Wrapped is called; taking
            // them inside the lambda could give the two sides of the seam different sprinkles.
            var x = rng.Range(20, Width - 20);
            var y = rng.Range(0, ScreenHeight);
            var angle = rng.Range(0, 180);
            var length = rng.Range(12, 20);
            var color = Sprinkles[rng.Int(0, Sprinkles.Length)];
            Scenery.Wrapped(c, ScreenHeight, () => Sprinkle(c, x, y, length, angle, color, 0.75f));
        }

        for (var i = 0; i < 12; i++)
        {
            var x = rng.Range(20, Width - 20);
            var y = rng.Range(0, ScreenHeight);
            var r = rng.Range(7, 12);
            Scenery.Wrapped(c, ScreenHeight, () => BlockArt.Sparkle(c, x, y, r));
        }
    }

    /// <summary>One sprinkle: a short rounded rod with a thin dark edge.</summary>
    public static void Sprinkle(SKCanvas c, float x, float y, float length, float angleDeg, SKColor color, float alpha = 1f)
    {
        // The point (x, y) is the rod's middle and (dx, dy) half its length, so 0° and 180° give
        // the same rod and callers need no wider range.
        var a = angleDeg * MathF.PI / 180f;
        var dx = MathF.Cos(a) * length * 0.5f;
        var dy = MathF.Sin(a) * length * 0.5f;
        // The dark stroke is 0.42 of the length wide and the colour over it 0.3, so a 20-pixel
        // sprinkle shows an edge of 1.2 pixels.
        Toon.Line(c, x - dx, y - dy, x + dx, y + dy, length * 0.42f, Ink.Fade(CakeLine, 0.45f * alpha));
        Toon.Line(c, x - dx, y - dy, x + dx, y + dy, length * 0.3f, Ink.Fade(color, alpha));
        // The glint covers part of one half and sits 1 pixel higher, so it stays within the
        // coloured rod.
        Toon.Line(c, x - dx * 0.6f, y - dy * 0.6f - 1f, x, y - 1f, length * 0.08f, Ink.Fade(Ink.White, 0.6f * alpha));
    }

    public override void Far(SKCanvas c)
    {
        // A fifth of this pink is mixed into each scoop, so the hindmost hills look paler than
        // what stands before them.
        var haze = Ink.Hex(0xFFC8DC);
        foreach (var (x, top, r, color) in new[]
                 {
                     (110f, 380f, 190f, Ink.Hex(0xA8E8CC)), (420f, 300f, 240f, Ink.Hex(0xFFA8C8)),
                     (740f, 360f, 210f, Ink.Hex(0xFFF0B4)), (1010f, 330f, 200f, Ink.Hex(0xC4B4FF)),
                 })
        {
            Scoop(c, x, top, r, Ink.Mix(color, haze, 0.2f));
        }

        // Repeats the top and radius of the second scoop, and has to change with them. Apex gives
        // 0.25 × (300 + 228) + 0.75 × (300 − 24) = 339, the place where the curve really peaks.
        Cherry(c, 420, Apex(300, 240));
        Func<float, float> cream = x => Scenery.Ridge(x, 610, (26, 1.4f, 0.3f), (12, 3.8f, 0.1f));
        foreach (var (x, size, color) in new[]
                 {
                     (70f, 150f, Ink.Hex(0xF0384E)), (190f, 115f, Ink.Hex(0x8A5CF0)), (860f, 125f, Ink.Hex(0x2EB8C8)), (990f, 165f, Ink.Hex(0xFF8A1C)),
                 })
        {
            // The foot goes 20 pixels below the cream's edge; the ridge painted afterwards hides
            // the stick's end. The canes below do the same with 16.
            Lollipop(c, x, cream(x) + 20, size, color);
        }

        CandyCane(c, 300, cream(300) + 16, 120, 0.8f);
        CandyCane(c, 780, cream(780) + 16, 100, -0.8f);
        using var ridge = Scenery.Below(cream, FarHeight);
        Toon.Outline(c, ridge, 3f, Ink.Hex(0xC86A92));
        using (var s = Toon.Vertical(560, FarHeight, [Ink.White, Ink.Hex(0xFFE8F0), Ink.Hex(0xFFD2E4)], [0f, 0.3f, 1f]))
        {
            Toon.Fill(c, ridge, s);
        }

        var rng = new Rng(17);
        Toon.Inside(c, ridge, () =>
        {
            for (var i = 0; i < 40; i++)
            {
                var x = rng.Range(10, Width - 10);
                // Depth is measured from the cream line at the same x, so the sprinkles follow the
                // slope. Colours go round in turn instead of being drawn at random.
                Sprinkle(c, x, cream(x) + rng.Range(24, 120), rng.Range(10, 15), rng.Range(0, 180), Sprinkles[i % Sprinkles.Length], 0.8f);
            }
        });

        Func<float, float> bank = x => Scenery.Ridge(x, 750, (18, 1.1f, 0.75f), (8, 2.9f, 0.4f));
        using var front = Scenery.Below(bank, FarHeight);
        Toon.Outline(c, front, 3f, Ink.Hex(0xA0508A));
        using (var s = Toon.Vertical(720, FarHeight, [Ink.Hex(0xF8B8E0), Ink.Hex(0xE890C8)], null))
        {
            Toon.Fill(c, front, s);
        }

        foreach (var (x, r, color) in new[] { (130f, 22f, Ink.Hex(0x5BD67A)), (240f, 17f, Ink.Hex(0xFFD23F)), (840f, 20f, Ink.Hex(0x4CC9F0)), (960f, 24f, Ink.Hex(0xFF4D6D)) })
        {
            // Unlike the lollipops, the gumdrops are painted after their bank, so they stand in
            // front of it with their base 8 pixels below its crest.
            Gumdrop(c, x, bank(x) + 8, r, color, 3f);
        }
    }

    /// <summary>A scoop of ice cream as a hill: a dome whose lower rim curls in bumps and drips down the slope.</summary>
    private static void Scoop(SKCanvas c, float cx, float top, float r, SKColor color)
    {
        // The dome's ends sit here, a little less than one radius below top; the wafer starts from
        // the same height.
        var rim = top + r * 0.95f;
        using var dome = new SKPath();
        dome.MoveTo(cx - r, rim);
        dome.CubicTo(cx - r, top - r * 0.1f, cx + r, top - r * 0.1f, cx + r, rim);
        const int bumps = 7;
        // Counts down because the dome's curve ended on the right: the bumps lead back to the left
        // end, where the path closes.
        for (var k = bumps; k > 0; k--)
        {
            var x0 = cx - r + 2 * r * k / bumps;
            var x1 = cx - r + 2 * r * (k - 1) / bumps;
            // Bumps 7, 4 and 1 are the long drips. At r = 240 each bump is about 69 wide, and a
            // long one hangs 0.75 × 81.6, about 61 pixels, below the rim.
            var drip = k % 3 == 1 ? r * 0.34f : r * 0.12f;
            dome.CubicTo(x0 - r * 0.02f, rim + drip, x1 + r * 0.02f, rim + drip, x1, rim);
        }

        dome.Close();
        using var foot = Shapes.RoundRect(cx - r * 1.02f, rim - 4, r * 2.04f, FarHeight, 8);
        // Taking the dome out of the foot makes the wafer's upper edge follow the drips, so its
        // outline and lattice do not run under the ice cream. The foot starts 4 pixels above the
        // rim to leave no gap.
        using var wafer = Shapes.Difference(foot, dome);
        Toon.Outline(c, wafer, 3f, Ink.Fade(Ink.Hex(0x9A5A3A), 0.8f));
        using (var s = Toon.Vertical(rim, FarHeight, [Ink.Hex(0xF2C08A), Ink.Hex(0xD89A62)], null))
        {
            Toon.Fill(c, wafer, s);
        }

        Toon.Inside(c, wafer, () =>
        {
            // Two sets of 13 slanting lines, 50 pixels apart and leaning 180 either way, cross
            // into a waffle lattice; the clip trims them to the wafer.
            for (var k = -6; k <= 6; k++)
            {
                Toon.Line(c, cx + k * 50, rim, cx + k * 50 + 180, FarHeight, 3f, Ink.Fade(Ink.Hex(0xB8784A), 0.6f));
                Toon.Line(c, cx + k * 50, rim, cx + k * 50 - 180, FarHeight, 3f, Ink.Fade(Ink.Hex(0xB8784A), 0.6f));
            }
        });
        Toon.Outline(c, dome, 3f, Ink.Fade(Ink.Dark(color, 0.55f), 0.8f));
        using (var s = Toon.Vertical(top, rim + r * 0.3f, [Ink.Light(color, 0.35f), color, Ink.Dark(color, 0.1f)], [0f, 0.6f, 1f]))
        {
            Toon.Fill(c, dome, s);
        }

        Toon.InnerShade(c, dome, Ink.Fade(Ink.Dark(color, 0.3f), 0.5f), r * 0.1f, r * 0.06f);
        Toon.Gloss(c, dome, 0.45f, 0.34f, 0.2f, 0.3f, 0.12f);
    }

    /// <summary>The highest point of a scoop's dome: the top of its curve, which runs somewhat below its control points.</summary>
    private static float Apex(float top, float r) => 0.25f * (top + 0.95f * r) + 0.75f * (top - 0.1f * r);

    private static void Cherry(SKCanvas c, float x, float top)
    {
        using var stem = new SKPath();
        // The stem starts 40 above the surface, inside the berry, which reaches 52 above it and is
        // painted later, so the join is hidden.
        stem.MoveTo(x + 4, top - 40);
        stem.QuadTo(x + 14, top - 80, x + 40, top - 92);
        Toon.Line(c, stem, 8f, CakeLine);
        Toon.Line(c, stem, 4f, Ink.Hex(0x6A9A3A));
        // Centred 22 above the surface with a radius of 30, so the berry sinks in by 8 pixels.
        using var berry = Shapes.Circle(x, top - 22, 30);
        Toon.Body(c, berry, Ink.Hex(0xE8243C), 4f, 0.9f);
    }

    /// <summary>A lollipop tree: a swirl disc on a white stick planted at <paramref name="ground"/>.</summary>
    private static void Lollipop(SKCanvas c, float x, float ground, float size, SKColor stripe)
    {
        var r = size * 0.36f;
        // Puts the top of the disc exactly size above the ground: for size 150 the radius is 54
        // and the centre lies 96 above the ground.
        var cy = ground - size + r;
        // The stick begins at the disc's centre, and the swirl painted over it hides that end.
        using var stick = Shapes.RoundRect(x - size * 0.045f, cy, size * 0.09f, ground - cy, size * 0.04f);
        Toon.Flat(c, stick, Cream, 3f);
        Swirl(c, x, cy, r, stripe, 0.15f, 3.5f);
    }

    /// <summary>
    /// A round swirl candy: white with six curved stripes, turned by <paramref name="turn"/> of one stripe's period,
    /// so frames 0..n−1 at turn = i / n loop without a seam. Outline, gloss and sparkle stay put.
    /// </summary>
    public static void Swirl(SKCanvas c, float cx, float cy, float r, SKColor stripe, float turn, float outline)
    {
        using var disc = Shapes.Circle(cx, cy, r);
        Toon.Outline(c, disc, outline, Ink.Dark(stripe, 0.6f));
        Toon.Fill(c, disc, Ink.Hex(0xFFF8FA));
        Toon.Inside(c, disc, () =>
        {
            const int stripes = 6;
            for (var k = 0; k < stripes; k++)
            {
                // Arms are 60° apart, so a turn of 0.5 moves them by 30°, and a turn of 1 would
                // put each arm where the next one was.
                var start = (k + turn) * MathF.Tau / stripes;
                using var arm = new SKPath();
                const int steps = 14;
                for (var i = 0; i <= steps; i++)
                {
                    var t = i / (float)steps;
                    // The angle grows with the distance from the centre, by 1.4 radians or about
                    // 80° in all, which bends the arm into a spiral.
                    var a = start + t * 1.4f;
                    // The arm runs 5% beyond the radius so that the clip cuts it along the rim;
                    // ending at r would leave flat polygon ends there.
                    var p = new SKPoint(cx + MathF.Cos(a) * r * 1.05f * t, cy + MathF.Sin(a) * r * 1.05f * t);
                    if (i == 0)
                    {
                        arm.MoveTo(p);
                    }
                    else
                    {
                        arm.LineTo(p);
                    }
                }

                for (var i = steps; i >= 0; i--)
                {
                    var t = i / (float)steps;
                    // The way back in follows the same spiral, ahead by an angle that grows from
                    // nothing at the centre to half a period, 30°, at the rim. Stripe and white
                    // are thus equally wide.
                    var a = start + t * 1.4f + MathF.Tau / stripes * 0.5f * t;
                    arm.LineTo(cx + MathF.Cos(a) * r * 1.05f * t, cy + MathF.Sin(a) * r * 1.05f * t);
                }

                arm.Close();
                Toon.Fill(c, arm, stripe);
            }

            // Shading and gloss are applied after the arms and ignore turn, so the light stays
            // still while the stripes move.
            Toon.InnerShade(c, disc, Ink.Fade(Ink.Dark(stripe, 0.5f), 0.45f), r * 0.12f, r * 0.08f);
        });
        Toon.Gloss(c, disc, 0.7f, 0.32f, 0.26f, 0.4f, 0.2f);
    }

    /// <summary>A candy cane standing on <paramref name="ground"/>; <paramref name="hook"/> ±1 bends it right or left.</summary>
    private static void CandyCane(SKCanvas c, float x, float ground, float size, float hook)
    {
        using var cane = new SKPath();
        var w = size * 0.16f;
        var top = ground - size;
        cane.MoveTo(x, ground);
        cane.LineTo(x, top + size * 0.22f);
        // A negative hook puts the oval's right edge before its left, which Standardized puts in
        // order. Bending right, the arc goes from 180° clockwise; bending left, from 0°
        // anticlockwise, so both leave the shaft and pass over the top. A hook of 0.8 narrows the
        // bend: size 120 gives 42 pixels.
        cane.ArcTo(new SKRect(x, top, x + hook * size * 0.44f, top + size * 0.44f).Standardized, hook > 0 ? 180 : 0, hook > 0 ? 180 : -180, false);
        // Carries the tip straight down to 0.34 of the size, a little past the end of the half
        // circle.
        cane.LineTo(x + hook * size * 0.44f, top + size * 0.34f);
        // Seven pixels wider than the white stroke on top, which leaves an edge of 3.5 on each
        // side.
        Toon.Line(c, cane, w + 7f, CakeLine);
        Toon.Line(c, cane, w, Ink.Hex(0xFFF8FA));
        using var stripes = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = w,
            StrokeCap = SKStrokeCap.Butt,
            Color = Ink.Hex(0xF0384E),
            PathEffect = SKPathEffect.CreateDash([w * 0.7f, w * 0.7f], 0),
        };
        c.DrawPath(cane, stripes);
        using var shine = Shapes.Moved(cane, -w * 0.22f, 0);
        Toon.Line(c, shine, w * 0.18f, Ink.Fade(Ink.White, 0.6f));
    }

    /// <summary>A sugared gumdrop sitting on <paramref name="ground"/>.</summary>
    private static void Gumdrop(SKCanvas c, float x, float ground, float r, SKColor color, float outline)
    {
        using var drop = new SKPath();
        drop.MoveTo(x - r * 1.1f, ground);
        // The control points are 1.9 r up and the curve reaches three quarters of that, so a
        // gumdrop of r = 30 is about 43 high and 66 wide.
        drop.CubicTo(x - r * 1.1f, ground - r * 1.9f, x + r * 1.1f, ground - r * 1.9f, x + r * 1.1f, ground);
        drop.Close();
        Toon.Body(c, drop, color, outline, 0.8f);
        // Seeding from the position gives each gumdrop its own sugar that stays the same on every
        // run: x = 175 gives 1225. The position must not be negative, because converting a
        // negative float to ulong has no specified result.
        var rng = new Rng((ulong)(x * 7));
        Toon.Inside(c, drop, () =>
        {
            for (var i = 0; i < 8; i++)
            {
                // Grains scale with the gumdrop but never fall below 1.2 pixels, a limit that
                // applies up to a radius of about 17.
                Toon.Dot(c, x + rng.Range(-r, r), ground - rng.Range(r * 0.2f, r * 1.3f), Math.Max(r * 0.07f, 1.2f), Ink.Fade(Ink.White, 0.8f));
            }
        });
    }

    public override void Near(SKCanvas c)
    {
        // The sweets come before the cake, with their bases below its upper edge, so the cake
        // painted next hides where they end.
        CandyCane(c, 60, 230, 210, 1f);
        Gumdrop(c, 175, 214, 30, Ink.Hex(0x5BD67A), 4.5f);
        Lollipop(c, 1030, 230, 240, Ink.Hex(0x8A5CF0));
        Cupcake(c, 905, 212);
        Func<float, float> frosting = x => Scenery.Ridge(x, NearGround, (7, 1.3f, 0.2f), (4, 3.6f, 0.6f));
        using var cake = Scenery.Below(frosting, NearHeight, 8);
        Toon.Outline(c, cake, 5f, CakeLine);
        using (var s = Toon.Vertical(230, NearHeight, [Ink.Light(Sponge, 0.08f), Sponge, Ink.Dark(Sponge, 0.2f)], [0f, 0.4f, 1f]))
        {
            Toon.Fill(c, cake, s);
        }

        // Used for the crumbs, then the berries, then the sprinkles. FrostingDrip has a generator
        // of its own, so changing the drips leaves these three alone.
        var rng = new Rng(21);
        Toon.Inside(c, cake, () =>
        {
            for (var i = 0; i < 60; i++)
            {
                var x = rng.Range(10, Width - 10);
                var y = rng.Range(300, NearHeight - 10);
                using var crumb = Shapes.Ellipse(x, y, rng.Range(4, 9), rng.Range(3, 6));
                Toon.Fill(c, crumb, Ink.Fade(Ink.Dark(Sponge, 0.45f), 0.55f));
            }

            Func<float, float> filling = x => Scenery.Ridge(x, 410, (6, 2.1f, 0.5f), (3, 5.2f, 0.2f));
            using var band = Scenery.Below(filling, NearHeight, 8);
            using var below = Scenery.Below(x => filling(x) + 34, NearHeight, 8);
            using var cream = Shapes.Difference(band, below);
            Toon.Outline(c, cream, 3f, Ink.Fade(CakeLine, 0.7f));
            using (var s = Toon.Vertical(395, 450, [Ink.White, Cream, Ink.Hex(0xF6D8C0)], null))
            {
                Toon.Fill(c, cream, s);
            }

            for (var i = 0; i < 9; i++)
            {
                // One berry every 120 pixels, moved by up to 20 either way. Adding 17 to the
                // filling line puts it in the middle of the 34-pixel band.
                var x = 60 + i * 120 + rng.Range(-20, 20);
                using var berry = Shapes.Ellipse(x, filling(x) + 17, 16, 10);
                Toon.Fill(c, berry, Ink.Hex(0xE8243C));
                Toon.Dot(c, x - 5, filling(x) + 13, 3, Ink.Fade(Ink.White, 0.7f));
            }

            // Comes after crumbs and filling so that long drips run over them, and before the
            // sprinkles, which lie on it. Being inside the cake's clip, the part of the icing
            // above the cake's edge is cut away.
            FrostingDrip(c, frosting);
            for (var i = 0; i < 70; i++)
            {
                var x = rng.Range(10, Width - 10);
                // The icing reaches at least 60 pixels below the frosting line, so depths of 14 to
                // 44 keep the sprinkles' centres on it.
                Sprinkle(c, x, frosting(x) + rng.Range(14, 44), rng.Range(12, 18), rng.Range(0, 180), Sprinkles[i % Sprinkles.Length]);
            }
        });
    }

    /// <summary>The pink frosting over the top of the cake: a glossy band that runs down in round drips.</summary>
    private static void FrostingDrip(SKCanvas c, Func<float, float> top)
    {
        var rng = new Rng(5);
        var pts = new List<SKPoint>();
        // The upper edge is sampled every 8 pixels, 20 above the cake's line, and runs 40 beyond
        // both sides so that the ends of the icing are never in the picture.
        for (var x = -40f; x <= Width + 40; x += 8)
        {
            pts.Add(new SKPoint(x, top(x) - 20));
        }

        using var icing = Shapes.SmoothOpen(pts);
        icing.LineTo(Width + 40, top(Width) + 60);
        var x0 = Width + 40f;
        // Goes from right to left until it has passed x = −40. The last drip may overshoot, but
        // that happens outside the canvas.
        while (x0 > -40)
        {
            var w = rng.Range(50, 90);
            // A little under half of the drips are long. With the 1.3 below, a cubic on level
            // ground falls 0.975 of the drop, so 80 gives about 78 pixels.
            var drop = rng.Unit() < 0.45f ? rng.Range(50, 95) : rng.Range(8, 22);
            var x1 = x0 - w;
            var y = top(x0) + 60;
            icing.CubicTo(x0 - 4, y + drop * 1.3f, x1 + 4, y + drop * 1.3f, x1, top(x1) + 60);
            x0 = x1;
        }

        icing.Close();
        Toon.Shadow(c, icing, 8, 5, 0.25f);
        // Painted under the opaque fill, so 5 of the 10 pixels remain as the visible edge.
        Toon.Line(c, icing, 10f, CakeLine);
        using (var s = Toon.Vertical(top(0) - 20, top(0) + 170, [Ink.Light(Frosting, 0.3f), Frosting, Ink.Dark(Frosting, 0.12f)], [0f, 0.4f, 1f]))
        {
            Toon.Fill(c, icing, s);
        }

        Toon.InnerShade(c, icing, Ink.Fade(Ink.Hex(0xC8407A), 0.6f), 10, 6);
        using var lit = Shapes.Moved(icing, 0, 8);
        using var rim = Shapes.Difference(icing, lit);
        Toon.Fill(c, rim, Ink.Fade(Ink.White, 0.55f));
    }

    /// <summary>A cupcake with a frosting swirl and a cherry, standing on <paramref name="ground"/>.</summary>
    private static void Cupcake(SKCanvas c, float x, float ground)
    {
        using var cup = Shapes.RoundedPolygon([new SKPoint(x - 70, ground - 110), new SKPoint(x + 70, ground - 110), new SKPoint(x + 52, ground), new SKPoint(x - 52, ground)], 8);
        Toon.Body(c, cup, Ink.Hex(0x7AC8FF), 5f, 0.4f);
        Toon.Inside(c, cup, () =>
        {
            for (var k = -5; k <= 5; k++)
            {
                // Pleats are 13 apart at the top and 10 at the bottom, so they lean inwards with
                // the cup's tapering sides.
                Toon.Line(c, x + k * 13, ground - 112, x + k * 10, ground + 2, 3f, Ink.Fade(Ink.Hex(0x3A78B8), 0.55f));
            }
        });
        // Lowest tier first: each is narrower than the last and overlaps it, as the steps of 38
        // and 32 are less than the ellipse's height of 60.
        foreach (var (dy, w) in new[] { (0f, 84f), (-38f, 66f), (-70f, 44f) })
        {
            using var tier = Shapes.Ellipse(x, ground - 124 + dy, w, 30);
            Toon.Body(c, tier, Ink.Hex(0xFFB8D8), 5f, 0.6f);
        }

        using var tip = Shapes.RoundedPolygon([new SKPoint(x - 24, ground - 204), new SKPoint(x + 2, ground - 236), new SKPoint(x + 24, ground - 204)], 10);
        Toon.Body(c, tip, Ink.Hex(0xFFB8D8), 5f, 0.6f);
        // The last number picks from Sprinkles and goes up to 6, so that array must keep at least
        // seven colours.
        foreach (var (dx, dy, angle, k) in new[] { (-40f, -128f, 20f, 0), (30f, -118f, 120f, 2), (-10f, -160f, 70f, 3), (26f, -178f, 160f, 6), (-30f, -190f, 100f, 1) })
        {
            Sprinkle(c, x + dx, ground + dy, 16, angle, Sprinkles[k]);
        }

        using var cherry = Shapes.Circle(x + 4, ground - 244, 20);
        Toon.Body(c, cherry, Ink.Hex(0xE8243C), 4f, 0.9f);
    }

    public override void Decor(SKCanvas c, int index)
    {
        // The index counts from 0 in the order of DecorSizes, while BackgroundArt names the
        // textures from Decor1; any index past 1 draws the bear.
        switch (index)
        {
            case 0:
                using (var trail = new SKPath())
                {
                    // Three streaks to the left of the sweets, gathered in one path so that both
                    // strokes follow the same lines: dark at 9, white at 5, leaving an edge of 2.
                    foreach (var (y, length) in new[] { (84f, 30f), (112f, 40f), (140f, 26f) })
                    {
                        trail.MoveTo(12, y);
                        trail.LineTo(12 + length, y);
                    }

                    Toon.Line(c, trail, 9f, Ink.Fade(Ink.Hex(0xE0609A), 0.5f));
                    Toon.Line(c, trail, 5f, Ink.Fade(Ink.White, 0.95f));
                }

                Bonbon(c, 166, 112, 1f, -12, Ink.Hex(0xFF5A8A), Ink.Hex(0xFFD23F));
                // Before the tilt, a bonbon reaches 104 × scale to each side, so this one spans
                // about x = 201 to 343 and stays inside the 360-pixel canvas.
                Bonbon(c, 272, 60, 0.68f, 14, Ink.Hex(0x4CC9F0), Ink.Hex(0xFFFFFF));
                break;
            case 1:
                CupcakeBalloon(c);
                break;
            default:
                GummyBear(c);
                break;
        }
    }

    /// <summary>A wrapped bonbon: a striped round sweet with a twisted fan of wrapper on each side.</summary>
    private static void Bonbon(SKCanvas c, float x, float y, float s, float tilt, SKColor wrap, SKColor stripe)
    {
        // The sweet is drawn around (0, 0) and placed by the canvas transform, which Restore must
        // undo before the next one. The scale also applies to line widths: an outline of 5 becomes
        // 3.4 at 0.68.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        c.Scale(s);
        // Wrapper and knots are painted before the body, which is 50 wide to each side and so
        // covers their inner ends at 44 and 40.
        foreach (var side in new[] { -1f, 1f })
        {
            using var fan = Shapes.RoundedPolygon([new SKPoint(side * 44, 0), new SKPoint(side * 104, -40), new SKPoint(side * 96, 0), new SKPoint(side * 104, 40)], 8);
            Toon.Body(c, fan, Ink.Light(wrap, 0.15f), 5f, 0.4f);
            Toon.Line(c, side * 56, -6, side * 92, -24, 3f, Ink.Fade(Ink.Dark(wrap, 0.4f), 0.6f));
            Toon.Line(c, side * 56, 6, side * 92, 24, 3f, Ink.Fade(Ink.Dark(wrap, 0.4f), 0.6f));
            // RoundRect takes a left edge, so the mirrored knot cannot just flip the sign: it
            // spans 40 to 52 on the right and −52 to −40 on the left.
            using var knot = Shapes.RoundRect(side > 0 ? 40 : -52, -14, 12, 28, 5);
            Toon.Flat(c, knot, Ink.Dark(wrap, 0.15f), 4f);
        }

        using var body = Shapes.Ellipse(0, 0, 50, 44);
        Toon.Outline(c, body, 5f);
        Toon.Fill(c, body, wrap);
        Toon.Inside(c, body, () =>
        {
            for (var k = -2; k <= 2; k++)
            {
                // Stripes are 16 wide, 30 apart, and shift 16 to the right on the way down; they
                // reach above and below the sweet so that the clip shapes their ends.
                using var band = Shapes.Polygon(new SKPoint(k * 30 - 8, -50), new SKPoint(k * 30 + 8, -50), new SKPoint(k * 30 + 24, 50), new SKPoint(k * 30 + 8, 50));
                Toon.Fill(c, band, Ink.Fade(stripe, 0.85f));
            }

            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(wrap, 0.5f), 0.55f), 8, 5);
        });
        Toon.Gloss(c, body, 0.8f, 0.32f, 0.26f, 0.4f, 0.22f);
        c.Restore();
    }

    /// <summary>A hot-air balloon made of a cupcake: a frosting dome with a cherry, a paper cup for a basket.</summary>
    private static void CupcakeBalloon(SKCanvas c)
    {
        const float cx = 120;
        foreach (var dx in new[] { -34f, 34f })
        {
            // The ropes draw together from 54 pixels off centre to 34 and end at y = 258, 4 below
            // the cup's top edge, where the cup hides them.
            Toon.Line(c, cx + dx * 1.6f, 196, cx + dx, 258, 3f, Ink.Hex(0x8A4A5A));
        }

        using var cup = Shapes.RoundedPolygon([new SKPoint(cx - 48, 254), new SKPoint(cx + 48, 254), new SKPoint(cx + 36, 326), new SKPoint(cx - 36, 326)], 6);
        Toon.Body(c, cup, Ink.Hex(0xFFD23F), 4.5f, 0.4f);
        Toon.Inside(c, cup, () =>
        {
            for (var k = -4; k <= 4; k++)
            {
                Toon.Line(c, cx + k * 12, 252, cx + k * 9, 328, 2.5f, Ink.Fade(Ink.Hex(0xB8860A), 0.6f));
            }
        });
        using var dome = new SKPath();
        // Three curves form the dome: one over the top, then two that meet at the bottom point
        // (120, 206). Its top lies at 0.25 × 150 + 0.75 × 30 = 60.
        dome.MoveTo(cx - 96, 150);
        dome.CubicTo(cx - 110, 30, cx + 110, 30, cx + 96, 150);
        dome.CubicTo(cx + 80, 186, cx + 44, 204, cx, 206);
        dome.CubicTo(cx - 44, 204, cx - 80, 186, cx - 96, 150);
        dome.Close();
        Toon.Outline(c, dome, 5f);
        using (var s = Toon.Vertical(dome.Bounds, Ink.Hex(0xFFD6E8), Ink.Hex(0xFF8EC0), Ink.Hex(0xF0609E)))
        {
            Toon.Fill(c, dome, s);
        }

        Toon.Inside(c, dome, () =>
        {
            foreach (var y in new[] { 96f, 140f, 180f })
            {
                using var swirl = new SKPath();
                swirl.MoveTo(cx - 110, y);
                for (var k = 0; k < 5; k++)
                {
                    // Five scallops of 44 pixels cover the 220 from cx − 110 to cx + 110. A
                    // quadratic reaches half of its control point, so each one dips by 8.
                    var x0 = cx - 110 + k * 44;
                    swirl.QuadTo(x0 + 22, y + 16, x0 + 44, y);
                }

                Toon.Line(c, swirl, 4f, Ink.Fade(Ink.Hex(0xC8407A), 0.6f));
            }

            foreach (var (x, y, a, k) in new[] { (80f, 80f, 30f, 1), (150f, 90f, 120f, 2), (110f, 120f, 80f, 3), (60f, 150f, 150f, 0), (170f, 150f, 45f, 5) })
            {
                Sprinkle(c, x, y, 16, a, Sprinkles[k]);
            }

            Toon.InnerShade(c, dome, Ink.Fade(Ink.Hex(0xB03070), 0.5f), 12, 8);
        });
        Toon.Gloss(c, dome, 0.6f, 0.3f, 0.2f, 0.3f, 0.14f);
        // With its centre at 48 and a radius of 22 the cherry ends at y = 70, 10 below the dome's
        // top, so it looks set into the frosting.
        using var cherry = Shapes.Circle(cx + 4, 48, 22);
        using var stem = new SKPath();
        stem.MoveTo(cx + 8, 32);
        stem.QuadTo(cx + 16, 14, cx + 36, 12);
        Toon.Line(c, stem, 7f, CakeLine);
        Toon.Line(c, stem, 3.5f, Ink.Hex(0x6A9A3A));
        Toon.Body(c, cherry, Ink.Hex(0xE8243C), 4f, 0.9f);
    }

    /// <summary>A red gummy bear floating up on three balloons.</summary>
    private static void GummyBear(SKCanvas c)
    {
        const float cx = 120;
        (float X, float Y, SKColor Color)[] balloons = [(70, 90, Ink.Hex(0x7AD8B0)), (170, 80, Ink.Hex(0xFFD23F)), (120, 60, Ink.Hex(0x7AC8FF))];
        // All strings are painted before any balloon, so none crosses a balloon's face.
        foreach (var (x, y, _) in balloons)
        {
            using var line = new SKPath();
            line.MoveTo(x, y + 44);
            // The lower ends keep a fifth of the balloon's offset: x = 70 ends at 110 and x = 170
            // at 130. They stop at y = 214, behind the head that is painted later.
            line.QuadTo((x + cx) / 2 + 8, 170, cx + (x - cx) * 0.2f, 214);
            Toon.Line(c, line, 2.5f, Ink.Hex(0x8A4A5A));
        }

        foreach (var (x, y, color) in balloons)
        {
            using var balloon = Shapes.Ellipse(x, y, 40, 46);
            Toon.Body(c, balloon, color, 4.5f, 0.9f);
            using var knot = Shapes.RoundedPolygon([new SKPoint(x - 7, y + 52), new SKPoint(x + 7, y + 52), new SKPoint(x, y + 42)], 2);
            Toon.Fill(c, knot, Ink.Dark(color, 0.3f));
        }

        var gummy = Ink.Hex(0xFF5A5A);
        using var shape = Shapes.Ellipse(cx, 290, 48, 56);
        // Body, limbs, head and ears are merged into one path, so the outline runs round the whole
        // bear. Since the fill is slightly see-through, separate parts would also look darker
        // where they overlap. The copy lets bear be replaced while shape is still disposed by its
        // using.
        var bear = new SKPath(shape);
        foreach (var (x, y, rx, ry) in new[] { (cx - 44f, 262f, 16f, 22f), (cx + 44f, 262f, 16f, 22f), (cx - 30f, 336f, 20f, 16f), (cx + 30f, 336f, 20f, 16f) })
        {
            using var limb = Shapes.Ellipse(x, y, rx, ry);
            bear = Shapes.Union(bear, limb);
        }

        using var head = Shapes.Circle(cx, 222, 40);
        bear = Shapes.Union(bear, head);
        foreach (var side in new[] { -1f, 1f })
        {
            using var ear = Shapes.Circle(cx + side * 30, 190, 15);
            bear = Shapes.Union(bear, ear);
        }

        Toon.Outline(c, bear, 5f, Ink.Hex(0x7A1A2A));
        using (var s = Toon.Vertical(bear.Bounds, Ink.Fade(Ink.Light(gummy, 0.35f), 0.95f), Ink.Fade(gummy, 0.92f), Ink.Fade(Ink.Dark(gummy, 0.2f), 0.95f)))
        {
            Toon.Fill(c, bear, s);
        }

        using var belly = Shapes.Ellipse(cx, 298, 28, 32);
        Toon.Inside(c, bear, () =>
        {
            Toon.Fill(c, belly, Ink.Fade(Ink.Light(gummy, 0.4f), 0.6f));
            Toon.InnerShade(c, bear, Ink.Fade(Ink.Hex(0xA02030), 0.5f), 8, 6);
        });
        Toon.Gloss(c, bear, 0.7f, 0.32f, 0.14f, 0.3f, 0.1f);
        // Released by hand because a using variable cannot be reassigned, which the merging needs.
        // It has to come after the gloss, the last step that uses the path.
        bear.Dispose();
        // The face goes on after the shading and gloss, so neither of them dulls the eyes, snout
        // and mouth.
        Toon.Bead(c, cx - 15, 218, 6, 8);
        Toon.Bead(c, cx + 15, 218, 6, 8);
        using var snout = Shapes.Ellipse(cx, 238, 14, 10);
        Toon.Fill(c, snout, Ink.Fade(Ink.Light(gummy, 0.55f), 0.9f));
        Toon.Dot(c, cx, 233, 4.5f, Ink.Hex(0x5A1020));
        using var smile = new SKPath();
        smile.MoveTo(cx - 7, 242);
        smile.QuadTo(cx, 248, cx + 7, 242);
        Toon.Line(c, smile, 2.5f, Ink.Hex(0x5A1020));
        foreach (var x in new[] { cx - 28, cx + 28 })
        {
            using var cheek = Shapes.Ellipse(x, 234, 8, 5);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.8f), 3);
        }
    }

    public override void AddFrameSets(Book book, string root)
    {
        foreach (var (name, stripe) in Swirls)
        {
            for (var i = 0; i < EffectArt.Frames; i++)
            {
                // Stays below 1, as a frame at 1 would repeat frame 0 and make the loop pause.
                // Being declared inside the loop, it also keeps its value for the lambda, while i
                // is shared by all the passes.
                var turn = i / (float)EffectArt.Frames;
                book.Add($"{root}/{name}{i}", 96, 96, c =>
                {
                    // Glow and sparkle do not depend on turn, so they are the same in every frame
                    // and just the stripes appear to move.
                    Scenery.SoftGlow(c, 48, 48, 48, Ink.Fade(Ink.White, 0.5f));
                    Swirl(c, 48, 48, 36, stripe, turn, 4f);
                    BlockArt.Sparkle(c, 74, 24, 10);
                });
            }
        }
    }
}
