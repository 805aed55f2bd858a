/*
 * Draws props from shapes placed by proportion, so a theme can ask for them at its own size. Kite
 * and Balloon take the picture's dimensions and start from its top left corner, while Flower takes
 * a centre and a radius. Each method paints from back to front and clips panels or stripes to the
 * outline of the whole shape.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Decoration props that more than one theme flies: kites, balloons and little flowers.</summary>
public static class Props
{
    /// <summary>A diamond kite with four coloured panels and a bow-tied tail, filling a w × h picture.</summary>
    public static void Kite(SKCanvas c, float w, float h, SKColor a, SKColor b, SKColor bow)
    {
        var cx = w * 0.5f;
        var top = new SKPoint(cx, 10);
        var left = new SKPoint(10, h * 0.3f);
        var right = new SKPoint(w - 10, h * 0.3f);
        var bottom = new SKPoint(cx, h * 0.62f);
        // The crossing point of the spars, level with the side corners. In a 260 × 360 picture it
        // is (130, 108), with the kite's lower tip at about y = 223 and the tail's end at 346.
        var mid = new SKPoint(cx, h * 0.3f);
        using var tail = new SKPath();
        tail.MoveTo(bottom);
        tail.CubicTo(cx + 40, h * 0.72f, cx - 40, h * 0.82f, cx + 10, h - 14);
        Toon.Line(c, tail, 6f, Ink.Outline);
        Toon.Line(c, tail, 3f, Ink.Hex(0xFFF4DC));
        foreach (var t in new[] { 0.3f, 0.6f, 0.88f })
        {
            var y = bottom.Y + (h - 14 - bottom.Y) * t;
            // The bows follow a sine of their own and are not read from the tail's curve, so
            // reshaping the tail means adjusting this too. For t = 0.3 the shift is sin(2.1) * 22,
            // about 19 to the right.
            var x = cx + MathF.Sin(t * 7f) * 22f;
            using var bowL = Shapes.RoundedPolygon([new SKPoint(x, y), new SKPoint(x - 20, y - 11), new SKPoint(x - 20, y + 11)], 3);
            using var bowR = Shapes.RoundedPolygon([new SKPoint(x, y), new SKPoint(x + 20, y - 11), new SKPoint(x + 20, y + 11)], 3);
            Toon.Flat(c, bowL, bow, 3.5f);
            Toon.Flat(c, bowR, bow, 3.5f);
        }

        using var kite = Shapes.RoundedPolygon([top, right, bottom, left], 6);
        Toon.Shadow(c, kite, 6, 5, 0.2f);
        Toon.Outline(c, kite, 5f);
        // The clip trims the panels' sharp corners to the kite's rounded ones. Diagonal panels
        // share a colour, and the lower one of each pair is 10% darker.
        Toon.Inside(c, kite, () =>
        {
            using var q1 = Shapes.Polygon(top, right, mid);
            using var q2 = Shapes.Polygon(right, bottom, mid);
            using var q3 = Shapes.Polygon(bottom, left, mid);
            using var q4 = Shapes.Polygon(left, top, mid);
            Toon.Fill(c, q1, a);
            Toon.Fill(c, q2, Ink.Dark(b, 0.1f));
            Toon.Fill(c, q3, Ink.Dark(a, 0.1f));
            Toon.Fill(c, q4, b);
        });
        Toon.Gloss(c, kite, 0.5f, 0.35f, 0.22f, 0.3f, 0.12f);
        Toon.Line(c, top.X, top.Y + 8, bottom.X, bottom.Y - 8, 4f, Ink.Fade(Ink.Outline, 0.7f));
        Toon.Line(c, left.X + 8, left.Y, right.X - 8, right.Y, 4f, Ink.Fade(Ink.Outline, 0.7f));
    }

    /// <summary>A hot-air balloon with vertical stripes and a wicker basket.</summary>
    public static void Balloon(SKCanvas c, float w, float h, SKColor a, SKColor b)
    {
        var cx = w * 0.5f;
        // The proportions below follow from the width: the basket ends at 10 + 3.04 * r. At a
        // width of 240, r is 105.6 and that is about 331, so a wider balloon needs a taller
        // picture.
        var r = w * 0.44f;
        var cy = r + 10;
        using var envelope = new SKPath();
        envelope.MoveTo(cx, cy + r * 1.35f);
        envelope.CubicTo(cx - r * 0.6f, cy + r * 1.05f, cx - r, cy + r * 0.55f, cx - r, cy);
        // Sweeps from the left side over the top to the right. The false keeps the arc in the same
        // contour; a new one would break the envelope apart.
        envelope.ArcTo(new SKRect(cx - r, cy - r, cx + r, cy + r), 180, 180, false);
        envelope.CubicTo(cx + r, cy + r * 0.55f, cx + r * 0.6f, cy + r * 1.05f, cx, cy + r * 1.35f);
        envelope.Close();
        var basketTop = cy + r * 1.62f;
        // The ropes are painted before basket and envelope, which cover their ends.
        foreach (var dx in new[] { -0.3f, 0.3f })
        {
            Toon.Line(c, cx + dx * r * 0.75f, cy + r * 1.2f, cx + dx * r * 0.8f, basketTop, 3f, Ink.Hex(0x6A4A30));
        }

        using var basket = Shapes.RoundRect(cx - r * 0.34f, basketTop, r * 0.68f, r * 0.42f, 6);
        Toon.Body(c, basket, Ink.Hex(0xC98A4A), 4.5f, 0.3f);
        Toon.Line(c, cx - r * 0.3f, basketTop + r * 0.16f, cx + r * 0.3f, basketTop + r * 0.16f, 2.5f, Ink.Fade(Ink.Hex(0x7A4A20), 0.7f));
        Toon.Outline(c, envelope, 5f);
        Toon.Fill(c, envelope, a);
        Toon.Inside(c, envelope, () =>
        {
            // Steps through -2, 0 and 2 for three stripes that start apart at the top and meet in
            // a strip 0.08 * r wide. They end at 1.4 * r, past the envelope's 1.35 * r, and the
            // clip cuts them off.
            for (var i = -2; i <= 2; i += 2)
            {
                using var stripe = new SKPath();
                stripe.MoveTo(cx + i * r * 0.2f - r * 0.16f, cy - r);
                stripe.CubicTo(cx + i * r * 0.45f - r * 0.2f, cy, cx + i * r * 0.25f - r * 0.1f, cy + r * 0.9f, cx - r * 0.04f, cy + r * 1.4f);
                stripe.LineTo(cx + r * 0.04f, cy + r * 1.4f);
                stripe.CubicTo(cx + i * r * 0.25f + r * 0.1f, cy + r * 0.9f, cx + i * r * 0.45f + r * 0.2f, cy, cx + i * r * 0.2f + r * 0.16f, cy - r);
                stripe.Close();
                Toon.Fill(c, stripe, b);
            }

            Toon.InnerShade(c, envelope, Ink.Fade(Ink.Dark(a, 0.5f), 0.5f), r * 0.12f, r * 0.08f);
        });
        Toon.Gloss(c, envelope, 0.6f, 0.3f, 0.16f, 0.3f, 0.14f);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five petals 72° apart, the first straight up. For r = 10 their centres lie 6.2 out
            // with a radius of 4.8, so neighbours overlap and the flower reaches 11, a little
            // beyond r.
            var a = i * MathF.Tau / 5f - MathF.PI / 2;
            using var p = Shapes.Circle(x + MathF.Cos(a) * r * 0.62f, y + MathF.Sin(a) * r * 0.62f, r * 0.48f);
            Toon.Flat(c, p, petal, 2f);
        }

        // Drawn last to hide the petals' inner ends.
        using var mid = Shapes.Circle(x, y, r * 0.36f);
        Toon.Flat(c, mid, Ink.Hex(0xFFC93C), 2f);
    }
}
