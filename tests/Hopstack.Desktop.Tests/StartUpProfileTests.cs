/*
 * Exercises the start-up profile at three levels: StartUpProfile's own methods on temporary
 * folders, a copied game started as a process with its cache folder redirected, and the
 * repository's recording and checking scripts run on such a copy. The copies let a test damage or
 * replace the profile beside the game without touching the build the other tests use. The last
 * test needs python3, and its order matters: record, check, spoil, check, record again.
 */
using System.Net.Sockets;
using System.Runtime.Versioning;
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

// The start-up profile beside the game: a very first start copies it into the cache folder, never over the cache's
// own; a missing, unreadable or damaged one never stops the game; and the one recorded for a build names that build.
[UnsupportedOSPlatform("windows")]
public sealed class StartUpProfileTests
{
    /// <summary>
    /// The two contents differ in length and values, so the cached bytes tell which file they came
    /// from. Neither is a real profile; Seed is expected to copy without judging the content.
    /// </summary>
    private static readonly byte[] shippedBytes = [1, 2, 3, 4];
    private static readonly byte[] ownBytes = [9, 8, 7];

    [Theory]
    [InlineData("nothing ships", false, false, null)]
    [InlineData("it ships, the cache is new", false, true, "shipped")]
    [InlineData("it ships, the cache has its own", true, false, "own")]
    [InlineData("what ships cannot be read", false, false, null)]
    public void AVeryFirstStartCopiesTheShippedProfileAndNothingElseDoes(string what, bool cacheHasOne, bool copied, string? cacheHolds)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-startup-").FullName;
        var (program, cache) = (Directory.CreateDirectory(Path.Combine(folder, "game")).FullName, Directory.CreateDirectory(Path.Combine(folder, "cache")).FullName);
        var shipped = Path.Combine(program, StartUpProfile.FileName);
        var cached = Path.Combine(cache, StartUpProfile.FileName);
        // Created for every case but bound in one. It is declared outside the try so that the
        // finally block can close it before the folder is deleted; the second disposal by using
        // does nothing.
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // The case's text steers the set-up, so rewording an InlineData changes what is
            // tested. "nothing ships" matches neither branch and leaves the program folder empty.
            if (what.StartsWith("it ships", StringComparison.Ordinal))
            {
                File.WriteAllBytes(shipped, shippedBytes);
            }
            else if (what == "what ships cannot be read")
            {
                // A socket in its place: it exists, yet opening it fails, whoever the tests run as.
                socket.Bind(new UnixDomainSocketEndPoint(shipped));
            }

            if (cacheHasOne)
            {
                File.WriteAllBytes(cached, ownBytes);
            }

            // False covers two outcomes, a cache that kept its own profile and a copy that could
            // not be made; the bytes compared below tell them apart.
            Assert.Equal(copied, StartUpProfile.Seed(cache, program));
            var expected = cacheHolds switch { "shipped" => shippedBytes, "own" => ownBytes, _ => null };
            // An expected null means no file at all: an empty one left behind by a failed copy
            // would not equal null.
            Assert.Equal(expected, File.Exists(cached) ? File.ReadAllBytes(cached) : null);
        }
        finally
        {
            socket.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ACacheFolderThatCannotBeMadeOnlyGoesWithoutTheProfile()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The path runs through an ordinary file, so no folder can be made there. Returning
            // without an exception is the whole test.
            StartUpProfile.Start(Path.Combine(file, "hopstack"), AppContext.BaseDirectory);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("a header cut short")]
    public async Task ADamagedShippedProfileStillStartsTheGameWhichRecordsAFreshOne(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-startup-").FullName;
        try
        {
            var game = GameProcess.CopyTo(Directory.CreateDirectory(Path.Combine(folder, "game")).FullName);
            var shipped = Path.Combine(folder, "game", StartUpProfile.FileName);
            // The garbage is the same on every run and fits a byte, as the remainder is at most
            // 250: it begins 0, 37, 74, and its eighth value is 259 % 251 = 8.
            File.WriteAllBytes(shipped, damage switch
            {
                "garbage" => Enumerable.Range(0, 3000).Select(i => (byte)(i * 37 % 251)).ToArray(),
                "empty" => [],
                // The header's first record says 64 bytes follow and the file ends after twelve.
                _ => [0x40, 0, 0, 1, 0x66, 0, 0, 0, 0, 0, 0, 0],
            });
            var cache = Path.Combine(folder, "cache");
            var (code, output) = await GameProcess.RunAsync(
                game, TimeSpan.FromMinutes(1), new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = cache },
                "--frames", "1", "--data-dir", Path.Combine(folder, "data"));

            Assert.True(code == 0, $"exit code {code}\n{output}");
            var recorded = File.ReadAllBytes(Path.Combine(cache, "hopstack", StartUpProfile.FileName));
            // This and the length check need each other: the 3,000 bytes of garbage would pass on
            // length but start with 0, while the cut header has these same eight bytes but is only
            // twelve long.
            Assert.Equal(new byte[] { 0x40, 0, 0, 1, 0x66, 0, 0, 0 }, recorded[..8]);
            Assert.True(recorded.Length > 1000, $"{recorded.Length} bytes");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheRecordedProfileNamesTheBuildItShipsWithAndIsRecordedAgainOnceItNoLongerDoes()
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-startup-").FullName;
        try
        {
            GameProcess.CopyTo(folder);
            var profile = Path.Combine(folder, StartUpProfile.FileName);
            Record(folder);
            // The builds the tests run are the ones copied: the game's three assemblies, MonoGame and the runtime.
            var builds = new[] { typeof(HopstackGame), typeof(GameBoot), typeof(Engine), typeof(Microsoft.Xna.Framework.Game), typeof(object) }
                .Select(type => type.Assembly.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
            var recorded = File.ReadAllBytes(profile);
            // Looks for each assembly's 16-byte module version id as one unbroken run anywhere in
            // the file.
            Assert.All(builds, build => Assert.True(recorded.AsSpan().IndexOf(build) >= 0));
            var (code, output) = RealWindow.Run("python3", Path.Combine(Repository.Root, "tools", "startup-profile.py"), "check", folder);
            Assert.True(code == 0, output);

            // The profile of another build of the game: the check names it, and recording again replaces it.
            var at = recorded.AsSpan().IndexOf(builds[0]);
            // Flipping all bits of one byte is sure to give a different id, for example 0x12
            // becomes 0xED. The index is valid because the assertion above found this id.
            recorded[at] ^= 0xFF;
            File.WriteAllBytes(profile, recorded);
            (code, output) = RealWindow.Run("python3", Path.Combine(Repository.Root, "tools", "startup-profile.py"), "check", folder);
            Assert.True(code == 1 && output.Contains("other builds of Hopstack.dll", StringComparison.Ordinal), output);
            Record(folder);
            // Record only sees that a profile exists, which the spoiled one would satisfy; finding
            // the true id again shows that the file was replaced.
            Assert.True(File.ReadAllBytes(profile).AsSpan().IndexOf(builds[0]) >= 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the script through RealWindow.Run, which opens no window but fails the test if the tool
    /// takes longer than 20 seconds, so a recording has to end within that time.
    /// </summary>
    private static void Record(string folder)
    {
        var (code, output) = RealWindow.Run(Path.Combine(Repository.Root, "tools", "record-startup-profile.sh"), folder);
        Assert.True(code == 0 && File.Exists(Path.Combine(folder, StartUpProfile.FileName)), $"exit code {code}: {output}");
    }
}
