namespace Larkfen.Audio;

/// <summary>A clip with a title, looked up by that title (the characters' jump sounds).</summary>
public sealed class TitleSoundClip
{
    internal string title;
    internal SoundClip soundClip;

    /// <summary>Creates a titled clip.</summary>
    public TitleSoundClip(string title, SoundClip soundClip)
    {
        this.title = title;
        this.soundClip = soundClip;
    }

    /// <summary>The title.</summary>
    public string Title => title;

    /// <summary>The clip.</summary>
    public SoundClip SoundClip => soundClip;
}
