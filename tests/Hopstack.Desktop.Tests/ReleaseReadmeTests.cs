using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class ReleaseReadmeTests
{
    // The packages' README.txt (packaging/readme) is read by players who never see --help; its keys must be the game's.
    [Fact]
    public void TheReleaseReadmeListsEveryKeyOfTheGamesHelp()
    {
        var readme = File.ReadAllText(Path.Combine(Repository.Root, "packaging", "readme", "README.txt"));
        var keys = CommandLine.Usage[(CommandLine.Usage.IndexOf("Keys:", StringComparison.Ordinal) + "Keys:".Length)..]
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        Assert.NotEmpty(keys);
        Assert.All(keys, key => Assert.Contains(key, readme));
    }
}
