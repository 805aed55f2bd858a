namespace Hopstack.Platform;

public static partial class DrawListBuilder
{
    /// <summary>
    /// Clears <paramref name="list"/> and fills it with what the window's margin <paramref name="margin"/> (see
    /// <see cref="Letterbox.TryGetMargin"/>) shows, in the margin's own coordinates: every active
    /// <see cref="MarginFill"/> subtree, in drawing order, once for each copy of the canvas that tiles the margin.
    /// The canvas is tiled mirrored, so the copy beside the canvas is its mirror image across their shared edge and
    /// each pair of neighbours meets edge to edge with the same pixels. A copy's quads keep their corners in the order
    /// a quad has (bottom-left first), whichever way it is mirrored.
    /// </summary>
    public static void BuildMargin(Engine engine, DrawList list, in Letterbox margin)
    {
        list.Clear();
        var tiles = new MarginTiles(engine.CanvasSize, margin);
        var screens = engine.Screens;
        for (var s = 0; s < screens.Count; s++)
        {
            var roots = screens[s].Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                FindFills(roots[r], engine, list, tiles);
            }
        }
    }

    private static void FindFills(SceneObject node, Engine engine, DrawList list, in MarginTiles tiles)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<MarginFill>() is { IsActiveAndEnabled: true } fill)
        {
            EmitTiles(node, fill.Shade, engine, list, tiles);
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindFills(children[i], engine, list, tiles);
        }
    }

    private static void EmitTiles(SceneObject node, Color shade, Engine engine, DrawList list, in MarginTiles tiles)
    {
        var parentWorld = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        var parentSize = node.Parent?.Size ?? engine.CanvasSize;
        for (var ky = tiles.FirstY; ky <= tiles.LastY; ky++)
        {
            for (var kx = tiles.FirstX; kx <= tiles.LastX; kx++)
            {
                if (kx == 0 && ky == 0)
                {
                    continue;
                }

                var first = list.QuadCount;
                Visit(node, parentWorld * tiles.Placement(kx, ky), parentSize, 1f, engine.Controls, list, margin: true);
                list.ShadeQuads(first, shade, flipX: (kx & 1) != 0, flipY: (ky & 1) != 0);
            }
        }
    }

    /// <summary>The copies of the canvas, numbered from it (0, 0) outward, that a margin shows part of.</summary>
    private readonly struct MarginTiles
    {
        private readonly Vector2 canvas;
        private readonly Vector2 centre;

        public MarginTiles(Vector2 canvas, in Letterbox margin)
        {
            this.canvas = canvas;
            centre = margin.Centre;
            var half = margin.CanvasSize / 2;
            (FirstX, LastX) = Span(centre.X - half.X, centre.X + half.X, canvas.X);
            (FirstY, LastY) = Span(centre.Y - half.Y, centre.Y + half.Y, canvas.Y);
        }

        public int FirstX { get; }

        public int LastX { get; }

        public int FirstY { get; }

        public int LastY { get; }

        /// <summary>Canvas space to the margin's space for copy (kx, ky): mirrored across x when kx is odd, across y when ky is.</summary>
        public Matrix3x2 Placement(int kx, int ky) =>
            Matrix3x2.CreateScale((kx & 1) != 0 ? -1 : 1, (ky & 1) != 0 ? -1 : 1)
            * Matrix3x2.CreateTranslation(kx * canvas.X - centre.X, ky * canvas.Y - centre.Y);

        /// <summary>The copies k whose span k × size ± size / 2 overlaps the open range from <paramref name="low"/> to <paramref name="high"/>.</summary>
        private static (int First, int Last) Span(float low, float high, float size) =>
            ((int)MathF.Floor((low - size / 2) / size + 1e-4f) + 1, (int)MathF.Ceiling((high + size / 2) / size - 1e-4f) - 1);
    }
}
