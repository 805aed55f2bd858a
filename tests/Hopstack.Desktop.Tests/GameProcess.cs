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

    /// <summary>Runs the game with <paramref name="arguments"/>; fails the test when it does not quit in time.</summary>
    public static Task<(int ExitCode, string Output)> RunAsync(TimeSpan limit, params string[] arguments) =>
        RunAsync(limit, [], arguments);

    /// <summary>As <see cref="RunAsync(TimeSpan, string[])"/>, with <paramref name="unset"/> taken out of the game's environment.</summary>
    public static async Task<(int ExitCode, string Output)> RunAsync(TimeSpan limit, string[] unset, params string[] arguments)
    {
        using var game = Start(unset, arguments);
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(limit);
        try
        {
            await game.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            game.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not quit within {limit}.");
        }

        return (game.ExitCode, await stdout + await stderr);
    }

    /// <summary>
    /// Starts the game with <paramref name="arguments"/> and leaves it running, its output redirected; the caller
    /// reads or drains the output and ends the process.
    /// </summary>
    public static Process Start(string[] unset, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var name in unset)
        {
            start.Environment.Remove(name);
        }

        start.ArgumentList.Add(Assembly);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        // No sound card here: OpenAL Soft's null output keeps the audio path real but silent.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start)!;
    }
}
