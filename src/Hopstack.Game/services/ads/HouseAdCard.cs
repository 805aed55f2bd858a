using System.Globalization;

/// <summary>
/// A house advertisement on screen: a full-screen card that promotes one character or background, over everything
/// (a modal panel, so nothing under it takes a press). A rewarded card counts down <see cref="seconds"/> before the
/// reward is earned, and its close control (Escape) ends it at any time, without the reward before the count is out;
/// once earned, its continue control (Enter) closes it too. An interstitial card can be closed once its count is out,
/// by its close control or the continue control that takes the count's place.
/// The count runs on game time and waits while the window is away.
/// </summary>
public sealed class HouseAdCard : Behaviour
{
    internal bool rewarded;
    internal float seconds;
    internal Image? picture;
    internal TextLabel? headline;
    internal TextLabel? detail;
    internal TextLabel? shopLine;
    internal SceneObject? priceTag;
    internal TextLabel? price;
    /// <summary>The count while it runs: the badge with the seconds (<see cref="timer"/>) and the line beside it (<see cref="countdown"/>).</summary>
    internal SceneObject? countRow;

    internal TextLabel? timer;
    internal TextLabel? countdown;

    /// <summary>
    /// What the card shows where the count was once it is out: the continue control (<see cref="proceed"/>), on a
    /// rewarded card under the line saying the reward is earned.
    /// </summary>
    internal SceneObject? earnedRow;

    internal Button? close;
    internal Button? proceed;
    internal Panel? keys;

    /// <summary>The box the promoted picture is fitted into, in reference pixels.</summary>
    internal Vector2 pictureBox;

    private Action? earned;
    private Action? closed;
    private Action<bool>? focusChanged;
    private bool windowAway;

    [ReadOnly(true)]
    private float left;

    private int shownSecond;

    /// <summary>The card shows.</summary>
    public bool Showing => SceneObject.ActiveSelf;

    /// <summary>A rewarded card (else an interstitial one).</summary>
    public bool Rewarded => rewarded;

    /// <summary>The count is still running.</summary>
    public bool CountingDown => left > 0f;

    /// <summary>What the card promotes.</summary>
    public HousePromotion Promotion { get; private set; }

    /// <summary>Shows the card for <paramref name="promotion"/>; <paramref name="onEarned"/> runs when the count is out (rewarded), <paramref name="onClosed"/> when it closes.</summary>
    public void Open(HousePromotion promotion, Action? onEarned, Action? onClosed)
    {
        Promotion = promotion;
        earned = onEarned;
        closed = onClosed;
        left = seconds;
        shownSecond = -1;
        ShowPromotion(promotion);
        earnedRow?.SetActive(false);
        countRow?.SetActive(true);
        if (close is not null)
        {
            close.Interactable = rewarded;
        }

        if (keys is not null)
        {
            // Enter does nothing while the count runs: on a rewarded card it must never throw the reward away.
            keys.DefaultControl = null;
        }

        SceneObject.SetActive(true);
        ShowCount();
    }

    /// <summary>Closes the card (its close and continue controls).</summary>
    public void Close()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(false);
        var onClosed = closed;
        earned = null;
        closed = null;
        onClosed?.Invoke();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        focusChanged = focused => windowAway = !focused;
        Engine.FocusChanged += focusChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Engine.FocusChanged -= focusChanged;

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        if (left <= 0f || windowAway)
        {
            return;
        }

        left -= deltaTime;
        if (left > 0f)
        {
            ShowCount();
            return;
        }

        left = 0f;
        countRow?.SetActive(false);
        earnedRow?.SetActive(true);
        if (close is not null)
        {
            close.Interactable = true;
        }

        SetDefault(proceed ?? close);
        if (rewarded)
        {
            var onEarned = earned;
            earned = null;
            onEarned?.Invoke();
        }
    }

    private static string Text(string code) => LanguageManager.Instance?.GetString(code) ?? code;

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void SetDefault(Button? control)
    {
        if (keys is not null)
        {
            keys.DefaultControl = control;
        }
    }

    /// <summary>The whole seconds left, on the badge and in the line; texts change only when the second does.</summary>
    private void ShowCount()
    {
        var second = (int)MathF.Ceiling(left);
        if (second == shownSecond)
        {
            return;
        }

        shownSecond = second;
        var number = second.ToString(CultureInfo.InvariantCulture);
        SetText(timer, number);
        SetText(countdown, Text(rewarded ? "AdRewardIn" : "AdCloseIn").Replace("{0}", number, StringComparison.Ordinal));
    }

    private void ShowPromotion(HousePromotion promotion)
    {
        SetText(headline, Text(promotion.IsCharacter ? "AdCharacterTitle" : "AdBackgroundTitle"));
        SetText(detail, promotion.DescriptionCode is { } code ? Text(code) : string.Empty);
        SetText(shopLine, Text(promotion.Locked ? "AdShopLine" : "AdOwnedLine"));
        priceTag?.SetActive(promotion.Locked && promotion.Price > 0);
        SetText(price, Gold.ConvertGoldToText(promotion.Price));
        if (picture is not null)
        {
            picture.Sprite = promotion.Picture;
            picture.SceneObject.SetSize(promotion.FitPicture(pictureBox));
        }
    }
}
