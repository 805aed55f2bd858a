using System.Collections;

namespace Larkfen.Audio;

/// <summary>
/// The audio service: a looping music channel faded in to its level (0.3 times the player's music volume), an effects
/// channel of overlapping one-shots, the named clips and the player's stored sound switches and volumes. Every change
/// of a switch or a volume is told to <see cref="soundChangedCallback"/>, so the in-game menu's mute and the settings
/// always show the same.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Stored effects switch: 1 on, 0 off.</summary>
#pragma warning disable IDE1006 // Key constant names are fixed by the stored profile's format.
    public const string Sound_PPK = "SOUND_KEY";

    /// <summary>Stored music switch: 1 on, 0 off.</summary>
    public const string Music_PPK = "MUSIC_KEY";
#pragma warning restore IDE1006

    /// <summary>Stored music volume (0 to 1).</summary>
    public const string MusicVolumeKey = "MusicVol";

    /// <summary>Stored effects volume (0 to 1).</summary>
    public const string SoundVolumeKey = "SndVol";

    private const float MusicLevel = 0.3f;

    internal AudioChannel? soundSource;
    internal AudioChannel? musicSource;
    internal SoundClip? nowBackground;
    internal SoundClip? nowEffect;
    internal SoundClip? selectUI;
    internal SoundClip? inGame;
    internal SoundClip? baseScore;
    internal SoundClip? bestScore;
    internal SoundClip? feverJump;
    internal SoundClip? normalBlockCreate;
    internal SoundClip? blockSizeUpItem;
    internal SoundClip? clickSound;
    internal SoundClip? coinSound;
    internal SoundClip? warning;
    internal SoundClip? perfect;
    internal SoundClip? nice;
    internal SoundClip? miss;
    internal List<TitleSoundClip> jumpSounds = [];
    internal float soundVolume;
    internal float musicVolume;

    /// <summary>Told after every change of a switch or a volume.</summary>
    public SoundChangedCallback? soundChangedCallback;

    /// <summary>The player's music volume, 0 to 1: the music plays at 0.3 times it.</summary>
    public float MusicVolume => musicVolume;

    /// <summary>The player's effects volume, 0 to 1.</summary>
    public float SoundVolume => soundVolume;

    /// <summary>The clip last started as music.</summary>
    public SoundClip? NowBackground => nowBackground;

    /// <summary>The clip last played as an effect.</summary>
    public SoundClip? NowEffect => nowEffect;

    /// <summary>Lobby music.</summary>
    public SoundClip? SelectUI => selectUI;

    /// <summary>The round's music, from the start of a round.</summary>
    public SoundClip? InGame => inGame;

    /// <summary>Result jingle (not a record).</summary>
    public SoundClip? BaseScore => baseScore;

    /// <summary>The jingle the result panel plays with every result, a record or not.</summary>
    public SoundClip? BestScore => bestScore;

    /// <summary>Played as a fever jump starts.</summary>
    public SoundClip? FeverJump => feverJump;

    /// <summary>A normal block slides in.</summary>
    public SoundClip? NormalBlockCreate => normalBlockCreate;

    /// <summary>Played when the size-up item is used.</summary>
    public SoundClip? BlockSizeUpItem => blockSizeUpItem;

    /// <summary>Button click.</summary>
    public SoundClip? ClickSound => clickSound;

    /// <summary>Played by the special block's coin burst.</summary>
    public SoundClip? CoinSound => coinSound;

    /// <summary>The music while the monster is close; the earlier music comes back after it.</summary>
    public SoundClip? Warning => warning;

    /// <summary>Played with a Perfect judgement.</summary>
    public SoundClip? Perfect => perfect;

    /// <summary>Played with a Nice judgement.</summary>
    public SoundClip? Nice => nice;

    /// <summary>Played with a Normal judgement, despite its name.</summary>
    public SoundClip? Miss => miss;

    /// <summary>Plays a clip once on the effects channel, over whatever sounds.</summary>
    public void PlayOneSound(SoundClip? clip)
    {
        nowEffect = clip;
        soundSource?.PlayOneShot(clip?.AudioClip);
    }

    /// <summary>
    /// Starts a clip as looping music, fading in to its level (0.3 times the music volume, so the player's volume holds
    /// from one piece of music to the next) over <paramref name="volumeUpTime"/> seconds; nothing while music is off.
    /// </summary>
    public void PlayMusic(SoundClip? clip, float volumeUpTime)
    {
        if (musicSource is null || IsMusicOff())
        {
            return;
        }

        nowBackground = clip;
        musicSource.Clip = clip?.AudioClip;
        musicSource.Loop = true;
        musicSource.Volume = 0f;
        musicSource.Play();
        StartRoutine(FadeIn(musicSource, volumeUpTime));
    }

    /// <summary>Stops the music at once, then brings the channel volume to 0 over <paramref name="volumeDownTime"/> seconds.</summary>
    public void StopMusic(float volumeDownTime)
    {
        if (musicSource is null)
        {
            return;
        }

        musicSource.Stop();
        StartRoutine(FadeDown(musicSource, volumeDownTime));
    }

    /// <summary>Pauses the music where it is.</summary>
    public void PauseMusic() => musicSource?.Pause();

    /// <summary>Resumes the music where <see cref="PauseMusic"/> left it.</summary>
    public void ResumeMusic() => musicSource?.UnPause();

    /// <summary>Whether the music channel plays.</summary>
    public bool IsMusicPlaying() => musicSource?.IsPlaying ?? false;

    /// <summary>The stored effects switch is off.</summary>
    public bool IsSoundOff() => Engine.Store.GetInt(Sound_PPK, 1) == 0;

    /// <summary>The stored music switch is off.</summary>
    public bool IsMusicOff() => Engine.Store.GetInt(Music_PPK, 1) == 0;

    /// <summary>Mutes or unmutes the effects; stores the switch only on a change.</summary>
    public void OnSound(bool mute) => Switch(soundSource, Sound_PPK, mute);

    /// <summary>Mutes or unmutes the music; stores the switch only on a change.</summary>
    public void OnMusic(bool mute) => Switch(musicSource, Music_PPK, mute);

    /// <summary>Flips the effects switch.</summary>
    public void ToggleSound() => Toggle(soundSource, Sound_PPK, IsSoundOff());

    /// <summary>Flips the music switch.</summary>
    public void ToggleMusic() => Toggle(musicSource, Music_PPK, IsMusicOff());

    /// <summary>
    /// Sets and stores the music volume (clamped to 0..1): the music is heard at once at 0.3 times it, and a fade-in
    /// under way ends there.
    /// </summary>
    public void SetMusicVolume(float vol)
    {
        musicVolume = Volume(vol, musicVolume);
        if (musicSource is not null)
        {
            musicSource.Volume = MusicLevel * musicVolume;
        }

        Engine.Store.SetFloat(MusicVolumeKey, musicVolume);
        soundChangedCallback?.Invoke();
    }

    /// <summary>Sets and stores the effects volume (clamped to 0..1), for the effects played from now on.</summary>
    public void SetSFXVolume(float vol)
    {
        soundVolume = Volume(vol, soundVolume);
        if (soundSource is not null)
        {
            soundSource.Volume = soundVolume;
        }

        Engine.Store.SetFloat(SoundVolumeKey, soundVolume);
        soundChangedCallback?.Invoke();
    }

    /// <summary>
    /// A short sound on the music channel (heard at the music's level) or on the effects channel, so the player hears a
    /// volume just chosen; a muted channel stays silent.
    /// </summary>
    public void PlayPreview(bool music) => (music ? musicSource : soundSource)?.PlayOneShot(coinSound?.AudioClip);

    /// <summary>The first jump sound whose title equals <paramref name="titleName"/> exactly, or null.</summary>
    public TitleSoundClip? GetSoundClip(string titleName)
    {
        foreach (var clip in jumpSounds)
        {
            if (string.Equals(clip.Title, titleName, StringComparison.Ordinal))
            {
                return clip;
            }
        }

        return null;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (IsDestroyed)
        {
            return;
        }

        var store = Engine.Store;
        if (!store.HasKey(Music_PPK))
        {
            store.SetInt(Music_PPK, 1);
        }

        if (!store.HasKey(Sound_PPK))
        {
            store.SetInt(Sound_PPK, 1);
        }

        // The command line's volumes for this run win over the stored ones, and are not stored.
        var run = Engine.GetSlot<RunSettings>();
        musicVolume = run?.MusicVolume ?? store.GetFloat(MusicVolumeKey, 1f);
        if (musicSource is not null)
        {
            musicSource.Volume = MusicLevel * musicVolume;
            musicSource.Mute = IsMusicOff();
        }

        soundVolume = run?.EffectsVolume ?? store.GetFloat(SoundVolumeKey, 1f);
        if (soundSource is not null)
        {
            soundSource.Volume = soundVolume;
            soundSource.Mute = IsSoundOff();
        }
    }

    /// <summary>A volume to 0..1; not a number keeps <paramref name="current"/>.</summary>
    private static float Volume(float vol, float current) => float.IsNaN(vol) ? current : Math.Clamp(vol, 0f, 1f);

    // The level is read each step, so a volume set during the fade takes effect in it.
    private IEnumerator FadeIn(AudioChannel channel, float volumeUpTime)
    {
        var t = 0f;
        while (t < volumeUpTime)
        {
            t += channel.Engine.Time.DeltaTime;
            channel.Volume = MusicLevel * musicVolume * Math.Min(1f, t / volumeUpTime);
            yield return null;
        }
    }

    private static IEnumerator FadeDown(AudioChannel channel, float volumeDownTime)
    {
        var start = channel.Volume;
        var t = 0f;
        while (t < volumeDownTime)
        {
            t += channel.Engine.Time.DeltaTime;
            channel.Volume = start * (1f - Math.Min(1f, t / volumeDownTime));
            yield return null;
        }
    }

    private void Switch(AudioChannel? channel, string key, bool mute)
    {
        if (channel is null || channel.Mute == mute)
        {
            return;
        }

        Engine.Store.SetInt(key, mute ? 0 : 1);
        channel.Mute = mute;
        soundChangedCallback?.Invoke();
    }

    private void Toggle(AudioChannel? channel, string key, bool isOff)
    {
        Engine.Store.SetInt(key, isOff ? 1 : 0);
        if (channel is not null)
        {
            channel.Mute = !isOff;
        }

        soundChangedCallback?.Invoke();
    }
}
