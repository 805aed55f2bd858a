/*
 * Wraps a transparent premultiplied RGBA surface that callers paint through its canvas and read
 * back as an image; Draw runs the whole cycle of create, paint, snapshot and dispose in one call.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>One picture being drawn: a transparent raster surface of a fixed size.</summary>
public sealed class Pic : IDisposable
{
    private readonly SKSurface surface;

    public Pic(int width, int height)
    {
        Width = width;
        Height = height;
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"No raster surface for {width}x{height}.");
        surface.Canvas.Clear(SKColors.Transparent);
    }

    public int Width { get; }

    public int Height { get; }

    public SKCanvas Canvas => surface.Canvas;

    public SKImage Snapshot()
    {
        surface.Canvas.Flush();
        return surface.Snapshot();
    }

    public static SKImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var pic = new Pic(width, height);
        draw(pic.Canvas);
        // The image is taken before the surface is disposed, stays usable afterwards and is the
        // caller's to dispose.
        return pic.Snapshot();
    }

    public void Dispose() => surface.Dispose();
}
