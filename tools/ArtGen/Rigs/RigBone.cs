namespace ArtGen.Rigs;

/// <summary>A bone's setup pose relative to its parent (y up, degrees counter-clockwise).</summary>
public sealed record RigBone(string Name, string? Parent, float X, float Y, float Rotation, float ScaleX, float ScaleY);
