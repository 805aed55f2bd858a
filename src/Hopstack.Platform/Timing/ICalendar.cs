namespace Hopstack.Platform;

/// <summary>Tells the current date; injectable so that tests can choose the day.</summary>
public interface ICalendar
{
    /// <summary>The current UTC date and time.</summary>
    DateTime UtcNow { get; }
}
