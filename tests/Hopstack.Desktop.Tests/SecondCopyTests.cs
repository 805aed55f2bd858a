namespace Hopstack.Desktop.Tests;

public sealed class SecondCopyTests
{
    // The window boots its game on a worker while the window comes up, so the refusal has to travel back from there.
    // It is printed once, and the running copy's log.txt is left alone.
    [Theory]
    [InlineData("--headless")]
    [InlineData("--fixed-clock")]
    public async Task ASecondCopyOnTheSameDataFolderIsRefusedWithAMessage(string mode)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-second-").FullName;
        try
        {
            Assert.True(DataFolderLock.TryAcquire(folder, out var held, out _));
            using (held)
            {
                var (exitCode, output) = await GameProcess.RunAsync(
                    TimeSpan.FromMinutes(1), mode, "--frames", "10", "--data-dir", folder);

                Assert.True(exitCode == 1, $"exit code {exitCode}\n{output}");
                // Once, with the program's name: the log does not repeat it.
                Assert.Single(output.Split('\n'), line => line.Contains("Another copy of the game is already running"));
                Assert.Contains("Hopstack: Another copy of the game is already running", output);
                Assert.DoesNotContain("Unhandled exception", output);

                // The running copy's log is its own: the refused one writes nothing into it.
                Assert.False(File.Exists(Path.Combine(folder, "log.txt")));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
