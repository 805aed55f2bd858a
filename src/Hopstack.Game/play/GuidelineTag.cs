/// <summary>
/// Keeps the best line's tag wholly on screen: while any of it would show, its top reaches no higher than
/// <see cref="ceiling"/>, so a best height resting near the top of the screen shows its tag just under it, whole.
/// A tag wholly above the screen goes with its line.
/// </summary>
public sealed class GuidelineTag : Behaviour
{
    internal SceneObject tag = null!;

    /// <summary>The highest canvas y the tag's top may reach.</summary>
    internal float ceiling;

    /// <summary>Half the tag's height, in canvas units.</summary>
    internal float halfHeight;

    /// <inheritdoc />
    protected override void Update(float deltaTime)
    {
        var lineY = SceneObject.Position.Y;
        var y = lineY;
        if (lineY - halfHeight < Engine.CanvasSize.Y / 2f)
        {
            y = Math.Min(lineY, ceiling - halfHeight);
        }

        var at = tag.Position;
        if (at.Y != y)
        {
            tag.Position = new Vector3(at.X, y, at.Z);
        }
    }
}
