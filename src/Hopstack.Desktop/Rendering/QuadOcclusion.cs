namespace Hopstack.Desktop.Rendering;

/// <summary>
/// Leaves out what later quads hide: each upright quad at full alpha whose picture has opaque rectangles
/// (<see cref="OpaqueCover"/>) hides those rectangles' places on the canvas from every quad drawn before it (its
/// order, the quad's index in the frame, says which). A quad wholly inside such a place is not drawn at all (the
/// lobby under the middle of a page over it), and a large one (the sky, a veil) is cut into bands around the places,
/// so the rasteriser does not fill pixels that are drawn over anyway.
/// Everything is kept in buffers of fixed size: a frame with more hidden places than they hold keeps the largest.
/// </summary>
internal sealed class QuadOcclusion
{
    /// <summary>The most hidden places a frame keeps.</summary>
    public const int MaxHidden = 64;

    /// <summary>The most parts a cut quad becomes; a cut that would need more is not made.</summary>
    public const int MaxParts = 256;

    /// <summary>A hidden place narrower or lower than this (canvas units) is not worth a cut.</summary>
    private const float MinSide = 24;

    private readonly Vector4[] hidden = new Vector4[MaxHidden];

    /// <summary>The order of the quad that hides each place: only quads drawn before it lie under it.</summary>
    private readonly int[] hiddenBy = new int[MaxHidden];
    private readonly float[] edges = new float[MaxHidden * 2 + 2];
    private readonly Vector2[] spans = new Vector2[MaxHidden];
    private readonly DrawVertex[] parts = new DrawVertex[MaxParts * 4];
    private int count;

    public void Clear() => count = 0;

    /// <summary>Notes what a quad of <paramref name="picture"/>, drawn in <paramref name="order"/>, hides, if it lies upright and draws at full alpha.</summary>
    public void Add(in PictureTexture picture, ReadOnlySpan<DrawVertex> corners, int order)
    {
        if (picture.Cover.Length == 0 || !Upright(corners))
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            if (corners[i].Color.A < 0.999f)
            {
                return;
            }
        }

        // Bottom-left and top-right corners: positions and the picture's texture coordinates there.
        var (p0, p1) = (corners[0].Position, corners[2].Position);
        var (uv0, uv1) = (corners[0].Uv, corners[2].Uv);
        if (uv0.X == uv1.X || uv0.Y == uv1.Y)
        {
            return;
        }

        foreach (var rect in picture.Cover)
        {
            var uMin = MathF.Max(rect.X, MathF.Min(uv0.X, uv1.X));
            var uMax = MathF.Min(rect.Z, MathF.Max(uv0.X, uv1.X));
            var vMin = MathF.Max(rect.Y, MathF.Min(uv0.Y, uv1.Y));
            var vMax = MathF.Min(rect.W, MathF.Max(uv0.Y, uv1.Y));
            if (uMax <= uMin || vMax <= vMin)
            {
                continue;
            }

            var xa = p0.X + (uMin - uv0.X) / (uv1.X - uv0.X) * (p1.X - p0.X);
            var xb = p0.X + (uMax - uv0.X) / (uv1.X - uv0.X) * (p1.X - p0.X);
            var ya = p0.Y + (vMin - uv0.Y) / (uv1.Y - uv0.Y) * (p1.Y - p0.Y);
            var yb = p0.Y + (vMax - uv0.Y) / (uv1.Y - uv0.Y) * (p1.Y - p0.Y);
            var place = new Vector4(MathF.Min(xa, xb), MathF.Min(ya, yb), MathF.Max(xa, xb), MathF.Max(ya, yb));
            if (place.Z - place.X >= MinSide && place.W - place.Y >= MinSide)
            {
                Keep(place, order);
            }
        }
    }

    /// <summary>Whether a place hidden by a quad drawn after <paramref name="order"/> holds the whole of <paramref name="quad"/>.</summary>
    public bool Hides(ReadOnlySpan<DrawVertex> quad, int order)
    {
        if (count == 0)
        {
            return false;
        }

        var box = QuadBatcher.Bounds(quad);
        for (var i = 0; i < count; i++)
        {
            var place = hidden[i];
            if (hiddenBy[i] > order && place.X <= box.X && place.Y <= box.Y && place.Z >= box.Z && place.W >= box.W)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps a hidden place; when the buffer is full, in the stead of the smallest kept if it is larger.</summary>
    private void Keep(Vector4 place, int order)
    {
        if (count < MaxHidden)
        {
            hiddenBy[count] = order;
            hidden[count++] = place;
            return;
        }

        var smallest = 0;
        for (var i = 1; i < count; i++)
        {
            if (Area(hidden[i]) < Area(hidden[smallest]))
            {
                smallest = i;
            }
        }

        if (Area(place) > Area(hidden[smallest]))
        {
            hidden[smallest] = place;
            hiddenBy[smallest] = order;
        }
    }

    private static float Area(Vector4 place) => (place.Z - place.X) * (place.W - place.Y);

    /// <summary>
    /// The parts of an upright quad, drawn in <paramref name="order"/>, that nothing drawn after it hides, four corners
    /// each (texture coordinates and colours interpolated from the quad's); the quad itself when it is not upright,
    /// nothing hides any of it, or the cut would take too many parts.
    /// </summary>
    public ReadOnlySpan<DrawVertex> Cut(ReadOnlySpan<DrawVertex> quad, int order)
    {
        if (count == 0 || !Upright(quad))
        {
            return quad;
        }

        var (x0, y0, x1, y1) = (quad[0].Position.X, quad[0].Position.Y, quad[2].Position.X, quad[2].Position.Y);
        if (x1 <= x0 || y1 <= y0)
        {
            return quad;
        }

        // Band edges: the quad's and every hidden place's, sorted.
        var edgeCount = 0;
        edges[edgeCount++] = y0;
        edges[edgeCount++] = y1;
        for (var i = 0; i < count; i++)
        {
            if (hiddenBy[i] <= order)
            {
                continue;
            }

            edges[edgeCount++] = Math.Clamp(hidden[i].Y, y0, y1);
            edges[edgeCount++] = Math.Clamp(hidden[i].W, y0, y1);
        }

        Array.Sort(edges, 0, edgeCount);
        var partCount = 0;
        for (var e = 0; e + 1 < edgeCount; e++)
        {
            var (ya, yb) = (edges[e], edges[e + 1]);
            if (yb <= ya)
            {
                continue;
            }

            // The spans of the places that cover this band from top to bottom, left to right.
            var spanCount = 0;
            for (var i = 0; i < count; i++)
            {
                if (hiddenBy[i] > order && hidden[i].Y <= ya && hidden[i].W >= yb && hidden[i].Z > x0 && hidden[i].X < x1)
                {
                    spans[spanCount++] = new Vector2(hidden[i].X, hidden[i].Z);
                }
            }

            SortSpans(spanCount);
            var x = x0;
            for (var s = 0; s <= spanCount; s++)
            {
                var end = s < spanCount ? MathF.Max(spans[s].X, x0) : x1;
                if (end > x)
                {
                    if (partCount == MaxParts)
                    {
                        return quad;
                    }

                    Part(quad, partCount++, x, ya, end, yb);
                }

                if (s < spanCount)
                {
                    x = MathF.Max(x, MathF.Min(spans[s].Y, x1));
                }
            }
        }

        return parts.AsSpan(0, partCount * 4);
    }

    /// <summary>Corners that run bottom-left, bottom-right, top-right, top-left along the canvas's axes, texture coordinates alike.</summary>
    private static bool Upright(ReadOnlySpan<DrawVertex> c) =>
        c[0].Position.Y == c[1].Position.Y && c[2].Position.Y == c[3].Position.Y
        && c[0].Position.X == c[3].Position.X && c[1].Position.X == c[2].Position.X
        && c[0].Uv.Y == c[1].Uv.Y && c[2].Uv.Y == c[3].Uv.Y
        && c[0].Uv.X == c[3].Uv.X && c[1].Uv.X == c[2].Uv.X;

    private void SortSpans(int spanCount)
    {
        for (var i = 1; i < spanCount; i++)
        {
            var span = spans[i];
            var j = i - 1;
            while (j >= 0 && spans[j].X > span.X)
            {
                spans[j + 1] = spans[j];
                j--;
            }

            spans[j + 1] = span;
        }
    }

    /// <summary>Writes part <paramref name="index"/>: the rectangle from (xa, ya) to (xb, yb) of the quad.</summary>
    private void Part(ReadOnlySpan<DrawVertex> quad, int index, float xa, float ya, float xb, float yb)
    {
        var v = index * 4;
        parts[v] = Inside(quad, xa, ya);
        parts[v + 1] = Inside(quad, xb, ya);
        parts[v + 2] = Inside(quad, xb, yb);
        parts[v + 3] = Inside(quad, xa, yb);
    }

    /// <summary>The corner at (x, y) inside an upright quad, its texture coordinate and colour blended from the quad's corners.</summary>
    private static DrawVertex Inside(ReadOnlySpan<DrawVertex> quad, float x, float y)
    {
        var fx = (x - quad[0].Position.X) / (quad[1].Position.X - quad[0].Position.X);
        var fy = (y - quad[0].Position.Y) / (quad[3].Position.Y - quad[0].Position.Y);
        var uv = Vector2.Lerp(Vector2.Lerp(quad[0].Uv, quad[1].Uv, fx), Vector2.Lerp(quad[3].Uv, quad[2].Uv, fx), fy);
        var color = Color.Lerp(Color.Lerp(quad[0].Color, quad[1].Color, fx), Color.Lerp(quad[3].Color, quad[2].Color, fx), fy);
        return new DrawVertex(new Vector2(x, y), uv, color);
    }
}
