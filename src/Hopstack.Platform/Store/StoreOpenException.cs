namespace Hopstack.Platform;

/// <summary>
/// The profile store could not be opened and could not be repaired (locked by another program, unreadable or
/// unwritable file). The message is one line fit to show the player.
/// </summary>
public sealed class StoreOpenException : Exception
{
    /// <summary>Makes the exception with the line to show and the fault behind it.</summary>
    public StoreOpenException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
