namespace ArtGen.Rigs;

/// <summary>A picture drawn centred at (X, Y) in its bone's space with the given size.</summary>
public sealed record RigSlot(string Name, string Bone, string Picture, float X, float Y, float Rotation, float Width, float Height);
