/*
 * Puts a fixed load on the tween manager and times one Update of it. Setup gives each box the same
 * set of endless tweens, several of them driving the same property, and then runs the manager past
 * its first loops. Frame calls the manager directly, so no scene step or drawing is counted.
 */
using BenchmarkDotNet.Attributes;

namespace Hopstack.Bench;

/// <summary>One frame of the tween manager with 10,000 endless tweens of every kind running.</summary>
[MemoryDiagnoser]
public class TweenFrameBenchmark
{
    private const int Tweens = 10_000;
    /// <summary>
    /// Must equal the number of top-level tweens started per box below: 10,000 / 10 gives 1,000
    /// boxes. The two tweens inside the sequence come on top of that.
    /// </summary>
    private const int Kinds = 10;

    private Engine engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 1);
        var tweens = engine.Tweens;
        var root = new SceneObject(engine, "Root");
        for (var i = 0; i < Tweens / Kinds; i++)
        {
            var box = new SceneObject(engine, "Box", root);
            var image = box.AddComponent<Image>();
            var label = box.AddComponent<TextLabel>();
            // Seven lengths from 0.5 to 1.1 seconds spread the loop ends over different frames;
            // the 2 seconds of warm-up outlast them all.
            var length = 0.5f + (i % 7) * 0.1f;
            tweens.MoveLocal(box, new Vector3(i, -i, 0f), length).SetLoops(-1, LoopType.Yoyo);
            tweens.MoveLocalY(box, 300f, length).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
            tweens.RotateLocal(box, new Vector3(0f, -720f, 0f), length).SetEase(Ease.Flash).SetLoops(-1);
            tweens.Scale(box, new Vector3(2f, 2f, 1f), length).SetEase(Ease.InOutBounce).SetLoops(-1, LoopType.Yoyo);
            tweens.Color(image, Color.Clear, length).SetLoops(-1, LoopType.Yoyo);
            tweens.Size(box, new Vector2(200f, 80f), length).SetLoops(-1, LoopType.Yoyo);
            tweens.Text(label, "<color=#ffcc00>12,345</color> points", length).SetLoops(-1);
            tweens.ShakePosition(box, length, 20f, 15).SetLoops(-1);
            tweens.Timer(length).SetLoops(-1);
            tweens.Sequence()
                .Append(tweens.MoveLocalX(box, 100f, length))
                .Join(tweens.Color(label, Color.Red, length).SetDelay(0.1f))
                .AppendInterval(0.1f)
                .SetLoops(-1);
        }

        // Warm up: every tween has begun and every loop has turned over at least once.
        for (var i = 0; i < 120; i++)
        {
            tweens.Update(1f / 60f);
        }
    }

    [Benchmark]
    public void Frame() => engine.Tweens.Update(1f / 60f);
}
