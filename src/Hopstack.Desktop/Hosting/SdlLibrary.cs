using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// SDL, which MonoGame's desktop window runs on and has loaded already: found again by the names it goes by on Linux,
/// Windows and macOS, for the few calls MonoGame does not offer. Each export is 0 when SDL or the function cannot be
/// found, and the callers then do without.
/// </summary>
internal static class SdlLibrary
{
    private static readonly string[] names = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "SDL2"];

    private static readonly nint handle = Load();

    /// <summary>The address of SDL's function <paramref name="name"/>, or 0.</summary>
    public static nint Export(string name) => handle != 0 && NativeLibrary.TryGetExport(handle, name, out var address) ? address : 0;

    private static nint Load()
    {
        foreach (var name in names)
        {
            // Loaded the way MonoGame's own imports load it, so this is the same library.
            if (NativeLibrary.TryLoad(name, typeof(Game).Assembly, null, out var sdl))
            {
                return sdl;
            }
        }

        return 0;
    }
}
