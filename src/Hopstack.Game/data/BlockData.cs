#pragma warning disable IDE1006 // Member names are fixed by the table format.

/// <summary>One block look of the block table.</summary>
public sealed class BlockData
{
    /// <summary>The look's id, equal to the id of the background that uses it.</summary>
    public int id;

    /// <summary>How the look dresses blocks.</summary>
    public BlockType blockType;

    /// <summary>One picture name, or several separated by commas; by default the plain block every look can fall back on.</summary>
    public string spriteName = "Plain";

    /// <summary>Colours as r_g_b, several separated by a vertical bar; by default white, which leaves the picture as drawn.</summary>
    public string colors = "1_1_1";

    /// <summary>The look a table record gives, each bad field at its default.</summary>
    internal static BlockData Read(TableRecord record)
    {
        var look = new BlockData { id = record.Id };
        look.blockType = (BlockType)record.Int(nameof(blockType), (int)look.blockType);
        look.spriteName = record.Text(nameof(spriteName), look.spriteName, static names => names.Length > 0, "a picture name");
        look.colors = record.Text(
            nameof(colors),
            look.colors,
            look.blockType == BlockType.Gradation ? BlockColors.IsList : BlockColors.IsColor,
            look.blockType == BlockType.Gradation
                ? "colours r_g_b from 0 to 1, separated by '|'"
                : "one colour r_g_b from 0 to 1");
        return look;
    }

    /// <summary>This look under another id (for a background the table gives no look of its own).</summary>
    internal BlockData For(int backgroundId) => new() { id = backgroundId, blockType = blockType, spriteName = spriteName, colors = colors };
}
