using Microsoft.Xna.Framework.Audio;

namespace Hopstack.Desktop.Audio;

/// <summary>
/// Opens the audio device once, at start: where there is none (a server, CI) MonoGame fails on the first sound and on
/// every one after, so the failure is caught here and the game runs on the silent device after one log line.
/// </summary>
internal static class AudioStartup
{
    /// <summary>The device <paramref name="open"/> gives, or the silent device when it throws for want of audio.</summary>
    public static IAudioDevice Open(Func<IAudioDevice> open, DiagnosticLog log)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or InvalidOperationException
            or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Write($"No audio device ({e.GetType().Name}: {e.Message}); the game runs without sound.");
            return SilentAudioDevice.Instance;
        }
    }

    /// <summary>
    /// Starts MonoGame's audio and plays a tiny silent sound, which makes OpenAL open its device now, then turns on the
    /// mixer's output limiter, so that effects over the music never sum past full scale and clip.
    /// </summary>
    public static IAudioDevice OpenMonoGame(DiagnosticLog log)
    {
        SoundEffect.Initialize();
        using (var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono))
        using (var instance = probe.CreateInstance())
        {
            instance.Volume = 0;
            instance.Play();
            instance.Stop();
        }

        if (!OpenAlDevice.TurnOnLimiter())
        {
            log.Write("The audio output has no limiter here (OpenAL Soft's output limiter could not be turned on); loud moments may clip.");
        }

        return new MonoGameAudioDevice(log);
    }
}
