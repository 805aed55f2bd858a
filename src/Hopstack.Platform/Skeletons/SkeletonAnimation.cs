namespace Hopstack.Platform;

/// <summary>A named animation of a skeleton: its length in seconds and the timelines of the bones it keys.</summary>
internal sealed record SkeletonAnimation(string Name, float Duration, BoneTimeline[] Timelines);
