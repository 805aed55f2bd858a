/*
 * Plays clips on MonoGame in two ways: Play keeps the instance it starts in a field, which Stop,
 * Pause, Resume, SetVolume and IsPlaying then act on, while PlayOneShot keeps nothing that could
 * be controlled later.
 */
using Microsoft.Xna.Framework.Audio;

namespace Hopstack.Desktop.Audio;

/// <summary>
/// A voice on MonoGame: one sound-effect instance for the looping or single clip, one-shots fired on MonoGame's own
/// instance pool. A sound that cannot play (too many at once, a lost device) is reported once and skipped.
/// </summary>
internal sealed class MonoGameVoice(DiagnosticLog log) : IAudioVoice
{
    private SoundEffectInstance? instance;
    private float volume = 1f;

    /// <summary>
    /// IsDisposed is tested because a Play that fails after disposing the old instance leaves that
    /// one in the field.
    /// </summary>
    public bool IsPlaying => instance is { IsDisposed: false, State: SoundState.Playing };

    public void Play(AudioClip clip, bool loop, float newVolume)
    {
        volume = newVolume;
        if ((clip.Native as DeferredSound)?.Effect is not { } effect)
        {
            return;
        }

        try
        {
            instance?.Dispose();
            instance = effect.CreateInstance();
            instance.IsLooped = loop;
            // MonoGame throws ArgumentOutOfRangeException for a volume outside 0 to 1, which
            // IsPlayFailure does not cover, so 1.2 is clamped to 1.
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
        }
        catch (Exception e) when (IsPlayFailure(e))
        {
            Report(clip, e);
        }
    }

    public void PlayOneShot(AudioClip clip, float newVolume)
    {
        if ((clip.Native as DeferredSound)?.Effect is { } effect)
        {
            try
            {
                effect.Play(Math.Clamp(newVolume, 0f, 1f), 0f, 0f);
            }
            catch (Exception e) when (IsPlayFailure(e))
            {
                Report(clip, e);
            }
        }
    }

    public void Stop() => instance?.Stop();

    public void Pause()
    {
        if (instance is { State: SoundState.Playing })
        {
            instance.Pause();
        }
    }

    public void Resume()
    {
        if (instance is { State: SoundState.Paused })
        {
            instance.Resume();
        }
    }

    public void SetVolume(float newVolume)
    {
        volume = newVolume;
        if (instance is { IsDisposed: false })
        {
            instance.Volume = Math.Clamp(volume, 0f, 1f);
        }
    }

    /// <summary>
    /// ObjectDisposedException derives from InvalidOperationException, so it counts too; other
    /// exceptions reach the caller.
    /// </summary>
    private static bool IsPlayFailure(Exception e) =>
        e is InstancePlayLimitException or NoAudioHardwareException or InvalidOperationException;

    /// <summary>
    /// The key holds the clip's name alone, so Play and PlayOneShot share one report per name.
    /// </summary>
    private void Report(AudioClip clip, Exception e) =>
        log.WriteOnce("audio:" + clip.Name, $"Cannot play the sound '{clip.Name}': {e.Message}");
}
