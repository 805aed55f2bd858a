using System.Globalization;
using Microsoft.Xna.Framework;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Keeps the window as the player's settings have it (<see cref="SettingsManager"/>). At start: the remembered windowed
/// size, fitted to the screen it opens on, and the remembered position while it lies on a screen (else centred), then
/// full screen and VSync; --size and --fullscreen win for their run and store nothing. From then on a size the player
/// gives the window, every switch of full screen (F11, Alt+Enter or the settings) and, when the game closes, the
/// window's position are remembered, and a display setting changed elsewhere (a window size chosen in the settings
/// among them) is applied at once; the settings are told the size the window has
/// (<see cref="SettingsManager.OpenWindowSize"/>). The frame rate (VSync, the frame-rate cap) is the
/// <see cref="FramePacer"/>'s to follow.
/// </summary>
internal sealed class WindowSettings : IDisposable
{
    private readonly HostWindow window;
    private readonly GameWindow gameWindow;
    private readonly DiagnosticLog log;
    private readonly SettingsManager settings;
    private readonly SettingChangedCallback settingChanged;

    /// <summary>Where and how large the window opened when it was centred for want of a remembered place; null otherwise.</summary>
    private (Point Position, (int Width, int Height) Size)? openedCentred;

    private WindowSettings(HostWindow window, GameWindow gameWindow, DiagnosticLog log, SettingsManager settings)
    {
        this.window = window;
        this.gameWindow = gameWindow;
        this.log = log;
        this.settings = settings;
        settingChanged = OnSettingChanged;
        settings.settingChangedCallback += settingChanged;
        window.Resized += OnResized;
    }

    /// <summary>
    /// Puts the window where and as <paramref name="settings"/> remember it, within what <paramref name="options"/> ask
    /// for this run, and follows the settings from then on; null without settings (a checking screen), and the window
    /// stays as it opened.
    /// </summary>
    public static WindowSettings? Restore(HostWindow window, GameWindow gameWindow, HostOptions options, SettingsManager? settings, DiagnosticLog log)
    {
        window.SetMinimumSize((SettingsManager.MinWindowWidth, SettingsManager.MinWindowHeight));
        if (settings is null)
        {
            return null;
        }

        var restored = new WindowSettings(window, gameWindow, log, settings);
        restored.Place(options);
        settings.OpenWindowSize = window.WindowedSize;
        window.VSync = settings.VSync;
        if (options is { Size: null, Fullscreen: false } && settings.Fullscreen && !window.IsFullScreen)
        {
            window.ToggleFullscreen();
        }

        return restored;
    }

    /// <summary>Switches full screen, as F11 or Alt+Enter ask, and remembers it.</summary>
    public void ToggleFullscreen()
    {
        window.ToggleFullscreen();
        settings.Fullscreen = window.IsFullScreen;
    }

    /// <summary>
    /// Remembers where the window is, when it is not full screen; the game is closing. A window that opened centred,
    /// with no place remembered, and closes where and as it opened leaves nothing to remember: the next start centres
    /// it the same way, and a first start that changed nothing writes nothing.
    /// </summary>
    public void Remember()
    {
        if (window.IsFullScreen)
        {
            return;
        }

        var position = window.Position;
        if (settings.WindowPosition is null && openedCentred is { } opened && opened == (position, window.WindowedSize))
        {
            return;
        }

        settings.SetWindowPosition(position.X, position.Y);
    }

    public void Dispose()
    {
        settings.settingChangedCallback -= settingChanged;
        window.Resized -= OnResized;
    }

    private void Place(HostOptions options)
    {
        var areas = SdlScreens.WorkAreas();
        if (areas.Count == 0)
        {
            return;
        }

        var size = window.WindowedSize;
        var remembered = window.IsFullScreen ? null : settings.WindowPosition;
        var on = remembered is { } place ? WindowPlacement.ReachableOn(place, size, areas) : null;
        if (remembered is { } off && on is null)
        {
            log.Write(string.Create(CultureInfo.InvariantCulture, $"Window: the remembered position {off.X},{off.Y} lies off every screen; the window opens centred."));
        }

        var area = on ?? areas[Math.Min(SdlScreens.DisplayOf(gameWindow), areas.Count - 1)];
        if (options.Size is null && settings.WindowSize is { } stored)
        {
            size = WindowPlacement.Fit(stored, area);
            if (size != stored)
            {
                log.Write(string.Create(CultureInfo.InvariantCulture, $"Window: the remembered size {stored.Width}x{stored.Height} is larger than the screen's work area {area.Width}x{area.Height}; it opens at {size.Width}x{size.Height}."));
            }

            window.Resize(size);
        }

        if (!window.IsFullScreen)
        {
            window.Position = on is not null ? new Point(remembered!.Value.X, remembered.Value.Y) : WindowPlacement.Centred(size, area);
            openedCentred = on is null ? (window.Position, window.WindowedSize) : null;
        }
    }

    private void OnResized(int width, int height)
    {
        settings.OpenWindowSize = (width, height);
        settings.SetWindowSize(width, height);
    }

    private void OnSettingChanged(Setting setting)
    {
        if (setting == Setting.Fullscreen && settings.Fullscreen != window.IsFullScreen)
        {
            window.ToggleFullscreen();
        }
        else if (setting == Setting.VSync)
        {
            window.VSync = settings.VSync;
        }
        else if (setting == Setting.Window && settings.WindowSize is { } wanted && wanted != window.WindowedSize)
        {
            // A size chosen in the settings, fitted to the screen the window is on.
            var areas = SdlScreens.WorkAreas();
            var size = areas.Count == 0 ? wanted : WindowPlacement.Fit(wanted, areas[Math.Min(SdlScreens.DisplayOf(gameWindow), areas.Count - 1)]);
            window.Resize(size);
            settings.OpenWindowSize = window.WindowedSize;
            settings.SetWindowSize(size.Width, size.Height);
        }
    }
}
