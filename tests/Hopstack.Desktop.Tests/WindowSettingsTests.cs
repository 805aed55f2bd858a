/*
 * Starts the game several times on one data folder and checks that its window's size and position
 * carry over from run to run, and what happens when the remembered values can't be used. InFolder
 * gives each test a data folder of its own, and every run is quit with exit code 0 before the next
 * run, or the test itself, opens that folder. Geometry is mostly polled through Wait, because a
 * window reaches its place some time after it was asked to. Some tests also read or write the
 * profile directly between runs.
 */
using Hopstack.Desktop.Hosting;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Hopstack.Desktop.Tests;

/// <summary>The window as the player leaves it, in real windows on the X display (no window manager, so the work area is the screen).</summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class WindowSettingsTests
{
    [Fact]
    public void AWindowResizedAndMovedComesBackSoAndASizeForOneRunIsNotRemembered()
    {
        InFolder(data =>
        {
            using (var first = RealWindow.Open("--size", "700x900", "--data-dir", data))
            {
                Assert.Equal((700, 900), Size(first.Geometry()));
                first.Resize(620, 1000);
                first.Move(150, 10);
                // Quitting waits until the display reports both changes, so the game closes with
                // the new size and place in effect.
                Assert.True(Wait(() => first.Geometry() == (150, 10, 620, 1000)), $"the window is at {first.Geometry()}");
                Assert.Equal(0, first.Quit());
            }

            // Without --size, the size and the place can only come from the data folder.
            using (var again = RealWindow.Open("--data-dir", data))
            {
                Assert.True(Wait(() => again.Geometry() == (150, 10, 620, 1000)), $"the window came back at {again.Geometry()}");
                // The captured picture shows that the content, too, has the remembered size, not
                // just the window's frame.
                var shot = again.Capture();
                Assert.Equal((620, 1000), (shot.Width, shot.Height));
                Assert.Equal(0, again.Quit());
            }

            // The size on the command line wins over the remembered 620x1000 for this run, and the
            // window is then left untouched.
            using (var oneRun = RealWindow.Open("--size", "540x960", "--data-dir", data))
            {
                Assert.Equal((540, 960), Size(oneRun.Geometry()));
                Assert.Equal(0, oneRun.Quit());
            }

            using var after = RealWindow.Open("--data-dir", data);
            // Getting 620x1000 back shows that the 540x960 run didn't overwrite the remembered
            // size. Only the size is compared here.
            Assert.True(Wait(() => Size(after.Geometry()) == (620, 1000)), $"the window came back at {after.Geometry()}");
            Assert.Equal(0, after.Quit());
        });
    }

    // A first start that leaves the window where and as it opened (centred) has nothing to remember, and the next
    // start centres it again; one resized in place remembers where it stood, so it comes back there at its new size.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowLeftWhereItOpenedCentredRemembersNoPlaceButOneResizedInPlaceDoes(bool resized)
    {
        InFolder(data =>
        {
            (int X, int Y, int Width, int Height) opened;
            using (var first = RealWindow.Open("--data-dir", data))
            {
                // The place the game chose itself is the reference for the rest of the test,
                // whatever the screen's size.
                opened = first.Geometry();
                if (resized)
                {
                    first.Resize(opened.Width - 40, opened.Height - 40);
                    Assert.True(Wait(() => Size(first.Geometry()) == (opened.Width - 40, opened.Height - 40)), $"the window is at {first.Geometry()}");
                }

                Assert.Equal(0, first.Quit());
            }

            Assert.True(ProfileStore.TryOpen(data, new DiagnosticLog(), new PlayerNotices(), out var profile, out var error), error);
            // The profile is closed again before the next run opens the same folder.
            using (profile)
            {
                var remembered = profile.Store.GetString(Common.String.WindowPositionSave, string.Empty);
                // The empty default stands for "nothing remembered", the result expected when the
                // window was left alone.
                Assert.Equal(resized ? $"{opened.X},{opened.Y}" : string.Empty, remembered);
            }

            using var again = RealWindow.Open("--data-dir", data);
            // The resized window must return to its old corner. Centred again, a window 40 pixels
            // smaller each way would sit 20 pixels further right and down, so the comparison tells
            // the two apart.
            var expected = resized ? (opened.X, opened.Y, opened.Width - 40, opened.Height - 40) : opened;
            Assert.True(Wait(() => again.Geometry() == expected), $"the window came back at {again.Geometry()}, not {expected}");
            Assert.Equal(0, again.Quit());
        });
    }

    // A size mended by the settings (out of range) or a position off every screen: the default window, centred.
    [Theory]
    [InlineData("0x0", "5000,20", "Settings: 'Window size : save'")]
    [InlineData("100000x100000", "-3000,-3000", "Settings: 'Window size : save'")]
    [InlineData("640x800", "2000,300", "Window: the remembered position 2000,300 lies off every screen")]
    public void ADamagedOrLostWindowOpensAtTheDefaultSizeOrItsOwnCentredOnTheScreen(string size, string position, string logged)
    {
        InFolder(data =>
        {
            Assert.True(ProfileStore.TryOpen(data, new DiagnosticLog(), new PlayerNotices(), out var profile, out var error), error);
            using (profile)
            {
                // The values go straight into the store before the game's first run, as if an
                // earlier run had left them there.
                profile.Store.SetString(Common.String.WindowSizeSave, size);
                profile.Store.SetString(Common.String.WindowPositionSave, position);
            }

            var screen = RealWindow.ScreenSize();
            var area = new Rectangle(0, 0, screen.Width, screen.Height);
            // Only 640x800 is a usable size and is kept; the other two cases fall back to the
            // default size for this screen. The position is unusable in all three, so each window
            // is expected centred.
            var expected = size == "640x800" ? (640, 800) : WindowPlacement.DefaultSize(area);
            var centre = WindowPlacement.Centred(expected, area);
            using (var window = RealWindow.Open("--data-dir", data))
            {
                Assert.True(Wait(() => window.Geometry() == (centre.X, centre.Y, expected.Item1, expected.Item2)), $"the window opened at {window.Geometry()}");
                Assert.Equal(0, window.Quit());
            }

            // The log is read only after the game has quit. It must name the value that was turned
            // down and the size the window got instead.
            var log = File.ReadAllLines(Path.Combine(data, "log.txt"));
            Assert.Contains(log, line => line.Contains(logged, StringComparison.Ordinal));
            Assert.Contains(log, line => line.Contains($"window {expected.Item1}x{expected.Item2}", StringComparison.Ordinal));
        });
    }

    private static (int Width, int Height) Size((int X, int Y, int Width, int Height) geometry) => (geometry.Width, geometry.Height);

    /// <summary>
    /// Tries the condition every 100 milliseconds for up to ten seconds and returns false on
    /// timeout, so that the caller's assertion can report the last geometry.
    /// </summary>
    private static bool Wait(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (done())
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    /// <summary>
    /// The test gets the path of a subfolder that doesn't exist yet, so its first start finds no
    /// earlier data. Windows opened inside the callback are disposed when it ends, before the
    /// folder is deleted, and the deletion also happens when an assertion fails.
    /// </summary>
    private static void InFolder(Action<string> test)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-window-settings-").FullName;
        try
        {
            test(Path.Combine(folder, "data"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
