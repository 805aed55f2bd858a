/// <summary>
/// The game's own advertising network: full-screen cards and a banner strip, drawn by the game, that promote its own
/// characters and backgrounds (those still to unlock first, in turn). A load takes <see cref="loadDelay"/> seconds of
/// game time and then fills as <see cref="fill"/> says; the run's <see cref="HouseAdSettings"/> win over both. Every
/// event comes from the network's per-frame call or from the player's presses on its cards, never from inside the
/// call that asked for it. The ad units mean nothing to it.
/// </summary>
public sealed class HouseAdNetwork : Behaviour, IAdNetwork
{
    /// <summary>Why nothing loaded, with <see cref="HouseAdFill.NoFill"/>.</summary>
    public const string NoFillMessage = "no fill: the house network has nothing to show";

    /// <summary>Why nothing showed, with <see cref="HouseAdFill.FailToShow"/>.</summary>
    public const string FailedToShowMessage = "the house network is set to fail to show";

    internal HouseAdCard? rewardedCard;
    internal HouseAdCard? interstitialCard;
    internal HouseBannerView? banner;
    internal HouseAdFill fill;

    /// <summary>Seconds of game time from a load's request until it ends.</summary>
    internal float loadDelay;

    private readonly List<(IHouseAd Ad, double ReadyAt)> loading = [];
    private readonly List<Action> due = [];
    private readonly List<Action> running = [];
    private int promotionTurn;

    /// <summary>How the network answers this run.</summary>
    public HouseAdFill Fill => fill;

    /// <summary>Has every house network on <paramref name="engine"/> answer with <paramref name="fill"/>, after <paramref name="loadDelay"/> seconds when given; call it before the game starts.</summary>
    public static void Configure(Engine engine, HouseAdFill fill, float? loadDelay = null) => engine.SetSlot(new HouseAdSettings(fill, loadDelay));

    public void Initialize(Action onInitialized) => due.Add(onInitialized);

    /// <summary>The banner; the strip under the canvas is kept for it from now on, until it fails to load.</summary>
    public IAdBanner CreateBanner(string unitID)
    {
        banner?.Reserve();
        return new HouseBanner(this);
    }

    public IRewardedAd CreateRewardedAd(string unitID) => new HouseRewardedAd(this);

    public IInterstitialAd CreateInterstitialAd(string unitID) => new HouseInterstitialAd(this);

    /// <summary>The next thing to promote: the characters and backgrounds still locked in turn, or all of them once none is.</summary>
    public HousePromotion NextPromotion()
    {
        var all = Promotions();
        if (all.Count == 0)
        {
            return default;
        }

        var locked = all.FindAll(p => p.Locked);
        var pool = locked.Count > 0 ? locked : all;
        return pool[promotionTurn++ % pool.Count];
    }

    internal void RequestLoad(IHouseAd ad) => loading.Add((ad, Engine.Time.Total + loadDelay));

    internal void ShowRewarded(HouseRewardedAd ad)
    {
        if (fill == HouseAdFill.FailToShow || rewardedCard is null)
        {
            due.Add(() => ad.RaiseFailedToShow(FailedToShowMessage));
            return;
        }

        FlowCounts.Of(Engine).Shown(FlowCounts.Rewarded);
        rewardedCard.Open(NextPromotion(), ad.RaiseEarned, ad.RaiseClosed);
    }

    internal void ShowInterstitial()
    {
        if (fill == HouseAdFill.FailToShow || interstitialCard is null)
        {
            return;
        }

        FlowCounts.Of(Engine).Shown(FlowCounts.Interstitial);
        interstitialCard.Open(NextPromotion(), null, null);
    }

    /// <summary>Fills the strip with the promotions; false without a strip.</summary>
    internal bool ShowBanner()
    {
        if (banner is null)
        {
            return false;
        }

        FlowCounts.Of(Engine).Shown(FlowCounts.Banner);
        banner.Open(Promotions());
        return true;
    }

    internal void ReleaseBanner() => banner?.Release();

    /// <inheritdoc />
    protected override void Awake()
    {
        // Beside the managers, which are kept so: their screen draws after the loaded one, and the cards must lie on top.
        Engine.KeepAcrossLoads(SceneObject);
        if (banner is not null)
        {
            Engine.KeepAcrossLoads(banner.SceneObject);
        }

        if (Engine.GetSlot<HouseAdSettings>() is { } settings)
        {
            fill = settings.Fill;
            loadDelay = settings.LoadDelay ?? loadDelay;
        }
    }

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (due.Count > 0)
        {
            running.AddRange(due);
            due.Clear();
            foreach (var action in running)
            {
                action();
            }

            running.Clear();
        }

        // From the end: a load that ends may ask for another, which joins at the end and waits its turn.
        var now = Engine.Time.Total;
        for (var i = loading.Count - 1; i >= 0; i--)
        {
            var (ad, readyAt) = loading[i];
            if (readyAt <= now)
            {
                loading.RemoveAt(i);
                ad.LoadEnded(fill != HouseAdFill.NoFill);
            }
        }
    }

    private static bool Locked(string format, int id) =>
        Engine.Current.Store.GetInt(StoreKey.Of(format, id), Common.Value.True) == Common.Value.True;

    private static List<HousePromotion> Promotions()
    {
        var promotions = new List<HousePromotion>();
        if (DataManager.Instance is not { } data)
        {
            return promotions;
        }

        foreach (var character in data.GetAllCharacterData())
        {
            promotions.Add(new HousePromotion(true, character.id, data.GetCharacterSprite(character.id), character.explainCode, character.price,
                Locked(Common.String.Format.CharacterSlotLocked, character.id)));
        }

        foreach (var background in data.GetAllBackgroundData())
        {
            promotions.Add(new HousePromotion(false, background.id, data.GetBackgroundSprite(background.id), null, background.price,
                Locked(Common.String.Format.BackgroundSlotLocked, background.id)));
        }

        return promotions;
    }
}
