namespace Hopstack.Platform.Tests.Store;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/data/xdg/hopstack")]
    [InlineData(null, "/home/pip/.local/share/hopstack")]
    [InlineData("", "/home/pip/.local/share/hopstack")]
    [InlineData("relative/share", "/home/pip/.local/share/hopstack")]
    public void LinuxFolderFollowsXdgDataHome(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DataFolder.ForXdg(xdgDataHome, "/home/pip"));

    [Fact]
    public void ARequestedFolderOverridesTheDefault()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves"));
        Assert.Equal(DataFolder.Default, DataFolder.Resolve(null));
        Assert.Equal(DataFolder.Default, DataFolder.Resolve(" "));
        Assert.True(Path.IsPathRooted(DataFolder.Default));
        Assert.EndsWith(OperatingSystem.IsLinux() ? "hopstack" : "Hopstack", DataFolder.Default);
    }
}
