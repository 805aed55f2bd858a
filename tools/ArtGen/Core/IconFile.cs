using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// Writes icon containers from pictures of several sizes: a Windows .ico (uncompressed 32-bit entries below 256 pixels,
/// which every Windows reads, and a PNG entry at 256) and a macOS .icns (PNG entries, each under the type code that
/// names its size and pixel density).
/// </summary>
public static class IconFile
{
    /// <summary>The .icns type codes: the picture size each holds (a "@2x" code holds twice its point size).</summary>
    private static readonly (string Type, int Size)[] icnsTypes =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static IReadOnlyList<int> IcoSizes { get; } = [16, 24, 32, 48, 64, 128, 256];

    public static void WriteIco(string file, Func<int, SKImage> picture)
    {
        var entries = IcoSizes.Select(size => size >= 256 ? PngFile.Encode(picture(size)) : Dib(picture(size))).ToArray();
        using var output = new MemoryStream();
        var header = new byte[6 + 16 * entries.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)entries.Length);
        var offset = header.Length;
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = header.AsSpan(6 + 16 * i);
            // A size of 256 is written as 0.
            entry[0] = (byte)IcoSizes[i];
            entry[1] = (byte)IcoSizes[i];
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], entries[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += entries[i].Length;
        }

        output.Write(header);
        foreach (var entry in entries)
        {
            output.Write(entry);
        }

        File.WriteAllBytes(file, output.ToArray());
    }

    public static void WriteIcns(string file, Func<int, SKImage> picture)
    {
        using var body = new MemoryStream();
        var length = new byte[4];
        foreach (var (type, size) in icnsTypes)
        {
            var png = PngFile.Encode(picture(size));
            body.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, png.Length + 8);
            body.Write(length);
            body.Write(png);
        }

        using var output = new MemoryStream();
        output.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(length, (int)body.Length + 8);
        output.Write(length);
        body.WriteTo(output);
        File.WriteAllBytes(file, output.ToArray());
    }

    /// <summary>
    /// An .ico bitmap entry: a BITMAPINFOHEADER of twice the height (the colour rows and the mask), then the straight-alpha
    /// BGRA rows bottom up, then an all-clear 1-bit mask (alpha decides), each mask row padded to 4 bytes.
    /// </summary>
    private static byte[] Dib(SKImage image)
    {
        var w = image.Width;
        var h = image.Height;
        var info = new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        if (!image.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            throw new InvalidOperationException("Could not read picture pixels.");
        }

        var pixels = bitmap.GetPixelSpan();
        var maskRow = (w + 31) / 32 * 4;
        var dib = new byte[40 + pixels.Length + maskRow * h];
        BinaryPrimitives.WriteInt32LittleEndian(dib, 40);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(4), w);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(8), 2 * h);
        BinaryPrimitives.WriteUInt16LittleEndian(dib.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(dib.AsSpan(14), 32);
        BinaryPrimitives.WriteInt32LittleEndian(dib.AsSpan(20), pixels.Length + maskRow * h);
        for (var y = 0; y < h; y++)
        {
            pixels.Slice((h - 1 - y) * w * 4, w * 4).CopyTo(dib.AsSpan(40 + y * w * 4));
        }

        return dib;
    }
}
