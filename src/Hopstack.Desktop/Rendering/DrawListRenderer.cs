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

    /// <summary>Draws the frame's canvas and counts it into <see cref="Cost"/>.</summary>
    public void Draw(DrawList list, in Letterbox letterbox)
    {
        Submit(list, letterbox, letterbox.Centre);
        Text.Layouts.EndFrame();
        Cost.End();
    }

    /// <summary>
    /// Draws one of the window's margins beside the canvas (<see cref="DrawListBuilder.BuildMargin"/>), before the
    /// frame's <see cref="Draw"/>: pictures only, so the texts the canvas keeps laid out stay as they are. The frame's
    /// <see cref="Cost"/> is the canvas's: its figures are in canvas areas.
    /// </summary>
    public void DrawMargin(DrawList list, in Letterbox margin) => Submit(list, margin, Vector2.Zero);

    /// <summary>Draws <paramref name="list"/> into the letterbox's viewport, <paramref name="centre"/> at its middle (a margin's list is in its own space already).</summary>
    private void Submit(DrawList list, in Letterbox letterbox, Vector2 centre)
    {
        if (device is not null)
        {
            device.Viewport = new Viewport(letterbox.ViewportX, letterbox.ViewportY, letterbox.ViewportWidth, letterbox.ViewportHeight);
        }

        batcher.Begin(letterbox.CanvasSize, centre);
        var vertices = list.Vertices;
        var texts = list.Texts;
        var items = list.Items;
        var (firstItem, firstQuad) = FindCovering(list, letterbox.CanvasSize, centre);
        var cut = FindHidden(list, firstItem, firstQuad, letterbox.CanvasSize);
        for (var i = firstItem; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawItemKind.Text)
            {
                Text.Draw(texts[item.First], batcher, letterbox.Scale);
                continue;
            }

            var picture = PictureOf(item.Texture, device, batcher.White);
            for (var q = Math.Max(item.First, firstQuad); q < item.First + item.Count; q++)
            {
                var quad = vertices.Slice(q * 4, 4);
                if (q == cut)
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
    }

    /// <summary>
    /// Where drawing starts: at the last quad that covers the whole canvas with an opaque picture at full alpha (a
    /// screen's backdrop over the round it stands in front of), since nothing drawn before it would show; the item
    /// and quad index, (0, 0) when there is none.
    /// </summary>
    private (int Item, int Quad) FindCovering(DrawList list, Vector2 canvasSize, Vector2 centre)
    {
        var items = list.Items;
        var vertices = list.Vertices;
        var half = canvasSize / 2;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Kind != DrawItemKind.Quads || !PictureOf(item.Texture, device, batcher.White).Opaque)
            {
                continue;
            }

            for (var q = item.First + item.Count - 1; q >= item.First; q--)
            {
                if (Covers(vertices.Slice(q * 4, 4), centre - half, centre + half))
                {
                    return (i, q);
                }
            }
        }

        return (0, 0);
    }

    /// <summary>Whether an upright quad at full alpha reaches past every edge of the canvas (its corners <paramref name="low"/> and <paramref name="high"/>).</summary>
    private static bool Covers(ReadOnlySpan<DrawVertex> quad, Vector2 low, Vector2 high)
    {
        for (var i = 0; i < 4; i++)
        {
            if (quad[i].Color.A < 1)
            {
                return false;
            }
        }

        return quad[0].Position.Y == quad[1].Position.Y && quad[2].Position.Y == quad[3].Position.Y
            && quad[0].Position.X == quad[3].Position.X && quad[1].Position.X == quad[2].Position.X
            && quad[0].Position.X <= low.X && quad[0].Position.Y <= low.Y
            && quad[2].Position.X >= high.X && quad[2].Position.Y >= high.Y;
    }

    /// <summary>
    /// When the first quad drawn (<paramref name="firstQuad"/>, of item <paramref name="firstItem"/>) is over at least
    /// half the canvas (the sky), notes what the quads after it hide of it and returns its index, so it is drawn
    /// without those places; −1 otherwise.
    /// </summary>
    private int FindHidden(DrawList list, int firstItem, int firstQuad, Vector2 canvasSize)
    {
        occlusion.Clear();
        var items = list.Items;
        if (firstItem >= items.Length || items[firstItem].Kind != DrawItemKind.Quads)
        {
            return -1;
        }

        firstQuad = Math.Max(firstQuad, items[firstItem].First);
        var vertices = list.Vertices;
        var bottomLeft = vertices[firstQuad * 4].Position;
        var topRight = vertices[firstQuad * 4 + 2].Position;
        if ((topRight.X - bottomLeft.X) * (topRight.Y - bottomLeft.Y) < canvasSize.X * canvasSize.Y / 2)
        {
            return -1;
        }

        for (var i = firstItem; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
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

    /// <summary>
    /// What a sprite's handle draws from: <paramref name="white"/> for plain colour, and for a picture that failed to
    /// decode, which then shows as a plain rectangle rather than not at all.
    /// </summary>
    public static PictureTexture PictureOf(object? native, GraphicsDevice? device, in PictureTexture white) => native switch
    {
        DeferredPicture picture => picture.Texture(device) ?? white,
        _ => white,
    };
}
