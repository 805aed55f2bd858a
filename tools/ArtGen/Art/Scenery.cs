using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Shared pieces of the backgrounds: ridge lines, vertical wrapping, trees, soft clouds and glows.</summary>
public static class Scenery
{
    /// <summary>A wavy ridge: y(x) = baseline + the sum of sine terms (amplitude, waves across the width, phase).</summary>
    public static float Ridge(float x, float baseline, params (float Amp, float Waves, float Phase)[] terms)
    {
        var y = baseline;
        foreach (var (amp, waves, phase) in terms)
        {
            y += amp * MathF.Sin(MathF.Tau * (x / Theme.Width * waves + phase));
        }

        return y;
    }

    /// <summary>The region below a ridge line down to <paramref name="bottom"/>.</summary>
    public static SKPath Below(Func<float, float> ridge, float bottom, float step = 12f)
    {
        var pts = new List<SKPoint>();
        for (var x = -40f; x <= Theme.Width + 40f; x += step)
        {
            pts.Add(new SKPoint(x, ridge(x)));
        }

        var p = Shapes.SmoothOpen(pts);
        p.LineTo(Theme.Width + 40, bottom + 40);
        p.LineTo(-40, bottom + 40);
        p.Close();
        return p;
    }

    /// <summary>Runs <paramref name="draw"/> at y, y − period and y + period so a vertically tiling layer wraps.</summary>
    public static void Wrapped(SKCanvas c, float period, Action draw)
    {
        foreach (var dy in new[] { -period, 0f, period })
        {
            c.Save();
            c.Translate(0, dy);
            draw();
            c.Restore();
        }
    }

    /// <summary>A fill for the sky: a vertical gradient over the whole picture.</summary>
    public static void SkyGradient(SKCanvas c, float height, SKColor[] colors, float[] stops)
    {
        using var s = Toon.Vertical(0, height, colors, stops);
        using var p = new SKPaint { Shader = s, IsDither = true };
        c.DrawRect(0, 0, Theme.Width, height, p);
    }

    public static void SoftGlow(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var s = Toon.Radial(x, y, r, [color, Ink.Fade(color, color.Alpha / 255f * 0.4f), Ink.Fade(color, 0f)], [0f, 0.45f, 1f]);
        using var p = new SKPaint { IsAntialias = true, Shader = s, IsDither = true };
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>A soft cartoon cloud: white top, a tinted underside, a pale outline.</summary>
    public static void Cloud(SKCanvas c, float cx, float cy, float w, float h, Rng rng, SKColor under, float alpha = 1f, float outline = 0f)
    {
        using var cloud = Shapes.Cloud(cx, cy, w, h, Math.Max(3, (int)(w / h * 2.2f)), rng);
        if (outline > 0f)
        {
            Toon.Outline(c, cloud, outline, Ink.Fade(Ink.Mix(under, Ink.Outline, 0.3f), alpha * 0.6f));
        }

        using (var s = Toon.Vertical(cloud.Bounds, Ink.Fade(Ink.White, alpha), Ink.Fade(Ink.White, alpha), Ink.Fade(under, alpha)))
        {
            Toon.Fill(c, cloud, s);
        }

        Toon.InnerShade(c, cloud, Ink.Fade(under, alpha * 0.8f), h * 0.14f, h * 0.08f);
    }

    /// <summary>A lollipop tree: trunk and a round bushy crown.</summary>
    public static void RoundTree(SKCanvas c, float x, float ground, float size, SKColor leaf, float outline)
    {
        using var trunk = Shapes.RoundRect(x - size * 0.1f, ground - size * 0.9f, size * 0.2f, size * 0.95f, size * 0.08f);
        Toon.Flat(c, trunk, Ink.Hex(0x9A6A44), outline);
        using var crown = Shapes.Blob(x, ground - size * 1.15f, size * 0.55f, size * 0.5f, 10, a => 1f + 0.08f * MathF.Sin(a * 5f));
        Toon.Body(c, crown, leaf, outline, 0.35f, 0.6f);
    }

    /// <summary>A pine tree of three stacked tiers, optionally capped with snow.</summary>
    public static void Pine(SKCanvas c, float x, float ground, float size, SKColor needles, float outline, bool snow)
    {
        using var trunk = Shapes.RoundRect(x - size * 0.07f, ground - size * 0.25f, size * 0.14f, size * 0.27f, 3);
        Toon.Flat(c, trunk, Ink.Hex(0x8A5A3A), outline);
        for (var tier = 0; tier < 3; tier++)
        {
            var w = size * (0.5f - tier * 0.11f);
            var baseY = ground - size * (0.2f + tier * 0.27f);
            var tipY = baseY - size * 0.42f;
            using var t = Shapes.RoundedPolygon([new SKPoint(x - w, baseY), new SKPoint(x, tipY), new SKPoint(x + w, baseY)], size * 0.05f);
            Toon.Body(c, t, needles, outline, 0.2f, 0.6f);
            if (snow)
            {
                using var cap = Shapes.RoundedPolygon(
                    [new SKPoint(x - w * 0.45f, tipY + size * 0.22f), new SKPoint(x, tipY + size * 0.01f), new SKPoint(x + w * 0.45f, tipY + size * 0.22f), new SKPoint(x + w * 0.15f, tipY + size * 0.17f), new SKPoint(x - w * 0.1f, tipY + size * 0.24f)],
                    size * 0.03f);
                Toon.Fill(c, cap, Ink.Hex(0xF6FCFF));
            }
        }
    }

    /// <summary>A scatter of specks (stars, snow, dust) that wraps vertically with the given period.</summary>
    public static void Specks(SKCanvas c, Rng rng, int count, float period, float minR, float maxR, Func<Rng, SKColor> color, bool twinkles)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.Range(10, Theme.Width - 10);
            var y = rng.Range(0, period);
            var r = rng.Range(minR, maxR);
            var col = color(rng);
            var twinkle = twinkles && rng.Unit() < 0.12f;
            Wrapped(c, period, () =>
            {
                if (twinkle)
                {
                    BlockArt.Sparkle(c, x, y, r * 3.2f);
                }
                else
                {
                    using var dot = Shapes.Circle(x, y, r);
                    Toon.Glow(c, dot, Ink.Fade(col, col.Alpha / 255f * 0.5f), r * 0.9f);
                    Toon.Fill(c, dot, col);
                }
            });
        }
    }
}
