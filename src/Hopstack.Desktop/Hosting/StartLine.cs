using Hopstack.Desktop.Audio;

namespace Hopstack.Desktop.Hosting;

/// <summary>The log's start line, as the host knows the run: the game's version, the data folder, the display and the audio device.</summary>
internal static class StartLine
{
    /// <summary>The display of a run without a window.</summary>
    public const string Headless = "none (headless)";

    /// <summary>The line for a run with <paramref name="options"/> on <paramref name="display"/>, playing on <paramref name="audio"/>.</summary>
    public static string Of(HostOptions options, string display, IAudioDevice audio) =>
        DiagnosticLines.Started(GameVersion.Full, options.DataDir, display, Describe(audio));

    private static string Describe(IAudioDevice audio) =>
        !audio.IsAudible ? "none (silent)"
        : "OpenAL " + (OpenAlDevice.Name() is { } name ? $"'{name}'" : "(device not named)") + (OpenAlDevice.LimiterOn() ? " with its output limiter" : "");
}
