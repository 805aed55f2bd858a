namespace Hopstack.Platform;

/// <summary>One key as written; absent values take the timeline's neutral value (no move, no turn, scale 1).</summary>
internal sealed class KeyRecord
{
    public float time = 0f;
    public float? x = null;
    public float? y = null;
    public float angle = 0f;
}
