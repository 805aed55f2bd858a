using Larkfen.Audio;

/// <summary>
/// The in-game menu: the pause button, the mute button and the pause menu's exit. The mute button's icon shows
/// whether anything is heard: muted while both the music and the effects are off, however they were switched (here,
/// or one by one in the settings), and its stored setting follows; pressing it mutes both while anything is heard,
/// else unmutes both. The other mute controls of the game (the pause menu's, the lobby's) show the same icon.
/// </summary>
public sealed class MenuManager : Behaviour
{
    internal Button? pause;
    internal Button? mute;
    internal Sprite? normalSound;
    internal Sprite? muteSound;
    internal Image? soundImage;

    /// <summary>The icons of the other mute controls, which follow <see cref="soundImage"/>.</summary>
    internal List<Image> soundImages = [];

    private SoundChangedCallback? soundChanged;

    /// <summary>Makes the pause button clickable (true) or not (false).</summary>
    public void SetPauseButton(bool isPause)
    {
        if (pause is not null)
        {
            pause.Interactable = isPause;
        }
    }

    /// <summary>Mutes both channels while anything is heard, else unmutes both.</summary>
    public void SoundControl()
    {
        if (AllMuted())
        {
            UnMute();
        }
        else
        {
            Mute();
        }
    }

    /// <summary>Turns sound and music on; the icon and the stored setting follow.</summary>
    public void UnMute()
    {
        SoundManager.Instance?.OnSound(false);
        SoundManager.Instance?.OnMusic(false);
        ShowSound();
    }

    /// <summary>Mutes sound and music; the icon and the stored setting follow.</summary>
    public void Mute()
    {
        SoundManager.Instance?.OnSound(true);
        SoundManager.Instance?.OnMusic(true);
        ShowSound();
    }

    /// <summary>
    /// Abandons the game from the pause menu: it ends as a lost game does (its fall runs on, and when it ends the
    /// game's gold is paid, though the lobby shows by then), the lobby comes back with an interstitial offered, and the
    /// pause ends at once, without the countdown.
    /// </summary>
    public void Exit()
    {
        InGameManager.Instance?.Leave();
        GameManager.Instance?.GameClear(true);
        SetPauseButton(true);
        PauseManager.Instance?.NonAnimationContinue();
    }

    /// <summary>
    /// Shows the switches as the sound manager has them. An older profile's menu setting agrees with them, as the
    /// menu always switched both; a channel switched on its own in the settings is kept as it is.
    /// </summary>
    protected override void Awake()
    {
        soundChanged = ShowSound;
        if (SoundManager.Instance is { } sound)
        {
            sound.soundChangedCallback += soundChanged;
        }

        ShowSound();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.soundChangedCallback -= soundChanged;
        }
    }

    private static bool AllMuted() => SoundManager.Instance is { } sound && sound.IsSoundOff() && sound.IsMusicOff();

    private void ShowSound()
    {
        var muted = AllMuted();
        var icon = muted ? muteSound : normalSound;
        if (soundImage is not null)
        {
            soundImage.Sprite = icon;
        }

        foreach (var other in soundImages)
        {
            other.Sprite = icon;
        }

        var setting = muted ? 0 : 1;
        if (Engine.Store.GetInt(Common.String.SoundSettingSave, -1) != setting)
        {
            Engine.Store.SetInt(Common.String.SoundSettingSave, setting);
        }
    }
}
