namespace Hopstack.Platform.Tests.Timing;

/// <summary>
/// What a replay needs of the engine: a play source that starts over from a seed, seeds that play never moves, fed
/// frame lengths, a held frame in which nothing but the input moves, and one point of the frame where the player's
/// and a program's presses both arrive.
/// </summary>
public sealed class ReplaySeamTests
{
    [Fact]
    public void AReseededSourceDrawsWhatAFreshSourceOfThatSeedDrawsAndPlayNeverMovesTheSeeds()
    {
        var fresh = new GameRandom(42);
        var expected = Enumerable.Range(0, 20).Select(_ => fresh.Range(0, 1000)).ToArray();

        var engine = new Engine(7);
        var seeds = new Engine(7).SeedSource;
        engine.Random.Range(0, 10);
        engine.Random.Reseed(42);

        Assert.Equal(expected, Enumerable.Range(0, 20).Select(_ => engine.Random.Range(0, 1000)));
        // However much play drew, a seeded engine hands out the same seeds.
        Assert.Equal(seeds.NextSeed(), engine.SeedSource.NextSeed());
    }

    [Fact]
    public void AFedFrameLengthTakesTheHostsPlaceForTheClockAndTheFixedSteps()
    {
        var host = new HeadlessHost();
        var ticks = new Probe(host.Engine);
        var fed = new Queue<float>([0.05f, 0f, 0.01f]);
        host.Engine.FrameLength = hostLength => fed.Count > 0 ? fed.Dequeue() : hostLength;

        host.Step(4);

        Assert.Equal(0.05 + 0 + 0.01 + 1 / 60.0, host.Engine.Time.Total, 5);
        // 0.05 s holds two fixed steps, 0.02 s more by the last frame a third.
        Assert.Equal(3, ticks.FixedSteps);
    }

    [Fact]
    public void AHeldEngineRoutesTheFramesInputAndNothingElseMoves()
    {
        var host = new HeadlessHost();
        var probe = new Probe(host.Engine);
        var resume = new SceneObject("Resume");
        resume.SetSize(new Vector2(200, 200));
        var button = resume.AddComponent<Button>();
        button.OnClick.AddListener(() => host.Engine.Held = false);
        host.Step();
        var tween = host.Engine.Tweens.MoveLocalX(resume, 100f, 1f);
        var before = (probe.Updates, probe.FixedSteps, probe.Acts, host.Engine.Time.Total, host.Engine.Time.FrameCount);

        host.Engine.Held = true;
        host.Step(30);

        Assert.Equal(before, (probe.Updates, probe.FixedSteps, probe.Acts, host.Engine.Time.Total, host.Engine.Time.FrameCount));
        Assert.Equal(0f, resume.LocalPosition.X);
        Assert.True(tween.IsActive);

        host.PointerDown(Vector2.Zero);
        host.Step();
        Assert.False(host.Engine.Held);
        host.Step();
        Assert.True(probe.Updates > before.Updates);
    }

    [Fact]
    public void ProgramsActRightAfterTheHostsInputAndBeforeTheFramesCalls()
    {
        // A frame as long as a fixed step holds one.
        var host = new HeadlessHost { FrameTime = GameTime.FixedStep };
        var order = new List<string>();
        var area = new SceneObject("area");
        area.Stretch(Vector2.Zero);
        area.AddComponent<TapTrigger>().OnTap.AddListener(() => order.Add("tap"));
        _ = new Probe(host.Engine) { Log = order };
        host.Engine.InjectedInput.Acting += () => order.Add("act");
        host.Step();
        order.Clear();

        host.PressKey(Key.Space);
        host.Step();

        Assert.Equal(["fixed", "tap", "act", "update"], order);
    }

    /// <summary>Counts the frame's calls; with <see cref="Log"/> set, names them in order too.</summary>
    private sealed class Probe
    {
        public Probe(Engine engine)
        {
            var counter = new SceneObject(engine, "probe", null).AddComponent<Counter>();
            counter.Owner = this;
            engine.InjectedInput.Acting += () => Acts++;
        }

        public List<string>? Log { get; set; }

        public int Updates { get; set; }

        public int FixedSteps { get; set; }

        public int Acts { get; private set; }

        private sealed class Counter : Behaviour
        {
            public Probe Owner { get; set; } = null!;

            protected internal override void Update(float deltaTime)
            {
                Owner.Updates++;
                Owner.Log?.Add("update");
            }

            protected internal override void FixedUpdate(float step)
            {
                Owner.FixedSteps++;
                Owner.Log?.Add("fixed");
            }
        }
    }
}
