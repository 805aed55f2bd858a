using System.Globalization;
using Larkfen.Audio;

/// <summary>
/// Puts every stored setting back into its range before the game reads it, so that a damaged or hand-edited profile
/// never crashes the game or opens a window the player cannot reach. Each value mended is written back and logged
/// once, naming the key, what it held and what is used instead:
/// <list type="table">
/// <item><term>music and effects volumes</term><description>clamped to 0..1; no number at all: 1</description></item>
/// <item><term>the language</term><description>not a language number (0 to 42): the device's language (-1)</description></item>
/// <item><term>on/off switches</term><description>neither 0 nor 1: the switch's default</description></item>
/// <item><term>the frame-rate cap</term><description>below 0: no cap (0); between 0 and 30 or above 360: the nearest in range</description></item>
/// <item><term>the window size</term><description>unreadable, or smaller than 360 × 640 or larger than 16384 on a side: the default size</description></item>
/// <item><term>the window position</term><description>unreadable or beyond a million pixels: centred (whether it is on a screen the host decides)</description></item>
/// </list>
/// The sound switches keep their own rule: any value but 0 counts as on.
/// </summary>
internal sealed class SettingsMend(IKeyValueStore store, DiagnosticLog log)
{
    /// <summary>The farthest a remembered window position may lie from the desktop's origin, in pixels.</summary>
    public const int MaxPosition = 1_000_000;

    /// <summary>What a text read gives for a value stored as a number: no stored text can hold it.</summary>
    private const string OtherKind = "\0";

    /// <summary>The highest language number: the device languages run from 0 to 42 (unknown); -1 follows the device.</summary>
    private const int LastLanguage = 42;

    public void MendAll()
    {
        Volume(SoundManager.MusicVolumeKey, "music volume");
        Volume(SoundManager.SoundVolumeKey, "effects volume");
        Language();
        Flag(Common.String.FullscreenSave, "full-screen switch", on: false);
        Flag(Common.String.VSyncSave, "VSync switch", on: true);
        Flag(Common.String.PauseOnFocusLossSave, "pause-on-focus-loss switch", on: true);
        Flag(Common.String.ReducedMotionSave, "reduced-motion switch", on: false);
        Flag(Common.String.HighContrastJudgementSave, "high-contrast judgement switch", on: false);
        Flag(Common.String.LargerTextSave, "larger-text switch", on: false);
        Flag(Common.String.AnalyticsSave, "analytics switch", on: true);
        Cap();
        WindowText(
            Common.String.WindowSizeSave,
            "window size",
            text => ParseSize(text) is not null,
            $"a size from {SettingsManager.MinWindowWidth}x{SettingsManager.MinWindowHeight} to {SettingsManager.MaxWindowSide}x{SettingsManager.MaxWindowSide}; the default size is used");
        WindowText(
            Common.String.WindowPositionSave,
            "window position",
            text => ParsePosition(text) is not null,
            $"a position within {MaxPosition} pixels; the window is centred");
    }

    /// <summary>A cap in range: 0 (none), or <see cref="SettingsManager.MinFrameCap"/> to <see cref="SettingsManager.MaxFrameCap"/>.</summary>
    public static int FrameCap(int value) =>
        value <= 0 ? 0 : Math.Clamp(value, SettingsManager.MinFrameCap, SettingsManager.MaxFrameCap);

    public static string SizeText((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");

    /// <summary>A stored "WIDTHxHEIGHT" within the window's limits, or null.</summary>
    public static (int Width, int Height)? ParseSize(string text) =>
        Pair(text, 'x') is (var width, var height)
        && width is >= SettingsManager.MinWindowWidth and <= SettingsManager.MaxWindowSide
        && height is >= SettingsManager.MinWindowHeight and <= SettingsManager.MaxWindowSide
            ? (width, height)
            : null;

    /// <summary>A stored "X,Y" within <see cref="MaxPosition"/> of the origin, or null.</summary>
    public static (int X, int Y)? ParsePosition(string text) =>
        Pair(text, ',') is (var x, var y) && Math.Abs(x) <= MaxPosition && Math.Abs(y) <= MaxPosition ? (x, y) : null;

    private static (int First, int Second)? Pair(string text, char separator)
    {
        var parts = text.Split(separator);
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var first)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var second)
                ? (first, second)
                : null;
    }

    private static string Quoted(string text) => text == OtherKind ? "(a number, not a text)" : $"'{text}'";

    private static string Shown(int value) =>
        value == int.MinValue ? "no number" : value.ToString(CultureInfo.InvariantCulture);

    private static string Shown(float value) =>
        float.IsNaN(value) ? "no number" : value.ToString(CultureInfo.InvariantCulture);

    private void Volume(string key, string what)
    {
        if (!store.HasKey(key))
        {
            return;
        }

        var value = store.GetFloat(key, float.NaN);
        var mended = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        if (mended != value)
        {
            store.SetFloat(key, mended);
            Report(key, $"the stored {what} is {Shown(value)}, outside 0 to 1; {mended.ToString(CultureInfo.InvariantCulture)} is used");
        }
    }

    private void Language()
    {
        if (!store.HasKey(LanguageManager.LangCodeKey))
        {
            return;
        }

        var value = store.GetInt(LanguageManager.LangCodeKey, int.MinValue);
        if (value is < -1 or > LastLanguage)
        {
            store.SetInt(LanguageManager.LangCodeKey, -1);
            Report(LanguageManager.LangCodeKey, $"the stored language is {Shown(value)}, not a language number from 0 to {LastLanguage}; the device's language is used");
        }
    }

    private void Flag(string key, string what, bool on)
    {
        if (!store.HasKey(key))
        {
            return;
        }

        var value = store.GetInt(key, int.MinValue);
        if (value is not (Common.Value.False or Common.Value.True))
        {
            store.SetInt(key, on ? Common.Value.True : Common.Value.False);
            Report(key, $"the stored {what} is {Shown(value)}, neither 0 nor 1; {(on ? "on" : "off")} is used");
        }
    }

    private void Cap()
    {
        var key = Common.String.FrameCapSave;
        if (!store.HasKey(key))
        {
            return;
        }

        var value = store.GetInt(key, int.MinValue);
        var mended = FrameCap(value);
        if (mended != value)
        {
            store.SetInt(key, mended);
            Report(key, $"the stored frame-rate cap is {Shown(value)}, outside 0 or {SettingsManager.MinFrameCap} to {SettingsManager.MaxFrameCap}; {(mended == 0 ? "no cap" : mended.ToString(CultureInfo.InvariantCulture))} is used");
        }
    }

    /// <summary>A window setting stored as text: unreadable or out of range, it is emptied, which is its default.</summary>
    private void WindowText(string key, string what, Func<string, bool> readable, string instead)
    {
        var text = store.GetString(key, OtherKind);
        if (store.HasKey(key) && text.Length > 0 && !readable(text))
        {
            store.SetString(key, string.Empty);
            Report(key, $"the stored {what} {Quoted(text)} is not {instead}");
        }
    }

    private void Report(string key, string what) => log.WriteOnce("setting:" + key, $"Settings: '{key}': {what}.");
}
