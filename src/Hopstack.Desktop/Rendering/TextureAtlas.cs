using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// The textures shared by the game's pictures and the text's glyphs, so a frame draws from one or two of them and
/// the quads between texture changes go to the GPU together. Pictures take their places as they are loaded (their
/// size is known from the file's header), glyphs as they are first drawn; a place never moves. Places are handed out
/// on any thread; uploads happen on the main thread.
/// </summary>
internal sealed class TextureAtlas : IDisposable
{
    /// <summary>
    /// A page's width in pixels; its height is twice that, so every picture and glyph of a screen fits on one page
    /// (a second page of this width would cost as much, and its texture changes would split the frame's runs).
    /// </summary>
    public const int PageWidth = 2048;

    /// <summary>A page's height in pixels (4096 is the most every desktop GPU takes).</summary>
    public const int PageHeight = 2 * PageWidth;

    /// <summary>Empty or repeated-edge pixels around each place, so linear sampling never reads a neighbour.</summary>
    public const int Padding = 1;

    private readonly List<AtlasPage> pages = [];
    private readonly Lock gate = new();

    /// <summary>
    /// A place for <paramref name="width"/> × <paramref name="height"/> pixels with <see cref="Padding"/> around
    /// them (the rectangle includes it): on the first page with room, else on a new page. Null when no page could
    /// hold it.
    /// </summary>
    public (AtlasPage Page, XnaRectangle Place)? TryPlace(int width, int height)
    {
        int paddedWidth = width + 2 * Padding, paddedHeight = height + 2 * Padding;
        if (width <= 0 || height <= 0 || paddedWidth > PageWidth || paddedHeight > PageHeight)
        {
            return null;
        }

        lock (gate)
        {
            foreach (var page in pages)
            {
                if (page.TryPlace(paddedWidth, paddedHeight) is { } place)
                {
                    return (page, place);
                }
            }

            var fresh = new AtlasPage(PageWidth, PageHeight);
            pages.Add(fresh);
            return (fresh, fresh.TryPlace(paddedWidth, paddedHeight)!.Value);
        }
    }

    /// <summary>Lets the textures the pages have outgrown go (see <see cref="AtlasPage.ReleaseOutgrown"/>); on the main thread, between frames.</summary>
    public void ReleaseOutgrown()
    {
        lock (gate)
        {
            foreach (var page in pages)
            {
                page.ReleaseOutgrown();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var page in pages)
            {
                page.Dispose();
            }
        }
    }
}
