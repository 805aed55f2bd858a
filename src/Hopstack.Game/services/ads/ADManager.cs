using System.Collections;
using Larkfen.Audio;

/// <summary>
/// The game's one contact with advertising, over whichever <see cref="IAdNetwork"/> the layout gives it (the desktop
/// game ships its own, <see cref="HouseAdNetwork"/>). When the main screen has come up it puts a banner at the bottom
/// and loads a rewarded advertisement and two interstitials; it shows a rewarded advertisement with an earned and a
/// close action (the start offer, the special background's refill), the interstitial when a game is left, and the
/// "close" interstitial for a control that asks. The music pauses while a rewarded advertisement shows.
/// </summary>
public sealed class ADManager : Singleton<ADManager>
{
    internal IAdBanner? bannerView;
    internal IRewardedAd? rewardAD;
    internal IInterstitialAd? inter;
    internal IInterstitialAd? closeInter;

    [ReadOnly(true)]
    internal bool isOpenStateRewardAD;

    [ReadOnly(true)]
    internal bool isEndHandler;

    [ReadOnly(true)]
    internal bool isCloseHandler;

    internal CallbackADClose? callbackADClose;
    internal CallbackEarendRewardAD? callbackCloseEarendAD;

    /// <summary>Handlers run (once, then the list is emptied) when a rewarded advertisement fails to show; others add to it.</summary>
    public CallbackFailADShow? callbackFailADShow;

    // Set by the layout: the network and the four ad units.
    internal IAdNetwork? network;
    internal string bannerUnitID = string.Empty;
    internal string rewardUnitID = string.Empty;
    internal string interstitialUnitID = string.Empty;
    internal string closeInterstitialUnitID = string.Empty;

    private Action? rewardEarned;
    private Action? rewardClosed;
    private Action<string>? rewardFailed;
    private Func<bool>? handlerReported;
    private bool rewardCheckPending;

    /// <summary>
    /// Shows the rewarded advertisement. Exactly one of the two actions follows a showing, a frame after it has closed:
    /// <paramref name="callbackEarendRewardAD"/> when the reward was earned, else <paramref name="callbackADClose"/>.
    /// With none loaded, or one showing or closed and still to be decided, the close action runs at once; after a
    /// failure to show, neither runs (<see cref="callbackFailADShow"/> does). Either action may be null.
    /// </summary>
    public void OpenRewardAD(CallbackEarendRewardAD? callbackEarendRewardAD, CallbackADClose? callbackADClose)
    {
        // A request while the last one's decision is pending would have that decision run this request's action.
        if (rewardAD is not { IsLoaded: true } || isOpenStateRewardAD || rewardCheckPending)
        {
            callbackADClose?.Invoke();
            return;
        }

        callbackCloseEarendAD = callbackEarendRewardAD;
        this.callbackADClose = callbackADClose;
        // A reward reported after an earlier showing was decided belongs to no request.
        isEndHandler = false;
        rewardAD.Show();
        isOpenStateRewardAD = true;
        SoundManager.Instance?.PauseMusic();
    }

    /// <summary>Shows the interstitial when it has loaded; otherwise starts loading one and shows nothing.</summary>
    public void OpenInterstitial()
    {
        if (inter is { IsLoaded: true })
        {
            inter.Show();
            return;
        }

        inter = network?.CreateInterstitialAd(interstitialUnitID);
        inter?.Load();
    }

    /// <summary>Shows the close interstitial when it has loaded (it is loaded once, at start); otherwise nothing.</summary>
    public void OpenCloseInterstitial()
    {
        if (closeInter is { IsLoaded: true })
        {
            closeInter.Show();
        }
    }

    /// <summary>The start-up, once every manager of the screen is live (the network among them).</summary>
    protected override void Start()
    {
        rewardEarned = () => isEndHandler = true;
        rewardClosed = RewardClosed;
        rewardFailed = RewardFailed;
        handlerReported = () => isEndHandler || isCloseHandler;
        if (network is null)
        {
            return;
        }

        // The completion needs nothing. The desktop game has no second network to start.
        network.Initialize(static () => { });
        OpenBanner(network);
        LoadRewardAD();
        closeInter = network.CreateInterstitialAd(closeInterstitialUnitID);
        closeInter.Load();
        inter = network.CreateInterstitialAd(interstitialUnitID);
        inter.Load();
        isOpenStateRewardAD = false;
    }

    private void OpenBanner(IAdNetwork ads)
    {
        var log = Engine.Log;
        log.Write(DiagnosticLines.BannerCreating);
        bannerView = ads.CreateBanner(bannerUnitID);
        bannerView.Opening += () => log.Write(DiagnosticLines.BannerOpening);
        bannerView.FailedToLoad += message =>
        {
            log.Write(DiagnosticLines.BannerFailLoad);
            log.Write(DiagnosticLines.BannerError(message));
        };
        bannerView.Loaded += () => log.Write(DiagnosticLines.BannerLoaded);
        bannerView.Load();
        bannerView.Show();
    }

    /// <summary>A fresh rewarded advertisement replaces the last; the last's events still count until the next decision.</summary>
    private void LoadRewardAD()
    {
        if (network is null)
        {
            return;
        }

        rewardAD = network.CreateRewardedAd(rewardUnitID);
        rewardAD.Earned += rewardEarned;
        rewardAD.Closed += rewardClosed;
        rewardAD.FailedToShow += rewardFailed;
        rewardAD.Load();
    }

    private void RewardClosed()
    {
        LoadRewardAD();
        isOpenStateRewardAD = false;
        isCloseHandler = true;
        SoundManager.Instance?.ResumeMusic();
        if (!rewardCheckPending)
        {
            rewardCheckPending = true;
            StartRoutine(RewardCheck());
        }
    }

    /// <summary>
    /// Decides a frame after the close whether the reward was earned, so an earned event the network reports up to
    /// then still counts; one action runs, never both.
    /// </summary>
    private IEnumerator RewardCheck()
    {
        yield return Wait.Until(handlerReported!);
        yield return null;
        rewardCheckPending = false;
        if (isEndHandler)
        {
            var earned = callbackCloseEarendAD;
            callbackCloseEarendAD = null;
            isEndHandler = false;
            isCloseHandler = false;
            earned?.Invoke();
        }
        else
        {
            var closed = callbackADClose;
            callbackADClose = null;
            isEndHandler = false;
            isCloseHandler = false;
            closed?.Invoke();
        }
    }

    private void RewardFailed(string message)
    {
        Engine.Log.Write(DiagnosticLines.RewardFailed(message));
        // Emptied before the handlers run, so one that a handler adds (a new offer) waits for the next failure.
        var handlers = callbackFailADShow;
        callbackFailADShow = null;
        handlers?.Invoke();
        isOpenStateRewardAD = false;
        SoundManager.Instance?.ResumeMusic();
        LoadRewardAD();
    }
}
