/*
 * Feeds AssetLibrary deliberately broken WAV and PNG files and checks both what it returns and
 * what it logs. Each theory case names a kind of damage; Damaged turns that name into bytes by
 * cutting or misconfiguring the output of Wave or Png. The test writes the bytes where the library
 * will look, loads them as a clip or a sprite, and has Describe reduce the result to a short text
 * to compare. The log's sink is the list the assertions read.
 */
using System.Buffers.Binary;

namespace Hopstack.Platform.Tests.Assets;

/// <summary>Damaged pictures and sounds: each is one line naming the file, a stand-in (or silence) and no exception.</summary>
public sealed class DamagedAssetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per case and disposes it afterwards, so folder and log lines
    /// start empty and no case sees another's damage.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("hopstack-damaged-").FullName;
    private readonly List<string> lines = [];
    private readonly AssetLibrary assets;

    public DamagedAssetTests()
    {
        var log = new DiagnosticLog();
        log.AddSink(lines.Add);
        assets = new AssetLibrary(root, new HeaderAssetDecoder(), log);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    // A damaged file → what the log says about it → what the game gets: "silence", "stand-in", or a sound's seconds.
    [Theory]
    [InlineData("wav cut to 20 bytes", "the format chunk is cut short", "silence")]
    [InlineData("wav cut to 28 bytes", "the format chunk is cut short", "silence")]
    [InlineData("wav cut to 35 bytes", "the format chunk is cut short", "silence")]
    [InlineData("wav cut to 8 bytes", "not a RIFF file", "silence")]
    [InlineData("empty wav", "not a RIFF file", "silence")]
    [InlineData("wav with a negative chunk length", "chunk 'LIST' has a negative length", "silence")]
    [InlineData("wav without channels", "no sound has 0 channels of 16-bit samples at 22050 Hz", "silence")]
    [InlineData("wav of 4-bit samples", "no sound has 1 channels of 4-bit samples", "silence")]
    [InlineData("wav without a rate", "no sound has 1 channels of 16-bit samples at 0 Hz", "silence")]
    [InlineData("wav with its samples before its format", "data chunk before fmt chunk", "silence")]
    [InlineData("wav without samples", "no data chunk", "silence")]
    [InlineData("wav cut inside its samples", null, "0.25 s")]
    [InlineData("png cut to 10 bytes", "not a PNG file", "stand-in")]
    [InlineData("empty png", "not a PNG file", "stand-in")]
    [InlineData("jpeg named png", "not a PNG file", "stand-in")]
    [InlineData("png of no width", "a picture of 0 × 32 pixels", "stand-in")]
    [InlineData("png of a negative height", "a picture of 32 × -1 pixels", "stand-in")]
    [InlineData("png larger than a texture", "a picture of 100000 × 32 pixels", "stand-in")]
    public void ADamagedFileIsOneLineAndAStandIn(string damage, string? logged, string outcome)
    {
        // The case's name picks the loader, the extension and the expected wording. "empty wav" is
        // tested by itself because it does not start with "wav".
        var sound = damage.StartsWith("wav", StringComparison.Ordinal) || damage == "empty wav";
        var path = sound ? "Sound/Effect/Damaged" : "Texture/UI/Damaged";
        // Asking the library for the file name puts the bytes where the loader will look, and
        // gives the same name the log line must contain.
        var file = assets.FileFor(path, sound ? ".wav" : ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Damaged(damage));

        var got = sound ? Describe(assets.LoadClip(path)) : Describe(assets.LoadSprite(path));

        Assert.Equal(outcome, got);
        // No log line is expected when a usable part remains: the cut sound plays what is there.
        if (logged is null)
        {
            Assert.Empty(lines);
            return;
        }

        var line = Assert.Single(lines);
        // Matching the start lets a case give just part of the message, as the 4-bit one does by
        // leaving out the rate.
        Assert.StartsWith(sound ? $"Unreadable sound '{path}': {file}: {logged}" : $"Unreadable picture '{path}': {file}: {logged}", line);
        Assert.EndsWith(sound ? "it stays silent" : "a plain stand-in shows instead", line);
    }

    private static string Describe(AudioClip? clip) => clip is null ? "silence" : $"{clip.Duration:0.##} s";

    private static string Describe(Sprite? sprite) =>
        sprite is { Width: AssetLibrary.StandInPictureSide, Height: AssetLibrary.StandInPictureSide, Native: null } ? "stand-in" : $"{sprite}";

    /// <summary>
    /// The cuts follow Wave's layout without an extra chunk: the format header is at bytes 12 to
    /// 19, its 16-byte body at 20 to 35, the data header at 36 to 43 and samples from 44. A cut at
    /// 20 leaves no body, 28 leaves half, 35 lacks one byte, and 36 ends just before the data
    /// chunk. 11025 bytes at 44100 bytes a second are 0.25 s. A PNG cut to 10 bytes keeps its
    /// 8-byte signature but is still refused. An unknown name throws, so a misspelt case fails.
    /// </summary>
    private static byte[] Damaged(string damage) => damage switch
    {
        "wav cut to 20 bytes" => Wave()[..20],
        "wav cut to 28 bytes" => Wave()[..28],
        "wav cut to 35 bytes" => Wave()[..35],
        "wav cut to 8 bytes" => Wave()[..8],
        "empty wav" or "empty png" => [],
        "wav with a negative chunk length" => Wave(extraChunkLength: -8),
        "wav without channels" => Wave(channels: 0),
        "wav of 4-bit samples" => Wave(bits: 4),
        "wav without a rate" => Wave(rate: 0),
        "wav with its samples before its format" => Wave(dataFirst: true),
        "wav without samples" => Wave()[..36],
        // A quarter second is there of the half second the header claims.
        "wav cut inside its samples" => Wave()[..(44 + 11025)],
        "png cut to 10 bytes" => Png(32, 32)[..10],
        "jpeg named png" => [0xFF, 0xD8, 0xFF, 0xE0, 0, 16, (byte)'J', (byte)'F', (byte)'I', (byte)'F', 0, 1, 1, 0, 0, 1, 0, 1, 0, 0, 0, 0, 0, 0],
        "png of no width" => Png(0, 32),
        "png of a negative height" => Png(32, -1),
        "png larger than a texture" => Png(100000, 32),
        _ => throw new ArgumentException(damage),
    };

    /// <summary>A WAV: RIFF header, a LIST chunk if asked for, the format (at byte 12 without one), then half a second of mono 16-bit samples at 22050 Hz.</summary>
    private static byte[] Wave(int channels = 1, int rate = 22050, int bits = 16, int? extraChunkLength = null, bool dataFirst = false)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        // The u8 literal writes four raw bytes; BinaryWriter would put a length prefix before a
        // string.
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        if (extraChunkLength is { } length)
        {
            writer.Write("LIST"u8);
            writer.Write(length);
            // A negative length gets no body, since a negative array size would throw. With -8,
            // the next chunk starts at byte 20, and a reader adding the length would land on byte
            // 12 and read LIST again without end.
            writer.Write(new byte[Math.Max(length, 0)]);
        }

        if (dataFirst)
        {
            // This empty chunk comes ahead of the format, so the order alone is at fault; the
            // normal data chunk still follows.
            writer.Write("data"u8);
            writer.Write(0);
        }

        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        // With the defaults this is 22050 × 1 × 16 / 8 = 44100 bytes a second, so the 22050 sample
        // bytes below last half a second.
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(22050);
        writer.Write(new byte[22050]);
        writer.Flush();
        return bytes.ToArray();
    }

    private static byte[] Png(int width, int height)
    {
        byte[] header = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 0, 0, 0, 0, 0, 8, 6, 0, 0, 0];
        // PNG numbers are big-endian, unlike the little-endian ones BinaryWriter produces for the
        // WAV. Width sits at byte 16 and height at 20, after the signature, chunk length and chunk
        // name.
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), height);
        return header;
    }
}
