namespace Hopstack.Game.Tests.Hazards;

public sealed class MonsterBalanceTests
{
    // A middling player with the base character and no items loses some rounds to the monster and some to a narrow block.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OverTwentyRoundsAtSkillPointThreeBothEndingsOccur(int seed)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: seed);
        Autoplay.Configure(host.Engine, true, 0.3f, seed * 11, shops: false);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);

        Assert.True(host.StepUntil(() => Autoplay.Rounds(host.Engine).Count >= 20, 60 * 60 * 60));

        var endings = Autoplay.Rounds(host.Engine).Take(20).Select(r => r.endedBy).ToList();
        Assert.Contains("monster", endings);
        Assert.Contains("narrow", endings);
        Assert.InRange(endings.Count(e => e == "monster"), 3, 15);
    }
}
