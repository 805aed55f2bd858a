/*
 * Defines the dinosaur as a palette, drawing methods and placement numbers, which Build passes to
 * a Biped to get a finished Rig. Each Piece ties a box size to the method that draws in it, so the
 * shapes must stay within that box or the small margin the Rig adds around it. Methods taking a
 * side serve left and right pairs and draw through Toon.Mirror; the others are wrapped by
 * Piece.Same, which drops the side. Within each method the call order sets what covers what.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>
/// Rex, the chunky little dinosaur: a wide pear body with a striped orange belly, a big grinning head with brow
/// ridges, orange back spikes over the head, tiny arms, stomping three-clawed feet and a thick tail.
/// </summary>
public static class RexRig
{
    private static SKColor Scales { get; } = Ink.Hex(0x58C06A);
    private static SKColor Belly { get; } = Ink.Hex(0xFFC27A);
    private static SKColor Spike { get; } = Ink.Hex(0xFF8A2E);
    private static SKColor Claw { get; } = Ink.Hex(0xFFF4DC);

    /// <summary>
    /// The offsets put each bone at a natural joint. The foot box is 40 high, so SlotY 16 places
    /// its bone at picture y 20 + 16 = 36, level with the sole, and the arm's -14 places its bone
    /// at y 6, near the shoulder. The tail hangs from root and so does not inherit the body bone's
    /// motion, while the spikes hang from the head and follow it. Names in Loose must match those
    /// in Extras.
    /// </summary>
    public static Rig Build() => new Biped
    {
        Name = "Rex",
        Scale = 0.95f,
        Body = new Piece(164, 124, Piece.Same(DrawBody), Y: 10, SlotY: 52),
        Head = new Piece(184, 124, Piece.Same(DrawHead), Y: 90, SlotY: 54),
        Eye = new Piece(34, 38, Piece.Same(DrawEye), 40, 76),
        Arm = new Piece(34, 40, DrawArm, 50, 78, 2, -14),
        Foot = new Piece(76, 40, DrawFoot, 40, SlotX: 4, SlotY: 16),
        ArmsInFront = true,
        Extras =
        [
            new Extra("tail", "root", new Piece(104, 84, Piece.Same(DrawTail), 62, 34, 40, 6), ExtraLayer.Back),
            new Extra("spikes", "head", new Piece(96, 44, Piece.Same(DrawSpikes), 0, 104, 0, 14), ExtraLayer.BehindHead),
        ],
        Loose = [("tail", 6f, 0.1f), ("spikes", 2.5f, 0.35f)],
        Spread = 60f,
        Tuck = 12f,
    }.Build();

    /// <summary>
    /// The thick end is on the left: SlotX 40 and SlotY 6 put the bone at picture (12, 48), so the
    /// tail swings from its base and not from its middle.
    /// </summary>
    private static void DrawTail(SKCanvas c)
    {
        using var tail = Shapes.Svg("M 6 30 C 30 20 62 24 80 40 C 90 48 98 58 100 70 C 88 66 76 62 64 64 C 46 68 24 74 6 70 Z");
        Toon.Body(c, tail, Scales, Toon.Stroke, 0.45f);
        Toon.Inside(c, tail, () =>
        {
            foreach (var x in new[] { 36f, 58f, 78f })
            {
                using var stripe = new SKPath();
                // Stripes run from y 10 to 80, beyond the tail's own height at both ends, so they
                // cross it fully.
                stripe.MoveTo(x - 4, 10);
                stripe.QuadTo(x + 4, 40, x - 2, 80);
                Toon.Line(c, stripe, 7f, Ink.Fade(Spike, 0.75f));
            }
        });
    }

    private static void DrawSpikes(SKCanvas c)
    {
        // The tall middle spike comes last so that it overlaps its neighbours: it spans x 31 to
        // 65, and they span 8 to 36 and 60 to 88. Before rounding, a tip lies at 44 - h - 4, which
        // is y 4 for the tall one.
        foreach (var (x, h, w) in new[] { (22f, 26f, 14f), (74f, 26f, 14f), (48f, 36f, 17f) })
        {
            using var spike = Shapes.RoundedPolygon([new SKPoint(x - w, 44), new SKPoint(x, 44 - h - 4), new SKPoint(x + w, 44)], 5);
            Toon.Body(c, spike, Spike, 4.5f, 0.5f);
        }
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = Shapes.Svg("M 82 8 C 118 8 134 40 146 74 C 160 114 128 120 82 120 C 36 120 4 114 18 74 C 30 40 46 8 82 8 Z");
        Toon.Body(c, body, Scales, Toon.Stroke, 0.5f);
        Toon.Inside(c, body, () =>
        {
            using var belly = Shapes.Ellipse(82, 84, 48, 40);
            using var s = Toon.Vertical(belly.Bounds, Ink.Light(Belly, 0.35f), Belly);
            Toon.Fill(c, belly, s);
            // The plate lines reach 36 either side of the belly's middle at 82. At y 66 and 102
            // the ellipse is about 43 wide on each side, so the lines end inside it; wider ones
            // would run onto the green.
            foreach (var y in new[] { 66f, 84f, 102f })
            {
                using var plate = new SKPath();
                plate.MoveTo(46, y);
                plate.QuadTo(82, y + 10, 118, y);
                Toon.Line(c, plate, 3f, Ink.Fade(Ink.Hex(0xD98A3A), 0.7f));
            }

            foreach (var (x, y, r) in new[] { (34f, 56f, 6f), (132f, 62f, 5f), (124f, 40f, 4f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                Toon.Fill(c, spot, Ink.Fade(Ink.Dark(Scales, 0.25f), 0.6f));
            }

            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(Scales, 0.5f), 0.4f), 9, 6);
        });
    }

    private static void DrawHead(SKCanvas c)
    {
        using var head = Shapes.Svg("M 92 8 C 142 8 176 30 178 66 C 180 100 150 118 92 118 C 34 118 4 100 6 66 C 8 30 42 8 92 8 Z");
        Toon.Body(c, head, Scales, Toon.Stroke, 0.6f);
        Toon.Inside(c, head, () =>
        {
            using var muzzle = Shapes.Ellipse(92, 100, 70, 30);
            Toon.Fill(c, muzzle, Ink.Fade(Ink.Light(Belly, 0.45f), 0.9f));
            foreach (var (x, y, r) in new[] { (92f, 20f, 7f), (74f, 26f, 4.5f), (110f, 26f, 4.5f) })
            {
                using var spot = Shapes.Circle(x, y, r);
                Toon.Fill(c, spot, Ink.Fade(Spike, 0.8f));
            }

            Toon.InnerShade(c, head, Ink.Fade(Ink.Dark(Scales, 0.5f), 0.4f), 9, 6);
        });
        Toon.Gloss(c, head, 0.5f, 0.28f, 0.18f, 0.26f, 0.12f);
        // Mirrors the features about the head's middle at 92. The brows, for example, run from x
        // 64 to 36 and from 120 to 148.
        foreach (var side in new[] { -1f, 1f })
        {
            using var brow = new SKPath();
            brow.MoveTo(92 + side * 28, 20);
            brow.QuadTo(92 + side * 42, 14, 92 + side * 56, 20);
            Toon.Line(c, brow, 5f, Ink.Outline);
            Toon.Dot(c, 92 + side * 10, 82, 3.5f, Ink.Outline);
            using var cheek = Shapes.Ellipse(92 + side * 62, 90, 13, 7);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.7f), 3);
        }

        using var mouth = Shapes.Svg("M 54 96 C 72 112 112 112 130 96 C 116 104 68 104 54 96 Z");
        Toon.Flat(c, mouth, Ink.Hex(0x8A2F4A), 3f);
        // The teeth go on after the mouth. Their tops at y 101 meet the upper lip, which is at
        // about 100.5 there, and their tips point to 110, past the lower lip at about 105. Moving
        // the mouth means moving the teeth.
        foreach (var x in new[] { 70f, 114f })
        {
            using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 6, 101), new SKPoint(x + 6, 101), new SKPoint(x, 110)], 1.5f);
            Toon.Flat(c, tooth, Claw, 2f);
        }
    }

    private static void DrawEye(SKCanvas c) => Toon.Eye(c, 17, 19, 13, 15, 8, 0.2f, 0.1f, 4f);

    private static void DrawArm(SKCanvas c, float side) => Toon.Mirror(c, 34, side, () =>
    {
        using var arm = Shapes.Svg("M 20 4 C 10 6 8 18 10 26 C 6 30 8 36 14 35 C 18 38 24 36 24 32 C 28 30 28 24 26 22 C 28 14 28 6 20 4 Z");
        Toon.Body(c, arm, Scales, 4.5f, 0.4f);
        Toon.Dot(c, 12, 34, 2.5f, Claw);
        Toon.Dot(c, 20, 35, 2.5f, Claw);
    });

    private static void DrawFoot(SKCanvas c, float side) => Toon.Mirror(c, 76, side, () =>
    {
        using var foot = Shapes.Svg("M 22 6 L 54 6 C 66 6 70 18 70 26 C 70 34 64 36 58 36 L 16 36 C 8 36 4 30 6 22 C 8 14 12 6 22 6 Z");
        Toon.Body(c, foot, Ink.Dark(Scales, 0.06f), 4.5f, 0.5f);
        // Claws stand on the sole at y 36, spaced evenly about the box's middle at 38. The path
        // text is formatted with the current culture, so keep these values whole: x 20 gives "M 14
        // 36 C 14 28 26 28 26 36 Z", with no decimal sign to vary.
        foreach (var x in new[] { 20f, 38f, 56f })
        {
            using var claw = Shapes.Svg($"M {x - 6} 36 C {x - 6} 28 {x + 6} 28 {x + 6} 36 Z");
            Toon.Flat(c, claw, Claw, 3f);
        }
    });
}
