using BenchmarkDotNet.Attributes;

namespace Hopstack.Bench;

/// <summary>
/// One step of the tower on each background of the table, once warm: the step relayed to the scene's layers, then the
/// frames the step's move lasts (0.45 s at 60 frames a second), with the scene's frame animations, drifter, loops and
/// picture swaps running and its draw list built each frame.
/// </summary>
[MemoryDiagnoser]
public class BackgroundBenchmark
{
    private const int FramesPerStep = 27;

    private readonly DrawList list = new();
    private HeadlessHost host = null!;
    private BackgroundManager manager = null!;
    private Vector2 step;

    [Params(0, 1, 2, 3, 4)]
    public int Background { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(seed: 1);
        var engine = host.Engine;
        engine.Build(() =>
        {
            var canvas = new SceneObject(engine, "Canvas");
            canvas.Stretch(Vector2.Zero);
            var data = new SceneObject(engine, "DataManager", canvas).AddComponent<DataManager>();
            data.blockData = engine.Assets.LoadText("data/Block");
            data.backgroundData = engine.Assets.LoadText("data/Background");
            data.characterData = engine.Assets.LoadText("data/Character");
            new SceneObject(engine, "PauseManager", canvas).AddComponent<PauseManager>();
            manager = BackgroundLayout.BuildHost(engine, canvas);
            BackgroundLayout.RegisterTemplates(engine);
            return canvas;
        });
        host.Step();
        manager.Init(Background);
        step = RoundValues.BlockBaseSize;

        // Warm up: every layer, decoration and frame animation has wrapped and been given new pictures several times.
        for (var i = 0; i < 200; i++)
        {
            Step();
        }

        if (manager.background is null || host.LogLines.Count > 0)
        {
            throw new InvalidOperationException($"Background {Background} did not build cleanly: {string.Join(" | ", host.LogLines)}");
        }
    }

    [Benchmark]
    public int Step()
    {
        manager.totalCallback!(step, 1f);
        for (var i = 0; i < FramesPerStep; i++)
        {
            host.Step();
            DrawListBuilder.Build(host.Engine, list);
        }

        return list.QuadCount;
    }
}
