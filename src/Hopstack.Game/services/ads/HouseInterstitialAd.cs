/// <summary>An interstitial of the house network: one showing of an interstitial card.</summary>
internal sealed class HouseInterstitialAd(HouseAdNetwork network) : HouseAd(network), IInterstitialAd
{
    protected override void ShowCard() => Network.ShowInterstitial();
}
