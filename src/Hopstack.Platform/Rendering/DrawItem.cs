namespace Hopstack.Platform;

/// <summary>
/// One entry of a draw list in submission order: either a run of consecutive quads on one texture
/// (<see cref="First"/> and <see cref="Count"/> count quads) or one text (<see cref="First"/> indexes the texts).
/// </summary>
public readonly struct DrawItem
{
    /// <summary>An item of <paramref name="kind"/>: a run of <paramref name="count"/> quads from quad <paramref name="first"/>, or a text with <paramref name="first"/> its index.</summary>
    public DrawItem(DrawItemKind kind, object? texture, int first, int count)
    {
        Kind = kind;
        Texture = texture;
        First = first;
        Count = count;
    }

    /// <summary>Quads or a text, which says how <see cref="First"/> and <see cref="Count"/> are read.</summary>
    public DrawItemKind Kind { get; }

    /// <summary>The host's texture of a quad run (a sprite's native handle); null draws plain colour.</summary>
    public object? Texture { get; }

    /// <summary>The first quad of a run, or the index of a text.</summary>
    public int First { get; }

    /// <summary>The number of quads in a run (1 for a text).</summary>
    public int Count { get; }

    /// <summary>The same run with one more quad.</summary>
    internal DrawItem Grown() => new(Kind, Texture, First, Count + 1);
}
