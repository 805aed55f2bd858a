using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The front door and the house advertisements: the loading bar, the lobby's trophy, the cards' burst of rays, their
/// count badge and "Ad" tag, and the banner strip.
/// </summary>
public static class FrontDoorArt
{
    /// <summary>The loading bar's pieces (width, height): their round ends lie within this many pixels of the sides.</summary>
    public const int BarEnd = 32;

    public static void AddTo(Book book)
    {
        book.Add("Texture/UI/Loading/Track", 120, 64, Track);
        book.Add("Texture/UI/Loading/Fill", 120, 64, Fill);
        book.Add("Texture/UI/Lobby/Trophy", 120, 120, Trophy);
        book.Add("Texture/UI/Ads/Rays", 540, 960, Rays);
        book.Add("Texture/UI/Ads/Timer", 180, 180, Timer);
        book.Add("Texture/UI/Ads/Tag", 160, 72, Tag);
        book.Add("Texture/UI/Ads/Banner", 1080, 160, Banner);
    }

    /// <summary>A sunk dark groove with a light lip under it.</summary>
    private static void Track(SKCanvas c)
    {
        using var groove = Shapes.RoundRect(4, 4, 112, 52, 26);
        Toon.Plate(c, groove, 4f, 4, 3, Ink.Hex(0x3A2E8E), Ink.Hex(0x231C5C));
        Toon.InnerShade(c, groove, Ink.Fade(Ink.Hex(0x05081A), 0.7f), -6, 4);
    }

    /// <summary>A glossy lime bar that fills the groove.</summary>
    private static void Fill(SKCanvas c)
    {
        using var bar = Shapes.RoundRect(10, 10, 100, 40, 20);
        using (var s = Toon.Vertical(bar.Bounds, Ink.Hex(0xC8FF5A), Ink.Hex(0x4CD964), Ink.Hex(0x18A24A)))
        {
            Toon.Fill(c, bar, s);
        }

        using var shine = Shapes.RoundRect(22, 14, 76, 10, 5);
        Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.55f));
        Toon.Line(c, bar, 2.5f, Ink.Fade(Ink.Hex(0x0F3A2A), 0.6f));
    }

    /// <summary>A golden cup with two handles, a star on its bowl and a stepped foot.</summary>
    private static void Trophy(SKCanvas c)
    {
        using var bowl = Shapes.Svg("M24 18 H96 C96 58 84 74 60 78 C36 74 24 58 24 18 Z");
        using var stem = Shapes.RoundRect(52, 74, 16, 18, 4);
        using var foot = Shapes.RoundRect(34, 90, 52, 18, 6);
        using var leftHandle = new SKPath();
        leftHandle.AddArc(new SKRect(8, 24, 40, 56), 90, 180);
        using var rightHandle = new SKPath();
        rightHandle.AddArc(new SKRect(80, 24, 112, 56), -90, 180);
        Toon.Line(c, leftHandle, 14f, Ink.Outline);
        Toon.Line(c, rightHandle, 14f, Ink.Outline);
        Toon.Line(c, leftHandle, 7f, Ink.GoldDeep);
        Toon.Line(c, rightHandle, 7f, Ink.GoldDeep);
        Toon.Body(c, foot, Ink.Hex(0xB86A00), 5f, 0.5f);
        Toon.Body(c, stem, Ink.GoldDeep, 5f, 0.4f);
        Toon.Body(c, bowl, Ink.Gold, 5f, 0.9f);
        using var star = Shapes.Star(60, 42, 15, 7, 5, 2f);
        Toon.Fill(c, star, Ink.Hex(0xFFF6B0));
        Toon.Line(c, star, 2.5f, Ink.Fade(Ink.Hex(0x8A4A00), 0.7f));
    }

    /// <summary>A festive violet backdrop: golden rays from the upper middle, a warm glow and confetti.</summary>
    private static void Rays(SKCanvas c)
    {
        using (var s = Toon.Vertical(0, 960, [Ink.Hex(0x6A3CC8), Ink.Hex(0x8A3FC0), Ink.Hex(0x4B2A9A), Ink.Hex(0x2A1A66)], [0f, 0.35f, 0.75f, 1f]))
        using (var p = new SKPaint { Shader = s })
        {
            c.DrawRect(0, 0, 540, 960, p);
        }

        var centre = new SKPoint(270, 330);
        for (var i = 0; i < 20; i++)
        {
            var a0 = i * MathF.Tau / 20f;
            var a1 = a0 + MathF.Tau / 40f;
            using var ray = Shapes.Polygon(
                centre,
                new SKPoint(centre.X + MathF.Cos(a0) * 1300, centre.Y + MathF.Sin(a0) * 1300),
                new SKPoint(centre.X + MathF.Cos(a1) * 1300, centre.Y + MathF.Sin(a1) * 1300));
            using var s = Toon.Radial(centre.X, centre.Y, 800, [Ink.Fade(Ink.Hex(0xFFE08A), 0.22f), Ink.Fade(Ink.Hex(0xFFE08A), 0.06f), Ink.Fade(Ink.Hex(0xFFE08A), 0f)], [0f, 0.55f, 1f]);
            Toon.Fill(c, ray, s);
        }

        using (var glow = Toon.Radial(centre.X, centre.Y, 300, [Ink.Fade(Ink.Hex(0xFFD6F0), 0.4f), Ink.Fade(Ink.Hex(0xFFD6F0), 0f)]))
        using (var p = new SKPaint { IsAntialias = true, Shader = glow })
        {
            c.DrawCircle(centre, 300, p);
        }

        var rng = new Rng(77);
        SKColor[] confetti = [Ink.Sun, Ink.Pink, Ink.Mint, Ink.Sky, Ink.Orange];
        for (var i = 0; i < 40; i++)
        {
            var x = rng.Range(10, 530);
            var y = rng.Range(10, 950);
            var w = rng.Range(6f, 12f);
            using var flat = Shapes.RoundRect(x - w / 2, y - w * 0.3f, w, w * 0.6f, 2f);
            using var piece = Shapes.Transformed(flat, SKMatrix.CreateRotationDegrees(rng.Range(0, 180), x, y));
            Toon.Fill(c, piece, Ink.Fade(confetti[i % confetti.Length], rng.Range(0.5f, 0.9f)));
        }
    }

    /// <summary>A round badge for the seconds left: a gold ring round a white face (the number is the game's).</summary>
    private static void Timer(SKCanvas c)
    {
        using var ring = Shapes.Circle(90, 88, 80);
        Toon.Shadow(c, ring, 6, 6, 0.4f);
        Toon.Outline(c, ring, 6f);
        using (var s = Toon.Vertical(ring.Bounds, Ink.Hex(0xFFE27A), Ink.Gold, Ink.GoldDeep))
        {
            Toon.Fill(c, ring, s);
        }

        using var face = Shapes.Circle(90, 88, 62);
        using (var s = Toon.Vertical(face.Bounds, Ink.White, Ink.Hex(0xEDE6FF)))
        {
            Toon.Fill(c, face, s);
        }

        Toon.InnerShade(c, face, Ink.Fade(Ink.Hex(0x4A3A8A), 0.45f), -6, 4);
        Toon.Line(c, face, 3f, Ink.Fade(Ink.Outline, 0.6f));
    }

    /// <summary>A small sunny plate for the "Ad" word (the word is the game's, in the player's language).</summary>
    private static void Tag(SKCanvas c)
    {
        using var plate = Shapes.RoundRect(6, 6, 148, 56, 22);
        Toon.Plate(c, plate, 4f, 4, 3, Ink.Hex(0xFFE45A), Ink.Sun, Ink.Hex(0xF2A91C));
        using var shine = Shapes.RoundRect(22, 10, 116, 9, 4);
        Toon.Inside(c, plate, () => Toon.Fill(c, shine, Ink.Fade(Ink.White, 0.55f)));
    }

    /// <summary>The banner strip: deep violet with a gold rim along its top, a lighter well for the picture and a few twinkles.</summary>
    private static void Banner(SKCanvas c)
    {
        using (var s = Toon.Vertical(0, 160, [Ink.Hex(0x4B3AB0), Ink.Hex(0x2E2478), Ink.Hex(0x1E1850)], [0f, 0.55f, 1f]))
        using (var p = new SKPaint { Shader = s })
        {
            c.DrawRect(0, 0, 1080, 160, p);
        }

        using (var rim = new SKPaint { Color = Ink.Gold })
        {
            c.DrawRect(0, 0, 1080, 8, rim);
        }

        using (var rimShade = new SKPaint { Color = Ink.GoldDeep })
        {
            c.DrawRect(0, 8, 1080, 3, rimShade);
        }

        using var well = Shapes.RoundRect(150, 22, 132, 124, 24);
        Toon.Fill(c, well, Ink.Fade(Ink.Hex(0xB8C8FF), 0.22f));
        Toon.Line(c, well, 3f, Ink.Fade(Ink.White, 0.35f));
        var rng = new Rng(19);
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(300, 1070);
            var y = rng.Range(24, 150);
            var size = rng.Range(3f, 6f);
            using var star = Shapes.Star(x, y, size, size * 0.35f, 4, 0.5f);
            Toon.Fill(c, star, Ink.Fade(Ink.White, rng.Range(0.25f, 0.6f)));
        }
    }
}
