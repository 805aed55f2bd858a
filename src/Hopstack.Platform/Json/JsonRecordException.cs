namespace Hopstack.Platform;

/// <summary>A JSON text could not be read as records; the message names the source and the place.</summary>
public sealed class JsonRecordException(string message, Exception inner) : Exception(message, inner);
