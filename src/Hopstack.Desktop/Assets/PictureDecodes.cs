using StbImageSharp;

namespace Hopstack.Desktop.Assets;

/// <summary>
/// Picture decodes on workers, a few at a time: each holds its inflated rows besides its pixels, so a screen's worth at
/// once would lift the memory peak for little gain in time.
/// </summary>
internal static class PictureDecodes
{
    private static readonly SemaphoreSlim slots = new(4);

    /// <summary>Decodes <paramref name="file"/> on a worker once a slot is free.</summary>
    public static Task<ImageResult> Start(string file) => Task.Run(async () =>
    {
        await slots.WaitAsync().ConfigureAwait(false);
        try
        {
            return DeferredPicture.DecodePremultiplied(file);
        }
        finally
        {
            slots.Release();
        }
    });
}
