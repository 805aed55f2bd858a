using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// One background theme: a static sky, a vertically tiling layer that wraps while the tower climbs, a far and a
/// near layer of scenery that scroll away, and three decoration pictures.
/// </summary>
public abstract class Theme
{
    public const int Width = 1080;
    public const int ScreenHeight = 1920;
    public const int FarHeight = 900;
    public const int NearHeight = 600;

    public abstract string Name { get; }

    public abstract string TileLayer { get; }

    public abstract string FarLayer { get; }

    public abstract string NearLayer { get; }

    public abstract (int Width, int Height)[] DecorSizes { get; }

    /// <summary>Where the ground the tower starts on lies in the near layer, in pixels from its top edge.</summary>
    public abstract int NearGround { get; }

    public abstract void Sky(SKCanvas c);

    /// <summary>Drawn so that the top edge continues the bottom edge (period 1920 px).</summary>
    public abstract void Tile(SKCanvas c);

    public abstract void Far(SKCanvas c);

    public abstract void Near(SKCanvas c);

    public abstract void Decor(SKCanvas c, int index);

    /// <summary>Frame animations of the theme's own, added under its folder <paramref name="root"/>; most themes have none.</summary>
    public virtual void AddFrameSets(Book book, string root)
    {
    }
}
