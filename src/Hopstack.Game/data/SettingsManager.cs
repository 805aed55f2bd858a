using System.Globalization;
using Larkfen.Audio;

/// <summary>
/// The player's settings, kept in the profile: sound and language through their own managers under the keys those
/// keep (<see cref="SoundManager"/>, <see cref="LanguageManager"/>), display, play and text under keys of their own.
/// A setting changed here is stored and applied at once, and <see cref="settingChangedCallback"/> names it to every
/// listener (the host follows the display settings, the screens the others). When the manager starts, before the
/// managers built after it read the profile, every stored value out of its range (a damaged or hand-edited profile)
/// is mended: clamped into its range, or put back to its default when it has no sensible nearest value, written back
/// and logged once (see <see cref="SettingsMend"/>).
/// </summary>
public sealed class SettingsManager : Singleton<SettingsManager>
{
    /// <summary>The smallest window, in pixels, at which the canvas stays readable (a third of its size).</summary>
    public const int MinWindowWidth = 360;

    /// <summary>The smallest window's height, in pixels.</summary>
    public const int MinWindowHeight = 640;

    /// <summary>The largest window side the game opens at, in pixels.</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>The lowest frame-rate cap, in frames a second, below which play would stutter; 0 is no cap.</summary>
    public const int MinFrameCap = 30;

    /// <summary>The highest frame-rate cap, in frames a second.</summary>
    public const int MaxFrameCap = 360;

    /// <summary>The frame-rate caps a settings screen offers, in frames a second; 0 is no cap.</summary>
    public static IReadOnlyList<int> FrameCapChoices { get; } = [0, 30, 60, 120, 144];

    /// <summary>Told of every change, naming it.</summary>
    public SettingChangedCallback? settingChangedCallback;

    private SoundChangedCallback? soundChanged;
    private bool fullscreen;
    private (int Width, int Height)? windowSize;
    private (int X, int Y)? windowPosition;
    private bool vSync;
    private int frameCap;
    private bool pauseOnFocusLoss;
    private bool reducedMotion;
    private bool runChoiceEnded;
    private bool highContrastJudgement;
    private bool largerText;
    private bool analytics;

    /// <summary>The music volume, 0 to 1.</summary>
    public float MusicVolume
    {
        get => SoundManager.Instance?.MusicVolume ?? 1f;
        set => SoundManager.Instance?.SetMusicVolume(value);
    }

    /// <summary>The effects volume, 0 to 1.</summary>
    public float EffectsVolume
    {
        get => SoundManager.Instance?.SoundVolume ?? 1f;
        set => SoundManager.Instance?.SetSFXVolume(value);
    }

    /// <summary>The music switch is off; the in-game menu's mute sets it too.</summary>
    public bool MusicMuted
    {
        get => SoundManager.Instance?.IsMusicOff() ?? false;
        set => SoundManager.Instance?.OnMusic(value);
    }

    /// <summary>The effects switch is off; the in-game menu's mute sets it too.</summary>
    public bool EffectsMuted
    {
        get => SoundManager.Instance?.IsSoundOff() ?? false;
        set => SoundManager.Instance?.OnSound(value);
    }

    /// <summary>The language number the texts are shown in (see <see cref="LanguageManager.TitledLanguages"/> for the choices).</summary>
    public int LanguageCode
    {
        get => LanguageManager.Instance?.langCode ?? Engine.DeviceLanguage;
        set
        {
            LanguageManager.Instance?.SetLanguageCode(value);
            Changed(Setting.Language);
        }
    }

    /// <summary>The window fills the screen; F11 and Alt+Enter switch it too.</summary>
    public bool Fullscreen
    {
        get => fullscreen;
        set => SetFlag(ref fullscreen, value, Common.String.FullscreenSave, Setting.Fullscreen);
    }

    /// <summary>The windowed size in pixels the player left the window at; null: the default size for the screen.</summary>
    public (int Width, int Height)? WindowSize => windowSize;

    /// <summary>The windowed size the window has now, in pixels, as the host tells it (never stored); null in a run without a window.</summary>
    public (int Width, int Height)? OpenWindowSize { get; set; }

    /// <summary>Where the player left the window, in desktop pixels; null: centred.</summary>
    public (int X, int Y)? WindowPosition => windowPosition;

    /// <summary>The window waits for the display's refresh to show each frame.</summary>
    public bool VSync
    {
        get => vSync;
        set => SetFlag(ref vSync, value, Common.String.VSyncSave, Setting.VSync);
    }

    /// <summary>
    /// The most frames a second the window draws; 0: no cap beyond the display's. A value between 0 and
    /// <see cref="MinFrameCap"/> or above <see cref="MaxFrameCap"/> is taken as the nearest in range.
    /// </summary>
    public int FrameCap
    {
        get => frameCap;
        set
        {
            var capped = SettingsMend.FrameCap(value);
            if (capped != frameCap)
            {
                frameCap = capped;
                Engine.Store.SetInt(Common.String.FrameCapSave, capped);
                Changed(Setting.FrameCap);
            }
        }
    }

    /// <summary>A round pauses when the window loses the focus (on unless turned off).</summary>
    public bool PauseOnFocusLoss
    {
        get => pauseOnFocusLoss;
        set => SetFlag(ref pauseOnFocusLoss, value, Common.String.PauseOnFocusLossSave, Setting.PauseOnFocusLoss);
    }

    /// <summary>No screen shake and no flashes, softer pop-ins; on for this run when the command line asks (unstored).</summary>
    public bool ReducedMotion
    {
        get => reducedMotion || (!runChoiceEnded && Engine.GetSlot<RunSettings>() is { ReducedMotion: true });
        set
        {
            // The player's own choice ends the run's.
            var was = ReducedMotion;
            runChoiceEnded = true;
            if (reducedMotion != value)
            {
                reducedMotion = value;
                Engine.Store.SetInt(Common.String.ReducedMotionSave, value ? Common.Value.True : Common.Value.False);
            }

            if (ReducedMotion != was)
            {
                Changed(Setting.ReducedMotion);
            }
        }
    }

    /// <summary>The judgements read by shape and word on a dark plate, not by colour alone.</summary>
    public bool HighContrastJudgement
    {
        get => highContrastJudgement;
        set => SetFlag(ref highContrastJudgement, value, Common.String.HighContrastJudgementSave, Setting.HighContrastJudgement);
    }

    /// <summary>The front end's texts a size larger, where their boxes have room.</summary>
    public bool LargerText
    {
        get => largerText;
        set => SetFlag(ref largerText, value, Common.String.LargerTextSave, Setting.LargerText);
    }

    /// <summary>The start events go to the analytics service, where the platform has one (on unless turned off; nothing personal is sent).</summary>
    public bool Analytics
    {
        get => analytics;
        set => SetFlag(ref analytics, value, Common.String.AnalyticsSave, Setting.Analytics);
    }

    /// <summary>Adds <paramref name="listener"/> to the listeners of every change (or, with <paramref name="listen"/> false, takes it away again); nothing while there is no manager.</summary>
    public static void Listen(SettingChangedCallback? listener, bool listen)
    {
        if (Instance is not { } settings)
        {
            return;
        }

        if (listen)
        {
            settings.settingChangedCallback += listener;
        }
        else
        {
            settings.settingChangedCallback -= listener;
        }
    }

    /// <summary>Uses <paramref name="settings"/> for this run only (the command line's); call it before the game starts.</summary>
    public static void UseForThisRun(Engine engine, RunSettings settings) => engine.SetSlot(settings);

    /// <summary>Remembers the windowed size the player gave the window (a size out of range is taken as the nearest in it).</summary>
    public void SetWindowSize(int width, int height)
    {
        var size = (Math.Clamp(width, MinWindowWidth, MaxWindowSide), Math.Clamp(height, MinWindowHeight, MaxWindowSide));
        if (windowSize != size)
        {
            windowSize = size;
            Engine.Store.SetString(Common.String.WindowSizeSave, SettingsMend.SizeText(size));
            Changed(Setting.Window);
        }
    }

    /// <summary>Remembers where the player left the window, in desktop pixels.</summary>
    public void SetWindowPosition(int x, int y)
    {
        var position = (Math.Clamp(x, -SettingsMend.MaxPosition, SettingsMend.MaxPosition), Math.Clamp(y, -SettingsMend.MaxPosition, SettingsMend.MaxPosition));
        if (windowPosition != position)
        {
            windowPosition = position;
            Engine.Store.SetString(Common.String.WindowPositionSave, string.Create(CultureInfo.InvariantCulture, $"{position.Item1},{position.Item2}"));
            Changed(Setting.Window);
        }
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
        new SettingsMend(store, Engine.Log).MendAll();
        fullscreen = store.GetInt(Common.String.FullscreenSave, Common.Value.False) == Common.Value.True;
        windowSize = SettingsMend.ParseSize(store.GetString(Common.String.WindowSizeSave, string.Empty));
        windowPosition = SettingsMend.ParsePosition(store.GetString(Common.String.WindowPositionSave, string.Empty));
        vSync = store.GetInt(Common.String.VSyncSave, Common.Value.True) == Common.Value.True;
        frameCap = store.GetInt(Common.String.FrameCapSave, 0);
        pauseOnFocusLoss = store.GetInt(Common.String.PauseOnFocusLossSave, Common.Value.True) == Common.Value.True;
        reducedMotion = store.GetInt(Common.String.ReducedMotionSave, Common.Value.False) == Common.Value.True;
        highContrastJudgement = store.GetInt(Common.String.HighContrastJudgementSave, Common.Value.False) == Common.Value.True;
        largerText = store.GetInt(Common.String.LargerTextSave, Common.Value.False) == Common.Value.True;
        analytics = store.GetInt(Common.String.AnalyticsSave, Common.Value.True) == Common.Value.True;
    }

    /// <summary>The sound manager is built after this one; its changes (the menu's mute among them) are passed on from the start.</summary>
    protected override void Start()
    {
        soundChanged = () => Changed(Setting.Sound);
        if (SoundManager.Instance is { } sound)
        {
            sound.soundChangedCallback += soundChanged;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.soundChangedCallback -= soundChanged;
        }
    }

    private void SetFlag(ref bool field, bool value, string key, Setting setting)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Engine.Store.SetInt(key, value ? Common.Value.True : Common.Value.False);
        Changed(setting);
    }

    private void Changed(Setting setting) => settingChangedCallback?.Invoke(setting);
}
