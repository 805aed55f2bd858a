/// <summary>
/// The house advertisement on screen as its player sees it, read-only: whether one shows, which kind, whether its
/// count still runs, and the names of its controls. The demo player knows the cards through this view alone.
/// </summary>
public readonly struct HouseAdView
{
    private readonly HouseAdCard card;

    private HouseAdView(HouseAdCard card) => this.card = card;

    /// <summary>A rewarded card (else an interstitial one).</summary>
    public bool Rewarded => card.Rewarded;

    /// <summary>The count still runs: the reward is not earned yet, or the interstitial cannot close yet.</summary>
    public bool CountingDown => card.CountingDown;

    /// <summary>The name of the close control, to press it by.</summary>
    public string? CloseControl => card.close?.SceneObject.Name;

    /// <summary>The name of the rewarded card's continue control (shown once the reward is earned).</summary>
    public string? ContinueControl => card.proceed?.SceneObject.Name;

    /// <summary>The view of the card on screen; false while none shows.</summary>
    public static bool TryFind(out HouseAdView view)
    {
        view = default;
        if (ADManager.Instance?.network is not HouseAdNetwork network)
        {
            return false;
        }

        var card = network.rewardedCard is { Showing: true } rewarded ? rewarded
            : network.interstitialCard is { Showing: true } interstitial ? interstitial
            : null;
        if (card is null)
        {
            return false;
        }

        view = new HouseAdView(card);
        return true;
    }
}
