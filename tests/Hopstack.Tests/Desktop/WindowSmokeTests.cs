/*
 * Runs the built game as a child process for 120 frames, has it save a screenshot, and judges the
 * run by exit code, image size and colour count. The screenshot and the game's data go into a
 * fresh temporary folder, which the outer finally deletes whether the checks pass or fail. A
 * display must exist before the process starts, so that is asserted first.
 */
using System.Diagnostics;
using StbImageSharp;

namespace Hopstack.Tests.Desktop;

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
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { GameAssembly(), "--frames", "120", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data") },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // No sound card here: OpenAL Soft's null output keeps the audio path real but silent.
            start.Environment["ALSOFT_DRIVERS"] = "null";
            using var game = Process.Start(start)!;
            // Both pipes are drained while the game runs; if one filled up unread, the game would
            // block on writing and the wait below would run into its timeout.
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            try
            {
                await game.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                game.Kill(entireProcessTree: true);
                Assert.Fail("The game did not quit within two minutes of --frames 120.");
            }

            var output = await stdout + await stderr;
            // The exit code is checked before the screenshot is opened, so a crash reports the
            // game's own output and not a missing file.
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}\n{output}");
            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<int>();
            for (var y = 0; y < image.Height; y += 8)
            {
                for (var x = 0; x < image.Width; x += 8)
                {
                    // Three bytes per pixel, rows from the top: x = 8, y = 8 gives (8 × 540 + 8) ×
                    // 3 = 12984. Steps of 8 sample 68 × 120 points.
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

    /// <summary>The game built beside these tests: the test project references it, so it is copied into their folder.</summary>
    private static string GameAssembly()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Hopstack.dll");
        Assert.True(File.Exists(game), $"The game is not built at {game}.");
        return game;
    }
}
