/*
 * Holds the lock on a temporary data folder in the test process, then starts the game on that
 * folder and expects exit code 1 and a message.
 */
namespace Hopstack.Tests.Desktop;

public sealed class SecondCopyTests
{
    [Fact]
    public async Task ASecondCopyOnTheSameDataFolderIsRefusedWithAMessage()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-second-").FullName;
        try
        {
            Assert.True(DataFolderLock.TryAcquire(folder, out var held, out _));
            // The lock is held until the second process has exited and is released before the
            // folder is deleted.
            using (held)
            {
                var (exitCode, output) = await GameProcess.RunAsync(
                    TimeSpan.FromMinutes(1), "--headless", "--frames", "10", "--data-dir", folder);

                Assert.Equal(1, exitCode);
                Assert.Contains("Another copy of the game is already running", output);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
