namespace Hopstack.Platform;

/// <summary>
/// The plane transform of a scene object. Rotation about z turns in the plane; rotation about y
/// or x foreshortens the object's x or y axis by the cosine, so a spin about the vertical axis reads as a spin.
/// Matrices use row vectors, as System.Numerics does: world = local × Local(child) × Local(parent).
/// </summary>
public static class Transform2D
{
    /// <summary>The local matrix: scale and foreshortening, then rotation about z, then translation.</summary>
    public static Matrix3x2 Local(Vector3 position, Vector3 scale, Vector3 eulerDegrees)
    {
        var sx = scale.X * Foreshortening(eulerDegrees.Y);
        var sy = scale.Y * Foreshortening(eulerDegrees.X);
        var radians = eulerDegrees.Z * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        return new Matrix3x2(
            sx * cos, sx * sin,
            -sy * sin, sy * cos,
            position.X, position.Y);
    }

    /// <summary>The factor an axis shrinks by when the object turns <paramref name="degrees"/> about the other axis.</summary>
    public static float Foreshortening(float degrees) => MathF.Cos(degrees * (MathF.PI / 180f));

    /// <summary>The lengths of a matrix's two axes (its scale in the plane, without sign).</summary>
    public static Vector2 ScaleOf(Matrix3x2 m) =>
        new(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));
}
