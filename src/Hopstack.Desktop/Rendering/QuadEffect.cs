using System.Text;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// The shaders quads are drawn with: MonoGame's own sprite shader (texture times vertex colour) for pictures and
/// plain glyphs, and one for outlined glyphs. A glyph drawn with an outline comes from a picture holding the glyph's
/// coverage in red and the coverage of the glyph widened by the outline in green; the shader lays the text's colour
/// over the outline's (carried in the texture coordinate's z and w, see <see cref="QuadVertex"/>), so an outlined
/// glyph is one quad. It is kept apart because its few more steps a pixel cost the software rasteriser a third more
/// time on every pixel of the frame. Both are MonoGame's compiled sprite effect with its GLSL edited: MonoGame builds
/// shaders only with its content tools, which need Windows; its OpenGL effects carry their GLSL as text.
/// </summary>
internal sealed class QuadEffect : IDisposable
{
    private const string SpriteEffectResource = "Microsoft.Xna.Framework.Platform.Graphics.Effect.Resources.SpriteEffect.ogl.mgfxo";

    private const string PixelShader = """
        #ifdef GL_ES
        precision mediump float;
        precision mediump int;
        #endif

        uniform sampler2D ps_s0;
        varying vec4 vFrontColor;
        varying vec4 vTexCoord0;

        void main()
        {
        	vec4 texel = texture2D(ps_s0, vTexCoord0.xy);
        	vec2 channels = floor(vTexCoord0.zw + 0.5);
        	vec2 high = floor(channels / 256.0);
        	vec4 outline = vec4(high.x, channels.x - high.x * 256.0, high.y, channels.y - high.y * 256.0) / 255.0;
        	vec4 fill = vFrontColor * texel.r;
        	gl_FragColor = fill + outline * (texel.g * (1.0 - fill.a));
        }

        """;

    private readonly Effect plain;
    private readonly Effect outlined;
    private Microsoft.Xna.Framework.Matrix toClip = Microsoft.Xna.Framework.Matrix.Identity;

    public QuadEffect(GraphicsDevice device)
    {
        var sprite = ReadSpriteEffect();
        plain = new Effect(device, Keyed(Replace(sprite, "vs_oT0.xy = vs_v2.xy;", "vs_oT0 = vs_v2;"), 0x5A5A5A5A));
        outlined = new Effect(device, Keyed(WithPixelShader(Replace(sprite, "vs_oT0.xy = vs_v2.xy;", "vs_oT0 = vs_v2;")), 0x3C3C3C3C));
    }

    /// <summary>
    /// Sets canvas points (y up, <paramref name="canvasSize"/> across, <paramref name="centre"/> at the middle) to fill
    /// the viewport.
    /// </summary>
    public void Begin(Vector2 canvasSize, Vector2 centre)
    {
        toClip.M11 = 2f / canvasSize.X;
        toClip.M22 = 2f / canvasSize.Y;
        toClip.M41 = -centre.X * toClip.M11;
        toClip.M42 = -centre.Y * toClip.M22;
    }

    /// <summary>Applies the shader for outlined glyphs or the plain one.</summary>
    public void Apply(bool outline)
    {
        var effect = outline ? outlined : plain;
        effect.Parameters["MatrixTransform"].SetValue(toClip);
        effect.CurrentTechnique.Passes[0].Apply();
    }

    public void Dispose()
    {
        plain.Dispose();
        outlined.Dispose();
    }

    private static byte[] ReadSpriteEffect()
    {
        using var stream = typeof(Effect).Assembly.GetManifestResourceStream(SpriteEffectResource)
            ?? throw new InvalidOperationException("MonoGame's sprite effect is missing from its assembly");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The effect with a key (bytes 6 to 9) of its own, so MonoGame's cache of effects does not hand back another one.</summary>
    private static byte[] Keyed(byte[] effect, int change)
    {
        BitConverter.GetBytes(BitConverter.ToInt32(effect, 6) ^ change).CopyTo(effect, 6);
        return effect;
    }

    /// <summary>The effect with its pixel shader replaced: each shader's GLSL is stored after its length (4 bytes, little-endian), the pixel shader's first.</summary>
    private static byte[] WithPixelShader(byte[] edited)
    {
        var first = Find(edited, "#ifdef GL_ES", 0);
        var length = BitConverter.ToInt32(edited, first - 4);
        var pixel = Encoding.ASCII.GetBytes(PixelShader.Replace("\r\n", "\n"));
        var result = new List<byte>(edited.Length + pixel.Length);
        result.AddRange(edited.AsSpan(0, first - 4));
        result.AddRange(BitConverter.GetBytes(pixel.Length));
        result.AddRange(pixel);
        result.AddRange(edited.AsSpan(first + length));
        return [.. result];
    }

    /// <summary>Replaces <paramref name="from"/> inside the shader text that holds it, correcting that shader's length.</summary>
    private static byte[] Replace(byte[] effect, string from, string to)
    {
        var at = Find(effect, from, 0);
        var start = FindBackward(effect, "#ifdef GL_ES", at);
        var length = BitConverter.ToInt32(effect, start - 4);
        var fromBytes = Encoding.ASCII.GetBytes(from);
        var toBytes = Encoding.ASCII.GetBytes(to);
        var result = new List<byte>(effect.Length);
        result.AddRange(effect.AsSpan(0, at));
        result.AddRange(toBytes);
        result.AddRange(effect.AsSpan(at + fromBytes.Length));
        var bytes = result.ToArray();
        BitConverter.GetBytes(length + toBytes.Length - fromBytes.Length).CopyTo(bytes, start - 4);
        return bytes;
    }

    private static int Find(byte[] bytes, string text, int from)
    {
        var at = bytes.AsSpan(from).IndexOf(Encoding.ASCII.GetBytes(text));
        return at < 0 ? throw new InvalidOperationException($"MonoGame's sprite effect has changed: '{text}' not found") : from + at;
    }

    private static int FindBackward(byte[] bytes, string text, int before)
    {
        var at = bytes.AsSpan(0, before).LastIndexOf(Encoding.ASCII.GetBytes(text));
        return at < 0 ? throw new InvalidOperationException($"MonoGame's sprite effect has changed: '{text}' not found") : at;
    }
}
