/*
 * Poses the rig once through RigPose.World, then draws the slots in list order, so a later slot
 * covers an earlier one.
 */
using SkiaSharp;

namespace ArtGen.Rigs;

/// <summary>Draws a posed rig onto a y-down canvas with its root at (originX, originY).</summary>
public static class RigPainter
{
    public static void Draw(SKCanvas canvas, Rig rig, RigAnimation? animation, float time, float originX, float originY, float scale)
    {
        var world = RigPose.World(rig, animation, time);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var slot in rig.Slots)
        {
            // The rightmost matrix reaches the picture first. The inner flip turns the y-down
            // image into y-up bone space and the outer negative scale flips it back, so pictures
            // stay upright while bones keep y up.
            var m = SKMatrix.CreateTranslation(originX, originY)
                .PreConcat(SKMatrix.CreateScale(scale, -scale))
                .PreConcat(world[slot.Bone])
                .PreConcat(SKMatrix.CreateTranslation(slot.X, slot.Y))
                .PreConcat(SKMatrix.CreateRotationDegrees(slot.Rotation))
                .PreConcat(SKMatrix.CreateScale(1, -1));
            canvas.Save();
            canvas.Concat(in m);
            // The key is the slot's Name, not its Picture.
            var image = rig.Parts[slot.Name];
            canvas.DrawImage(image, new SKRect(-slot.Width / 2, -slot.Height / 2, slot.Width / 2, slot.Height / 2), sampling, paint);
            canvas.Restore();
        }
    }
}
