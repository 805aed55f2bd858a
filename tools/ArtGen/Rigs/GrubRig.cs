using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Grub, the purple slime worm: a glossy dome with huge eyes, a toothy grin and slimy clawed arms.</summary>
public static class GrubRig
{
    private const float Line = 8f;

    private static SKColor Slime { get; } = Ink.Hex(0xA05CF0);
    private static SKColor Belly { get; } = Ink.Hex(0xE2C8FF);
    private static SKColor Gum { get; } = Ink.Hex(0x3A1248);

    public static Rig Build()
    {
        var rig = new Rig("Grub");
        rig.Part("tail", 380, 160, DrawTail);
        rig.Part("claw_l", 140, 180, c => DrawClaw(c, -1));
        rig.Part("claw_r", 140, 180, c => DrawClaw(c, 1));
        rig.Part("body", 420, 340, DrawBody);
        rig.Part("mouth", 240, 130, DrawMouth);
        rig.Part("eye_l", 124, 140, c => DrawEye(c, -1));
        rig.Part("eye_r", 124, 140, c => DrawEye(c, 1));
        rig.Part("pupil_l", 56, 62, DrawPupil);
        rig.Part("pupil_r", 56, 62, DrawPupil);

        rig.Bone("tail", "root", 0, 10);
        rig.Bone("body", "root", 0, 80);
        rig.Bone("claw_l", "body", -168, 140, 0);
        rig.Bone("claw_r", "body", 168, 140, 0);
        rig.Bone("mouth", "body", 0, 120);
        rig.Bone("eye_l", "body", -78, 270);
        rig.Bone("eye_r", "body", 78, 270);
        rig.Bone("pupil_l", "eye_l", 0, -6);
        rig.Bone("pupil_r", "eye_r", 0, -6);

        rig.Slot("tail", "tail", 0, 70);
        rig.Slot("claw_l", "claw_l", -34, 70);
        rig.Slot("claw_r", "claw_r", 34, 70);
        rig.Slot("body", "body", 0, 160);
        rig.Slot("mouth", "mouth", 0, 0);
        rig.Slot("eye_l", "eye_l", 0, 0);
        rig.Slot("eye_r", "eye_r", 0, 0);
        rig.Slot("pupil_l", "pupil_l", 0, 0);
        rig.Slot("pupil_r", "pupil_r", 0, 0);

        new MonsterMotion
        {
            Lower = "tail",
            Pupils = ["pupil_l", "pupil_r"],
            Eyes = ["eye_l", "eye_r"],
            Claws = [("claw_l", -1), ("claw_r", 1)],
        }.AddTo(rig);
        return rig;
    }

    private static void DrawTail(SKCanvas c)
    {
        using var ring = Shapes.RoundRect(20, 14, 340, 132, 62);
        Toon.Body(c, ring, Ink.Dark(Slime, 0.22f), Line, 0.4f);
        for (var i = 0; i < 3; i++)
        {
            using var band = new SKPath();
            band.MoveTo(40 + i * 10, 50 + i * 32);
            band.QuadTo(190, 70 + i * 32, 340 - i * 10, 50 + i * 32);
            Toon.Line(c, band, 5f, Ink.Fade(Ink.Dark(Slime, 0.5f), 0.6f));
        }
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(210, 14);
        body.CubicTo(330, 14, 400, 110, 404, 220);
        body.CubicTo(408, 300, 360, 326, 210, 326);
        body.CubicTo(60, 326, 12, 300, 16, 220);
        body.CubicTo(20, 110, 90, 14, 210, 14);
        body.Close();
        Toon.Body(c, body, Slime, Line, 0.8f);
        Toon.Inside(c, body, () =>
        {
            using var belly = Shapes.Ellipse(210, 300, 150, 92);
            using var bs = Toon.Vertical(belly.Bounds, Belly, Ink.Mix(Belly, Slime, 0.35f));
            Toon.Fill(c, belly, bs);
            for (var i = 0; i < 3; i++)
            {
                using var fold = new SKPath();
                fold.MoveTo(110 + i * 12, 246 + i * 26);
                fold.QuadTo(210, 262 + i * 26, 310 - i * 12, 246 + i * 26);
                Toon.Line(c, fold, 4f, Ink.Fade(Ink.Dark(Slime, 0.2f), 0.45f));
            }

            foreach (var (x, y, r) in new[] { (78f, 140f, 14f), (340f, 130f, 18f), (300f, 70f, 9f), (110f, 84f, 10f), (56f, 208f, 9f), (364f, 206f, 11f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                Toon.Fill(c, spot, Ink.Fade(Ink.Dark(Slime, 0.3f), 0.55f));
                Toon.Dot(c, x - r * 0.3f, y - r * 0.35f, r * 0.28f, Ink.Fade(Ink.White, 0.35f));
            }

            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(Slime, 0.55f), 0.5f), 18, 12);
        });
        Toon.Gloss(c, body, 0.7f, 0.3f, 0.13f, 0.3f, 0.12f);
        foreach (var (x, len) in new[] { (96f, 10f), (318f, 12f), (250f, 8f) })
        {
            using var drip = new SKPath();
            drip.MoveTo(x - 12, 318);
            drip.CubicTo(x - 10, 318 + len * 0.5f, x - 10, 318 + len, x, 318 + len);
            drip.CubicTo(x + 10, 318 + len, x + 10, 318 + len * 0.5f, x + 12, 318);
            drip.Close();
            Toon.Body(c, drip, Ink.Dark(Slime, 0.05f), Line * 0.6f, 0.6f);
        }
    }

    private static void DrawMouth(SKCanvas c)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(14, 28);
        mouth.CubicTo(70, 52, 170, 52, 226, 28);
        mouth.CubicTo(222, 92, 180, 122, 120, 122);
        mouth.CubicTo(60, 122, 18, 92, 14, 28);
        mouth.Close();
        Toon.Outline(c, mouth, Line);
        using (var s = Toon.Vertical(mouth.Bounds, Ink.Dark(Gum, 0.2f), Gum))
        {
            Toon.Fill(c, mouth, s);
        }

        Toon.Inside(c, mouth, () =>
        {
            using var tongue = Shapes.Ellipse(130, 118, 56, 30);
            Toon.Fill(c, tongue, Ink.Hex(0xFF6F9A));
            Toon.Line(c, 130, 100, 130, 120, 3f, Ink.Hex(0xC94472));
            for (var i = 0; i < 6; i++)
            {
                var x = 30 + i * 36f;
                var y = 36 + MathF.Sin(i / 5f * MathF.PI) * 12f;
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 15, y - 14), new SKPoint(x + 15, y - 14), new SKPoint(x, y + 22)], 3);
                Toon.Fill(c, tooth, Ink.Hex(0xFFFBF0));
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
            }

            foreach (var x in new[] { 70f, 170f })
            {
                using var fang = Shapes.RoundedPolygon([new SKPoint(x - 13, 130), new SKPoint(x + 13, 130), new SKPoint(x, 96)], 3);
                Toon.Fill(c, fang, Ink.Hex(0xFFFBF0));
                Toon.Line(c, fang, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
            }
        });
        using var lip = new SKPath();
        lip.MoveTo(14, 28);
        lip.CubicTo(70, 52, 170, 52, 226, 28);
        Toon.Line(c, lip, Line, Ink.Outline);
    }

    private static void DrawEye(SKCanvas c, float side) => Toon.Mirror(c, 124, side, () =>
    {
        using var white = Shapes.Ellipse(62, 74, 54, 58);
        Toon.Outline(c, white, Line);
        using (var s = Toon.Radial(50, 48, 70, [Ink.White, Ink.Hex(0xF1E8FF), Ink.Hex(0xCDB8EE)], [0f, 0.6f, 1f]))
        {
            Toon.Fill(c, white, s);
        }

        Toon.InnerShade(c, white, Ink.Fade(Ink.Hex(0x7A5AA8), 0.5f), -10, 6);
        using var vein = new SKPath();
        vein.MoveTo(14, 80);
        vein.QuadTo(24, 78, 28, 88);
        vein.MoveTo(108, 68);
        vein.QuadTo(100, 74, 100, 84);
        Toon.Line(c, vein, 2.5f, Ink.Fade(Ink.Hex(0xFF6B8A), 0.55f));
        using var brow = new SKPath();
        brow.MoveTo(8, 14);
        brow.CubicTo(40, 12, 80, 26, 116, 46);
        brow.CubicTo(112, 54, 106, 58, 100, 56);
        brow.CubicTo(70, 42, 40, 34, 10, 34);
        brow.CubicTo(2, 30, 2, 18, 8, 14);
        brow.Close();
        Toon.Body(c, brow, Ink.Dark(Slime, 0.55f), 5f, 0.3f);
    });

    private static void DrawPupil(SKCanvas c)
    {
        using var iris = Shapes.Ellipse(28, 31, 24, 27);
        using (var s = Toon.Radial(28, 36, 27, [Ink.Hex(0xFFE14D), Ink.Hex(0xFF8A00)]))
        {
            Toon.Fill(c, iris, s);
        }

        using var pupil = Shapes.Ellipse(28, 31, 13, 19);
        Toon.Fill(c, pupil, Ink.Outline);
        Toon.Line(c, iris, 3f, Ink.Fade(Ink.Outline, 0.8f));
        Toon.Dot(c, 21, 21, 6, Ink.White);
        Toon.Dot(c, 35, 40, 3, Ink.Fade(Ink.White, 0.8f));
    }

    private static void DrawClaw(SKCanvas c, float side) => Toon.Mirror(c, 140, side, () =>
    {
        using var arm = new SKPath();
        arm.MoveTo(96, 176);
        arm.CubicTo(70, 150, 52, 120, 50, 86);
        arm.CubicTo(30, 80, 24, 56, 36, 44);
        arm.CubicTo(44, 36, 60, 36, 70, 44);
        arm.CubicTo(90, 40, 104, 56, 96, 74);
        arm.CubicTo(100, 110, 116, 140, 136, 160);
        arm.Close();
        Toon.Body(c, arm, Slime, Line, 0.6f);
        foreach (var (x, y, rot) in new[] { (36f, 40f, -38f), (58f, 30f, -8f), (84f, 36f, 22f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rot);
            using var claw = new SKPath();
            claw.MoveTo(-9, 6);
            claw.CubicTo(-9, -10, -4, -24, 4, -32);
            claw.CubicTo(4, -18, 9, -6, 9, 6);
            claw.Close();
            Toon.Body(c, claw, Ink.Hex(0xFFF1D6), 5f, 0.5f);
            c.Restore();
        }
    });
}
