namespace Hopstack.Desktop.Hosting;

/// <summary>
/// A file the command line asked for (the screenshot, the summary) could not be written. The run itself went well;
/// the program says which file and why in one line and exits with 1.
/// </summary>
internal sealed class OutputFailedException(string message, Exception inner) : Exception(message, inner)
{
    /// <summary>True for the errors writing a file can meet: a folder that cannot be made, no right to write, a full disk.</summary>
    public static bool IsWriteFailure(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;
}
