/*
 * Composes one mock screen per background theme, side by side, and writes them as scenes.png.
 * Write picks the block, tints, character and monster for a theme by its index and sets up a
 * half-scale, clipped canvas; Screen then paints in full-size coordinates from back to front.
 * Pictures come from the book by path and figures from the rig list by name, so both must be
 * complete before Write is called.
 */
using ArtGen.Art;
using ArtGen.Core;
using ArtGen.Rigs;
using SkiaSharp;

namespace ArtGen.Preview;

/// <summary>
/// A mock game screen per theme at full size, shrunk to the 540 × 960 window: layers, a short tower, the
/// character on top, the monster below, the timing bar and a few interface pieces, to judge readability.
/// </summary>
public static class SceneSheet
{
    private static readonly SKSamplingOptions sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public static void Write(Book book, IReadOnlyList<Rig> rigs, string folder)
    {
        var themes = BackgroundArt.Themes;
        // These arrays and the tints below are indexed by theme position, so each needs at least
        // as many entries as BackgroundArt.Themes.
        string[] blocks = ["Plain", "Gold1", "Glass", "Ice", "Cake1"];
        string[] characters = ["Pip", "Hopper", "Mochi", "Bolt", "Nova"];
        string[] monsters = ["Grub", "Spiker", "Grub", "Spiker", "Grub"];
        // Each row colours one tower. The white rows belong to Gold1 and Ice's neighbours in the
        // list by position, and multiplying by white leaves a picture's own colours as they are.
        SKColor[][] tints =
        [
            [Ink.Hex(0xFF8A7A), Ink.Hex(0xFFC36A), Ink.Hex(0xFFE27A), Ink.Hex(0xA8E86A), Ink.Hex(0x7AD8FF)],
            [Ink.White, Ink.White, Ink.White, Ink.White, Ink.White],
            [Ink.Hex(0xFF9BD8), Ink.Hex(0xC8A0FF), Ink.Hex(0x9AB8FF), Ink.Hex(0x8AE0FF), Ink.Hex(0x9BFFD8)],
            [Ink.Hex(0x9AD8FF), Ink.Hex(0xB8E8FF), Ink.Hex(0xD8F4FF), Ink.Hex(0xB8E8FF), Ink.Hex(0x9AD8FF)],
            [Ink.White, Ink.White, Ink.White, Ink.White, Ink.White],
        ];
        var image = Pic.Draw(540 * themes.Count, 960, c =>
        {
            for (var i = 0; i < themes.Count; i++)
            {
                c.Save();
                // Order matters: the shift comes before the scale and so counts in sheet pixels,
                // while the clip comes after it and counts in full-size units. The clip keeps
                // parts that hang over a screen's edge, such as the monster, out of the next
                // screen.
                c.Translate(540 * i, 0);
                c.Scale(0.5f);
                c.ClipRect(new SKRect(0, 0, Theme.Width, Theme.ScreenHeight));
                Screen(c, book, rigs, themes[i], blocks[i], tints[i], characters[i], monsters[i]);
                c.Restore();
            }
        });
        PngFile.Write(image, Path.Combine(folder, "scenes.png"));
    }

    /// <summary>
    /// Later draws cover earlier ones, so the order of calls is the layering: background, tower,
    /// figures, then interface. A character or monster name missing from the rigs makes First
    /// throw.
    /// </summary>
    private static void Screen(SKCanvas c, Book book, IReadOnlyList<Rig> rigs, Theme theme, string block, SKColor[] tint, string character, string monster)
    {
        var root = $"Texture/Background/{theme.Name}";
        c.DrawImage(book[$"{root}/Sky"], 0, 0);
        c.DrawImage(book[$"{root}/{theme.TileLayer}"], 0, 0);
        var decor = book[$"{root}/Decor3"];
        c.DrawImage(decor, 700, 420);
        c.DrawImage(book[$"{root}/{theme.FarLayer}"], 0, Theme.ScreenHeight - Theme.FarHeight - 260);
        var nearTop = Theme.ScreenHeight - Theme.NearHeight;
        c.DrawImage(book[$"{root}/{theme.NearLayer}"], 0, nearTop);
        // The surface the tower stands on: NearGround is measured down from the top edge of the
        // near layer.
        var ground = nearTop + theme.NearGround;
        var picture = book[$"Texture/Block/{block}"];
        const int count = 5;
        for (var k = 0; k < count; k++)
        {
            // The top block is narrower and pushed 40 to the right, as after an imperfect drop: it
            // spans 370 to 790 over blocks spanning 260 to 820. Its middle is 580, which is the x
            // the character is drawn at.
            var w = k == count - 1 ? 420f : 560f;
            var x = 540 - w / 2 + (k == count - 1 ? 40 : 0);
            var y = ground - (k + 1) * BlockArt.Height;
            var dest = new SKRect(x, y, x + w, y + BlockArt.Height);
            // The layer confines the multiplied gradient to the block's own pixels, leaving the
            // scenery behind it untouched.
            c.SaveLayer();
            c.DrawImage(picture, dest, sampling);
            // Bottom is passed as the start, so tint[k] lies at the lower edge and the next tint
            // at the upper one, matching the block above.
            using var g = Toon.Vertical(dest.Bottom, dest.Top, [tint[k % tint.Length], tint[(k + 1) % tint.Length]], null);
            using var p = new SKPaint { Shader = g, BlendMode = SKBlendMode.Modulate };
            c.DrawRect(dest, p);
            c.Restore();
        }

        var top = ground - count * BlockArt.Height;
        RigPainter.Draw(c, rigs.First(r => r.Name == character), null, 0, 580, top, 1f);
        var beast = rigs.First(r => r.Name == monster);
        // Poses the monster 0.2 seconds into its climb, with its root 120 units below the screen's
        // bottom edge.
        RigPainter.Draw(c, beast, beast.FindAnimation("climb"), 0.2f, 540, Theme.ScreenHeight + 120, 1f);
        c.DrawImage(book["Texture/UI/Guideline/Line"], 0, top - 420);
        c.DrawImage(book["Texture/UI/Guideline/Best"], 0, top - 700);
        c.DrawImage(book["Texture/UI/Ruler/Segment"], 24, 700);
        c.DrawImage(book["Texture/UI/Bar/Frame"], 80, 250);
        // Both zones are centred on 540 and the wide one must come first: it spans 239 to 841, and
        // the narrow one, 411 to 669, is painted over its middle.
        DrawTinted(c, book["Texture/UI/Bar/Zone"], new SKRect(540 - 430 * 0.7f, 263, 540 + 430 * 0.7f, 327), Ink.Hex(0xFFD23F));
        DrawTinted(c, book["Texture/UI/Bar/Zone"], new SKRect(540 - 430 * 0.3f, 263, 540 + 430 * 0.3f, 327), Ink.Hex(0x4CD964));
        c.DrawImage(book["Texture/UI/Bar/Marker"], 600, 230);
        c.DrawImage(book["Texture/UI/Judge/Perfect"], 260, 420);
        c.DrawImage(book["Texture/UI/Badge"], 340, 90);
        using (var score = Lettering.Text("12,500", 64, 540, 148, 2))
        {
            Lettering.Chunky(c, score, Ink.White, Ink.Hex(0xFFF0C8), 5f, Ink.White);
        }

        c.DrawImage(book["Texture/UI/Button/Pause"], 900, 70);
        for (var k = 0; k < 3; k++)
        {
            c.DrawImage(book["Texture/UI/ItemSlot"], 890, 900 + k * 190);
            string[] items = ["Fever", "SizeUp", "Bomb"];
            c.DrawImage(book[$"Texture/Item/{items[k]}"], 895, 905 + k * 190);
        }
    }

    /// <summary>
    /// A colour filter multiplies the image's colours before they reach the canvas, so a single
    /// flat tint needs no layer, unlike the tower's gradients.
    /// </summary>
    private static void DrawTinted(SKCanvas c, SKImage image, SKRect dest, SKColor color)
    {
        using var p = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate) };
        c.DrawImage(image, dest, sampling, p);
    }
}
