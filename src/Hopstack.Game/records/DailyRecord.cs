using System.Globalization;

/// <summary>
/// What the profile keeps of the daily tower: the last day it was played, the run of days in a row ending on that day,
/// and the best score with the day it was made on. Days are UTC dates, stored as yyyy-MM-dd; a stored value that does
/// not read as a date, or a negative count, reads as never played.
/// </summary>
public sealed class DailyRecord
{
    internal const string LastDayKey = "Daily tower last day : save";
    internal const string StreakKey = "Daily tower streak : save";
    internal const string BestKey = "Daily tower best : save";
    internal const string BestDayKey = "Daily tower best day : save";

    /// <summary>The last day a daily round was played to its result; null before the first.</summary>
    public DateOnly? lastDay;

    /// <summary>Days in a row the daily tower was played, ending on <see cref="lastDay"/>.</summary>
    public int streak;

    /// <summary>The day <see cref="best"/> was made on.</summary>
    public DateOnly? bestDay;

    /// <summary>The best score of <see cref="bestDay"/>'s tower.</summary>
    public int best;

    /// <summary>The record as <paramref name="store"/> holds it.</summary>
    public static DailyRecord Read(IKeyValueStore store)
    {
        var record = new DailyRecord
        {
            lastDay = ParseDay(store.GetString(LastDayKey, string.Empty)),
            streak = Math.Max(0, store.GetInt(StreakKey, 0)),
            bestDay = ParseDay(store.GetString(BestDayKey, string.Empty)),
            best = Math.Max(0, store.GetInt(BestKey, 0)),
        };
        if (record.lastDay is null)
        {
            record.streak = 0;
        }

        if (record.bestDay is null)
        {
            record.best = 0;
        }

        return record;
    }

    /// <summary>Stores the record in <paramref name="store"/>.</summary>
    public void Write(IKeyValueStore store)
    {
        store.SetString(LastDayKey, lastDay is { } last ? Stamp(last) : string.Empty);
        store.SetInt(StreakKey, streak);
        store.SetString(BestDayKey, bestDay is { } day ? Stamp(day) : string.Empty);
        store.SetInt(BestKey, best);
    }

    /// <summary>The streak as it stands on <paramref name="today"/>: it lasts while the last day played is today or yesterday; a day missed ends it.</summary>
    public int StreakOn(DateOnly today) =>
        lastDay is { } last && (last == today || last == today.AddDays(-1)) ? streak : 0;

    /// <summary>The best score of <paramref name="day"/>'s tower; 0 before it is played.</summary>
    public int BestOn(DateOnly day) => bestDay == day ? best : 0;

    /// <summary>
    /// A round of <paramref name="day"/>'s tower played to its result with <paramref name="score"/>: the streak grows
    /// on the day after the last, starts again at 1 after a day missed, and stays on a day already played (or one
    /// before it, with the clock put back). True when the score is that day's new best.
    /// </summary>
    public bool Played(DateOnly day, int score)
    {
        if (lastDay is not { } last || day > last)
        {
            streak = lastDay is { } previous && previous == day.AddDays(-1) ? streak + 1 : 1;
            lastDay = day;
        }

        if (bestDay is { } bestOn && day < bestOn)
        {
            return false;
        }

        if (bestDay == day && score <= best)
        {
            return false;
        }

        bestDay = day;
        best = score;
        return score > 0;
    }

    /// <summary>The day as stored and as a replay names it: yyyy-MM-dd.</summary>
    public static string Stamp(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day a stamp names; null for anything else.</summary>
    public static DateOnly? ParseDay(string? stamp) =>
        DateOnly.TryParseExact(stamp, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day) ? day : null;
}
