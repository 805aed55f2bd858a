/// <summary>
/// An advertising network as the game uses it, and all a network must offer to stand behind <see cref="ADManager"/>:
/// start up, then make a banner, rewarded advertisements and interstitials for ad units. Requests carry nothing
/// (no keywords, no targeting), so a load takes no request. A network reports its events from the frame loop, at
/// the earliest in the frame after the call that caused them, never from inside that call.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the network; <paramref name="onInitialized"/> runs once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>A banner at the bottom of the screen, of the network's standard banner size, for the ad unit <paramref name="unitID"/>.</summary>
    IAdBanner CreateBanner(string unitID);

    /// <summary>A rewarded advertisement for the ad unit <paramref name="unitID"/>, not loaded yet.</summary>
    IRewardedAd CreateRewardedAd(string unitID);

    /// <summary>An interstitial for the ad unit <paramref name="unitID"/>, not loaded yet.</summary>
    IInterstitialAd CreateInterstitialAd(string unitID);
}
