/// <summary>
/// The pre-game item shop: charges and refunds gold as items are picked and unpicked, and keeps the values the next
/// game uses. A pick is paid once and stays, across games and restarts, until it is unpicked for the full price back.
/// </summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    internal List<ItemSlot> items = [];
    internal Dictionary<int, float> useItem = [];

    /// <summary>The selection screen's popup, which tells the player when the gold does not reach a price.</summary>
    internal Popup? popup;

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

    /// <summary>
    /// The pick handler of every tile: unpicking refunds; picking charges when the gold reaches the price, and
    /// otherwise leaves the tile unpicked and shows the not-enough-gold popup. The pick is stored before the gold
    /// changes, so a pick is never paid for without being kept.
    /// </summary>
    public void OnSelect(ItemSlot slot)
    {
        var user = UserManager.Instance;
        if (user is not null)
        {
            if (slot.IsSelected)
            {
                Pick(slot, false);
                user.Gold += slot.Item.price;
            }
            else if (user.Gold < slot.Item.price)
            {
                Engine.Log.Write(DiagnosticLines.NotEnoughGold);
                if (popup is not null)
                {
                    popup.SceneObject.SetActive(true);
                    popup.Open("GoldLess", null, null);
                }
            }
            else
            {
                Pick(slot, true);
                user.Gold -= slot.Item.price;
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

        // What was picked (and paid for) before the game closed is picked again, without a second charge.
        var store = Engine.Store;
        foreach (var slot in items)
        {
            slot.itemSelect = OnSelect;
            slot.ChangeImage(store.GetInt(StoreKey.Of(Common.String.Format.ItemSlotSelected, slot.Item.id), Common.Value.False) == Common.Value.True);
        }

        useItem = [];
        foreach (var slot in items)
        {
            useItem[slot.Item.id] = 0f;
        }

        Refresh();
    }

    private void Pick(ItemSlot slot, bool picked)
    {
        Engine.Store.SetInt(StoreKey.Of(Common.String.Format.ItemSlotSelected, slot.Item.id), picked ? Common.Value.True : Common.Value.False);
        slot.ChangeImage(picked);
    }
}
