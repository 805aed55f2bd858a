/*
 * Paints the item pictures on a shared base: AddTo hands Book a path, a size and a drawing lambda
 * for each, and the lambda runs Orb with a colour and one of the icon methods. Orb lays down the
 * glow, the ball and its shading, calls the icon, then puts the glass highlight and a sparkle on
 * top. The icons place themselves relative to C and are not clipped to the orb.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Field items (160 × 160): an icon on a glowing glass orb, one orb colour per kind.</summary>
public static class ItemArt
{
    /// <summary>
    /// Middle of the 160 × 160 picture on both axes; the sizes in AddTo have to stay twice this
    /// value or everything sits off centre.
    /// </summary>
    private const float C = 80f;

    public static void AddTo(Book book)
    {
        book.Add("Texture/Item/Fever", 160, 160, c => Orb(c, Ink.Hex(0xFF7A2E), Fever));
        book.Add("Texture/Item/SizeUp", 160, 160, c => Orb(c, Ink.Hex(0x2ED3A0), SizeUp));
        book.Add("Texture/Item/Bomb", 160, 160, c => Orb(c, Ink.Hex(0x8A6BFF), Bomb));
    }

    private static void Orb(SKCanvas c, SKColor color, Action<SKCanvas> icon)
    {
        using var halo = Shapes.Circle(C, C, 70);
        // The stops fall at 44, 60 and 80 units. The orb, 56 in radius, covers the inner part, and
        // the glow reaches zero alpha at the picture's edge, so no cut-off shows there.
        using (var s = Toon.Radial(C, C, 80, [Ink.Fade(Ink.Light(color, 0.4f), 0.85f), Ink.Fade(color, 0.45f), Ink.Fade(color, 0f)], [0.55f, 0.75f, 1f]))
        {
            using var p = new SKPaint { IsAntialias = true, Shader = s };
            c.DrawCircle(C, C, 80, p);
        }

        using var orb = Shapes.Circle(C, C, 56);
        Toon.Outline(c, orb, 4f, Ink.Dark(color, 0.6f));
        using (var s = Toon.Radial(C - 14, C - 18, 76, [Ink.Light(color, 0.75f), Ink.Light(color, 0.15f), Ink.Dark(color, 0.25f)], [0f, 0.55f, 1f]))
        {
            Toon.Fill(c, orb, s);
        }

        Toon.InnerShade(c, orb, Ink.Fade(Ink.White, 0.55f), 6, 4);
        icon(c);
        // Comes after the icon so that the highlight lies over it like glass; drawn earlier, the
        // icon would hide it.
        Toon.Inside(c, orb, () =>
        {
            using var cap = Shapes.Ellipse(C - 8, C - 34, 36, 16);
            using var s = Toon.Vertical(cap.Bounds, Ink.Fade(Ink.White, 0.75f), Ink.Fade(Ink.White, 0.05f));
            Toon.Fill(c, cap, s);
        });
        BlockArt.Sparkle(c, C + 40, C - 40, 11);
    }

    private static void Fever(SKCanvas c)
    {
        using var flame = new SKPath();
        flame.MoveTo(C, C + 44);
        flame.CubicTo(C - 40, C + 44, C - 46, C + 6, C - 30, C - 16);
        flame.CubicTo(C - 26, C - 4, C - 20, C + 2, C - 16, C + 2);
        flame.CubicTo(C - 22, C - 24, C - 8, C - 36, C - 2, C - 52);
        flame.CubicTo(C + 6, C - 34, C + 16, C - 30, C + 16, C - 12);
        flame.CubicTo(C + 22, C - 18, C + 26, C - 28, C + 28, C - 34);
        flame.CubicTo(C + 48, C - 8, C + 44, C + 44, C, C + 44);
        flame.Close();
        Toon.Outline(c, flame, 4.5f, Ink.Hex(0x5A1A08));
        using (var s = Toon.Vertical(flame.Bounds, Ink.Hex(0xFFE45A), Ink.Hex(0xFF9A1A), Ink.Hex(0xFF4A2A)))
        {
            Toon.Fill(c, flame, s);
        }

        using var star = Shapes.Star(C, C + 12, 24, 11, 5, 3f);
        Toon.Body(c, star, Ink.Hex(0xFFF6B0), 3.5f, 0.8f);
    }

    private static void SizeUp(SKCanvas c)
    {
        using var block = Shapes.RoundRect(C - 34, C + 4, 68, 28, 9);
        Toon.Body(c, block, Ink.Hex(0x4AA8FF), 4f, 0.8f);
        // Mirrors one arrow about C: with side 1 the tip is at x = 126 and the shaft starts at 86,
        // with side -1 they are at 34 and 74.
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = C + side * 46;
            using var arrow = Shapes.RoundedPolygon(
                [new SKPoint(tip, C - 18), new SKPoint(tip - side * 20, C - 36), new SKPoint(tip - side * 20, C - 26), new SKPoint(C + side * 6, C - 26),
                 new SKPoint(C + side * 6, C - 10), new SKPoint(tip - side * 20, C - 10), new SKPoint(tip - side * 20, C)], 3);
            Toon.Body(c, arrow, Ink.Hex(0xFFE04A), 4f, 0.7f);
        }
    }

    private static void Bomb(SKCanvas c)
    {
        using var fuse = new SKPath();
        fuse.MoveTo(C + 14, C - 22);
        fuse.CubicTo(C + 22, C - 36, C + 30, C - 36, C + 34, C - 46);
        Toon.Line(c, fuse, 10f, Ink.Outline);
        Toon.Line(c, fuse, 5f, Ink.Hex(0xD9B48A));
        using var cap = Shapes.RoundRect(C + 2, C - 30, 20, 14, 3);
        c.Save();
        // Tilts about the cap's own centre, (C + 2 + 10, C - 30 + 7); Save and Restore keep the
        // ball and spark upright.
        c.RotateDegrees(35, C + 12, C - 23);
        Toon.Body(c, cap, Ink.Hex(0x6A7290), 3.5f, 0.6f);
        c.Restore();
        using var ball = Shapes.Circle(C - 4, C + 8, 32);
        Toon.Body(c, ball, Ink.Hex(0x3A3F5C), 4.5f, 0.9f);
        using var spark = Shapes.Star(C + 36, C - 48, 14, 5, 8, 1.5f, 10);
        Toon.Glow(c, spark, Ink.Fade(Ink.Hex(0xFFE45A), 0.9f), 6);
        Toon.Fill(c, spark, Ink.Hex(0xFFD23F));
        Toon.Dot(c, C + 36, C - 48, 5, Ink.White);
    }
}
