using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Hopper, the frog: a wide head with eyes on domes, a pear body, thin arms and big webbed feet.</summary>
public static class HopperRig
{
    private static SKColor Skin { get; } = Ink.Hex(0x6CCF4E);
    private static SKColor Belly { get; } = Ink.Hex(0xE9F8B4);
    private static SKColor Spot { get; } = Ink.Hex(0x4FAE3A);

    public static Rig Build()
    {
        var rig = new Rig("Hopper");
        rig.Part("body", 136, 112, DrawBody);
        rig.Part("head", 184, 132, DrawHead);
        rig.Part("eye_l", 40, 44, DrawEye);
        rig.Part("eye_r", 40, 44, DrawEye);
        rig.Part("arm_l", 40, 60, c => DrawArm(c, -1));
        rig.Part("arm_r", 40, 60, c => DrawArm(c, 1));
        rig.Part("foot_l", 70, 36, c => DrawFoot(c, -1));
        rig.Part("foot_r", 70, 36, c => DrawFoot(c, 1));

        rig.Bone("foot_l", "root", -34, 0);
        rig.Bone("foot_r", "root", 34, 0);
        rig.Bone("body", "root", 0, 8);
        rig.Bone("head", "body", 0, 84);
        rig.Bone("eye_l", "head", -44, 80);
        rig.Bone("eye_r", "head", 44, 80);
        rig.Bone("arm_l", "body", -50, 62);
        rig.Bone("arm_r", "body", 50, 62);

        rig.Slot("foot_l", "foot_l", -10, 15);
        rig.Slot("foot_r", "foot_r", 10, 15);
        rig.Slot("arm_l", "arm_l", -8, -22);
        rig.Slot("arm_r", "arm_r", 8, -22);
        rig.Slot("body", "body", 0, 48);
        rig.Slot("head", "head", 0, 52);
        rig.Slot("eye_l", "eye_l", 0, 0);
        rig.Slot("eye_r", "eye_r", 0, 0);

        new CharacterMotion
        {
            Head = "head",
            Eyes = ["eye_l", "eye_r"],
            Arms = [("arm_l", -1), ("arm_r", 1)],
            Feet = [("foot_l", -1), ("foot_r", 1)],
            Spread = 95f,
            Tuck = 20f,
        }.AddTo(rig);
        return rig;
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(68, 8);
        body.CubicTo(100, 8, 112, 40, 122, 70);
        body.CubicTo(132, 100, 104, 106, 68, 106);
        body.CubicTo(32, 106, 4, 100, 14, 70);
        body.CubicTo(24, 40, 36, 8, 68, 8);
        body.Close();
        Toon.Body(c, body, Skin);
        Toon.Inside(c, body, () =>
        {
            using var belly = Shapes.Ellipse(68, 74, 40, 34);
            using var s = Toon.Vertical(belly.Bounds, Ink.White, Belly);
            Toon.Fill(c, belly, s);
            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(Skin, 0.5f), 0.4f), 8, 6);
        });
    }

    private static void DrawHead(SKCanvas c)
    {
        using var head = Shapes.Ellipse(92, 80, 84, 46);
        using var domeL = Shapes.Circle(48, 40, 30);
        using var domeR = Shapes.Circle(136, 40, 30);
        var shape = Shapes.Union(new SKPath(head), domeL);
        shape = Shapes.Union(shape, domeR);
        Toon.Body(c, shape, Skin, Toon.Stroke, 0.6f);
        Toon.Inside(c, shape, () =>
        {
            foreach (var (x, y, r) in new[] { (70f, 62f, 6f), (118f, 58f, 4.5f), (150f, 78f, 5.5f), (30f, 82f, 4f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                Toon.Fill(c, spot, Ink.Fade(Spot, 0.55f));
            }
        });
        foreach (var x in new[] { 48f, 136f })
        {
            using var lid = new SKPath();
            lid.MoveTo(x - 15, 40);
            lid.QuadTo(x, 50, x + 15, 40);
            Toon.Line(c, lid, 4f, Ink.Outline);
        }

        using var mouth = new SKPath();
        mouth.MoveTo(56, 90);
        mouth.CubicTo(70, 108, 114, 108, 128, 90);
        Toon.Line(c, mouth, 4.5f, Ink.Outline);
        using var tongue = new SKPath();
        tongue.MoveTo(82, 100);
        tongue.CubicTo(84, 112, 100, 112, 102, 100);
        tongue.Close();
        Toon.Flat(c, tongue, Ink.Hex(0xFF7A8A), 3f);
        Toon.Dot(c, 84, 76, 3, Ink.Outline);
        Toon.Dot(c, 100, 76, 3, Ink.Outline);
        using var cheekL = Shapes.Ellipse(34, 92, 14, 8);
        using var cheekR = Shapes.Ellipse(150, 92, 14, 8);
        Toon.Glow(c, cheekL, Ink.Fade(Ink.Blush, 0.7f), 3);
        Toon.Glow(c, cheekR, Ink.Fade(Ink.Blush, 0.7f), 3);
    }

    private static void DrawEye(SKCanvas c) => Toon.Eye(c, 20, 22, 16, 18, 9, 0.3f, 0.2f, 3.5f);

    private static void DrawArm(SKCanvas c, float side) => Toon.Mirror(c, 40, side, () =>
    {
        using var arm = new SKPath();
        arm.MoveTo(26, 6);
        arm.CubicTo(14, 10, 10, 30, 12, 42);
        arm.CubicTo(4, 44, 4, 54, 12, 55);
        arm.CubicTo(16, 58, 22, 58, 24, 54);
        arm.CubicTo(32, 56, 36, 48, 28, 44);
        arm.CubicTo(28, 32, 32, 16, 34, 10);
        arm.CubicTo(34, 6, 30, 5, 26, 6);
        arm.Close();
        Toon.Body(c, arm, Skin, 4.5f, 0.4f);
    });

    private static void DrawFoot(SKCanvas c, float side) => Toon.Mirror(c, 70, side, () =>
    {
        using var foot = new SKPath();
        foot.MoveTo(48, 6);
        foot.CubicTo(56, 8, 56, 16, 52, 20);
        foot.CubicTo(60, 18, 66, 24, 62, 30);
        foot.CubicTo(52, 34, 44, 30, 38, 30);
        foot.CubicTo(32, 34, 22, 34, 18, 30);
        foot.CubicTo(10, 33, 2, 30, 6, 24);
        foot.CubicTo(12, 16, 26, 16, 32, 14);
        foot.CubicTo(36, 8, 42, 5, 48, 6);
        foot.Close();
        Toon.Body(c, foot, Ink.Dark(Skin, 0.05f), 4.5f, 0.5f);
    });
}
