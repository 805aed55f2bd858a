namespace Hopstack.Platform;

/// <summary>A calendar that answers a date set by hand.</summary>
public sealed class FixedCalendar(DateTime utcNow) : ICalendar
{
    /// <inheritdoc />
    public DateTime UtcNow { get; set; } = utcNow;
}
