using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Hopstack.Desktop.Bench;

/// <summary>
/// The benchmarks' baseline: MonoGame's own SpriteBatch, each picture one SpriteBatch.Draw and each text
/// FontStashSharp's SpriteFontBase.DrawText (FontStashSharp's own layout of the game's font files, unshaped), placed
/// in canvas coordinates of the letterboxed window.
/// </summary>
internal sealed class SpriteBatchRenderer : IDisposable
{
    /// <summary>The eight directions of an outline's copies (font pixels, y down), as FontStashSharp's text is outlined.</summary>
    private static readonly Vector2[] outlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    private readonly Texture2D white;
    private readonly PictureTexture whitePicture;
    private readonly FontSystem bold;
    private Letterbox letterbox;

    public SpriteBatchRenderer(GraphicsDevice device, FontSet fonts)
    {
        this.device = device;
        batch = new SpriteBatch(device);
        white = new Texture2D(device, 1, 1);
        white.SetData([XnaColor.White]);
        whitePicture = new PictureTexture(white, white, Vector2.Zero, Vector2.One, Opaque: false, Cover: []);
        Regular = SystemOf(fonts.Regular);
        bold = SystemOf(fonts.Bold);
    }

    /// <summary>FontStashSharp's text of the regular faces.</summary>
    public FontSystem Regular { get; }

    public void Begin(in Letterbox frame)
    {
        letterbox = frame;
        device.Viewport = new Viewport(0, 0, frame.WindowWidth, frame.WindowHeight);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
    }

    public void End() => batch.End();

    /// <summary>Draws <paramref name="source"/> of <paramref name="texture"/> (all of it when null) centred on a canvas point, at a canvas size, turned anticlockwise.</summary>
    public void DrawPicture(Texture2D texture, XnaRectangle? source, Vector2 centre, Vector2 size, float radians, XnaColor color)
    {
        var sourceSize = source is { } part ? new Vector2(part.Width, part.Height) : new Vector2(texture.Width, texture.Height);
        var at = letterbox.CanvasToWindow(centre);
        var scale = size * letterbox.Scale / sourceSize;
        batch.Draw(
            texture,
            new XnaVector2(at.X, at.Y),
            source,
            color,
            -radians,
            new XnaVector2(sourceSize.X / 2, sourceSize.Y / 2),
            new XnaVector2(scale.X, scale.Y),
            SpriteEffects.None,
            0);
    }

    /// <summary>Draws <paramref name="text"/> from a canvas point at its top-left, <paramref name="scale"/> times the font's pixel size.</summary>
    public void DrawText(SpriteFontBase font, string text, Vector2 topLeft, XnaColor color, float scale = 1)
    {
        var at = letterbox.CanvasToWindow(topLeft);
        font.DrawText(batch, text, new XnaVector2(at.X, at.Y), color, 0, XnaVector2.Zero, new XnaVector2(scale, scale));
    }

    /// <summary>
    /// Draws a whole draw list: each quad as one picture (centre, size and turn from its corners, the texture part its
    /// corners' coordinates cover, the mean of its corners' colours), each text from the top-left of its element with
    /// its outline copies, in the list's order.
    /// </summary>
    public void Draw(DrawList list, in Letterbox frame)
    {
        Begin(frame);
        var vertices = list.Vertices;
        var texts = list.Texts;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind == DrawItemKind.Text)
            {
                DrawListText(texts[item.First]);
                continue;
            }

            if (DrawListRenderer.PictureOf(item.Texture, device, whitePicture) is not { Current: { } texture } picture)
            {
                continue;
            }

            for (var q = item.First; q < item.First + item.Count; q++)
            {
                DrawQuad(texture, picture, vertices.Slice(q * 4, 4));
            }
        }

        End();
    }

    public void Dispose()
    {
        batch.Dispose();
        white.Dispose();
        Regular.Dispose();
        bold.Dispose();
    }

    private static FontSystem SystemOf(IReadOnlyList<FontFace> faces)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
        foreach (var face in faces)
        {
            system.AddFont(face.Data);
        }

        return system;
    }

    private void DrawQuad(Texture2D texture, in PictureTexture picture, ReadOnlySpan<DrawVertex> corners)
    {
        // Corners run bottom-left, bottom-right, top-right, top-left; the part of the texture is the picture's place on it.
        var across = corners[1].Position - corners[0].Position;
        var up = corners[3].Position - corners[0].Position;
        var centre = (corners[0].Position + corners[2].Position) / 2;
        var min = picture.Map(Vector2.Min(corners[0].Uv, corners[2].Uv)) * picture.TexelSize;
        var max = picture.Map(Vector2.Max(corners[0].Uv, corners[2].Uv)) * picture.TexelSize;
        var source = new XnaRectangle(
            (int)MathF.Round(min.X),
            (int)MathF.Round(min.Y),
            Math.Max(1, (int)MathF.Round(max.X - min.X)),
            Math.Max(1, (int)MathF.Round(max.Y - min.Y)));
        Color a = corners[0].Color, b = corners[1].Color, c = corners[2].Color, d = corners[3].Color;
        var color = new Color((a.R + b.R + c.R + d.R) / 4, (a.G + b.G + c.G + d.G) / 4, (a.B + b.B + c.B + d.B) / 4, (a.A + b.A + c.A + d.A) / 4);
        DrawPicture(texture, source, centre, new Vector2(across.Length(), up.Length()), MathF.Atan2(across.Y, across.X), QuadBatcher.ToXna(color));
    }

    private void DrawListText(in DrawText text)
    {
        var system = text.Bold ? bold : Regular;
        var pixelSize = MathF.Max(1, MathF.Round(text.FontSize * letterbox.Scale));
        var font = system.GetFont(pixelSize);
        var topLeft = Vector2.Transform(new Vector2(text.RectMin.X, text.RectMin.Y + text.RectSize.Y), text.World);
        var scale = new Vector2(text.World.M11, text.World.M12).Length();
        if (text.OutlineColor.A > 0)
        {
            var outline = QuadBatcher.ToXna(text.OutlineColor);
            var offset = TextRenderer.OutlineWidth(pixelSize) / letterbox.Scale;
            foreach (var direction in outlineDirections)
            {
                DrawText(font, text.Text, topLeft + new Vector2(direction.X, -direction.Y) * offset, outline, scale);
            }
        }

        if (text.Color.A > 0)
        {
            DrawText(font, text.Text, topLeft, QuadBatcher.ToXna(text.Color), scale);
        }
    }
}
