namespace Hopstack.Platform;

/// <summary>Geometry of an object's element rectangle on the canvas.</summary>
public static class ElementGeometry
{
    /// <summary>The rectangle in the object's own space: lower-left corner and size, placed by the pivot.</summary>
    public static (Vector2 Min, Vector2 Size) LocalRect(SceneObject sceneObject)
    {
        var size = sceneObject.Size;
        return (-sceneObject.Pivot * size, size);
    }

    /// <summary>The four corners on the canvas: bottom-left, bottom-right, top-right, top-left.</summary>
    public static void WorldCorners(SceneObject sceneObject, Matrix3x2 world, Span<Vector2> corners)
    {
        var (min, size) = LocalRect(sceneObject);
        corners[0] = Vector2.Transform(min, world);
        corners[1] = Vector2.Transform(min + new Vector2(size.X, 0), world);
        corners[2] = Vector2.Transform(min + size, world);
        corners[3] = Vector2.Transform(min + new Vector2(0, size.Y), world);
    }

    /// <summary>The centre of the object's element rectangle on the canvas, where a player aims to press it.</summary>
    public static Vector2 Centre(SceneObject sceneObject)
    {
        var (min, size) = LocalRect(sceneObject);
        return Vector2.Transform(min + size * 0.5f, sceneObject.WorldMatrix);
    }

    /// <summary>True when the canvas point lies inside the object's element rectangle.</summary>
    public static bool Contains(SceneObject sceneObject, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(sceneObject.WorldMatrix, out var inverse))
        {
            return false;
        }

        var local = Vector2.Transform(canvasPoint, inverse);
        var (min, size) = LocalRect(sceneObject);
        return local.X >= min.X && local.Y >= min.Y && local.X <= min.X + size.X && local.Y <= min.Y + size.Y;
    }
}
