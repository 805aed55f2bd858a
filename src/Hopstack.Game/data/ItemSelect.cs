/// <summary>Fired when an item tile is tapped.</summary>
public delegate void ItemSelect(ItemSlot slot);
