using System.Diagnostics;

namespace Hopstack.Desktop.Tests;

/// <summary>Runs the built game as its own process, as a player's shell would.</summary>
internal static class GameProcess
{
    /// <summary>The game built beside these tests: the test project references it, so it is copied into their folder.</summary>
    public static string Assembly
    {
        get
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Hopstack.dll");
            Assert.True(File.Exists(game), $"The game is not built at {game}.");
            return game;
        }
    }

    /// <summary>
    /// A copy of the built game in <paramref name="folder"/> to damage: its files and folders but those
    /// <paramref name="leaveOut"/> names, the folders and assets linked rather than copied, except the data tables,
    /// which are copied so a test may change them. Returns the copy's program.
    /// </summary>
    public static string CopyTo(string folder, Func<string, bool>? leaveOut = null)
    {
        var built = AppContext.BaseDirectory;
        foreach (var entry in Directory.GetFileSystemEntries(built))
        {
            var name = Path.GetFileName(entry);
            if (leaveOut?.Invoke(name) == true || name == "assets")
            {
                continue;
            }

            // The host finds the program's folder through links to its files, so those are copied.
            if (File.Exists(entry))
            {
                File.Copy(entry, Path.Combine(folder, name));
            }
            else
            {
                Directory.CreateSymbolicLink(Path.Combine(folder, name), entry);
            }
        }

        var assets = Directory.CreateDirectory(Path.Combine(folder, "assets")).FullName;
        foreach (var part in Directory.GetDirectories(Path.Combine(built, "assets")))
        {
            if (Path.GetFileName(part) != "data")
            {
                Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(part)), part);
            }
        }

        var data = Directory.CreateDirectory(Path.Combine(assets, "data")).FullName;
        foreach (var table in Directory.GetFiles(Path.Combine(built, "assets", "data")))
        {
            File.Copy(table, Path.Combine(data, Path.GetFileName(table)));
        }

        return Path.Combine(folder, "Hopstack.dll");
    }

    /// <summary>Runs the game with <paramref name="arguments"/>; fails the test when it does not quit in time.</summary>
    public static Task<(int ExitCode, string Output)> RunAsync(TimeSpan limit, params string[] arguments) =>
        RunAsync(limit, [], arguments);

    /// <summary>As <see cref="RunAsync(TimeSpan, string[])"/>, with <paramref name="unset"/> taken out of the game's environment.</summary>
    public static Task<(int ExitCode, string Output)> RunAsync(TimeSpan limit, string[] unset, params string[] arguments) =>
        RunAsync(limit, unset.ToDictionary(name => name, _ => (string?)null), arguments);

    /// <summary>As <see cref="RunAsync(TimeSpan, string[])"/>, with <paramref name="environment"/> set in the game's (a null value unsets).</summary>
    public static Task<(int ExitCode, string Output)> RunAsync(TimeSpan limit, IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        RunAsync(Assembly, limit, environment, arguments);

    /// <summary>As <see cref="RunAsync(TimeSpan, IReadOnlyDictionary{string, string?}, string[])"/>, for the game built at <paramref name="game"/>.</summary>
    public static async Task<(int ExitCode, string Output)> RunAsync(
        string game, TimeSpan limit, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        using var process = Start(game, environment, arguments);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not quit within {limit}.");
        }

        return (process.ExitCode, await stdout + await stderr);
    }

    /// <summary>
    /// Starts the game with <paramref name="arguments"/> and leaves it running, its output redirected; the caller
    /// reads or drains the output and ends the process.
    /// </summary>
    public static Process Start(string[] unset, params string[] arguments) =>
        Start(Assembly, unset.ToDictionary(name => name, _ => (string?)null), arguments);

    /// <summary>As <see cref="Start(string[], string[])"/>, for the game built at <paramref name="game"/> with <paramref name="environment"/> set in its (a null value unsets).</summary>
    public static Process Start(string game, IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        start.ArgumentList.Add(game);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // No sound card here: OpenAL Soft's null output keeps the audio path real but silent.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start)!;
    }
}
