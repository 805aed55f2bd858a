namespace Hopstack.Platform;

/// <summary>A place in a parent's space: offset, turn about z in degrees and scale, applied scale first.</summary>
internal record struct LocalTransform(Vector2 Position, float Rotation, Vector2 Scale)
{
    /// <summary>The matrix of this place, built as scene objects build theirs.</summary>
    public readonly Matrix3x2 ToMatrix() =>
        Transform2D.Local(new Vector3(Position, 0f), new Vector3(Scale, 1f), new Vector3(0f, 0f, Rotation));
}
