using Hopstack.Desktop.Rendering;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// Quads join the latest run of their kind only past runs they do not overlap, so the frame draws in fewer calls and
/// still shows what the order it was given shows.
/// </summary>
public sealed class QuadBatcherTests
{
    private static readonly PictureTexture tiles = new(null, "page", Vector2.Zero, Vector2.One, Opaque: false, []);
    private static readonly PictureTexture otherPage = new(null, "other page", Vector2.Zero, Vector2.One, Opaque: false, []);

    // Two 200-unit tiles of the atlas, each with an outlined label over its middle, the second tile at secondTileX,
    // drawn from the same page or another. Runs: tiles, labels (2), also where the tiles overlap each other; a second
    // tile under the first label, or from another page, keeps its place after that label, and its label after it (4).
    [Theory]
    [InlineData(300f, false, 2)]
    [InlineData(180f, false, 2)]
    [InlineData(60f, false, 4)]
    [InlineData(300f, true, 4)]
    public void ATileOrLabelJoinsAnEarlierRunOfItsKindOnlyPastWhatItDoesNotOverlap(float secondTileX, bool secondFromOtherPage, int drawCalls)
    {
        using var atlas = new TextureAtlas();
        using var batcher = new QuadBatcher(device: null, atlas);
        batcher.Begin(new Vector2(1080, 1920));
        var outline = new Color(0, 0, 0, 1);

        batcher.Add(tiles, Quad(0, 0, 200, 200));
        batcher.Add(tiles, Quad(50, 80, 150, 120), outline);
        batcher.Add(secondFromOtherPage ? otherPage : tiles, Quad(secondTileX, 0, secondTileX + 200, 200));
        batcher.Add(tiles, Quad(secondTileX + 50, 80, secondTileX + 150, 120), outline);
        batcher.Flush();

        Assert.Equal(drawCalls, batcher.Cost.DrawCalls);
    }

    private static DrawVertex[] Quad(float x0, float y0, float x1, float y1) =>
    [
        new(new Vector2(x0, y0), new Vector2(0, 1), Color.White),
        new(new Vector2(x1, y0), new Vector2(1, 1), Color.White),
        new(new Vector2(x1, y1), new Vector2(1, 0), Color.White),
        new(new Vector2(x0, y1), new Vector2(0, 0), Color.White),
    ];
}
