/// <summary>
/// The game's contact with advertising. The desktop build has no advertising network, so no advertisement is
/// ever loaded: a rewarded request runs its close action at once and nothing is shown on leaving a game.
/// </summary>
public sealed class ADManager : Singleton<ADManager>
{
    internal bool isOpenStateRewardAD;

    /// <summary>Handlers run when a rewarded advertisement fails to show; others add to it.</summary>
    public CallbackFailADShow? callbackFailADShow;

    /// <summary>True when a rewarded advertisement is loaded and ready (never on the desktop).</summary>
    public bool IsRewardADLoaded => false;

    /// <summary>Shows a rewarded advertisement; with none loaded the close action runs at once.</summary>
    public void OpenRewardAD(CallbackEarendRewardAD? callbackEarendRewardAD, CallbackADClose? callbackADClose)
    {
        if (!IsRewardADLoaded || isOpenStateRewardAD)
        {
            callbackADClose?.Invoke();
        }
    }

    /// <summary>Shows the interstitial when one is loaded (never on the desktop).</summary>
    public void OpenInterstitial()
    {
    }

    /// <summary>Shows the close interstitial when one is loaded (never on the desktop).</summary>
    public void OpenCloseInterstitial()
    {
    }
}
