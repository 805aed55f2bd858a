namespace Hopstack.Platform;

/// <summary>One playing line of a device: a looping or single clip, plus overlapping one-shots.</summary>
public interface IAudioVoice
{
    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing what this voice played.</summary>
    void Play(AudioClip clip, bool loop, float volume);

    /// <summary>Plays <paramref name="clip"/> once on top of whatever sounds.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Stops the voice's clip; <see cref="Play"/> starts a clip again.</summary>
    void Stop();

    /// <summary>Pauses the voice's clip where it is.</summary>
    void Pause();

    /// <summary>Resumes a paused clip.</summary>
    void Resume();

    /// <summary>Sets the volume (0 to 1) heard from now on, one-shots included.</summary>
    void SetVolume(float volume);

    /// <summary>True while the voice's clip is playing (not paused, not ended).</summary>
    bool IsPlaying { get; }
}
