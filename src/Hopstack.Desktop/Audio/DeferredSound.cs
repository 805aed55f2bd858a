using Microsoft.Xna.Framework.Audio;

namespace Hopstack.Desktop.Audio;

/// <summary>
/// A sound handed to OpenAL on the main thread the first time it plays, so loading a screen's sounds does not hold up
/// its first frame. A short sound's file is read on a worker from the moment it is loaded; a long one (a music loop)
/// only when it first plays, so that loops a screen names but does not play yet weigh nothing at start-up. A file
/// that turns out unreadable is reported once and stays silent.
/// </summary>
internal sealed class DeferredSound
{
    private const float ReadAheadSeconds = 3f;

    private readonly string name;
    private readonly string file;
    private readonly WaveHeader header;
    private readonly DiagnosticLog log;
    private Task<byte[]>? reading;
    private SoundEffect? effect;
    private bool made;

    public DeferredSound(string name, string file, WaveHeader header, DiagnosticLog log)
    {
        this.name = name;
        this.file = file;
        this.header = header;
        this.log = log;
        if (header.Duration <= ReadAheadSeconds)
        {
            reading = Task.Run(() => File.ReadAllBytes(file));
        }
    }

    /// <summary>The sound effect, made on first use; null when its file could not be read.</summary>
    public SoundEffect? Effect
    {
        get
        {
            if (made)
            {
                return effect;
            }

            made = true;
            try
            {
                effect = Make(reading?.GetAwaiter().GetResult() ?? File.ReadAllBytes(file));
                effect.Name = name;
            }
            // MonoGame meets a sample format it cannot play, or damage past the header, as any of these.
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException
                                           or InvalidDataException or NotSupportedException)
            {
                log.WriteOnce("sound:" + file, $"Unreadable sound '{name}' ({file}): {e.Message}");
            }
            finally
            {
                // The samples now live in OpenAL; the file's bytes can go.
                reading = null;
            }

            return effect;
        }
    }

    private SoundEffect Make(byte[] bytes)
    {
        if (header.BitsPerSample != 16 || header.Channels is not (1 or 2))
        {
            // MonoGame takes raw samples only as 16-bit mono or stereo; its own reader handles the rest.
            return SoundEffect.FromFile(file);
        }

        var offset = (int)header.DataOffset;
        var frame = header.Channels * 2;
        var count = Math.Min(header.DataLength, bytes.Length - offset) / frame * frame;
        return new SoundEffect(bytes, offset, count, header.SampleRate, (AudioChannels)header.Channels, 0, 0);
    }
}
