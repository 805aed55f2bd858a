using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Rendering;

/// <summary>Draws a <see cref="DrawList"/> into the letterboxed canvas: quads and texts in submission order through one batcher.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device, FontSet fonts) : IDisposable
{
    private readonly QuadBatcher batcher = new(device);

    public TextRenderer Text { get; } = new(fonts, device);

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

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

    /// <summary>Draws the frame's canvas; its draw calls are <see cref="DrawCalls"/>.</summary>
    public void Draw(DrawList list, in Letterbox letterbox)
    {
        Submit(list, letterbox, letterbox.Centre);
        Text.Layouts.EndFrame();
        DrawCalls = batcher.DrawCalls;
    }

    /// <summary>
    /// Draws one of the window's margins beside the canvas (<see cref="DrawListBuilder.BuildMargin"/>), before the
    /// frame's <see cref="Draw"/>: pictures only, so the texts the canvas keeps laid out stay as they are.
    /// </summary>
    public void DrawMargin(DrawList list, in Letterbox margin) => Submit(list, margin, Vector2.Zero);

    /// <summary>Draws <paramref name="list"/> into the letterbox's viewport, <paramref name="centre"/> at its middle (a margin's list is in its own space already).</summary>
    private void Submit(DrawList list, in Letterbox letterbox, Vector2 centre)
    {
        device.Viewport = new Viewport(letterbox.ViewportX, letterbox.ViewportY, letterbox.ViewportWidth, letterbox.ViewportHeight);
        batcher.Begin(letterbox.CanvasSize, centre);
        var vertices = list.Vertices;
        var texts = list.Texts;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawItemKind.Text)
            {
                Text.Draw(texts[item.First], batcher, letterbox.Scale);
                continue;
            }

            var texture = TextureOf(item.Texture, device, batcher.White);
            for (var q = item.First; q < item.First + item.Count; q++)
            {
                batcher.Add(texture, vertices.Slice(q * 4, 4));
            }
        }

        batcher.Flush();
    }

    /// <summary>
    /// The texture a sprite's handle names: <paramref name="white"/> for plain colour, and for a picture that failed to
    /// decode, which then shows as a plain rectangle rather than not at all.
    /// </summary>
    public static Texture2D TextureOf(object? native, GraphicsDevice device, Texture2D white) => native switch
    {
        Texture2D texture => texture,
        DeferredPicture picture => picture.Texture(device) ?? white,
        _ => white,
    };

    public void Dispose()
    {
        batcher.Dispose();
        Text.Dispose();
        fonts.Dispose();
    }
}
