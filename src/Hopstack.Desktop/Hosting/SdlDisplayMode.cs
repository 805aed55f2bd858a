using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Hosting;

/// <summary>SDL's SDL_DisplayMode, as <see cref="NativeDisplay"/> reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct SdlDisplayMode
{
    public uint format;
    public int width;
    public int height;

    /// <summary>Hertz; 0 when the driver does not say.</summary>
    public int refreshRate;

    public nint driverData;
}
