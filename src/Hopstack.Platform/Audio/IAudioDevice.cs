namespace Hopstack.Platform;

/// <summary>An audio output that channels play on.</summary>
public interface IAudioDevice
{
    /// <summary>False for the silent device used where there is no audio hardware.</summary>
    bool IsAudible { get; }

    /// <summary>Makes a new voice; each channel makes its own the first time it needs one.</summary>
    IAudioVoice CreateVoice();
}
