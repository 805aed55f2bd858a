using Hopstack.Desktop.Rendering;
using Microsoft.Xna.Framework.Graphics;
using System.Numerics;
using StbImageSharp;

namespace Hopstack.Desktop.Assets;

/// <summary>
/// A picture decoded on a worker from the moment it is loaded (its size is known from the header at once), then
/// put on the GPU on the main thread: at the start of a frame once decoded, or when first drawn if that comes
/// sooner. Colour is premultiplied by alpha while decoding, so scaled and filtered edges do not fringe.
/// A picture of moderate size takes its place on the shared <see cref="TextureAtlas"/> when it is loaded, so the
/// pictures of a screen draw from one texture; a large one (a full-screen sky) keeps a texture of its own.
/// A file that turns out unreadable is reported once and draws as a plain rectangle in its place.
/// </summary>
internal sealed class DeferredPicture
{
    /// <summary>The largest picture the atlas takes, in pixels: a full-screen layer would crowd the rest out.</summary>
    public const int MaxAtlasArea = 640 * 640;

    private readonly string name;
    private readonly string file;
    private readonly DiagnosticLog log;
    private readonly (AtlasPage Page, Microsoft.Xna.Framework.Rectangle Place)? slot;
    private Task<ImageResult>? decoding;
    private PictureTexture? uploaded;

    /// <summary>Found on the worker with the decode; read once the decode's result has been taken.</summary>
    private Vector4[] cover = [];

    public DeferredPicture(string name, string file, int width, int height, TextureAtlas atlas, DiagnosticLog log, Action<DeferredPicture> decoded)
    {
        this.name = name;
        this.file = file;
        this.log = log;
        if ((long)width * height <= MaxAtlasArea)
        {
            slot = atlas.TryPlace(width, height);
        }

        // Rethrowing through GetResult keeps a decode's own exception rather than a wrapper around it.
        decoding = PictureDecodes.Start(file).ContinueWith(
            done =>
            {
                var image = done.GetAwaiter().GetResult();
                cover = OpaqueCover.Find(image.Data, image.Width, image.Height);
                decoded(this);
                return image;
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>
    /// The texture to draw from and the picture's place on it, uploaded now if it was not yet; null when the file
    /// could not be decoded. Without a device (the draw budgets' test) the place is known but nothing is uploaded.
    /// </summary>
    public PictureTexture? Texture(GraphicsDevice? device)
    {
        if (decoding is null)
        {
            return uploaded;
        }

        try
        {
            var image = decoding.GetAwaiter().GetResult();
            uploaded = Upload(device, image);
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

        return uploaded;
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

    /// <summary>Whether every pixel of <paramref name="image"/> is fully opaque, so it may be drawn without blending.</summary>
    public static bool IsOpaque(ImageResult image)
    {
        var data = image.Data;
        for (var i = 3; i < data.Length; i += 4)
        {
            if (data[i] != 255)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The size of a large picture's own texture: the powers of two that hold it. The software rasteriser builds a
    /// shader for each kind of texture it draws from, and one whose sides are not powers of two is another kind than
    /// the atlas's: a sky of 540 × 960 at its own size would have the very first frame wait for a second shader.
    /// </summary>
    public static (int Width, int Height) OwnTextureSize(int width, int height) =>
        ((int)BitOperations.RoundUpToPowerOf2((uint)width), (int)BitOperations.RoundUpToPowerOf2((uint)height));

    /// <summary>
    /// The picture in the upper-left corner of a texture of <paramref name="texels"/>, its last column and its last
    /// row repeated once beside it, so filtering at its right and lower edges reads what clamping there would.
    /// </summary>
    private Texture2D OwnTexture(GraphicsDevice device, ImageResult image, (int Width, int Height) texels)
    {
        var (width, height) = (image.Width, image.Height);
        var texture = new Texture2D(device, texels.Width, texels.Height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, width, height), image.Data, 0, width * height * 4);
        var right = texels.Width > width ? 1 : 0;
        if (right > 0)
        {
            TextureEdges.RepeatColumn(texture, image.Data, width, height, width - 1, width, 0);
        }

        if (texels.Height > height)
        {
            TextureEdges.RepeatRow(texture, image.Data, width, height - 1, 0, height, before: 0, after: right);
        }

        return texture;
    }

    private PictureTexture Upload(GraphicsDevice? device, ImageResult image)
    {
        if (slot is not var (page, place))
        {
            var texels = OwnTextureSize(image.Width, image.Height);
            var own = device is null ? null : OwnTexture(device, image, texels);
            var share = new Vector2(image.Width / (float)texels.Width, image.Height / (float)texels.Height);
            return new PictureTexture(own, this, Vector2.Zero, share, IsOpaque(image), cover);
        }

        page.UploadPadded(device, place, image.Data, image.Width, image.Height);
        var pad = TextureAtlas.Padding;
        var min = new Vector2(place.X + pad, place.Y + pad) / page.Size;
        var size = new Vector2(image.Width, image.Height) / page.Size;
        // On the atlas a picture draws in the same runs as its neighbours, blended like them.
        return new PictureTexture(page.Texture, page, min, size, Opaque: false, cover);
    }
}
