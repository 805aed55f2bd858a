using Hopstack.Desktop.Rendering;

namespace Hopstack.Desktop.Tests;

/// <summary>The sky is cut around what opaque pictures drawn over it hide, and around nothing else.</summary>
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
        occlusion.Add(coverPicture, Quad(new Vector2(x0, y0), new Vector2(x1, y1), alpha));

        var parts = occlusion.Cut(sky);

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
        occlusion.Add(coverPicture, Quad(new Vector2(-1080, -1440), new Vector2(1080, 480), alpha: 1));

        var parts = occlusion.Cut(sky);

        // The lower half of the sky is hidden: what is left is its upper half, v from 0 (top) to 0.5.
        Assert.Equal(4, parts.Length);
        Assert.Equal(new Vector2(0, 0.5f), parts[0].Uv);
        Assert.Equal(new Vector2(1, 0), parts[2].Uv);
        Assert.Equal(new Vector2(-540, 0), parts[0].Position);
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
