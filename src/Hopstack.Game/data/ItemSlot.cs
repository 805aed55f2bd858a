using System.Globalization;

/// <summary>One pre-game item tile: its item, picked state and pictures.</summary>
public sealed class ItemSlot : Behaviour
{
    internal Item item = new();
    internal bool isSelected;
    internal Image? showItem;
    internal Image? background;
    internal TextLabel? explantion;
    internal TextLabel? price;
    internal Sprite? selectItem;
    internal Sprite? normalItem;
    internal Sprite? selectBack;
    internal Sprite? normalBack;
    internal ItemSelect? itemSelect;

    public Item Item => item;

    /// <summary>The item is picked.</summary>
    public bool IsSelected => isSelected;

    /// <summary>The tile was tapped: the item manager decides whether it is picked.</summary>
    public void OnSelect() => itemSelect?.Invoke(this);

    /// <summary>Sets the picked state and swaps the pictures.</summary>
    public void ChangeImage(bool selected)
    {
        isSelected = selected;
        if (showItem is not null)
        {
            showItem.Sprite = selected ? selectItem : normalItem;
        }

        if (background is not null)
        {
            background.Sprite = selected ? selectBack : normalBack;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (price is not null)
        {
            price.Text = item.price.ToString(CultureInfo.InvariantCulture);
        }

        if (explantion is not null)
        {
            explantion.Text = LanguageManager.Instance?.GetString(item.explantion) ?? item.explantion;
        }
    }
}
