using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Audio;

/// <summary>
/// The name of the device OpenAL plays on, for the log's start line. MonoGame keeps its OpenAL context to itself, but
/// the context is current for the whole process, so the same library, loaded again from the game's folder, tells
/// whose device it is.
/// </summary>
internal static class OpenAlDeviceName
{
    private const int DeviceSpecifier = 0x1005;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetCurrentContext();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetContextsDevice(IntPtr context);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetString(IntPtr device, int name);

    /// <summary>The names MonoGame's OpenAL Soft goes by on each system.</summary>
    private static string[] Libraries =>
        OperatingSystem.IsWindows() ? ["soft_oal.dll", "OpenAL32.dll"]
        : OperatingSystem.IsMacOS() ? ["libopenal.1.dylib", "libopenal.dylib"]
        : ["libopenal.so", "libopenal.so.1"];

    /// <summary>The current context's device name, or null when there is none or it cannot be read.</summary>
    public static string? Read()
    {
        // Where MonoGame looks for it: beside the program, or in the package's native folder for this platform.
        string[] folders = [AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native")];
        foreach (var folder in folders)
        {
            foreach (var name in Libraries)
            {
                if (NativeLibrary.TryLoad(Path.Combine(folder, name), out var library) && Read(library) is { } device)
                {
                    return device;
                }
            }
        }

        return null;
    }

    private static string? Read(IntPtr library)
    {
        if (!NativeLibrary.TryGetExport(library, "alcGetCurrentContext", out var current)
            || !NativeLibrary.TryGetExport(library, "alcGetContextsDevice", out var device)
            || !NativeLibrary.TryGetExport(library, "alcGetString", out var text))
        {
            return null;
        }

        var context = Marshal.GetDelegateForFunctionPointer<GetCurrentContext>(current)();
        if (context == IntPtr.Zero)
        {
            return null;
        }

        var handle = Marshal.GetDelegateForFunctionPointer<GetContextsDevice>(device)(context);
        return handle == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(Marshal.GetDelegateForFunctionPointer<GetString>(text)(handle, DeviceSpecifier));
    }
}
