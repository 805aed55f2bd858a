/*
 * Describes a frog as body, head, eye, arm and foot pieces and has Biped assemble and animate
 * them. Build supplies sizes, joints and drawing methods; the methods then paint into canvases of
 * those sizes. Arms and feet are mirrored by side, while both eyes share one drawing. The head art
 * and the eye joint depend on each other, since the eyes are separate pieces placed over the domes
 * painted here.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Hopper, the frog: a wide head with eyes on domes, a pear body, thin arms and big webbed feet.</summary>
public static class HopperRig
{
    private static SKColor Skin { get; } = Ink.Hex(0x6CCF4E);
    private static SKColor Belly { get; } = Ink.Hex(0xE9F8B4);
    private static SKColor Spot { get; } = Ink.Hex(0x4FAE3A);

    /// <summary>
    /// Scale is left at 1 and there are no extras or loose parts. Tuck 20 lifts the feet by 20 at
    /// 0.24 s of the jump and still holds them at 16 at 0.55 s.
    /// </summary>
    public static Rig Build() => new Biped
    {
        Name = "Hopper",
        Body = new Piece(136, 112, Piece.Same(DrawBody), Y: 8, SlotY: 48),
        Head = new Piece(184, 132, Piece.Same(DrawHead), Y: 84, SlotY: 52),
        Eye = new Piece(40, 44, Piece.Same(DrawEye), 44, 80),
        Arm = new Piece(40, 60, DrawArm, 50, 62, 8, -22),
        Foot = new Piece(70, 36, DrawFoot, 34, SlotX: 10, SlotY: 15),
        Spread = 95f,
        Tuck = 20f,
    }.Build();

    private static void DrawBody(SKCanvas c)
    {
        using var body = Shapes.Svg("M 68 8 C 100 8 112 40 122 70 C 132 100 104 106 68 106 C 32 106 4 100 14 70 C 24 40 36 8 68 8 Z");
        Toon.Body(c, body, Skin);
        // The belly ellipse ends at y = 108, just below the body's edge at 106, so the clip trims
        // it. The shade follows so that it darkens the belly too.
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
        // The dome centres are 44 units either side of the head's middle, 92 - 44 = 48 and 92 + 44
        // = 136. That matches the eye's X in Build, so moving a dome means moving the eye joint.
        using var domeL = Shapes.Circle(48, 40, 30);
        using var domeR = Shapes.Circle(136, 40, 30);
        // Merging the domes into the head before painting gives one continuous outline; painting
        // them separately would draw outlines across the joins.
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
        // The tongue follows the mouth line so that it lies over it, hanging from y = 100 near the
        // bottom of the smile.
        using var tongue = Shapes.Svg("M 82 100 C 84 112 100 112 102 100 Z");
        Toon.Flat(c, tongue, Ink.Hex(0xFF7A8A), 3f);
        Toon.Dot(c, 84, 76, 3, Ink.Outline);
        Toon.Dot(c, 100, 76, 3, Ink.Outline);
        using var cheekL = Shapes.Ellipse(34, 92, 14, 8);
        using var cheekR = Shapes.Ellipse(150, 92, 14, 8);
        Toon.Glow(c, cheekL, Ink.Fade(Ink.Blush, 0.7f), 3);
        Toon.Glow(c, cheekR, Ink.Fade(Ink.Blush, 0.7f), 3);
    }

    /// <summary>
    /// The point (20, 22) is the middle of the 40 by 44 eye canvas.
    /// </summary>
    private static void DrawEye(SKCanvas c) => Toon.Eye(c, 20, 22, 16, 18, 9, 0.3f, 0.2f, 3.5f);

    private static void DrawArm(SKCanvas c, float side) => Toon.Mirror(c, 40, side, () =>
    {
        using var arm = Shapes.Svg("M 26 6 C 14 10 10 30 12 42 C 4 44 4 54 12 55 C 16 58 22 58 24 54 C 32 56 36 48 28 44 C 28 32 32 16 34 10 C 34 6 30 5 26 6 Z");
        Toon.Body(c, arm, Skin, 4.5f, 0.4f);
    });

    private static void DrawFoot(SKCanvas c, float side) => Toon.Mirror(c, 70, side, () =>
    {
        using var foot = Shapes.Svg("M 48 6 C 56 8 56 16 52 20 C 60 18 66 24 62 30 C 52 34 44 30 38 30 C 32 34 22 34 18 30 C 10 33 2 30 6 24 C 12 16 26 16 32 14 C 36 8 42 5 48 6 Z");
        // A slightly darker skin tone sets the feet off from the body, which Biped stacks in front
        // of them.
        Toon.Body(c, foot, Ink.Dark(Skin, 0.05f), 4.5f, 0.5f);
    });
}
