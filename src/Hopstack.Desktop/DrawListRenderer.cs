/*
 * Turns one frame's draw list into GPU draws: Draw sets the viewport, feeds texts and quads to the
 * same batcher in list order, and flushes it before reading the draw call count.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop;

/// <summary>Draws a <see cref="DrawList"/> into the letterboxed canvas: quads and texts in submission order through one batcher.</summary>
internal sealed class DrawListRenderer(GraphicsDevice device, FontSet fonts) : IDisposable
{
    private readonly QuadBatcher batcher = new(device);

    public TextRenderer Text { get; } = new(fonts);

    /// <summary>Draw calls of the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(DrawList list, in Letterbox letterbox)
    {
        device.Viewport = new Viewport(letterbox.ViewportX, letterbox.ViewportY, letterbox.ViewportWidth, letterbox.ViewportHeight);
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

            // Anything but a Texture2D, null included, is drawn with batcher.White.
            var texture = item.Texture as Texture2D ?? batcher.White;
            // First and Count are in quads of four vertices: First 2 and Count 3 take vertices 8
            // to 19.
            for (var q = item.First; q < item.First + item.Count; q++)
            {
                batcher.Add(texture, vertices.Slice(q * 4, 4));
            }
        }

        batcher.Flush();
        Text.Layouts.EndFrame();
        DrawCalls = batcher.DrawCalls;
    }

    /// <summary>
    /// Disposes the fonts passed in as well, but leaves the device alone.
    /// </summary>
    public void Dispose()
    {
        batcher.Dispose();
        fonts.Dispose();
    }
}
