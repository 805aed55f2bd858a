/// <summary>
/// The purchase window: offers a locked character or background for gold. Not enough gold opens the "GoldLess"
/// popup and keeps the window open; its close control (and Escape) hides it without buying.
/// </summary>
public sealed class BuyWindow : Behaviour
{
    internal Image? showImage;
    internal TextLabel? explanation;
    internal TextLabel? priceText;
    internal Popup? popup;
    internal int id;
    internal int price;

    /// <summary>The buy button, the window's default control.</summary>
    internal Button? buy;

    /// <summary>The close button, the window's way back without buying (also Escape).</summary>
    internal Button? close;

    /// <summary>What a completed purchase unlocks; set by the selection screen before it opens the window.</summary>
    public BuyCallback? buyCallback;

    /// <summary>Fills the window: the picture at its own size times <paramref name="mgnification"/>, and the price.</summary>
    public void Set(int id, int price, Sprite? sprite, float mgnification)
    {
        this.id = id;
        this.price = price;
        if (showImage is not null)
        {
            showImage.Sprite = sprite;
            showImage.SetNativeSize();
            showImage.SceneObject.LocalScale = new Vector3(mgnification);
        }

        if (priceText is not null)
        {
            priceText.Text = Gold.ConvertGoldToText(price);
        }
    }

    /// <summary>The buy button: pays and unlocks, or shows the not-enough-gold popup.</summary>
    public void OnClick()
    {
        var user = UserManager.Instance;
        if (user is null)
        {
            return;
        }

        if (user.Gold < price)
        {
            if (popup is not null)
            {
                popup.SceneObject.SetActive(true);
                popup.Open("GoldLess", null, null);
            }

            return;
        }

        user.Gold -= price;
        buyCallback?.Invoke(id);
        Close();
    }

    /// <summary>Hides the window without buying.</summary>
    public void Close() => SceneObject.SetActive(false);
}
