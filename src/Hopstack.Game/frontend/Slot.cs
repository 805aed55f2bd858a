using System.Globalization;

/// <summary>
/// One character or background tile: its picture, a selection marker, a lock marker and, for a counted background,
/// the games left. It restores its lock and selection from the store and reports taps through <see cref="select"/>.
/// </summary>
public sealed class Slot : Behaviour
{
    internal Image? showImage;
    internal Image? showSelected;
    internal Image? lockImage;
    internal TextLabel? showCount;
    internal Sprite? normalBack;
    internal Sprite? selectBack;
    internal int id;
    internal bool isLock;
    internal bool isSelected;
    internal bool isCountLoading;

    /// <summary>Set by the selection screen before <see cref="Init"/>.</summary>
    public Select? select;

    /// <summary>The price shown under the lock marker, so a locked tile says what it costs; optional.</summary>
    internal TextLabel? lockPrice;

    private string selectedFormat = string.Empty;

    public int ID => id;

    /// <summary>The layout's value; tapping and restoring never change it (the marker shows the selection).</summary>
    public bool IsSelected => isSelected;

    public bool IsLock => isLock;

    public Image? ShowImage => showImage;

    /// <summary>
    /// Restores the tile from the store with the lock and selected key formats of characters or backgrounds; the
    /// stored selection fires <see cref="select"/> at once (before the caller has listed the slot).
    /// </summary>
    public void Init(int id, Sprite? sprite, string isLockFormat, string isSelectedFormat, bool isCountLoading)
    {
        this.id = id;
        this.isCountLoading = isCountLoading;
        selectedFormat = isSelectedFormat;
        var store = Engine.Store;
        SetLock(store.GetInt(StoreKey.Of(isLockFormat, id), Common.Value.True) == Common.Value.True, isLockFormat);
        var selected = store.GetInt(StoreKey.Of(isSelectedFormat, id), Common.Value.False) == Common.Value.True;
        ChangeImage(selected);
        if (showImage is not null)
        {
            showImage.Sprite = sprite;
        }

        // Only a background has games to run out of: a character's id says nothing about the count keys, which
        // belong to backgrounds, so a character is restored whatever the background of the same id has left.
        if (selected && (!isCountLoading || AbleCount() != 0))
        {
            select?.Invoke(id, isLock, true);
        }

        if (isCountLoading)
        {
            SetAbleCountUI();
        }
        else
        {
            showCount?.SceneObject.Parent?.SetActive(false);
        }
    }

    /// <summary>The tile's button: reports the tap.</summary>
    public void OnSelect() => select?.Invoke(id, isLock, true);

    /// <summary>Shows the selection marker exactly when <paramref name="selected"/>.</summary>
    public void ChangeImage(bool selected) => showSelected?.SceneObject.SetActive(selected);

    /// <summary>Shows the lock marker exactly while locked and stores the lock under <paramref name="format"/> with the id.</summary>
    public void SetLock(bool isLock, string format)
    {
        this.isLock = isLock;
        lockImage?.SceneObject.SetActive(isLock);
        Engine.Store.SetInt(StoreKey.Of(format, id), isLock ? Common.Value.True : Common.Value.False);
    }

    /// <summary>
    /// Shows the games left on a counted background, or hides the badge. A background that has run out gives the
    /// selection back to background 0 (without opening anything), but only when it holds the selection: another
    /// background the player chose stays chosen.
    /// </summary>
    public void SetAbleCountUI()
    {
        var badge = showCount?.SceneObject.Parent;
        if (!HasAbleCount())
        {
            badge?.SetActive(false);
            return;
        }

        var count = AbleCount();
        badge?.SetActive(true);
        if (showCount is not null)
        {
            showCount.Text = count.ToString(CultureInfo.InvariantCulture);
        }

        if (count == 0 && Engine.Store.GetInt(StoreKey.Of(selectedFormat, id), Common.Value.False) == Common.Value.True)
        {
            select?.Invoke(Common.ID.BaseBackgroundID, false, false);
        }
    }

    /// <summary>Shows <paramref name="price"/> in the gold format under the lock marker.</summary>
    internal void ShowPrice(int price)
    {
        if (lockPrice is not null)
        {
            lockPrice.Text = Gold.ConvertGoldToText(price);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (isCountLoading)
        {
            SetAbleCountUI();
        }
    }

    private int AbleCount() => Engine.Store.GetInt(StoreKey.Of(Common.String.Format.AbleCountSelected, id), Common.Value.NoneUse);

    private bool HasAbleCount() => AbleCount() != Common.Value.NoneUse;
}
