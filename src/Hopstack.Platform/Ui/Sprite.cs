namespace Hopstack.Platform;

/// <summary>A picture loaded from a PNG file: its name, size in pixels and the host's texture handle.</summary>
public sealed class Sprite(string name, int width, int height, object? native = null)
{
    /// <summary>The resource path it was loaded from.</summary>
    public string Name { get; } = name;

    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>The picture's own size.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The host's texture (null in the headless host).</summary>
    public object? Native { get; } = native;

    /// <inheritdoc />
    public override string ToString() => Name;
}
