namespace Hopstack.Desktop.Hosting;

/// <summary>
/// What the game's program and the window benchmarks' do alike around their run, for options of type
/// <typeparamref name="T"/>: a refused command line prints its error and the usage on standard error (exit code 2),
/// --help prints the usage; a window where no display is, a profile that cannot be opened, a native library that is
/// missing or an output file that cannot be written ends the run in one line (exit code 1); any other exception is
/// the crash report's (exit code 70). Every line is printed once, with the program's name; none is a stack trace.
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
    /// there is no display (<paramref name="instead"/> says what to do), when the profile cannot be opened, when a native
    /// library is missing or when an output file cannot be written; <see cref="CrashReport.ExitCode"/> after
    /// <paramref name="crash"/> has recorded any other exception, on this thread or another.
    /// </summary>
    public int Run(bool window, string instead, CrashReport crash, Func<int> run) =>
        Run(window, instead, crash, run, Console.Error, Environment.Exit);

    /// <summary>As <see cref="Run(bool, string, CrashReport, Func{int})"/>, writing to <paramref name="stderr"/> and ending the process on another thread's crash through <paramref name="exit"/>.</summary>
    internal int Run(bool window, string instead, CrashReport crash, Func<int> run, TextWriter stderr, Action<int> exit)
    {
        if (window && HostWindow.MissingDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable) is { } reason)
        {
            stderr.WriteLine($"{name}: {reason}; {instead}");
            return 1;
        }

        // A worker's exception ends the process; ending it here keeps the runtime's stack dump off the player's screen.
        UnhandledExceptionEventHandler elsewhere = (_, args) =>
        {
            stderr.WriteLine($"{name}: {crash.Write((Exception)args.ExceptionObject)}");
            exit(CrashReport.ExitCode);
        };
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try
        {
            return run();
        }
        catch (ProfileUnavailableException e)
        {
            stderr.WriteLine($"{name}: {e.Message}");
            return 1;
        }
        catch (OutputFailedException e)
        {
            stderr.WriteLine($"{name}: {e.Message}");
            return 1;
        }
        catch (Exception e) when (MissingNativeLibrary(e) is { } missing)
        {
            stderr.WriteLine($"{name}: the game's files are incomplete: {missing}; reinstall the game");
            return 1;
        }
        catch (Exception e)
        {
            stderr.WriteLine($"{name}: {crash.Write(e)}");
            return CrashReport.ExitCode;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }
    }

    /// <summary>
    /// The first sentence of the loader's message (it goes on over many lines of hints and paths) when
    /// <paramref name="e"/>, or an exception inside it such as the failed start of SQLite's connection type, is a
    /// native library that could not be loaded; else null.
    /// </summary>
    internal static string? MissingNativeLibrary(Exception e)
    {
        for (Exception? inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is DllNotFoundException missing)
            {
                // A library's own name may hold dots ('libSDL2-2.0.so.0'), so the sentence ends at a dot before a space.
                var message = missing.Message.ReplaceLineEndings(" ");
                var end = message.IndexOf(". ", StringComparison.Ordinal);
                return (end < 0 ? message : message[..end]).TrimEnd('.', ' ');
            }
        }

        return null;
    }
}
