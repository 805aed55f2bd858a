/*
 * Registers eight pictures with the Book, each as a path, a pixel size and a drawing callback. The
 * two tiles go through Tile, which leaves the framing to SelectionArt.Card and adds a glow behind
 * it when picked; the six icons go through Icon, which builds a plain and a Picked entry from one
 * drawing method. Disc paints the dome, calls that method midway and lays the gloss last.
 * Coordinates are absolute pixels, so a size given to the Book and the numbers in its drawing
 * method have to change together.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The pre-game item shop: its tile unpicked and picked (320 × 300), and the icons of the block size-up, the super
/// jump and the shields (150 × 150), each plain and with the green tick of a pick.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// Half the 150 px icon side, so equal offsets to either side of C mirror about the icon's
    /// middle.
    /// </summary>
    private const float C = 75f;

    public static void AddTo(Book book)
    {
        book.Add("Texture/UI/Shop/Tile", 320, 300, c => Tile(c, (Ink.Hex(0xB4C2F8), Ink.Hex(0x6272C0)), (Ink.Hex(0xFFFBF2), Ink.Hex(0xEFE4FF)), false));
        book.Add("Texture/UI/Shop/TileSelected", 320, 300, c => Tile(c, (Ink.Hex(0x9CF0A8), Ink.Hex(0x28B45A)), (Ink.Hex(0xF2FFF0), Ink.Hex(0xCDF7D2)), true));
        Icon(book, "SizeUp", Ink.Hex(0xFF9F1C), SizeUp);
        Icon(book, "SuperJump", Ink.Hex(0x4AA8FF), SuperJump);
        Icon(book, "Shield", Ink.Hex(0x2EC4B6), Shield);
    }

    private static void Icon(Book book, string name, SKColor disc, Action<SKCanvas> draw)
    {
        book.Add($"Texture/UI/Shop/{name}", 150, 150, c => Disc(c, disc, draw));
        // The name gains the suffix Picked, and the tick is painted after the whole disc so that
        // it covers the dome's lower right edge: centre 118 with radius 24 reaches 142 of 150 px.
        book.Add($"Texture/UI/Shop/{name}Picked", 150, 150, c =>
        {
            Disc(c, disc, draw);
            Tick(c, 118, 118);
        });
    }

    private static void Tile(SKCanvas c, (SKColor Top, SKColor Bottom) rim, (SKColor Top, SKColor Bottom) well, bool picked)
    {
        if (picked)
        {
            // The frame repeats the card's plate (8 to 312 across, 8 to 290 down, radius 40) and
            // is drawn first, so the card covers the glow's middle and leaves a halo. Move both
            // together.
            using var frame = Shapes.RoundRect(8, 8, 304, 282, 40);
            Toon.Glow(c, frame, Ink.Fade(Ink.Hex(0x7CFF9A), 0.8f), 8);
        }

        SelectionArt.Card(c, new SKRect(8, 8, 312, 290), 40, 14, 30, rim, well, Ink.Dark(rim.Bottom, 0.1f), Ink.Dark(rim.Bottom, 0.25f));
    }

    /// <summary>A domed disc in the item's colour behind its white-rimmed picture.</summary>
    private static void Disc(SKCanvas c, SKColor color, Action<SKCanvas> draw)
    {
        using var disc = Shapes.Circle(C, C - 2, 62);
        Toon.Shadow(c, disc, 5, 4, 0.3f);
        Toon.Outline(c, disc, 4.5f);
        using (var s = Toon.Radial(C - 16, C - 24, 90, [Ink.Light(color, 0.45f), color, Ink.Dark(color, 0.2f)], [0f, 0.55f, 1f]))
        {
            Toon.Fill(c, disc, s);
        }

        Toon.InnerShade(c, disc, Ink.Fade(Ink.Dark(color, 0.4f), 0.5f), 7, 5);
        draw(c);
        // Comes after the picture so the shine falls across it as well, and is clipped to the
        // disc.
        Toon.Inside(c, disc, () =>
        {
            using var cap = Shapes.Ellipse(C - 6, C - 40, 38, 14);
            using var s = Toon.Vertical(cap.Bounds, Ink.Fade(Ink.White, 0.6f), Ink.Fade(Ink.White, 0.02f));
            Toon.Fill(c, cap, s);
        });
    }

    /// <summary>A wider block with arrows pushing its ends outward and a plus above it.</summary>
    private static void SizeUp(SKCanvas c)
    {
        using var block = Shapes.RoundRect(C - 44, C + 6, 88, 30, 10);
        Toon.Body(c, block, Ink.Hex(0x4AA8FF), 4f, 0.8f);
        // The side factor mirrors one arrow: -1 puts the tip at x 21 and its base at 37, +1 gives
        // 129 and 113. Both bases overlap the block, which spans 31 to 119.
        foreach (var side in new[] { -1f, 1f })
        {
            var tip = C + side * 54;
            using var arrow = Shapes.RoundedPolygon(
                [new SKPoint(tip, C + 21), new SKPoint(tip - side * 16, C + 4), new SKPoint(tip - side * 16, C + 38)], 3);
            Toon.Body(c, arrow, Ink.Hex(0xFFE04A), 3.5f, 0.6f);
        }

        using var plus = Shapes.Svg($"M {C - 8} {C - 42} h 16 v 14 h 14 v 16 h -14 v 14 h -16 v -14 h -14 v -16 h 14 Z");
        Toon.Body(c, plus, Ink.White, 4f, 0.2f);
    }

    /// <summary>A coiled spring shooting a star upward, with speed streaks beside it.</summary>
    private static void SuperJump(SKCanvas c)
    {
        // Rings stack upward at y 119, 108 and 97, each over the last; the 9 px dark stroke shows
        // 2.25 px either side of the 4.5 px light one.
        for (var i = 0; i < 3; i++)
        {
            using var ring = Shapes.Ellipse(C, C + 44 - i * 11, 24, 7);
            Toon.Line(c, ring, 9f, Ink.Outline);
            Toon.Line(c, ring, 4.5f, Ink.Hex(0xD8E0F0));
        }

        using var star = Shapes.Star(C, C - 22, 30, 13, 5, 3f);
        Toon.Glow(c, star, Ink.Fade(Ink.Hex(0xFFF6A0), 0.9f), 6);
        Toon.Body(c, star, Ink.Hex(0xFFD23F), 4f, 0.8f);
        Toon.Line(c, C - 42, C - 4, C - 52, C + 16, 5f, Ink.Fade(Ink.White, 0.8f));
        Toon.Line(c, C + 42, C - 4, C + 52, C + 16, 5f, Ink.Fade(Ink.White, 0.8f));
    }

    /// <summary>A crest shield with a star, the monster's answer.</summary>
    private static void Shield(SKCanvas c)
    {
        // The left half repeats the right with the signs of the x offsets swapped, so a control
        // point must be moved in both. The offsets give whole numbers, which keeps decimal
        // separators out of the path text.
        using var crest = Shapes.Svg($"M {C} {C - 46} C {C + 18} {C - 34} {C + 32} {C - 32} {C + 42} {C - 32} C {C + 42} {C + 4} {C + 30} {C + 34} {C} {C + 48} C {C - 30} {C + 34} {C - 42} {C + 4} {C - 42} {C - 32} C {C - 32} {C - 32} {C - 18} {C - 34} {C} {C - 46} Z");
        Toon.Body(c, crest, Ink.Hex(0xE8FCFF), 4.5f, 0.8f);
        using var inner = Shapes.Svg($"M {C} {C - 34} C {C + 12} {C - 26} {C + 22} {C - 24} {C + 30} {C - 24} C {C + 30} {C + 2} {C + 22} {C + 24} {C} {C + 35} C {C - 22} {C + 24} {C - 30} {C + 2} {C - 30} {C - 24} C {C - 22} {C - 24} {C - 12} {C - 26} {C} {C - 34} Z");
        using (var s = Toon.Vertical(inner.Bounds, Ink.Hex(0x6FD8FF), Ink.Hex(0x2E8CE8)))
        {
            Toon.Fill(c, inner, s);
        }

        using var star = Shapes.Star(C, C - 1, 17, 7.5f, 5, 2f);
        Toon.Fill(c, star, Ink.White);
    }

    /// <summary>The green tick badge of a picked item.</summary>
    private static void Tick(SKCanvas c, float cx, float cy)
    {
        using var disc = Shapes.Circle(cx, cy, 24);
        Toon.Shadow(c, disc, 3, 3, 0.3f);
        Toon.Body(c, disc, Ink.Hex(0x3CCF6A), 4f, 0.7f);
        using var tick = Shapes.Svg($"M {cx - 11} {cy + 1} L {cx - 3} {cy + 9} L {cx + 12} {cy - 8}");
        Toon.Line(c, tick, 10f, Ink.Outline);
        Toon.Line(c, tick, 5.5f, Ink.White);
    }
}
