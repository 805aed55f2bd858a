using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The few calls of SDL (already loaded by MonoGame's window) that MonoGame does not offer: the display's refresh
/// rate, whether input waits in the queue, and the GL driver's finish. Each answers harmlessly when SDL cannot be
/// reached: an unknown rate, no input, no finish.
/// </summary>
internal static unsafe class NativeDisplay
{
    /// <summary>SDL's event types from quit through the window, keyboard and mouse events (0x100 to 0x4FF).</summary>
    private const uint FirstInputEvent = 0x100;
    private const uint LastInputEvent = 0x4FF;

    private static readonly nint sdl = Load();
    private static readonly delegate* unmanaged<int, SdlDisplayMode*, int> getCurrentDisplayMode = (delegate* unmanaged<int, SdlDisplayMode*, int>)Export("SDL_GetCurrentDisplayMode");
    private static readonly delegate* unmanaged<void> pumpEvents = (delegate* unmanaged<void>)Export("SDL_PumpEvents");
    private static readonly delegate* unmanaged<uint, uint, int> hasEvents = (delegate* unmanaged<uint, uint, int>)Export("SDL_HasEvents");
    private static readonly delegate* unmanaged<byte*, nint> glGetProcAddress = (delegate* unmanaged<byte*, nint>)Export("SDL_GL_GetProcAddress");
    private static delegate* unmanaged<void> glFinish;

    /// <summary>The first display's refresh rate in hertz, or 0 when it is not known.</summary>
    public static int RefreshRate()
    {
        if (getCurrentDisplayMode is null)
        {
            return 0;
        }

        SdlDisplayMode mode;
        return getCurrentDisplayMode(0, &mode) == 0 ? Math.Max(mode.refreshRate, 0) : 0;
    }

    /// <summary>Whether a key, mouse, window or quit event waits to be handled (the queue is filled first).</summary>
    public static bool InputPending()
    {
        if (pumpEvents is null || hasEvents is null)
        {
            return false;
        }

        pumpEvents();
        return hasEvents(FirstInputEvent, LastInputEvent) != 0;
    }

    /// <summary>Waits until the GL driver has done everything asked of it (on the thread that owns the context).</summary>
    public static void FinishGpu()
    {
        if (glFinish is null && glGetProcAddress is not null)
        {
            var name = "glFinish\0"u8;
            fixed (byte* text = name)
            {
                glFinish = (delegate* unmanaged<void>)glGetProcAddress(text);
            }
        }

        if (glFinish is not null)
        {
            glFinish();
        }
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"] : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            // MonoGame ships SDL among its native files; a loaded library is found again by its name.
            foreach (var path in new[] { name, Path.Combine(AppContext.BaseDirectory, name), Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", name) })
            {
                if (NativeLibrary.TryLoad(path, out var handle))
                {
                    return handle;
                }
            }
        }

        return 0;
    }

    private static nint Export(string name) => sdl != 0 && NativeLibrary.TryGetExport(sdl, name, out var address) ? address : 0;
}
