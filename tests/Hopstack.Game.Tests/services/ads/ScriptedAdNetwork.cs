namespace Hopstack.Game.Tests.Services.Ads;

/// <summary>A network whose advertisements load at once and report what a test makes them report, as a real network's might.</summary>
internal sealed class ScriptedAdNetwork : IAdNetwork
{
    /// <summary>Every rewarded advertisement made, in order.</summary>
    public List<ScriptedAd> Rewarded { get; } = [];

    public void Initialize(Action onInitialized) => onInitialized();

    public IAdBanner CreateBanner(string unitID) => new ScriptedAd();

    public IRewardedAd CreateRewardedAd(string unitID)
    {
        var ad = new ScriptedAd();
        Rewarded.Add(ad);
        return ad;
    }

    public IInterstitialAd CreateInterstitialAd(string unitID) => new ScriptedAd();
}
