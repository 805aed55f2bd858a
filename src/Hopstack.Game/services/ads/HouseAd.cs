/// <summary>An advertisement of the house network: loaded once (<see cref="Load"/>), then spent by its one showing.</summary>
internal abstract class HouseAd(HouseAdNetwork network) : IHouseAd
{
    public bool IsLoaded { get; private set; }

    protected HouseAdNetwork Network => network;

    public void Load() => network.RequestLoad(this);

    /// <summary>Shows its card, once it has loaded; it is spent then.</summary>
    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        ShowCard();
    }

    public void LoadEnded(bool filled) => IsLoaded = filled;

    protected abstract void ShowCard();
}
