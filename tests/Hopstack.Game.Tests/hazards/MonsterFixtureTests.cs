/*
 * Checks the monster's own rules on a bare HazardStage: knock-back, nearness and the reset done by
 * Init. Tests place monster.target by hand at a height measured from the start point, call one
 * method and read the result. Make has already called Init once, so each test begins from a reset
 * monster.
 */
namespace Hopstack.Game.Tests.Hazards;

public sealed class MonsterFixtureTests
{
    private static (HazardStage Stage, Monster Monster) Make()
    {
        Monster monster = null!;
        var stage = new HazardStage(canvas => monster = HazardLayout.BuildMonster(canvas.Engine, canvas));
        monster.Init();
        return (stage, monster);
    }

    /// <summary>
    /// Parses the smallest skeleton that will do: one bone and a 1 s animation without movement,
    /// under the name Init plays. In a raw string opened with two dollar signs, single braces are
    /// plain JSON and double braces insert a value.
    /// </summary>
    private static SkeletonData Look(HazardStage stage, string name) => SkeletonData.Parse(
        $$"""{ "bones": [ { "name": "root" } ], "animations": { "{{HazardValues.MonsterAnimation}}": { "duration": 1, "bones": { } } } }""",
        name,
        stage.Host.Engine.Assets);

    private static float StartY => HazardValues.MonsterStart.Y;

    private static float Distance => HazardValues.MonsterEnd.Y - HazardValues.MonsterStart.Y;

    // Each knock-back takes the dropped height times knockPercent; it never ends below the start point.
    [Theory]
    [InlineData(100f, 150f, 100f - 150f * HazardValues.KnockPercent)]
    [InlineData(10f, 150f, 0f)]
    [InlineData(0f, 150f, 0f)]
    public void AKnockBackNeverTakesTheMonsterBelowItsStart(float aboveStart, float dropped, float endAboveStart)
    {
        var (stage, monster) = Make();
        monster.target.LocalPosition = new Vector3(0f, StartY + aboveStart, 0f);

        // With a percentage of 0.2, a drop of 150 pushes back by 30. From 100 above the start that
        // leaves 70; from 10 it would give -20, so the start point is the result.
        monster.Knockback(new Vector2(500f, dropped), 1f);
        Assert.True(monster.isKnockback);
        // The push runs for BlockGoDown seconds; the extra 0.05 s carries the clock past its end.
        stage.Host.Advance(Common.Duration.BlockGoDown + 0.05f);

        Assert.Equal(StartY + endAboveStart, monster.target.LocalPosition.Y, 3);
        Assert.False(monster.isKnockback);
    }

    /// <summary>
    /// The pair 0.5 and 0.49 pins the limit as inclusive.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.49f, false)]
    [InlineData(0.9f, true)]
    [InlineData(0f, false)]
    public void TheMonsterIsNearFromExactlyHalfItsPath(float covered, bool near)
    {
        var (_, monster) = Make();
        monster.target.LocalPosition = new Vector3(0f, StartY + Distance * covered, 0f);

        Assert.Equal(near, monster.IsWarning());
    }

    [Fact]
    public void InitPutsItBackAtTheStartWithALookFromTheListAndAClearFlash()
    {
        var (stage, monster) = Make();
        // Two tiny looks stand in for the art, each with the climbing animation.
        monster.datas = [Look(stage, "a"), Look(stage, "b")];
        // Position, lock and speed are all spoilt first, so that the checks below show Init
        // restoring them.
        monster.target.LocalPosition = new Vector3(0f, -400f, 0f);
        monster.updateLock = true;
        monster.upSpeed = 1.4f;

        var seen = new HashSet<SkeletonData>();
        // Twenty calls give both looks ample chance to be drawn, and the set drops repeats.
        for (var i = 0; i < 20; i++)
        {
            monster.Init();
            seen.Add(monster.skeleton!.Data!);
        }

        Assert.Equal(monster.datas.Count, seen.Count);
        Assert.Equal(HazardValues.MonsterAnimation, monster.skeleton!.CurrentAnimation(0));
        Assert.Equal(HazardValues.MonsterStart, monster.target.LocalPosition);
        Assert.False(monster.updateLock);
        Assert.Equal(1f, monster.upSpeed);
        Assert.Equal(Common.HasColorAlpha(Color.Red), monster.flash!.Color);
        Assert.False(monster.stunEffect!.SceneObject.ActiveSelf);

        // Starting from the reset speed of 1, an argument of 0.45 leads to 1.55, so the argument
        // is not itself the new speed.
        monster.SetUpspeed(0.45f);
        Assert.Equal(1.55f, monster.upSpeed, 5);
    }
}
