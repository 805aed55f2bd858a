using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The game window: portrait by default, resizable, titled, full screen on request (at the desktop's resolution)
/// and back to its last windowed size; the canvas is letterboxed into whatever size it has.
/// </summary>
internal sealed class HostWindow
{
    private readonly Game game;
    private readonly GraphicsDeviceManager graphics;
    private (int Width, int Height) windowedSize;
    private bool resizing;

    public HostWindow(Game game, HostOptions options, bool vsync)
    {
        this.game = game;
        windowedSize = (options.Width, options.Height);
        graphics = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = vsync,
            // Full screen at the desktop's own resolution, so the display mode stays as it is; the borderless
            // variant drew nothing under an X server without a window manager.
            HardwareModeSwitch = true,
            IsFullScreen = false,
        };
        game.IsFixedTimeStep = false;
        game.IsMouseVisible = true;
        game.Window.Title = "Hopstack";
        // MonoGame makes the real window with the device and gives it its own icon then; the game's follows. The
        // picture decodes on a worker meanwhile, off the start-up's main thread.
        var decodingIcon = Task.Run(WindowIcon.Load);
        graphics.DeviceCreated += (_, _) => GiveIcon(decodingIcon.GetAwaiter().GetResult());
        game.Window.AllowUserResizing = true;
        game.Window.ClientSizeChanged += (_, _) => FollowWindowSize();
        if (options.Fullscreen)
        {
            // Full screen from the first frame: the device is made at the desktop's size.
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.IsFullScreen = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
    }

    /// <summary>
    /// The icon the window was given once it was made (before the game's LoadContent), or null before that or when SDL
    /// could not take it (the window then shows MonoGame's).
    /// </summary>
    public WindowIcon? Icon { get; private set; }

    /// <summary>
    /// Why no window can open here, or null when one can: on Linux without an X or Wayland display SDL falls back to
    /// drawing off screen, and the game would run where nobody sees it. <paramref name="environment"/> reads a
    /// variable (null when unset); SDL_VIDEODRIVER names a driver on purpose and is taken at its word. The program
    /// adds what to do instead.
    /// </summary>
    public static string? MissingDisplay(bool linux, Func<string, string?> environment)
    {
        if (!linux || new[] { "DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEODRIVER" }.Any(name => !string.IsNullOrEmpty(environment(name))))
        {
            return null;
        }

        return "there is no display to open the window on (DISPLAY and WAYLAND_DISPLAY are unset)";
    }

    /// <summary>The canvas fitted into the back buffer.</summary>
    public Letterbox Letterbox(Vector2 canvasSize)
    {
        var parameters = game.GraphicsDevice.PresentationParameters;
        return new Letterbox(canvasSize, parameters.BackBufferWidth, parameters.BackBufferHeight);
    }

    /// <summary>Clears the whole window black, so the bars beside the canvas are black.</summary>
    public void ClearBars()
    {
        var device = game.GraphicsDevice;
        var parameters = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        device.Clear(Microsoft.Xna.Framework.Color.Black);
    }

    /// <summary>The display as the log's start line gives it: the screen's mode, the renderer and the window's size.</summary>
    public string Description
    {
        get
        {
            var device = game.GraphicsDevice;
            var mode = device.Adapter.CurrentDisplayMode;
            var parameters = device.PresentationParameters;
            return string.Create(
                System.Globalization.CultureInfo.InvariantCulture,
                $"{mode.Width}x{mode.Height} screen, {device.Adapter.Description}, window {parameters.BackBufferWidth}x{parameters.BackBufferHeight}{(graphics.IsFullScreen ? " full screen" : "")}");
        }
    }

    public void ToggleFullscreen()
    {
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.Width;
            graphics.PreferredBackBufferHeight = windowedSize.Height;
        }
        else
        {
            var parameters = game.GraphicsDevice.PresentationParameters;
            windowedSize = (parameters.BackBufferWidth, parameters.BackBufferHeight);
            var mode = game.GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.IsFullScreen = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }

        Apply();
    }

    private void GiveIcon(WindowIcon icon) => Icon = icon.ApplyTo(game.Window) ? icon : null;

    private void FollowWindowSize()
    {
        var bounds = game.Window.ClientBounds;
        if (resizing || graphics.IsFullScreen || bounds.Width <= 0 || bounds.Height <= 0
            || (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight))
        {
            return;
        }

        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        Apply();
    }

    private void Apply()
    {
        // Applying a size raises the size-changed event again; the flag keeps that from recursing.
        resizing = true;
        try
        {
            graphics.ApplyChanges();
        }
        finally
        {
            resizing = false;
        }
    }
}
