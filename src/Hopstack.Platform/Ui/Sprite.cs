namespace Hopstack.Platform;

/// <summary>
/// A picture loaded from a PNG file, or a rectangle of one (<see cref="Part"/>): its name, size in pixels, the host's
/// texture handle and the texture coordinates it covers there.
/// </summary>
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

    /// <summary>The top-left corner of what it shows on <see cref="Native"/>, in texture coordinates (0 to 1, v down).</summary>
    public Vector2 UvMin { get; private init; }

    /// <summary>The bottom-right corner of what it shows on <see cref="Native"/>, in texture coordinates.</summary>
    public Vector2 UvMax { get; private init; } = Vector2.One;

    /// <summary>
    /// The rectangle of this picture at <paramref name="x"/>, <paramref name="y"/> (pixels from its top-left) of
    /// <paramref name="width"/> × <paramref name="height"/> pixels, drawn from the same texture.
    /// </summary>
    public Sprite Part(int x, int y, int width, int height)
    {
        var scale = (UvMax - UvMin) / new Vector2(Math.Max(Width, 1), Math.Max(Height, 1));
        return new Sprite(Name, width, height, Native)
        {
            UvMin = UvMin + new Vector2(x, y) * scale,
            UvMax = UvMin + new Vector2(x + width, y + height) * scale,
        };
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
