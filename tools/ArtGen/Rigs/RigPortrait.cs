using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>A character's selection picture: its setup pose standing on a soft shadow, centred in a square.</summary>
public static class RigPortrait
{
    public static SKImage Draw(Rig rig, int size)
    {
        var box = RigPose.Bounds(rig, null, 0);
        var scale = Math.Min(size * 0.8f / box.Height, size * 0.86f / box.Width);
        var feetY = size * 0.9f;
        var originX = size / 2f - (box.Left + box.Right) / 2f * scale;
        return Pic.Draw(size, size, c =>
        {
            using var shadow = Shapes.Ellipse(size / 2f, feetY, box.Width * scale * 0.36f, size * 0.035f);
            Toon.Glow(c, shadow, Ink.Fade(Ink.Outline, 0.3f), 5);
            RigPainter.Draw(c, rig, null, 0, originX, feetY, scale);
        });
    }
}
