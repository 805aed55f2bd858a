namespace Hopstack.Game.Tests.Services.Ads;

/// <summary>An advertisement of <see cref="ScriptedAdNetwork"/>, of any kind: loaded at once, and its events raised when a test says.</summary>
internal sealed class ScriptedAd : IAdBanner, IRewardedAd, IInterstitialAd
{
    public event Action? Opening;

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Earned;

    public event Action? Closed;

    public event Action<string>? FailedToShow;

    public bool IsLoaded { get; private set; }

    public bool Shown { get; private set; }

    public void Load()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Show()
    {
        Shown = true;
        IsLoaded = false;
        Opening?.Invoke();
    }

    /// <summary>The reward earned and the advertisement closed in one go, in the order given.</summary>
    public void EarnAndClose(bool earnedFirst)
    {
        if (earnedFirst)
        {
            Earned?.Invoke();
        }

        Closed?.Invoke();
        if (!earnedFirst)
        {
            Earned?.Invoke();
        }
    }

    public void Fail(string message)
    {
        FailedToLoad?.Invoke(message);
        FailedToShow?.Invoke(message);
    }
}
