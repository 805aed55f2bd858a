namespace Hopstack.Desktop.Tests;

public sealed class SecondCopyTests
{
    // The window boots its game on a worker while the window comes up, so the refusal has to travel back from there.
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
                Assert.Contains("Hopstack: Another copy of the game is already running", output);
                Assert.DoesNotContain("Unhandled exception", output);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
