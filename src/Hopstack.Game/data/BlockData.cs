#pragma warning disable IDE1006 // Member names are fixed by the table format.

/// <summary>One block look of the block table.</summary>
public sealed class BlockData
{
    /// <summary>The look's id, equal to the id of the background that uses it.</summary>
    public int id;

    /// <summary>How the look dresses blocks.</summary>
    public BlockType blockType;

    /// <summary>One picture name, or several separated by commas.</summary>
    public string spriteName = string.Empty;

    /// <summary>Colours as r_g_b, several separated by a vertical bar.</summary>
    public string colors = string.Empty;
}
