/// <summary>The pre-game item shop: charges and refunds gold as items are picked and keeps the values the next game uses.</summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    internal List<ItemSlot> items = [];
    internal Dictionary<int, float> useItem = [];

    /// <summary>The item tiles in shop order.</summary>
    public IReadOnlyList<ItemSlot> ItemSlots => items;

    /// <summary>Recomputes the values for the next game from the picks.</summary>
    public void Refresh()
    {
        foreach (var slot in items)
        {
            useItem[slot.Item.id] = slot.IsSelected ? slot.Item.value : 0f;
        }
    }

    /// <summary>The value of a picked item for the next game, 0 when none.</summary>
    public float GetItemValue(int id) => useItem.GetValueOrDefault(id);

    /// <summary>Lowers an item's value by one.</summary>
    public void DownItemCount(int id)
    {
        if (useItem.TryGetValue(id, out var value))
        {
            useItem[id] = value - 1;
        }
    }

    /// <summary>The pick handler of every tile: unpicking refunds, picking charges when the gold suffices.</summary>
    public void OnSelect(ItemSlot slot)
    {
        var user = UserManager.Instance;
        if (user is not null)
        {
            if (slot.IsSelected)
            {
                user.Gold += slot.Item.price;
                slot.ChangeImage(false);
            }
            else if (user.Gold < slot.Item.price)
            {
                Engine.Log.Write(DiagnosticLines.NotEnoughGold);
            }
            else
            {
                user.Gold -= slot.Item.price;
                slot.ChangeImage(true);
            }
        }

        Refresh();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
        {
            return;
        }

        foreach (var slot in items)
        {
            slot.itemSelect = OnSelect;
            slot.ChangeImage(false);
        }

        useItem = [];
        foreach (var slot in items)
        {
            useItem[slot.Item.id] = 0f;
        }
    }
}
