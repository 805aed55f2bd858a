using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// One texture of the <see cref="TextureAtlas"/>: places on it are handed out by a skyline packer (each free column
/// run remembers how high it is filled, a new place goes where it ends lowest, leftmost first), and its pixels go to
/// the GPU piece by piece as pictures and glyphs arrive. The texture itself is made at the first upload, so places
/// can be handed out before there is a device, or where there never is one (the draw budgets' test).
/// The texture holds only the rows handed out so far (rounded up to a power of two) and grows as the page fills:
/// the software rasteriser keeps every texture in the process's memory, and a first screen needs a quarter of a
/// page. Places and their texture coordinates (<see cref="Size"/>) stay those of the whole page;
/// <see cref="OnTexture"/> maps them onto the texture as it is now.
/// </summary>
internal sealed class AtlasPage(int width, int height) : IDisposable
{
    /// <summary>The fewest rows a texture is made with.</summary>
    private const int FewestRows = 256;

    private readonly List<(int X, int Width, int Top)> skyline = [(0, width, 0)];

    /// <summary>Textures left behind by growing: quads queued earlier this frame still draw from them.</summary>
    private readonly List<Texture2D> outgrown = [];
    private Texture2D? texture;

    /// <summary>The lowest row handed out so far; written under the atlas's lock, read on the main thread.</summary>
    private volatile int filledRows;

    /// <summary>The page's width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>The page's height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>The page's size in pixels, to turn a place on it into texture coordinates.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The texture, once something has been uploaded; a new one each time the page grows.</summary>
    public Texture2D? Texture => texture;

    /// <summary>A texture coordinate of the whole page mapped onto <see cref="Texture"/> as it is now.</summary>
    public Vector2 OnTexture(Vector2 uv) => texture is null ? uv : new Vector2(uv.X, uv.Y * Height / texture.Height);

    /// <summary>A free place of <paramref name="width"/> × <paramref name="height"/> pixels, or null when the page has none.</summary>
    public XnaRectangle? TryPlace(int width, int height)
    {
        int best = -1, bestTop = int.MaxValue;
        for (var i = 0; i < skyline.Count; i++)
        {
            var top = TopOver(i, width);
            if (top >= 0 && top + height <= Height && top < bestTop)
            {
                best = i;
                bestTop = top;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var x = skyline[best].X;
        Raise(x, width, bestTop + height);
        filledRows = Math.Max(filledRows, bestTop + height);
        return new XnaRectangle(x, bestTop, width, height);
    }

    /// <summary>Writes <paramref name="pixels"/> (premultiplied, row by row) into <paramref name="place"/>; without a device nothing is kept.</summary>
    public void Upload(GraphicsDevice? device, XnaRectangle place, XnaColor[] pixels)
    {
        if (device is null)
        {
            return;
        }

        TextureOver(device, place).SetData(0, place, pixels, 0, place.Width * place.Height);
    }

    /// <summary>
    /// Writes a picture (RGBA bytes, premultiplied) into the middle of <paramref name="place"/> and repeats its edge
    /// pixels into the place's one-pixel border, as sampling clamped at the picture's own edge would see them: the
    /// picture goes up as it is, the border as four thin strips.
    /// </summary>
    public void UploadPadded(GraphicsDevice? device, XnaRectangle place, byte[] rgba, int width, int height)
    {
        if (device is null)
        {
            return;
        }

        var texture = TextureOver(device, place);
        // The border is TextureAtlas.Padding, one pixel, wide.
        texture.SetData(0, new XnaRectangle(place.X + 1, place.Y + 1, width, height), rgba, 0, width * height * 4);
        TextureEdges.RepeatRow(texture, rgba, width, 0, place.X, place.Y, before: 1, after: 1);
        TextureEdges.RepeatRow(texture, rgba, width, height - 1, place.X, place.Y + height + 1, before: 1, after: 1);
        TextureEdges.RepeatColumn(texture, rgba, width, height, 0, place.X, place.Y + 1);
        TextureEdges.RepeatColumn(texture, rgba, width, height, width - 1, place.X + width + 1, place.Y + 1);
    }

    /// <summary>Lets the textures the page has outgrown go, once the frame that may still draw from them is over.</summary>
    public void ReleaseOutgrown()
    {
        foreach (var old in outgrown)
        {
            old.Dispose();
        }

        outgrown.Clear();
    }

    public void Dispose()
    {
        ReleaseOutgrown();
        texture?.Dispose();
    }

    /// <summary>
    /// The texture, made or grown so it holds <paramref name="place"/> and every row handed out so far (they are
    /// uploaded soon after), so a screen's pictures seldom make it grow more than once.
    /// </summary>
    private Texture2D TextureOver(GraphicsDevice device, XnaRectangle place)
    {
        if (texture is not null && place.Bottom <= texture.Height)
        {
            return texture;
        }

        var rows = FewestRows;
        while (rows < Math.Max(place.Bottom, filledRows) && rows < Height)
        {
            rows *= 2;
        }

        var grown = new Texture2D(device, Width, Math.Min(rows, Height), false, SurfaceFormat.Color) { Name = "atlas" };
        if (texture is not null)
        {
            var kept = new XnaColor[Width * texture.Height];
            texture.GetData(kept);
            grown.SetData(0, new XnaRectangle(0, 0, Width, texture.Height), kept, 0, kept.Length);
            outgrown.Add(texture);
        }

        texture = grown;
        return grown;
    }

    /// <summary>How high the skyline stands under a place of <paramref name="width"/> starting at run <paramref name="first"/>; −1 when it runs off the page.</summary>
    private int TopOver(int first, int width)
    {
        var x = skyline[first].X;
        if (x + width > Width)
        {
            return -1;
        }

        var top = 0;
        for (var i = first; i < skyline.Count && skyline[i].X < x + width; i++)
        {
            top = Math.Max(top, skyline[i].Top);
        }

        return top;
    }

    /// <summary>Puts a run at <paramref name="top"/> over [x, x + width), cutting the runs it covers and merging equal neighbours.</summary>
    private void Raise(int x, int width, int top)
    {
        var end = x + width;
        var i = skyline.FindIndex(run => run.X == x);
        while (i < skyline.Count && skyline[i].X < end)
        {
            var run = skyline[i];
            skyline.RemoveAt(i);
            if (run.X + run.Width > end)
            {
                skyline.Insert(i, (end, run.X + run.Width - end, run.Top));
                break;
            }
        }

        skyline.Insert(i, (x, width, top));
        for (var j = skyline.Count - 1; j > 0; j--)
        {
            if (skyline[j].Top == skyline[j - 1].Top)
            {
                skyline[j - 1] = (skyline[j - 1].X, skyline[j - 1].Width + skyline[j].Width, skyline[j].Top);
                skyline.RemoveAt(j);
            }
        }
    }
}
