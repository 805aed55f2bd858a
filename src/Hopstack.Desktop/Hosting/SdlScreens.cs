using Microsoft.Xna.Framework;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The screens as SDL knows them, for placing the window: each display's work area (its bounds less the task bars and
/// docks), the display a window is on, and the window's smallest size. Without SDL there are no screens and the
/// window keeps MonoGame's placement.
/// </summary>
internal static unsafe class SdlScreens
{
    private static readonly delegate* unmanaged[Cdecl]<int> count = (delegate* unmanaged[Cdecl]<int>)SdlLibrary.Export("SDL_GetNumVideoDisplays");
    private static readonly delegate* unmanaged[Cdecl]<int, Rectangle*, int> usableBounds = (delegate* unmanaged[Cdecl]<int, Rectangle*, int>)SdlLibrary.Export("SDL_GetDisplayUsableBounds");
    private static readonly delegate* unmanaged[Cdecl]<nint, int> displayOf = (delegate* unmanaged[Cdecl]<nint, int>)SdlLibrary.Export("SDL_GetWindowDisplayIndex");
    private static readonly delegate* unmanaged[Cdecl]<nint, int, int, void> setMinimumSize = (delegate* unmanaged[Cdecl]<nint, int, int, void>)SdlLibrary.Export("SDL_SetWindowMinimumSize");

    /// <summary>Every display's work area in desktop pixels, the first display first; empty when SDL cannot say.</summary>
    public static IReadOnlyList<Rectangle> WorkAreas()
    {
        if (count is null || usableBounds is null)
        {
            return [];
        }

        var areas = new List<Rectangle>();
        for (var i = 0; i < count(); i++)
        {
            // SDL_Rect is four ints, x, y, w, h, as MonoGame's Rectangle is laid out.
            Rectangle area;
            if (usableBounds(i, &area) == 0 && area.Width > 0 && area.Height > 0)
            {
                areas.Add(area);
            }
        }

        return areas;
    }

    /// <summary>The index in <see cref="WorkAreas"/> of the display the window mostly lies on; 0 when SDL cannot say.</summary>
    public static int DisplayOf(GameWindow window) => displayOf is null ? 0 : Math.Max(displayOf(window.Handle), 0);

    /// <summary>Keeps the player from making the window smaller than <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static void SetMinimumSize(GameWindow window, int width, int height)
    {
        if (setMinimumSize is not null)
        {
            setMinimumSize(window.Handle, width, height);
        }
    }
}
