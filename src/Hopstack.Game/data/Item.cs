#pragma warning disable IDE1006 // Member names are fixed by the item records.

/// <summary>A pre-game item's record, authored in the layout.</summary>
public sealed class Item
{
    /// <summary>The item's id (Common.ID.BlockSizeUp, SpecialJump or Shield).</summary>
    public int id;

    /// <summary>Gold price.</summary>
    public int price;

    /// <summary>Text code of the description.</summary>
    public string explantion = string.Empty;

    /// <summary>The value given to the game while the item is picked.</summary>
    public float value;
}
