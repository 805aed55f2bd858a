namespace Larkfen.Audio;

/// <summary>A clip with a title, looked up by that title (the characters' jump sounds).</summary>
public sealed class TitleSoundClip
{
    internal string title;
    internal SoundClip soundClip;

    public TitleSoundClip(string title, SoundClip soundClip)
    {
        this.title = title;
        this.soundClip = soundClip;
    }

    /// <summary>The name it is looked up by: a character record's jump sound.</summary>
    public string Title => title;

    public SoundClip SoundClip => soundClip;
}
