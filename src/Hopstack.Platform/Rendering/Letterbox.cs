namespace Hopstack.Platform;

/// <summary>
/// The canvas fitted into a window as large as it fits without changing its shape, centred, with bars on the two
/// sides it does not fill. Window pixels have their origin at the top-left and y down; canvas points have their
/// origin at the canvas centre and y up. The viewport is whole pixels and both mappings follow it exactly.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>Fits <paramref name="canvasSize"/> into a window of the given size in pixels.</summary>
    public Letterbox(Vector2 canvasSize, int windowWidth, int windowHeight)
    {
        CanvasSize = canvasSize;
        WindowWidth = Math.Max(windowWidth, 1);
        WindowHeight = Math.Max(windowHeight, 1);
        var scale = MathF.Min(WindowWidth / canvasSize.X, WindowHeight / canvasSize.Y);
        ViewportWidth = Math.Clamp((int)MathF.Round(canvasSize.X * scale), 1, WindowWidth);
        ViewportHeight = Math.Clamp((int)MathF.Round(canvasSize.Y * scale), 1, WindowHeight);
        ViewportX = (WindowWidth - ViewportWidth) / 2;
        ViewportY = (WindowHeight - ViewportHeight) / 2;
    }

    /// <summary>The canvas size in reference pixels.</summary>
    public Vector2 CanvasSize { get; }

    /// <summary>The window's width in pixels.</summary>
    public int WindowWidth { get; }

    /// <summary>The window's height in pixels.</summary>
    public int WindowHeight { get; }

    /// <summary>The left edge of the canvas in the window, in pixels.</summary>
    public int ViewportX { get; }

    /// <summary>The top edge of the canvas in the window, in pixels.</summary>
    public int ViewportY { get; }

    /// <summary>The canvas's width in the window, in pixels.</summary>
    public int ViewportWidth { get; }

    /// <summary>The canvas's height in the window, in pixels.</summary>
    public int ViewportHeight { get; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => ViewportHeight / CanvasSize.Y;

    /// <summary>The canvas point under a window pixel position (outside the canvas inside the bars).</summary>
    public Vector2 WindowToCanvas(Vector2 pixel) => new(
        (pixel.X - ViewportX) * CanvasSize.X / ViewportWidth - CanvasSize.X / 2,
        CanvasSize.Y / 2 - (pixel.Y - ViewportY) * CanvasSize.Y / ViewportHeight);

    /// <summary>The window pixel position of a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        ViewportX + (canvas.X + CanvasSize.X / 2) * ViewportWidth / CanvasSize.X,
        ViewportY + (CanvasSize.Y / 2 - canvas.Y) * ViewportHeight / CanvasSize.Y);

    /// <summary>True when the window pixel position lies on the canvas rather than on a bar.</summary>
    public bool OnCanvas(Vector2 pixel) =>
        pixel.X >= ViewportX && pixel.X <= ViewportX + ViewportWidth && pixel.Y >= ViewportY && pixel.Y <= ViewportY + ViewportHeight;
}
