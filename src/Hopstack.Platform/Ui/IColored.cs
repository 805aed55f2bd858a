namespace Hopstack.Platform;

/// <summary>An element whose colour can be read, set and tweened (images and text labels).</summary>
public interface IColored
{
    /// <summary>The element's colour, alpha included.</summary>
    Color Color { get; set; }

    /// <summary>True once the element's object has been destroyed.</summary>
    bool IsDestroyed { get; }
}
