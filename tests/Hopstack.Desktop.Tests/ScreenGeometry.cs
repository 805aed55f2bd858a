namespace Hopstack.Desktop.Tests;

/// <summary>
/// Where the game's controls and their focus rings are drawn in a window of a given size: the real screen, built on
/// the headless host, read through the same letterbox the window uses.
/// </summary>
internal sealed class ScreenGeometry
{
    private readonly Engine engine;
    private readonly Letterbox letterbox;

    public ScreenGeometry(int width, int height)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot);
        GameBoot.Configure(host.Engine);
        GameBoot.Start(host.Engine, MainScreenLayout.ScreenName);
        // The banner has loaded by then and keeps its strip under the canvas, as in the window.
        host.Advance(2f);
        engine = host.Engine;
        letterbox = new Letterbox(engine.CanvasSize, width, height, engine.FooterHeight);
        var ring = DrawListBuilder.Premultiply(engine.Controls.Look.FocusRingColor);
        RingColor = ((int)(ring.R * 255), (int)(ring.G * 255), (int)(ring.B * 255));
    }

    /// <summary>The focus ring's colour as the window shows it.</summary>
    public (int R, int G, int B) RingColor { get; }

    /// <summary>The window pixel of a canvas point.</summary>
    public Vector2 Pixel(Vector2 canvas) => letterbox.CanvasToWindow(canvas);

    /// <summary>The window pixel at the centre of the control named <paramref name="name"/>.</summary>
    public Vector2 Centre(string name) => Pixel(ElementGeometry.Centre(Find(name)));

    /// <summary>A point in the middle of each side of the focus ring round <paramref name="name"/>.</summary>
    public IEnumerable<Vector2> RingPoints(string name)
    {
        var control = Find(name);
        var look = engine.Controls.Look;
        var centre = ElementGeometry.Centre(control);
        var reach = control.Size / 2 + new Vector2(look.FocusRingGap + look.FocusRingEdgeWidth + look.FocusRingWidth / 2);
        return [Pixel(centre + new Vector2(reach.X, 0)), Pixel(centre - new Vector2(reach.X, 0)), Pixel(centre + new Vector2(0, reach.Y)), Pixel(centre - new Vector2(0, reach.Y))];
    }

    private SceneObject Find(string name)
    {
        foreach (var screen in engine.Screens)
        {
            foreach (var root in screen.Roots)
            {
                if (Find(root, name) is { } found)
                {
                    return found;
                }
            }
        }

        throw new InvalidOperationException($"No control named {name} on the game screen.");
    }

    private static SceneObject? Find(SceneObject node, string name)
    {
        if (node.Name == name && node.GetComponent<Button>() is not null)
        {
            return node;
        }

        return node.Children.Select(child => Find(child, name)).FirstOrDefault(found => found is not null);
    }
}
