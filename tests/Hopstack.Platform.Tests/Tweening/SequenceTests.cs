/*
 * Runs tween sequences on an engine stepped by hand and checks when parts begin and end, in which
 * order callbacks arrive and where the moved objects stand. Each test builds parts from the
 * engine's Tweens, hands them to a sequence and then advances game time with Frames.Run or
 * engine.Step, so the expected values follow from the frames run. Complete and Kill are checked
 * without a further frame, as they act at once.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void JoinedPartsStartWithThePartBeforeAndAppendedOnesAfterEverythingWithTheirDelayAsAWait()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var events = new List<(string Name, double Time)>();
        // Notes the game time of the frame in which a callback runs, so an event shows the frame
        // that reached it, not its exact place on the timeline.
        void Note(string name) => events.Add((name, engine.Time.Total));
        var tweens = engine.Tweens;

        tweens.Sequence()
            .Append(tweens.MoveLocalX(box, 100f, 1f).OnStart(() => Note("a start")).OnComplete(() => Note("a end")))
            .Join(tweens.Scale(box, Vector3.Zero, 0.5f).SetDelay(0.25f).OnStart(() => Note("b start")).OnComplete(() => Note("b end")))
            .Append(tweens.MoveLocalY(box, 50f, 0.5f).SetDelay(0.5f).OnStart(() => Note("c start")).OnComplete(() => Note("c end")))
            .Insert(0.5f, tweens.Timer(0.25f).OnStart(() => Note("d start")))
            .AppendCallback(() => Note("callback"))
            .OnComplete(() => Note("sequence end"));

        Frames.Run(engine, 3f);

        // The joined part waits 0.25 s from a's start. The appended c waits 0.5 s from the end of
        // a at 1 s, so it begins at 1.5 s, and the inserted timer delays nothing. Frames of 1/64 s
        // add up without rounding, which lets the times be compared exactly.
        Assert.Equal(
            new (string, double)[]
            {
                ("a start", 1f / 64f), ("b start", 0.25f), ("d start", 0.5f), ("b end", 0.75f), ("a end", 1f),
                ("c start", 1.5f), ("c end", 2f), ("callback", 2f), ("sequence end", 2f),
            },
            events);
    }

    [Fact]
    public void CountdownPartsBeginAtWholeSecondsAndTheSequenceEndsAfterThreePointSixSeconds()
    {
        var engine = new Engine();
        var count = new SceneObject(engine, "Count") { LocalPosition = new Vector3(0f, 300f, 0f) };
        var begins = new List<double>();
        var completedAt = -1.0;
        var tweens = engine.Tweens;
        // Moves the object to where it already stands, so a part only takes up time: its wait,
        // then its length. OnStart comes after the wait.
        Tween Step(float wait, float length) =>
            tweens.MoveLocal(count, count.LocalPosition, length).SetDelay(wait).OnStart(() => begins.Add(engine.Time.Total));

        tweens.Sequence()
            .Append(Step(0f, 0.2f))
            .Append(Step(0.8f, 0.2f))
            .Append(Step(0.8f, 0.2f))
            .Append(Step(0.8f, 0.6f))
            .OnComplete(() => completedAt = engine.Time.Total);
        // 240 frames are 4 s, enough to pass the end at 3.6 s.
        for (var frame = 0; frame < 240; frame++)
        {
            engine.Step(1f / 60f);
        }

        Assert.Equal(4, begins.Count);
        // Each wait of 0.8 s follows a part of 0.2 s, which puts the later starts on 1, 2 and 3 s.
        // The first part has no wait and begins in the first frame, at 1/60 s.
        Assert.All(begins.Zip(new[] { 1.0 / 60.0, 1.0, 2.0, 3.0 }), pair => Assert.Equal(pair.Second, pair.First, 3));
        Assert.Equal(3.6, completedAt, 3);
        Assert.Equal(new Vector3(0f, 300f, 0f), count.LocalPosition);
    }

    [Fact]
    public void APartsCallbackMayPauseItsSequenceAndPlayResumesItThere()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var tweens = engine.Tweens;
        var completed = false;
        // Assigned before the chain is built because the callback below captures the variable; it
        // reads the real sequence only when it runs, frames later.
        Tween sequence = default;
        sequence = tweens.Sequence()
            .Append(tweens.MoveLocalX(box, 100f, 0.5f).SetEase(Ease.Linear).OnComplete(() => sequence.Pause()))
            .Append(tweens.MoveLocalX(box, 200f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => completed = true);

        Frames.Run(engine, 1.5f);
        // 1.5 s would be enough for both parts, yet the box stays where the first one ended: the
        // pause takes hold before the second part moves anything.
        Assert.Equal(100f, box.LocalPosition.X, 3);
        Assert.True(sequence.IsActive);
        Assert.False(sequence.IsPlaying);

        sequence.Play();
        // Half of the second part's 0.5 s, counted from the pause and not from the time that went
        // by meanwhile.
        Frames.Run(engine, 0.25f);
        Assert.Equal(150f, box.LocalPosition.X, 1);
        Frames.Run(engine, 0.25f);
        Assert.Equal(200f, box.LocalPosition.X);
        Assert.True(completed);
    }

    [Fact]
    public void ALastPartPausingTheSequenceLeavesItsCompletionForAfterPlay()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var completed = false;
        Tween sequence = default;
        sequence = engine.Tweens.Sequence()
            .Append(engine.Tweens.MoveLocalX(box, 100f, 0.5f).OnComplete(() => sequence.Pause()))
            .OnComplete(() => completed = true);

        Frames.Run(engine, 1f);
        Assert.False(completed);

        sequence.Play();
        // The timeline already stands at its end, so a single frame after Play is enough to
        // complete it.
        engine.Step(1f / 60f);
        Assert.True(completed);
    }

    [Fact]
    public void RestartLoopsRunThePartsAgainFromTheirFirstStartValues()
    {
        var engine = new Engine();
        var flash = new SceneObject(engine, "Flash").AddComponent<Image>();
        var tweens = engine.Tweens;
        var loops = 0;
        var partStarts = 0;
        var completed = false;
        // One loop lasts 1 s. The scale is inserted beside the second colour part, so the first
        // half of a loop does not reach it.
        tweens.Sequence()
            .Append(tweens.Color(flash, Color.Red.WithAlpha(0.5f), 0.5f).SetEase(Ease.Linear).OnStart(() => partStarts++))
            .Append(tweens.Color(flash, Color.Red.WithAlpha(0f), 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, tweens.Scale(flash.SceneObject, Vector3.Zero, 0.5f))
            .SetLoops(3)
            .OnStepComplete(() => loops++)
            .OnComplete(() => completed = true);

        Frames.Run(engine, 0.75f);
        // At 0.75 s the second part is halfway from alpha 0.5 to 0.
        Assert.Equal(0.25f, flash.Color.A, 3);

        // The second loop starts from white again, the value the first part read when it first began, and a
        // part not reached yet in this loop is back at its start too.
        Frames.Run(engine, 0.5f);
        Assert.Equal(new Color(1f, 0.5f, 0.5f, 0.75f), flash.Color);
        Assert.Equal(Vector3.One, flash.SceneObject.LocalScale);

        // Brings the run to 3.25 s, past the three loops of 1 s.
        Frames.Run(engine, 2f);
        Assert.Equal(3, loops);
        // A part's OnStart comes again in each loop, and the last loop counts as a step too.
        Assert.Equal(3, partStarts);
        Assert.True(completed);
        Assert.Equal(Color.Red.WithAlpha(0f), flash.Color);
    }

    [Fact]
    public void YoyoLoopsRunTheTimelineBackward()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var sequence = engine.Tweens.Sequence()
            .Append(engine.Tweens.MoveLocalX(box, 100f, 0.5f).SetEase(Ease.Linear))
            .Append(engine.Tweens.MoveLocalY(box, 100f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);

        // The way out takes 1 s, so 1.25 s is 0.25 s into the way back: the last part runs first,
        // with Y halfway down and X still at 100.
        Frames.Run(engine, 1.25f);
        Assert.Equal(new Vector3(100f, 50f, 0f), box.LocalPosition);
        // At 1.75 s Y is back at 0 and X is halfway home.
        Frames.Run(engine, 0.5f);
        Assert.Equal(new Vector3(50f, 0f, 0f), box.LocalPosition);
        Frames.Run(engine, 0.25f);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void AnEaseOnTheSequenceEasesItsWholeTimeline()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        // The ease bends the time of the whole 1 s timeline, not of each part. After 0.5 s it
        // stands at 0.25 s, which is halfway through the first linear part.
        engine.Tweens.Sequence()
            .Append(engine.Tweens.MoveLocalX(box, 100f, 0.5f).SetEase(Ease.Linear))
            .Append(engine.Tweens.MoveLocalX(box, 200f, 0.5f).SetEase(Ease.Linear))
            .SetEase(Ease.InQuad);

        Frames.Run(engine, 0.5f);

        // Half the time is a quarter of the timeline with InQuad.
        Assert.Equal(50f, box.LocalPosition.X, 3);
    }

    [Fact]
    public void CompletingASequencePutsEveryRemainingPartAtItsEndWithCallbacksInOrder()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var tweens = engine.Tweens;
        var calls = new List<string>();
        var sequence = tweens.Sequence()
            .Append(tweens.MoveLocalX(box, 100f, 1f).OnComplete(() => calls.Add("x")))
            .Append(tweens.MoveLocalY(box, 50f, 1f).OnStart(() => calls.Add("y start")).OnComplete(() => calls.Add("y")))
            .AppendCallback(() => calls.Add("callback"))
            .OnComplete(() => calls.Add("sequence"));
        // Leaves the first part a quarter done and the second not begun, so completing has to
        // finish one and run the other whole, its OnStart included.
        engine.Step(0.25f);

        sequence.Complete();

        Assert.Equal(new[] { "x", "y start", "y", "callback", "sequence" }, calls);
        Assert.Equal(new Vector3(100f, 50f, 0f), box.LocalPosition);
        // The finished sequence leaves the count at once, with no further frame.
        Assert.Equal(0, tweens.Count);
    }

    [Fact]
    public void ADestroyedPartIsSkippedSilentlyAndTheRestRuns()
    {
        var engine = new Engine();
        var gone = new SceneObject(engine, "Gone");
        var kept = new SceneObject(engine, "Kept");
        var tweens = engine.Tweens;
        var calls = new List<string>();
        tweens.Sequence()
            .Append(tweens.Timer(0.25f))
            .Append(tweens.MoveLocalX(gone, 100f, 0.25f).OnStart(() => calls.Add("gone start")).OnComplete(() => calls.Add("gone")))
            .Append(tweens.MoveLocalX(kept, 100f, 0.25f).OnComplete(() => calls.Add("kept")))
            .OnComplete(() => calls.Add("sequence"));
        // The object goes while the timer still holds the first 0.25 s, so its part never begins
        // and gives neither of its callbacks.
        gone.Destroy();

        Frames.Run(engine, 1f);

        Assert.Equal(new[] { "kept", "sequence" }, calls);
        Assert.Equal(100f, kept.LocalPosition.X);
    }

    // A colour pulse looping for good over a layer that goes with its background: the sequence goes too, or it would
    // keep the destroyed background alive. Waits and callbacks alone move nothing, so such a sequence runs on.
    [Fact]
    public void ALoopingSequenceWhoseTargetsAreAllDestroyedEndsSilently()
    {
        var engine = new Engine();
        var layer = new SceneObject(engine, "Layer");
        var image = new SceneObject(engine, "Glow", layer).AddComponent<Image>();
        var nested = new SceneObject(engine, "Nested", layer);
        var tweens = engine.Tweens;
        var calls = 0;
        // One of the targets sits in a nested sequence, so finding out that all are gone has to
        // look inside parts that are sequences themselves.
        var pulse = tweens.Sequence()
            .Append(tweens.Color(image, Color.Clear, 0.5f))
            .Append(tweens.Sequence().Append(tweens.MoveLocalX(nested, 10f, 0.5f)))
            .AppendCallback(() => calls++)
            .SetLoops(-1, LoopType.Restart);
        var clock = tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => calls++).SetLoops(-1, LoopType.Restart);
        Frames.Run(engine, 2f);
        var before = calls;

        // Both targets are children of the layer and go with it.
        layer.Destroy();
        Frames.Run(engine, 2f);

        Assert.False(pulse.IsActive);
        Assert.True(clock.IsActive);
        Assert.Equal(1, engine.Tweens.Count);
        // The clock loops every 0.5 s and so calls four times in 2 s; the pulse adds none.
        Assert.Equal(before + 4, calls);
    }

    [Fact]
    public void PartsBelongToTheSequence()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");
        var lines = new List<string>();
        engine.Log.AddSink(lines.Add);
        var part = engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(Ease.Linear);
        var sequence = engine.Tweens.Sequence().Append(part);
        // The part no longer counts on its own: it and its sequence are one entry.
        Assert.Equal(1, engine.Tweens.Count);

        // Neither call reaches a part the sequence owns: it still runs at its own pace and is
        // halfway after 0.5 s.
        part.Kill();
        part.Complete();
        Frames.Run(engine, 0.5f);
        Assert.Equal(50f, box.LocalPosition.X, 3);
        Assert.True(part.IsActive);
        Assert.NotEmpty(lines);

        // Once running, a tween cannot be taken into a sequence.
        var running = engine.Tweens.MoveLocalY(box, 100f, 1f);
        engine.Step(0.1f);
        sequence.Append(running);
        // The refused tween stays an entry of its own beside the sequence.
        Assert.Equal(2, engine.Tweens.Count);

        // Ending the sequence is what ends its parts, unlike the Kill on the part above.
        sequence.Kill();
        Assert.False(part.IsActive);
    }
}
