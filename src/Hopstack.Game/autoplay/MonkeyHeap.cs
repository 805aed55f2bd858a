/// <summary>The live heap of a monkey run in bytes, each after a forced collection: a leak shows as the last above the first.</summary>
public sealed class MonkeyHeap
{
    /// <summary>After the first <see cref="Monkey.SettledFrames"/> frames (or half the run, when shorter).</summary>
    public long first;

    /// <summary>After the last frame.</summary>
    public long last;
}
