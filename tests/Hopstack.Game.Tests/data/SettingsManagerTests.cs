/*
 * Runs SettingsManager with the real assets and the main screen, and checks it against the store
 * below it and the sound, language and menu objects that use its values. Start boots a fresh host
 * over a given store, so calling it again with the same store plays a restart. After each Start
 * the static instances belong to the new host and have to be fetched again. Put and Read let the
 * table of bad values write and check entries of differing types through one test.
 */
using Larkfen.Audio;

namespace Hopstack.Game.Tests.Data;

/// <summary>The settings on the real main screen: kept in the profile, mended when out of range, applied at once.</summary>
public sealed class SettingsManagerTests
{
    private const string MusicVolume = SoundManager.MusicVolumeKey;
    private const string EffectsVolume = SoundManager.SoundVolumeKey;
    private const string Language = LanguageManager.LangCodeKey;

    /// <summary>
    /// Numbers outside their range go to the nearest limit where there is one: a volume of -1
    /// becomes 0, a frame cap of 10 becomes 30 and 100000 becomes 360. A cap of -5 becomes 0, which
    /// means no cap. Switches, entries of the wrong type and unreadable texts go back to the
    /// default, written as -1 for the language and as an empty text for window size and position.
    /// </summary>
    public static TheoryData<string, object, object, string> OutOfRange => new()
    {
        // key, stored value, the value written back, what the log line says
        { MusicVolume, 7.5f, 1f, "the stored music volume is 7.5, outside 0 to 1; 1 is used" },
        { MusicVolume, -1f, 0f, "the stored music volume is -1, outside 0 to 1; 0 is used" },
        { MusicVolume, "loud", 1f, "the stored music volume is no number, outside 0 to 1; 1 is used" },
        { EffectsVolume, 7.5f, 1f, "the stored effects volume is 7.5" },
        { EffectsVolume, -1f, 0f, "the stored effects volume is -1" },
        { Language, 99, -1, "the stored language is 99, not a language number from 0 to 42; the device's language is used" },
        { Language, -7, -1, "the stored language is -7" },
        { Common.String.WindowSizeSave, "0x0", "", "the stored window size '0x0' is not a size from 360x640 to 16384x16384; the default size is used" },
        { Common.String.WindowSizeSave, "100000x100000", "", "'100000x100000'" },
        { Common.String.WindowSizeSave, "359x900", "", "'359x900'" },
        { Common.String.WindowSizeSave, "tall", "", "'tall'" },
        { Common.String.WindowSizeSave, 700, "", "(a number, not a text)" },
        { Common.String.WindowPositionSave, "5000000,20", "", "the stored window position '5000000,20' is not a position within 1000000 pixels; the window is centred" },
        { Common.String.WindowPositionSave, "left", "", "'left'" },
        { Common.String.FullscreenSave, 7, 0, "the stored full-screen switch is 7, neither 0 nor 1; off is used" },
        { Common.String.VSyncSave, 2, 1, "the stored VSync switch is 2, neither 0 nor 1; on is used" },
        { Common.String.PauseOnFocusLossSave, -1, 1, "pause-on-focus-loss switch is -1" },
        { Common.String.ReducedMotionSave, 0.5f, 0, "reduced-motion switch is no number" },
        { Common.String.HighContrastJudgementSave, 3, 0, "high-contrast judgement switch is 3" },
        { Common.String.LargerTextSave, 3, 0, "larger-text switch is 3" },
        { Common.String.FrameCapSave, -5, 0, "the stored frame-rate cap is -5, outside 0 or 30 to 360; no cap is used" },
        { Common.String.FrameCapSave, 10, 30, "the stored frame-rate cap is 10, outside 0 or 30 to 360; 30 is used" },
        { Common.String.FrameCapSave, 100000, 360, "100000" },
    };

    /// <summary>
    /// Starts twice over one store. The first start has to replace the bad entry and log one line
    /// with the key and the reason; the second has to log nothing, which proves that the mended
    /// value was really written and itself passes the check.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void AStoredValueOutOfRangeIsMendedWrittenBackAndLoggedOnce(string key, object stored, object mended, string reported)
    {
        var store = new MemoryKeyValueStore();
        Put(store, key, stored);

        var host = Start(store);

        // Read goes by the type of the mended value, not the stored one. A window size stored as
        // the number 700 has to be read back as an empty text.
        Assert.Equal(mended, Read(store, key, mended));
        var line = Assert.Single(host.LogLines, l => l.StartsWith("Settings:", StringComparison.Ordinal));
        Assert.Contains($"'{key}'", line);
        Assert.Contains(reported, line);

        // Mended for good: the next start finds nothing to mend.
        Assert.DoesNotContain(Start(store).LogLines, l => l.StartsWith("Settings:", StringComparison.Ordinal));
    }

    [Fact]
    public void MendedValuesAreWhatTheGameUses()
    {
        // Five entries are bad at once, and the count at the end expects one log line for each of
        // them.
        var store = new MemoryKeyValueStore();
        store.SetFloat(MusicVolume, 7.5f);
        store.SetFloat(EffectsVolume, -1f);
        store.SetInt(Language, 99);
        store.SetString(Common.String.WindowSizeSave, "0x0");
        store.SetString(Common.String.WindowPositionSave, "5000000,20");

        // The stored language 99 is dropped, so the device's 22 has to show through as Japanese.
        var host = Start(store, deviceLanguage: 22);
        var settings = SettingsManager.Instance!;
        // The selection screen's music fades in first.
        host.Advance(1f);

        Assert.Equal((1f, 0f), (settings.MusicVolume, settings.EffectsVolume));
        // The music source plays at 0.3 with the setting at its full 1, so the source's volume is
        // not the setting itself. The effects source is silent because -1 was mended to 0.
        Assert.Equal((0.3f, 0f), (Sound.musicSource!.Volume, Sound.soundSource!.Volume));
        Assert.Equal((22, "日本語"), (settings.LanguageCode, LanguageManager.Instance!.CurrLanguageTitle()));
        // The empty text written in place of a bad size or position reads as null, meaning that
        // none is chosen.
        Assert.Null(settings.WindowSize);
        Assert.Null(settings.WindowPosition);
        Assert.Equal(5, host.LogLines.Count(l => l.StartsWith("Settings:", StringComparison.Ordinal)));
    }

    [Fact]
    public void ValuesInRangeAndAFreshProfileAreLeftAsTheyAreWithTheirDefaults()
    {
        var store = new MemoryKeyValueStore();
        var fresh = Start(store);
        var settings = SettingsManager.Instance!;

        Assert.Equal((false, null, null, true, 0), (settings.Fullscreen, settings.WindowSize, settings.WindowPosition, settings.VSync, settings.FrameCap));
        Assert.Equal((true, false, false, false), (settings.PauseOnFocusLoss, settings.ReducedMotion, settings.HighContrastJudgement, settings.LargerText));
        Assert.Equal((1f, 1f, false, false), (settings.MusicVolume, settings.EffectsVolume, settings.MusicMuted, settings.EffectsMuted));
        // Defaults are answered without being saved; a fresh profile stays without the key.
        Assert.False(store.HasKey(Common.String.FullscreenSave));

        store.SetFloat(MusicVolume, 0.5f);
        store.SetString(Common.String.WindowSizeSave, "700x900");
        store.SetInt(Common.String.FrameCapSave, 60);
        store.SetInt(Language, 22);
        // Same store, new host: the values written above are all within range, so they have to
        // come back unchanged and without a log line.
        var again = Start(store);
        Assert.Equal((0.5f, (700, 900), 60, 22), (SettingsManager.Instance!.MusicVolume, SettingsManager.Instance.WindowSize, SettingsManager.Instance.FrameCap, SettingsManager.Instance.LanguageCode));
        Assert.DoesNotContain(fresh.LogLines.Concat(again.LogLines), l => l.StartsWith("Settings:", StringComparison.Ordinal));
    }

    [Fact]
    public void EverySettingSurvivesClosingAndReopeningTheRealProfile()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hopstack-settings-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(ProfileStore.TryOpen(folder, new DiagnosticLog(), new PlayerNotices(), out var profile, out _));
            // Leaving this block closes the profile, so the second half can rely only on what
            // reached the folder.
            using (profile)
            {
                Start(profile.Store);
                var settings = SettingsManager.Instance!;
                // The values set here differ from the defaults, so a setting that was lost would
                // come back visibly wrong. EffectsMuted is left alone to show that muting the
                // music does not touch it.
                settings.MusicVolume = 0.25f;
                settings.EffectsVolume = 0.75f;
                settings.MusicMuted = true;
                settings.LanguageCode = 40;
                settings.Fullscreen = true;
                settings.SetWindowSize(700, 900);
                // A negative position is allowed; the range is 1000000 pixels either way, so a
                // window may sit left of the origin.
                settings.SetWindowPosition(-40, 120);
                settings.VSync = false;
                settings.FrameCap = 144;
                settings.PauseOnFocusLoss = false;
                settings.ReducedMotion = true;
                settings.HighContrastJudgement = true;
                settings.LargerText = true;
            }

            Assert.True(ProfileStore.TryOpen(folder, new DiagnosticLog(), new PlayerNotices(), out var reopened, out _));
            using (reopened)
            {
                Start(reopened.Store);
                // Fetched again because the second Start has made a new manager; the earlier
                // variable belongs to the closed profile.
                var settings = SettingsManager.Instance!;
                Assert.Equal((0.25f, 0.75f, true, false, 40), (settings.MusicVolume, settings.EffectsVolume, settings.MusicMuted, settings.EffectsMuted, settings.LanguageCode));
                Assert.Equal((true, (700, 900), (-40, 120), false, 144), (settings.Fullscreen, settings.WindowSize, settings.WindowPosition, settings.VSync, settings.FrameCap));
                Assert.Equal((false, true, true, true), (settings.PauseOnFocusLoss, settings.ReducedMotion, settings.HighContrastJudgement, settings.LargerText));
                Assert.Equal("簡體字", LanguageManager.Instance!.CurrLanguageTitle());
                // The restored switch has to reach the audio source as well, not just the setting.
                Assert.True(Sound.musicSource!.Mute);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EachChangeIsToldOnceNamingItAndAnUnchangedValueIsNotStoredAgain()
    {
        var store = new MemoryKeyValueStore();
        Start(store);
        var settings = SettingsManager.Instance!;
        var told = new List<Setting>();
        // Subscribed after Start, so the list holds only the changes made below.
        settings.settingChangedCallback += told.Add;

        settings.VSync = false;
        // The same value again is no change and adds nothing to the list.
        settings.VSync = false;
        // 7 lies outside the allowed caps. If it were kept as given, the step to 30 would be a
        // second change, but the list below has FrameCap only once.
        settings.FrameCap = 7;
        settings.FrameCap = 30;
        settings.LargerText = true;
        settings.EffectsVolume = 0.5f;
        // The in-game menu's mute is a sound change too.
        MainMenu().Mute();

        // Of the three Sound entries one belongs to the effects volume and two to Mute, which
        // switches music and effects one after the other.
        Assert.Equal([Setting.VSync, Setting.FrameCap, Setting.LargerText, Setting.Sound, Setting.Sound, Setting.Sound], told);
        Assert.Equal(30, store.GetInt(Common.String.FrameCapSave));
    }

    [Fact]
    public void TheRunsChoicesWinForTheRunOnlyAndThePlayersOwnChoiceEndsThem()
    {
        var store = new MemoryKeyValueStore();
        // A stored music volume that differs from the run's 0.5 shows both that the run wins and
        // that the 0.8 is not overwritten.
        store.SetFloat(MusicVolume, 0.8f);
        Start(store, run: new RunSettings(ReducedMotion: true, MusicVolume: 0.5f, EffectsVolume: 0.2f));
        var settings = SettingsManager.Instance!;

        Assert.Equal((true, 0.5f, 0.2f), (settings.ReducedMotion, settings.MusicVolume, settings.EffectsVolume));
        Assert.Equal(0.2f, Sound.soundSource!.Volume);
        Assert.Equal(0.8f, store.GetFloat(MusicVolume));
        // The effects volume and reduced motion came only from the run, so they must leave no key
        // behind.
        Assert.False(store.HasKey(EffectsVolume));
        Assert.False(store.HasKey(Common.String.ReducedMotionSave));

        var told = new List<Setting>();
        settings.settingChangedCallback += told.Add;
        // Nothing is stored for this switch, yet setting it to false counts as a change: the value
        // in force was the run's true, and the player's choice replaces it.
        settings.ReducedMotion = false;
        Assert.False(settings.ReducedMotion);
        Assert.Equal([Setting.ReducedMotion], told);
    }

    [Fact]
    public void TheMenusMuteAndTheSettingsShowTheSameSwitches()
    {
        var store = new MemoryKeyValueStore();
        Start(store);
        var settings = SettingsManager.Instance!;
        var menu = MainMenu();

        // Both channels are on at first, so one press mutes both.
        menu.SoundControl();
        Assert.Equal((true, true), (settings.MusicMuted, settings.EffectsMuted));
        Assert.Same(menu.muteSound, menu.soundImage!.Sprite);

        // One channel back on in the settings: something is heard, so the menu shows sound, and its press mutes again.
        settings.EffectsMuted = false;
        Assert.Same(menu.normalSound, menu.soundImage.Sprite);
        // The menu's own saved switch follows a change made in the settings: it is 1 while a
        // channel can be heard.
        Assert.Equal(1, store.GetInt(Common.String.SoundSettingSave));
        menu.SoundControl();
        Assert.Equal((true, true), (settings.MusicMuted, settings.EffectsMuted));

        // The settings mute both: the menu shows muted, and a restart keeps every switch as it was left.
        settings.EffectsMuted = false;
        settings.MusicMuted = false;
        // Ends with only the music muted, since both channels were switched on just before. After
        // the restart the effects are still heard, so the menu shows its normal sound icon.
        settings.MusicMuted = true;
        Start(store);
        Assert.Equal((true, false), (SettingsManager.Instance!.MusicMuted, SettingsManager.Instance.EffectsMuted));
        Assert.Same(MainMenu().normalSound, MainMenu().soundImage!.Sprite);
    }

    /// <summary>
    /// Looked up on each use, so it follows the latest Start.
    /// </summary>
    private static SoundManager Sound => SoundManager.Instance!;

    /// <summary>
    /// Finds the menu in the current engine. The main screen has to be open, as it is after Start;
    /// otherwise there is nothing active to find.
    /// </summary>
    private static MenuManager MainMenu() => Engine.Current.FindFirstActive<MenuManager>()!;

    /// <summary>
    /// Boots the game over the given store up to the main screen and runs one step. The fixed seed
    /// keeps runs alike, and the store is the caller's, so it outlives the host.
    /// </summary>
    private static HeadlessHost Start(IKeyValueStore store, int deviceLanguage = 10, RunSettings? run = null)
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1, store: store);
        host.Engine.DeviceLanguage = deviceLanguage;
        // The run's choices and the device language are set before the game is configured, so they
        // are in place when the managers first read their values.
        if (run is not null)
        {
            SettingsManager.UseForThisRun(host.Engine, run);
        }

        GameBoot.Configure(host.Engine);
        Opening.MainScreen(host);
        host.Step();
        return host;
    }

    /// <summary>
    /// Saves a boxed value under its own type, which lets the table store a text where a number
    /// belongs and the other way round. Anything but an int, a float or a string fails at the cast.
    /// </summary>
    private static void Put(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// The type of the expected value picks the getter, so both sides of the comparison are boxed
    /// alike. The fallbacks int.MinValue, NaN and "absent" match no expected value, so a key that
    /// was removed instead of mended fails the test.
    /// </summary>
    private static object Read(IKeyValueStore store, string key, object like) => like switch
    {
        int => store.GetInt(key, int.MinValue),
        float => store.GetFloat(key, float.NaN),
        _ => store.GetString(key, "absent"),
    };
}
