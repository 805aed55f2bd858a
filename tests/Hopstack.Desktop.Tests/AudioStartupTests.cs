/*
 * Covers both outcomes of AudioStartup.Open, which takes a function that opens the device. When
 * that function throws, the caller gets the shared silent device and one log line; when it returns
 * a device, that device comes back untouched and the log stays empty.
 */
using Hopstack.Desktop.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Hopstack.Desktop.Tests;

public sealed class AudioStartupTests
{
    public static TheoryData<Exception> Failures => new()
    {
        new NoAudioHardwareException("no device"),
        new DllNotFoundException("libopenal.so.1"),
        new InvalidOperationException("OpenAL context could not be created"),
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void WithoutAudioTheGameGetsTheSilentDeviceAndOneLogLine(Exception failure)
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);

        // Throwing from inside the function puts the failure where a real device would raise it,
        // so Open itself has to catch all three exception types.
        var device = AudioStartup.Open(() => throw failure, log);

        Assert.Same(SilentAudioDevice.Instance, device);
        var line = Assert.Single(lines);
        Assert.Contains(failure.GetType().Name, line);
        // The silent device still keeps a voice's state, so the game behaves the same.
        var voice = device.CreateVoice();
        voice.Play(new AudioClip("Sound/Music/Lobby", 2f), loop: true, volume: 1f);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void AWorkingDeviceIsUsedWithoutALogLine()
    {
        var log = new DiagnosticLog();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var working = new MonoGameAudioDevice(log);

        Assert.Same(working, AudioStartup.Open(() => working, log));
        Assert.Empty(lines);
    }
}
