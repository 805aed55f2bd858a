/*
 * Checks how SoundManager drives a music channel and an effects channel: fades, volumes, mute
 * switches and the values it keeps in the store. Fixture builds the manager and its channels in a
 * headless engine, with a RecordingAudioDevice whose voices log the calls made on them. The tests
 * call the manager, move time with Host.Step or Host.Advance where a fade needs it, then read the
 * channels, the voices or the store. A test that needs earlier settings fills a
 * MemoryKeyValueStore first and hands it to the fixture.
 */
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Services.Audio;

public sealed class SoundManagerTests
{
    private sealed class Fixture
    {
        public Fixture(MemoryKeyValueStore? store = null)
        {
            Host = new HeadlessHost(store: store ?? new MemoryKeyValueStore());
            // The device is in place before Build, so the channels made there play into the
            // recorder. Its property initialiser has run before this constructor body.
            Host.Engine.Audio = Device;
            Host.Engine.Build(() =>
            {
                var holder = new SceneObject("sound");
                Music = new SceneObject("music", holder).AddComponent<AudioChannel>();
                Effects = new SceneObject("effects", holder).AddComponent<AudioChannel>();
                Sound = holder.AddComponent<SoundManager>();
                // The sources are wired inside the build callback, ahead of the manager's
                // start-up: StoredOffSwitchesMuteTheChannelsAtStart finds both channels muted once
                // this constructor returns, with no frame stepped.
                Sound.musicSource = Music;
                Sound.soundSource = Effects;
                Sound.jumpSounds.Add(new TitleSoundClip("Pip", Clip("Sound/Jump/Pip")));
                return holder;
            });
        }

        public HeadlessHost Host { get; }

        public RecordingAudioDevice Device { get; } = new();

        public SoundManager Sound { get; private set; } = null!;

        public AudioChannel Music { get; private set; } = null!;

        public AudioChannel Effects { get; private set; } = null!;

        public IKeyValueStore Store => Host.Engine.Store;

        public static SoundClip Clip(string name) => new(new AudioClip(name, 2f));
    }

    [Fact]
    public void AFreshStartStoresBothSwitchesOnAndUsesFullVolumes()
    {
        var f = new Fixture();
        // The default of -1 tells a missing key apart from a stored 0 or 1. The switches are
        // written at start; the music volume is not.
        Assert.Equal(1, f.Store.GetInt(SoundManager.Music_PPK, -1));
        Assert.Equal(1, f.Store.GetInt(SoundManager.Sound_PPK, -1));
        Assert.False(f.Store.HasKey(SoundManager.MusicVolumeKey));
        Assert.False(f.Music.Mute);
        Assert.False(f.Effects.Mute);
        // Full volumes; the music channel rests at the music's level, 0.3 of it.
        Assert.Equal((1f, 1f), (f.Sound.MusicVolume, f.Sound.SoundVolume));
        Assert.Equal((0.3f, 1f), (f.Music.Volume, f.Effects.Volume));
    }

    [Fact]
    public void VolumesReachTheChannelsAtOnceAreStoredAndHoldForTheNextMusic()
    {
        var f = new Fixture();
        var told = 0;
        f.Sound.soundChangedCallback += () => told++;
        f.Sound.PlayMusic(Fixture.Clip("Sound/Music/InGame"), 0.5f);
        f.Host.Advance(1f);
        var music = f.Device.Voices.Single(v => v.Calls.Contains("play Sound/Music/InGame"));

        // Half of the 0.3 music level is 0.15, which the playing voice takes with no further
        // frame. Effects have no such factor, so the shot goes out at 0.4. The callback count of 2
        // is one per setter, as PlayMusic and PlayOneSound raise none.
        f.Sound.SetMusicVolume(0.5f);
        f.Sound.SetSFXVolume(0.4f);
        f.Sound.PlayOneSound(Fixture.Clip("coin"));

        Assert.Equal(0.15f, music.Volume, 4);
        Assert.Contains("shot coin 0.4", f.Device.Voices.SelectMany(v => v.Calls));
        Assert.Equal((0.5f, 0.4f), (f.Store.GetFloat(SoundManager.MusicVolumeKey), f.Store.GetFloat(SoundManager.SoundVolumeKey)));
        Assert.Equal(2, told);

        // The next music fades in to the player's level, not to 0.3, and a volume set during the fade ends it there.
        f.Sound.PlayMusic(Fixture.Clip("Sound/Music/Warning"), 0.5f);
        f.Host.Advance(0.2f);
        // Set 0.2 s into the 0.5 s fade, this gives 0.2 × 0.3 = 0.06. The further 0.5 s would
        // expose a surviving fade, which was heading for 0.5 × 0.3 = 0.15.
        f.Sound.SetMusicVolume(0.2f);
        f.Host.Advance(0.5f);
        Assert.Equal(0.06f, f.Music.Volume, 4);
    }

    /// <summary>
    /// NaN ends at 1 because that is the volume the fixture starts with, not because it is clamped
    /// as 7.5 is.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void AVolumeOutOfRangeIsClampedAndNoNumberKeepsTheVolume(float asked, float kept)
    {
        var f = new Fixture();

        f.Sound.SetMusicVolume(asked);
        f.Sound.SetSFXVolume(asked);

        Assert.Equal((kept, kept), (f.Sound.MusicVolume, f.Sound.SoundVolume));
        Assert.Equal((kept * 0.3f, kept), (f.Music.Volume, f.Effects.Volume));
        Assert.Equal(kept, f.Store.GetFloat(SoundManager.SoundVolumeKey));
    }

    [Fact]
    public void MusicFadesInToThreeTenthsAtTheFirstFrameAtOrAfterTheFadeTimeAndLoops()
    {
        var f = new Fixture();
        var clip = Fixture.Clip("Sound/Music/InGame");
        f.Sound.PlayMusic(clip, 0.5f);
        var voice = f.Device.Voices.Single(v => v.Calls.Contains("play Sound/Music/InGame"));
        Assert.True(voice.Looping);
        Assert.Same(clip, f.Sound.NowBackground);

        var volumes = new List<float>();
        // Index i holds the volume after i + 1 steps, so index 29 is thirty steps, or 0.5 s at
        // sixty frames a second. Index 27 must still be short of the target.
        for (var frame = 0; frame < 40; frame++)
        {
            f.Host.Step();
            volumes.Add(voice.Volume);
        }

        Assert.True(volumes[0] < 0.05f);
        Assert.True(volumes[27] < 0.3f);
        Assert.Equal(0.3f, volumes[29], 3);
        Assert.All(volumes.Skip(29), v => Assert.Equal(0.3f, v, 3));
        Assert.True(f.Sound.IsMusicPlaying());
    }

    [Fact]
    public void AFadeOfZeroLeavesTheMusicSilentAndMusicOffStartsNothing()
    {
        var f = new Fixture();
        // A zero fade starts the clip but does not raise the volume, so "playing" does not imply
        // "audible".
        f.Sound.PlayMusic(Fixture.Clip("a"), 0f);
        f.Host.Step(10);
        Assert.True(f.Sound.IsMusicPlaying());
        Assert.Equal(0f, f.Music.Volume);

        // True means muted, the opposite sense of the stored switch, where 1 is on. PlayMusic then
        // leaves both NowBackground and the voices as they were.
        f.Sound.OnMusic(true);
        var before = f.Sound.NowBackground;
        f.Sound.PlayMusic(Fixture.Clip("b"), 0.5f);
        Assert.Same(before, f.Sound.NowBackground);
        Assert.DoesNotContain(f.Device.Voices.SelectMany(v => v.Calls), c => c == "play b");
    }

    [Fact]
    public void SwitchesStoreOnlyOnAChangeAndTogglesFlip()
    {
        var store = new MemoryKeyValueStore();
        var f = new Fixture(store);
        f.Sound.OnMusic(false);
        // 7 here and 9 below are markers: a write on an unchanged state would replace them with 1
        // or 0.
        store.SetInt(SoundManager.Music_PPK, 7);
        f.Sound.OnMusic(false);
        Assert.Equal(7, store.GetInt(SoundManager.Music_PPK));

        f.Sound.OnMusic(true);
        store.SetInt(SoundManager.Music_PPK, 9);
        f.Sound.OnMusic(true);
        Assert.Equal(9, store.GetInt(SoundManager.Music_PPK));
        Assert.True(f.Music.Mute);

        f.Sound.ToggleSound();
        Assert.Equal((0, true), (store.GetInt(SoundManager.Sound_PPK), f.Effects.Mute));
        f.Sound.ToggleSound();
        Assert.Equal((1, false), (store.GetInt(SoundManager.Sound_PPK), f.Effects.Mute));
    }

    [Fact]
    public void StoredOffSwitchesMuteTheChannelsAtStart()
    {
        var store = new MemoryKeyValueStore();
        // The store is filled before the fixture exists, because the manager reads it while it is
        // being built.
        store.SetInt(SoundManager.Music_PPK, 0);
        store.SetInt(SoundManager.Sound_PPK, 0);
        store.SetFloat(SoundManager.MusicVolumeKey, 0.4f);
        var f = new Fixture(store);
        Assert.True(f.Music.Mute);
        Assert.True(f.Effects.Mute);
        Assert.Equal(0.4f, f.Sound.musicVolume);
    }

    [Fact]
    public void StopMusicSilencesAtOnceAndBringsTheVolumeToZero()
    {
        var f = new Fixture();
        f.Sound.PlayMusic(Fixture.Clip("a"), 0.1f);
        f.Host.Advance(0.2f);
        f.Sound.StopMusic(1f);
        // Playback ends within the call, while the volume may take the given second to reach 0;
        // 1.05 s leaves a little room for whole frames.
        Assert.False(f.Sound.IsMusicPlaying());
        f.Host.Advance(1.05f);
        Assert.Equal(0f, f.Music.Volume);
    }

    [Fact]
    public void EffectsOverlapAndJumpSoundsAreFoundByTheirExactTitle()
    {
        var f = new Fixture();
        var coin = Fixture.Clip("coin");
        f.Sound.PlayOneSound(coin);
        // No frame passes between the two shots and both are logged, so the second does not
        // replace the first.
        f.Sound.PlayOneSound(coin);
        Assert.Same(coin, f.Sound.NowEffect);
        Assert.Equal(2, f.Device.Voices.SelectMany(v => v.Calls).Count(c => c.StartsWith("shot coin")));

        Assert.NotNull(f.Sound.GetSoundClip("Pip"));
        Assert.Null(f.Sound.GetSoundClip("pip"));
        Assert.Null(f.Sound.GetSoundClip("Nobody"));
    }
}
