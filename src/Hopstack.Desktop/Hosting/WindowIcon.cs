using System.Reflection;
using Microsoft.Xna.Framework;
using StbImageSharp;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The game's icon as the window shows it (title bar, task bar, window switcher): the 256-pixel picture from
/// packaging/icons, built into the program so it cannot go missing, and given to the window through SDL on every
/// platform. Without it MonoGame shows its own.
/// </summary>
internal sealed class WindowIcon
{
    /// <summary>The name of the icon picture built into the program.</summary>
    public const string ResourceName = "Hopstack.Icon.png";

    // SDL_PIXELFORMAT_ABGR8888: bytes red, green, blue, alpha in memory on a little-endian machine, as decoded.
    private const uint Abgr8888 = 0x16762004;

    private WindowIcon(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels, rows from the top, four bytes each: red, green, blue and straight alpha.</summary>
    public byte[] Rgba { get; }

    /// <summary>The icon built into the program.</summary>
    public static WindowIcon Load()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The program is built without its icon ({ResourceName}).");
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new WindowIcon(image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// Gives the icon to <paramref name="window"/>'s SDL window; false when SDL's library or functions cannot be found
    /// (the window keeps the icon it has).
    /// </summary>
    public unsafe bool ApplyTo(GameWindow window)
    {
        var createSurface = SdlLibrary.Export("SDL_CreateRGBSurfaceWithFormatFrom");
        var setIcon = SdlLibrary.Export("SDL_SetWindowIcon");
        var freeSurface = SdlLibrary.Export("SDL_FreeSurface");
        if (createSurface == 0 || setIcon == 0 || freeSurface == 0)
        {
            return false;
        }

        fixed (byte* pixels = Rgba)
        {
            var surface = ((delegate* unmanaged[Cdecl]<byte*, int, int, int, int, uint, IntPtr>)createSurface)(
                pixels, Width, Height, 32, Width * 4, Abgr8888);
            if (surface == IntPtr.Zero)
            {
                return false;
            }

            // SDL copies the pixels into the window's icon, so the surface can go at once.
            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)setIcon)(window.Handle, surface);
            ((delegate* unmanaged[Cdecl]<IntPtr, void>)freeSurface)(surface);
        }

        return true;
    }
}
