namespace Hopstack.Platform.Tests.Rendering;

public sealed class LetterboxTests
{
    private static readonly Vector2 canvas = new(1080, 1920);

    [Theory]
    // Exact fit: half size, no bars.
    [InlineData(540, 960, 0, 0, 540, 960)]
    // Landscape: bars left and right.
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    // A taller portrait window: bars above and below.
    [InlineData(1080, 2400, 0, 240, 1080, 1920)]
    public void CanvasFillsTheLargestCentredViewport(int width, int height, int x, int y, int viewportWidth, int viewportHeight)
    {
        var box = new Letterbox(canvas, width, height);

        Assert.Equal((x, y, viewportWidth, viewportHeight), (box.ViewportX, box.ViewportY, box.ViewportWidth, box.ViewportHeight));
        // The canvas's top-left corner (y up) is the viewport's top-left pixel, its bottom-right the opposite one.
        AssertNear(new Vector2(x, y), box.CanvasToWindow(new Vector2(-540, 960)));
        AssertNear(new Vector2(x + viewportWidth, y + viewportHeight), box.CanvasToWindow(new Vector2(540, -960)));
        AssertNear(Vector2.Zero, box.WindowToCanvas(new Vector2(x + viewportWidth / 2f, y + viewportHeight / 2f)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1080, 2400)]
    [InlineData(333, 777)]
    public void BothMappingsUndoEachOtherAndFlipY(int width, int height)
    {
        var box = new Letterbox(canvas, width, height);
        foreach (var point in new[] { new Vector2(0, 0), new Vector2(-300, 700), new Vector2(512, -900) })
        {
            AssertNear(point, box.WindowToCanvas(box.CanvasToWindow(point)));
        }

        // Up on the canvas is up on the screen: a smaller window row.
        Assert.True(box.CanvasToWindow(new Vector2(0, 100)).Y < box.CanvasToWindow(new Vector2(0, -100)).Y);
        Assert.True(box.WindowToCanvas(new Vector2(width / 2f, 0)).Y >= canvas.Y / 2 - 0.01f);
    }

    [Fact]
    public void APixelOnABarLiesOffTheCanvas()
    {
        var box = new Letterbox(canvas, 1920, 1080);

        Assert.False(box.OnCanvas(new Vector2(100, 540)));
        Assert.True(box.OnCanvas(new Vector2(960, 540)));
        Assert.True(box.WindowToCanvas(new Vector2(100, 540)).X < -canvas.X / 2);
    }

    [Theory]
    // Landscape: the margins left and right, each at the canvas's scale (0.375), their canvas continuing the canvas's.
    [InlineData(1280, 720, 0, 0, 0, 437, 720, -540, 960)]
    [InlineData(1280, 720, 1, 842, 0, 438, 720, 540, 960)]
    // Taller than the canvas: the margins above and below.
    [InlineData(540, 1200, 0, 0, 0, 540, 120, -540, 960)]
    [InlineData(540, 1200, 1, 0, 1080, 540, 120, -540, -960)]
    public void AMarginIsTheWindowBesideTheCanvasInCanvasUnitsWhereTheCanvasWouldGoOn(
        int width, int height, int side, int x, int y, int marginWidth, int marginHeight, float edgeX, float edgeY)
    {
        var box = new Letterbox(canvas, width, height);

        Assert.True(box.TryGetMargin(side, out var margin));

        Assert.Equal((x, y, marginWidth, marginHeight), (margin.ViewportX, margin.ViewportY, margin.ViewportWidth, margin.ViewportHeight));
        Assert.Equal(box.Scale, margin.Scale, 4);
        // The canvas's corner that the margin touches is at the same window pixel in both, and every window pixel of
        // the margin reads as the same canvas point in both.
        AssertNear(box.CanvasToWindow(new Vector2(edgeX, edgeY)), margin.CanvasToWindow(new Vector2(edgeX, edgeY)));
        foreach (var pixel in new[] { new Vector2(x, y), new Vector2(x + marginWidth, y + marginHeight), new Vector2(x + marginWidth / 3f, y + marginHeight / 2f) })
        {
            AssertNear(box.WindowToCanvas(pixel), margin.WindowToCanvas(pixel));
        }

        Assert.Equal(new Vector2(margin.ViewportWidth, margin.ViewportHeight) / box.Scale, margin.CanvasSize);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void AWindowOfTheCanvasShapeHasNoMargins(int width, int height)
    {
        var box = new Letterbox(canvas, width, height);

        Assert.False(box.TryGetMargin(0, out _));
        Assert.False(box.TryGetMargin(1, out _));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
