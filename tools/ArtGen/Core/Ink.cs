/*
 * Holds the fixed palette and derives further colours from it. Hex unpacks the literals into
 * opaque colours, Light and Dark are both blends made by Mix, and Fade and Grey turn fractions
 * into bytes. Everything returns a new value, so no call changes the palette.
 */
using SkiaSharp;

namespace ArtGen.Core;

/// <summary>The shared palette and colour arithmetic, so every picture draws from one family of colours.</summary>
public static class Ink
{
    public static SKColor Outline { get; } = Hex(0x2B1D3A);
    public static SKColor OutlineSoft { get; } = Hex(0x4A3560);
    public static SKColor White { get; } = Hex(0xFFFFFF);
    public static SKColor Cream { get; } = Hex(0xFFF4DC);
    public static SKColor Sun { get; } = Hex(0xFFD23F);
    public static SKColor Orange { get; } = Hex(0xFF9F1C);
    public static SKColor Coral { get; } = Hex(0xFF6B6B);
    public static SKColor Pink { get; } = Hex(0xFF8FB1);
    public static SKColor Blush { get; } = Hex(0xFF7FA0);
    public static SKColor Mint { get; } = Hex(0x4ADE80);
    public static SKColor Leaf { get; } = Hex(0x5CC65A);
    public static SKColor Teal { get; } = Hex(0x2EC4B6);
    public static SKColor Sky { get; } = Hex(0x4CC9F0);
    public static SKColor Blue { get; } = Hex(0x4A7CFF);
    public static SKColor Purple { get; } = Hex(0x9B5DE5);
    public static SKColor Gold { get; } = Hex(0xFFC232);
    public static SKColor GoldDeep { get; } = Hex(0xD98A00);
    public static SKColor Red { get; } = Hex(0xF0443A);

    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Clamping keeps every channel between its two inputs, so the byte casts below cannot
        // wrap. Alpha is blended as well as colour: channel values 0 and 255 at t 0.5 give 127.5,
        // stored as 128.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// White takes on the alpha of c first, otherwise Mix would also pull a translucent colour
    /// toward opaque.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, White.WithAlpha(c.Alpha), t);

    /// <summary>Darkens toward a cool plum rather than grey, which keeps shadows lively.</summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, Hex(0x2A1840, c.Alpha), t);

    /// <summary>
    /// Replaces the alpha instead of scaling it, so a half-transparent colour faded by 1 becomes
    /// opaque; 0.35 gives 89.
    /// </summary>
    public static SKColor Fade(SKColor c, float alpha) => c.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    public static SKColor Grey(float level, float alpha = 1f)
    {
        var v = (byte)MathF.Round(Math.Clamp(level, 0f, 1f) * 255f);
        return new SKColor(v, v, v, (byte)MathF.Round(alpha * 255f));
    }
}
