namespace Hopstack.Platform;

/// <summary>What a draw-list item draws.</summary>
public enum DrawItemKind
{
    /// <summary>A run of textured quads sharing one texture.</summary>
    Quads,

    /// <summary>One text; <see cref="DrawItem.First"/> indexes <see cref="DrawList.Texts"/>.</summary>
    Text,
}
