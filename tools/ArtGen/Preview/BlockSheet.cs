/*
 * Draws one column per block picture, seven blocks high, over a sky gradient and saves the result
 * as blocks_tinted.png. Write looks each picture up in the book, so a name in its list must exist
 * there under Texture/Block. The first three names are coloured from the ramp by multiplying a
 * gradient over them; the others are drawn as they are.
 */
using ArtGen.Core;
using SkiaSharp;

namespace ArtGen.Preview;

/// <summary>Stacks of each block picture, tinted as the game tints them, at full and at a shrunken width.</summary>
public static class BlockSheet
{
    private static readonly SKColor[] ramp =
        [Ink.Hex(0xFF6B6B), Ink.Hex(0xFFB347), Ink.Hex(0xFFE066), Ink.Hex(0x7BE07B), Ink.Hex(0x5CC8FF), Ink.Hex(0xA98BFF), Ink.Hex(0xFF8FD8)];

    public static void Write(Book book, string folder)
    {
        string[] names = ["Plain", "Glass", "Ice", "Gold1", "Gold2", "Gold3", "Special", "Cake1", "Cake2", "Cake3"];
        const int blockH = 60;
        var image = Pic.Draw(names.Length * 340 + 20, 7 * blockH + 80, c =>
        {
            using (var bg = Toon.Vertical(0, 7 * blockH + 80, [Ink.Hex(0x7EC8F8), Ink.Hex(0xCFEFFF)], null))
            {
                using var p = new SKPaint { Shader = bg };
                c.DrawRect(0, 0, names.Length * 340 + 20, 7 * blockH + 80, p);
            }

            for (var n = 0; n < names.Length; n++)
            {
                var pic = book[$"Texture/Block/{names[n]}"];
                // Goes by position: Plain, Glass and Ice must stay the first three names, or the
                // wrong pictures get tinted.
                var tinted = n < 3;
                for (var i = 0; i < 7; i++)
                {
                    // The lowest three blocks are 320 wide, then each one loses a tenth of that:
                    // 288 at i = 3 down to 192 at i = 6. This shows how the picture looks when
                    // squeezed sideways at constant height.
                    var w = i < 3 ? 320f : 320f * (0.9f - 0.1f * (i - 3));
                    var x = 20 + n * 340 + (320 - w) / 2;
                    var y = 40 + (6 - i) * blockH;
                    var dest = new SKRect(x, y, x + w, y + blockH);
                    // The layer holds the block alone, so the Modulate rectangle below multiplies
                    // just its pixels. Drawn straight on the canvas, it would tint the sky around
                    // the block's rounded or clear parts too.
                    c.SaveLayer();
                    c.DrawImage(pic, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                    if (tinted)
                    {
                        // The top colour is the next block's bottom colour, so the gradient runs
                        // on unbroken up the stack; at i = 6 the modulo wraps the top back to
                        // ramp[0].
                        using var g = Toon.Vertical(dest.Top, dest.Bottom, [ramp[(i + 1) % ramp.Length], ramp[i % ramp.Length]], null);
                        using var p = new SKPaint { Shader = g, BlendMode = SKBlendMode.Modulate };
                        c.DrawRect(dest, p);
                    }

                    c.Restore();
                }
            }
        });
        PngFile.Write(image, Path.Combine(folder, "blocks_tinted.png"));
    }
}
