/*
 * Stands in for real audio output by keeping state and a call log instead of playing sound.
 * CreateVoice adds each voice to Voices, where a test can inspect it later. Playing state changes
 * only through calls, so a clip that does not loop never ends by itself.
 */
namespace Hopstack.Game.Tests.Services.Audio;

/// <summary>An audio device that records what each voice was asked to do and the volume it plays at.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<RecordingVoice> Voices { get; } = [];

    public bool IsAudible => true;

    public IAudioVoice CreateVoice()
    {
        var voice = new RecordingVoice();
        Voices.Add(voice);
        return voice;
    }

    internal sealed class RecordingVoice : IAudioVoice
    {
        public List<string> Calls { get; } = [];

        public AudioClip? Clip { get; private set; }

        public bool Looping { get; private set; }

        public float Volume { get; private set; }

        public bool IsPlaying { get; private set; }

        public void Play(AudioClip clip, bool loop, float volume)
        {
            (Clip, Looping, Volume, IsPlaying) = (clip, loop, volume, true);
            Calls.Add($"play {clip.Name}");
        }

        /// <summary>
        /// Only logged: Clip, Volume and IsPlaying keep describing the main clip. The volume is
        /// rounded to two decimals, so 0.456 is written as 0.46.
        /// </summary>
        public void PlayOneShot(AudioClip clip, float volume) => Calls.Add($"shot {clip.Name} {volume:0.##}");

        public void Stop()
        {
            IsPlaying = false;
            Calls.Add("stop");
        }

        public void Pause()
        {
            IsPlaying = false;
            Calls.Add("pause");
        }

        public void Resume()
        {
            // Clip is null until the first Play, so resuming an unused voice does not count as
            // playing.
            IsPlaying = Clip is not null;
            Calls.Add("resume");
        }

        public void SetVolume(float volume) => Volume = volume;
    }
}
