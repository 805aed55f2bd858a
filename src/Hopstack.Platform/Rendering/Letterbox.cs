namespace Hopstack.Platform;

/// <summary>
/// The canvas fitted into a window as large as it fits without changing its shape, centred, with margins on the two
/// sides it does not fill (see <see cref="TryGetMargin"/>). Window pixels have their origin at the top-left and y down;
/// canvas points have their origin at the canvas centre and y up. The viewport is whole pixels and both mappings
/// follow it exactly. A footer (a banner's strip) is kept under the canvas at the canvas's scale: the canvas and the
/// strip are fitted together, and the viewport covers both, the strip being the canvas points below its bottom edge.
/// </summary>
public readonly struct Letterbox
{
    /// <summary>
    /// Fits <paramref name="canvasSize"/> into a window of the given size in pixels, with a strip <paramref name="footer"/>
    /// reference pixels high kept under it (0: none).
    /// </summary>
    public Letterbox(Vector2 canvasSize, int windowWidth, int windowHeight, float footer = 0f)
    {
        Footer = MathF.Max(footer, 0f);
        CanvasSize = new Vector2(canvasSize.X, canvasSize.Y + Footer);
        Centre = new Vector2(0f, -Footer / 2f);
        WindowWidth = Math.Max(windowWidth, 1);
        WindowHeight = Math.Max(windowHeight, 1);
        var scale = MathF.Min(WindowWidth / CanvasSize.X, WindowHeight / CanvasSize.Y);
        ViewportWidth = Math.Clamp((int)MathF.Round(CanvasSize.X * scale), 1, WindowWidth);
        ViewportHeight = Math.Clamp((int)MathF.Round(CanvasSize.Y * scale), 1, WindowHeight);
        ViewportX = (WindowWidth - ViewportWidth) / 2;
        ViewportY = (WindowHeight - ViewportHeight) / 2;
    }

    private Letterbox(Vector2 canvasSize, Vector2 centre, int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        CanvasSize = canvasSize;
        Centre = centre;
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        ViewportX = x;
        ViewportY = y;
        ViewportWidth = width;
        ViewportHeight = height;
    }

    /// <summary>The size in reference pixels of what the viewport shows: the canvas and the footer under it.</summary>
    public Vector2 CanvasSize { get; }

    /// <summary>The height of the strip kept under the canvas, in reference pixels; 0 for none (and for a margin).</summary>
    public float Footer { get; }

    /// <summary>The canvas point at the middle of the viewport: zero for the canvas itself, off the canvas for a margin.</summary>
    public Vector2 Centre { get; }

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
    public Vector2 WindowToCanvas(Vector2 pixel) => Centre + new Vector2(
        (pixel.X - ViewportX) * CanvasSize.X / ViewportWidth - CanvasSize.X / 2,
        CanvasSize.Y / 2 - (pixel.Y - ViewportY) * CanvasSize.Y / ViewportHeight);

    /// <summary>The window pixel position of a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        ViewportX + (canvas.X - Centre.X + CanvasSize.X / 2) * ViewportWidth / CanvasSize.X,
        ViewportY + (CanvasSize.Y / 2 - canvas.Y + Centre.Y) * ViewportHeight / CanvasSize.Y);

    /// <summary>
    /// The margin on one side of the canvas (<paramref name="side"/> 0: left, or above when the window is taller than
    /// the canvas; 1: right, or below) as a letterbox of its own: its viewport is that part of the window, its canvas
    /// the same part in canvas units at the canvas's scale, centred on <see cref="Centre"/>, so what is drawn into it
    /// in its own coordinates (canvas points less the centre) lies where the canvas would continue. False when the
    /// canvas fills the window on that side.
    /// </summary>
    public bool TryGetMargin(int side, out Letterbox margin)
    {
        margin = default;
        if (ViewportWidth < WindowWidth)
        {
            var x = side == 0 ? 0 : ViewportX + ViewportWidth;
            var width = side == 0 ? ViewportX : WindowWidth - x;
            if (width <= 0)
            {
                return false;
            }

            var units = width * CanvasSize.X / ViewportWidth;
            var offset = (CanvasSize.X + units) / 2;
            margin = new Letterbox(new Vector2(units, CanvasSize.Y), Centre + new Vector2(side == 0 ? -offset : offset, 0), WindowWidth, WindowHeight, x, ViewportY, width, ViewportHeight);
            return true;
        }

        if (ViewportHeight < WindowHeight)
        {
            var y = side == 0 ? 0 : ViewportY + ViewportHeight;
            var height = side == 0 ? ViewportY : WindowHeight - y;
            if (height <= 0)
            {
                return false;
            }

            var units = height * CanvasSize.Y / ViewportHeight;
            var offset = (CanvasSize.Y + units) / 2;
            margin = new Letterbox(new Vector2(CanvasSize.X, units), Centre + new Vector2(0, side == 0 ? offset : -offset), WindowWidth, WindowHeight, ViewportX, y, ViewportWidth, height);
            return true;
        }

        return false;
    }

    /// <summary>True when the window pixel position lies on the canvas rather than on a bar.</summary>
    public bool OnCanvas(Vector2 pixel) =>
        pixel.X >= ViewportX && pixel.X <= ViewportX + ViewportWidth && pixel.Y >= ViewportY && pixel.Y <= ViewportY + ViewportHeight;
}
