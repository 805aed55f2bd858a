using BenchmarkDotNet.Attributes;

namespace Hopstack.Bench;

/// <summary>
/// A frame with the mouse over a panel of 30 buttons (a selection grid) above 200 pictures: the router finds the
/// hovered button and checks the focus, then the draw list is filled with the hover and focus looks.
/// </summary>
[MemoryDiagnoser]
public class ControlsBenchmark
{
    private readonly DrawList list = new();
    private readonly InputSnapshot input = new();
    private Engine engine = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        engine = new Engine(seed: 1);
        var root = new SceneObject(engine, "Root");
        root.Stretch(Vector2.Zero);
        var sprite = new Sprite("tile", 64, 64, "T");
        for (var i = 0; i < 200; i++)
        {
            var picture = new SceneObject(engine, "Picture", root) { LocalPosition = new Vector3(i % 10 * 100 - 450, i / 10 * 90 - 860, 0) };
            picture.SetSize(new Vector2(90, 80));
            picture.AddComponent<Image>().Sprite = sprite;
        }

        var panel = new SceneObject(engine, "Panel", root);
        panel.Stretch(Vector2.Zero);
        panel.AddComponent<Panel>();
        for (var i = 0; i < 30; i++)
        {
            var tile = new SceneObject(engine, "Tile", panel) { LocalPosition = new Vector3(i % 5 * 200 - 400, i / 5 * 220 - 550, 0) };
            tile.SetSize(new Vector2(180, 200));
            tile.AddComponent<Image>().Sprite = sprite;
            tile.AddComponent<Button>();
        }

        // The focus shows from the first Tab on, and stays.
        input.PressKey(Key.Tab);
        Frame();
    }

    [Benchmark]
    public int Frame()
    {
        frame++;
        input.PointerOver = true;
        input.PointerPosition = new Vector2(frame % 1000 - 500, frame % 1200 - 600);
        engine.Step(1f / 60f, input);
        input.Clear();
        DrawListBuilder.Build(engine, list);
        return list.QuadCount;
    }
}
