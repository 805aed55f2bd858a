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
    private (int Width, int Height) minimumSize = (1, 1);
    private bool resizing;

    /// <summary>
    /// A window of the size <paramref name="options"/> ask for; without one, of <see cref="HostOptions.DefaultWidth"/>
    /// × <see cref="HostOptions.DefaultHeight"/>, or with <paramref name="fitToScreen"/> of the default size for the
    /// first screen's work area (<see cref="WindowPlacement.DefaultSize"/>).
    /// </summary>
    public HostWindow(Game game, HostOptions options, bool vsync, bool fitToScreen = false)
    {
        this.game = game;
        windowedSize = options.Size ?? (fitToScreen && SdlScreens.WorkAreas() is [var first, ..]
            ? WindowPlacement.DefaultSize(first)
            : (options.Width, options.Height));
        graphics = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = windowedSize.Width,
            PreferredBackBufferHeight = windowedSize.Height,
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

    /// <summary>Raised with the new size when the player (or the desktop) resizes the window while it is not full screen.</summary>
    public event Action<int, int>? Resized;

    public bool IsFullScreen => graphics.IsFullScreen;

    /// <summary>The size the window has, or comes back to, when it is not full screen.</summary>
    public (int Width, int Height) WindowedSize => graphics.IsFullScreen ? windowedSize : (graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);

    /// <summary>The window's top-left corner in desktop pixels.</summary>
    public Point Position
    {
        get => game.Window.Position;
        set => game.Window.Position = value;
    }

    /// <summary>Whether each frame waits for the display's refresh; set, it applies at once.</summary>
    public bool VSync
    {
        get => graphics.SynchronizeWithVerticalRetrace;
        set
        {
            if (graphics.SynchronizeWithVerticalRetrace != value)
            {
                graphics.SynchronizeWithVerticalRetrace = value;
                Apply();
            }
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

    /// <summary>The canvas fitted into the back buffer, with a strip <paramref name="footer"/> reference pixels high kept under it.</summary>
    public Letterbox Letterbox(Vector2 canvasSize, float footer = 0f)
    {
        var parameters = game.GraphicsDevice.PresentationParameters;
        return new Letterbox(canvasSize, parameters.BackBufferWidth, parameters.BackBufferHeight, footer);
    }

    /// <summary>Clears the whole window black: what neither the canvas nor the margins' pictures cover stays black.</summary>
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

    /// <summary>
    /// Keeps the window from being made smaller than <paramref name="size"/>: the desktop is asked to hold it there, and
    /// a window made smaller anyway (no window manager to ask) is put back to it.
    /// </summary>
    public void SetMinimumSize((int Width, int Height) size)
    {
        minimumSize = size;
        SdlScreens.SetMinimumSize(game.Window, size.Width, size.Height);
    }

    /// <summary>Gives the window this size when it is not full screen (now, or when it comes back from full screen).</summary>
    public void Resize((int Width, int Height) size)
    {
        windowedSize = size;
        if (graphics.IsFullScreen)
        {
            return;
        }

        graphics.PreferredBackBufferWidth = size.Width;
        graphics.PreferredBackBufferHeight = size.Height;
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

        graphics.PreferredBackBufferWidth = Math.Max(bounds.Width, minimumSize.Width);
        graphics.PreferredBackBufferHeight = Math.Max(bounds.Height, minimumSize.Height);
        Apply();
        Resized?.Invoke(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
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
