namespace Hopstack.Platform;

/// <summary>An animation as written: its length and the keyed bones.</summary>
internal sealed class AnimationRecord
{
    public float duration = 0f;
    public Dictionary<string, BoneTimelineRecord?>? bones = null;
}
