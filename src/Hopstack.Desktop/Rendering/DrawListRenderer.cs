using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> into the letterboxed canvas: quads and texts in submission order through one
/// batcher, pictures and glyphs from the shared atlas. Without a device (the draw budgets' test) it goes through the
/// same steps and only counts what a frame would cost.
/// </summary>
internal sealed class DrawListRenderer(GraphicsDevice? device, FontSet fonts, TextureAtlas atlas) : IDisposable
{
    private readonly QuadBatcher batcher = new(device, atlas);
    private readonly QuadOcclusion occlusion = new();

    public TextRenderer Text { get; } = new(fonts, device, atlas);

    /// <summary>What the last frame cost, and the means over the frames drawn.</summary>
    public FrameCost Cost => batcher.Cost;

    /// <summary>Has the driver build the frame's shaders now (see <see cref="QuadBatcher.WarmUp"/>).</summary>
    public void WarmUp() => batcher.WarmUp();

    public void Draw(DrawList list, in Letterbox letterbox)
    {
        if (device is not null)
        {
            device.Viewport = new Viewport(letterbox.ViewportX, letterbox.ViewportY, letterbox.ViewportWidth, letterbox.ViewportHeight);
        }

        batcher.Begin(letterbox.CanvasSize);
        var vertices = list.Vertices;
        var texts = list.Texts;
        var first = FindHidden(list, letterbox.CanvasSize);
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawItemKind.Text)
            {
                Text.Draw(texts[item.First], batcher, letterbox.Scale);
                continue;
            }

            if (PictureOf(item.Texture, device, batcher.White) is not { } picture)
            {
                continue;
            }

            for (var q = item.First; q < item.First + item.Count; q++)
            {
                var quad = vertices.Slice(q * 4, 4);
                if (q == first)
                {
                    var parts = occlusion.Cut(quad);
                    for (var p = 0; p < parts.Length; p += 4)
                    {
                        batcher.Add(picture, parts.Slice(p, 4));
                    }
                }
                else
                {
                    batcher.Add(picture, quad);
                }
            }
        }

        batcher.Flush();
        Text.Layouts.EndFrame();
        Cost.End();
    }

    /// <summary>
    /// When the frame begins with a quad over at least half the canvas (the sky), notes what the quads after it hide
    /// of it and returns its index, so it is drawn without those places; −1 otherwise.
    /// </summary>
    private int FindHidden(DrawList list, Vector2 canvasSize)
    {
        occlusion.Clear();
        var items = list.Items;
        if (items.Length == 0 || items[0].Kind != DrawItemKind.Quads)
        {
            return -1;
        }

        var vertices = list.Vertices;
        var bottomLeft = vertices[0].Position;
        var topRight = vertices[2].Position;
        if ((topRight.X - bottomLeft.X) * (topRight.Y - bottomLeft.Y) < canvasSize.X * canvasSize.Y / 2)
        {
            return -1;
        }

        var firstQuad = items[0].First;
        foreach (ref readonly var item in items)
        {
            if (item.Kind != DrawItemKind.Quads || PictureOf(item.Texture, device, batcher.White) is not { Cover.Length: > 0 } picture)
            {
                continue;
            }

            for (var q = Math.Max(item.First, firstQuad + 1); q < item.First + item.Count; q++)
            {
                occlusion.Add(picture, vertices.Slice(q * 4, 4));
            }
        }

        return firstQuad;
    }

    /// <summary>Frees the renderer's own textures; the fonts and the atlas belong to whoever made them.</summary>
    public void Dispose()
    {
        batcher.Dispose();
        Text.Dispose();
    }

    /// <summary>What a sprite's handle draws from: <paramref name="white"/> for plain colour, nothing for a picture that failed.</summary>
    public static PictureTexture? PictureOf(object? native, GraphicsDevice? device, in PictureTexture white) => native switch
    {
        DeferredPicture picture => picture.Texture(device),
        _ => white,
    };
}
