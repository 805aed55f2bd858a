namespace Hopstack.Platform;

/// <summary>A skeleton data file as written: bones, slots and animations by name.</summary>
internal sealed class SkeletonFileRecord
{
    public BoneRecord?[]? bones = null;
    public SlotRecord?[]? slots = null;
    public Dictionary<string, AnimationRecord?>? animations = null;
}
