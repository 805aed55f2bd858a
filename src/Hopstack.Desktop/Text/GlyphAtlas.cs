using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Glyph pictures by face, glyph id and pixel size, rasterised by FontStashSharp's rasteriser the first time they are
/// drawn and packed in rows on textures of <see cref="PageSize"/> pixels (premultiplied white, tinted by the vertex
/// colour). A full page stays as it is and a new one is started, so a glyph once placed never moves.
/// </summary>
internal sealed class GlyphAtlas(GraphicsDevice device) : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Empty pixels around each glyph, so linear sampling never reads a neighbour.</summary>
    private const int Padding = 1;

    private readonly Dictionary<(FontFace Face, int Id, int PixelSize), GlyphSprite> sprites = [];
    private readonly List<Texture2D> pages = [];
    private byte[] coverage = new byte[64 * 64];
    private XnaColor[] pixels = new XnaColor[64 * 64];
    private int rowX;
    private int rowY;
    private int rowHeight;

    /// <summary>How many glyphs have been rasterised (for tests and figures).</summary>
    public int Rasterised { get; private set; }

    public int Pages => pages.Count;

    public GlyphSprite Get(FontFace face, int id, int pixelSize)
    {
        if (!sprites.TryGetValue((face, id, pixelSize), out var sprite))
        {
            sprite = Rasterise(face, id, pixelSize);
            sprites.Add((face, id, pixelSize), sprite);
        }

        return sprite;
    }

    public void Dispose()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
    }

    private GlyphSprite Rasterise(FontFace face, int id, int pixelSize)
    {
        var size = pixelSize * face.RasterScale;
        face.Glyphs.GetGlyphMetrics(id, size, out _, out var x0, out var y0, out var x1, out var y1);
        int width = x1 - x0, height = y1 - y0;
        var offset = new Vector2(x0, y0);
        if (width <= 0 || height <= 0)
        {
            return new GlyphSprite(null, default, default, offset, default);
        }

        // A glyph too large for a page is drawn from a page's worth of it: no text of the game comes near that.
        width = Math.Min(width, PageSize - 2 * Padding);
        height = Math.Min(height, PageSize - 2 * Padding);
        // The padding goes up with the glyph, so the page's own contents never matter.
        int paddedWidth = width + 2 * Padding, paddedHeight = height + 2 * Padding;
        var (page, x, y) = Place(paddedWidth, paddedHeight);
        var area = paddedWidth * paddedHeight;
        if (coverage.Length < area)
        {
            coverage = new byte[area];
            pixels = new XnaColor[area];
        }

        Array.Clear(coverage, 0, area);
        face.Glyphs.RasterizeGlyphBitmap(id, size, coverage, Padding * paddedWidth + Padding, width, height, paddedWidth);
        for (var p = 0; p < area; p++)
        {
            var a = coverage[p];
            pixels[p] = new XnaColor(a, a, a, a);
        }

        page.SetData(0, new XnaRectangle(x, y, paddedWidth, paddedHeight), pixels, 0, area);
        Rasterised++;
        return new GlyphSprite(
            page,
            new Vector2(x + Padding, y + Padding) / PageSize,
            new Vector2(x + Padding + width, y + Padding + height) / PageSize,
            offset,
            new Vector2(width, height));
    }

    /// <summary>A free place of <paramref name="width"/> × <paramref name="height"/> pixels: on the current row, a new row, or a new page.</summary>
    private (Texture2D Page, int X, int Y) Place(int width, int height)
    {
        if (pages.Count > 0 && rowX + width > PageSize)
        {
            rowY += rowHeight;
            rowX = 0;
            rowHeight = 0;
        }

        if (pages.Count == 0 || rowY + height > PageSize)
        {
            pages.Add(new Texture2D(device, PageSize, PageSize, false, SurfaceFormat.Color));
            rowX = 0;
            rowY = 0;
            rowHeight = 0;
        }

        var place = (pages[^1], rowX, rowY);
        rowX += width;
        rowHeight = Math.Max(rowHeight, height);
        return place;
    }
}
