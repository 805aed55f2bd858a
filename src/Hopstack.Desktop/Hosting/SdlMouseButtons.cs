using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Watches SDL's event queue (the one MonoGame's desktop window reads) for mouse-button presses and releases and hands
/// them to a <see cref="PointerPresses"/>. MonoGame reads the mouse only as its state at the moment of asking, so a button
/// pressed and released between two frames never shows there; the event is in the queue all the same.
/// </summary>
internal sealed unsafe class SdlMouseButtons : IDisposable
{
    // SDL_MOUSEBUTTONDOWN and the fields of SDL_MouseButtonEvent: type, timestamp, windowID, which (uint32 each),
    // button, state, clicks, padding (uint8 each), x, y (int32 each).
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const int WhichOffset = 12;
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const byte LeftButton = 1;

    /// <summary>SDL_TOUCH_MOUSEID: the "mouse" that mirrors a touch.</summary>
    private const uint TouchMouse = uint.MaxValue;

    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void> removeWatch;
    private readonly PointerPresses presses;
    private GCHandle self;

    private SdlMouseButtons(nint addWatch, nint removeWatch, PointerPresses presses)
    {
        this.presses = presses;
        this.removeWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)removeWatch;
        self = GCHandle.Alloc(this);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, nint, int>, nint, void>)addWatch)(&OnEvent, GCHandle.ToIntPtr(self));
    }

    /// <summary>Starts watching, or null when SDL or its event watch cannot be found (the reader then polls the mouse).</summary>
    public static SdlMouseButtons? TryWatch(PointerPresses presses)
    {
        var add = SdlLibrary.Export("SDL_AddEventWatch");
        var remove = SdlLibrary.Export("SDL_DelEventWatch");
        return add != 0 && remove != 0 ? new SdlMouseButtons(add, remove, presses) : null;
    }

    public void Dispose()
    {
        if (!self.IsAllocated)
        {
            return;
        }

        removeWatch(&OnEvent, GCHandle.ToIntPtr(self));
        self.Free();
    }

    /// <summary>Called by SDL for every event it queues; returns what SDL ignores for a watch.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(nint userData, nint sdlEvent)
    {
        var bytes = (byte*)sdlEvent;
        var type = *(uint*)bytes;
        if (type is MouseButtonDown or MouseButtonUp && GCHandle.FromIntPtr(userData).Target is SdlMouseButtons watch)
        {
            var left = bytes[ButtonOffset] == LeftButton;
            var fromTouch = *(uint*)(bytes + WhichOffset) == TouchMouse;
            if (type == MouseButtonUp)
            {
                watch.presses.ButtonUp(left, fromTouch);
            }
            else
            {
                watch.presses.ButtonDown(left, fromTouch, new Vector2(*(int*)(bytes + XOffset), *(int*)(bytes + YOffset)));
            }
        }

        return 1;
    }
}
