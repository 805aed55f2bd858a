using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Spiker, the dark spiky blob: a crown of spikes, glaring yellow eyes, a fanged maw and big claws.</summary>
public static class SpikerRig
{
    private const float Line = 8f;

    private static SKColor Hide { get; } = Ink.Hex(0x463C78);
    private static SKColor Tip { get; } = Ink.Hex(0xC05CFF);
    private static SKColor Bone { get; } = Ink.Hex(0xFFF0D8);
    private static SKColor Glare { get; } = Ink.Hex(0xFFE24A);

    public static Rig Build()
    {
        var rig = new Rig("Spiker");
        rig.Part("claw_l", 150, 170, c => DrawClaw(c, -1));
        rig.Part("claw_r", 150, 170, c => DrawClaw(c, 1));
        rig.Part("body", 420, 380, DrawBody);
        rig.Part("mouth", 220, 110, DrawMouth);
        rig.Part("eye_l", 112, 84, c => DrawEye(c, -1));
        rig.Part("eye_r", 112, 84, c => DrawEye(c, 1));
        rig.Part("pupil_l", 30, 46, DrawPupil);
        rig.Part("pupil_r", 30, 46, DrawPupil);

        rig.Bone("body", "root", 0, 20);
        rig.Bone("claw_l", "body", -150, 120);
        rig.Bone("claw_r", "body", 150, 120);
        rig.Bone("mouth", "body", 0, 96);
        rig.Bone("eye_l", "body", -66, 200);
        rig.Bone("eye_r", "body", 66, 200);
        rig.Bone("pupil_l", "eye_l", 4, -6);
        rig.Bone("pupil_r", "eye_r", -4, -6);

        rig.Slot("body", "body", 0, 170);
        rig.Slot("claw_l", "claw_l", -40, 40);
        rig.Slot("claw_r", "claw_r", 40, 40);
        rig.Slot("mouth", "mouth", 0, 0);
        rig.Slot("eye_l", "eye_l", 0, 0);
        rig.Slot("eye_r", "eye_r", 0, 0);
        rig.Slot("pupil_l", "pupil_l", 0, 0);
        rig.Slot("pupil_r", "pupil_r", 0, 0);

        new MonsterMotion
        {
            Pupils = ["pupil_l", "pupil_r"],
            Eyes = ["eye_l", "eye_r"],
            Claws = [("claw_l", -1), ("claw_r", 1)],
            Reach = 40f,
        }.AddTo(rig);
        return rig;
    }

    private static void DrawBody(SKCanvas c)
    {
        const float cx = 210, cy = 230, rx = 176, ry = 138;
        var shape = Shapes.Ellipse(cx, cy, rx, ry);
        var tips = new List<(SKPoint Tip, float Angle)>();
        for (var i = 0; i < 9; i++)
        {
            var a = MathF.PI * (1.12f + 0.76f * i / 8f);
            var len = i % 2 == 0 ? 1.5f : 1.34f;
            var half = 0.2f;
            var b0 = new SKPoint(cx + MathF.Cos(a - half) * rx * 0.92f, cy + MathF.Sin(a - half) * ry * 0.92f);
            var b1 = new SKPoint(cx + MathF.Cos(a + half) * rx * 0.92f, cy + MathF.Sin(a + half) * ry * 0.92f);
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
                using var glow = Shapes.Circle(tip.X - MathF.Cos(a) * 6, tip.Y - MathF.Sin(a) * 6, 26);
                Toon.Glow(c, glow, Ink.Fade(Tip, 0.85f), 12);
            }

            using var belly = Shapes.Ellipse(cx, cy + 80, 120, 70);
            Toon.Glow(c, belly, Ink.Fade(Ink.Hex(0x6A5AA8), 0.7f), 14);
            Toon.InnerShade(c, body, Ink.Fade(Ink.Hex(0x140C28), 0.6f), 20, 12);
        });
        Toon.Gloss(c, body, 0.35f, 0.32f, 0.28f, 0.28f, 0.1f);
    }

    private static void DrawMouth(SKCanvas c)
    {
        using var mouth = new SKPath();
        mouth.MoveTo(10, 20);
        mouth.CubicTo(70, 40, 150, 40, 210, 20);
        mouth.CubicTo(200, 76, 160, 102, 110, 102);
        mouth.CubicTo(60, 102, 20, 76, 10, 20);
        mouth.Close();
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
                var y = 26 + MathF.Sin(i / 6f * MathF.PI) * 10f;
                var len = i % 2 == 0 ? 30f : 22f;
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 12, y - 12), new SKPoint(x + 12, y - 12), new SKPoint(x, y + len)], 3);
                Toon.Fill(c, tooth, Bone);
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.7f));
            }

            for (var i = 0; i < 4; i++)
            {
                var x = 56 + i * 36f;
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 11, 112), new SKPoint(x + 11, 112), new SKPoint(x, 84)], 3);
                Toon.Fill(c, tooth, Bone);
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.7f));
            }
        });
        using var lip = new SKPath();
        lip.MoveTo(10, 20);
        lip.CubicTo(70, 40, 150, 40, 210, 20);
        Toon.Line(c, lip, Line, Ink.Outline);
    }

    private static void DrawEye(SKCanvas c, float side) => Toon.Mirror(c, 112, side, () =>
    {
        using var eye = new SKPath();
        eye.MoveTo(10, 22);
        eye.LineTo(104, 50);
        eye.CubicTo(102, 72, 82, 78, 56, 78);
        eye.CubicTo(26, 78, 6, 56, 10, 22);
        eye.Close();
        Toon.Glow(c, eye, Ink.Fade(Glare, 0.8f), 9);
        Toon.Outline(c, eye, 6f);
        using (var s = Toon.Radial(56, 58, 56, [Ink.Hex(0xFFFBD0), Glare, Ink.Hex(0xFFA41C)], [0f, 0.55f, 1f]))
        {
            Toon.Fill(c, eye, s);
        }

        using var brow = new SKPath();
        brow.MoveTo(4, 8);
        brow.LineTo(110, 40);
        brow.LineTo(106, 54);
        brow.LineTo(6, 26);
        brow.Close();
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
        using var arm = new SKPath();
        arm.MoveTo(110, 166);
        arm.CubicTo(84, 140, 70, 110, 66, 84);
        arm.CubicTo(46, 80, 36, 60, 46, 46);
        arm.CubicTo(56, 34, 84, 34, 96, 46);
        arm.CubicTo(110, 60, 108, 80, 100, 90);
        arm.CubicTo(108, 116, 124, 136, 146, 150);
        arm.Close();
        Toon.Body(c, arm, Hide, Line, 0.5f);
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
