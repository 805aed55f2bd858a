namespace Hopstack.Platform;

/// <summary>A device that plays nothing but keeps each voice's state, so the game behaves the same without sound.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    /// <summary>The shared silent device.</summary>
    public static SilentAudioDevice Instance { get; } = new();

    /// <inheritdoc />
    public bool IsAudible => false;

    /// <inheritdoc />
    public IAudioVoice CreateVoice() => new SilentVoice();

    private sealed class SilentVoice : IAudioVoice
    {
        private bool playing;
        private bool paused;

        public bool IsPlaying => playing && !paused;

        public void Play(AudioClip clip, bool loop, float volume)
        {
            playing = true;
            paused = false;
        }

        public void PlayOneShot(AudioClip clip, float volume)
        {
        }

        public void Stop()
        {
            playing = false;
            paused = false;
        }

        public void Pause() => paused = playing;

        public void Resume() => paused = false;

        public void SetVolume(float volume)
        {
        }
    }
}
