using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Hopstack.Desktop.Assets;

/// <summary>
/// A picture decoded on a worker from the moment it is loaded (its size is known from the header at once), then
/// put on the GPU on the main thread: at the start of a frame once decoded, or when first drawn if that comes
/// sooner. Colour is premultiplied by alpha while decoding, so scaled and filtered edges do not fringe.
/// A file that turns out unreadable is reported once and draws as a plain rectangle in its place.
/// </summary>
internal sealed class DeferredPicture
{
    private readonly string name;
    private readonly string file;
    private readonly DiagnosticLog log;
    private Task<ImageResult>? decoding;
    private Texture2D? texture;

    public DeferredPicture(string name, string file, DiagnosticLog log, Action<DeferredPicture> decoded)
    {
        this.name = name;
        this.file = file;
        this.log = log;
        // Rethrowing through GetResult keeps a decode's own exception rather than a wrapper around it.
        decoding = PictureDecodes.Start(file).ContinueWith(
            done =>
            {
                var image = done.GetAwaiter().GetResult();
                decoded(this);
                return image;
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>The texture, uploaded now if it was not yet; null when the file could not be decoded.</summary>
    public Texture2D? Texture(GraphicsDevice device)
    {
        if (decoding is null)
        {
            return texture;
        }

        try
        {
            var image = decoding.GetAwaiter().GetResult();
            texture = new Texture2D(device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
            texture.SetData(image.Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException or ArgumentException)
        {
            log.WriteOnce("picture:" + file, $"Unreadable picture '{name}' ({file}): {e.Message}; a plain stand-in shows instead");
        }
        finally
        {
            // The pixels now live on the GPU; the decoded copy can go.
            decoding = null;
        }

        return texture;
    }

    /// <summary>Reads a picture as RGBA bytes with each colour multiplied by its alpha.</summary>
    public static ImageResult DecodePremultiplied(string file)
    {
        using var stream = File.OpenRead(file);
        ImageResult image;
        try
        {
            image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not (IOException or OutOfMemoryException))
        {
            // The decoder reports damaged data with plain exceptions, whose message may be the bytes of a C string.
            var reason = new string(Array.FindAll(e.Message.ToCharArray(), c => !char.IsControl(c))).Trim();
            throw new InvalidDataException(reason.Length > 0 ? $"damaged picture data ({reason})" : "damaged picture data", e);
        }

        var data = image.Data;
        for (var i = 0; i < data.Length; i += 4)
        {
            var alpha = data[i + 3];
            if (alpha == 255)
            {
                continue;
            }

            data[i] = (byte)((data[i] * alpha + 127) / 255);
            data[i + 1] = (byte)((data[i + 1] * alpha + 127) / 255);
            data[i + 2] = (byte)((data[i + 2] * alpha + 127) / 255);
        }

        return image;
    }
}
