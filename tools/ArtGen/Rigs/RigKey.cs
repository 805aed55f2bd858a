namespace ArtGen.Rigs;

/// <summary>One keyframe: for translate and scale both values, for rotate only <see cref="X"/> (the angle).</summary>
public readonly record struct RigKey(float Time, float X, float Y);
