using System.Buffers.Binary;

namespace Hopstack.Platform;

/// <summary>
/// The headless decoder: reads only the size of a PNG and the length of a WAV from their headers, so the game's
/// layout and timing are the same as on the desktop without touching a GPU or a sound device.
/// </summary>
public sealed class HeaderAssetDecoder : IAssetDecoder
{
    /// <inheritdoc />
    public Sprite DecodeSprite(string name, string file)
    {
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        // PNG: 8-byte signature, then the IHDR chunk whose data starts with width and height (big-endian).
        if (header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G')
        {
            throw new InvalidDataException($"{file}: not a PNG file");
        }

        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        return new Sprite(name, width, height);
    }

    /// <inheritdoc />
    public AudioClip DecodeClip(string name, string file) => new(name, WaveHeader.Read(file).Duration);
}
