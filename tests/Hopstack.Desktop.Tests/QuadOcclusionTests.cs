using Hopstack.Desktop.Rendering;

namespace Hopstack.Desktop.Tests;

/// <summary>The sky is cut around what opaque pictures drawn over it hide, and around nothing else; a quad wholly under one is left out.</summary>
public sealed class QuadOcclusionTests
{
    /// <summary>A picture whose middle half (texture coordinates 0.25 to 0.75 both ways) is opaque.</summary>
    private static readonly PictureTexture coverPicture = new(null, new object(), Vector2.Zero, Vector2.One, Opaque: false, Cover: [new Vector4(0.25f, 0.25f, 0.75f, 0.75f)]);

    private static readonly DrawVertex[] sky = Quad(new Vector2(-540, -960), new Vector2(540, 960), alpha: 1);

    public static TheoryData<float, float, float, float, float, double> HiddenPlaces() => new()
    {
        // An occluder's quad (min x, min y, max x, max y; its middle half is opaque) at full alpha or not, and the sky area left.
        { -200, -100, 200, 100, 1, 1080 * 1920 - 200 * 100 },
        // Half off the sky: only the part over it is left out.
        { 340, -100, 740, 100, 1, 1080 * 1920 - 100 * 100 },
        // Seen through: hides nothing.
        { -200, -100, 200, 100, 0.5f, 1080 * 1920 },
    };

    [Theory]
    [MemberData(nameof(HiddenPlaces))]
    public void TheSkyLosesExactlyThePlacesOpaquePicturesHide(float x0, float y0, float x1, float y1, float alpha, double skyLeft)
    {
        var occlusion = new QuadOcclusion();
        occlusion.Add(coverPicture, Quad(new Vector2(x0, y0), new Vector2(x1, y1), alpha), order: 1);

        var parts = occlusion.Cut(sky, order: 0);

        Assert.Equal(skyLeft, Area(parts), 1);
        var hidden = new Vector4(x0 + (x1 - x0) / 4, y0 + (y1 - y0) / 4, x1 - (x1 - x0) / 4, y1 - (y1 - y0) / 4);
        for (var p = 0; p < parts.Length && alpha >= 1; p += 4)
        {
            var (low, high) = (parts[p].Position, parts[p + 2].Position);
            var overlap = MathF.Max(0, MathF.Min(high.X, hidden.Z) - MathF.Max(low.X, hidden.X)) * MathF.Max(0, MathF.Min(high.Y, hidden.W) - MathF.Max(low.Y, hidden.Y));
            Assert.Equal(0, overlap, 3);
        }
    }

    [Fact]
    public void APartCarriesTheSkysTextureCoordinatesAtItsCorners()
    {
        var occlusion = new QuadOcclusion();
        // Its middle half covers the lower half of the sky.
        occlusion.Add(coverPicture, Quad(new Vector2(-1080, -1440), new Vector2(1080, 480), alpha: 1), order: 1);

        var parts = occlusion.Cut(sky, order: 0);

        // The lower half of the sky is hidden: what is left is its upper half, v from 0 (top) to 0.5.
        Assert.Equal(4, parts.Length);
        Assert.Equal(new Vector2(0, 0.5f), parts[0].Uv);
        Assert.Equal(new Vector2(1, 0), parts[2].Uv);
        Assert.Equal(new Vector2(-540, 0), parts[0].Position);
    }

    public static TheoryData<float, float, float, float, int, float, bool> CoveredQuads() => new()
    {
        // A quad (min x, min y, max x, max y) drawn in an order before or after the occluder's (order 5, its opaque
        // middle from (-100, -50) to (100, 50)) at the occluder's alpha, and whether it is left out.
        { -90, -40, 90, 40, 2, 1, true },
        // The whole of the opaque middle, edge to edge.
        { -100, -50, 100, 50, 4, 1, true },
        // Drawn after the occluder: it shows over it.
        { -90, -40, 90, 40, 6, 1, false },
        // Reaching past the opaque middle: part of it shows.
        { -90, -40, 110, 40, 2, 1, false },
        // The occluder is seen through.
        { -90, -40, 90, 40, 2, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(CoveredQuads))]
    public void AQuadIsLeftOutOnlyWhenAnOpaquePlaceDrawnAfterItHoldsAllOfIt(float x0, float y0, float x1, float y1, int order, float occluderAlpha, bool hidden)
    {
        var occlusion = new QuadOcclusion();
        occlusion.Add(coverPicture, Quad(new Vector2(-200, -100), new Vector2(200, 100), occluderAlpha), order: 5);

        Assert.Equal(hidden, occlusion.Hides(Quad(new Vector2(x0, y0), new Vector2(x1, y1), alpha: 0.5f), order));
    }

    [Fact]
    public void AQuadDrawnAfterAnOccluderIsNotCutByIt()
    {
        var occlusion = new QuadOcclusion();
        occlusion.Add(coverPicture, Quad(new Vector2(-200, -100), new Vector2(200, 100), alpha: 1), order: 1);

        var parts = occlusion.Cut(sky, order: 2);

        Assert.Equal(1080.0 * 1920, Area(parts), 1);
    }

    /// <summary>An upright quad (bottom-left, bottom-right, top-right, top-left) of a whole picture in white at <paramref name="alpha"/>.</summary>
    private static DrawVertex[] Quad(Vector2 min, Vector2 max, float alpha)
    {
        var color = new Color(alpha, alpha, alpha, alpha);
        return
        [
            new(min, new Vector2(0, 1), color),
            new(new Vector2(max.X, min.Y), new Vector2(1, 1), color),
            new(max, new Vector2(1, 0), color),
            new(new Vector2(min.X, max.Y), new Vector2(0, 0), color),
        ];
    }

    private static double Area(ReadOnlySpan<DrawVertex> parts)
    {
        var area = 0.0;
        for (var p = 0; p < parts.Length; p += 4)
        {
            var size = parts[p + 2].Position - parts[p].Position;
            area += size.X * size.Y;
        }

        return area;
    }
}
