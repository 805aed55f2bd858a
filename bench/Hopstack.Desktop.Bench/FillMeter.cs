namespace Hopstack.Desktop.Bench;

/// <summary>
/// How much drawing a side's frames ask for: the area of every quad on the canvas added up, in screens (1 is one
/// canvas's worth of pixels; 2.5 is every pixel drawn two and a half times on average). Texts are left out. A quad's
/// area is cut down to the share of its bounding box that lies on the canvas, which is exact for the upright quads
/// that nearly all are.
/// </summary>
internal sealed class FillMeter
{
    private double sum;
    private int frames;

    /// <summary>The mean over the frames added so far.</summary>
    public double Mean => frames > 0 ? sum / frames : 0;

    /// <summary>The largest of the frames added so far.</summary>
    public double Max { get; private set; }

    /// <summary>Adds the frame whose draw list is <paramref name="list"/> on a canvas of <paramref name="canvas"/>.</summary>
    public void Add(DrawList list, Vector2 canvas)
    {
        var half = canvas * 0.5f;
        var corners = list.Vertices;
        var covered = 0.0;
        for (var q = 0; q + 3 < corners.Length; q += 4)
        {
            var a = corners[q].Position;
            var b = corners[q + 1].Position;
            var c = corners[q + 2].Position;
            var d = corners[q + 3].Position;
            var low = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var high = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            var box = (high.X - low.X) * (high.Y - low.Y);
            if (box <= 0f)
            {
                continue;
            }

            var onX = MathF.Max(0f, MathF.Min(high.X, half.X) - MathF.Max(low.X, -half.X));
            var onY = MathF.Max(0f, MathF.Min(high.Y, half.Y) - MathF.Max(low.Y, -half.Y));
            var area = MathF.Abs(Cross(b - a, c - a) + Cross(c - a, d - a)) * 0.5f;
            covered += area * (onX * onY / box);
        }

        var screens = covered / (canvas.X * canvas.Y);
        sum += screens;
        frames++;
        Max = Math.Max(Max, screens);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
