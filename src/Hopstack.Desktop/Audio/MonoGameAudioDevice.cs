namespace Hopstack.Desktop.Audio;

/// <summary>The audio device on MonoGame's audio (OpenAL Soft).</summary>
internal sealed class MonoGameAudioDevice(DiagnosticLog log) : IAudioDevice
{
    public bool IsAudible => true;

    public IAudioVoice CreateVoice() => new MonoGameVoice(log);
}
