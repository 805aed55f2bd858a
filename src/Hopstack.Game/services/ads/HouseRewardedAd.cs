/// <summary>A rewarded advertisement of the house network: one showing of a rewarded card.</summary>
internal sealed class HouseRewardedAd(HouseAdNetwork network) : HouseAd(network), IRewardedAd
{
    public event Action? Earned;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    internal void RaiseEarned() => Earned?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);

    protected override void ShowCard() => Network.ShowRewarded(this);
}
