namespace Hopstack.Game.Tests.Records;

/// <summary>The daily tower's streak and best of the day across days played, missed and played twice, and as the profile keeps them.</summary>
public sealed class DailyRecordTests
{
    private static readonly DateOnly day1 = new(2026, 2, 27);

    /// <summary>Days played (offsets from 27 February 2026, in the order played), the day looked from, and the streak it shows.</summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { 0, 1, 2 }, 2, 3)]
    [InlineData(new[] { 0, 1, 2 }, 3, 3)] // yesterday played: today can still carry it on
    [InlineData(new[] { 0, 1, 2 }, 4, 0)] // a day missed ends it
    [InlineData(new[] { 0, 1, 3 }, 3, 1)] // played again after the missed day: it starts over
    [InlineData(new[] { 0, 0, 1, 1, 1 }, 1, 2)] // several rounds a day count as one day
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7 }, 7, 8)] // across the end of February
    [InlineData(new[] { 3, 1 }, 3, 1)] // the clock put back: an earlier day changes nothing
    public void TheStreakCountsDaysInARowAndAMissedDayResetsIt(int[] played, int today, int streak)
    {
        var record = new DailyRecord();
        foreach (var day in played)
        {
            record.Played(day1.AddDays(day), 100);
        }

        Assert.Equal(streak, record.StreakOn(day1.AddDays(today)));
    }

    [Fact]
    public void TheBestBelongsToItsDayAndANewDayStartsItAgain()
    {
        var record = new DailyRecord();

        Assert.True(record.Played(day1, 500));
        Assert.False(record.Played(day1, 300));
        Assert.True(record.Played(day1, 800));
        Assert.Equal(800, record.BestOn(day1));

        // The next day's tower is another tower: its first score is its best, even a lower one.
        Assert.True(record.Played(day1.AddDays(1), 200));
        Assert.Equal((0, 200), (record.BestOn(day1), record.BestOn(day1.AddDays(1))));
        // A round of no score is no best to show.
        Assert.False(record.Played(day1.AddDays(2), 0));
    }

    [Fact]
    public void TheProfileKeepsTheRecordAndReadsDamagedValuesAsNeverPlayed()
    {
        var store = new MemoryKeyValueStore();
        var record = new DailyRecord();
        record.Played(day1, 640);
        record.Played(day1.AddDays(1), 320);
        record.Write(store);

        var read = DailyRecord.Read(store);
        Assert.Equal((day1.AddDays(1), 2, 320), (read.lastDay, read.StreakOn(day1.AddDays(1)), read.BestOn(day1.AddDays(1))));

        store.SetString(DailyRecord.LastDayKey, "28.02.2026");
        store.SetString(DailyRecord.BestDayKey, "yesterday");
        var damaged = DailyRecord.Read(store);
        Assert.Equal((null, 0, null, 0), (damaged.lastDay, damaged.streak, damaged.bestDay, damaged.best));

        store.SetString(DailyRecord.LastDayKey, DailyRecord.Stamp(day1));
        store.SetInt(DailyRecord.StreakKey, -4);
        Assert.Equal(0, DailyRecord.Read(store).streak);
    }
}
