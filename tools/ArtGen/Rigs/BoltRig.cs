/*
 * Describes a small robot as pieces with canvas sizes, joints and drawing methods, and has Biped
 * turn them into an animated rig. Build passes the drawing methods as delegates; Biped wires them
 * to bones, fixes the stacking order and adds the idle and jump motions. Each drawing method works
 * in its own piece's canvas with y pointing down, while the joint positions in Build are heights
 * with y pointing up. The canvas sizes in Build and the coordinates in the methods must therefore
 * be changed together.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Bolt, the small robot: a screen face with glowing eyes, an antenna bulb, tube arms and boots.</summary>
public static class BoltRig
{
    private static SKColor Shell { get; } = Ink.Hex(0xE4ECF5);
    private static SKColor Accent { get; } = Ink.Hex(0x3FB8F0);
    private static SKColor Screen { get; } = Ink.Hex(0x1E2A4A);
    private static SKColor Glow { get; } = Ink.Hex(0x6FF3FF);

    /// <summary>
    /// The positional numbers after a drawing method are X, Y, SlotX and SlotY. The Loose entry
    /// must repeat the extra's name, because that name becomes the bone the sway turns. ArmsInFront
    /// stays false, so the arms are stacked behind the body. Spread 90 swings the arms to 90
    /// degrees at 0.4 s of the jump and 81 at 0.6 s.
    /// </summary>
    public static Rig Build() => new Biped
    {
        Name = "Bolt",
        Scale = 0.88f,
        Body = new Piece(124, 100, Piece.Same(DrawBody), Y: 14, SlotY: 44),
        Head = new Piece(172, 128, Piece.Same(DrawHead), Y: 80, SlotY: 60),
        Eye = new Piece(36, 44, Piece.Same(DrawEye), 30, 58),
        Arm = new Piece(40, 66, DrawArm, 56, 66, 6, -24),
        Foot = new Piece(56, 34, DrawFoot, 30, SlotX: 2, SlotY: 15),
        Extras = [new Extra("antenna", "head", new Piece(36, 60, Piece.Same(DrawAntenna), 0, 118, 0, 24), ExtraLayer.BehindHead)],
        Loose = [("antenna", 9f, 0.2f)],
        Spread = 90f,
        Tuck = 14f,
    }.Build();

    private static void DrawAntenna(SKCanvas c)
    {
        // The same line is stroked twice: 11 wide in outline colour, then 5 wide in grey, leaving
        // a 3-unit rim on each side.
        Toon.Line(c, 18, 56, 18, 22, 11f, Ink.Outline);
        Toon.Line(c, 18, 56, 18, 22, 5f, Ink.Hex(0x9AA8BC));
        using var bulb = Shapes.Circle(18, 16, 11);
        Toon.Glow(c, bulb, Ink.Fade(Ink.Hex(0xFFB347), 0.8f), 4);
        Toon.Body(c, bulb, Ink.Hex(0xFF8A3D), 4.5f, 0.9f);
    }

    private static void DrawBody(SKCanvas c)
    {
        using var body = Shapes.RoundRect(10, 8, 104, 84, 26);
        Toon.Body(c, body, Shell, Toon.Stroke, 0.6f);
        using var panel = Shapes.RoundRect(34, 26, 56, 38, 10);
        Toon.Flat(c, panel, Ink.Hex(0x2B3A60), 3.5f);
        using var heart = Shapes.Circle(50, 45, 8);
        Toon.Glow(c, heart, Ink.Fade(Glow, 0.9f), 4);
        Toon.Fill(c, heart, Glow);
        Toon.Dot(c, 70, 39, 4.5f, Ink.Hex(0xFF6B6B));
        Toon.Dot(c, 80, 39, 4.5f, Ink.Hex(0xFFD23F));
        Toon.Line(c, 66, 52, 82, 52, 3.5f, Ink.Fade(Glow, 0.7f));
        // The belt is as wide as the body, but the body's corners start curving at y = 92 - 26 =
        // 66, above the belt's top at 72. Clipping to the body trims the ends that would stick
        // out.
        using var belt = Shapes.RoundRect(10, 72, 104, 12, 4);
        Toon.Inside(c, body, () => Toon.Fill(c, belt, Accent));
    }

    private static void DrawHead(SKCanvas c)
    {
        // The side bolts go first so the head covers their inner 10 units: the left one spans x 2
        // to 24 and the head starts at 14.
        using var boltL = Shapes.RoundRect(2, 52, 22, 36, 8);
        using var boltR = Shapes.RoundRect(148, 52, 22, 36, 8);
        Toon.Body(c, boltL, Accent, 4.5f, 0.5f);
        Toon.Body(c, boltR, Accent, 4.5f, 0.5f);
        using var head = Shapes.RoundRect(14, 8, 144, 112, 38);
        Toon.Body(c, head, Shell, Toon.Stroke, 0.65f);
        using var screen = Shapes.RoundRect(30, 28, 112, 74, 26);
        using (var s = Toon.Vertical(screen.Bounds, Ink.Hex(0x2E3E6A), Screen))
        {
            Toon.Outline(c, screen, 3f);
            Toon.Fill(c, screen, s);
        }

        Toon.Inside(c, screen, () =>
        {
            using var shine = Shapes.Ellipse(60, 36, 34, 10);
            Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.12f));
        });
        using var mouth = new SKPath();
        mouth.MoveTo(76, 86);
        mouth.QuadTo(86, 93, 96, 86);
        // A wide faint stroke under a narrow bright one makes the mouth look lit.
        Toon.Line(c, mouth, 6f, Ink.Fade(Glow, 0.35f));
        Toon.Line(c, mouth, 3.5f, Glow);
        foreach (var x in new[] { 44f, 128f })
        {
            using var cheek = Shapes.Ellipse(x, 84, 9, 5);
            Toon.Glow(c, cheek, Ink.Fade(Ink.Hex(0xFF7FA0), 0.8f), 2.5f);
        }
    }

    /// <summary>
    /// Piece.Same gives both eyes this one drawing, so the white core sits left of centre in both
    /// instead of being mirrored.
    /// </summary>
    private static void DrawEye(SKCanvas c)
    {
        using var eye = Shapes.RoundRect(8, 6, 20, 32, 10);
        Toon.Glow(c, eye, Ink.Fade(Glow, 0.9f), 5);
        Toon.Fill(c, eye, Glow);
        using var core = Shapes.RoundRect(12, 10, 8, 12, 4);
        Toon.Fill(c, core, Ink.Fade(Ink.White, 0.9f));
    }

    private static void DrawArm(SKCanvas c, float side) => Toon.Mirror(c, 40, side, () =>
    {
        using var tube = Shapes.RoundRect(13, 4, 16, 40, 8);
        Toon.Body(c, tube, Ink.Hex(0xB8C6D8), 4f, 0.4f);
        using var hand = Shapes.Circle(21, 48, 13);
        Toon.Body(c, hand, Accent, 4.5f, 0.6f);
        // The dark slot runs to y = 64, past the hand's lower edge at 61, so it cuts the circle
        // open into a gripper.
        using var gap = Shapes.RoundRect(17, 52, 8, 12, 4);
        Toon.Fill(c, gap, Ink.Outline);
    });

    private static void DrawFoot(SKCanvas c, float side) => Toon.Mirror(c, 56, side, () =>
    {
        using var boot = Shapes.Svg("M 18 6 L 38 6 C 44 6 44 12 44 14 C 52 16 52 28 46 28 L 10 28 C 4 28 4 14 12 14 C 12 10 12 6 18 6 Z");
        Toon.Body(c, boot, Accent, 4.5f, 0.5f);
        using var sole = Shapes.RoundRect(6, 23, 44, 6, 3);
        Toon.Fill(c, sole, Ink.Hex(0x34446A));
    });
}
