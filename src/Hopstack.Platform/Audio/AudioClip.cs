namespace Hopstack.Platform;

/// <summary>A sound loaded from a WAV file: its name, length and the host's sound handle.</summary>
public sealed class AudioClip(string name, float duration, object? native = null)
{
    /// <summary>The resource path it was loaded from.</summary>
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Duration { get; } = duration;

    /// <summary>The host's sound (null where there is no audio).</summary>
    public object? Native { get; } = native;

    /// <inheritdoc />
    public override string ToString() => Name;
}
