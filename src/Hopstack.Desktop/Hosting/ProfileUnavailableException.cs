namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The profile could not be opened (another copy of the game holds the data folder, or it cannot be written).
/// The game refuses to start rather than let a session's progress vanish; the message says why in one line.
/// </summary>
internal sealed class ProfileUnavailableException(string message) : Exception(message);
