using Microsoft.Xna.Framework;

namespace Hopstack.Desktop.Hosting;

/// <summary>
/// Where the window opens and how large, from the screens' work areas (their bounds less task bars and docks, in
/// desktop pixels): a portrait window of the canvas's shape at most <see cref="DefaultShare"/> of the work area's
/// height (so a 1366 × 768 laptop shows the whole timing bar) and never above <see cref="HostOptions.DefaultHeight"/>;
/// a remembered size no larger than the work area it opens on; a remembered position only while the window's top edge
/// lies on some screen, so the player can always reach it (else it is centred).
/// </summary>
internal static class WindowPlacement
{
    /// <summary>The share of the work area's height the default window takes at most.</summary>
    public const float DefaultShare = 0.9f;

    /// <summary>The part of the window's top edge that must lie on a screen to be reached: its title bar's grip, in pixels.</summary>
    private const int ReachWidth = 64;

    private const int ReachHeight = 24;

    /// <summary>The default window for a work area: the canvas's shape (9:16), fitting <see cref="DefaultShare"/> of it both ways.</summary>
    public static (int Width, int Height) DefaultSize(Rectangle workArea)
    {
        var height = Math.Min(HostOptions.DefaultHeight, (int)(workArea.Height * DefaultShare));
        height = Math.Min(height, (int)(workArea.Width * DefaultShare * HostOptions.DefaultHeight / HostOptions.DefaultWidth));
        height = Math.Max(height, SettingsManager.MinWindowHeight);
        return ((int)MathF.Round(height * (float)HostOptions.DefaultWidth / HostOptions.DefaultHeight, MidpointRounding.AwayFromZero), height);
    }

    /// <summary>A remembered size made to fit the work area it opens on (a smaller screen than it was left on), never below the smallest window.</summary>
    public static (int Width, int Height) Fit((int Width, int Height) size, Rectangle workArea) => (
        Math.Max(Math.Min(size.Width, workArea.Width), SettingsManager.MinWindowWidth),
        Math.Max(Math.Min(size.Height, workArea.Height), SettingsManager.MinWindowHeight));

    /// <summary>
    /// The work area the window at <paramref name="position"/> of <paramref name="size"/> can be reached on (its top
    /// edge's grip lies on it), or null when it lies off every screen.
    /// </summary>
    public static Rectangle? ReachableOn((int X, int Y) position, (int Width, int Height) size, IReadOnlyList<Rectangle> workAreas)
    {
        var top = new Rectangle(position.X, position.Y, size.Width, ReachHeight);
        foreach (var area in workAreas)
        {
            var shared = Rectangle.Intersect(top, area);
            if (shared.Width >= Math.Min(ReachWidth, size.Width) && shared.Height >= ReachHeight)
            {
                return area;
            }
        }

        return null;
    }

    /// <summary>The position that centres a window of <paramref name="size"/> on <paramref name="workArea"/>, its top-left corner on it.</summary>
    public static Point Centred((int Width, int Height) size, Rectangle workArea) => new(
        Math.Max(workArea.X, workArea.X + (workArea.Width - size.Width) / 2),
        Math.Max(workArea.Y, workArea.Y + (workArea.Height - size.Height) / 2));
}
