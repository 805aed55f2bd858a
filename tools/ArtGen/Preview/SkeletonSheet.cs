/*
 * Writes one PNG per rig: a first row with the setup pose, then two rows of five frames for each
 * animation. Write first asks Extent for a box that covers the sampled poses and sizes all cells
 * from it, so every frame has the same scale and origin and can be compared directly. Cell then
 * turns that y-up box into canvas positions and draws the pose with its ground line and label.
 */
using ArtGen.Core;
using ArtGen.Rigs;
using SkiaSharp;

namespace ArtGen.Preview;

/// <summary>Contact sheets of each skeleton: the setup pose and frames across each animation.</summary>
public static class SkeletonSheet
{
    private const int Frames = 10;
    private const int Columns = 5;

    public static void Write(Rig rig, string folder)
    {
        var extent = Extent(rig);
        var cellW = (int)MathF.Ceiling(extent.Width + 40);
        var cellH = (int)MathF.Ceiling(extent.Height + 70);
        // Division rounded up, so a partly filled last row still gets its space; 10 frames in 5
        // columns give 2.
        var rowsPerAnimation = (Frames + Columns - 1) / Columns;
        var rows = 1 + rig.Animations.Count * rowsPerAnimation;
        var image = Pic.Draw(cellW * Columns, cellH * rows, c =>
        {
            c.Clear(Ink.Hex(0xDCE6F0));
            Cell(c, rig, null, 0, 0, 0, cellW, cellH, extent, "setup");
            for (var r = 0; r < rig.Animations.Count; r++)
            {
                var anim = rig.Animations[r];
                for (var f = 0; f < Frames; f++)
                {
                    // Dividing by Frames - 1 puts the first frame at 0 and the last exactly at the
                    // animation's end. Frames must therefore stay above 1.
                    var t = anim.Duration * f / (Frames - 1);
                    var row = 1 + r * rowsPerAnimation + f / Columns;
                    Cell(c, rig, anim, t, f % Columns * cellW, row * cellH, cellW, cellH, extent, $"{anim.Name} {t:0.00}s");
                }
            }
        });
        PngFile.Write(image, Path.Combine(folder, $"skeleton_{rig.Name}.png"));
    }

    /// <summary>The box (in y-up rig units) that holds every pose of every animation, sampled finely.</summary>
    private static SKRect Extent(Rig rig)
    {
        // Starting from the setup pose gives a rig without animations a usable box. Each animation
        // then widens it in steps of a thirtieth of a second.
        var box = RigPose.Bounds(rig, null, 0);
        foreach (var anim in rig.Animations)
        {
            for (var t = 0f; t <= anim.Duration; t += 1f / 30f)
            {
                box.Union(RigPose.Bounds(rig, anim, t));
            }
        }

        return box;
    }

    private static void Cell(SKCanvas c, Rig rig, RigAnimation? anim, float t, int x, int y, int w, int h, SKRect extent, string label)
    {
        using var frame = new SKPaint { Color = Ink.Hex(0xB8C6D6), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        c.DrawRect(x + 0.5f, y + 0.5f, w - 1, h - 1, frame);
        var originX = x + 20 - extent.Left;
        // In y-up units Bottom is the largest y, the figure's highest point, so this puts that
        // point 20 pixels below the cell's top. With a box from -10 to 300 the root lies at y +
        // 320 and the lowest point at y + 330, leaving 50 pixels for the label.
        var originY = y + 20 + extent.Bottom;
        using var ground = new SKPaint { Color = Ink.Hex(0x7A8CA0), StrokeWidth = 2 };
        c.DrawLine(x + 6, originY, x + w - 6, originY, ground);
        c.DrawLine(originX, originY - 6, originX, originY + 6, ground);
        RigPainter.Draw(c, rig, anim, t, originX, originY, 1f);
        using var text = Lettering.Text(label, 18, x + w / 2f, y + h - 18);
        Toon.Fill(c, text, Ink.Outline);
    }
}
