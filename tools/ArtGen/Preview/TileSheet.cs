/*
 * Places copies of each repeating picture edge to edge, so that a visible join shows up as a break
 * in the pattern, and writes tiles.png. Theme layers fill the upper left at half scale, the ruler
 * runs down the right-hand strip and the warning band lies along the bottom.
 */
using ArtGen.Art;
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Preview;

/// <summary>Shows every tiling picture across its seam: the wrapping layers, the ruler and the danger band.</summary>
public static class TileSheet
{
    public static void Write(Book book, string folder)
    {
        var themes = BackgroundArt.Themes;
        var image = Pic.Draw(540 * themes.Count + 140, 960 + 200, c =>
        {
            c.Clear(Ink.Hex(0x6B7A8F));
            for (var i = 0; i < themes.Count; i++)
            {
                var root = $"Texture/Background/{themes[i].Name}";
                var tile = book[$"{root}/{themes[i].TileLayer}"];
                c.Save();
                c.Translate(540 * i, 0);
                // Set before the scale, so the clip is in sheet pixels; it cuts off the halves of
                // the two tile copies that reach beyond the screen.
                c.ClipRect(new SKRect(0, 0, 540, 960));
                c.Scale(0.5f);
                c.DrawImage(book[$"{root}/Sky"], 0, 0);
                // The copies sit 1920 units apart, which puts the join at 960, halfway down the
                // screen. The short red marks at both sides show its height without covering the
                // join itself.
                c.DrawImage(tile, 0, -960);
                c.DrawImage(tile, 0, 960);
                using var seam = new SKPaint { Color = Ink.Fade(Ink.Red, 0.8f), StrokeWidth = 2 };
                c.DrawLine(0, 960, 30, 960, seam);
                c.DrawLine(Theme.Width - 30, 960, Theme.Width, 960, seam);
                c.Restore();
            }

            var ruler = book["Texture/UI/Ruler/Segment"];
            for (var k = 0; k < 3; k++)
            {
                // Each copy is 300 high and starts where the last one ended: 10 to 310, 310 to
                // 610, 610 to 910.
                c.DrawImage(ruler, new SKRect(540 * themes.Count + 40, k * 300 + 10, 540 * themes.Count + 68, k * 300 + 310));
            }

            var band = book["Texture/UI/Warning/Band"];
            c.Save();
            c.Translate(0, 990);
            c.Scale(0.5f);
            // The first band ends at 1080, where the second begins, so after halving the join
            // appears at x 540.
            c.DrawImage(band, -WarningBand.Width + 1080, 0);
            c.DrawImage(band, 1080, 0);
            c.Restore();
        });
        PngFile.Write(image, Path.Combine(folder, "tiles.png"));
    }
}
