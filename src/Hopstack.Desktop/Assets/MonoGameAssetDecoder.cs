using System.Collections.Concurrent;
using System.Diagnostics;
using Hopstack.Desktop.Audio;
using Hopstack.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Assets;

/// <summary>
/// Loads pictures and sounds without holding up the main thread: a file's header is checked at once (a bad one is
/// reported as unreadable data naming the file) and its contents are read on a worker, to become a texture (colour
/// premultiplied by alpha) or a MonoGame sound effect on the main thread. Nothing here needs the GPU until the
/// upload, so a game can load its first screen before its window has a device. Without an audio device, sounds keep
/// only their length.
/// </summary>
internal sealed class MonoGameAssetDecoder : IAssetDecoder
{
    private readonly bool audible;
    private readonly DiagnosticLog log;

    private readonly HeaderAssetDecoder headers = new();
    private readonly ConcurrentQueue<DeferredPicture> decoded = new();
    private readonly Action<DeferredPicture> onDecoded;

    private readonly TextureAtlas atlas;

    public MonoGameAssetDecoder(bool audible, DiagnosticLog log, TextureAtlas atlas)
    {
        this.audible = audible;
        this.log = log;
        this.atlas = atlas;
        onDecoded = decoded.Enqueue;
    }

    public Sprite DecodeSprite(string name, string file)
    {
        var size = headers.DecodeSprite(name, file);
        return new Sprite(name, size.Width, size.Height, new DeferredPicture(name, file, size.Width, size.Height, atlas, log, onDecoded));
    }

    /// <summary>
    /// Puts pictures decoded since the last call on the GPU (main thread, once a frame) until <paramref name="budget"/>
    /// is spent; the rest wait for the next call, or go up when first drawn.
    /// </summary>
    public void UploadDecoded(GraphicsDevice? device, TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget && decoded.TryDequeue(out var picture))
        {
            picture.Texture(device);
        }
    }

    public AudioClip DecodeClip(string name, string file)
    {
        var header = WaveHeader.Read(file);
        return new AudioClip(name, header.Duration, audible ? new DeferredSound(name, file, header, log) : null);
    }
}
