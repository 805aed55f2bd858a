using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>Every theme's layers and decorations, and a miniature of each as its preview.</summary>
public static class BackgroundArt
{
    public static IReadOnlyList<Theme> Themes { get; } = [new MeadowTheme(), new TreasureTheme(), new DuskTheme(), new FrostTheme(), new CandyTheme()];

    public static void AddTo(Book book)
    {
        foreach (var theme in Themes)
        {
            var root = $"Texture/Background/{theme.Name}";
            var sky = Pic.Draw(Theme.Width, Theme.ScreenHeight, theme.Sky);
            var tile = Pic.Draw(Theme.Width, Theme.ScreenHeight, theme.Tile);
            var far = Pic.Draw(Theme.Width, Theme.FarHeight, theme.Far);
            var near = Pic.Draw(Theme.Width, Theme.NearHeight, theme.Near);
            book.Add($"{root}/Sky", Shrunk(sky, tiles: false));
            book.Add($"{root}/{theme.TileLayer}", Shrunk(tile, tiles: true));
            book.Add($"{root}/{theme.FarLayer}", Shrunk(far, tiles: false));
            book.Add($"{root}/{theme.NearLayer}", Shrunk(near, tiles: false));
            var decor = new List<SKImage>();
            for (var i = 0; i < theme.DecorSizes.Length; i++)
            {
                var index = i;
                var (w, h) = theme.DecorSizes[i];
                decor.Add(book.Add($"{root}/Decor{i + 1}", w, h, c => theme.Decor(c, index)));
            }

            theme.AddFrameSets(book, root);
            book.Add($"Texture/Background/Sprite/{theme.Name}", 360, 640, c => Miniature(c, sky, tile, far, near, decor));
        }
    }

    /// <summary>
    /// A layer as shipped: drawn at the canvas's size, stored at half of it. The game stretches each layer over its
    /// place, and the default window shows the canvas at half scale, so the layers cost a quarter of the memory for no
    /// loss there. A tiling layer is shrunk with its neighbours above and below, so the filter wraps across the seam.
    /// </summary>
    private static SKImage Shrunk(SKImage image, bool tiles) =>
        Pic.Draw(image.Width / 2, image.Height / 2, c =>
        {
            var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
            c.Scale(0.5f);
            c.DrawImage(image, 0, 0, sampling);
            if (tiles)
            {
                c.DrawImage(image, 0, -image.Height, sampling);
                c.DrawImage(image, 0, image.Height, sampling);
            }
        });

    /// <summary>The theme as it looks when a game starts, a third of the size.</summary>
    private static void Miniature(SKCanvas c, SKImage sky, SKImage tile, SKImage far, SKImage near, List<SKImage> decor)
    {
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        c.Scale(1f / 3f);
        c.DrawImage(sky, 0, 0);
        c.DrawImage(tile, 0, 0);
        c.DrawImage(decor[0], new SKRect(80, 340, 80 + decor[0].Width, 340 + decor[0].Height), sampling);
        c.DrawImage(decor[1], new SKRect(Theme.Width - 60 - decor[1].Width, 640, Theme.Width - 60, 640 + decor[1].Height), sampling);
        c.DrawImage(far, 0, Theme.ScreenHeight - Theme.FarHeight - 260);
        c.DrawImage(near, 0, Theme.ScreenHeight - Theme.NearHeight);
    }
}
