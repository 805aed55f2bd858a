namespace Hopstack.Desktop.Hosting;

/// <summary>
/// What the game's program and the window benchmarks' do alike around their run, for options of type
/// <typeparamref name="T"/>: a refused command line prints its error and the usage on standard error (exit code 2),
/// --help prints the usage, and a window where no display is, or a profile that cannot be opened, ends the run in one
/// line (exit code 1). Every line starts with the program's name.
/// </summary>
internal sealed class ProgramShell<T>(string name, string usage, CommandLineReader<T> read, Func<T, bool> help)
{
    /// <summary>Reads <paramref name="args"/> and hands what they ask for to <paramref name="launch"/>; returns the exit code.</summary>
    public int Start(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, Func<T, int> launch)
    {
        if (!read(args, out var options, out var error))
        {
            stderr.WriteLine($"{name}: {error}");
            stderr.Write(usage);
            return CommandLine.UsageExitCode;
        }

        if (help(options))
        {
            stdout.Write(usage);
            return 0;
        }

        return launch(options);
    }

    /// <summary>
    /// The exit code of <paramref name="run"/>; 1 after one line when it wants a window (<paramref name="window"/>) and
    /// there is no display (<paramref name="instead"/> says what to do), or when the profile cannot be opened.
    /// </summary>
    public int Run(bool window, string instead, Func<int> run)
    {
        if (window && HostWindow.MissingDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } reason)
        {
            Console.Error.WriteLine($"{name}: {reason}; {instead}");
            return 1;
        }

        try
        {
            return run();
        }
        catch (ProfileUnavailableException e)
        {
            Console.Error.WriteLine($"{name}: {e.Message}");
            return 1;
        }
    }
}
