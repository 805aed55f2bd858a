using StbImageSharp;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// Whether a panel is open in a real window, read from its focus ring: the down arrow shows the ring round the
/// panel's default control (and leaves it there when nothing lies below) only while that panel is open and its
/// controls work.
/// </summary>
internal static class WindowRings
{
    /// <summary>Presses the down arrow every so often until the focus ring shows round <paramref name="control"/>.</summary>
    public static bool WaitFor(RealWindow window, ScreenGeometry layout, string control, TimeSpan limit) =>
        Poll(limit, () =>
        {
            window.Key("Down");
            Thread.Sleep(150);
            return Show(window, layout, control);
        });

    public static bool Show(RealWindow window, ScreenGeometry layout, string control)
    {
        var image = window.Capture();
        return layout.RingPoints(control).All(p => Near(image, p, layout.RingColor));
    }

    private static bool Near(ImageResult image, Vector2 pixel, (int R, int G, int B) expected)
    {
        var (x, y) = ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
        var i = (y * image.Width + x) * 3;
        return x >= 0 && y >= 0 && x < image.Width && y < image.Height
            && Math.Abs(image.Data[i] - expected.R) < 40 && Math.Abs(image.Data[i + 1] - expected.G) < 40 && Math.Abs(image.Data[i + 2] - expected.B) < 40;
    }

    public static bool Poll(TimeSpan limit, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            if (done())
            {
                return true;
            }
        }

        return false;
    }
}
