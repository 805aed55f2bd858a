/*
 * Describes a cat as the standard biped pieces plus a tail and a pair of ears, and has Biped
 * assemble and animate them. The tail is layered behind everything and the ears just behind the
 * head, while the arms lie in front of the body. The drawing methods paint into the canvas sizes
 * set in Build, and the patch colour ties the head, one ear and the tail tip together.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Mochi, the cat: a soft round head with pointed ears, an orange patch, a curled tail and bean paws.</summary>
public static class MochiRig
{
    private static SKColor Fur { get; } = Ink.Hex(0xFFF3E4);
    private static SKColor Patch { get; } = Ink.Hex(0xFFB25C);
    private static SKColor Inner { get; } = Ink.Hex(0xFF9DB5);

    /// <summary>
    /// The ear extra is a pair, so its bones are named ear_l and ear_r, and Loose has to use those
    /// names. Their swings of 5 and -5 share a phase, so the ears sway as mirror images: at the
    /// start of idle they stand at about 4.8 and -4.8 degrees. The tail hangs from the root, not
    /// the body, so the body's squash is not keyed on its parent bone.
    /// </summary>
    public static Rig Build() => new Biped
    {
        Name = "Mochi",
        Scale = 0.92f,
        Body = new Piece(128, 104, Piece.Same(DrawBody), Y: 10, SlotY: 44),
        Head = new Piece(176, 136, Piece.Same(DrawHead), Y: 80, SlotY: 58),
        Eye = new Piece(32, 38, Piece.Same(DrawEye), 34, 54),
        Arm = new Piece(38, 50, DrawArm, 44, 66, 4, -18),
        Foot = new Piece(50, 32, Piece.Same(DrawFoot), 28, SlotX: 2, SlotY: 14),
        ArmsInFront = true,
        Extras =
        [
            new Extra("tail", "root", new Piece(76, 112, Piece.Same(DrawTail), 48, 26, 22, 40), ExtraLayer.Back),
            new Extra("ear", "head", new Piece(60, 64, DrawEar, 50, 104, 4, 14), ExtraLayer.BehindHead, Pair: true),
        ],
        Loose = [("tail", 12f, 0f), ("ear_l", 5f, 0.3f), ("ear_r", -5f, 0.3f)],
        Spread = 100f,
    }.Build();

    private static void DrawTail(SKCanvas c)
    {
        using var tail = Shapes.Svg("M 10 100 C 40 96 58 80 54 56 C 50 36 40 26 48 14");
        // The outline stroke is 30 wide and the fur 19, leaving a rim of 5.5 on each side. The
        // coloured tip reuses width 19 and the tail's end point, so it covers the fur exactly
        // without touching the rim.
        Toon.Line(c, tail, 30f, Ink.Outline);
        Toon.Line(c, tail, 19f, Fur);
        using var tip = new SKPath();
        tip.MoveTo(50, 40);
        tip.CubicTo(44, 30, 42, 24, 48, 14);
        Toon.Line(c, tip, 19f, Patch);
        // The shade follows the tail's lower curve, moved 4 right and 2 to 4 down, and stays
        // within the fur stroke.
        using var shade = new SKPath();
        shade.MoveTo(14, 104);
        shade.CubicTo(44, 100, 62, 82, 58, 58);
        Toon.Line(c, shade, 5f, Ink.Fade(Ink.Hex(0xE3C3A8), 0.8f));
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = Shapes.Svg("M 64 8 C 98 8 112 40 118 66 C 124 96 100 98 64 98 C 28 98 4 96 10 66 C 16 40 30 8 64 8 Z");
        Toon.Body(c, body, Fur, Toon.Stroke, 0.5f);
        Toon.Inside(c, body, () =>
        {
            using var bib = Shapes.Ellipse(64, 40, 34, 26);
            Toon.Fill(c, bib, Ink.Fade(Ink.White, 0.9f));
        });
    }

    private static void DrawHead(SKCanvas c)
    {
        using var head = Shapes.Svg("M 88 8 C 140 8 168 40 168 76 C 168 96 160 106 150 112 C 138 124 112 128 88 128 C 64 128 38 124 26 112 C 16 106 8 96 8 76 C 8 40 36 8 88 8 Z");
        Toon.Body(c, head, Fur, Toon.Stroke, 0.55f);
        Toon.Inside(c, head, () =>
        {
            // The patch runs past the head to the canvas edge at x = 176 and depends on the clip
            // for its outer outline.
            using var patch = Shapes.Svg("M 96 0 C 120 10 150 20 176 40 L 176 70 C 150 60 134 50 120 46 C 108 42 100 30 96 0 Z");
            Toon.Fill(c, patch, Patch);
            foreach (var x in new[] { 72f, 88f, 104f })
            {
                Toon.Line(c, x - 4, 12, x, 26, 5f, Ink.Fade(Ink.Hex(0xF0B070), 0.55f));
            }

            Toon.InnerShade(c, head, Ink.Fade(Ink.Hex(0xC9A48A), 0.45f), 9, 6);
        });
        Toon.Gloss(c, head, 0.6f, 0.3f, 0.18f, 0.3f, 0.12f);
        using var nose = Shapes.RoundedPolygon([new SKPoint(80, 84), new SKPoint(96, 84), new SKPoint(88, 94)], 3);
        Toon.Flat(c, nose, Inner, 2.5f);
        using var mouth = Shapes.Svg("M 74 98 Q 81 106 88 97 Q 95 106 102 98");
        Toon.Line(c, mouth, 3.5f, Ink.Outline);
        // Whiskers and cheeks are placed by side around the middle, x = 88. For side -1 the
        // whiskers run from x 36 out to 6, for side 1 from 140 to 170.
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = 88 + side * 52;
            Toon.Line(c, x0, 88, x0 + side * 30, 82, 2.5f, Ink.Fade(Ink.Outline, 0.8f));
            Toon.Line(c, x0, 96, x0 + side * 30, 98, 2.5f, Ink.Fade(Ink.Outline, 0.8f));
            using var cheek = Shapes.Ellipse(88 + side * 54, 100, 14, 8);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.7f), 3);
        }
    }

    private static void DrawEar(SKCanvas c, float side) => Toon.Mirror(c, 60, side, () =>
    {
        using var ear = Shapes.RoundedPolygon([new SKPoint(8, 60), new SKPoint(16, 6), new SKPoint(56, 48)], 8);
        // Mirroring flips only the shape, so the colour is picked by side: the ear with a positive
        // side is orange, the other fur-coloured.
        Toon.Body(c, ear, side > 0 ? Patch : Fur, 5f, 0.4f);
        using var inner = Shapes.RoundedPolygon([new SKPoint(16, 54), new SKPoint(21, 20), new SKPoint(44, 46)], 6);
        Toon.Fill(c, inner, Inner);
    });

    private static void DrawEye(SKCanvas c) => Toon.Bead(c, 16, 19, 12, 15.5f);

    private static void DrawArm(SKCanvas c, float side) => Toon.Mirror(c, 38, side, () =>
    {
        // The paw is centred on x = 20, not on the canvas middle of 19, so it is mirrored to keep
        // the two arms symmetrical.
        using var arm = Shapes.RoundRect(8, 6, 24, 40, 12);
        Toon.Body(c, arm, Fur, 4.5f, 0.35f);
        Toon.Line(c, 16, 40, 16, 45, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
        Toon.Line(c, 24, 40, 24, 45, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
    });

    /// <summary>
    /// The foot is symmetrical about x = 25, half its 50-wide canvas, so both feet can share one
    /// drawing without mirroring.
    /// </summary>
    private static void DrawFoot(SKCanvas c)
    {
        using var foot = Shapes.Ellipse(25, 17, 20, 12);
        Toon.Body(c, foot, Fur, 4.5f, 0.4f);
        Toon.Line(c, 19, 20, 19, 27, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
        Toon.Line(c, 31, 20, 31, 27, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
    }
}
