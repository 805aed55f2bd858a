using System.Buffers.Binary;
using System.Text;

namespace Hopstack.Platform;

/// <summary>The format and data location of a PCM WAV file.</summary>
public readonly record struct WaveHeader(int Channels, int SampleRate, int BitsPerSample, long DataOffset, int DataLength)
{
    private const int FormatLength = 16;

    /// <summary>Length in seconds.</summary>
    public float Duration => DataLength / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>
    /// Reads the header of a PCM WAV file. Anything else, a file cut inside its header or a format no sound can have
    /// (no channels, no rate, samples of no whole byte), is an <see cref="InvalidDataException"/> naming the file. A
    /// file cut inside its samples is read as the samples it still holds.
    /// </summary>
    public static WaveHeader Read(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length || !head[..4].SequenceEqual("RIFF"u8))
        {
            throw new InvalidDataException($"{file}: not a RIFF file");
        }

        if (!head[8..].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{file}: not a WAVE file");
        }

        int channels = 0, rate = 0, bits = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> format = stackalloc byte[FormatLength];
        while (stream.ReadAtLeast(chunk, chunk.Length, throwOnEndOfStream: false) == chunk.Length)
        {
            var id = Encoding.ASCII.GetString(chunk[..4]);
            var length = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            var left = stream.Length - stream.Position;
            if (length < 0)
            {
                throw new InvalidDataException($"{file}: chunk '{id}' has a negative length");
            }

            if (id == "fmt ")
            {
                if (length < FormatLength || left < FormatLength)
                {
                    throw new InvalidDataException($"{file}: the format chunk is cut short");
                }

                stream.ReadExactly(format);
                var kind = BinaryPrimitives.ReadInt16LittleEndian(format);
                if (kind != 1)
                {
                    throw new InvalidDataException($"{file}: only PCM WAV is supported (format {kind})");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
                if (channels < 1 || rate < 1 || bits < 8 || bits % 8 != 0)
                {
                    throw new InvalidDataException($"{file}: no sound has {channels} channels of {bits}-bit samples at {rate} Hz");
                }

                Skip(stream, length - FormatLength);
            }
            else if (id == "data")
            {
                if (channels == 0)
                {
                    throw new InvalidDataException($"{file}: data chunk before fmt chunk");
                }

                return new WaveHeader(channels, rate, bits, stream.Position, (int)Math.Min(length, left));
            }
            else
            {
                Skip(stream, length);
            }
        }

        throw new InvalidDataException($"{file}: no data chunk");
    }

    // Chunks are padded to an even length.
    private static void Skip(Stream stream, int length) => stream.Seek(length + (length & 1), SeekOrigin.Current);
}
