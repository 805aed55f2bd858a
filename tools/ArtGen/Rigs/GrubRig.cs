/*
 * Describes a large slime creature as pieces with canvas sizes, joints and drawing methods, and
 * lets Beast assemble them into a rig. Tail, body, mouth and pupil are drawn the same way
 * regardless of side, while eye and claw take a side and are mirrored. Within a drawing method the
 * order of calls is the stacking order, so outlines, fills, clipped details and final strokes
 * cannot be swapped freely. Coordinates are canvas units of the piece concerned and depend on the
 * sizes given in Build.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Grub, the purple slime worm: a glossy dome with huge eyes, a toothy grin and slimy clawed arms.</summary>
public static class GrubRig
{
    /// <summary>
    /// Outline width shared by the large shapes; small parts such as claws and brows use thinner
    /// strokes of their own.
    /// </summary>
    private const float Line = 8f;

    private static SKColor Slime { get; } = Ink.Hex(0xA05CF0);
    private static SKColor Belly { get; } = Ink.Hex(0xE2C8FF);
    private static SKColor Gum { get; } = Ink.Hex(0x3A1248);

    /// <summary>
    /// The widths 124 and 140 of the eye and claw pieces are repeated in their Toon.Mirror calls,
    /// so a resize has to touch both places. The pupil is a piece of its own, apart from the white
    /// of the eye.
    /// </summary>
    public static Rig Build() => new Beast
    {
        Name = "Grub",
        Scale = 0.78f,
        Tail = new Piece(380, 160, Piece.Same(DrawTail), Y: 10, SlotY: 70),
        Body = new Piece(420, 370, Piece.Same(DrawBody), Y: 80, SlotY: 145),
        Mouth = new Piece(240, 130, Piece.Same(DrawMouth), Y: 120),
        Eye = new Piece(124, 140, DrawEye, 78, 270),
        Pupil = new Piece(56, 62, Piece.Same(DrawPupil), 0, -6),
        Claw = new Piece(140, 210, DrawClaw, 176, 120, 34, 85),
        Reach = 40f,
    }.Build();

    private static void DrawTail(SKCanvas c)
    {
        using var ring = Shapes.RoundRect(20, 14, 340, 132, 62);
        Toon.Body(c, ring, Ink.Dark(Slime, 0.22f), Line, 0.4f);
        // Each band starts 10 units further in on both sides and 32 lower, following the ring's
        // rounded ends: the first runs from x 40 to 340 at y 50, the last from 60 to 320 at y 114.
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
        var shape = Shapes.Svg("M 210 14 C 330 14 400 110 404 220 C 408 300 360 326 210 326 C 60 326 12 300 16 220 C 20 110 90 14 210 14 Z");
        // Each drip starts at y = 310, just inside the dome's lower edge, so the union fuses it
        // with the dome and a single outline runs around both. Its tip lies at 318 + len: the
        // longest, 34, reaches y = 352, within the 370-high canvas. A longer drip needs a taller
        // piece.
        foreach (var (x, len) in new[] { (96f, 26f), (318f, 34f), (250f, 18f), (160f, 12f) })
        {
            using var drip = new SKPath();
            drip.MoveTo(x - 14, 310);
            drip.CubicTo(x - 10, 318 + len * 0.5f, x - 10, 318 + len, x, 318 + len);
            drip.CubicTo(x + 10, 318 + len, x + 10, 318 + len * 0.5f, x + 14, 310);
            drip.Close();
            shape = Shapes.Union(shape, drip);
        }

        using var body = shape;
        Toon.Body(c, body, Slime, Line, 0.8f);
        // The belly ellipse reaches y = 392, below both the dome and the canvas, so it relies on
        // this clip for its lower edge. The inner shade comes last in the block to darken the
        // belly, folds and spots together.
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
                // The highlight scales with its spot and sits up and to the left: for the spot at
                // (340, 130) with radius 18 it is a dot of radius about 5 near (334.6, 123.7).
                Toon.Dot(c, x - r * 0.3f, y - r * 0.35f, r * 0.28f, Ink.Fade(Ink.White, 0.35f));
            }

            Toon.InnerShade(c, body, Ink.Fade(Ink.Dark(Slime, 0.55f), 0.5f), 18, 12);
        });
        Toon.Gloss(c, body, 0.7f, 0.3f, 0.13f, 0.3f, 0.12f);
    }

    private static void DrawMouth(SKCanvas c)
    {
        using var mouth = Shapes.Svg("M 14 28 C 70 52 170 52 226 28 C 222 92 180 122 120 122 C 60 122 18 92 14 28 Z");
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
            // Six teeth, 30 wide and 36 apart, leave gaps of 6. The half sine lowers the middle
            // ones to follow the sagging lip: y is 36 at both ends and about 47.4 for the third
            // and fourth. Their flat tops lie above the lip and are clipped away.
            for (var i = 0; i < 6; i++)
            {
                var x = 30 + i * 36f;
                var y = 36 + MathF.Sin(i / 5f * MathF.PI) * 12f;
                using var tooth = Shapes.RoundedPolygon([new SKPoint(x - 15, y - 14), new SKPoint(x + 15, y - 14), new SKPoint(x, y + 22)], 3);
                Toon.Fill(c, tooth, Ink.Hex(0xFFFBF0));
                Toon.Line(c, tooth, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
            }

            // The fangs point up from a base at y = 130, below the mouth's lowest edge at 122, so
            // the clip hides the base and they seem to grow from the lower gum.
            foreach (var x in new[] { 70f, 170f })
            {
                using var fang = Shapes.RoundedPolygon([new SKPoint(x - 13, 130), new SKPoint(x + 13, 130), new SKPoint(x, 96)], 3);
                Toon.Fill(c, fang, Ink.Hex(0xFFFBF0));
                Toon.Line(c, fang, 2.5f, Ink.Fade(Ink.Outline, 0.6f));
            }
        });
        // The lip is stroked after the teeth to cover their cut tops. It repeats the upper edge of
        // the mouth path, so the two sets of coordinates must stay equal.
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
        using var vein = Shapes.Svg("M 14 80 Q 24 78 28 88 M 108 68 Q 100 74 100 84");
        Toon.Line(c, vein, 2.5f, Ink.Fade(Ink.Hex(0xFF6B8A), 0.55f));
        // The brow is drawn last to overlap the top of the eyeball. It slants, and mirroring makes
        // the two brows slant in opposite directions.
        using var brow = Shapes.Svg("M 10 6 C 44 8 84 30 118 56 C 114 64 108 68 100 66 C 70 46 40 30 10 26 C 2 22 2 10 10 6 Z");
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
        // The iris rim is stroked after the pupil, and the two highlights after that so nothing
        // covers them. Both eyes share this drawing, which keeps the highlights on the same side
        // in each.
        Toon.Line(c, iris, 3f, Ink.Fade(Ink.Outline, 0.8f));
        Toon.Dot(c, 21, 21, 6, Ink.White);
        Toon.Dot(c, 35, 40, 3, Ink.Fade(Ink.White, 0.8f));
    }

    private static void DrawClaw(SKCanvas c, float side) => Toon.Mirror(c, 140, side, () =>
    {
        // The claws reach above the arm's box; the picture keeps 30 px of head room for their tips.
        c.Translate(0, 30);
        using var arm = Shapes.Svg("M 96 176 C 70 150 52 120 50 86 C 30 80 24 56 36 44 C 44 36 60 36 70 44 C 90 40 104 56 96 74 C 100 110 116 140 136 160 Z");
        Toon.Body(c, arm, Slime, Line, 0.6f);
        // The three claws fan out in steps of 30 degrees. Translating before rotating turns each
        // claw about its own base, and Save and Restore stop one claw's placement from carrying
        // into the next. The middle tip lands near y = -2 before the 30-unit shift above, which is
        // why that shift is needed.
        foreach (var (x, y, rot) in new[] { (36f, 40f, -38f), (58f, 30f, -8f), (84f, 36f, 22f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(rot);
            using var claw = Shapes.Svg("M -9 6 C -9 -10 -4 -24 4 -32 C 4 -18 9 -6 9 6 Z");
            Toon.Body(c, claw, Ink.Hex(0xFFF1D6), 5f, 0.5f);
            c.Restore();
        }
    });
}
