/*
 * Checks how a character's skill record changes three rules: how much block width a tap keeps,
 * where the judgement zones end, and how wide the starting block is. Each test puts a record into
 * the data tables, has the skill factory set itself from it, then invokes the resulting delegates
 * directly. IDs and values are parallel lists, IDs split by commas and values by underscores, and
 * an entry changes only the rule it belongs to. The last tests feed broken or missing records and
 * expect one log report and the base rules.
 */
namespace Hopstack.Game.Tests.Play;

public sealed class SkillTests
{
    private const int TestCharacter = 90;

    /// <summary>The skill factory of a real screen, set for a character record made for the test.</summary>
    private static (RoundScreen Screen, SkillFactory Skills) For(string skillID, string skillValue, int seed = 1)
    {
        // The screen is built before the singletons are read, and Set runs after the record is
        // stored, because the rules are chosen from the record at that moment.
        var screen = new RoundScreen(seed);
        DataManager.Instance!.characterDatas[TestCharacter] = new CharacterData { id = TestCharacter, skillID = skillID, skillValue = skillValue };
        var skills = SkillFactory.Instance!;
        skills.Set(TestCharacter);
        return (screen, skills);
    }

    /// <summary>
    /// Applies the shrink rule to a block 100 wide, so the width returned reads as a percentage.
    /// The decision starts at -1, which no judgement uses, so a rule that declines to judge shows
    /// up as -1. Rounding to three decimals lets callers compare whole tuples exactly despite float
    /// error.
    /// </summary>
    private static (float Width, int Decision) Shrink(SkillFactory skills, float percent)
    {
        var decision = -1;
        var size = skills.blockSizeDown!.Invoke(new Vector3(100f, 120f, 0f), percent, ref decision);
        Assert.Equal(120f, size.Y);
        Assert.Equal(0f, size.Z);
        return (MathF.Round(size.X, 3), decision);
    }

    /// <summary>
    /// Decisions are 0 Perfect, 1 Nice and 2 Normal. For example, a marker at 0.2 gives |0.4 − 1| =
    /// 0.6, which is over 0.3 but within 0.7, so it is Nice and keeps 80 of 100. Under 1101 with
    /// 0.5, that 0.8 moves halfway to 1 and keeps 90.
    /// </summary>
    [Theory]
    // Base rule: |2p − 1| ≤ 0.3 Perfect ×1, ≤ 0.7 Nice ×0.8, else Normal ×0.6; a value on a bound belongs to it.
    [InlineData("0", "0", 0.5f, 100f, 0)]
    [InlineData("0", "0", 0.35f, 100f, 0)]
    [InlineData("0", "0", 0.65f, 100f, 0)]
    [InlineData("0", "0", 0.15f, 80f, 1)]
    [InlineData("0", "0", 0.8f, 80f, 1)]
    [InlineData("0", "0", 0.1f, 60f, 2)]
    [InlineData("0", "0", 0f, 60f, 2)]
    [InlineData("0", "0", 1f, 60f, 2)]
    [InlineData("1200", "", 0.2f, 80f, 1)]
    [InlineData("1100", "0.5", 0.2f, 80f, 1)]
    // 1101 less shrink: multipliers move toward 1 by v; 1102 more shrink: away from 1.
    [InlineData("1101", "0.5", 0.5f, 100f, 0)]
    [InlineData("1101", "0.5", 0.2f, 90f, 1)]
    [InlineData("1101", "0.5", 0f, 80f, 2)]
    [InlineData("1102", "0.5", 0.5f, 100f, 0)]
    [InlineData("1102", "0.5", 0.2f, 70f, 1)]
    [InlineData("1102", "0.5", 0f, 40f, 2)]
    // 1103 narrows the zones to {−0.05, 0.55}: nothing is Perfect; 1104 widens them to {0.65, 0.85}.
    [InlineData("1103", "0.5", 0.5f, 80f, 1)]
    [InlineData("1103", "0.5", 0.2f, 60f, 2)]
    [InlineData("1104", "0.5", 0.2f, 100f, 0)]
    [InlineData("1104", "0.5", 0.1f, 80f, 1)]
    [InlineData("1104", "0.5", 0.05f, 60f, 2)]
    // A later skill of the same kind replaces an earlier one.
    [InlineData("1101,1102", "0.5_0.5", 0.2f, 70f, 1)]
    public void TheShrinkRuleJudgesTheMarkerAndKeepsPartOfTheWidth(string ids, string values, float percent, float width, int decision)
    {
        var (_, skills) = For(ids, values);

        var (w, d) = Shrink(skills, percent);

        Assert.Equal(width, w, 3);
        Assert.Equal(decision, d);
    }

    /// <summary>
    /// The bounds are compared with |2p − 1|, which is never negative, so the −0.05 under 1103
    /// leaves no marker position that is Perfect. 1105 reports the base bounds although its shrink
    /// rule differs.
    /// </summary>
    [Theory]
    [InlineData("0", "0", 0.3f, 0.7f)]
    [InlineData("1100", "0.5", 0.3f, 0.7f)]
    [InlineData("1105", "0.5", 0.3f, 0.7f)]
    [InlineData("1103", "0.5", -0.05f, 0.55f)]
    [InlineData("1104", "0.5", 0.65f, 0.85f)]
    public void TheZoneBoundsAreTheOnesTheShrinkRuleJudgesWith(string ids, string values, float perfect, float nice)
    {
        var (_, skills) = For(ids, values);

        var bounds = skills.criteriaGet!.Invoke();

        Assert.Equal([perfect, nice], bounds.Select(b => MathF.Round(b, 4)));
    }

    [Fact]
    public void TheBaseBoundsAreTheFactorysOwnAndTheBarScalesItsZonesByThem()
    {
        var (screen, skills) = For("1103", "0.5");
        Assert.NotSame(skills.sizeDownCriteria, skills.criteriaGet!.Invoke());

        // Going back to the base character must also drop the 1103 bounds, and the bar's Init has
        // to come after this Set for its zones to be scaled by 0.3 and 0.7.
        skills.Set(Common.ID.BaseCharacterID);
        Assert.Same(skills.sizeDownCriteria, skills.criteriaGet!.Invoke());
        screen.Bar.Init();
        Assert.Equal(0.3f, screen.Bar.criteria[0].SceneObject.LocalScale.X);
        Assert.Equal(0.7f, screen.Bar.criteria[1].SceneObject.LocalScale.X);
    }

    /// <summary>
    /// 1001 multiplies the width by its value (640 × 1.15 = 736), while 1002 takes its value off as
    /// a share (640 × 0.8 = 512). The last row shows that a shrink skill beside it leaves the width
    /// rule alone.
    /// </summary>
    [Theory]
    [InlineData("0", "0", 640f)]
    [InlineData("1000", "0.5", 640f)]
    [InlineData("1001", "1.15", 736f)]
    [InlineData("1002", "0.2", 512f)]
    [InlineData("1002,1101", "0.2_0.5", 512f)]
    public void TheBlockWidthRuleSizesTheBlockFromTheBaseSize(string ids, string values, float width)
    {
        var (_, skills) = For(ids, values);
        var size = Vector2.Zero;

        skills.setBlockSize!.Invoke(new Vector2(640f, 120f), ref size);

        Assert.Equal(new Vector2(width, 120f), size);
    }

    [Fact]
    public void PenaltyBarrierJudgesOnlyLeftOfTheFirstBoundAndOnlyWithTheChanceOfItsValue()
    {
        // The first bound is compared here with the marker position itself, not its distance from
        // the middle, so even the far right end at 1 goes unjudged. The fixed seed makes the
        // random draws repeatable.
        var (_, skills) = For("1105", "0.5", seed: 12345);

        // From 0.3 up the block never changes and no judgement is made.
        foreach (var percent in new[] { 0.3f, 0.5f, 0.65f, 1f })
        {
            Assert.Equal((100f, -1), Shrink(skills, percent));
        }

        // Left of 0.3 the more-shrink rule applies with probability v; otherwise nothing happens.
        var outcomes = Enumerable.Range(0, 2000).Select(_ => Shrink(skills, 0.1f)).ToList();
        Assert.All(outcomes, o => Assert.True(o == (40f, 2) || o == (100f, -1), $"unexpected {o}"));
        var judged = outcomes.Count(o => o.Decision == 2);
        // With a chance of 0.5, 2000 draws give about 1000 judgements with a standard deviation
        // near 22, so the range allows more than four deviations either way.
        Assert.InRange(judged, 900, 1100);

        var nice = Enumerable.Range(0, 400).Select(_ => Shrink(skills, 0.2f)).Where(o => o.Decision != -1).ToList();
        Assert.NotEmpty(nice);
        Assert.All(nice, o => Assert.Equal((70f, 1), o));
    }

    [Fact]
    public void PenaltyBarrierRepeatsWithTheSameSeed()
    {
        List<int> Run()
        {
            // Each run builds a new screen from the same seed, so equal lists mean that the draws
            // depend on the seed alone and not on earlier runs.
            var (_, skills) = For("1105", "0.5", seed: 77);
            return Enumerable.Range(0, 50).Select(_ => Shrink(skills, 0.1f).Decision).ToList();
        }

        Assert.Equal(Run(), Run());
    }

    /// <summary>
    /// Each row names the field the report must blame: a missing or unreadable value counts against
    /// skillValue, an unreadable ID against skillID. In the third row the single value goes to
    /// 1002, giving width 512, and 1101 is left without one, so a Nice keeps the base 80.
    /// </summary>
    [Theory]
    [InlineData("1101", "", "skillValue", 80f, 640f)]
    [InlineData("1101", "abc", "skillValue", 80f, 640f)]
    [InlineData("1002,1101", "0.2", "skillValue", 80f, 512f)]
    [InlineData("1001", "wide", "skillValue", 80f, 640f)]
    [InlineData("x", "0", "skillID", 80f, 640f)]
    [InlineData("", "", "skillID", 80f, 640f)]
    [InlineData("1102,x", "0.5_0", "skillID", 70f, 640f)]
    public void ABrokenSkillIsReportedOnceAndItsSlotKeepsTheBaseRule(string ids, string values, string field, float nice, float width)
    {
        var (screen, skills) = For(ids, values);
        // The helper has already set this character once, so the second Set proves that the same
        // broken record is not reported again.
        skills.Set(TestCharacter);

        var report = Assert.Single(screen.Host.LogLines, l => l.Contains("data/Character.json"));
        Assert.Contains($"record {TestCharacter}", report);
        Assert.Contains("field " + field, report);
        // The sound entries still act (a Nice of 100 keeps 70 under 1102); the broken one leaves the base rule.
        Assert.Equal(nice, Shrink(skills, 0.2f).Width);
        var size = Vector2.Zero;
        skills.setBlockSize!.Invoke(new Vector2(640f, 120f), ref size);
        Assert.Equal(width, size.X);
    }

    [Fact]
    public void ACharacterWithoutARecordIsReportedOnceAndPlaysWithTheBaseRules()
    {
        var screen = new RoundScreen();
        var skills = SkillFactory.Instance!;

        skills.Set(4242);
        skills.Set(4242);

        var report = Assert.Single(screen.Host.LogLines, l => l.Contains("data/Character.json"));
        Assert.Contains("4242", report);
        // A marker at 0.2 is a Nice under the base rule, and the bounds being the factory's own
        // list shows that no skill has replaced them.
        Assert.Equal((80f, 1), Shrink(skills, 0.2f));
        Assert.Same(skills.sizeDownCriteria, skills.criteriaGet!.Invoke());
    }

    [Fact]
    public void ARoundWithAnUnknownCharacterStartsAndPlays()
    {
        var screen = new RoundScreen();
        screen.Game.Init(4242, Common.ID.BaseBackgroundID);

        screen.StartPlay();
        screen.Jump(0.2f);

        // The base width of 640 times the Nice factor 0.8 gives 512, so the base rules reach real
        // play and not only the delegates.
        Assert.Equal(512f, screen.Game.blockSize.X, 3);
        Assert.Single(screen.Host.LogLines, l => l.Contains("data/Character.json"));
    }
}
