/*
 * Turns a picture into PNG bytes: Encode copies the pixels out as straight-alpha RGBA, has
 * BleedEdges tint the invisible border pixels, and compresses the result. Write saves those bytes
 * to disk, while IconFile takes them from Encode directly to embed in its containers.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Writes pictures as RGBA PNG with straight alpha.</summary>
public static class PngFile
{
    public static byte[] Encode(SKImage image)
    {
        // Straight alpha is what lets a pixel with alpha 0 keep a colour; premultiplied storage
        // would reduce it to black and undo BleedEdges.
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (!image.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            throw new InvalidOperationException("Could not read picture pixels.");
        }

        BleedEdges(bitmap);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }

    public static void Write(SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Encode(image));
    }

    /// <summary>
    /// Gives fully transparent pixels next to drawn ones the colour of their neighbours, so a renderer that
    /// filters straight-alpha pixels does not pull a dark fringe into soft edges.
    /// </summary>
    private static void BleedEdges(SKBitmap bitmap)
    {
        var w = bitmap.Width;
        var h = bitmap.Height;
        var pixels = bitmap.Pixels;
        for (var pass = 0; pass < 2; pass++)
        {
            // Each pass reads a frozen copy, so colour spreads at most one pixel per pass, two in
            // all, rather than running along the scan direction.
            var source = (SKColor[])pixels.Clone();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    // Drawn pixels are left alone, and the second pass also skips transparent ones
                    // that already have a colour.
                    if (source[i].Alpha != 0 || (pass > 0 && (source[i].Red | source[i].Green | source[i].Blue) != 0))
                    {
                        continue;
                    }

                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if ((dx == 0 && dy == 0) || nx < 0 || ny < 0 || nx >= w || ny >= h)
                            {
                                continue;
                            }

                            var c = source[ny * w + nx];
                            // Transparent black means no colour yet; drawn black has alpha above 0
                            // and does count.
                            if (c.Alpha == 0 && (c.Red | c.Green | c.Blue) == 0)
                            {
                                continue;
                            }

                            r += c.Red;
                            g += c.Green;
                            b += c.Blue;
                            n++;
                        }
                    }

                    if (n > 0)
                    {
                        // The plain average with alpha still 0: neighbours with red 200 and 101
                        // give 301 / 2 = 150, and the pixel stays invisible.
                        pixels[i] = new SKColor((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
                    }
                }
            }
        }

        bitmap.Pixels = pixels;
    }
}
