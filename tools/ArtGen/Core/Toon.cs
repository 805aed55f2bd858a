using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// The house style: a clean dark outline, a soft top-to-bottom gradient, an inner shade along the lower edge,
/// a rim of light along the upper edge and a glossy highlight.
/// </summary>
public static class Toon
{
    public const float Stroke = 6f;

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        c.DrawPath(path, p);
    }

    public static void Fill(SKCanvas c, SKPath path, SKShader shader)
    {
        using var p = new SKPaint { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, SKPath path, float width, SKColor color, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = cap,
        };
        c.DrawPath(path, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor color, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        Line(c, path, width, color, cap);
    }

    /// <summary>An outline drawn under a fill: <paramref name="width"/> of it shows outside the shape.</summary>
    public static void Outline(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        if (width <= 0f)
        {
            return;
        }

        Line(c, path, width * 2f, color ?? Ink.Outline);
    }

    public static SKShader Vertical(SKRect r, params SKColor[] colors) =>
        SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom), colors, null, SKShaderTileMode.Clamp);

    public static SKShader Vertical(float top, float bottom, SKColor[] colors, float[]? stops) =>
        SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.5f), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>A soft blurred shadow of the shape, offset downward.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy, float blur, float alpha = 0.3f, float dx = 0f)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = Ink.Fade(Ink.Outline, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.1f)),
        };
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    /// <summary>A blurred halo of the shape in a colour, for glows behind gems, orbs and letters.</summary>
    public static void Glow(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.1f)),
        };
        c.DrawPath(path, p);
    }

    /// <summary>The full house-style body: outline, gradient, inner shade, rim light and gloss.</summary>
    public static void Body(SKCanvas c, SKPath path, SKColor baseColor, float outline = Stroke, float gloss = 0.7f, float shade = 0.5f)
    {
        Outline(c, path, outline);
        var b = path.Bounds;
        using (var shader = Vertical(b.Top, b.Bottom, [Ink.Light(baseColor, 0.28f), baseColor, Ink.Dark(baseColor, 0.12f)], [0f, 0.55f, 1f]))
        {
            Fill(c, path, shader);
        }

        var size = Math.Min(b.Width, b.Height);
        InnerShade(c, path, Ink.Dark(baseColor, 0.45f).WithAlpha((byte)(255 * shade)), size * 0.09f, size * 0.06f);
        InnerShade(c, path, Ink.Fade(Ink.White, 0.45f * gloss), -size * 0.05f, size * 0.035f);
        if (gloss > 0f)
        {
            Gloss(c, path, gloss);
        }
    }

    /// <summary>An interface plate: a soft drop shadow, the dark outline and a top-to-bottom gradient.</summary>
    public static void Plate(SKCanvas c, SKPath path, float outline, float shadowDrop, float shadowBlur, params SKColor[] gradient)
    {
        Shadow(c, path, shadowDrop, shadowBlur, 0.35f);
        Outline(c, path, outline);
        using var s = Vertical(path.Bounds, gradient);
        Fill(c, path, s);
    }

    /// <summary>A flat-coloured body with only outline and a soft lower shade, for small details.</summary>
    public static void Flat(SKCanvas c, SKPath path, SKColor baseColor, float outline = Stroke)
    {
        Outline(c, path, outline);
        Fill(c, path, baseColor);
        var b = path.Bounds;
        var size = Math.Min(b.Width, b.Height);
        InnerShade(c, path, Ink.Dark(baseColor, 0.4f).WithAlpha(110), size * 0.12f, size * 0.08f);
    }

    /// <summary>
    /// Shading inside the shape along the edge facing away from <paramref name="shift"/>: positive shift shades the
    /// lower edge, negative the upper.
    /// </summary>
    public static void InnerShade(SKCanvas c, SKPath path, SKColor color, float shift, float blur)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var hole = new SKPath { FillType = SKPathFillType.EvenOdd };
        var big = b;
        big.Inflate(b.Width + 40, b.Height + 40);
        hole.AddRect(big);
        using var moved = Shapes.Moved(path, 0, -shift);
        hole.AddPath(moved);
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(blur, 0.1f)),
        };
        c.DrawPath(hole, p);
        c.Restore();
    }

    /// <summary>A glossy oval highlight in the upper-left of the shape.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.7f, float fx = 0.32f, float fy = 0.24f, float fw = 0.36f, float fh = 0.2f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var cx = b.Left + b.Width * fx;
        var cy = b.Top + b.Height * fy;
        var rx = b.Width * fw * 0.5f;
        var ry = b.Height * fh * 0.5f;
        using var p = new SKPaint
        {
            IsAntialias = true,
            Color = Ink.Fade(Ink.White, strength),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(Math.Min(rx, ry) * 0.25f, 0.5f)),
        };
        c.Save();
        c.RotateDegrees(-18f, cx, cy);
        c.DrawOval(new SKPoint(cx, cy), new SKSize(rx, ry), p);
        c.Restore();
        c.Restore();
    }

    /// <summary>A tiny round sparkle highlight, for eyes and gems.</summary>
    public static void Dot(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPaint { IsAntialias = true, Color = color };
        c.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Draws <paramref name="draw"/> clipped to the shape.</summary>
    public static void Inside(SKCanvas c, SKPath path, Action draw)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }

    /// <summary>A cartoon eye: white with a big dark pupil and two sparkles, looking slightly toward (lx, ly).</summary>
    public static void Eye(SKCanvas c, float cx, float cy, float rx, float ry, float pupil, float lx = 0f, float ly = 0f, float outline = 4f, SKColor? iris = null)
    {
        using var white = Shapes.Ellipse(cx, cy, rx, ry);
        Outline(c, white, outline);
        Fill(c, white, Ink.White);
        InnerShade(c, white, Ink.Fade(Ink.Hex(0x8A7FB0), 0.5f), -ry * 0.18f, ry * 0.12f);
        var px = cx + lx * rx * 0.25f;
        var py = cy + ly * ry * 0.2f;
        Inside(c, white, () =>
        {
            if (iris is { } irisColor)
            {
                using var ip = Shapes.Ellipse(px, py, pupil * 1.25f, pupil * 1.3f);
                using var irisShader = Vertical(ip.Bounds, Ink.Dark(irisColor, 0.2f), Ink.Light(irisColor, 0.2f));
                Fill(c, ip, irisShader);
            }

            using var pp = Shapes.Ellipse(px, py, pupil, pupil * 1.08f);
            Fill(c, pp, Ink.Outline);
            Dot(c, px - pupil * 0.35f, py - pupil * 0.4f, pupil * 0.36f, Ink.White);
            Dot(c, px + pupil * 0.35f, py + pupil * 0.35f, pupil * 0.16f, Ink.Fade(Ink.White, 0.9f));
        });
    }

    /// <summary>A simple beady eye: dark oval with sparkles, as cute characters have.</summary>
    public static void Bead(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var e = Shapes.Ellipse(cx, cy, rx, ry);
        using (var s = Vertical(e.Bounds, Ink.Hex(0x3B2A55), Ink.Outline))
        {
            Fill(c, e, s);
        }

        Dot(c, cx - rx * 0.3f, cy - ry * 0.38f, Math.Min(rx, ry) * 0.42f, Ink.White);
        Dot(c, cx + rx * 0.32f, cy + ry * 0.3f, Math.Min(rx, ry) * 0.18f, Ink.Fade(Ink.White, 0.85f));
    }

    /// <summary>Draws the left-hand version of a part, mirrored across the picture's middle when side is +1.</summary>
    public static void Mirror(SKCanvas c, float width, float side, Action draw)
    {
        c.Save();
        if (side > 0)
        {
            c.Scale(-1, 1, width / 2f, 0);
        }

        draw();
        c.Restore();
    }

    public static SKColor Tint(SKColor c, float light) => light >= 0 ? Ink.Light(c, light) : Ink.Dark(c, -light);
}
