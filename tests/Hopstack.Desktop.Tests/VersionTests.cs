using System.Text.RegularExpressions;

namespace Hopstack.Desktop.Tests;

public sealed class VersionTests
{
    [Fact]
    public async Task VersionPrintsTheOneVersionOfTheBuildAndItsCommit()
    {
        var (exitCode, output) = await GameProcess.RunAsync(TimeSpan.FromMinutes(1), "--version");

        Assert.Equal(0, exitCode);
        // The commit is there when the build ran in a git checkout, as every build of this repository does.
        Assert.Matches($"^Hopstack {Regex.Escape(Repository.Version)}\\+[0-9a-f]{{7}}\n$", output);
    }
}
