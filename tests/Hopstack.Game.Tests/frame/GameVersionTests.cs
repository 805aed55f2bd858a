/*
 * Checks how GameVersion.Parse splits at the plus sign: the number precedes it, the full text
 * keeps up to seven commit characters, and null or empty input gives 0.0.0.
 */
namespace Hopstack.Game.Tests.Frame;

public sealed class GameVersionTests
{
    [Theory]
    [InlineData("0.1.0+e5e02277589a4667a061e4424b5567567de3d148", "0.1.0", "0.1.0+e5e0227")]
    [InlineData("1.2.3-beta.4+abc", "1.2.3-beta.4", "1.2.3-beta.4+abc")]
    [InlineData("2.0.0", "2.0.0", "2.0.0")]
    [InlineData("2.0.0+", "2.0.0", "2.0.0")]
    [InlineData("", "0.0.0", "0.0.0")]
    [InlineData(null, "0.0.0", "0.0.0")]
    public void TheNumberIsThePartBeforeTheCommit(string? informational, string number, string full) =>
        Assert.Equal((number, full), GameVersion.Parse(informational));

}
