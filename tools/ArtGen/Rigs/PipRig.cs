/*
 * Builds the chick directly on a Rig: pictures first, then bones, then slots, and last the motion,
 * which refers to the bones by name. Head and body are one picture, and a face bone without a
 * picture of its own carries the eyes and beak. The drawing methods run while the parts are being
 * added, each in its own box with y down. The caller's scale reaches pictures, places and animated
 * moves through the Rig, so the numbers here stay in unscaled units.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Pip, the round chick: one fluffy ball of a body, stubby wings, a head tuft and little orange feet.</summary>
public static class PipRig
{
    public static SKColor Feather { get; } = Ink.Hex(0xFFD43B);
    private static SKColor Belly { get; } = Ink.Hex(0xFFF3C4);
    public static SKColor Beak { get; } = Ink.Hex(0xFF9A1F);

    public static Rig Build(float scale = 1f)
    {
        var rig = new Rig("Pip", scale);
        // Parts must exist before their slots, because Slot looks the picture up by name to read
        // its size. At scale 1 the body picture is 200 by 192: the box plus a margin of 8 on every
        // side.
        rig.Part("body", 184, 176, DrawBody);
        rig.Part("tuft", 56, 50, DrawTuft);
        rig.PartPair("wing", 52, 70, DrawWing);
        rig.PartPair("eye", 30, 38, (c, _) => DrawEye(c));
        rig.Part("beak", 46, 34, DrawBeak);
        rig.PartPair("foot", 54, 32, DrawFoot);

        rig.BonePair("foot", "root", 30, 0);
        rig.Bone("body", "root", 0, 10);
        rig.Bone("face", "body", 0, 100);
        rig.BonePair("eye", "face", 31, 10);
        rig.Bone("tuft", "body", 4, 166);
        rig.BonePair("wing", "body", 74, 84);

        // Slots are stored in drawing order, so tuft and feet lie behind the body, and wings, eyes
        // and beak in front of it.
        rig.Slot("tuft", "tuft", 2, 16);
        rig.SlotPair("foot", 4, 14);
        rig.Slot("body", "body", 0, 82);
        rig.SlotPair("wing", 6, -24);
        rig.SlotPair("eye", 0, 0);
        rig.Slot("beak", "face", 0, -12);

        new CharacterMotion
        {
            // Head motion goes to the face bone, so it moves eyes and beak only; the cheeks are
            // painted on the body picture and stay with it.
            Head = "face",
            Eyes = ["eye_l", "eye_r"],
            Arms = [("wing_l", -1), ("wing_r", 1)],
            Feet = [("foot_l", -1), ("foot_r", 1)],
            Loose = [("tuft", 7f, 0.15f)],
            Spread = 80f,
        }.AddTo(rig);
        return rig;
    }

    private static void DrawBody(SKCanvas c)
    {
        // The function returns 1.05 where the sine is 1, 1 where it is 0 and 0.97 where it is -1,
        // so one half swells slightly more than the other shrinks.
        using var body = Shapes.Blob(92, 90, 84, 80, 24, a => 1f + 0.05f * MathF.Sin(a) * MathF.Sin(a) * (MathF.Sin(a) > 0 ? 1 : -0.6f));
        Toon.Body(c, body, Feather);
        Toon.Inside(c, body, () =>
        {
            using var belly = Shapes.Ellipse(92, 136, 56, 42);
            Toon.Fill(c, belly, Ink.Fade(Belly, 0.95f));
            using var feather = new SKPath();
            for (var i = 0; i < 3; i++)
            {
                var x = 74 + i * 18;
                // The marks sit at x 74, 92 and 110, with the middle one raised by 4.
                feather.MoveTo(x - 7, 128 + (i == 1 ? -4 : 0));
                feather.QuadTo(x, 136 + (i == 1 ? -4 : 0), x + 7, 128 + (i == 1 ? -4 : 0));
            }

            Toon.Line(c, feather, 3f, Ink.Fade(Ink.Hex(0xE8B53A), 0.8f));
            Toon.InnerShade(c, body, Ink.Fade(Ink.Hex(0xD98A1C), 0.45f), 10, 7);
        });
        using var cheekL = Shapes.Ellipse(44, 96, 15, 9);
        using var cheekR = Shapes.Ellipse(140, 96, 15, 9);
        Toon.Glow(c, cheekL, Ink.Fade(Ink.Blush, 0.75f), 3);
        Toon.Glow(c, cheekR, Ink.Fade(Ink.Blush, 0.75f), 3);
        Toon.Gloss(c, body, 0.75f, 0.3f, 0.17f, 0.34f, 0.14f);
    }

    private static void DrawTuft(SKCanvas c)
    {
        using var tuft = Shapes.Svg("M 20 48 C 6 30 12 8 26 6 C 22 18 26 26 30 30 C 30 16 40 6 50 10 C 40 18 38 34 36 48 Z");
        Toon.Body(c, tuft, Feather, 5f, 0.5f);
    }

    private static void DrawWing(SKCanvas c, float side)
    {
        Toon.Mirror(c, 52, side, () =>
        {
        using var wing = Shapes.Svg("M 34 8 C 12 10 4 40 10 58 C 14 66 24 62 28 56 C 34 62 42 56 42 48 C 48 34 46 12 34 8 Z");
        Toon.Body(c, wing, Ink.Hex(0xFFC928), 5f, 0.45f);
        using var line = new SKPath();
        line.MoveTo(28, 56);
        line.QuadTo(26, 46, 30, 38);
        Toon.Line(c, line, 2.5f, Ink.Fade(Ink.Hex(0xC9841C), 0.8f));
        });
    }

    private static void DrawEye(SKCanvas c)
    {
        Toon.Bead(c, 15, 19, 11, 14.5f);
    }

    private static void DrawBeak(SKCanvas c)
    {
        using var top = Shapes.Svg("M 6 15 C 10 4 36 4 40 15 C 32 20 14 20 6 15 Z");
        using var low = Shapes.Svg("M 11 17 C 16 29 30 29 35 17 Z");
        Toon.Body(c, low, Ink.Dark(Beak, 0.15f), 4f, 0.2f);
        // Drawn last because its lower edge dips to about y 18.75 and hides the flat top of the
        // lower beak at y 17.
        Toon.Body(c, top, Beak, 4f, 0.7f);
    }

    private static void DrawFoot(SKCanvas c, float side)
    {
        Toon.Mirror(c, 54, side, () =>
        {
        using var foot = Shapes.Svg("M 30 4 L 34 14 C 44 12 50 18 46 24 C 42 28 36 26 33 24 C 30 29 22 29 20 24 C 14 27 6 26 7 20 C 8 14 16 12 24 14 L 24 4 Z");
        Toon.Body(c, foot, Beak, 4.5f, 0.5f);
        });
    }
}
