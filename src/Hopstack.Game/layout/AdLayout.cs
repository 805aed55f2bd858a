/// <summary>
/// The house advertisements: the rewarded and the interstitial card over everything, the banner strip under the
/// canvas, and the network that shows them, handed to the advertising manager with the game's four ad units.
/// </summary>
public static class AdLayout
{
    /// <summary>The names of the cards' controls (the demo player presses them by name).</summary>
    public const string RewardedClose = "RewardedClose";

    /// <inheritdoc cref="RewardedClose"/>
    public const string RewardedContinue = "RewardedContinue";

    /// <inheritdoc cref="RewardedClose"/>
    public const string InterstitialClose = "InterstitialClose";

    /// <inheritdoc cref="RewardedClose"/>
    public const string InterstitialContinue = "InterstitialContinue";

    /// <summary>Builds the cards and the banner, hidden, and gives <paramref name="ads"/> their network.</summary>
    public static HouseAdNetwork Build(Engine engine, ADManager? ads)
    {
        var root = new SceneObject(engine, "Ads", null);
        root.Stretch(Vector2.Zero);
        var network = root.AddComponent<HouseAdNetwork>();
        network.fill = AdValues.Fill;
        network.loadDelay = AdValues.LoadDelay;
        network.rewardedCard = BuildCard(engine, root, "RewardedAd", RewardedClose, AdValues.RewardSeconds, rewarded: true);
        network.interstitialCard = BuildCard(engine, root, "InterstitialAd", InterstitialClose, AdValues.InterstitialSeconds, rewarded: false);
        network.banner = BuildBanner(engine);
        if (ads is not null)
        {
            ads.network = network;
            ads.bannerUnitID = AdValues.BannerUnitID;
            ads.rewardUnitID = AdValues.RewardUnitID;
            ads.interstitialUnitID = AdValues.InterstitialUnitID;
            ads.closeInterstitialUnitID = AdValues.CloseInterstitialUnitID;
        }

        return network;
    }

    /// <summary>A full-screen card, hidden: the burst of rays, the frame with its tag, close control, headline, picture, texts and price, the count and the continue control that follows it.</summary>
    private static HouseAdCard BuildCard(Engine engine, SceneObject root, string name, string closeName, float seconds, bool rewarded)
    {
        var screen = new SceneObject(engine, name, root);
        screen.Stretch(Vector2.Zero);
        screen.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Ads/Rays");
        var shade = new SceneObject(engine, "Shade", screen);
        shade.Stretch(Vector2.Zero);
        ResultLayout.Shade(engine, shade, AdValues.ShadeColor);
        var frame = ResultLayout.Panel(engine, screen, "Card", AdValues.Card.Position, AdValues.Card.Size);

        var card = screen.AddComponent<HouseAdCard>();
        card.rewarded = rewarded;
        card.seconds = seconds;
        card.pictureBox = AdValues.Card.PictureBox;
        Tag(engine, frame, AdValues.Card.TagPosition, AdValues.Card.TagSize);
        card.close = ResultLayout.RoundButton(engine, frame, closeName, AdValues.Card.ClosePosition, "Texture/UI/Button/Close", AdValues.Card.CloseSize);
        card.close.OnClick.AddListener(card.Close);
        card.headline = InkLabel(engine, frame, "Headline", AdValues.Card.HeadlinePosition, TextValues.AdHeadline);
        card.picture = SelectionLayout.Picture(engine, frame, "Picture", null, AdValues.Card.PicturePosition, AdValues.Card.PictureBox);
        card.detail = InkLabel(engine, frame, "Detail", AdValues.Card.DetailPosition, TextValues.AdDetail);
        card.detail.Bold = false;
        card.shopLine = InkLabel(engine, frame, "ShopLine", AdValues.Card.ShopLinePosition, TextValues.AdLine);

        var price = new SceneObject(engine, "Price", frame) { LocalPosition = AdValues.Card.PricePosition };
        SelectionLayout.Picture(engine, price, "Coin", "Texture/UI/Gold", AdValues.Card.PriceCoinPosition, AdValues.Card.PriceCoinSize);
        card.price = SelectionLayout.Label(engine, price, "Amount", AdValues.Card.PriceLabelPosition, AdValues.Card.PriceLabelSize, AdValues.Card.PriceFontSize, SelectionValues.GoldCounter.Color);
        card.price.Alignment = TextAlignment.MiddleLeft;
        card.priceTag = price;

        var count = new SceneObject(engine, "Count", frame);
        var badge = SelectionLayout.Picture(engine, count, "Timer", "Texture/UI/Ads/Timer", AdValues.Card.TimerPosition, AdValues.Card.TimerSize);
        card.timer = ResultLayout.Label(badge.SceneObject, "Seconds", Vector3.Zero, AdValues.Card.TimerSize, AdValues.Card.TimerFontSize, AdValues.Card.TimerInk);
        card.countdown = InkLabel(engine, count, "Line", AdValues.Card.CountdownPosition, TextValues.AdCountdown);
        card.countRow = count;

        var keys = screen.AddComponent<Panel>();
        keys.BackControl = card.close;
        card.keys = keys;
        var earned = new SceneObject(engine, "Earned", frame);
        if (rewarded)
        {
            var line = InkLabel(engine, earned, "Line", AdValues.Card.EarnedPosition, TextValues.AdCountdown);
            line.SceneObject.AddComponent<TextByCode>().code = "AdRewardEarned";
        }

        // Once the count is out a continue control takes its place; on the interstitial, with no line over it, it
        // stands where the count stood.
        var continuePosition = rewarded ? AdValues.Card.ContinuePosition : AdValues.Card.InterstitialContinuePosition;
        card.proceed = SelectionLayout.PillButton(engine, earned, rewarded ? RewardedContinue : InterstitialContinue, continuePosition, "Texture/UI/Button/PillGreen", "Continue", SelectionValues.Pill.Size);
        card.proceed.OnClick.AddListener(card.Close);
        card.earnedRow = earned;

        screen.SetActive(false);
        return card;
    }

    /// <summary>The banner strip under the canvas, hidden until the banner is made: its backdrop, and the tag, picture and line it shows once loaded.</summary>
    private static HouseBannerView BuildBanner(Engine engine)
    {
        var strip = new SceneObject(engine, "Banner", null) { LocalPosition = new Vector3(0f, -(engine.CanvasSize.Y + AdValues.Banner.Height) / 2f, 0f) };
        strip.SetSize(AdValues.Banner.Size);
        strip.AddComponent<Image>().Sprite = engine.Assets.LoadSprite("Texture/UI/Ads/Banner");
        var banner = strip.AddComponent<HouseBannerView>();
        banner.height = AdValues.Banner.Height;
        banner.turnSeconds = AdValues.Banner.TurnSeconds;
        banner.pictureBox = AdValues.Banner.PictureBox;

        var content = new SceneObject(engine, "Content", strip);
        content.Stretch(Vector2.Zero);
        Tag(engine, content, AdValues.Banner.TagPosition, AdValues.Banner.TagSize);
        banner.picture = SelectionLayout.Picture(engine, content, "Picture", null, AdValues.Banner.PicturePosition, AdValues.Banner.PictureBox);
        var line = SelectionLayout.Label(engine, content, "Line", AdValues.Banner.LinePosition, TextValues.BannerLine, Color.White);
        line.SceneObject.AddComponent<TextByCode>().code = "AdBannerLine";
        banner.content = content;
        strip.SetActive(false);
        return banner;
    }

    /// <summary>The sunny "Ad" tag with its word in the player's language.</summary>
    private static void Tag(Engine engine, SceneObject parent, Vector3 position, Vector2 size)
    {
        var tag = SelectionLayout.Picture(engine, parent, "Tag", "Texture/UI/Ads/Tag", position, size);
        var word = SelectionLayout.Label(engine, tag.SceneObject, "Word", Vector3.Zero, TextValues.AdTag, AdValues.Card.Ink);
        word.OutlineColor = Color.Clear;
        word.SceneObject.AddComponent<TextByCode>().code = "AdTag";
    }

    /// <summary>A label in the card's dark ink, without a rim, in the box of its kind of text.</summary>
    private static TextLabel InkLabel(Engine engine, SceneObject parent, string name, Vector3 position, LabelBox box)
    {
        var label = SelectionLayout.Label(engine, parent, name, position, box, AdValues.Card.Ink);
        label.OutlineColor = Color.Clear;
        return label;
    }
}
