using System.Buffers;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// A few large rectangles of a picture that are opaque through and through, found once when it is decoded: where a
/// quad of the picture lies upright on the canvas at full alpha, whatever was drawn under those rectangles before it
/// is hidden, so the renderer can leave it out (see <see cref="QuadOcclusion"/>).
/// </summary>
internal static class OpaqueCover
{
    /// <summary>At most this many rectangles a picture: the first few are the large ones that matter.</summary>
    public const int MaxRects = 24;

    /// <summary>Pictures smaller than this (pixels) are not looked at: they hide too little to be worth a cut.</summary>
    public const int MinPictureArea = 96 * 96;

    /// <summary>A rectangle smaller than this (pixels) is not kept.</summary>
    private const int MinRectArea = 48 * 48;

    /// <summary>
    /// The rectangles (texture coordinates of the picture, v down, as min x, min y, max x, max y), largest first, each
    /// inset by a pixel so filtering at its edge never reaches a see-through neighbour. Empty when none is large enough.
    /// </summary>
    public static Vector4[] Find(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width * height < MinPictureArea)
        {
            return [];
        }

        // Pooled: pictures decode a few at a time on workers, and the masks of large ones would sit on the large object heap.
        var opaque = ArrayPool<bool>.Shared.Rent(width * height);
        var heights = ArrayPool<int>.Shared.Rent(width);
        var stack = ArrayPool<int>.Shared.Rent(width + 1);
        try
        {
            for (var i = 0; i < width * height; i++)
            {
                opaque[i] = rgba[i * 4 + 3] == 255;
            }

            var found = new List<Vector4>(MaxRects);
            while (found.Count < MaxRects)
            {
                var (x0, y0, x1, y1) = Largest(opaque, width, height, heights, stack);
                // Inset by a pixel on each side: linear filtering blends the edge pixel with its outside neighbour.
                if ((x1 - x0 - 2) * (y1 - y0 - 2) < MinRectArea)
                {
                    break;
                }

                found.Add(new Vector4((x0 + 1f) / width, (y0 + 1f) / height, (x1 - 1f) / width, (y1 - 1f) / height));
                for (var y = y0; y < y1; y++)
                {
                    Array.Fill(opaque, false, y * width + x0, x1 - x0);
                }
            }

            return [.. found];
        }
        finally
        {
            ArrayPool<bool>.Shared.Return(opaque);
            ArrayPool<int>.Shared.Return(heights);
            ArrayPool<int>.Shared.Return(stack);
        }
    }

    /// <summary>The largest all-opaque rectangle (pixels, end exclusive), by the histogram of opaque runs above each row.</summary>
    private static (int X0, int Y0, int X1, int Y1) Largest(bool[] opaque, int width, int height, int[] heights, int[] stack)
    {
        Array.Clear(heights, 0, width);
        var best = (0, 0, 0, 0);
        var bestArea = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                heights[x] = opaque[y * width + x] ? heights[x] + 1 : 0;
            }

            // The widest span each column's height reaches: columns on the stack rise left to right.
            var top = 0;
            for (var x = 0; x <= width; x++)
            {
                var h = x < width ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    var column = stack[--top];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    var area = heights[column] * (x - left);
                    if (area > bestArea)
                    {
                        bestArea = area;
                        best = (left, y + 1 - heights[column], x, y + 1);
                    }
                }

                if (x < width)
                {
                    stack[top++] = x;
                }
            }
        }

        return best;
    }
}
