using System.Diagnostics;
using System.Globalization;
using StbImageSharp;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// The built game in a real window under the current X display, driven as a player would drive it: the pointer and
/// the keys through xdotool (an X test device, so the game reads them as any mouse and keyboard), its pixels read
/// back with ImageMagick's import.
/// </summary>
internal sealed class RealWindow : IDisposable
{
    private readonly Process game;
    private readonly string id;

    private RealWindow(Process game, string id)
    {
        this.game = game;
        this.id = id;
    }

    /// <summary>Starts the game with <paramref name="arguments"/> and waits until its window shows and has the focus.</summary>
    public static RealWindow Open(params string[] arguments)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display: run the tests with ./test.sh, which starts Xvfb when DISPLAY is unset.");
        foreach (var tool in new[] { "xdotool", "import" })
        {
            Assert.True(Run("which", tool).ExitCode == 0, $"The window tests need {tool} (apt-get install xdotool imagemagick).");
        }

        var game = GameProcess.Start([], arguments);
        // Read and dropped, so the game never waits on a full pipe.
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline && !game.HasExited)
        {
            // Both conditions: xdotool's search takes either by default, and another test's game may show its window meanwhile.
            var (code, output) = Run("xdotool", "search", "--all", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "Hopstack");
            var found = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (code == 0 && found is not null && Run("xdotool", "windowfocus", "--sync", found.Trim()).ExitCode == 0)
            {
                return new RealWindow(game, found.Trim());
            }

            Thread.Sleep(200);
        }

        game.Kill(entireProcessTree: true);
        Assert.Fail("The game's window did not show within a minute.");
        return null!;
    }

    /// <summary>A click of no length at a window pixel: the button goes down and up at once.</summary>
    public void Click(Vector2 pixel) => Xdotool("mousemove", "--window", id, Coordinate(pixel.X), Coordinate(pixel.Y), "click", "1");

    public void MoveTo(Vector2 pixel) => Xdotool("mousemove", "--window", id, Coordinate(pixel.X), Coordinate(pixel.Y));

    /// <summary>The X screen's size in pixels.</summary>
    public static (int Width, int Height) ScreenSize()
    {
        var (code, output) = Run("xwininfo", "-root");
        Assert.Equal(0, code);
        int Field(string name) => int.Parse(output.Split('\n').Single(l => l.Trim().StartsWith(name, StringComparison.Ordinal)).Split(':')[1], CultureInfo.InvariantCulture);
        return (Field("Width:"), Field("Height:"));
    }

    /// <summary>The window's place on the screen and its size, as the X server has them.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var (code, output) = Run("xdotool", "getwindowgeometry", "--shell", id);
        Assert.Equal(0, code);
        var values = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Resizes the window as a player dragging its corner would, and waits until it has the size.</summary>
    public void Resize(int width, int height) => Xdotool("windowsize", "--sync", id, Coordinate(width), Coordinate(height));

    /// <summary>Moves the window as a player dragging its title bar would.</summary>
    public void Move(int x, int y) => Xdotool("windowmove", "--sync", id, Coordinate(x), Coordinate(y));

    /// <summary>Taps a key (an X key name: Tab, Escape, Return), down and up at once.</summary>
    public void Key(string name) => Xdotool("key", name);

    /// <summary>The window's pixels as they are shown now, red, green, blue per pixel; kept as <paramref name="keepAs"/> when it is given.</summary>
    public ImageResult Capture(string? keepAs = null)
    {
        var file = keepAs ?? Path.Combine(Path.GetTempPath(), $"hopstack-window-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Equal(0, Run("import", "-window", id, "png:" + file).ExitCode);
            return ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlue);
        }
        finally
        {
            if (keepAs is null)
            {
                File.Delete(file);
            }
        }
    }

    /// <summary>Asks the game to quit as a session ending would (SIGTERM) and waits for it; its exit code.</summary>
    public int Quit()
    {
        Run("kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "The game did not quit on SIGTERM.");
        return game.ExitCode;
    }

    public void Dispose()
    {
        if (!game.HasExited)
        {
            game.Kill(entireProcessTree: true);
        }

        game.Dispose();
    }

    private static string Coordinate(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    private void Xdotool(params string[] arguments) =>
        Assert.True(Run("xdotool", arguments).ExitCode == 0, "xdotool " + string.Join(' ', arguments) + " failed");

    /// <summary>Runs a tool to its end (20 s at most) and gives its exit code and what it printed.</summary>
    internal static (int ExitCode, string Output) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        // Read, or a tool that writes much to it would wait for the pipe.
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill();
            Assert.Fail($"{program} {string.Join(' ', arguments)} hung.");
        }

        return (process.ExitCode, output.Result);
    }
}
