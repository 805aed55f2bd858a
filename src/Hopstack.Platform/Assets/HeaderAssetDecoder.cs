using System.Buffers.Binary;

namespace Hopstack.Platform;

/// <summary>
/// The headless decoder: reads only the size of a PNG and the length of a WAV from their headers, so the game's
/// layout and timing are the same as on the desktop without touching a GPU or a sound device.
/// </summary>
public sealed class HeaderAssetDecoder : IAssetDecoder
{
    /// <summary>The widest and tallest picture the game takes: a larger one would not fit a texture, and its pixels not memory.</summary>
    public const int MaxPictureSide = 16384;

    /// <inheritdoc />
    /// <remarks>A file that is no PNG, is cut inside its header or claims a size no texture has is an <see cref="InvalidDataException"/> naming it.</remarks>
    public Sprite DecodeSprite(string name, string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        // PNG: 8-byte signature, then the IHDR chunk whose data starts with width and height (big-endian).
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[..8].SequenceEqual(PngSignature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"{file}: not a PNG file");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        if (width is < 1 or > MaxPictureSide || height is < 1 or > MaxPictureSide)
        {
            throw new InvalidDataException($"{file}: a picture of {width} × {height} pixels (each side must be 1 to {MaxPictureSide})");
        }

        return new Sprite(name, width, height);
    }

    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <inheritdoc />
    public AudioClip DecodeClip(string name, string file) => new(name, WaveHeader.Read(file).Duration);
}
