/*
 * Follows tweens from creation through delay, pause, completion, kill and the loss of their
 * target, up to the reuse of their storage. A test holds a tween handle, steps the engine and then
 * checks three things: the target's value, the callbacks that ran and the manager's count. Ended
 * tweens go back to a pool, so several tests keep using a handle after its tween has ended and
 * require that nothing happens. Callback order and timing matter throughout, since callbacks may
 * change other tweens while the manager is updating.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class TweenLifecycleTests
{
    /// <summary>
    /// Picks the call that ends the tween early: Complete(), Kill(true) or Kill() without an
    /// argument.
    /// </summary>
    public enum Ending
    {
        Complete,
        KillCompleting,
        Kill,
    }

    [Fact]
    public void MadeBeforeTheFrameIsAdvancedByThatFrame()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");

        engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(Ease.Linear);
        // The tween's very first step must count in full: 0.25 s of a one-second move over 100
        // gives 25.
        engine.Step(0.25f);

        Assert.Equal(25f, box.LocalPosition.X, 4);
    }

    [Fact]
    public void ReadsItsStartValueAndRunsItsStartCallbackWhenTheDelayHasPassed()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var startedAt = -1.0;

        engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => startedAt = engine.Time.Total);
        Frames.Run(engine, 0.25f);
        // The frames so far cover only half of the delay, so neither the target nor the start
        // callback may have been touched.
        Assert.Equal(0f, box.LocalPosition.X);
        Assert.Equal(-1.0, startedAt);

        // Moved by someone else during the wait: the tween starts from here.
        box.LocalPosition = new Vector3(50f, 0f, 0f);
        Frames.Run(engine, 0.75f);

        Assert.Equal(0.5, startedAt, 4);
        // Of the 1 s run in all, 0.5 s went to the delay, so half of the way from 50 to 100 is
        // done. A start value read at creation would give 50 here.
        Assert.Equal(50f + 50f * 0.5f, box.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData(Ending.Complete, 100f, 1)]
    [InlineData(Ending.KillCompleting, 100f, 1)]
    [InlineData(Ending.Kill, 25f, 0)]
    public void CompletingJumpsToTheEndAndKillingLeavesTheTargetWhereItIs(Ending ending, float expectedX, int expectedCompletions)
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var completions = 0;
        var step = 0;
        // Two completion callbacks are set, and the expected count of 1 shows that the later one
        // replaces the earlier: running both would give 101. With three loops set, completing must
        // also skip the loops that remain, without running the step callback.
        var tween = engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(Ease.Linear).SetLoops(3)
            .OnComplete(() => completions += 100)
            .OnComplete(() => completions++)
            .OnStepComplete(() => step++);
        engine.Step(0.25f);

        switch (ending)
        {
            case Ending.Complete:
                tween.Complete();
                break;
            case Ending.KillCompleting:
                tween.Kill(true);
                break;
            default:
                tween.Kill();
                break;
        }

        // Whatever is done to the ended tween afterwards does nothing.
        tween.Complete();
        tween.Kill(true);
        Frames.Run(engine, 1f);

        Assert.Equal(expectedX, box.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.Equal(0, step);
        Assert.False(tween.IsActive);
        // Ended tweens must have left the manager as well, whichever way they ended.
        Assert.Equal(0, engine.Tweens.Count);
    }

    [Fact]
    public void CompletingDuringTheDelayRunsTheStartThenTheCompletion()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var calls = new List<string>();
        var tween = engine.Tweens.MoveLocalY(box, 40f, 1f).SetDelay(2f).OnStart(() => calls.Add("start")).OnComplete(() => calls.Add("complete"));
        // Only 0.5 s of the 2 s delay has passed, so the tween has not started when it is
        // completed.
        engine.Step(0.5f);

        tween.Complete();

        // A tween completed before its start still reports both events, start first, so code that
        // pairs the two callbacks stays balanced.
        Assert.Equal(new[] { "start", "complete" }, calls);
        Assert.Equal(40f, box.LocalPosition.Y);
    }

    [Fact]
    public void PauseFreezesTheTweenUntilPlayAndThePausedTweenStillCounts()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var tween = engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(Ease.Linear);
        Frames.Run(engine, 0.25f);

        tween.Pause();
        // Two seconds would be more than enough to finish the move, so a value still at 25 proves
        // the pause.
        Frames.Run(engine, 2f);
        Assert.Equal(25f, box.LocalPosition.X, 3);
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Equal(1, engine.Tweens.Count);

        tween.Play();
        Frames.Run(engine, 0.5f);
        Assert.Equal(75f, box.LocalPosition.X, 3);
        // Elapsed leaves out the paused time: 0.25 s before the pause and 0.5 s after it.
        Assert.Equal(0.75f, tween.Elapsed, 3);
    }

    // What a check finds when it looks for a paused move under one part of the scene: the object moved, also by a
    // colour or a sequence's nested part; nothing for a tween that plays, was played again, ended, or moves elsewhere.
    [Theory]
    [InlineData("a paused move of a child", "Child")]
    [InlineData("a paused colour of a grandchild's image", "Grandchild")]
    [InlineData("a paused sequence with a nested part moving the child", "Child")]
    [InlineData("a paused move of the root itself", "Root")]
    [InlineData("a paused move outside the root", null)]
    [InlineData("a paused timer", null)]
    [InlineData("a move that plays", null)]
    [InlineData("a paused move played again", null)]
    [InlineData("a paused move killed", null)]
    public void APausedTweenIsFoundByWhatItMovesUnderARoot(string tween, string? found)
    {
        var engine = new Engine();
        var root = new SceneObject(engine, "Root");
        var child = new SceneObject(engine, "Child", root);
        var grandchild = new SceneObject(engine, "Grandchild", child);
        var outside = new SceneObject(engine, "Outside");
        var tweens = engine.Tweens;
        // In the nested case the sequence moves Outside first and Child only after 0.7 s (0.5 s of
        // move, then a 0.2 s interval). The search must therefore look inside nested parts that
        // have not begun and pass over targets outside the root.
        var move = tween switch
        {
            "a paused colour of a grandchild's image" => tweens.Color(grandchild.AddComponent<Image>(), Color.Clear, 1f),
            "a paused sequence with a nested part moving the child" => tweens.Sequence()
                .Append(tweens.MoveLocalX(outside, 10f, 0.5f))
                .Append(tweens.Sequence().AppendInterval(0.2f).Append(tweens.MoveLocalX(child, 10f, 0.5f))),
            "a paused move of the root itself" => tweens.MoveLocalX(root, 10f, 1f),
            "a paused move outside the root" => tweens.MoveLocalX(outside, 10f, 1f),
            "a paused timer" => tweens.Timer(1f),
            _ => tweens.MoveLocalX(child, 10f, 1f),
        };
        engine.Step(0.1f);

        if (tween != "a move that plays")
        {
            move.Pause();
        }

        if (tween == "a paused move played again")
        {
            move.Play();
        }
        else if (tween == "a paused move killed")
        {
            move.Kill();
        }

        // Another frame after the pause, play or kill, so the search is asked about a state that
        // has been through an update.
        engine.Step(0.1f);

        // A null result becomes a null name, which matches the cases where nothing is to be found.
        Assert.Equal(found, tweens.PausedTargetUnder(root)?.Name);
    }

    [Fact]
    public void ADestroyedTargetEndsTheTweenSilently()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var image = new SceneObject(engine, "Picture").AddComponent<Image>();
        var calls = 0;
        var move = engine.Tweens.MoveLocalX(box, 100f, 1f).OnStepComplete(() => calls++).OnComplete(() => calls++);
        // The fade is still in its delay when its target goes, while the move is already running,
        // so both phases are covered.
        var fade = engine.Tweens.Color(image, Color.Clear, 1f).SetDelay(0.5f).OnStart(() => calls++).OnComplete(() => calls++);
        engine.Step(0.25f);

        box.Destroy();
        image.SceneObject.Destroy();
        // The tweens are checked only after this step, the first update since their targets were
        // destroyed.
        engine.Step(0.25f);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, engine.Tweens.Count);
        // Completing the ended handles must not run the callbacks late; the shared counter stays
        // at zero for start, step and completion alike.
        move.Complete();
        fade.Complete();
        Frames.Run(engine, 2f);
        Assert.Equal(0, calls);
    }

    // Paused and never played again (its owner gone with the round), it would hold its target, and all under it.
    [Fact]
    public void APausedTweenWhoseTargetIsDestroyedEndsToo()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var calls = 0;
        var move = engine.Tweens.MoveLocalX(box, 100f, 1f).OnComplete(() => calls++);
        engine.Step(0.25f);
        move.Pause();

        box.Destroy();
        // The paused tween is not advanced, yet this update must still notice that its target is
        // gone.
        engine.Step(0.25f);

        Assert.False(move.IsActive);
        Assert.Equal(0, engine.Tweens.Count);
        // Play must not revive the ended tween: the two seconds that follow would otherwise
        // complete it and raise the counter.
        move.Play();
        Frames.Run(engine, 2f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AStaleHandleIsInertAfterItsCoreIsReused()
    {
        var engine = new Engine();
        var first = new SceneObject(engine, "First");
        var second = new SceneObject(engine, "Second");
        var old = engine.Tweens.MoveLocalX(first, 100f, 1f);
        old.Kill();
        // The next tween is asked for only after a full update has followed the kill.
        engine.Step(1f / 60f);

        var reused = engine.Tweens.MoveLocalX(second, 100f, 1f).SetEase(Ease.Linear);
        // Both handles share one core object but must not be equal, so a handle has to carry more
        // than the core to tell its own tween from a later one.
        Assert.Same(old.Core, reused.Core);
        Assert.NotEqual(old, reused);

        old.Complete();
        old.Pause();
        old.Kill();
        // Were this delay of 5 s to reach the new tween, the second object would still be at 0
        // after half a second instead of at 50.
        old.SetDelay(5f).OnComplete(() => Assert.Fail("stale handle reached the new tween"));
        Frames.Run(engine, 0.5f);

        Assert.False(old.IsActive);
        Assert.True(reused.IsPlaying);
        Assert.Equal(Vector3.Zero, first.LocalPosition);
        Assert.Equal(50f, second.LocalPosition.X, 3);
        // A stale handle reports 0, not the one-second duration of the tween that now uses the
        // core.
        Assert.Equal(0f, old.Duration);
    }

    [Fact]
    public void CallbacksMayKillCompleteAndMakeTweensDuringTheUpdate()
    {
        var engine = new Engine();
        var a = new SceneObject(engine, "A");
        var b = new SceneObject(engine, "B");
        var c = new SceneObject(engine, "C");
        var d = new SceneObject(engine, "D");
        var doomed = engine.Tweens.MoveLocalX(b, 100f, 1f);
        var rushed = engine.Tweens.MoveLocalX(c, 100f, 1f);
        Tween made = default;
        // Given a value before the timer is made, because the callback captures this variable and
        // reads it only when it runs.
        Tween self = default;
        // During the update this callback ends one tween early, completes another, kills the timer
        // that is completing and makes a new tween, so the manager's list changes while it is
        // being worked through.
        self = engine.Tweens.Timer(0.25f).OnComplete(() =>
        {
            doomed.Kill();
            rushed.Complete();
            self.Kill();
            made = engine.Tweens.MoveLocalX(d, 100f, 1f).SetEase(Ease.Linear);
        });
        // Made after the timer, so the manager also holds a later tween that must survive the
        // changes made in the callback.
        engine.Tweens.MoveLocalX(a, 100f, 1f);

        Frames.Run(engine, 0.25f);

        Assert.False(doomed.IsActive);
        Assert.Equal(100f, c.LocalPosition.X);
        Assert.True(made.IsActive);
        // The distance equals 1/64 s of a one-second move over 100, about 1.56, which is a single
        // frame's progress.
        Assert.Equal(100f / 64f, d.LocalPosition.X, 3); // made during the update, advanced by that same update
        // Only the move of A and the newly made tween remain; the timer and the other two have
        // ended.
        Assert.Equal(2, engine.Tweens.Count);
    }

    [Fact]
    public void ASequenceHandsItsPartsBackToThePoolOnceWhenItEnds()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var sequence = engine.Tweens.Sequence()
            .Append(engine.Tweens.MoveLocalX(box, 10f, 0.25f))
            .Join(engine.Tweens.Scale(box, Vector3.Zero, 0.25f))
            .AppendCallback(() => { });
        // Once added, the parts belong to the sequence and no longer count as tweens of their own.
        Assert.Equal(1, engine.Tweens.Count);

        Frames.Run(engine, 0.5f);

        Assert.False(sequence.IsActive);
        Assert.Equal(0, engine.Tweens.Count);
        // Four matches the sequence and its three parts: move, scale and callback. A part handed
        // back twice would raise the number and could later be given to two tweens at once.
        Assert.Equal(4, engine.Tweens.Pooled);
    }
}
