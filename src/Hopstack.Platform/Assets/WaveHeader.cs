using System.Buffers.Binary;
using System.Text;

namespace Hopstack.Platform;

/// <summary>The format and data location of a PCM WAV file.</summary>
public readonly record struct WaveHeader(int Channels, int SampleRate, int BitsPerSample, long DataOffset, int DataLength)
{
    /// <summary>Length in seconds.</summary>
    public float Duration => DataLength / (float)(SampleRate * Channels * (BitsPerSample / 8));

    /// <summary>Reads the header of a PCM WAV file; anything else is an error naming the file.</summary>
    public static WaveHeader Read(string file)
    {
        using var stream = File.OpenRead(file);
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF")
        {
            throw new InvalidDataException($"{file}: not a RIFF file");
        }

        reader.ReadInt32();
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE")
        {
            throw new InvalidDataException($"{file}: not a WAVE file");
        }

        int channels = 0, rate = 0, bits = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var length = reader.ReadInt32();
            if (id == "fmt ")
            {
                var fmt = reader.ReadBytes(length);
                var format = BinaryPrimitives.ReadInt16LittleEndian(fmt);
                if (format != 1)
                {
                    throw new InvalidDataException($"{file}: only PCM WAV is supported (format {format})");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(fmt.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(fmt.AsSpan(14));
            }
            else if (id == "data")
            {
                if (channels == 0)
                {
                    throw new InvalidDataException($"{file}: data chunk before fmt chunk");
                }

                return new WaveHeader(channels, rate, bits, stream.Position, length);
            }
            else
            {
                stream.Seek(length + (length & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"{file}: no data chunk");
    }
}
