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
    /// <summary>The share of the canvas from which a quad is cut around what later quads hide (the sky, a veil); smaller ones are drawn whole.</summary>
    private const float LargeShare = 0.25f;

    private readonly QuadBatcher batcher = new(device, atlas);
    private readonly QuadOcclusion occlusion = new();
    private int framesDrawn;

    public TextRenderer Text { get; } = new(fonts, device, atlas);

    /// <summary>What the last frame cost, and the means over the frames drawn.</summary>
    public FrameCost Cost => batcher.Cost;

    /// <summary>
    /// Has the driver build the first frame's shader now (see <see cref="QuadBatcher.WarmUp"/>). The outlined glyphs'
    /// one is built at the start of the second frame: the first screen, the loading screen, shows no text, and on a
    /// first start ever (no shader cache yet) each shader the first frame waits for holds the window back.
    /// </summary>
    public void WarmUp() => batcher.WarmUp(outlined: false);

    /// <summary>Draws the frame's canvas and counts it into <see cref="Cost"/>.</summary>
    public void Draw(DrawList list, in Letterbox letterbox)
    {
        if (++framesDrawn == 2)
        {
            batcher.WarmUp(outlined: true);
        }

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
        NoteHidden(list, firstItem, firstQuad);
        var large = letterbox.CanvasSize.X * letterbox.CanvasSize.Y * LargeShare;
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
                if (occlusion.Hides(quad, q))
                {
                    continue;
                }

                if (BoxArea(quad) >= large)
                {
                    var parts = occlusion.Cut(quad, q);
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
    /// Notes what the quads drawn from <paramref name="firstQuad"/> (of item <paramref name="firstItem"/>) on hide of
    /// the ones drawn before them, each quad's order its index in the frame.
    /// </summary>
    private void NoteHidden(DrawList list, int firstItem, int firstQuad)
    {
        occlusion.Clear();
        var items = list.Items;
        var vertices = list.Vertices;
        for (var i = firstItem; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind != DrawItemKind.Quads || PictureOf(item.Texture, device, batcher.White) is not { Cover.Length: > 0 } picture)
            {
                continue;
            }

            for (var q = Math.Max(item.First, firstQuad); q < item.First + item.Count; q++)
            {
                occlusion.Add(picture, vertices.Slice(q * 4, 4), q);
            }
        }
    }

    /// <summary>The area of the box round a quad's corners, in canvas units squared.</summary>
    private static float BoxArea(ReadOnlySpan<DrawVertex> quad)
    {
        var box = QuadBatcher.Bounds(quad);
        return (box.Z - box.X) * (box.W - box.Y);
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
