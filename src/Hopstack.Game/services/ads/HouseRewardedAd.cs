/// <summary>A rewarded advertisement of the house network: one showing of a rewarded card, spent once shown.</summary>
internal sealed class HouseRewardedAd(HouseAdNetwork network) : IRewardedAd, IHouseAd
{
    public event Action? Earned;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public bool IsLoaded { get; private set; }

    public void Load() => network.RequestLoad(this);

    public void Show()
    {
        if (!IsLoaded)
        {
            return;
        }

        IsLoaded = false;
        network.ShowRewarded(this);
    }

    public void LoadEnded(bool filled) => IsLoaded = filled;

    internal void RaiseEarned() => Earned?.Invoke();

    internal void RaiseClosed() => Closed?.Invoke();

    internal void RaiseFailedToShow(string message) => FailedToShow?.Invoke(message);
}
