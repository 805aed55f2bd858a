namespace Hopstack.Platform;

/// <summary>A bone of a skeleton: its name, its parent's index (−1 for a root) and its setup pose.</summary>
internal sealed record BoneData(string Name, int Parent, LocalTransform Setup);
