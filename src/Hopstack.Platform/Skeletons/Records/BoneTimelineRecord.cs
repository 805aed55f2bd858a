namespace Hopstack.Platform;

/// <summary>The keys of one bone in one animation, as written.</summary>
internal sealed class BoneTimelineRecord
{
    public KeyRecord?[]? translate = null;
    public KeyRecord?[]? rotate = null;
    public KeyRecord?[]? scale = null;
}
