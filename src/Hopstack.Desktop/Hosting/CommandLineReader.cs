namespace Hopstack.Desktop.Hosting;

/// <summary>Reads a program's command line into <paramref name="read"/>; on failure <paramref name="error"/> says what was wrong.</summary>
internal delegate bool CommandLineReader<T>(IReadOnlyList<string> args, out T read, out string? error);
