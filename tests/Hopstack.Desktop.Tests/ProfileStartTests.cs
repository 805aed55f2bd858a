/*
 * Starts the real game on a profile that was filled and then spoiled, and checks what it prints,
 * logs and keeps. Each case saves 4321 under one key, applies its state to the file or folder, and
 * runs the game headless. The read-only cases end at the refusal with exit code 1; the empty-file
 * case goes on to the log, the summary's notices and the saved value. The permissions are restored
 * at the end in every case.
 */
using System.Runtime.Versioning;
using System.Text.Json;

namespace Hopstack.Desktop.Tests;

// The game as a player starts it, on a profile left in a bad state: it says so once and plays on with the progress,
// or refuses in one line without touching anything.
[UnsupportedOSPlatform("windows")]
public sealed class ProfileStartTests
{
    [Theory]
    [InlineData("0-byte", 0, "was damaged (the file was empty): kept it as profile.db.damaged-")]
    [InlineData("read-only file", 1, "is read-only, so progress could not be saved; make it writable and start again.")]
    [InlineData("read-only folder", 1, "is read-only, so progress could not be saved; make it writable and start again.")]
    public async Task ADamagedOrReadOnlyProfileIsToldOnceAndNeverLost(string state, int exitCode, string line)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-profile-").FullName;
        var profile = Path.Combine(folder, ProfileStore.FileName);
        try
        {
            // The store is checkpointed and closed before the switch, so the saved values are
            // written out and no open connection interferes with the damage.
            using (var store = SqliteKeyValueStore.Open(profile, new DiagnosticLog(), new PlayerNotices()))
            {
                store.SetInt("Start Init", 0);
                store.SetInt("Gold : save", 4321);
                store.Checkpoint();
            }

            switch (state)
            {
                case "0-byte":
                    File.WriteAllBytes(profile, []);
                    break;
                case "read-only file":
                    File.SetUnixFileMode(profile, UnixFileMode.UserRead);
                    break;
                default:
                    // The folder can still be listed and entered, but nothing can be created in
                    // it; the profile's own mode is unchanged.
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                    break;
            }

            // The summary goes outside the profile folder, which may be read-only, so that its
            // absence after a refusal is not merely a failed write.
            var summary = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
            var (code, output) = await GameProcess.RunAsync(
                TimeSpan.FromMinutes(1), "--headless", "--frames", "30", "--data-dir", folder, "--summary", summary);

            Assert.True(code == exitCode, $"exit code {code}\n{output}");
            Assert.Single(output.Split('\n'), printed => printed.Contains(line));
            Assert.DoesNotContain("Unhandled exception", output);
            if (exitCode != 0)
            {
                Assert.False(File.Exists(summary));
                // A refused start is checked only by its exit code, its message and the missing
                // summary; the log and the progress are examined for the recovered profile.
                return;
            }

            Assert.Single(File.ReadAllLines(Path.Combine(folder, "log.txt")), logged => logged.Contains(line));
            using var json = JsonDocument.Parse(File.ReadAllText(summary));
            Assert.Equal(["NoticeProfileRestored"], json.RootElement.GetProperty("notices").EnumerateArray().Select(n => n.GetString()));
            File.Delete(summary);

            using var reopened = SqliteKeyValueStore.Open(profile, new DiagnosticLog(), new PlayerNotices());
            // The profile was cut to zero bytes, so finding 4321 here shows that the game brought
            // the progress back from somewhere other than that file.
            Assert.Equal(4321, reopened.GetInt("Gold : save"));
        }
        finally
        {
            // Write permission on the folder must return before the recursive delete, which would
            // otherwise fail for the read-only folder.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (File.Exists(profile))
            {
                File.SetUnixFileMode(profile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            Directory.Delete(folder, recursive: true);
        }
    }
}
