/*
 * Checks how the monster and a running round act on each other: arrival with and without a shield,
 * knock-back, stun and the danger warning. Most tests put monster.target at a chosen height just
 * before the event, then step the host until a flag such as IsDie, isKnockback or isStun changes.
 * Heights are in the monster's own space, which is scaled by MonsterScale, so a canvas distance
 * has to be divided by that scale before it is compared.
 */
namespace Hopstack.Game.Tests.Hazards;

public sealed class MonsterRoundTests
{
    private static float EndY => HazardValues.MonsterEnd.Y;

    [Fact]
    public void ArrivingWithoutAShieldEndsTheRoundOnceFlashesAtMostThreeTimesASecondAndLocksTheMonster()
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        screen.Game.shieldCount = 0;
        // The gap of 0.1 is less than one frame's climb, so the single step below is enough to
        // arrive.
        monster.target.LocalPosition = new Vector3(0f, EndY - 0.1f, 0f);

        screen.Host.Step();
        Assert.True(monster.updateLock);
        Assert.True(screen.Game.IsDie);
        var stopped = monster.target.LocalPosition;

        // Count the flash's rises to half red over the next seconds.
        var rises = 0;
        // Remembers the previous frame, so that a flash lasting several frames counts as one rise.
        var wasUp = false;
        // A negative value means that no rise has been seen yet.
        var first = -1.0;
        var last = 0.0;
        for (var frame = 0; frame < 240; frame++)
        {
            screen.Host.Step();
            // The flash peaks at half alpha; 0.49 leaves room for rounding.
            var up = monster.flash!.Color.A >= 0.49f;
            if (up && !wasUp)
            {
                rises++;
                first = first < 0 ? screen.Host.Engine.Time.Total : first;
                last = screen.Host.Engine.Time.Total;
            }

            wasUp = up;
        }

        Assert.Equal(4, rises);
        // Four rises enclose three intervals, so the rate is 3 divided by the time between the
        // first and the last. Staying at 3 per second or less means they span at least one second.
        Assert.True((rises - 1) / (last - first) <= 3.0);
        Assert.Equal(Common.HasColorHalf(Color.Red), monster.flash!.Color);
        // Read after 240 further frames, so it also shows that a monster left at the end does not
        // end the round again.
        Assert.Equal(1, screen.LinesStartingWith("Call GameOver"));
        Assert.Equal(stopped, monster.target.LocalPosition);
    }

    [Fact]
    public void ArrivingWithAShieldSpendsItAndKnocksTheMonsterBackWhileTheRoundGoesOn()
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        screen.Game.shieldCount = 1;
        var arriveAt = EndY - 0.1f;
        monster.target.LocalPosition = new Vector3(0f, arriveAt, 0f);

        screen.Host.Step();
        Assert.Equal(0, screen.Game.shieldCount);
        Assert.True(monster.isKnockback);
        // It arrived by one frame's climb; the push-back starts from there (and has already run for that frame).
        var arrived = arriveAt + HazardValues.MonsterSpeed * screen.Host.FrameTime / HazardValues.MonsterScale;
        Assert.True(screen.Host.StepUntil(() => !monster.isKnockback, 60));

        var knocked = HazardValues.ShieldKnockBack.Y * HazardValues.KnockPercent;
        // The whole push is expected here, because the monster is far enough above its start for
        // the lower bound not to cut it.
        Assert.Equal(arrived - knocked, monster.target.LocalPosition.Y, 3);
        Assert.False(screen.Game.IsDie);
        Assert.False(monster.updateLock);
        Assert.Equal(0, screen.LinesStartingWith("Call GameOver"));
    }

    [Fact]
    public void WhileAKnockBackRunsTheMonsterNeitherClimbsNorArrives()
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        screen.Game.shieldCount = 0;
        var nearEnd = EndY - 1f;
        monster.target.LocalPosition = new Vector3(0f, nearEnd, 0f);

        // A drop of zero pushes by nothing, so the height can hold still only if the climb is
        // suspended for as long as the knock-back lasts.
        monster.Knockback(Vector2.Zero, 1f);
        // Stops 0.05 s before the knock-back ends; the climb and the arrival are then awaited
        // separately.
        screen.Host.Advance(Common.Duration.BlockGoDown - 0.05f);
        Assert.Equal(nearEnd, monster.target.LocalPosition.Y, 3);
        Assert.False(screen.Game.IsDie);

        Assert.True(screen.Host.StepUntil(() => screen.Game.IsDie, 60));
        Assert.True(monster.updateLock);
    }

    [Fact]
    public void TheFrameAStunEndsMovesNothingAndTheClimbResumesOnTheNext()
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        var y = HazardValues.MonsterStart.Y + 100f;
        monster.target.LocalPosition = new Vector3(0f, y, 0f);

        screen.Game.UseBomb();
        Assert.True(monster.isStun);
        Assert.True(monster.stunEffect!.SceneObject.ActiveSelf);
        Assert.True(screen.Host.StepUntil(() => !monster.isStun, 400));
        // Compared without a tolerance, since even a part of one frame's climb would be an error
        // here.
        Assert.Equal(y, monster.target.LocalPosition.Y);
        Assert.False(monster.stunEffect.SceneObject.ActiveSelf);
        // The clock counts from the engine's start, including the run-up to play before the bomb,
        // hence the 6 s allowance above the stun's length.
        Assert.InRange(screen.Host.Engine.Time.Total, HazardValues.StunDuration, HazardValues.StunDuration + 6f);

        screen.Host.Step();
        // One frame of climbing, in the monster's doubled space: half the canvas distance.
        var climbed = HazardValues.MonsterSpeed * monster.upSpeed * screen.Host.FrameTime / HazardValues.MonsterScale;
        Assert.Equal(y + climbed, monster.target.LocalPosition.Y, 3);
        // The shakes have settled the rig back on its column at its own scale.
        Assert.Equal(new Vector3(HazardValues.MonsterScale), monster.SceneObject.LocalScale);
        Assert.Equal(0f, monster.SceneObject.LocalPosition.X);
    }

    [Fact]
    public void EveryStepOfTheTowerPushesTheMonsterBackButNeverBelowItsStart()
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        // Closer to the start than one step's push (120 × 0.2 = 24 in the monster's space).
        var y = HazardValues.MonsterStart.Y + 10f;
        monster.target.LocalPosition = new Vector3(0f, y, 0f);

        // The tap's push of 24 from a height of 10 would end 14 below the start, so the monster
        // must stop at the start instead.
        screen.Host.Tap();
        Assert.True(monster.isKnockback);
        Assert.True(screen.Host.StepUntil(() => !monster.isKnockback, 60));

        Assert.Equal(HazardValues.MonsterStart.Y, monster.target.LocalPosition.Y, 3);
    }

    public static TheoryData<string> Endings => new() { "monster", "shrink" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void TheDangerStripesFadeWhenTheRoundEndsWhileTheWarningThemeWaitsForTheNextSetUp(string ending)
    {
        var screen = new GameScreen().Play();
        var monster = screen.Monster;
        var warning = screen.Game.warningEffect;
        screen.Game.shieldCount = 0;
        // This is well past half the path, so the warning comes on, yet far enough from the end
        // for the stripes to finish fading in first.
        monster.target.LocalPosition = new Vector3(0f, EndY - 60f, 0f);
        screen.Host.Advance(HazardValues.WarningColorChange + 0.1f);
        Assert.True(warning.onoff);
        Assert.Equal(Color.White, warning.left.Color);

        if (ending == "monster")
        {
            monster.target.LocalPosition = new Vector3(0f, EndY - 0.1f, 0f);
        }
        else
        {
            // Half the alive limit is clearly too narrow, so the round ends while the monster is
            // still on its way.
            screen.Game.blockSize = screen.Game.blockBaseSize * (screen.Game.aliveLimit * 0.5f);
        }

        Assert.True(screen.Host.StepUntil(() => screen.Game.IsDie, 10));
        screen.Host.Advance(HazardValues.WarningColorChange + 0.1f);

        Assert.Equal(Common.ColorAlpha, warning.left.Color);
        Assert.Equal(Common.ColorAlpha, warning.right.Color);
        // The overlay itself stays on until the next set-up switches it off and gives the music back.
        Assert.True(warning.onoff);
        // The stored clip is still held, which shows that the music has not been handed back yet.
        Assert.NotNull(warning.background);
    }
}
