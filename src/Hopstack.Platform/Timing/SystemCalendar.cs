namespace Hopstack.Platform;

/// <summary>The machine's own clock.</summary>
public sealed class SystemCalendar : ICalendar
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
