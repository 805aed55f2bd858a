namespace ArtGen.Rigs;

/// <summary>The keyframes of one bone in one animation.</summary>
public sealed class BoneTimeline(string bone)
{
    public string Bone { get; } = bone;

    public List<RigKey> Translate { get; } = [];

    public List<RigKey> Rotate { get; } = [];

    public List<RigKey> Scale { get; } = [];
}
