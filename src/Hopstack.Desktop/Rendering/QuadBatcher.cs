using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;
using XnaVector4 = Microsoft.Xna.Framework.Vector4;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Draws textured quads in canvas coordinates (y up) as they come, one draw call per run of quads from the same
/// texture with the same blending, sampling and shader. A quad joins the latest run of its kind when nothing queued
/// after that run overlaps it, so drawing it earlier shows the same; labels over a row of tiles then draw in one
/// run, the tiles in another, rather than a call for each change.
/// Textures and colours are premultiplied, so blending is one-minus-source-alpha;
/// a fully opaque quad is drawn with blending off. A quad wholly off the canvas is dropped; the rest add their visible
/// area to the frame's <see cref="Cost"/>. Glyphs come as quads too, so text interleaves with pictures in drawing
/// order. Without a device (the draw budgets' test) everything is counted and nothing drawn.
/// </summary>
internal sealed class QuadBatcher : IDisposable
{
    private const int MaxQuads = 4096;
    /// <summary>How many runs back a quad looks for one of its kind.</summary>
    private const int RunsLookedBack = 32;

    /// <summary>The frame's quads as they came.</summary>
    private readonly QuadVertex[] queued = new QuadVertex[MaxQuads * 4];
    private readonly int[] runOfQuad = new int[MaxQuads];
    private readonly Vector4[] boxOfQuad = new Vector4[MaxQuads];

    /// <summary>The next quad of the same run, −1 after its last.</summary>
    private readonly int[] nextInRun = new int[MaxQuads];
    private readonly QuadRun[] runs = new QuadRun[MaxQuads];

    /// <summary>The frame's quads run by run, as drawn.</summary>
    private readonly QuadVertex[] vertices = new QuadVertex[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly QuadEffect? effect;
    private readonly TextureAtlas atlas;
    private readonly Vector2[] clipped = new Vector2[8];
    private readonly Vector2[] clipScratch = new Vector2[8];
    private int frames;
    private int quadCount;
    private int runCount;
    private Vector2 canvasSize;
    private Vector2 canvasCentre;

    public QuadBatcher(GraphicsDevice? device, TextureAtlas atlas)
    {
        GraphicsDevice = device;
        this.atlas = atlas;
        for (var q = 0; q < MaxQuads; q++)
        {
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }

        if (device is not null)
        {
            effect = new QuadEffect(device);
        }

        // Plain colour comes from a white patch on the atlas, so it draws in the same runs as pictures.
        var (page, place) = atlas.TryPlace(1, 1)!.Value;
        var white = new XnaColor[place.Width * place.Height];
        Array.Fill(white, XnaColor.White);
        page.Upload(device, place, white);
        var centre = new Vector2(place.X + place.Width / 2f, place.Y + place.Height / 2f) / page.Size;
        White = new PictureTexture(page.Texture, page, centre, Vector2.Zero, Opaque: false, Cover: []);
    }

    public GraphicsDevice? GraphicsDevice { get; }

    /// <summary>Where quads without a picture take their colour from: one white texel.</summary>
    public PictureTexture White { get; }

    /// <summary>The canvas of the frame since <see cref="Begin"/>.</summary>
    public Vector2 CanvasSize => canvasSize;

    /// <summary>The canvas point at the viewport's middle in the frame since <see cref="Begin"/>.</summary>
    public Vector2 CanvasCentre => canvasCentre;

    /// <summary>What the frame since <see cref="Begin"/> has cost so far.</summary>
    public FrameCost Cost { get; } = new();

    /// <summary>
    /// Starts a frame: the canvas (<paramref name="size"/>, y up, <paramref name="centre"/> at its middle: the origin,
    /// or below it when a strip is kept under the canvas) fills the current viewport.
    /// </summary>
    public void Begin(Vector2 size, Vector2 centre = default)
    {
        canvasSize = size;
        canvasCentre = centre;
        frames++;
        Cost.Begin();
        atlas.ReleaseOutgrown();
        if (GraphicsDevice is { } device)
        {
            effect!.Begin(size, centre);
            device.SamplerStates[0] = SamplerState.LinearClamp;
            device.RasterizerState = RasterizerState.CullNone;
            device.DepthStencilState = DepthStencilState.None;
        }
    }

    /// <summary>
    /// Adds a quad of draw-list vertices (bottom-left, bottom-right, top-right, top-left) drawn from
    /// <paramref name="picture"/>, its texture coordinates mapped onto the picture's place; an outline colour with
    /// alpha draws it as an outlined glyph. False when the quad lies wholly off the canvas and was dropped.
    /// </summary>
    public bool Add(in PictureTexture picture, ReadOnlySpan<DrawVertex> corners, Color outline = default)
    {
        var area = VisibleArea(corners);
        if (area <= 0)
        {
            return false;
        }

        Cost.AddFill(area / (canvasSize.X * canvasSize.Y));
        // The first frame draws opaque pictures blended: drawing them opaque needs a shader of its own, which the
        // software rasteriser builds the first time it is used, and the first frame is on screen the sooner without it.
        var quadOpaque = frames > 1 && picture.Opaque && outline.A <= 0
            && corners[0].Color.A >= 1 && corners[1].Color.A >= 1 && corners[2].Color.A >= 1 && corners[3].Color.A >= 1;
        var v = Reserve(picture, quadOpaque, outline.A > 0, quadOpaque && TexelPerPixel(picture, corners), Bounds(corners));
        var (high, low) = outline.A > 0 ? QuadVertex.PackOutline(ToXna(outline)) : (0f, 0f);
        for (var i = 0; i < 4; i++)
        {
            ref readonly var corner = ref corners[i];
            var uv = picture.MapOnCurrent(corner.Uv);
            queued[v + i] = new QuadVertex(
                new XnaVector3(corner.Position.X, corner.Position.Y, 0),
                ToXna(corner.Color),
                new XnaVector4(uv.X, uv.Y, high, low));
        }

        return true;
    }

    /// <summary>
    /// Draws an invisible quad blended, or as an outlined glyph, so the driver builds that shader now rather than in
    /// the frame that first needs it: the software rasteriser compiles each one. The frames counted stay as they were.
    /// </summary>
    public void WarmUp(bool outlined)
    {
        var counted = frames;
        Begin(new Vector2(1000, 1000));
        var v = Reserve(White, quadOpaque: false, outlined, quadExact: false, new Vector4(0, 0, 1, 1));
        for (var i = 0; i < 4; i++)
        {
            queued[v + i] = new QuadVertex(new XnaVector3(i % 2, i / 2, 0), default, default);
        }

        Flush();
        frames = counted;
        Cost.Begin();
    }

    /// <summary>Draws what is queued, run by run.</summary>
    public void Flush()
    {
        if (quadCount == 0)
        {
            return;
        }

        // Each run's quads go together, in the order they came.
        var start = 0;
        for (var r = 0; r < runCount; r++)
        {
            runs[r].start = start;
            start += runs[r].count;
            runs[r].count = 0;
        }

        for (var q = 0; q < quadCount; q++)
        {
            ref var run = ref runs[runOfQuad[q]];
            Array.Copy(queued, q * 4, vertices, (run.start + run.count++) * 4, 4);
        }

        for (var r = 0; r < runCount; r++)
        {
            ref readonly var run = ref runs[r];
            Cost.AddDrawCall();
            if (GraphicsDevice is { } device && run.texture is not null)
            {
                effect!.Apply(run.outlined);
                device.BlendState = run.opaque ? BlendState.Opaque : BlendState.AlphaBlend;
                device.SamplerStates[0] = run.exact ? SamplerState.PointClamp : SamplerState.LinearClamp;
                device.Textures[0] = run.texture;
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, run.start * 4, run.count * 4, indices, 0, run.count * 2, QuadVertex.Declaration);
            }

            runs[r] = default;
        }

        quadCount = 0;
        runCount = 0;
    }

    public void Dispose() => effect?.Dispose();

    public static XnaColor ToXna(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The area of the quad inside the canvas, in canvas units squared (the quad clipped to the canvas's edges).</summary>
    public float VisibleArea(ReadOnlySpan<DrawVertex> corners)
    {
        var half = canvasSize / 2;
        var count = 4;
        for (var i = 0; i < 4; i++)
        {
            clipped[i] = corners[i].Position - canvasCentre;
        }

        // Cheap test first: a quad wholly inside needs no clipping.
        var inside = true;
        for (var i = 0; i < 4 && inside; i++)
        {
            inside = MathF.Abs(clipped[i].X) <= half.X && MathF.Abs(clipped[i].Y) <= half.Y;
        }

        if (!inside)
        {
            count = Clip(clipped, clipScratch, count, 0, -half.X, 1);
            count = Clip(clipScratch, clipped, count, 0, half.X, -1);
            count = Clip(clipped, clipScratch, count, 1, -half.Y, 1);
            count = Clip(clipScratch, clipped, count, 1, half.Y, -1);
        }

        var twice = 0f;
        for (var i = 0; i < count; i++)
        {
            var a = clipped[i];
            var b = clipped[(i + 1) % count];
            twice += a.X * b.Y - b.X * a.Y;
        }

        return MathF.Abs(twice) / 2;
    }

    /// <summary>
    /// Whether an upright quad lays its texels one to one onto whole pixels (the still sky in a window at half the
    /// canvas, as its picture is stored): then sampling the nearest texel draws the same as filtering, for a quarter
    /// of the reads.
    /// </summary>
    private bool TexelPerPixel(in PictureTexture picture, ReadOnlySpan<DrawVertex> corners)
    {
        if (GraphicsDevice is not { } device || picture.Current is null
            || corners[0].Position.Y != corners[1].Position.Y || corners[0].Position.X != corners[3].Position.X)
        {
            return false;
        }

        var viewport = device.Viewport;
        var pixelsPerUnit = new Vector2(viewport.Width / canvasSize.X, viewport.Height / canvasSize.Y);
        var pageSize = picture.TexelSize;
        var span = (corners[2].Position - corners[0].Position) * pixelsPerUnit;
        var texels = (corners[2].Uv - corners[0].Uv) * picture.UvSize * pageSize;
        if (MathF.Abs(span.X - MathF.Abs(texels.X)) >= 0.01f || MathF.Abs(span.Y - MathF.Abs(texels.Y)) >= 0.01f)
        {
            return false;
        }

        // Where the texture's texel grid starts in pixels (y up): it must fall on the pixel grid. Parts cut out of one
        // quad share it, so they batch together.
        var low = (corners[0].Position - canvasCentre + canvasSize / 2) * pixelsPerUnit;
        var texel = picture.Map(corners[0].Uv) * pageSize;
        return Whole(low.X - texel.X) && Whole(low.Y + texel.Y);
    }

    private static bool Whole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < 0.01f;

    /// <summary>One edge of Sutherland–Hodgman: keeps the part of the polygon where side × (point[axis] − edge) ≥ 0.</summary>
    private static int Clip(Vector2[] from, Vector2[] to, int count, int axis, float edge, float side)
    {
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var a = from[i];
            var b = from[(i + 1) % count];
            var da = side * ((axis == 0 ? a.X : a.Y) - edge);
            var db = side * ((axis == 0 ? b.X : b.Y) - edge);
            if (da >= 0)
            {
                to[kept++] = a;
            }

            if ((da >= 0) != (db >= 0))
            {
                to[kept++] = a + (b - a) * (da / (da - db));
            }
        }

        return kept;
    }

    /// <summary>
    /// A place for a quad's vertices in the latest run of its kind that nothing queued after it overlaps
    /// (<paramref name="box"/> is the quad's), else in a new run.
    /// </summary>
    private int Reserve(in PictureTexture picture, bool quadOpaque, bool quadOutlined, bool quadExact, Vector4 box)
    {
        if (quadCount == MaxQuads)
        {
            Flush();
        }

        var joined = -1;
        for (var r = runCount - 1; r >= 0 && r >= runCount - RunsLookedBack; r--)
        {
            if (runs[r].SameState(picture.Source, picture.Current, quadOpaque, quadOutlined, quadExact))
            {
                joined = r;
                break;
            }

            if (Overlaps(r, box))
            {
                break;
            }
        }

        if (joined < 0)
        {
            joined = runCount++;
            runs[joined] = new QuadRun
            {
                source = picture.Source,
                texture = picture.Current,
                opaque = quadOpaque,
                outlined = quadOutlined,
                exact = quadExact,
                bounds = box,
                first = quadCount,
            };
        }
        else
        {
            ref var run = ref runs[joined];
            run.bounds = new Vector4(MathF.Min(run.bounds.X, box.X), MathF.Min(run.bounds.Y, box.Y), MathF.Max(run.bounds.Z, box.Z), MathF.Max(run.bounds.W, box.W));
            nextInRun[run.last] = quadCount;
        }

        runs[joined].count++;
        runs[joined].last = quadCount;
        runOfQuad[quadCount] = joined;
        boxOfQuad[quadCount] = box;
        nextInRun[quadCount] = -1;
        return quadCount++ * 4;
    }

    /// <summary>Whether a quad of run <paramref name="r"/> overlaps <paramref name="box"/>.</summary>
    private bool Overlaps(int r, Vector4 box)
    {
        if (!QuadRun.Overlap(runs[r].bounds, box))
        {
            return false;
        }

        for (var q = runs[r].first; q >= 0; q = nextInRun[q])
        {
            if (QuadRun.Overlap(boxOfQuad[q], box))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The box round a quad's corners (min x, min y, max x, max y).</summary>
    public static Vector4 Bounds(ReadOnlySpan<DrawVertex> corners)
    {
        var min = Vector2.Min(Vector2.Min(corners[0].Position, corners[1].Position), Vector2.Min(corners[2].Position, corners[3].Position));
        var max = Vector2.Max(Vector2.Max(corners[0].Position, corners[1].Position), Vector2.Max(corners[2].Position, corners[3].Position));
        return new Vector4(min, max.X, max.Y);
    }
}
