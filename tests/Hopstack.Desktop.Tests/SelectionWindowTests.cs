using System.Text.Json.Nodes;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// The selection screen in a real window by X input: a click on a locked tile opens the buy window, whose keys
/// then work (the focus ring shows round its buy button), Escape closes it without buying, and Tab and Enter reach
/// and press the background tab. HOPSTACK_SHOTS names a folder to keep the screenshots in.
/// </summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class SelectionWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    [Fact]
    public void AClickOpensTheBuyWindowEscapeClosesItAndTabAndEnterPressTheBackgroundTab()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-select-").FullName;
        var shots = Environment.GetEnvironmentVariable("HOPSTACK_SHOTS");
        string? Shot(string name) => string.IsNullOrEmpty(shots) ? null : Path.Combine(Directory.CreateDirectory(shots).FullName, name + ".png");
        try
        {
            var layout = new ScreenGeometry(Width, Height);
            var summary = Path.Combine(folder, "summary.json");
            using var window = RealWindow.Open("--size", $"{Width}x{Height}", "--data-dir", Path.Combine(folder, "data"), "--summary", summary);
            window.MoveTo(layout.Pixel(new Vector2(-520, -940)));
            Assert.True(WindowRings.WaitFor(window, layout, "Start", TimeSpan.FromSeconds(30)), "The selection screen's focus ring never showed.");

            window.Click(layout.Centre("Hopper"));
            Assert.True(WindowRings.WaitFor(window, layout, "Buy", TimeSpan.FromSeconds(10)), "A click on a locked tile did not open the buy window.");
            window.Capture(Shot("buy-window-focus"));

            window.Key("Escape");
            Assert.True(WindowRings.WaitFor(window, layout, "Start", TimeSpan.FromSeconds(10)), "Escape did not close the buy window.");

            // From the start button, Tab wraps round to the character tab, then the background tab.
            window.Key("Tab");
            window.Key("Tab");
            Thread.Sleep(200);
            window.Key("Return");
            Thread.Sleep(600);
            window.Capture(Shot("background-page"));

            Assert.Equal(0, window.Quit());
            var pressed = JsonNode.Parse(File.ReadAllText(summary))!["controls"]!["pressed"]!.AsObject();
            Assert.Equal(1, (int)pressed["Hopper"]!);
            Assert.Equal(1, (int)pressed["BuyClose"]!);
            Assert.Equal(1, (int)pressed["BackgroundTab"]!);
            Assert.False(pressed.ContainsKey("Buy"), pressed.ToJsonString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
