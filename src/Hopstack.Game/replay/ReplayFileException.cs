/// <summary>A replay file that cannot be played: its one line says why, naming the file.</summary>
public sealed class ReplayFileException(string message, bool otherVersion = false) : Exception(message)
{
    /// <summary>True when the file is a sound replay of another release (or a newer format), not a damaged one.</summary>
    public bool OtherVersion { get; } = otherVersion;
}
