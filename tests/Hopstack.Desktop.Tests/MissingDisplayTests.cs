/*
 * Covers when a window is impossible for want of a display, first as a decision and then in the
 * running game. The theory asks HostWindow.MissingDisplay directly, and the fact starts the game
 * twice without the display variables, once with a window and once headless.
 */
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class MissingDisplayTests
{
    /// <summary>
    /// Any one of the three variables is enough, an empty one counts as unset, and off Linux
    /// nothing is ever missing.
    /// </summary>
    [Theory]
    [InlineData(true, null, null, null, true)]
    [InlineData(true, "", "", "", true)]
    [InlineData(true, ":0", null, null, false)]
    [InlineData(true, null, "wayland-0", null, false)]
    [InlineData(true, null, null, "kmsdrm", false)]
    [InlineData(false, null, null, null, false)]
    public void AWindowNeedsADisplayOnLinux(bool linux, string? display, string? wayland, string? driver, bool missing)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
            ["SDL_VIDEODRIVER"] = driver,
        };

        // The variables are read through a delegate, so the rows need not change the test
        // process's own environment.
        Assert.Equal(missing, HostWindow.MissingDisplay(linux, name => environment.GetValueOrDefault(name)) is not null);
    }

    [Fact]
    public async Task WithoutADisplayTheGameSaysSoAndStopsButHeadlessRunsStill()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-nodisplay-").FullName;
        try
        {
            // Both runs get the same list, so --headless alone accounts for the different exit
            // codes.
            string[] unset = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER"];
            var (exitCode, output) = await GameProcess.RunAsync(TimeSpan.FromMinutes(1), unset, "--frames", "5", "--data-dir", folder);
            Assert.True(exitCode == 1, $"exit code {exitCode}\n{output}");
            Assert.Contains("there is no display to open the window on", output);

            (exitCode, output) = await GameProcess.RunAsync(TimeSpan.FromMinutes(1), unset, "--headless", "--frames", "5", "--data-dir", folder);
            Assert.True(exitCode == 0, $"exit code {exitCode}\n{output}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
