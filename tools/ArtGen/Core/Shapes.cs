/*
 * Builds vector outlines as SKPath objects that the caller owns and must dispose. Stars go through
 * RoundedPolygon, which uses Toward to find where each corner's curve starts and ends, while Blob
 * samples an ellipse and passes the points to SmoothClosed. Cloud merges circles through Union,
 * the one helper here that disposes an argument; the other path operations leave their inputs
 * untouched.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Path builders for the rounded, organic shapes the art is made of.</summary>
public static class Shapes
{
    /// <summary>A path from SVG path data, the compact way to write a hand-drawn outline.</summary>
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data)
        ?? throw new ArgumentException($"Bad path data: {data}", nameof(data));

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    public static SKPath RoundRect(SKRect rect, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(rect, r, r);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>A closed polygon whose corners are rounded by quadratic arcs of the given radius.</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        var p = new SKPath();
        var n = points.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = points[(i + n - 1) % n];
            var cur = points[i];
            var next = points[(i + 1) % n];
            // Toward stops at half the side, so the curves of two neighbouring corners can meet
            // but not overlap: with radius 10 on a side of 12, each takes 6.
            var a = Toward(cur, prev, radius);
            var b = Toward(cur, next, radius);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }

            // The corner is only the control point, so the outline bends toward it without
            // reaching it.
            p.QuadTo(cur, b);
        }

        p.Close();
        return p;
    }

    /// <summary>A star with <paramref name="tips"/> points; the first tip points up when rotation is 0.</summary>
    public static SKPoint[] StarPoints(float cx, float cy, float outer, float inner, int tips, float rotationDeg = 0f)
    {
        var pts = new SKPoint[tips * 2];
        for (var i = 0; i < tips * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Y grows downward, so -90 degrees is up. With 5 tips the step is 36 degrees: point 0
            // is an outer tip at -90, point 1 an inner notch at -54.
            var a = (rotationDeg - 90f + i * 180f / tips) * MathF.PI / 180f;
            pts[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }

        return pts;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int tips, float roundness, float rotationDeg = 0f) =>
        RoundedPolygon(StarPoints(cx, cy, outer, inner, tips, rotationDeg), roundness);

    /// <summary>A smooth closed curve through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath SmoothClosed(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        var n = pts.Count;
        p.MoveTo(pts[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = pts[(i + n - 1) % n];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[(i + 2) % n];
            // Each control point is offset from its end point by a sixth of the span between that
            // point's two neighbours, so adjoining segments share a tangent. Neighbours at X 0 and
            // 12 move it by 2; tension 0 makes the sides straight.
            p.CubicTo(
                new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension),
                new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension),
                p2);
        }

        p.Close();
        return p;
    }

    /// <summary>A smooth open curve through the points.</summary>
    public static SKPath SmoothOpen(IReadOnlyList<SKPoint> pts, float tension = 1f)
    {
        var p = new SKPath();
        var n = pts.Count;
        p.MoveTo(pts[0]);
        for (var i = 0; i < n - 1; i++)
        {
            // The ends have no outer neighbour, so the end point stands in for it; indices are
            // clamped here where SmoothClosed wraps them.
            var p0 = pts[Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[i + 1];
            var p3 = pts[Math.Min(i + 2, n - 1)];
            p.CubicTo(
                new SKPoint(p1.X + (p2.X - p0.X) / 6f * tension, p1.Y + (p2.Y - p0.Y) / 6f * tension),
                new SKPoint(p2.X - (p3.X - p1.X) / 6f * tension, p2.Y - (p3.Y - p1.Y) / 6f * tension),
                p2);
        }

        return p;
    }

    /// <summary>A wobbly round blob: an ellipse whose radius is varied by a few sine harmonics.</summary>
    public static SKPath Blob(float cx, float cy, float rx, float ry, int count, Func<float, float> radiusFactor)
    {
        var pts = new SKPoint[count];
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.Tau / count;
            // The angle is in radians, from 0 to just under a full turn; a factor of 1 keeps the
            // ellipse.
            var f = radiusFactor(a);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rx * f, cy + MathF.Sin(a) * ry * f);
        }

        return SmoothClosed(pts);
    }

    /// <summary>A fluffy cloud: a row of overlapping circles on a flat-ish base, merged into one outline.</summary>
    public static SKPath Cloud(float cx, float cy, float w, float h, int puffs, Rng rng)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(cx - w * 0.45f, cy - h * 0.1f, cx + w * 0.45f, cy + h * 0.5f), h * 0.3f, h * 0.3f);
        for (var i = 0; i < puffs; i++)
        {
            // A single puff sits in the middle, which also avoids dividing 0 by 0.
            var t = puffs == 1 ? 0.5f : i / (float)(puffs - 1);
            var bump = MathF.Sin(t * MathF.PI);
            // One draw per puff, so changing the puff count shifts what a shared generator yields
            // afterwards. Before that variation the radius runs from 0.28 h at the ends to 0.58 h
            // in the middle.
            var r = h * (0.28f + 0.3f * bump) * rng.Range(0.85f, 1.1f);
            var x = cx - w * 0.4f + w * 0.8f * t;
            // Puts the puff's lowest point 0.45 h below cy at the ends and 0.33 h in the middle,
            // above the base's 0.5 h, so no circle bulges through the flat bottom.
            var y = cy + h * 0.5f - r - h * 0.05f - bump * h * 0.12f;
            using var c = Circle(x, y, r);
            path = Union(path, c);
        }

        return path;
    }

    public static SKPath Union(SKPath a, SKPath b)
    {
        // Takes ownership of a, which must not be used afterwards; b stays with the caller. If the
        // operation fails, the result is a copy of a.
        var r = a.Op(b, SKPathOp.Union) ?? new SKPath(a);
        a.Dispose();
        return r;
    }

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(SKPath p, float dx, float dy)
    {
        var r = new SKPath(p);
        r.Transform(SKMatrix.CreateTranslation(dx, dy));
        return r;
    }

    public static SKPath Transformed(SKPath p, SKMatrix m)
    {
        var r = new SKPath(p);
        r.Transform(m);
        return r;
    }

    public static SKPoint Toward(SKPoint from, SKPoint to, float distance)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        if (len < 1e-3f)
        {
            return from;
        }

        // From (0, 0) to (30, 40) the length is 50: distance 10 gives (6, 8), while 40 is cut to
        // 25 and gives (15, 20).
        var d = Math.Min(distance, len * 0.5f);
        return new SKPoint(from.X + dx / len * d, from.Y + dy / len * d);
    }

    public static SKPoint Pt(float x, float y) => new(x, y);
}
