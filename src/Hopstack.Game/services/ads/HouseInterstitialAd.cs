/// <summary>An interstitial of the house network: one showing of an interstitial card, spent once shown.</summary>
internal sealed class HouseInterstitialAd(HouseAdNetwork network) : IInterstitialAd, IHouseAd
{
    public bool IsLoaded { get; private set; }

    public void Load() => network.RequestLoad(this);

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        network.ShowInterstitial();
    }

    public void LoadEnded(bool filled) => IsLoaded = filled;
}
