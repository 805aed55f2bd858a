using Larkfen.Audio;

/// <summary>The in-game menu: the pause button and the mute button whose icon follows the sound setting.</summary>
public sealed class MenuManager : Behaviour
{
    internal Button? pause;
    internal Button? mute;
    internal Sprite? normalSound;
    internal Sprite? muteSound;
    internal Image? soundImage;

    /// <summary>Makes the pause button clickable (true) or not (false).</summary>
    public void SetPauseButton(bool isPause)
    {
        if (pause is not null)
        {
            pause.Interactable = isPause;
        }
    }

    /// <summary>Toggles the stored sound setting.</summary>
    public void SoundControl()
    {
        if (Engine.Store.GetInt(Common.String.SoundSettingSave, 1) == 1)
        {
            Mute();
        }
        else
        {
            UnMute();
        }
    }

    /// <summary>Turns sound and music on and stores the setting.</summary>
    public void UnMute()
    {
        if (soundImage is not null)
        {
            soundImage.Sprite = normalSound;
        }

        SoundManager.Instance?.OnSound(false);
        SoundManager.Instance?.OnMusic(false);
        Engine.Store.SetInt(Common.String.SoundSettingSave, 1);
    }

    /// <summary>Mutes sound and music and stores the setting.</summary>
    public void Mute()
    {
        if (soundImage is not null)
        {
            soundImage.Sprite = muteSound;
        }

        SoundManager.Instance?.OnSound(true);
        SoundManager.Instance?.OnMusic(true);
        Engine.Store.SetInt(Common.String.SoundSettingSave, 0);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Engine.Store.GetInt(Common.String.SoundSettingSave, 1) == 1)
        {
            UnMute();
        }
        else
        {
            Mute();
        }
    }
}
