using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Quads of one frame that draw in one call: the same texture, blending, sampling and shader. <see cref="bounds"/>
/// is the box round all of them on the canvas (min x, min y, max x, max y), a quick first look at whether a later
/// quad overlaps one of them; <see cref="first"/> and <see cref="last"/> are its first and last quads, the rest
/// chained between them. <see cref="start"/> is where its quads go in the vertices drawn.
/// </summary>
internal struct QuadRun
{
    public object? source;
    public Texture2D? texture;
    public bool opaque;
    public bool outlined;
    public bool exact;
    public Vector4 bounds;
    public int count;
    public int first;
    public int last;
    public int start;

    /// <summary>Whether a quad drawn so joins this run; an atlas page that grew since draws from a texture of its own.</summary>
    public readonly bool SameState(object? otherSource, Texture2D? otherTexture, bool otherOpaque, bool otherOutlined, bool otherExact) =>
        ReferenceEquals(source, otherSource) && ReferenceEquals(texture, otherTexture) && opaque == otherOpaque && outlined == otherOutlined && exact == otherExact;

    public static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;
}
