using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;
using XnaVector4 = Microsoft.Xna.Framework.Vector4;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// A corner as <see cref="QuadEffect"/> reads it: canvas position, premultiplied colour, and a texture coordinate
/// whose z and w carry an outline's premultiplied colour (two 8-bit channels in each; 0 for no outline).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct QuadVertex(XnaVector3 position, XnaColor color, XnaVector4 textureCoordinate) : IVertexType
{
    public static VertexDeclaration Declaration { get; } = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(16, VertexElementFormat.Vector4, VertexElementUsage.TextureCoordinate, 0));

    public XnaVector3 position = position;
    public XnaColor color = color;
    public XnaVector4 textureCoordinate = textureCoordinate;

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;

    /// <summary>An outline colour packed as <see cref="QuadEffect"/> unpacks it: red and green in one float, blue and alpha in the other.</summary>
    public static (float High, float Low) PackOutline(XnaColor outline) => (outline.R * 256f + outline.G, outline.B * 256f + outline.A);
}
