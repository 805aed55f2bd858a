using Larkfen.Audio;

/// <summary>
/// The in-game menu: the pause button and the mute button. The mute button's icon shows whether anything is heard:
/// muted while both the music and the effects are off, however they were switched (here, or one by one in the
/// settings), and its stored setting follows; pressing it mutes both while anything is heard, else unmutes both.
/// </summary>
public sealed class MenuManager : Behaviour
{
    internal Button? pause;
    internal Button? mute;
    internal Sprite? normalSound;
    internal Sprite? muteSound;
    internal Image? soundImage;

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
        if (soundImage is not null)
        {
            soundImage.Sprite = muted ? muteSound : normalSound;
        }

        var setting = muted ? 0 : 1;
        if (Engine.Store.GetInt(Common.String.SoundSettingSave, -1) != setting)
        {
            Engine.Store.SetInt(Common.String.SoundSettingSave, setting);
        }
    }
}
