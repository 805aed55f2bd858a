namespace Hopstack.Platform;

public static partial class DrawListBuilder
{
    /// <summary>
    /// Clears <paramref name="list"/> and fills it with what the window's margin <paramref name="margin"/> (see
    /// <see cref="Letterbox.TryGetMargin"/>) shows, in the margin's own coordinates: every active
    /// <see cref="MarginFill"/> subtree in drawing order, shaded. A mirrored fill is drawn once for each copy of the
    /// canvas that tiles the margin: the canvas tiled mirrored, so the copy beside the canvas is its mirror image across
    /// their shared edge and neighbours meet edge to edge with the same pixels. A stretched fill's pictures have the
    /// line of pixels along the canvas's edge drawn out across the whole margin. Either way a quad keeps its corners in
    /// the order a quad has (bottom-left first). An active <see cref="MarginVeil"/>'s picture covers the whole margin
    /// in its colour, over the fills before it.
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
                FindFills(roots[r], engine, list, tiles, margin.CanvasSize / 2);
            }
        }
    }

    private static void FindFills(SceneObject node, Engine engine, DrawList list, in MarginTiles tiles, Vector2 half)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        if (node.GetComponent<MarginVeil>() is { IsActiveAndEnabled: true } && node.GetComponent<Image>() is { IsActiveAndEnabled: true } veil)
        {
            var color = Premultiply(veil.Color);
            AddRect(list, null, -half, half, Matrix3x2.Identity, color, color, color, color);
        }

        if (node.GetComponent<MarginFill>() is { IsActiveAndEnabled: true } fill)
        {
            EmitFill(node, fill, engine, list, tiles);
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            FindFills(children[i], engine, list, tiles, half);
        }
    }

    private static void EmitFill(SceneObject node, MarginFill fill, Engine engine, DrawList list, in MarginTiles tiles)
    {
        var parentWorld = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        var parentSize = node.Parent?.Size ?? engine.CanvasSize;
        if (fill.StretchEdge)
        {
            var first = list.QuadCount;
            Visit(node, parentWorld * tiles.Placement(0, 0), parentSize, 1f, engine.Controls, list, margin: true);
            var quads = list.QuadsFrom(first);
            tiles.Stretch(quads);
            Shade(quads, fill.Shade);
            return;
        }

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
                var quads = list.QuadsFrom(first);
                Reorder(quads, flipX: (kx & 1) != 0, flipY: (ky & 1) != 0);
                var (low, high) = tiles.Bounds(kx, ky);
                for (var q = 0; q + 4 <= quads.Length; q += 4)
                {
                    Crop(quads.Slice(q, 4), low, high);
                }

                Shade(quads, fill.Shade);
            }
        }
    }

    /// <summary>Multiplies the corners' red, green and blue by <paramref name="shade"/>'s, keeping their alpha.</summary>
    private static void Shade(Span<DrawVertex> quads, Color shade)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            var c = quads[i].Color;
            quads[i].Color = new Color(c.R * shade.R, c.G * shade.G, c.B * shade.B, c.A);
        }
    }

    /// <summary>
    /// Cuts a quad of a canvas copy to that copy's rectangle, from <paramref name="low"/> to <paramref name="high"/>:
    /// what a fill holds beyond the canvas's edges (a layer scrolled below it) must not show through a mirrored copy.
    /// A quad wholly outside shrinks to nothing; an upright one across the edge keeps the part inside, its picture,
    /// colours and all, cut with it. A turned one across the edge (a windmill's sail) is left whole.
    /// </summary>
    private static void Crop(Span<DrawVertex> quad, Vector2 low, Vector2 high)
    {
        var min = Vector2.Min(Vector2.Min(quad[0].Position, quad[1].Position), Vector2.Min(quad[2].Position, quad[3].Position));
        var max = Vector2.Max(Vector2.Max(quad[0].Position, quad[1].Position), Vector2.Max(quad[2].Position, quad[3].Position));
        if (min.X >= high.X || max.X <= low.X || min.Y >= high.Y || max.Y <= low.Y)
        {
            for (var i = 1; i < 4; i++)
            {
                quad[i].Position = quad[0].Position;
            }

            return;
        }

        var inside = min.X >= low.X && max.X <= high.X && min.Y >= low.Y && max.Y <= high.Y;
        var upright = Same(quad[0].Position.Y, quad[1].Position.Y) && Same(quad[2].Position.Y, quad[3].Position.Y)
            && Same(quad[0].Position.X, quad[3].Position.X) && Same(quad[1].Position.X, quad[2].Position.X);
        if (inside || !upright)
        {
            return;
        }

        var origin = quad[0].Position;
        var span = quad[2].Position - origin;
        Span<DrawVertex> whole = stackalloc DrawVertex[4];
        quad.CopyTo(whole);
        for (var i = 0; i < 4; i++)
        {
            var at = Vector2.Clamp(whole[i].Position, low, high);
            var f = new Vector2(span.X == 0 ? 0 : (at.X - origin.X) / span.X, span.Y == 0 ? 0 : (at.Y - origin.Y) / span.Y);
            var bottomUv = Vector2.Lerp(whole[0].Uv, whole[1].Uv, f.X);
            var topUv = Vector2.Lerp(whole[3].Uv, whole[2].Uv, f.X);
            var bottom = Color.Lerp(whole[0].Color, whole[1].Color, f.X);
            var top = Color.Lerp(whole[3].Color, whole[2].Color, f.X);
            quad[i] = new DrawVertex(at, Vector2.Lerp(bottomUv, topUv, f.Y), Color.Lerp(bottom, top, f.Y));
        }
    }

    private static bool Same(float a, float b) => MathF.Abs(a - b) < 0.01f;

    /// <summary>Puts back the corner order of quads placed mirrored: across x the left and right corners swap, across y the bottom and top ones.</summary>
    private static void Reorder(Span<DrawVertex> quads, bool flipX, bool flipY)
    {
        for (var q = 0; q + 4 <= quads.Length; q += 4)
        {
            var quad = quads.Slice(q, 4);
            if (flipX)
            {
                (quad[0], quad[1]) = (quad[1], quad[0]);
                (quad[2], quad[3]) = (quad[3], quad[2]);
            }

            if (flipY)
            {
                (quad[0], quad[3]) = (quad[3], quad[0]);
                (quad[1], quad[2]) = (quad[2], quad[1]);
            }
        }
    }

    /// <summary>The copies of the canvas, numbered from it (0, 0) outward, that a margin shows part of.</summary>
    private readonly struct MarginTiles
    {
        private readonly Vector2 canvas;
        private readonly Vector2 centre;
        private readonly Vector2 half;

        public MarginTiles(Vector2 canvas, in Letterbox margin)
        {
            this.canvas = canvas;
            centre = margin.Centre;
            half = margin.CanvasSize / 2;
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

        /// <summary>The rectangle copy (kx, ky) of the canvas covers in the margin's space, lower-left and upper-right corners.</summary>
        public (Vector2 Low, Vector2 High) Bounds(int kx, int ky)
        {
            var middle = new Vector2(kx * canvas.X, ky * canvas.Y) - centre;
            return (middle - canvas / 2, middle + canvas / 2);
        }

        /// <summary>
        /// Draws each quad (placed as on the canvas) out across the margin: its side toward the margin moved to the
        /// margin's far edge and its other side to the canvas's edge, every corner showing the picture where the quad's
        /// side toward the margin shows it.
        /// </summary>
        public void Stretch(Span<DrawVertex> quads)
        {
            // Which corners face the margin: left (0, 3), right (1, 2), above (3, 2) or below (0, 1).
            var (across, a, b, c, d) = centre.X < 0 ? (true, 0, 3, 1, 2)
                : centre.X > 0 ? (true, 1, 2, 0, 3)
                : centre.Y > 0 ? (false, 3, 2, 0, 1)
                : (false, 0, 1, 3, 2);
            var far = across ? MathF.Sign(centre.X) * half.X : MathF.Sign(centre.Y) * half.Y;
            for (var q = 0; q + 4 <= quads.Length; q += 4)
            {
                var quad = quads.Slice(q, 4);
                // c faces the same way along the edge as a, d as b.
                quad[c].Uv = across ? new Vector2(quad[a].Uv.X, quad[c].Uv.Y) : new Vector2(quad[c].Uv.X, quad[a].Uv.Y);
                quad[d].Uv = across ? new Vector2(quad[b].Uv.X, quad[d].Uv.Y) : new Vector2(quad[d].Uv.X, quad[b].Uv.Y);
                Place(ref quad[a], far, across);
                Place(ref quad[b], far, across);
                Place(ref quad[c], -far, across);
                Place(ref quad[d], -far, across);
            }
        }

        private static void Place(ref DrawVertex corner, float at, bool across) =>
            corner.Position = across ? new Vector2(at, corner.Position.Y) : new Vector2(corner.Position.X, at);

        /// <summary>The copies k whose span k × size ± size / 2 overlaps the open range from <paramref name="low"/> to <paramref name="high"/>.</summary>
        private static (int First, int Last) Span(float low, float high, float size) =>
            ((int)MathF.Floor((low - size / 2) / size + 1e-4f) + 1, (int)MathF.Ceiling((high + size / 2) / size - 1e-4f) - 1);
    }
}
