/*
 * Defines the owl as a palette, a set of drawing methods and the numbers that place them on a
 * skeleton. Build hands these to a Biped as pieces, each joining a picture box, a drawing method
 * and the places of its bone and slot, and the Biped's Build returns the Rig. The drawing methods
 * work in their box's own units with y down, while bone and slot places have y up. Inside a
 * drawing method later calls paint over earlier ones, so call order is the layering. The palette
 * is read-only and is the only state the methods share.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>
/// Nova, the little space owl: a round violet body with a scalloped belly, huge amber eyes in a pale face disc,
/// flight goggles pushed up on the forehead, swaying ear tufts, feathered wings and a tiny coral cape behind.
/// </summary>
public static class NovaRig
{
    /// <summary>
    /// Body and head use this colour as it is; wings and tufts darken it by 0.08 and 0.1, so one
    /// change here recolours the whole plumage.
    /// </summary>
    private static SKColor Feather { get; } = Ink.Hex(0x7D6BE8);
    private static SKColor Face { get; } = Ink.Hex(0xF3ECFF);
    private static SKColor Belly { get; } = Ink.Hex(0xE4DCFF);
    private static SKColor Cape { get; } = Ink.Hex(0xFF6477);
    private static SKColor Brass { get; } = Ink.Hex(0xFFC247);
    private static SKColor Lens { get; } = Ink.Hex(0x6FE3FF);
    /// <summary>
    /// Colours the beak as well as the feet.
    /// </summary>
    private static SKColor Talon { get; } = Ink.Hex(0xFFA53A);

    /// <summary>
    /// Slot offsets decide where a piece turns. The body box is 112 high with its centre at y 56;
    /// SlotY 48 puts that centre 48 above the bone, so the bone sits at picture y 104, just inside
    /// the lower edge at 108. The wing's SlotY of -26 works the other way: 36 - 26 puts its bone at
    /// y 10, near the top of the wing. Loose needs final bone names, so the paired tuft appears as
    /// tuft_l and tuft_r, with opposite signs.
    /// </summary>
    public static Rig Build() => new Biped
    {
        Name = "Nova",
        Scale = 0.92f,
        Body = new Piece(140, 112, Piece.Same(DrawBody), Y: 10, SlotY: 48),
        Head = new Piece(184, 140, Piece.Same(DrawHead), Y: 84, SlotY: 62),
        Eye = new Piece(62, 64, Piece.Same(DrawEye), 39, 52),
        Arm = new Piece(46, 72, DrawWing, 62, 70, 8, -26),
        Foot = new Piece(52, 30, DrawFoot, 26, SlotX: 2, SlotY: 12),
        Extras =
        [
            new Extra("cape", "body", new Piece(196, 110, Piece.Same(DrawCape), 0, 100, -22, -49), ExtraLayer.Back),
            new Extra("tuft", "head", new Piece(44, 52, DrawTuft, 66, 116, 6, 14), ExtraLayer.BehindHead, Pair: true),
        ],
        Loose = [("cape", 4f, 0.4f), ("tuft_l", 6f, 0.2f), ("tuft_r", -6f, 0.2f)],
        Spread = 100f,
        Tuck = 18f,
    }.Build();

    /// <summary>
    /// The cape hangs from x 120 rather than the box's middle at 98: SlotX -22 and SlotY -49 in
    /// Build put its bone at picture (120, 6), the middle of the neckline. Moving the neckline
    /// means changing those offsets too.
    /// </summary>
    private static void DrawCape(SKCanvas c)
    {
        using var cape = Shapes.Svg("M 98 6 L 142 6 C 162 40 180 72 192 102 C 178 108 166 98 152 104 C 138 94 124 104 112 96 C 98 100 88 88 74 88 C 60 76 44 72 30 66 C 20 56 14 48 4 44 C 12 34 22 28 34 24 C 58 20 80 14 98 6 Z");
        Toon.Body(c, cape, Cape, 5f, 0.35f);
        Toon.Inside(c, cape, () =>
        {
            // Each pair is a fold's lower end; the other points are drawn in towards x 120. For
            // (28, 56) the fold starts at x 120 - 92 * 0.15 = 106.2 and bends at (64.8, 43.2), so
            // the folds bunch at the neck and fan out below.
            foreach (var (x, y) in new[] { (28f, 56f), (66f, 80f), (112f, 92f), (160f, 98f) })
            {
                using var fold = new SKPath();
                fold.MoveTo(120 + (x - 120) * 0.15f, 16);
                fold.QuadTo(120 + (x - 120) * 0.6f, 24 + (y - 24) * 0.6f, x, y);
                Toon.Line(c, fold, 4f, Ink.Fade(Ink.Dark(Cape, 0.35f), 0.55f));
            }
        });
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = Shapes.Svg("M 70 6 C 110 6 134 42 134 70 C 134 98 108 108 70 108 C 32 108 6 98 6 70 C 6 42 30 6 70 6 Z");
        Toon.Body(c, body, Feather, Toon.Stroke, 0.5f);
        Toon.Inside(c, body, () =>
        {
            using var belly = Shapes.Ellipse(70, 74, 44, 36);
            using var s = Toon.Vertical(belly.Bounds, Ink.White, Belly);
            Toon.Fill(c, belly, s);
            using var scallops = new SKPath();
            // Three rows of shells, 12 wide and 16 apart, with the middle row shifted by 8 so its
            // shells fall between those of its neighbours. The control point is 7 lower, which
            // makes each curve sag 3.5.
            foreach (var (y, xs) in new[] { (62f, new[] { 54f, 70f, 86f }), (78f, new[] { 46f, 62f, 78f, 94f }), (94f, new[] { 54f, 70f, 86f }) })
            {
                foreach (var x in xs)
                {
                    scallops.MoveTo(x - 6, y);
                    scallops.QuadTo(x, y + 7, x + 6, y);
                }
            }

            Toon.Line(c, scallops, 3f, Ink.Fade(Ink.Hex(0xA898E8), 0.85f));
            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(Feather, 0.5f), 0.4f), 8, 6);
        });
    }

    private static void DrawHead(SKCanvas c)
    {
        using var head = Shapes.Svg("M 92 14 C 146 6 178 40 178 80 C 178 116 146 134 92 134 C 38 134 6 116 6 80 C 6 40 38 6 92 14 Z");
        Toon.Body(c, head, Feather, Toon.Stroke, 0.55f);
        // Declared outside the callback because the same path is outlined again after it.
        using var disc = Shapes.Svg("M 92 56 C 106 40 158 38 164 74 C 170 108 134 128 92 130 C 50 128 14 108 20 74 C 26 38 78 40 92 56 Z");
        Toon.Inside(c, head, () =>
        {
            using var s = Toon.Vertical(disc.Bounds, Ink.White, Face);
            Toon.Fill(c, disc, s);
            Toon.InnerShade(c, disc, Ink.Fade(Ink.Hex(0xB9A8F0), 0.5f), 5, 4);
            Toon.InnerShade(c, head, Ink.Fade(Ink.Dark(Feather, 0.5f), 0.35f), 9, 6);
        });
        Toon.Line(c, disc, 3f, Ink.Fade(Ink.Hex(0x5A48B8), 0.7f));

        // The goggles sit up on the forehead: a strap across the head and two brass-rimmed lenses.
        using var strap = Shapes.Svg("M 8 40 C 50 26 134 26 176 40 L 174 52 C 134 40 50 40 10 52 Z");
        Toon.Inside(c, head, () => Toon.Fill(c, strap, Ink.Hex(0x3A2E6A)));
        // The lenses sit 24 either side of the head's middle at 92 and are drawn after the strap
        // to cover it. Rim radius 17 less glass radius 11 leaves a brass ring 6 wide.
        foreach (var x in new[] { 68f, 116f })
        {
            using var rim = Shapes.Circle(x, 34, 17);
            Toon.Body(c, rim, Brass, 4.5f, 0.6f);
            using var glass = Shapes.Circle(x, 34, 11);
            using (var g = Toon.Vertical(glass.Bounds, Ink.Light(Lens, 0.4f), Ink.Dark(Lens, 0.25f)))
            {
                Toon.Fill(c, glass, g);
            }

            Toon.Line(c, x - 5, 30, x + 1, 26, 3f, Ink.Fade(Ink.White, 0.9f));
        }

        // The bridge spans the gap between the rims: 68 + 17 = 85 and 116 - 17 = 99.
        Toon.Line(c, 85, 34, 99, 34, 5f, Ink.Outline);
        using var beak = Shapes.Svg("M 83 104 C 87 98 97 98 101 104 C 99 112 96 118 92 122 C 88 118 85 112 83 104 Z");
        Toon.Body(c, beak, Talon, 4f, 0.7f);
        foreach (var x in new[] { 38f, 146f })
        {
            using var cheek = Shapes.Ellipse(x, 104, 13, 7);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Blush, 0.75f), 3);
        }

        Toon.Gloss(c, head, 0.45f, 0.26f, 0.2f, 0.24f, 0.1f);
    }

    /// <summary>
    /// The 44 repeats the box width given in Build; change both together. The same holds for the
    /// wing's 46 and the foot's 52.
    /// </summary>
    private static void DrawTuft(SKCanvas c, float side) => Toon.Mirror(c, 44, side, () =>
    {
        using var tuft = Shapes.Svg("M 40 50 C 28 42 14 26 8 6 C 20 12 30 16 36 22 C 38 28 42 40 40 50 Z");
        Toon.Body(c, tuft, Ink.Dark(Feather, 0.1f), 4.5f, 0.4f);
    });

    /// <summary>
    /// Centred at (31, 32), the middle of the 62 by 64 box. With no slot offset the bone lies there
    /// too, so scaling it squeezes the eye about its own middle.
    /// </summary>
    private static void DrawEye(SKCanvas c) => Toon.Eye(c, 31, 32, 26, 27, 13, 0.2f, 0.1f, 4f, Ink.Hex(0xFFB020));

    private static void DrawWing(SKCanvas c, float side) => Toon.Mirror(c, 46, side, () =>
    {
        using var wing = Shapes.Svg("M 32 6 C 14 8 6 34 8 56 C 12 62 16 64 20 60 C 22 68 28 68 30 62 C 34 68 40 64 40 56 C 44 38 44 14 32 6 Z");
        Toon.Body(c, wing, Ink.Dark(Feather, 0.08f), 4.5f, 0.4f);
        using var quill = new SKPath();
        // Each quill starts 2 above a notch in the wing's lower edge, at (20, 60) and (30, 62), so
        // reshaping the feathers means moving these as well.
        quill.MoveTo(20, 58);
        quill.QuadTo(20, 44, 26, 32);
        quill.MoveTo(30, 60);
        quill.QuadTo(32, 48, 34, 38);
        Toon.Line(c, quill, 2.5f, Ink.Fade(Ink.Hex(0x4A3AA8), 0.8f));
    });

    private static void DrawFoot(SKCanvas c, float side) => Toon.Mirror(c, 52, side, () =>
    {
        using var foot = Shapes.Svg("M 22 4 L 32 4 L 34 12 C 42 12 48 16 46 22 C 44 26 38 26 34 24 C 32 28 22 28 20 24 C 16 26 8 26 6 22 C 4 16 12 12 20 12 Z");
        Toon.Body(c, foot, Talon, 4.5f, 0.5f);
    });
}
