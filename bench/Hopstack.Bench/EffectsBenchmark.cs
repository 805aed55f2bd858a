/*
 * Measures particles and skeletal animation, each alone and then both inside a whole engine step.
 * The three benchmarks share one warm scene made by Setup and carry on from the state the previous
 * call left. ParticleFrame and SkeletonFrame advance their component directly and bypass the
 * engine, while EngineFrame goes through Step, as the warm-up does.
 */
using System.Text;
using BenchmarkDotNet.Attributes;

namespace Hopstack.Bench;

/// <summary>One frame of a busy particle trail and of an animated skeleton on two tracks, once warm.</summary>
[MemoryDiagnoser]
public class EffectsBenchmark
{
    private const float Frame = 1f / 60f;

    private Engine engine = null!;
    private SceneObject mover = null!;
    private ParticleEffect effect = null!;
    private SkeletonView view = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 1);
        mover = new SceneObject(engine, "mover");
        effect = new SceneObject(engine, "trail", mover).AddComponent<ParticleEffect>();
        effect.MaxParticles = 500;
        effect.EmissionRate = 200f;
        effect.Burst = 50;
        // At 200 a second, lives of 1 to 2 seconds keep roughly 200 to 400 particles going, below
        // the cap of 500.
        effect.LifetimeMin = 1f;
        effect.LifetimeMax = 2f;
        effect.Gravity = new Vector2(0f, -300f);
        effect.Drag = 0.5f;
        effect.SpinMin = -90f;
        effect.SpinMax = 90f;
        effect.EndSizeFactor = 0.2f;
        effect.EndColor = Color.Clear;
        effect.EmitRadius = 20f;
        effect.SimulateInWorld = true;

        view = new SceneObject(engine, "figure").AddComponent<SkeletonView>();
        // Data and default animation are set before Rebuild, and "nod" starts after it on track 1,
        // beside "sway".
        view.Data = SkeletonData.Parse(ChainSkeleton(12), "bench", AssetLibrary.Empty);
        view.DefaultAnimation = "sway";
        view.Rebuild();
        view.PlayAnimation(1, "nod", loop: true);

        // Warm up: the first frames run the start-of-life calls and fill the particle buffer.
        for (var i = 0; i < 240; i++)
        {
            Step();
        }
    }

    [Benchmark]
    public void ParticleFrame()
    {
        // The emitter's parent moves first, so the effect advances from a new place in each frame.
        mover.LocalPosition += new Vector3(1f, 0f, 0f);
        effect.Advance(Frame);
    }

    [Benchmark]
    public void SkeletonFrame() => view.Advance(Frame);

    [Benchmark]
    public void EngineFrame() => Step();

    /// <summary>
    /// Setup's 240 calls cover 4 seconds, twice the longest particle life and two rounds of "sway".
    /// </summary>
    private void Step()
    {
        mover.LocalPosition += new Vector3(1f, 0f, 0f);
        engine.Step(Frame);
    }

    /// <summary>
    /// Writes a skeleton as JSON in which each bone hangs from the one before: for 3 bones, b0
    /// carries b1 and b1 carries b2. Turning one bone therefore moves all those after it.
    /// </summary>
    private static string ChainSkeleton(int bones)
    {
        var json = new StringBuilder("""{ "bones": [ { "name": "b0" }""");
        for (var i = 1; i < bones; i++)
        {
            // Starts with its own comma, since b0 is already written; the later lists start at 0
            // and leave the comma out there.
            json.Append($$""", { "name": "b{{i}}", "parent": "b{{i - 1}}", "x": 20, "rotation": 5 }""");
        }

        json.Append("""], "slots": [""");
        for (var i = 0; i < bones; i++)
        {
            json.Append(i == 0 ? string.Empty : ", ").Append($$"""{ "name": "s{{i}}", "bone": "b{{i}}", "width": 30, "height": 10 }""");
        }

        json.Append("""], "animations": { "sway": { "duration": 2, "bones": {""");
        for (var i = 0; i < bones; i++)
        {
            json.Append(i == 0 ? string.Empty : ", ").Append($$"""
                "b{{i}}": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 }, { "time": 2, "angle": 0 } ],
                            "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 2, "x": 0, "y": 4 } ] }
                """);
        }

        json.Append("""} }, "nod": { "duration": 0.5, "bones": { "b0": { "scale": [ { "time": 0, "x": 1, "y": 1 }, { "time": 0.5, "x": 1.1, "y": 0.9 } ] } } } } }""");
        return json.ToString();
    }
}
