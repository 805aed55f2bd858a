/*
 * Checks how pictures and sounds are decoded, using small PNG and WAV files that the helpers at
 * the end write byte by byte into a temporary folder. The picture tests call DeferredPicture
 * directly; the sound tests first open MonoGame's audio, then build a DeferredSound from the file
 * and its WaveHeader and read its Effect. Writing the bytes by hand lets a test damage a file or
 * have its header claim more than it holds.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Audio;

namespace Hopstack.Desktop.Tests;

public sealed class AssetDecodingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hopstack-decode-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void PicturesArePremultipliedSoTransparentEdgesCarryNoColour()
    {
        var file = Path.Combine(folder, "edge.png");
        // Opaque orange, half-transparent orange, and a fully transparent pixel whose colour is white.
        WritePng(file, 3, 1, [255, 128, 0, 255, 255, 128, 0, 128, 255, 255, 255, 0]);

        var image = DeferredPicture.DecodePremultiplied(file);

        Assert.Equal((3, 1), (image.Width, image.Height));
        // Each colour is scaled by its alpha: at alpha 128 the green 128 becomes 128 × 128 / 255 ≈
        // 64, and the white pixel at alpha 0 becomes all zeros.
        Assert.Equal([255, 128, 0, 255, 128, 64, 0, 128, 0, 0, 0, 0], image.Data);
    }

    [Fact]
    public void ADamagedPictureIsUnreadableData()
    {
        var file = Path.Combine(folder, "broken.png");
        WritePng(file, 4, 4, new byte[64]);
        var bytes = File.ReadAllBytes(file);
        // The signature takes 8 bytes and the IHDR chunk 25, so 40 bytes keep a whole, valid
        // header and cut the file 7 bytes into the IDAT chunk, before any pixel data.
        File.WriteAllBytes(file, bytes[..40]);

        var damage = Assert.Throws<InvalidDataException>(() => DeferredPicture.DecodePremultiplied(file));
        // The log line reads as text, whatever the decoder put in its message.
        Assert.StartsWith("damaged picture data", damage.Message);
        Assert.DoesNotContain(damage.Message, char.IsControl);
    }

    [Theory]
    [InlineData(11025, 11025, 0.5)]
    // A file cut short plays what it holds.
    [InlineData(11025, 5000, 5000 / 22050.0)]
    public void SoundsBecomeEffectsOfTheirSamplesPastOtherChunks(int claimedFrames, int presentFrames, double seconds)
    {
        var log = new DiagnosticLog();
        // The effect needs an open audio device, so a machine without one fails here with advice
        // instead of at the effect below.
        Assert.True(AudioStartup.Open(() => AudioStartup.OpenMonoGame(log), log).IsAudible, "No audio output: run the tests with ./test.sh, which sets ALSOFT_DRIVERS=null.");
        var file = Path.Combine(folder, "jump.wav");
        WriteWave(file, 22050, claimedFrames, presentFrames);

        var sound = new DeferredSound("Sound/Jump/Test", file, WaveHeader.Read(file), log);

        Assert.NotNull(sound.Effect);
        // Compared to two decimals: 5000 frames at 22050 a second last about 0.23 s, well apart
        // from the 0.5 s the header claims.
        Assert.Equal(seconds, sound.Effect!.Duration.TotalSeconds, 2);
        // Reading the property twice must give the one effect, not build another.
        Assert.Same(sound.Effect, sound.Effect);
    }

    // Past a header the engine reads, MonoGame's own reader takes what is not 16-bit mono or stereo, and refuses
    // more than two channels with an exception of its own.
    [Theory]
    [InlineData(6, 16)]
    [InlineData(4, 32)]
    public void ASoundMonoGameCannotMakeStaysSilentWithOneLine(short channels, short bits)
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        Assert.True(AudioStartup.Open(() => AudioStartup.OpenMonoGame(log), log).IsAudible, "No audio output: run the tests with ./test.sh, which sets ALSOFT_DRIVERS=null.");
        var file = Path.Combine(folder, "odd.wav");
        WriteWave(file, 22050, 1000, 10, channels, bits);

        var sound = new DeferredSound("Sound/Effect/Odd", file, WaveHeader.Read(file), log);

        Assert.Null(sound.Effect);
        // The second read must stay null without trying aloud again: the single log line is
        // counted after both reads.
        Assert.Null(sound.Effect);
        Assert.Single(lines, l => l.StartsWith("Unreadable sound 'Sound/Effect/Odd'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A WAV (16-bit stereo unless asked otherwise) with a LIST chunk before its samples, claiming more frames than it
    /// may hold; 16-bit frames carry a tone, others silence.
    /// </summary>
    private static void WriteWave(string file, int rate, int claimedFrames, int presentFrames, short channels = 2, short bits = 16)
    {
        // Bytes in one frame across all channels: 2 × 16 / 8 = 4 for the default, 6 × 16 / 8 = 12
        // for six channels.
        var frame = (short)(channels * bits / 8);
        using var writer = new BinaryWriter(File.Create(file));
        writer.Write("RIFF"u8);
        // The RIFF size stays 0, so the sounds that must load have to be read without relying on
        // it.
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * frame);
        writer.Write(frame);
        writer.Write(bits);
        writer.Write("LIST"u8);
        // An odd size on purpose of the format's padding rule: 5 bytes count, and the sixth
        // written below is the pad to an even offset. A reader that skipped just 5 would look for
        // the data chunk one byte too early.
        writer.Write(5);
        writer.Write("INFOx\0"u8);
        writer.Write("data"u8);
        // The claimed size, not the written one: 11025 × 4 = 44100 bytes claimed against 5000 × 4
        // = 20000 present in the short file.
        writer.Write(claimedFrames * frame);
        for (var i = 0; i < presentFrames; i++)
        {
            var sample = (short)(8000 * Math.Sin(i * 0.1));
            for (var c = 0; c < channels; c++)
            {
                if (bits == 16)
                {
                    writer.Write(sample);
                }
                else
                {
                    writer.Write(new byte[bits / 8]);
                }
            }
        }
    }

    /// <summary>An RGBA PNG without filtering, as small as the format allows.</summary>
    private static void WritePng(string file, int width, int height, byte[] rgba)
    {
        using var output = File.Create(file);
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel and colour type 6, which is RGBA; the three bytes left at 0 select
        // deflate, the standard filter set and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR", header);
        using var pixels = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, since its last block
        // and checksum are written on dispose.
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Every PNG row starts with a filter byte; 0 means the row is stored as it is.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }

        Chunk(output, "IDAT", pixels.ToArray());
        Chunk(output, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type letters and the data,
    /// hence the joined array.
    /// </summary>
    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typed = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        output.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32(typed));
        output.Write(word);
    }

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked bit by bit from the low end: it starts from all ones
    /// and is inverted at the end, and a decoder that checks it rejects a chunk where either step
    /// is missing.
    /// </summary>
    private static uint Crc32(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
