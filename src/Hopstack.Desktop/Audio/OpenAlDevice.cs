using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Audio;

/// <summary>
/// The device OpenAL plays on, reached beside MonoGame: its name for the log's start line, and the output limiter of
/// OpenAL Soft's mixer (ALC_SOFT_output_limiter), which keeps the mix under full scale however many effects sound
/// over the music. MonoGame keeps its OpenAL context to itself, but the context is current for the whole process, so
/// the same library, loaded again from the game's folder, reaches its device.
/// </summary>
internal static unsafe class OpenAlDevice
{
    private const int DeviceSpecifier = 0x1005;
    private const int OutputLimiter = 0x199A;
    private const int True = 1;

    /// <summary>The names MonoGame's OpenAL Soft goes by on each system.</summary>
    private static string[] Libraries =>
        OperatingSystem.IsWindows() ? ["soft_oal.dll", "OpenAL32.dll"]
        : OperatingSystem.IsMacOS() ? ["libopenal.1.dylib", "libopenal.dylib"]
        : ["libopenal.so", "libopenal.so.1"];

    /// <summary>The current context's device name, or null when there is none or it cannot be read.</summary>
    public static string? Name() =>
        Current() is { } al ? Marshal.PtrToStringUTF8(((delegate* unmanaged[Cdecl]<nint, int, nint>)al.Export("alcGetString"))(al.Device, DeviceSpecifier)) : null;

    /// <summary>
    /// Turns the mixer's output limiter on (OpenAL Soft leaves it off for a floating-point output, where a sum over
    /// full scale is clipped further down the line) and reads it back; false when the device or the extension is not
    /// there, and the mix then plays as before.
    /// </summary>
    public static bool TurnOnLimiter()
    {
        if (Current() is not { } al || al.Export("alcResetDeviceSOFT") is 0 || al.Export("alcGetIntegerv") is 0)
        {
            return false;
        }

        // Everything the context was made with is the device's default, so resetting with the limiter alone keeps it.
        var attributes = stackalloc int[] { OutputLimiter, True, 0 };
        if (((delegate* unmanaged[Cdecl]<nint, int*, byte>)al.Export("alcResetDeviceSOFT"))(al.Device, attributes) == 0)
        {
            return false;
        }

        return LimiterOn(al);
    }

    /// <summary>Whether the mixer's output limiter is on.</summary>
    public static bool LimiterOn() => Current() is { } al && al.Export("alcGetIntegerv") is not 0 && LimiterOn(al);

    private static bool LimiterOn(in Library al)
    {
        var on = 0;
        ((delegate* unmanaged[Cdecl]<nint, int, int, int*, void>)al.Export("alcGetIntegerv"))(al.Device, OutputLimiter, 1, &on);
        return on == True;
    }

    /// <summary>The library with the current context's device, or null.</summary>
    private static Library? Current()
    {
        // Where MonoGame looks for it: beside the program, or in the package's native folder for this platform.
        string[] folders = [AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native")];
        foreach (var folder in folders)
        {
            foreach (var name in Libraries)
            {
                if (NativeLibrary.TryLoad(Path.Combine(folder, name), out var handle) && new Library(handle) is { Device: not 0 } al)
                {
                    return al;
                }
            }
        }

        return null;
    }

    /// <summary>A loaded OpenAL library and the device of its current context (0 when there is none).</summary>
    private readonly struct Library
    {
        private readonly nint handle;

        public Library(nint handle)
        {
            this.handle = handle;
            var current = Export("alcGetCurrentContext");
            var device = Export("alcGetContextsDevice");
            if (current is 0 || device is 0 || Export("alcGetString") is 0)
            {
                return;
            }

            var context = ((delegate* unmanaged[Cdecl]<nint>)current)();
            Device = context == 0 ? 0 : ((delegate* unmanaged[Cdecl]<nint, nint>)device)(context);
        }

        public nint Device { get; }

        public nint Export(string name) => NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0;
    }
}
