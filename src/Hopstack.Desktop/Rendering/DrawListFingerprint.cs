using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Rendering;

/// <summary>
/// A hash of everything a draw list shows (vertices, textures, texts and their styles and places), so the host can
/// tell a frame that draws exactly what the one before drew without keeping a copy of it.
/// </summary>
internal static class DrawListFingerprint
{
    public static ulong Of(DrawList list)
    {
        var hash = 14695981039346656037UL;
        foreach (var word in MemoryMarshal.Cast<DrawVertex, uint>(list.Vertices))
        {
            hash = Mix(hash, word);
        }

        foreach (ref readonly var item in list.Items)
        {
            hash = Mix(hash, (uint)item.Kind);
            hash = Mix(hash, (uint)(item.Texture is null ? 0 : RuntimeHelpers.GetHashCode(item.Texture)));
            hash = Mix(hash, (uint)item.Count);
        }

        foreach (ref readonly var text in list.Texts)
        {
            hash = Mix(hash, (uint)string.GetHashCode(text.Text));
            hash = Mix(hash, (uint)HashCode.Combine(text.FontSize, text.Color, text.OutlineColor, (int)text.Alignment, text.Wrap, text.MinFontSize, text.Bold));
            hash = Mix(hash, (uint)HashCode.Combine(text.RectMin, text.RectSize, text.World));
        }

        return hash;
    }

    private static ulong Mix(ulong hash, uint word) => (hash ^ word) * 1099511628211UL;
}
