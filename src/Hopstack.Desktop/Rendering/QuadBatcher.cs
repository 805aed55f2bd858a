using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Draws textured quads in canvas coordinates (y up) in the order they come, one draw call per run of quads on the
/// same texture. Textures and colours are premultiplied, so blending is one-minus-source-alpha. Glyphs come as quads
/// too, so text interleaves with pictures in drawing order.
/// </summary>
internal sealed class QuadBatcher : IDisposable
{
    private const int MaxQuads = 4096;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly SpriteEffect effect;
    private Texture2D? texture;
    private int quadCount;

    public QuadBatcher(GraphicsDevice device)
    {
        GraphicsDevice = device;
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

        // The sprite shader (texture times vertex colour) is all a quad needs, and it builds far faster than BasicEffect.
        effect = new SpriteEffect(device);
        White = new Texture2D(device, 1, 1);
        White.SetData([XnaColor.White]);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>A white pixel, for quads without a picture.</summary>
    public Texture2D White { get; }

    /// <summary>The number of draw calls since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame: the canvas (<paramref name="canvasSize"/>, origin at its centre, y up) fills the current viewport.</summary>
    public void Begin(Vector2 canvasSize, Vector2 centre = default)
    {
        // Canvas points to the viewport's pixels (y down), the point centre at the viewport's middle (below the canvas's
        // when a strip is kept under it); the sprite shader maps pixels onto the screen.
        var viewport = GraphicsDevice.Viewport;
        var toPixels = Microsoft.Xna.Framework.Matrix.Identity;
        toPixels.M11 = viewport.Width / canvasSize.X;
        toPixels.M22 = -viewport.Height / canvasSize.Y;
        toPixels.M41 = viewport.Width / 2f - centre.X * toPixels.M11;
        toPixels.M42 = viewport.Height / 2f - centre.Y * toPixels.M22;
        effect.TransformMatrix = toPixels;
        GraphicsDevice.BlendState = BlendState.AlphaBlend;
        GraphicsDevice.SamplerStates[0] = SamplerState.LinearClamp;
        GraphicsDevice.RasterizerState = RasterizerState.CullNone;
        GraphicsDevice.DepthStencilState = DepthStencilState.None;
        DrawCalls = 0;
    }

    /// <summary>Adds a quad of draw-list vertices (bottom-left, bottom-right, top-right, top-left).</summary>
    public void Add(Texture2D quadTexture, ReadOnlySpan<DrawVertex> corners)
    {
        var v = Reserve(quadTexture);
        for (var i = 0; i < 4; i++)
        {
            ref readonly var corner = ref corners[i];
            vertices[v + i] = new VertexPositionColorTexture(
                new XnaVector3(corner.Position.X, corner.Position.Y, 0),
                ToXna(corner.Color),
                new XnaVector2(corner.Uv.X, corner.Uv.Y));
        }
    }

    /// <summary>Draws what is queued.</summary>
    public void Flush()
    {
        if (quadCount == 0 || texture is null)
        {
            return;
        }

        effect.CurrentTechnique.Passes[0].Apply();
        GraphicsDevice.Textures[0] = texture;
        GraphicsDevice.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        DrawCalls++;
        quadCount = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        White.Dispose();
    }

    public static XnaColor ToXna(Color c) => new(c.R, c.G, c.B, c.A);

    private int Reserve(Texture2D quadTexture)
    {
        if (!ReferenceEquals(quadTexture, texture) || quadCount == MaxQuads)
        {
            Flush();
            texture = quadTexture;
        }

        return quadCount++ * 4;
    }
}
