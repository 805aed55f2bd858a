using ArtGen.Core;
using ArtGen.Rigs;
using SkiaSharp;

namespace ArtGen.Art;

/// <summary>
/// The game's icon: Pip on a stack of three blocks, on a rounded tile of meadow sky. Every size is drawn from the same
/// design, 1024 units square; sizes up to <see cref="SmallSize"/> leave the fine detail out and draw a plainer chick and
/// thicker lines, which is what still reads at 16 to 32 pixels.
/// </summary>
public static class IconArt
{
    /// <summary>The sizes the platforms ask for: freedesktop's hicolor folders, the Windows .ico and the macOS .icns.</summary>
    public static IReadOnlyList<int> Sizes { get; } = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    private const float Design = 1024f;
    private const int SmallSize = 32;
    private const float TileInset = 48f;
    private const float TileRadius = 200f;
    private const float Ground = 846f;
    private const float BlockHeight = BlockArt.Height;
    private const float SmallBlockHeight = 150f;

    /// <summary>The three blocks from the bottom up: centre x offset from the middle, width and colour.</summary>
    private static readonly (float Offset, float Width, uint Color)[] stack =
    [
        (0f, 600f, 0xFF6B6B),
        (34f, 560f, 0xFFC232),
        (-22f, 520f, 0x2EC4B6),
    ];

    /// <summary>Pip is drawn from a rig built at this scale, so its parts stay sharp at 1024 pixels.</summary>
    public const float PipRigScale = 2f;

    public static SKImage Draw(Rig pip, int size) => Pic.Draw(size, size, c =>
    {
        var pixel = Design / size;
        var small = size <= SmallSize;
        // The outline of the small drawings: a pixel wide, a little less at 16 where a whole pixel is too dark.
        var line = (size <= 16 ? 0.7f : 1f) * pixel;
        c.Scale(size / Design);
        using var tile = Shapes.RoundRect(TileInset, TileInset, Design - 2 * TileInset, Design - 2 * TileInset, TileRadius);
        Toon.Shadow(c, tile, 10, 12, 0.3f);
        Toon.Inside(c, tile, () =>
        {
            Sky(c, small);
            Meadow(c, line, small);
        });

        var top = Ground;
        foreach (var (offset, width, color) in stack)
        {
            var height = small ? SmallBlockHeight : BlockHeight;
            // The full-size slabs overlap by their outline, as the tower's blocks sit on each other.
            top -= height - (small ? 0f : 6f);
            Block(c, Design / 2 + offset - width / 2, top, width, height, Ink.Hex(color), line, small);
        }

        if (small)
        {
            Chick(c, Design / 2 + stack[^1].Offset, top + 8f, line);
        }
        else
        {
            const float pipScale = 1.6f / PipRigScale;
            RigPainter.Draw(c, pip, null, 0, Design / 2 + stack[^1].Offset, top + 10f, pipScale);
            BlockArt.Sparkle(c, 232, 262, 34);
            BlockArt.Sparkle(c, 812, 420, 24);
        }

        Toon.Line(c, tile, Math.Max(14f, 1.2f * line), Ink.Outline);
    });

    private static void Sky(SKCanvas c, bool small)
    {
        using (var s = Toon.Vertical(0, Ground, [Ink.Hex(0x3EA6F2), Ink.Hex(0x78C8FA), Ink.Hex(0xBDE9FF)], [0f, 0.55f, 1f]))
        using (var p = new SKPaint { Shader = s, IsDither = true })
        {
            c.DrawRect(0, 0, Design, Design, p);
        }

        if (small)
        {
            return;
        }

        Scenery.SoftGlow(c, 790, 230, 300, Ink.Fade(Ink.Hex(0xFFF6C8), 0.7f));
        using (var sun = Shapes.Circle(790, 230, 88))
        using (var s = Toon.Radial(770, 210, 110, [Ink.Hex(0xFFFBE0), Ink.Hex(0xFFE27A)]))
        {
            Toon.Glow(c, sun, Ink.Fade(Ink.Hex(0xFFF2A8), 0.8f), 18);
            Toon.Fill(c, sun, s);
        }

        Scenery.Cloud(c, 250, 430, 300, 120, new Rng(5), Ink.Hex(0xC7E2FA), 0.95f);
        Scenery.Cloud(c, 860, 600, 220, 90, new Rng(9), Ink.Hex(0xC7E2FA), 0.85f);
    }

    private static void Meadow(SKCanvas c, float line, bool small)
    {
        using var hill = new SKPath();
        hill.MoveTo(0, Ground - 40);
        hill.CubicTo(260, Ground - 90, 700, Ground - 10, Design, Ground - 60);
        hill.LineTo(Design, Design);
        hill.LineTo(0, Design);
        hill.Close();
        Toon.Outline(c, hill, Math.Max(5f, 0.6f * line), Ink.Hex(0x2F7A34));
        using var s = Toon.Vertical(hill.Bounds, Ink.Hex(0x7EDC6A), Ink.Hex(0x4DB84A));
        Toon.Fill(c, hill, s);
        if (small)
        {
            return;
        }

        var rng = new Rng(31);
        for (var i = 0; i < 14; i++)
        {
            var x = rng.Range(70, Design - 70);
            var y = rng.Range(Ground + 20, Design - 70);
            Toon.Dot(c, x, y, rng.Range(7, 12), Ink.Fade(i % 3 == 0 ? Ink.Pink : Ink.White, 0.9f));
        }
    }

    /// <summary>
    /// A block as the tower stacks them: the game's own slab, lit in one colour; at small sizes a plain slab with a
    /// light top edge.
    /// </summary>
    private static void Block(SKCanvas c, float x, float y, float width, float height, SKColor color, float line, bool small)
    {
        using var slab = Shapes.RoundRect(x, y, width, height, small ? 34f : 26f);
        if (!small)
        {
            BlockArt.Slab3D(c, slab, Ink.Light(color, 0.55f), color, Ink.Dark(color, 0.3f), Ink.Outline);
            return;
        }

        Toon.Outline(c, slab, line);
        Toon.Fill(c, slab, color);
        using var lit = Shapes.RoundRect(x + 0.8f * line, y + 0.6f * line, width - 1.6f * line, 0.8f * line, 0.4f * line);
        Toon.Fill(c, lit, Ink.Light(color, 0.6f));
    }

    /// <summary>Pip as a few shapes: a yellow ball with a tuft, one eye and a beak, sitting at (x, bottom).</summary>
    private static void Chick(SKCanvas c, float x, float bottom, float line)
    {
        const float radius = 150f;
        var cy = bottom - radius;
        using var tuft = Shapes.Ellipse(x + 20, cy - radius + 20, 36, 50);
        using var body = Shapes.Circle(x, cy, radius);
        using var whole = Shapes.Union(body, tuft);
        Toon.Outline(c, whole, line);
        Toon.Fill(c, whole, PipRig.Feather);
        Toon.Dot(c, x - 50, cy - 24, 0.9f * line, Ink.Outline);
        Toon.Dot(c, x + 56, cy - 24, 0.9f * line, Ink.Outline);
        using var beak = Shapes.Polygon(new SKPoint(x - 40, cy + 20), new SKPoint(x + 46, cy + 20), new SKPoint(x + 3, cy + 20 + 1.1f * line));
        Toon.Fill(c, beak, PipRig.Beak);
    }
}
