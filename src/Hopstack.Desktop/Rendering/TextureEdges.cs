using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// A picture's edge pixels repeated beside it in its texture, so filtering at its edges reads what clamping at the
/// picture's own edge would, and not its neighbour on an atlas page or the texture's unused rest.
/// </summary>
internal static class TextureEdges
{
    /// <summary>
    /// Writes row <paramref name="sourceRow"/> of a picture (RGBA bytes, <paramref name="width"/> pixels a row) into
    /// <paramref name="texture"/> from (<paramref name="x"/>, <paramref name="y"/>), its first pixel repeated
    /// <paramref name="before"/> times ahead of it and its last <paramref name="after"/> times behind (0 or 1 each).
    /// </summary>
    public static void RepeatRow(Texture2D texture, byte[] rgba, int width, int sourceRow, int x, int y, int before, int after)
    {
        var pixels = MemoryMarshal.Cast<byte, XnaColor>(rgba);
        var row = new XnaColor[before + width + after];
        pixels.Slice(sourceRow * width, width).CopyTo(row.AsSpan(before));
        if (before > 0)
        {
            row[0] = row[1];
        }

        if (after > 0)
        {
            row[^1] = row[^2];
        }

        texture.SetData(0, new XnaRectangle(x, y, row.Length, 1), row, 0, row.Length);
    }

    /// <summary>
    /// Writes column <paramref name="sourceColumn"/> of a picture (<paramref name="width"/> × <paramref name="height"/>
    /// RGBA bytes) into <paramref name="texture"/>'s column <paramref name="x"/>, from row <paramref name="y"/> down.
    /// </summary>
    public static void RepeatColumn(Texture2D texture, byte[] rgba, int width, int height, int sourceColumn, int x, int y)
    {
        var pixels = MemoryMarshal.Cast<byte, XnaColor>(rgba);
        var column = new XnaColor[height];
        for (var row = 0; row < height; row++)
        {
            column[row] = pixels[row * width + sourceColumn];
        }

        texture.SetData(0, new XnaRectangle(x, y, 1, height), column, 0, height);
    }
}
