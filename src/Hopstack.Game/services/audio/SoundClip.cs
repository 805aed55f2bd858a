namespace Larkfen.Audio;

/// <summary>A wrapper around one sound clip asset.</summary>
public sealed class SoundClip
{
    internal AudioClip? audioClip;

    /// <summary>Creates a wrapper around a clip (null when the asset failed to load).</summary>
    public SoundClip(AudioClip? audioClip) => this.audioClip = audioClip;

    /// <summary>The loaded clip; null when the asset failed to load, and then the sound stays silent.</summary>
    public AudioClip? AudioClip => audioClip;
}
