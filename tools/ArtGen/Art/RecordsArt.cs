using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The lobby's two record entries as round buttons (160 × 160: the daily tower's calendar, the statistics' chart) and
/// the streak's flame (96 × 112), whose number the game writes over its lower middle.
/// </summary>
public static class RecordsArt
{
    private const float Cx = 80f;
    private const float Cy = 76f;

    public static void AddTo(Book book)
    {
        ButtonArt.Add(book, "Daily", Ink.Hex(0xFF7A3D), Daily);
        ButtonArt.Add(book, "Stats", Ink.Hex(0x9B5DE5), Stats);
        book.Add("Texture/UI/Records/Flame", 96, 112, Flame);
    }

    /// <summary>A calendar leaf with two rings on top and a little three-block tower on its page.</summary>
    private static void Daily(SKCanvas c)
    {
        using var leaf = Shapes.RoundRect(Cx - 34, Cy - 28, 68, 62, 10);
        Toon.Line(c, leaf, 8f, Ink.White);
        Toon.Line(c, Cx - 34, Cy - 12, Cx + 34, Cy - 12, 7f, Ink.White);
        Toon.Line(c, Cx - 16, Cy - 38, Cx - 16, Cy - 22, 8f, Ink.White);
        Toon.Line(c, Cx + 16, Cy - 38, Cx + 16, Cy - 22, 8f, Ink.White);
        float[] widths = [40f, 30f, 20f];
        for (var i = 0; i < widths.Length; i++)
        {
            using var block = Shapes.RoundRect(Cx - widths[i] / 2f, Cy + 20 - i * 11, widths[i], 9, 3);
            Toon.Fill(c, block, Ink.White);
        }
    }

    /// <summary>Three rising bars on a base line.</summary>
    private static void Stats(SKCanvas c)
    {
        float[] heights = [24f, 40f, 58f];
        for (var i = 0; i < heights.Length; i++)
        {
            using var bar = Shapes.RoundRect(Cx - 32 + i * 23, Cy + 26 - heights[i], 18, heights[i], 5);
            Toon.Fill(c, bar, Ink.White);
        }

        Toon.Line(c, Cx - 38, Cy + 32, Cx + 38, Cy + 32, 7f, Ink.White);
    }

    /// <summary>A two-tone flame, orange outside and sun-yellow at its heart, outlined like the game's badges.</summary>
    private static void Flame(SKCanvas c)
    {
        using var outer = Shapes.Svg("M48 6 C60 30 86 44 84 74 C82 96 66 108 48 108 C30 108 12 96 12 74 C12 56 24 46 30 30 C36 42 40 46 44 48 C44 32 42 20 48 6 Z");
        Toon.Shadow(c, outer, 3, 3, 0.35f);
        Toon.Outline(c, outer, 6f);
        using (var s = Toon.Vertical(outer.Bounds, Ink.Hex(0xFFB23F), Ink.Hex(0xFF6A2B), Ink.Hex(0xE0402A)))
        {
            Toon.Fill(c, outer, s);
        }

        using var inner = Shapes.Svg("M48 44 C56 58 70 66 68 82 C67 96 58 102 48 102 C38 102 29 96 28 84 C28 70 38 64 48 44 Z");
        using (var s = Toon.Vertical(inner.Bounds, Ink.Hex(0xFFF3A0), Ink.Sun))
        {
            Toon.Fill(c, inner, s);
        }

        Toon.Gloss(c, outer, 0.5f);
    }
}
