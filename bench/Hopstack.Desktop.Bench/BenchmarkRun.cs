namespace Hopstack.Desktop.Bench;

/// <summary>The benchmark the command line names ("frame", "game", "select" or "empty") and the host's options it runs with.</summary>
internal sealed record BenchmarkRun(string Name, HostOptions Options);
