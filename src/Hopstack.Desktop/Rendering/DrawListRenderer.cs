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

    public TextRenderer Text { get; } = new(fonts, device, atlas);

    /// <summary>What the last frame cost, and the means over the frames drawn.</summary>
    public FrameCost Cost => batcher.Cost;

    /// <summary>
    /// Draws one invisible quad, so that the driver builds the quad shader now rather than in the first frame (the
    /// software rasteriser takes a good part of a frame for it).
    /// </summary>
    public void WarmUp()
    {
        // A canvas unit or so of the window, in no colour at all.
        batcher.Begin(new Vector2(1000, 1000));
        Span<DrawVertex> corners =
        [
            new(new Vector2(0, 0), new Vector2(0, 1), default),
            new(new Vector2(1, 0), new Vector2(1, 1), default),
            new(new Vector2(1, 1), new Vector2(1, 0), default),
            new(new Vector2(0, 1), new Vector2(0, 0), default),
        ];
        batcher.Add(batcher.White, corners);
        batcher.Flush();
    }

    public void Draw(DrawList list, in Letterbox letterbox)
    {
        if (device is not null)
        {
            device.Viewport = new Viewport(letterbox.ViewportX, letterbox.ViewportY, letterbox.ViewportWidth, letterbox.ViewportHeight);
        }

        batcher.Begin(letterbox.CanvasSize);
        var vertices = list.Vertices;
        var texts = list.Texts;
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
                batcher.Add(picture, vertices.Slice(q * 4, 4));
            }
        }

        batcher.Flush();
        Text.Layouts.EndFrame();
        Cost.End();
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
