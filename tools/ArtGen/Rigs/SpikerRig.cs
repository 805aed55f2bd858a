/*
 * Paints the parts of one creature and hands them to a Beast, whose Build turns them into a Rig.
 * Each drawing method works in fixed pixel coordinates, y down, that fit the first two numbers of
 * its Piece, so a change to one needs the other. Within a method the order of calls is the
 * layering: outlines and fills come first, details and covering strokes last. The eye and claw
 * methods also take a side and pass it to Toon.Mirror, so one design serves both.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Spiker, the dark spiky blob: a crown of spikes, glaring yellow eyes, a fanged maw and big claws.</summary>
public static class SpikerRig
{
    private const float Line = 8f;

    private static SKColor Hide { get; } = Ink.Hex(0x3A4662);
    private static SKColor Tip { get; } = Ink.Hex(0xFF5A3C);
    private static SKColor Bone { get; } = Ink.Hex(0xFFF0D8);
    private static SKColor Glare { get; } = Ink.Hex(0xFFE24A);

    public static Rig Build() => new Beast
    {
        Name = "Spiker",
        Scale = 0.8f,
        Body = new Piece(420, 380, Piece.Same(DrawBody), Y: 20, SlotY: 170),
        Mouth = new Piece(220, 110, Piece.Same(DrawMouth), Y: 96),
        Eye = new Piece(112, 84, DrawEye, 66, 200),
        Pupil = new Piece(30, 46, Piece.Same(DrawPupil), -4, -6),
        Claw = new Piece(150, 200, DrawClaw, 150, 120, 40, 55),
        Reach = 40f,
    }.Build();

    private static void DrawBody(SKCanvas c)
    {
        const float cx = 210, cy = 230, rx = 176, ry = 138;
        var shape = Shapes.Ellipse(cx, cy, rx, ry);
        var tips = new List<(SKPoint Tip, float Angle)>();
        for (var i = 0; i < 7; i++)
        {
            // The angles run from 216 to 324 degrees, which is the upper arc because y points
            // down; i = 3 gives 270, straight up.
            var a = MathF.PI * (1.2f + 0.6f * i / 6f);
            // Relative lengths come out as 1.35, 1.38, 1.51, 1.54, 1.51, 1.38, 1.35: tallest in
            // the middle, with even spikes raised a little.
            var len = 1.3f + 0.24f * (1f - MathF.Abs(i - 3) / 3f) + (i % 2 == 0 ? 0.05f : 0f);
            var half = 0.2f;
            // The base corners sit at 92% of the radius, inside the ellipse, so the union leaves
            // no gap between spike and body.
            var b0 = new SKPoint(cx + MathF.Cos(a - half) * rx * 0.92f, cy + MathF.Sin(a - half) * ry * 0.92f);
            var b1 = new SKPoint(cx + MathF.Cos(a + half) * rx * 0.92f, cy + MathF.Sin(a + half) * ry * 0.92f);
            // Only 60% of the extra length counts sideways, which keeps the crown narrow. The
            // middle tip lands at y = 230 - 138 * 1.54, about 17, still inside the picture, so
            // longer spikes soon run out of room.
            var tip = new SKPoint(cx + MathF.Cos(a) * rx * (1f + (len - 1f) * 0.6f), cy + MathF.Sin(a) * ry * len);
            using var spike = Shapes.RoundedPolygon([b0, tip, b1], 5);
            shape = Shapes.Union(shape, spike);
            tips.Add((tip, a));
        }

        using var body = shape;
        Toon.Body(c, body, Hide, Line, 0.55f);
        Toon.Inside(c, body, () =>
        {
            foreach (var (tip, a) in tips)
            {
                // The glow's centre is pulled 6 px back from the tip along the spike's own angle.
                using var glow = Shapes.Circle(tip.X - MathF.Cos(a) * 6, tip.Y - MathF.Sin(a) * 6, 26);
                Toon.Glow(c, glow, Ink.Fade(Tip, 0.95f), 14);
            }

            using var belly = Shapes.Ellipse(cx, cy + 80, 120, 70);
            Toon.Glow(c, belly, Ink.Fade(Ink.Hex(0x6A7A9A), 0.7f), 14);
            Toon.InnerShade(c, body, Ink.Fade(Ink.Hex(0x0C1020), 0.6f), 20, 12);
        });
        Toon.Gloss(c, body, 0.22f, 0.3f, 0.4f, 0.22f, 0.08f);
    }

    private static void DrawMouth(SKCanvas c)
    {
        using var mouth = Shapes.Svg("M 10 20 C 70 40 150 40 210 20 C 200 76 160 102 110 102 C 60 102 20 76 10 20 Z");
        Toon.Outline(c, mouth, Line);
        using (var s = Toon.Radial(110, 90, 110, [Ink.Hex(0xFF5A36), Ink.Hex(0x8A1030), Ink.Hex(0x2A0618)], [0f, 0.45f, 1f]))
        {
            Toon.Fill(c, mouth, s);
        }

        Toon.Inside(c, mouth, () =>
        {
            for (var i = 0; i < 7; i++)
            {
                var x = 24 + i * 28.6f;
                // The row sags from y 26 to 36 and back, following the lip curve, which is at y 35
                // in its middle. The tooth bases, 12 px higher, stay above that curve.
                var y = 26 + MathF.Sin(i / 6f * MathF.PI) * 10f;
                var len = i % 2 == 0 ? 30f : 22f;
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 12, y - 12), new SKPoint(x + 12, y - 12), new SKPoint(x, y + len)], 3);
                Toon.Fill(c, tooth, Bone);
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.7f));
            }

            for (var i = 0; i < 4; i++)
            {
                var x = 56 + i * 36f;
                // The bases at y 112 lie beyond the mouth's lowest edge at 102, so the teeth seem
                // to grow from behind it.
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 11, 112), new SKPoint(x + 11, 112), new SKPoint(x, 84)], 3);
                Toon.Fill(c, tooth, Bone);
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.7f));
            }
        });
        // This repeats the top edge of the mouth path and is stroked after the teeth to run across
        // them; change both curves together.
        using var lip = new SKPath();
        lip.MoveTo(10, 20);
        lip.CubicTo(70, 40, 150, 40, 210, 20);
        Toon.Line(c, lip, Line, Ink.Outline);
    }

    private static void DrawEye(SKCanvas c, float side) => Toon.Mirror(c, 112, side, () =>
    {
        using var eye = Shapes.Svg("M 10 22 L 104 50 C 102 72 82 78 56 78 C 26 78 6 56 10 22 Z");
        Toon.Glow(c, eye, Ink.Fade(Glare, 0.8f), 9);
        Toon.Outline(c, eye, 6f);
        using (var s = Toon.Radial(56, 58, 56, [Ink.Hex(0xFFFBD0), Glare, Ink.Hex(0xFFA41C)], [0f, 0.55f, 1f]))
        {
            Toon.Fill(c, eye, s);
        }

        // Drawn last, because its lower edge runs 3 to 5 px below the eye's slanted top edge and
        // hides it, which makes the glare.
        using var brow = Shapes.Svg("M 4 8 L 110 40 L 106 54 L 6 26 Z");
        Toon.Fill(c, brow, Ink.Outline);
    });

    private static void DrawPupil(SKCanvas c)
    {
        using var slit = Shapes.Ellipse(15, 23, 9, 19);
        Toon.Glow(c, slit, Ink.Fade(Ink.Hex(0xFF2A2A), 0.7f), 3);
        Toon.Fill(c, slit, Ink.Hex(0x2A0A12));
        Toon.Dot(c, 12, 15, 3, Ink.Fade(Ink.White, 0.85f));
    }

    private static void DrawClaw(SKCanvas c, float side) => Toon.Mirror(c, 150, side, () =>
    {
        // The claws reach above the arm's box; the picture keeps 30 px of head room for their tips.
        c.Translate(0, 30);
        using var arm = Shapes.Svg("M 110 166 C 84 140 70 110 66 84 C 46 80 36 60 46 46 C 56 34 84 34 96 46 C 110 60 108 80 100 90 C 108 116 124 136 146 150 Z");
        Toon.Body(c, arm, Hide, Line, 0.5f);
        // Each claw is modelled with its root at the origin and its tip at -len, so translating
        // before rotating turns it about its root. The middle tip reaches about y -11, or 19 after
        // the shift above.
        foreach (var (x, y, rot, len) in new[] { (54f, 52f, -40f, 46f), (72f, 44f, -10f, 54f), (92f, 50f, 22f, 46f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rot);
            using var claw = new SKPath();
            claw.MoveTo(-11, 8);
            claw.CubicTo(-12, -len * 0.4f, -6, -len * 0.8f, 8, -len);
            claw.CubicTo(4, -len * 0.6f, 11, -len * 0.3f, 11, 8);
            claw.Close();
            Toon.Body(c, claw, Bone, 5f, 0.6f);
            c.Restore();
        }
    });
}
