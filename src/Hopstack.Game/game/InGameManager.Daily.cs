// The daily tower's round: the day's seed, the base character on the base background, no pre-game items and no start
// offer, and its result scored apart from the best of ordinary rounds.
public sealed partial class InGameManager
{
    /// <summary>The daily tower's day the round under way is on; null for a round of the player's choosing.</summary>
    internal DateOnly? daily;

    /// <summary>Sets up a round of <paramref name="day"/>'s daily tower; it starts at once, without the offer.</summary>
    public void InitDaily(DateOnly day) =>
        SetUp(Common.ID.BaseCharacterID, Common.ID.BaseBackgroundID, DailyTower.SeedOf(day), new RoundItems(), day, replay: false);

    /// <summary>The best the round's guide line shows and its result beats: the day's on the daily tower, else the player's best.</summary>
    private int BestToBeat() => daily is { } day
        ? DailyTower.Instance?.Record.BestOn(day) ?? 0
        : UserManager.Instance?.BestScore ?? 0;

    /// <summary>Pays a result out: an ordinary round's score may be a new best; a daily round's only pays its gold, its best being the day's.</summary>
    private void PayOut(int final, int gold)
    {
        if (daily is null)
        {
            reward.Pay(final, gold);
            return;
        }

        if (UserManager.Instance is { } user)
        {
            user.Gold += gold;
            user.SaveRound();
        }
    }
}
