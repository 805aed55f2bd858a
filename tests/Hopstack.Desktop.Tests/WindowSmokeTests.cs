/*
 * Runs the built game for 120 frames with a fresh data folder, then reads the screenshot it was
 * told to save and judges the window by it. The steps build on each other: a display must exist
 * before the launch, and the exit code is checked before the picture is opened, so a failed run
 * reports the game's own output instead of a missing file.
 */
using Hopstack.Desktop.Hosting;
using StbImageSharp;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Tests;

/// <summary>Runs the built game in a real window under the current X display and looks at its last frame.</summary>
public sealed class WindowSmokeTests
{
    [Fact]
    public async Task TheGameRunsTwoSecondsInAWindowAndDrawsSomething()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "No X display: run the tests with ./test.sh, which starts Xvfb when DISPLAY is unset.");

        var folder = Directory.CreateTempSubdirectory("hopstack-window-").FullName;
        try
        {
            var shot = Path.Combine(folder, "last-frame.png");
            var (exitCode, output) = await GameProcess.RunAsync(
                TimeSpan.FromMinutes(2), "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
            Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            // A first run opens the portrait window that fits the screen (the work area, without a window manager).
            var screen = RealWindow.ScreenSize();
            Assert.Equal(WindowPlacement.DefaultSize(new Rectangle(0, 0, screen.Width, screen.Height)), (image.Width, image.Height));
            // Height may take 90% of the screen and width must be 9/16 of height within a pixel:
            // on a 1080-high screen, 540x960 passes, since 960 is under 972.
            Assert.True(image.Height <= screen.Height * 0.9 && Math.Abs(image.Width - image.Height * 9 / 16.0) <= 1, $"{image.Width}x{image.Height}");
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                {
                    // Three bytes per pixel, as requested at decoding: at width 540, the sample at
                    // x = 8, y = 8 starts at (8 * 540 + 8) * 3 = 12984.
                    var i = (y * image.Width + x) * 3;
                    colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
                }
            }

            Assert.True(colours.Count > 1, $"The last frame is one flat colour.\n{output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

}
