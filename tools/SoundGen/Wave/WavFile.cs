/*
 * Converts between per-channel arrays of doubles and 16-bit PCM WAV files. Write emits a fixed
 * 44-byte header and then interleaved frames, so all sizes are computed before the first sample.
 * Read walks the chunks in file order, remembers the format fields and returns at the first data
 * chunk, reporting the rate found in the file.
 */
using System.Text;
using SoundGen.Synth;

namespace SoundGen.Wave;

/// <summary>Reads and writes 16-bit PCM WAV at the synthesiser's sample rate.</summary>
public static class WavFile
{
    private const int Bits = 16;

    /// <summary>Writes one array per channel (all the same length), rounding to 16 bits.</summary>
    public static void Write(string path, IReadOnlyList<double[]> channels)
    {
        var frames = channels[0].Length;
        // Bytes per frame across all channels: stereo gives 2 * 16 / 8 = 4, so 1000 frames take
        // 4000 data bytes.
        var blockAlign = channels.Count * Bits / 8;
        var dataBytes = frames * blockAlign;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var writer = new BinaryWriter(File.Create(path), Encoding.ASCII);
        // The u8 literals go out as raw bytes; writing a string would add a length prefix and
        // break the tag.
        writer.Write("RIFF"u8);
        // Counts everything after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the data
        // chunk's header, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Count);
        writer.Write(Dsp.SampleRate);
        writer.Write(Dsp.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)Bits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in channels)
            {
                // The symmetric clamp keeps overshoot from wrapping in the cast: 1.5 becomes 32767
                // and -1.5 becomes -32767.
                writer.Write((short)Math.Clamp(Math.Round(channel[i] * 32767.0), -32767.0, 32767.0));
            }
        }
    }

    /// <summary>Reads a 16-bit PCM WAV; anything else is an error naming the file.</summary>
    public static WavData Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
        if (Tag(reader) != "RIFF")
        {
            throw new InvalidDataException($"{path}: not a RIFF file");
        }

        reader.ReadInt32();
        if (Tag(reader) != "WAVE")
        {
            throw new InvalidDataException($"{path}: not a WAVE file");
        }

        int channels = 0, rate = 0, bits = 0;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var tag = Tag(reader);
            var length = reader.ReadInt32();
            if (tag == "fmt ")
            {
                var format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields above used 16 bytes, so an 18-byte fmt chunk skips 2 more.
                reader.BaseStream.Seek(length - 16, SeekOrigin.Current);
                if (format != 1 || bits != Bits)
                {
                    throw new InvalidDataException($"{path}: format {format} with {bits} bits, expected 16-bit PCM");
                }
            }
            else if (tag == "data")
            {
                // Zero channels means no fmt chunk has set the format yet.
                if (channels == 0)
                {
                    throw new InvalidDataException($"{path}: data chunk before fmt chunk");
                }

                var samples = new short[length / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = reader.ReadInt16();
                }

                return new WavData(channels, rate, bits, samples);
            }
            else
            {
                // RIFF pads odd-sized chunks to an even boundary, so a length of 5 skips 6 bytes.
                reader.BaseStream.Seek(length + (length & 1), SeekOrigin.Current);
            }
        }

        throw new InvalidDataException($"{path}: no data chunk");
    }

    private static string Tag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
