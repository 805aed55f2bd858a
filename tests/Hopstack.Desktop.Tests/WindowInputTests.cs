using System.Text.Json.Nodes;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// A round played in a real window by X input shorter than a frame (xdotool's clicks and keys go down and up at
/// once): the clicks land, the keys reach the panels, Enter on the selection screen starts, Escape on the result
/// panel does not pause, Enter on it leads back to the selection screen and Enter there to the next round. Whether a
/// panel is open is read from its focus ring (<see cref="WindowRings"/>).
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
            // A corner clear of every button (the start button and the timing bar lie across the bottom middle).
            var away = layout.Pixel(new Vector2(-520, -940));
            window.MoveTo(away);

            // The selection screen the game opens on: the down arrow rings its start, Enter presses it.
            Assert.True(WindowRings.WaitFor(window, layout, "Start", TimeSpan.FromSeconds(30)), "The selection screen's focus ring never showed.");
            window.Capture(Shot("selection-focus"));
            window.Key("Return");

            // The start offer: its default control takes the focus, the pointer makes its close control larger.
            Assert.True(WindowRings.WaitFor(window, layout, "Watch", TimeSpan.FromSeconds(30)), "The start offer's focus ring never showed.");
            window.Capture(Shot("offer-focus"));
            window.MoveTo(layout.Centre("Close"));
            window.Capture(Shot("offer-hover"));
            window.Click(layout.Centre("Close"));

            // Clicks on the tap area until the round is over and the result panel's default control takes the focus.
            var tapPoint = layout.Pixel(new Vector2(0, -700));
            var ended = WindowRings.Poll(TimeSpan.FromSeconds(90), () =>
            {
                window.Click(tapPoint);
                Thread.Sleep(250);
                window.Key("Down");
                Thread.Sleep(100);
                return WindowRings.Show(window, layout, "PlayAgain");
            });
            Assert.True(ended, "The round never ended in a result panel.");
            window.Capture(Shot("result-focus"));

            window.Key("Escape");
            Thread.Sleep(600);
            Assert.True(WindowRings.Show(window, layout, "PlayAgain"), "Escape on the result panel covered or closed it.");
            window.Capture(Shot("result-after-escape"));

            window.Key("Return");
            Assert.True(WindowRings.WaitFor(window, layout, "Start", TimeSpan.FromSeconds(20)), "Enter on the result panel did not lead back to the selection screen.");
            window.Key("Return");
            Assert.True(WindowRings.WaitFor(window, layout, "Watch", TimeSpan.FromSeconds(20)), "Enter on the selection screen did not bring the next round's offer.");
            window.Capture(Shot("next-offer"));

            Assert.Equal(0, window.Quit());
            var controls = JsonNode.Parse(File.ReadAllText(summary))!["controls"]!;
            var pressed = controls["pressed"]!.AsObject();
            Assert.Equal(1, (int)pressed["Close"]!);
            Assert.Equal(1, (int)pressed["PlayAgain"]!);
            Assert.Equal(2, (int)pressed["Start"]!);
            Assert.False(pressed.ContainsKey("Pause"), controls.ToJsonString());
            Assert.True((int)controls["taps"]! > 0, controls.ToJsonString());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
