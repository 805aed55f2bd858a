/*
 * Lays the book's pictures out in order, thirty to a page, and writes pages named pictures_01.png
 * and onward. Write places each picture over a checkerboard from Checker, so transparent areas can
 * be told from painted ones, and puts its path and pixel size underneath. TouchingEdges is a
 * separate check on the same book that reads border pixels and returns text lines for the caller
 * to print.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Preview;

/// <summary>Every picture laid out on checkered pages with its path, to judge the whole set at a glance.</summary>
public static class ContactSheet
{
    private const int Cell = 300;
    private const int Columns = 6;
    private const int RowsPerPage = 5;

    public static void Write(Book book, string folder)
    {
        var pictures = book.Pictures;
        var perPage = Columns * RowsPerPage;
        // Runs while the page's first index still exists: 31 pictures give two pages, the second
        // with one picture, and an empty book gives no file.
        for (var page = 0; page * perPage < pictures.Count; page++)
        {
            var image = Pic.Draw(Cell * Columns, (Cell + 30) * RowsPerPage, c =>
            {
                c.Clear(Ink.Hex(0x6B7A8F));
                for (var i = 0; i < perPage && page * perPage + i < pictures.Count; i++)
                {
                    var (path, pic) = pictures[page * perPage + i];
                    // Fills rows from the left: i = 7 lands in column 1 of row 1, at x 300 and y
                    // 330. The extra 30 in the row height holds the label.
                    var x = i % Columns * Cell;
                    var y = i / Columns * (Cell + 30);
                    Checker(c, new SKRect(x + 4, y + 4, x + Cell - 4, y + Cell - 4));
                    // The smaller ratio keeps the proportions and fits both sides into 288 pixels:
                    // a 600x300 picture gets 0.48 and becomes 288x144. Small pictures are enlarged
                    // by the same rule.
                    var s = Math.Min((Cell - 12f) / pic.Width, (Cell - 12f) / pic.Height);
                    var w = pic.Width * s;
                    var h = pic.Height * s;
                    var dest = new SKRect(x + (Cell - w) / 2, y + (Cell - h) / 2, x + (Cell + w) / 2, y + (Cell + h) / 2);
                    c.DrawImage(pic, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    var label = $"{path} {pic.Width}x{pic.Height}";
                    using var text = Lettering.Text(label, Lettering.Fit(label, 15, Cell - 8), x + Cell / 2f, y + Cell + 14);
                    Toon.Fill(c, text, Ink.White);
                }
            });
            PngFile.Write(image, Path.Combine(folder, $"pictures_{page + 1:00}.png"));
        }
    }

    /// <summary>Pictures with visible pixels on their border, which usually means a shape was cut off.</summary>
    public static IEnumerable<string> TouchingEdges(Book book)
    {
        // Being an iterator, this does its work as the caller enumerates it, one picture at a
        // time. Alpha above 60 counts as visible, so faint shadows and glows on the border pass. A
        // corner pixel is read by both loops and adds two to the number reported.
        foreach (var (path, image) in book.Pictures)
        {
            using var bitmap = SKBitmap.FromImage(image);
            var hits = 0;
            for (var x = 0; x < bitmap.Width; x++)
            {
                hits += bitmap.GetPixel(x, 0).Alpha > 60 ? 1 : 0;
                hits += bitmap.GetPixel(x, bitmap.Height - 1).Alpha > 60 ? 1 : 0;
            }

            for (var y = 0; y < bitmap.Height; y++)
            {
                hits += bitmap.GetPixel(0, y).Alpha > 60 ? 1 : 0;
                hits += bitmap.GetPixel(bitmap.Width - 1, y).Alpha > 60 ? 1 : 0;
            }

            if (hits > 0)
            {
                yield return $"{path}: {hits} edge pixels";
            }
        }
    }

    private static void Checker(SKCanvas c, SKRect r)
    {
        using var a = new SKPaint { Color = Ink.Hex(0xC9D3DE) };
        using var b = new SKPaint { Color = Ink.Hex(0xE4EAF0) };
        c.DrawRect(r, a);
        for (var y = r.Top; y < r.Bottom; y += 16)
        {
            for (var x = r.Left; x < r.Right; x += 16)
            {
                // Column plus row decides the colour: even sums get the lighter square, odd ones
                // keep the base fill. Min trims the last squares at the right and bottom so that
                // they stay inside the rectangle.
                if ((int)((x - r.Left) / 16 + (y - r.Top) / 16) % 2 == 0)
                {
                    c.DrawRect(x, y, Math.Min(16, r.Right - x), Math.Min(16, r.Bottom - y), b);
                }
            }
        }
    }
}
