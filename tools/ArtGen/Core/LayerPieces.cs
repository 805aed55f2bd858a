using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>
/// A layer cut down to what it draws: its visible parts found as boxes around drawn pixels (empty borders trimmed,
/// sparse stretches split until each box is mostly drawn or small), packed into one sheet, with a table of where each
/// piece sits in the layer. The game draws each piece at its place, so the layer looks the same while the rasteriser
/// fills only the boxes instead of the whole layer.
/// </summary>
public static class LayerPieces
{
    /// <summary>A box at least this full of drawn pixels is kept whole.</summary>
    private const double DenseEnough = 0.9;

    /// <summary>A box no larger than this many pixels is kept whole: splitting it saves less fill than a quad costs.</summary>
    private const int SmallEnough = 24 * 24;

    /// <summary>
    /// Pixels around each piece on the sheet holding what lies next to it in the layer, so filtering at the piece's
    /// edge sees what it saw in the whole layer, also where a cut runs through drawn pixels.
    /// </summary>
    private const int Gutter = 1;

    /// <summary>The sheet's width; pieces are laid out in rows, tallest first.</summary>
    private const int SheetWidth = 512;

    /// <summary>The pieces of <paramref name="layer"/>: the sheet picture and its table (JSON, pixels y down).</summary>
    public static (SKImage Sheet, string Table) Cut(SKImage layer)
    {
        var drawn = Drawn(layer);
        var boxes = new List<SKRectI>();
        var whole = new SKRectI(0, 0, layer.Width, layer.Height);
        Split(drawn, whole, boxes);
        return Pack(layer, boxes);
    }

    /// <summary>A summed-area table of drawn pixels (alpha above 0): entry (x, y) counts those above and left of it.</summary>
    private static int[,] Drawn(SKImage layer)
    {
        var info = new SKImageInfo(layer.Width, layer.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        layer.ReadPixels(info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var sums = new int[layer.Width + 1, layer.Height + 1];
        for (var y = 0; y < layer.Height; y++)
        {
            for (var x = 0; x < layer.Width; x++)
            {
                var drawn = bitmap.GetPixel(x, y).Alpha > 0 ? 1 : 0;
                sums[x + 1, y + 1] = drawn + sums[x, y + 1] + sums[x + 1, y] - sums[x, y];
            }
        }

        return sums;
    }

    private static int Count(int[,] sums, SKRectI box) =>
        sums[box.Right, box.Bottom] - sums[box.Left, box.Bottom] - sums[box.Right, box.Top] + sums[box.Left, box.Top];

    /// <summary>
    /// Trims <paramref name="box"/> to its drawn pixels, then keeps it or splits it: at an empty line if it has one,
    /// else at its emptiest line.
    /// </summary>
    private static void Split(int[,] sums, SKRectI box, List<SKRectI> boxes)
    {
        box = Trimmed(sums, box);
        if (box.IsEmpty)
        {
            return;
        }

        var area = box.Width * box.Height;
        if (Count(sums, box) >= DenseEnough * area || area <= SmallEnough)
        {
            boxes.Add(box);
            return;
        }

        var vertical = box.Width >= box.Height;
        var at = EmptyLine(sums, box, vertical);
        if (at < 0 && EmptyLine(sums, box, !vertical) is >= 0 and var across)
        {
            (vertical, at) = (!vertical, across);
        }

        // Drawn pixels all along: the emptiest line across the longer side, in its middle half so both parts shrink.
        if (at < 0)
        {
            at = EmptiestLine(sums, box, vertical);
        }

        var line = (vertical ? box.Left : box.Top) + at;
        if (vertical)
        {
            Split(sums, new SKRectI(box.Left, box.Top, line, box.Bottom), boxes);
            Split(sums, new SKRectI(line, box.Top, box.Right, box.Bottom), boxes);
        }
        else
        {
            Split(sums, new SKRectI(box.Left, box.Top, box.Right, line), boxes);
            Split(sums, new SKRectI(box.Left, line, box.Right, box.Bottom), boxes);
        }
    }

    private static int EmptiestLine(int[,] sums, SKRectI box, bool vertical)
    {
        var length = vertical ? box.Width : box.Height;
        int best = length / 2, bestCount = int.MaxValue;
        for (var at = length / 4; at <= length * 3 / 4; at++)
        {
            var count = Count(sums, Line(box, vertical, at));
            if (count < bestCount)
            {
                best = at;
                bestCount = count;
            }
        }

        return best;
    }

    private static SKRectI Line(SKRectI box, bool vertical, int at) => vertical
        ? new SKRectI(box.Left + at, box.Top, box.Left + at + 1, box.Bottom)
        : new SKRectI(box.Left, box.Top + at, box.Right, box.Top + at + 1);

    /// <summary>The empty line (column when <paramref name="vertical"/>, else row) inside the box nearest its middle, as an offset from its start; −1 when there is none.</summary>
    private static int EmptyLine(int[,] sums, SKRectI box, bool vertical)
    {
        var length = vertical ? box.Width : box.Height;
        for (var distance = 0; distance < length / 2; distance++)
        {
            foreach (var at in new[] { length / 2 - distance, length / 2 + distance })
            {
                if (at > 0 && at < length && Count(sums, Line(box, vertical, at)) == 0)
                {
                    return at;
                }
            }
        }

        return -1;
    }

    /// <summary>The smallest box inside <paramref name="box"/> holding all its drawn pixels (empty when there are none).</summary>
    private static SKRectI Trimmed(int[,] sums, SKRectI box)
    {
        if (box.IsEmpty || Count(sums, box) == 0)
        {
            return SKRectI.Empty;
        }

        int left = box.Left, top = box.Top, right = box.Right, bottom = box.Bottom;
        while (Count(sums, new SKRectI(left, top, left + 1, bottom)) == 0)
        {
            left++;
        }

        while (Count(sums, new SKRectI(right - 1, top, right, bottom)) == 0)
        {
            right--;
        }

        while (Count(sums, new SKRectI(left, top, right, top + 1)) == 0)
        {
            top++;
        }

        while (Count(sums, new SKRectI(left, bottom - 1, right, bottom)) == 0)
        {
            bottom--;
        }

        return new SKRectI(left, top, right, bottom);
    }

    /// <summary>Copies the pieces, each with its <see cref="Gutter"/>, into rows of a sheet and writes the table of their places.</summary>
    private static (SKImage Sheet, string Table) Pack(SKImage layer, List<SKRectI> pieces)
    {
        var order = pieces.Select((piece, index) => (piece, index)).OrderByDescending(p => p.piece.Height).ThenBy(p => p.index).ToList();
        var sheetWidth = Math.Max(SheetWidth, pieces.Count == 0 ? 1 : pieces.Max(p => p.Width) + 2 * Gutter);
        var places = new SKPointI[pieces.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var (piece, index) in order)
        {
            if (x + piece.Width + 2 * Gutter > sheetWidth)
            {
                x = 0;
                y += rowHeight;
                rowHeight = 0;
            }

            places[index] = new SKPointI(x + Gutter, y + Gutter);
            x += piece.Width + 2 * Gutter;
            rowHeight = Math.Max(rowHeight, piece.Height + 2 * Gutter);
        }

        var bounds = new SKRectI(0, 0, layer.Width, layer.Height);
        var sheet = Pic.Draw(sheetWidth, Math.Max(1, y + rowHeight), c =>
        {
            for (var i = 0; i < pieces.Count; i++)
            {
                var source = SKRectI.Intersect(SKRectI.Inflate(pieces[i], Gutter, Gutter), bounds);
                var at = new SKPointI(places[i].X + source.Left - pieces[i].Left, places[i].Y + source.Top - pieces[i].Top);
                c.DrawImage(layer, source, SKRect.Create(at.X, at.Y, source.Width, source.Height));
            }
        });

        var table = new StringBuilder();
        table.Append(CultureInfo.InvariantCulture, $"{{\n  \"width\": {layer.Width},\n  \"height\": {layer.Height},\n  \"pieces\": [\n");
        for (var i = 0; i < pieces.Count; i++)
        {
            var (piece, place) = (pieces[i], places[i]);
            table.Append(CultureInfo.InvariantCulture, $"    {{ \"x\": {place.X}, \"y\": {place.Y}, \"width\": {piece.Width}, \"height\": {piece.Height}, \"left\": {piece.Left}, \"top\": {piece.Top} }}");
            table.Append(i + 1 < pieces.Count ? ",\n" : "\n");
        }

        table.Append("  ]\n}\n");
        return (sheet, table.ToString());
    }
}
