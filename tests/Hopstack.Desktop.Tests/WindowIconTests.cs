using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using StbImageSharp;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// Reads from the X server the icon the running game gave its window. Xvfb has no window manager to draw a title bar,
/// but the window's _NET_WM_ICON property is what title bars, task bars and window switchers show.
/// </summary>
public sealed partial class WindowIconTests
{
    [Fact]
    public async Task TheGamesWindowCarriesTheGamesIcon()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No X display: run the tests with ./test.sh, which starts Xvfb when DISPLAY is unset.");
        var drawn = ImageResult.FromMemory(
            File.ReadAllBytes(Path.Combine(Repository.Root, "packaging", "icons", "hopstack-256.png")), ColorComponents.RedGreenBlueAlpha);
        var folder = Directory.CreateTempSubdirectory("hopstack-icon-").FullName;
        using var game = GameProcess.Start([], "--data-dir", folder);
        var output = Task.WhenAll(game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        try
        {
            // The window appears with MonoGame's icon and gets the game's at once; wait for the game's, a minute at most.
            var seen = "no window of the game";
            var deadline = Stopwatch.StartNew();
            while (deadline.Elapsed < TimeSpan.FromMinutes(1) && !game.HasExited)
            {
                var icon = await ReadIconAsync(game.Id);
                seen = icon is null ? seen : Difference(icon, drawn) ?? "";
                if (seen.Length == 0)
                {
                    return;
                }

                await Task.Delay(100);
            }

            Assert.Fail($"The window does not carry the icon of packaging/icons/hopstack-256.png: {seen}.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            await game.WaitForExitAsync();
            await output;
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Where the window's icon (width, height, then one ARGB number per pixel) differs from the picture, or null.</summary>
    private static string? Difference(uint[] icon, ImageResult drawn)
    {
        if (icon.Length < 2 || icon[0] != drawn.Width || icon[1] != drawn.Height || icon.Length < 2 + drawn.Width * drawn.Height)
        {
            return $"the window's icon is {(icon.Length < 2 ? "empty" : $"{icon[0]}x{icon[1]}")}, the picture {drawn.Width}x{drawn.Height}";
        }

        for (var i = 0; i < drawn.Width * drawn.Height; i++)
        {
            var d = drawn.Data.AsSpan(i * 4, 4);
            var argb = (uint)d[3] << 24 | (uint)d[0] << 16 | (uint)d[1] << 8 | d[2];
            if (icon[2 + i] != argb)
            {
                return $"pixel ({i % drawn.Width}, {i / drawn.Width}) is {icon[2 + i]:X8}, the picture's {argb:X8}";
            }
        }

        return null;
    }

    /// <summary>
    /// The _NET_WM_ICON of the top-level window named Hopstack that process <paramref name="pid"/> owns, or null. xprop
    /// shows only the first 250,000 bytes of a property unless -len says more; a 256-pixel icon takes 4 bytes a pixel.
    /// </summary>
    private static async Task<uint[]?> ReadIconAsync(int pid)
    {
        foreach (Match window in GameWindow().Matches(await RunAsync("xwininfo", "-root", "-children")))
        {
            var properties = await RunAsync("xprop", "-len", "4000000", "-id", window.Groups[1].Value, "-notype", "_NET_WM_PID", "32c", "_NET_WM_ICON");
            if (!properties.Contains($"_NET_WM_PID = {pid}\n", StringComparison.Ordinal))
            {
                continue;
            }

            var icon = properties.Split('\n').FirstOrDefault(line => line.StartsWith("_NET_WM_ICON = ", StringComparison.Ordinal));
            return icon?["_NET_WM_ICON = ".Length..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(n => uint.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        }

        return null;
    }

    private static async Task<string> RunAsync(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            process = null;
        }

        Assert.True(process is not null, $"This test reads the window through {tool} (Debian's x11-utils; ./test.sh installs it).");
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync();
            return await stdout;
        }
    }

    [GeneratedRegex("^\\s+(0x[0-9a-f]+) \"Hopstack\":", RegexOptions.Multiline)]
    private static partial Regex GameWindow();
}
