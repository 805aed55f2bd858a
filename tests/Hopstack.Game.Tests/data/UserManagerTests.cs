/*
 * Exercises what UserManager does when it starts: filling an empty key-value store with defaults,
 * and giving back one game when the plays have run out. A test calls Start, edits the store
 * directly, then calls Start again on the same store, which stands for quitting and reopening the
 * game. State therefore passes between runs through the store alone, while a fixed calendar
 * decides which day each run sees.
 */
namespace Hopstack.Game.Tests.Data;

public sealed class UserManagerTests
{
    private static readonly DateTime day = new(2026, 1, 15, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The host comes first because the new SceneObject belongs to the engine made current last;
    /// adding the component is what runs the manager's start-up against this store and date.
    /// </summary>
    private static UserManager Start(MemoryKeyValueStore store, DateTime utc)
    {
        var host = new HeadlessHost(store: store, calendar: new FixedCalendar(utc));
        return new SceneObject("user", null).AddComponent<UserManager>();
    }

    private static string Count(int id) => string.Format(Common.String.Format.AbleCountSelected, id);

    [Fact]
    public void FirstRunWritesTheDefaultsAndASecondRunRewritesNothing()
    {
        var store = new MemoryKeyValueStore();
        var user = Start(store, day);

        Assert.Equal((1500, 0), (user.Gold, user.BestScore));
        // The fallback of 1 is the opposite of the expected 0, so a key that was never written
        // fails here instead of passing by default.
        Assert.Equal(0, store.GetInt("Character slot lock id is 0", 1));
        Assert.Equal(0, store.GetInt("Background slot lock id is 0", 1));
        Assert.Equal(0, store.GetInt("Background slot lock id is 1", 1));
        Assert.Equal(1, store.GetInt("Character slot selected id is 0"));
        Assert.Equal(1, store.GetInt("Background slot selected id is 0"));
        Assert.Equal(5, store.GetInt(Count(1)));
        Assert.False(store.HasKey(Common.String.AbleCountUpdate));

        store.SetInt(Common.String.GoldSave, 730);
        store.SetInt(Common.String.RewardBestScoreSave, 4200);
        // A deselected slot is a stored 0, which the second run must tell apart from a missing key
        // and leave alone.
        store.SetInt("Character slot selected id is 0", 0);
        var again = Start(store, day);
        Assert.Equal((730, 4200), (again.Gold, again.BestScore));
        Assert.Equal(0, store.GetInt("Character slot selected id is 0"));
    }

    /// <summary>
    /// Only exactly 0 counts as run out: 0 becomes 1 and the day is stamped, while 2 and -1 stay as
    /// they are and leave no stamp. The restart is one day after 15 January, hence 20260116.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(-1, -1, false)]
    public void DailyRefillGivesOneGameOnlyWhenThePlaysRanOut(int before, int after, bool stamped)
    {
        var store = new MemoryKeyValueStore();
        Start(store, day);
        store.SetInt(Count(1), before);

        Start(store, day.AddDays(1));

        Assert.Equal(after, store.GetInt(Count(1), -1));
        Assert.Equal(stamped ? "20260116" : string.Empty, store.GetString(Common.String.AbleCountUpdate));
    }

    [Fact]
    public void ARefillHappensAtMostOncePerDay()
    {
        var store = new MemoryKeyValueStore();
        Start(store, day);
        store.SetInt(Count(1), 0);
        // The first run left no stamp, so this restart on the same day still refills 0 to 1 and
        // stamps 20260115. The zero set next then meets that stamp ten hours later and stays 0.
        Start(store, day);
        store.SetInt(Count(1), 0);

        Start(store, day.AddHours(10));

        Assert.Equal(0, store.GetInt(Count(1)));
    }

    [Fact]
    public void StampsArePaddedSoJanuaryFifteenthAndNovemberFifthDiffer()
    {
        // Without padding both dates would read 2026115, and a refill on one would block the
        // other.
        Assert.Equal("20260115", UserManager.DayStamp(new DateTime(2026, 1, 15)));
        Assert.Equal("20261105", UserManager.DayStamp(new DateTime(2026, 11, 5)));

        // A refill on 15 January does not block one on 5 November; an old unpadded stamp never matches.
        var store = new MemoryKeyValueStore();
        Start(store, new DateTime(2026, 1, 15));
        store.SetInt(Count(1), 0);
        Start(store, new DateTime(2026, 1, 15));
        store.SetInt(Count(1), 0);
        Start(store, new DateTime(2026, 11, 5));
        Assert.Equal(1, store.GetInt(Count(1)));

        store.SetString(Common.String.AbleCountUpdate, "2026115");
        store.SetInt(Count(1), 0);
        Start(store, new DateTime(2026, 11, 5));
        Assert.Equal(1, store.GetInt(Count(1)));
        Assert.Equal("20261105", store.GetString(Common.String.AbleCountUpdate));
    }

    [Fact]
    public void SettingGoldToTheSameValueStillTellsTheListenersAndWrites()
    {
        var store = new MemoryKeyValueStore();
        var user = Start(store, day);
        var heard = new List<int>();
        user.goldOnCallback += heard.Add;
        // Changing the stored value behind the manager's back makes the write visible: 1500 can
        // only return if the setter saves even an unchanged amount.
        store.SetInt(Common.String.GoldSave, -1);

        user.Gold = user.Gold;

        Assert.Equal([1500], heard);
        Assert.Equal(1500, store.GetInt(Common.String.GoldSave));
    }
}
