namespace Hopstack.Platform;

/// <summary>An image element: draws a picture tinted by a colour over the object's element rectangle.</summary>
public sealed class Image : Behaviour, IColored
{
    /// <summary>The picture; null draws nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, alpha included.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero draws the picture stretched.</summary>
    public Vector4 Border { get; set; }

    /// <summary>Sets the element to the picture's own size (a missing picture leaves the size alone).</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            SceneObject.SetSize(Sprite.Size);
        }
    }
}
