/*
 * Checks the danger overlay on a HazardStage: its two stripes, and the music it swaps while it is
 * on. On stores the clip that is playing and starts the warning tune; Off and ForceOff give the
 * stored clip back and clear it. PlayMusic therefore comes before On in the music tests, so that
 * there is a clip to store. Off fades the stripes out over WarningColorChange seconds, while
 * ForceOff hides them without a fade.
 */
namespace Hopstack.Game.Tests.Hazards;

public sealed class WarningTests
{
    private static (HazardStage Stage, Warning Warning) Make()
    {
        Warning warning = null!;
        var stage = new HazardStage(canvas => warning = HazardLayout.BuildWarning(canvas.Engine, canvas));
        return (stage, warning);
    }

    [Fact]
    public void OnSwitchesToTheWarningThemeOnceAndOffRestoresTheStoredMusicWithAFade()
    {
        var (stage, warning) = Make();
        stage.Sound.PlayMusic(stage.InGame, 0.5f);

        warning.On();
        // If the second call stored the current clip again, it would keep the warning tune and the
        // in-game music would be lost; the check on background below catches that.
        warning.On();
        Assert.Same(stage.WarningTune, stage.Sound.NowBackground);
        Assert.Same(stage.InGame, warning.background);
        stage.Host.Advance(HazardValues.WarningColorChange + 0.05f);
        Assert.Equal(Color.White, warning.left.Color);
        Assert.Equal(Color.White, warning.right.Color);

        warning.Off();
        Assert.Same(stage.InGame, stage.Sound.NowBackground);
        Assert.Null(warning.background);
        Assert.False(warning.onoff);
        stage.Host.Advance(HazardValues.WarningColorChange * 0.5f);
        // Half-way through the fade the stripe must be partly visible, which tells Off from
        // ForceOff.
        Assert.InRange(warning.left.Color.A, 0.05f, 0.95f);
        stage.Host.Advance(HazardValues.WarningColorChange);
        Assert.Equal(Common.ColorAlpha, warning.left.Color);

        // Off while off changes nothing: no music switch, no fade.
        stage.Sound.PlayMusic(stage.WarningTune, 0.5f);
        warning.Off();
        Assert.Same(stage.WarningTune, stage.Sound.NowBackground);
    }

    [Fact]
    public void ForceOffHidesBothStripesAtOnceAndRestoresTheMusic()
    {
        var (stage, warning) = Make();
        stage.Sound.PlayMusic(stage.InGame, 0.5f);
        warning.On();
        // Lets the stripes become visible first, so that hiding them is a real change.
        stage.Host.Advance(1f);

        warning.ForceOff();
        // One frame is far shorter than the fade, so full transparency here means there was none.
        stage.Host.Step();

        Assert.Equal(Common.ColorAlpha, warning.left.Color);
        Assert.Equal(Common.ColorAlpha, warning.right.Color);
        Assert.Same(stage.InGame, stage.Sound.NowBackground);
    }

    [Fact]
    public void WithMusicOffTheClipIsStillStoredAndClearedWhileTheMusicStaysAsItWas()
    {
        var (stage, warning) = Make();
        stage.Sound.PlayMusic(stage.InGame, 0.5f);
        // Switched off after the in-game tune has started, so On still finds a clip to store but
        // must not replace it.
        stage.Host.Engine.Store.SetInt(Larkfen.Audio.SoundManager.Music_PPK, 0);

        warning.On();
        Assert.Same(stage.InGame, warning.background);
        Assert.Same(stage.InGame, stage.Sound.NowBackground);

        warning.Off();
        Assert.Null(warning.background);
    }

    [Fact]
    public void TheStripesSlideEndlesslyInOppositeDirectionsAndFreezeWhilePaused()
    {
        var (stage, warning) = Make();
        var host = stage.Host;
        host.FrameTime = 0.01f;
        var left = warning.left.SceneObject;
        var right = warning.right.SceneObject;

        var leftStart = HazardValues.WarningLeftPosition.X;
        var rightStart = HazardValues.WarningRightPosition.X;
        host.Advance(HazardValues.WarningDuration * 0.5f);
        // The left stripe runs from its start to 500 and the right one from its start to -500, so
        // half the duration puts each at the mean of its two ends, give or take 10.
        Assert.InRange(left.LocalPosition.X, (leftStart + 500f) * 0.5f - 10f, (leftStart + 500f) * 0.5f + 10f);
        Assert.InRange(right.LocalPosition.X, (rightStart - 500f) * 0.5f - 10f, (rightStart - 500f) * 0.5f + 10f);
        Assert.Equal(HazardValues.WarningLeftPosition.Y, left.LocalPosition.Y);

        stage.Hub.Pause();
        var frozen = left.LocalPosition;
        host.Advance(1f);
        Assert.Equal(frozen, left.LocalPosition);

        stage.Hub.NonAnimationContinue();
        // Half a pass was left at the pause. Playing it out plus 0.05 s ends just inside the next
        // pass, so the stripe jumps back to its start and does not slide back.
        host.Advance(HazardValues.WarningDuration * 0.5f + 0.05f);
        // A new pass has begun from the start.
        Assert.InRange(left.LocalPosition.X, leftStart, leftStart + 20f);
    }
}
