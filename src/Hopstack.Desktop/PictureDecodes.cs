using System.Collections.Concurrent;
using StbImageSharp;

namespace Hopstack.Desktop;

/// <summary>
/// Picture decodes shared between the start-up warm-up and the real game: the warm-up starts decoding the pictures its
/// throw-away screen names while the window is still coming up, and the real screen takes those decodes over instead
/// of starting its own. A taken decode leaves the table, so nothing here keeps a picture alive.
/// </summary>
internal static class PictureDecodes
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<ImageResult>>> started = new();

    // A few decodes at a time: each holds its inflated rows besides its pixels, so a screen's worth at once would
    // lift the memory peak for little gain in time.
    private static readonly SemaphoreSlim slots = new(4);

    /// <summary>Starts decoding <paramref name="file"/> on a worker unless that is already under way.</summary>
    public static void Start(string file) => started.GetOrAdd(file, Begin);

    /// <summary>The decode of <paramref name="file"/>: one started earlier, or a new one.</summary>
    public static Task<ImageResult> Take(string file) =>
        started.TryRemove(file, out var early) ? early.Value : Begin(file).Value;

    /// <summary>Drops decodes that nothing took (the warm-up named a picture the real screen does not use).</summary>
    public static void Forget() => started.Clear();

    private static Lazy<Task<ImageResult>> Begin(string file) =>
        new(() => Task.Run(async () =>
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
        }));
}
