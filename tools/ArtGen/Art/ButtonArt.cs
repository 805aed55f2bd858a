/*
 * Builds the button textures and adds them to a Book under Texture/UI/Button. For each one, Add
 * paints the domed face with Round and then lays the icon over it through Icon. The icon painters
 * take just a canvas and draw in white around (Cx, Cy), without knowing the button's colour. Icon
 * gives them an empty layer of their own, which both the drop shadow and the painters that cut
 * holes depend on.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>The round glossy buttons (160 × 160), each with its own colour and a white icon.</summary>
public static class ButtonArt
{
    private const int Size = 160;
    private const float Cx = 80f;
    /// <summary>
    /// Four pixels above the middle of the texture: the face spans y = 10 to 142 and the lip below
    /// it reaches 149, which leaves room for outline and shadow.
    /// </summary>
    private const float Cy = 76f;

    public static void AddTo(Book book)
    {
        Add(book, "Pause", Ink.Hex(0x4AA8FF), Pause);
        Add(book, "Sound", Ink.Hex(0x2EC4B6), c => Speaker(c, false));
        Add(book, "Mute", Ink.Hex(0x8A94B8), c => Speaker(c, true));
        Add(book, "Play", Ink.Hex(0x4CD964), Play);
        Add(book, "Close", Ink.Hex(0xFF5A5F), Close);
        Add(book, "Retry", Ink.Hex(0xFF9F1C), Retry);
        Add(book, "Home", Ink.Hex(0x9B6BFF), Home);
        Add(book, "Web", Ink.Hex(0x4A7CFF), Web);
        Add(book, "Settings", Ink.Hex(0xFFA62B), Gear);
    }

    internal static void Add(Book book, string name, SKColor color, Action<SKCanvas> icon) =>
        book.Add($"Texture/UI/Button/{name}", Size, Size, c =>
        {
            Round(c, color);
            Icon(c, icon);
        });

    /// <summary>A domed button: dark outline, a deeper base lip, a gradient face and a glossy cap.</summary>
    public static void Round(SKCanvas c, SKColor color, float cx = Cx, float cy = Cy, float r = 66f)
    {
        // The same circle 7 pixels lower; the face drawn over it leaves a crescent at the bottom
        // that gives the button its thickness.
        using var lip = Shapes.Circle(cx, cy + 7, r);
        Toon.Shadow(c, lip, 5, 5, 0.35f);
        Toon.Outline(c, lip, 6f);
        Toon.Fill(c, lip, Ink.Dark(color, 0.35f));
        using var face = Shapes.Circle(cx, cy, r);
        Toon.Outline(c, face, 3f);
        using (var s = Toon.Vertical(face.Bounds, Ink.Light(color, 0.3f), color, Ink.Dark(color, 0.1f)))
        {
            Toon.Fill(c, face, s);
        }

        Toon.InnerShade(c, face, Ink.Fade(Ink.Dark(color, 0.4f), 0.5f), r * 0.12f, r * 0.08f);
        Toon.Inside(c, face, () =>
        {
            using var cap = Shapes.Ellipse(cx, cy - r * 0.42f, r * 0.78f, r * 0.5f);
            using var s = Toon.Vertical(cap.Bounds, Ink.Fade(Ink.White, 0.65f), Ink.Fade(Ink.White, 0.05f));
            Toon.Fill(c, cap, s);
        });
    }

    /// <summary>Draws a white icon with a soft dark drop so it reads on any face colour.</summary>
    private static void Icon(SKCanvas c, Action<SKCanvas> icon)
    {
        // On a separate layer the shadow can be made from the icon's shape alone. It also confines
        // the Clear paint in Gear and Home, which on the button's own canvas would punch through
        // the face.
        using var layer = Pic.Draw(Size, Size, icon);
        using var shadow = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(Ink.Fade(Ink.Outline, 0.45f), SKBlendMode.SrcIn),
            ImageFilter = SKImageFilter.CreateBlur(2.5f, 2.5f),
        };
        c.DrawImage(layer, 0, 4, shadow);
        c.DrawImage(layer, 0, 0);
    }

    private static void Pause(SKCanvas c)
    {
        using var a = Shapes.RoundRect(Cx - 26, Cy - 30, 18, 60, 7);
        // The bars run from 26 to 8 pixels left of Cx and from 8 to 26 right of it, so the gap is
        // 16.
        using var b = Shapes.RoundRect(Cx + 8, Cy - 30, 18, 60, 7);
        Toon.Fill(c, a, Ink.White);
        Toon.Fill(c, b, Ink.White);
    }

    private static void Play(SKCanvas c)
    {
        // The box reaches 20 to the left and 32 to the right, yet the triangle's centre of mass is
        // within 3 pixels of Cx, so it does not look pushed aside.
        using var tri = Shapes.RoundedPolygon([new SKPoint(Cx - 20, Cy - 32), new SKPoint(Cx + 32, Cy), new SKPoint(Cx - 20, Cy + 32)], 9);
        Toon.Fill(c, tri, Ink.White);
    }

    private static void Close(SKCanvas c)
    {
        Toon.Line(c, Cx - 24, Cy - 24, Cx + 24, Cy + 24, 17f, Ink.White);
        Toon.Line(c, Cx + 24, Cy - 24, Cx - 24, Cy + 24, 17f, Ink.White);
    }

    private static void Speaker(SKCanvas c, bool muted)
    {
        // The cross reaches x + 52 and the waves about x + 40, so the two icons start from
        // different places to stay near the button's centre.
        var x = muted ? Cx - 12 : Cx - 16;
        using var box = Shapes.RoundedPolygon(
            [new SKPoint(x - 24, Cy - 13), new SKPoint(x - 8, Cy - 13), new SKPoint(x + 12, Cy - 30), new SKPoint(x + 12, Cy + 30), new SKPoint(x - 8, Cy + 13), new SKPoint(x - 24, Cy + 13)], 5);
        Toon.Fill(c, box, Ink.White);
        if (muted)
        {
            Toon.Line(c, x + 26, Cy - 14, x + 52, Cy + 14, 10f, Ink.White);
            Toon.Line(c, x + 52, Cy - 14, x + 26, Cy + 14, 10f, Ink.White);
            return;
        }

        foreach (var r in new[] { 20f, 36f })
        {
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so −48 with a sweep of 96 opens
            // evenly above and below the horizontal.
            arc.AddArc(new SKRect(x + 4 - r, Cy - r, x + 4 + r, Cy + r), -48, 96);
            Toon.Line(c, arc, 9f, Ink.White);
        }
    }

    private static void Retry(SKCanvas c)
    {
        using var arc = new SKPath();
        // Runs clockwise from −60° to 230°, which leaves a gap of 70° at the top.
        arc.AddArc(new SKRect(Cx - 30, Cy - 30, Cx + 30, Cy + 30), -60, 290);
        Toon.Line(c, arc, 14f, Ink.White);
        var a = -60f * MathF.PI / 180f;
        // The arc's starting point, 30 × (cos −60°, sin −60°) from the centre, or about (95, 50).
        // The arrowhead is placed around it, so the arc's radius and start angle must change
        // together with it.
        var tip = new SKPoint(Cx + 30 * MathF.Cos(a), Cy + 30 * MathF.Sin(a));
        using var head = Shapes.RoundedPolygon([new SKPoint(tip.X - 16, tip.Y - 16), new SKPoint(tip.X + 18, tip.Y - 6), new SKPoint(tip.X - 2, tip.Y + 22)], 4);
        Toon.Fill(c, head, Ink.White);
    }

    /// <summary>A globe: its rim, the equator, two meridians and the tropics.</summary>
    private static void Web(SKCanvas c)
    {
        const float r = 32f;
        using var rim = Shapes.Circle(Cx, Cy, r);
        Toon.Line(c, rim, 8f, Ink.White);
        using var meridian = Shapes.Ellipse(Cx, Cy, r * 0.45f, r);
        Toon.Line(c, meridian, 6f, Ink.White);
        Toon.Line(c, Cx, Cy - r, Cx, Cy + r, 6f, Ink.White);
        Toon.Line(c, Cx - r, Cy, Cx + r, Cy, 6f, Ink.White);
        // At half the radius up or down the globe is just 0.87 r wide to each side, so these
        // full-width lines need the clip to end at the rim.
        Toon.Inside(c, rim, () =>
        {
            Toon.Line(c, Cx - r, Cy - r * 0.5f, Cx + r, Cy - r * 0.5f, 5f, Ink.White);
            Toon.Line(c, Cx - r, Cy + r * 0.5f, Cx + r, Cy + r * 0.5f, 5f, Ink.White);
        });
    }

    /// <summary>A cog of eight rounded teeth with a round hole.</summary>
    private static void Gear(SKCanvas c)
    {
        using var body = Shapes.Circle(Cx, Cy, 30);
        Toon.Fill(c, body, Ink.White);
        // The top tooth reaches from 42 to 20 pixels above the centre and so overlaps the 30-pixel
        // body; the loop turns copies of it in steps of 45°.
        using var tooth = Shapes.RoundRect(Cx - 10, Cy - 42, 20, 22, 5);
        for (var i = 0; i < 8; i++)
        {
            using var turned = Shapes.Transformed(tooth, SKMatrix.CreateRotationDegrees(i * 45f, Cx, Cy));
            Toon.Fill(c, turned, Ink.White);
        }

        using var hole = Shapes.Circle(Cx, Cy, 12);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawPath(hole, clear);
    }

    private static void Home(SKCanvas c)
    {
        using var roof = Shapes.RoundedPolygon([new SKPoint(Cx, Cy - 36), new SKPoint(Cx + 38, Cy - 2), new SKPoint(Cx - 38, Cy - 2)], 6);
        Toon.Fill(c, roof, Ink.White);
        // Starts 6 pixels above the roof's lower edge, so no seam opens between the two.
        using var house = Shapes.RoundRect(Cx - 26, Cy - 8, 52, 40, 6);
        Toon.Fill(c, house, Ink.White);
        // Ends 2 pixels below the house, so the cut goes right through the floor line.
        using var door = Shapes.RoundRect(Cx - 9, Cy + 8, 18, 26, 5);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawPath(door, clear);
    }
}
