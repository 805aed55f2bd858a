using System.Text.Json.Nodes;
using StbImageSharp;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// A round played in a real window by X input shorter than a frame (xdotool's clicks and keys go down and up at
/// once): the clicks land, the keys reach the panels, Escape on the result panel does not pause, Enter on it starts
/// the next round. Whether a panel is open is read from its focus ring: the down arrow shows it round the panel's
/// default control (and leaves it there, nothing lies below) only while that panel is open and its controls work.
/// HOPSTACK_SHOTS names a folder to keep the screenshots in.
/// </summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class WindowInputTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void ClicksAndKeysOfNoLengthPlayARoundThroughItsPanels()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-input-").FullName;
        var shots = Environment.GetEnvironmentVariable("HOPSTACK_SHOTS");
        string? Shot(string name) => string.IsNullOrEmpty(shots) ? null : Path.Combine(Directory.CreateDirectory(shots).FullName, name + ".png");
        try
        {
            var layout = new ScreenGeometry(Width, Height);
            var summary = Path.Combine(folder, "summary.json");
            using var window = RealWindow.Open("--size", $"{Width}x{Height}", "--data-dir", Path.Combine(folder, "data"), "--summary", summary);
            var away = layout.Pixel(new Vector2(0, -900));
            window.MoveTo(away);

            // The start offer: its default control takes the focus, the pointer makes its close control larger.
            Assert.True(WaitForRing(window, layout, "Watch", TimeSpan.FromSeconds(30)), "The start offer's focus ring never showed.");
            window.Capture(Shot("offer-focus"));
            window.MoveTo(layout.Centre("Close"));
            window.Capture(Shot("offer-hover"));
            window.Click(layout.Centre("Close"));

            // Clicks on the tap area until the round is over and the result panel's default control takes the focus.
            var tapPoint = layout.Pixel(new Vector2(0, -700));
            var ended = Poll(TimeSpan.FromSeconds(90), () =>
            {
                window.Click(tapPoint);
                Thread.Sleep(250);
                window.Key("Down");
                Thread.Sleep(100);
                return RingShows(window, layout, "PlayAgain");
            });
            Assert.True(ended, "The round never ended in a result panel.");
            window.Capture(Shot("result-focus"));

            window.Key("Escape");
            Thread.Sleep(600);
            Assert.True(RingShows(window, layout, "PlayAgain"), "Escape on the result panel covered or closed it.");
            window.Capture(Shot("result-after-escape"));

            window.Key("Return");
            Assert.True(WaitForRing(window, layout, "Watch", TimeSpan.FromSeconds(20)), "Enter on the result panel did not bring the next round's offer.");
            window.Capture(Shot("next-offer"));

            Assert.Equal(0, window.Quit());
            var controls = JsonNode.Parse(File.ReadAllText(summary))!["controls"]!;
            var pressed = controls["pressed"]!.AsObject();
            Assert.Equal(1, (int)pressed["Close"]!);
            Assert.Equal(1, (int)pressed["PlayAgain"]!);
            Assert.False(pressed.ContainsKey("Pause"), controls.ToJsonString());
            Assert.True((int)controls["taps"]! > 0, controls.ToJsonString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Presses the down arrow every so often until the focus ring shows round <paramref name="control"/>.</summary>
    private static bool WaitForRing(RealWindow window, ScreenGeometry layout, string control, TimeSpan limit) =>
        Poll(limit, () =>
        {
            window.Key("Down");
            Thread.Sleep(150);
            return RingShows(window, layout, control);
        });

    private static bool RingShows(RealWindow window, ScreenGeometry layout, string control)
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

    private static bool Poll(TimeSpan limit, Func<bool> done)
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
