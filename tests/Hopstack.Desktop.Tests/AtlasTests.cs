/*
 * Exercises TextureAtlas.TryPlace with many random sizes and with sizes at the page limit, then
 * OpaqueCover.Find on a picture built in memory. The atlas tests look only at the pages and
 * rectangles handed back, while the cover test compares fractions of the picture's size.
 */
using Hopstack.Desktop.Rendering;

namespace Hopstack.Desktop.Tests;

/// <summary>Places on the atlas never overlap and stay on their page; a picture's opaque rectangles are found as they are.</summary>
public sealed class AtlasTests
{
    [Fact]
    public void PlacesOfMixedSizesNeverOverlapAndFillANewPageWhenOneIsFull()
    {
        using var atlas = new TextureAtlas();
        // The fixed seed repeats the same sizes on each run; Next leaves out its upper bound, so
        // widths run from 1 to 299 and heights from 1 to 199.
        var random = new Random(5);
        var placed = new List<(AtlasPage Page, Microsoft.Xna.Framework.Rectangle Place)>();
        for (var i = 0; i < 1000; i++)
        {
            var slot = atlas.TryPlace(random.Next(1, 300), random.Next(1, 200));
            Assert.NotNull(slot);
            placed.Add(slot.Value);
        }

        Assert.Contains(placed, p => p.Page != placed[0].Page);
        foreach (var (page, place) in placed)
        {
            Assert.True(place.X >= 0 && place.Y >= 0 && place.Right <= page.Width && place.Bottom <= page.Height, $"{place} leaves the page");
        }

        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                // Equal coordinates on different pages are no overlap, so the page is compared
                // first.
                Assert.False(placed[i].Page == placed[j].Page && placed[i].Place.Intersects(placed[j].Place), $"{placed[i].Place} overlaps {placed[j].Place}");
            }
        }
    }

    [Fact]
    public void APictureLargerThanAPageGetsNoPlace()
    {
        using var atlas = new TextureAtlas();

        // A side exactly as long as the page is already refused; the other side is 10, so the long
        // one decides.
        Assert.Null(atlas.TryPlace(TextureAtlas.PageWidth, 10));
        Assert.Null(atlas.TryPlace(10, TextureAtlas.PageHeight));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOpaqueRectangleIsFoundInsetByAPixelAndASeeThroughPictureHasNone(bool opaqueMiddle)
    {
        // 200 × 100 pixels, see-through but for the rectangle from (40, 20) to (160, 80) when asked.
        const int width = 200, height = 100;
        var rgba = new byte[width * height * 4];
        for (var y = 20; y < 80 && opaqueMiddle; y++)
        {
            for (var x = 40; x < 160; x++)
            {
                rgba[(y * width + x) * 4 + 3] = 255;
            }
        }

        var cover = OpaqueCover.Find(rgba, width, height);

        if (opaqueMiddle)
        {
            // One pixel comes off each side, 40 to 41 and 160 to 159, then each edge is divided by
            // the picture's size: 41 / 200 = 0.205.
            Assert.Equal(new Vector4(41f / width, 21f / height, 159f / width, 79f / height), cover[0]);
        }
        else
        {
            Assert.Empty(cover);
        }
    }
}
