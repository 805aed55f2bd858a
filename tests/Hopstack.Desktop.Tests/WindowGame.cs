using System.Text.Json.Nodes;
using StbImageSharp;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// The built game in a real 540 × 960 window on a data folder of its own, the pointer parked in a corner clear of
/// every button; with the screen's geometry, the run summary's control figures, and the screenshots HOPSTACK_SHOTS
/// names a folder to keep. Whether a panel is open is read from its focus ring: the down arrow shows the ring round
/// the panel's default control (and leaves it there when nothing lies below) only while that panel is open and its
/// controls work.
/// </summary>
internal sealed class WindowGame : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-window-").FullName;
    private readonly string summary;

    public WindowGame()
    {
        Layout = new ScreenGeometry(Width, Height);
        summary = Path.Combine(folder, "summary.json");
        Window = RealWindow.Open("--size", $"{Width}x{Height}", "--data-dir", Path.Combine(folder, "data"), "--summary", summary);
        ParkPointer();
    }

    public ScreenGeometry Layout { get; }

    /// <summary>
    /// Moves the pointer to a corner clear of every button on every screen: the start button, the timing bar and the
    /// lobby's play control lie across the bottom middle, and a button under the pointer is drawn larger.
    /// </summary>
    public void ParkPointer() => Window.MoveTo(Layout.Pixel(new Vector2(-520, -940)));

    public RealWindow Window { get; }

    /// <summary>Where to keep a screenshot named <paramref name="name"/>, or null when none are kept.</summary>
    public static string? Shot(string name)
    {
        var shots = Environment.GetEnvironmentVariable("HOPSTACK_SHOTS");
        return string.IsNullOrEmpty(shots) ? null : Path.Combine(Directory.CreateDirectory(shots).FullName, name + ".png");
    }

    /// <summary>Presses the down arrow every so often until the focus ring shows round <paramref name="control"/>.</summary>
    public bool WaitForRing(string control, TimeSpan limit) =>
        Poll(limit, () =>
        {
            Window.Key("Down");
            Thread.Sleep(150);
            return RingShows(control);
        });

    public bool RingShows(string control)
    {
        var image = Window.Capture();
        return Layout.RingPoints(control).All(p => Near(image, p, Layout.RingColor));
    }

    /// <summary>Quits the game and reads the controls' figures of its run summary: taps, and presses by name.</summary>
    public JsonNode QuitAndReadControls()
    {
        Assert.Equal(0, Window.Quit());
        return JsonNode.Parse(File.ReadAllText(summary))!["controls"]!;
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

    public void Dispose()
    {
        Window.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static bool Near(ImageResult image, Vector2 pixel, (int R, int G, int B) expected)
    {
        var (x, y) = ((int)MathF.Round(pixel.X), (int)MathF.Round(pixel.Y));
        var i = (y * image.Width + x) * 3;
        return x >= 0 && y >= 0 && x < image.Width && y < image.Height
            && Math.Abs(image.Data[i] - expected.R) < 40 && Math.Abs(image.Data[i + 1] - expected.G) < 40 && Math.Abs(image.Data[i + 2] - expected.B) < 40;
    }
}
