/*
 * Checks what each kind of tween writes to its target and how its progress is shaped. Tests make a
 * tween through the engine's tween manager, step the engine by hand and read the target's property
 * back. The shared theory sends the transform, size and colour kinds through one path, while
 * separate tests cover easing, typed text, timers and missing targets. Each test builds its own
 * engine, so a changed default ease does not leak into another.
 */
namespace Hopstack.Platform.Tests.Tweening;

public class TweenKindTests
{
    public static TheoryData<string> Kinds => ["MoveLocal", "MoveLocalX", "MoveLocalY", "Scale", "Size", "Color"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindMovesItsOwnValueAndLandsExactlyOnItsEnd(string kind)
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box") { LocalPosition = new Vector3(1f, 2f, 3f), SizeDelta = new Vector2(10f, 20f) };
        var image = box.AddComponent<Image>();
        var tweens = engine.Tweens;
        Func<Tween> make;
        // The three move kinds keep this reader. It returns the whole position, so a single-axis
        // move that disturbed another axis would fail against an end such as (0.3, 2, 3).
        Func<object> read = () => box.LocalPosition;
        object end;
        switch (kind)
        {
            case "MoveLocal":
                make = () => tweens.MoveLocal(box, new Vector3(0.3f, -7.1f, 9f), 0.7f);
                end = new Vector3(0.3f, -7.1f, 9f);
                break;
            case "MoveLocalX":
                make = () => tweens.MoveLocalX(box, 0.3f, 0.7f);
                end = new Vector3(0.3f, 2f, 3f);
                break;
            case "MoveLocalY":
                make = () => tweens.MoveLocalY(box, -7.1f, 0.7f);
                end = new Vector3(1f, -7.1f, 3f);
                break;
            case "Scale":
                make = () => tweens.Scale(box, new Vector3(0.3f, 1.7f, 1f), 0.7f);
                read = () => box.LocalScale;
                end = new Vector3(0.3f, 1.7f, 1f);
                break;
            case "Size":
                make = () => tweens.Size(box, new Vector2(333.3f, 0.1f), 0.7f);
                read = () => box.SizeDelta;
                end = new Vector2(333.3f, 0.1f);
                break;
            default:
                make = () => tweens.Color(image, new Color(0.1f, 0.7f, 0.3f, 0.5f), 0.7f);
                read = () => image.Color;
                end = new Color(0.1f, 0.7f, 0.3f, 0.5f);
                break;
        }

        // Read before the tween exists, so the check after the first step proves that the value
        // has left its start.
        var start = read();

        make();
        engine.Step(0.1f);
        Assert.NotEqual(start, read());
        // One more second is longer than the 0.7 s duration, so the tween ends by running out. The
        // equality has no tolerance: the end value itself must be written, not a close
        // interpolation.
        Frames.Run(engine, 1f);
        Assert.Equal(end, read());

        // The second tween ends through Complete instead, after 0.1 s, and must land on the same
        // exact value.
        var completed = make();
        engine.Step(0.1f);
        completed.Complete();
        Assert.Equal(end, read());
    }

    [Fact]
    public void TheDefaultEaseIsTheManagersSetting()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");

        engine.Tweens.MoveLocalX(box, 100f, 1f);
        Frames.Run(engine, 0.5f);
        // Halfway through, the default ease has covered 75 of 100, as a quadratic ease-out does: 1
        // - 0.5 * 0.5 = 0.75.
        Assert.Equal(75f, box.LocalPosition.X, 3);

        var other = new SceneObject(engine, "Other");
        // Set between two tweens of one engine, so the next tween made without an ease of its own
        // must pick it up and reach 50 at half time.
        engine.Tweens.DefaultEase = Ease.Linear;
        engine.Tweens.MoveLocalX(other, 100f, 1f);
        Frames.Run(engine, 0.5f);
        Assert.Equal(50f, other.LocalPosition.X, 3);
    }

    [Fact]
    public void ALayoutCurveEasesTheTween()
    {
        var engine = new Engine();
        var box = new SceneObject(engine, "Box");

        // The middle key maps half the time to 0.9 of the way, so the box stands at 90 after 0.5
        // s.
        engine.Tweens.MoveLocalX(box, 100f, 1f).SetEase(new Curve(new Vector2(0f, 0f), new Vector2(0.5f, 0.9f), new Vector2(1f, 1f)));
        Frames.Run(engine, 0.5f);

        Assert.Equal(90f, box.LocalPosition.X, 3);
    }

    [Fact]
    public void TextIsTypedInWithTagsShownWholeAndEndsExactlyOnTheNewText()
    {
        var engine = new Engine();
        var label = new SceneObject(engine, "Score").AddComponent<TextLabel>();
        label.Text = "old";
        // Six characters are visible: 1, 2, the space, a, < and b. The last < opens no tag, so it
        // must be typed like any other character.
        const string score = "<color=#ff0000>12</color> a<b";

        engine.Tweens.Text(label, score, 1f).SetEase(Ease.Linear);
        var seen = new List<string>();
        // Six linear steps over one second reveal one visible character each.
        for (var i = 0; i < 6; i++)
        {
            engine.Step(1f / 6f);
            seen.Add(label.Text);
        }

        // The opening tag arrives together with the first digit and the closing tag with the
        // second, so no frame shows half a tag.
        Assert.Equal(new[] { "<color=#ff0000>1", "<color=#ff0000>12</color>", "<color=#ff0000>12</color> ", "<color=#ff0000>12</color> a", "<color=#ff0000>12</color> a<", score }, seen);
        // The finished label must hold the very string passed in, not an equal one rebuilt from
        // pieces.
        Assert.Same(score, label.Text);
    }

    [Fact]
    public void ATimerChangesNothingAndRunsItsCallbacksOnTime()
    {
        var engine = new Engine();
        var completedAt = -1.0;

        var timer = engine.Tweens.Timer(0.5f).SetDelay(0.25f).OnComplete(() => completedAt = engine.Time.Total);
        Frames.Run(engine, 1f);

        // The delay of 0.25 s and the duration of 0.5 s add up to 0.75 s.
        Assert.Equal(0.75, completedAt, 4);
        Assert.False(timer.IsActive);
    }

    [Fact]
    public void AMissingTargetIsReportedAndRunsAsATimer()
    {
        var engine = new Engine();
        var lines = new List<string>();
        engine.Log.AddSink(lines.Add);
        var completed = 0;

        engine.Tweens.MoveLocal(null!, Vector3.One, 0.25f).OnComplete(() => completed++);
        engine.Tweens.Color(null!, Color.Clear, 0.25f).OnComplete(() => completed++);
        // A missing target and a NaN duration in one call still give a tween that completes, and
        // the total stays at one log line per call.
        engine.Tweens.MoveLocal(null!, Vector3.One, float.NaN).OnComplete(() => completed++);
        Frames.Run(engine, 0.5f);

        Assert.Equal(3, completed);
        Assert.Equal(3, lines.Count);
    }
}
