/// <summary>The figures of a monkey run, as the run summary lists them under "monkey".</summary>
public sealed class MonkeyReport
{
    /// <summary>Inputs fed to the game: presses, keys, focus changes and window sizes.</summary>
    public long actions;

    /// <summary>Frames or moments where a rule of the game did not hold, exceptions included.</summary>
    public long invariantFailures;

    /// <summary>Exceptions a frame threw.</summary>
    public long exceptions;

    /// <summary>The live heap after a forced collection, in bytes, early in the run and at its end.</summary>
    public MonkeyHeap liveHeapBytes = new();
}
