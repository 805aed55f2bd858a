using System.Globalization;

/// <summary>
/// The player's profile: gold and best score with their listeners, the first-run defaults and the daily refill of
/// the special background. Every change is written to the store at once.
/// </summary>
public sealed class UserManager : Singleton<UserManager>
{
    internal int gold;
    internal int bestScore;

    /// <summary>Told of every gold change (never unsubscribed).</summary>
    public GoldOnCallback? goldOnCallback;

    /// <summary>Told of every best-score change (never unsubscribed).</summary>
    public BestScoreOnCallback? bestScoreOnCallback;

    /// <summary>The player's gold; setting it tells the listeners and stores it, unchanged and without bounds.</summary>
    public int Gold
    {
        get => gold;
        set
        {
            gold = value;
            goldOnCallback?.Invoke(value);
            Engine.Store.SetInt(Common.String.GoldSave, value);
        }
    }

    /// <summary>The best score; setting it tells the listeners and stores it.</summary>
    public int BestScore
    {
        get => bestScore;
        set
        {
            bestScore = value;
            bestScoreOnCallback?.Invoke(value);
            Engine.Store.SetInt(Common.String.RewardBestScoreSave, value);
        }
    }

    /// <summary>
    /// A round's results are stored: has the store write them now and refresh the profile's backup, on its own worker,
    /// so a damaged profile restored later loses at most the round under way. Returns at once.
    /// </summary>
    public void SaveRound() => Engine.Store.Checkpoint();

    /// <summary>
    /// Today's stamp of the daily refill: year, two-digit month and two-digit day. Unpadded stamps would make
    /// 15 January and 5 November the same day; a stored stamp of that old form simply never equals today's.
    /// </summary>
    internal static string DayStamp(DateTime utc) => utc.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
        {
            return;
        }

        // The desktop window is portrait and does not rotate, so there are no orientation settings to apply.
        TamblinInit();
        AbleCountUpdate();
        Gold = Engine.Store.GetInt(Common.String.GoldSave, 1500);
        bestScore = Engine.Store.GetInt(Common.String.RewardBestScoreSave, 0);
    }

    private void TamblinInit()
    {
        var store = Engine.Store;
        if (store.GetInt(Common.String.StartOnlineInit, 1) == 0)
        {
            return;
        }

        store.SetInt(Common.String.StartOnlineInit, 0);
        store.SetInt(StoreKey.Of(Common.String.Format.CharacterSlotLocked, Common.ID.BaseCharacterID), Common.Value.False);
        store.SetInt(StoreKey.Of(Common.String.Format.BackgroundSlotLocked, Common.ID.BaseBackgroundID), Common.Value.False);
        store.SetInt(StoreKey.Of(Common.String.Format.BackgroundSlotLocked, Common.ID.SpecialBackgroundID), Common.Value.False);
        store.SetInt(StoreKey.Of(Common.String.Format.CharacterSlotSelected, Common.ID.BaseCharacterID), Common.Value.True);
        store.SetInt(StoreKey.Of(Common.String.Format.BackgroundSlotSelected, Common.ID.BaseBackgroundID), Common.Value.True);
        store.SetInt(StoreKey.Of(Common.String.Format.AbleCountSelected, Common.ID.SpecialBackgroundID), Common.Value.SpecialBackgroundCount);
    }

    private void AbleCountUpdate()
    {
        var store = Engine.Store;
        var today = DayStamp(Engine.Calendar.UtcNow);
        if (store.GetString(Common.String.AbleCountUpdate, string.Empty) == today)
        {
            return;
        }

        var countKey = StoreKey.Of(Common.String.Format.AbleCountSelected, Common.ID.SpecialBackgroundID);
        if (store.GetInt(countKey, Common.Value.NoneUse) != 0)
        {
            return;
        }

        store.SetString(Common.String.AbleCountUpdate, today);
        store.SetInt(countKey, 1);
    }
}
