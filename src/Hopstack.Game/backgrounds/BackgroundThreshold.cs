/// <summary>
/// The below-screen line shared by the background's moving parts: an element counts as gone below when its local y
/// is at or below half its height plus one host height under the centre. The x is the host width and is not used.
/// </summary>
public static class BackgroundThreshold
{
    /// <summary>The threshold of <paramref name="element"/>'s rectangle as it is now, against the current host size.</summary>
    public static Vector2 Below(SceneObject element)
    {
        var host = BackgroundManager.Instance?.Size ?? Vector2.Zero;
        return new Vector2(host.X, -0.5f * element.Size.Y - host.Y);
    }
}
