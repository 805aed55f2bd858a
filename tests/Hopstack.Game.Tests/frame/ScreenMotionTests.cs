/*
 * Compares runs with and without reduced motion, using the counters that ScreenMotion keeps per
 * engine for shakes, flashes and the flash peak. The setting must reach the engine before the
 * round or the game is set up, which is why Reduce runs first. Single effects are watched frame by
 * frame, and a long run of the demo player then shows that the setting changes the picture but not
 * the play.
 */
namespace Hopstack.Game.Tests.Frame;

/// <summary>Reduced motion on the real game: no shake, no flash, softer pop-ins, and play exactly as without it.</summary>
public sealed class ScreenMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonstersCatchFlashesThreeTimesAtMostTwiceASecondOrWithReducedMotionOnlyFadesIn(bool reduced)
    {
        var screen = Screen(reduced);
        var motion = ScreenMotion.Of(screen.Host.Engine);
        // With no shield left and the target placed just below the monster's end height, the catch
        // starts on its own in the following frames.
        screen.Game.shieldCount = 0;
        screen.Monster.target.LocalPosition = new Vector3(0f, HazardValues.MonsterEnd.Y - 0.1f, 0f);

        var falls = 0;
        var last = 0f;
        for (var frame = 0; frame < 240; frame++)
        {
            screen.Host.Step();
            var alpha = screen.Monster.flash!.Color.A;
            // Only a drop of more than 0.0001 counts as a fall, so rounding in a steady or rising
            // alpha is not taken for a flash.
            falls += alpha < last - 1e-4f ? 1 : 0;
            last = alpha;
        }

        Assert.Equal(reduced ? 0 : 3, motion.Flashes);
        Assert.Equal(reduced ? 0 : 2, motion.FlashPeakPerSecond);
        // A flash is a rise and a fall; the reduced overlay only ever rises.
        Assert.Equal(reduced, falls == 0);
        // Both variants must finish on the same half-transparent red, however they got there.
        Assert.Equal(Common.HasColorHalf(Color.Red), screen.Monster.flash!.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABombsStunShakesTheMonsterUnlessMotionIsReduced(bool reduced)
    {
        var screen = Screen(reduced);
        var monster = screen.Monster;
        var motion = ScreenMotion.Of(screen.Host.Engine);

        monster.Stun();
        var moved = false;
        for (var frame = 0; frame < 30; frame++)
        {
            screen.Host.Step();
            // A shake may show as a shift or as a change of scale, so either one counts as
            // movement.
            moved |= monster.SceneObject.LocalPosition.X != 0f || monster.SceneObject.LocalScale != new Vector3(HazardValues.MonsterScale);
        }

        Assert.Equal((reduced ? 0 : 1, !reduced), (motion.Shakes, moved));
        Assert.True(monster.isStun);
    }

    /// <summary>
    /// The offer starts at the given scale, with 0.1 allowed for growth in the first frame. Growth
    /// overshoots before it settles: from nothing the peak is 1.1, and from three quarters it is
    /// 0.75 + 0.25 × 1.1 = 1.025.
    /// </summary>
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.75f)]
    public void TheStartOfferPopsInFromNothingOrWithReducedMotionFromThreeQuarters(bool reduced, float from)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
        Reduce(host.Engine, reduced);
        GameBoot.Configure(host.Engine);
        Opening.ToSelection(host);
        // On the selection screen Enter starts, and the offer pops in.
        host.PressKey(Key.Enter);
        host.Step();

        var offer = InGameManager.Instance!.rewardAD.window;
        Assert.True(offer.ActiveInHierarchy);
        Assert.True(offer.LocalScale.X >= from && offer.LocalScale.X < from + 0.1f, $"the offer starts at {offer.LocalScale.X}");
        var widest = 0f;
        // Scale 1 may also be met on the way up, so the wait ends only when the scale is 1 after
        // having been above it.
        host.StepUntil(() =>
        {
            widest = Math.Max(widest, offer.LocalScale.X);
            return offer.LocalScale.X == 1f && widest > 1f;
        }, 60);
        Assert.Equal(reduced ? 1.025f : 1.1f, widest, 2);
    }

    [Fact]
    public void TheDemoPlayerPlaysTheSameRoundsWithReducedMotionWithoutAShakeOrAFlash()
    {
        var plain = Demo(reduced: false);
        var reduced = Demo(reduced: true);

        Assert.True(plain.Shakes > 0, "the plain run shook nothing");
        Assert.Equal((0, 0), (reduced.Shakes, reduced.Flashes));
        Assert.True(plain.PeakPerSecond <= 3);
        // The sampled values are compared as one string, so a round that drifts even for a while
        // fails, not just a different final result.
        Assert.Equal(plain.Play, reduced.Play);
    }

    private static GameScreen Screen(bool reduced) => new GameScreen(beforeRound: engine => Reduce(engine, reduced)).Play();

    /// <summary>
    /// With false nothing is set at all, so the plain run keeps the engine's own default.
    /// </summary>
    private static void Reduce(Engine engine, bool reduced)
    {
        if (reduced)
        {
            SettingsManager.UseForThisRun(engine, new RunSettings(ReducedMotion: true));
        }
    }

    /// <summary>Six thousand frames of the demo player: its motions and what play did, score by score.</summary>
    private static (int Shakes, int Flashes, int PeakPerSecond, string Play) Demo(bool reduced)
    {
        // Both runs share the host seed and the autoplay arguments, which leaves reduced motion as
        // the only difference between them.
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 3);
        Reduce(host.Engine, reduced);
        Autoplay.Configure(host.Engine, true, 0.5f, 9);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine);
        var scores = new List<int>();
        for (var frame = 0; frame < 6000; frame++)
        {
            host.Step();
            // One sample every 60 frames, at most 100 in all; frames without an InGameManager,
            // such as those on the loading screen, add none.
            if (frame % 60 == 0 && InGameManager.Instance is { } game)
            {
                scores.Add(game.blockIndex);
            }
        }

        var motion = ScreenMotion.Of(host.Engine);
        return (motion.Shakes, motion.Flashes, motion.FlashPeakPerSecond, string.Join(",", scores));
    }
}
