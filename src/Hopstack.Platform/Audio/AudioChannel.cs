namespace Hopstack.Platform;

/// <summary>
/// An audio channel: one clip with a loop flag played, paused, resumed and stopped, plus overlapping one-shots;
/// volume and mute apply to both. A muted channel keeps playing silently.
/// </summary>
public sealed class AudioChannel : Behaviour
{
    private IAudioVoice? voice;
    private float volume = 1f;
    private bool mute;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether <see cref="Play"/> loops the clip.</summary>
    public bool Loop { get; set; }

    /// <summary>The channel volume, 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Voice.SetVolume(Heard);
        }
    }

    /// <summary>Mutes the channel without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            Voice.SetVolume(Heard);
        }
    }

    /// <summary>True while the clip plays (not paused, not stopped, not ended).</summary>
    public bool IsPlaying => voice?.IsPlaying ?? false;

    private float Heard => mute ? 0f : volume;

    private IAudioVoice Voice => voice ??= Engine.Audio.CreateVoice();

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        if (Clip is not null)
        {
            Voice.Play(Clip, Loop, Heard);
        }
    }

    /// <summary>Plays a clip once over whatever sounds.</summary>
    public void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null)
        {
            Voice.PlayOneShot(clip, Heard);
        }
    }

    /// <summary>Pauses the clip where it is.</summary>
    public void Pause() => voice?.Pause();

    /// <summary>Resumes a paused clip.</summary>
    public void UnPause() => voice?.Resume();

    /// <summary>Stops the channel's clip; <see cref="Play"/> starts it again from its beginning.</summary>
    public void Stop() => voice?.Stop();

    /// <inheritdoc />
    protected override void OnDestroy() => voice?.Stop();
}
