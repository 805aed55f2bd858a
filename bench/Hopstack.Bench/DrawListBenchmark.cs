/*
 * Times the building of a draw list apart from the engine's own step. Setup makes the scene, steps
 * the engine once and fills the list once; BuildFrame then turns the pictures and refills that
 * same list without stepping, so only the transform writes and the build are measured.
 */
using BenchmarkDotNet.Attributes;

namespace Hopstack.Bench;

/// <summary>Filling the draw list for a warm scene of 200 turning pictures (nine-sliced and gradient ones among them) and 30 texts.</summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private readonly DrawList list = new();
    private readonly SceneObject[] pictures = new SceneObject[200];
    private Engine engine = null!;
    private float angle;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 1);
        var root = new SceneObject(engine, "Root");
        root.Stretch(Vector2.Zero);
        Sprite[] sprites = [new("a", 64, 64, "A"), new("b", 64, 64, "B"), new("c", 32, 32, "C"), new("d", 128, 64, "D")];
        for (var i = 0; i < pictures.Length; i++)
        {
            // Ten columns 100 apart and twenty rows 90 apart: picture 0 is at (-450, -860),
            // picture 199 at (450, 850).
            var picture = new SceneObject(engine, "Picture", root) { LocalPosition = new Vector3(i % 10 * 100 - 450, i / 10 * 90 - 860, 0) };
            picture.SetSize(new Vector2(90, 80));
            var image = picture.AddComponent<Image>();
            image.Sprite = sprites[i % sprites.Length];
            // Columns 0 and 5 of the grid, so 20 pictures have borders and 20 others a gradient.
            if (i % 10 == 0)
            {
                image.Border = new Vector4(8, 8, 8, 8);
            }
            else if (i % 10 == 5)
            {
                picture.AddComponent<UiGradient>().Color2 = Color.Red;
            }

            pictures[i] = picture;
        }

        for (var i = 0; i < 30; i++)
        {
            var holder = new SceneObject(engine, "Label", root) { LocalPosition = new Vector3(0, i * 60 - 900, 0) };
            holder.SetSize(new Vector2(600, 60));
            holder.AddComponent<TextLabel>().Text = "Score 12,345";
        }

        engine.Step(1f / 60f);
        DrawListBuilder.Build(engine, list);
    }

    [Benchmark]
    public int BuildFrame()
    {
        // Carried over between calls, so each build meets rotations that differ from the last
        // one's.
        angle += 1f;
        foreach (var picture in pictures)
        {
            picture.LocalEulerAngles = new Vector3(0, angle, angle);
        }

        DrawListBuilder.Build(engine, list);
        return list.QuadCount;
    }
}
