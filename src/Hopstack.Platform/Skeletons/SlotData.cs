namespace Hopstack.Platform;

/// <summary>A slot of a skeleton: a picture (null draws nothing) of a size, placed in a bone's space, with a colour.</summary>
internal sealed record SlotData(string Name, int Bone, Sprite? Sprite, LocalTransform Placement, Vector2 Size, Color Color);
