using SkiaSharp;

namespace ArtGen.Core;

/// <summary>Text as outlines in the game's bold face, and the chunky lettering style built on it.</summary>
public static class Lettering
{
    public const string FontFile = "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf";

    private static SKTypeface? typeface;

    public static SKTypeface Face => typeface ??= SKTypeface.FromFile(FontFile)
        ?? throw new FileNotFoundException("The bold font is missing; install the Noto core fonts.", FontFile);

    /// <summary>
    /// The outline of <paramref name="text"/> centred on (cx, cy) (the cap height is centred, not the baseline).
    /// <paramref name="tilt"/> gives each letter a rotation in degrees, <paramref name="lift"/> an upward offset.
    /// </summary>
    public static SKPath Text(string text, float size, float cx, float cy, float spacing = 0f,
        Func<int, float>? tilt = null, Func<int, float>? lift = null, float squash = 1f)
    {
        var result = new SKPath();
        foreach (var glyph in Glyphs(text, size, cx, cy, spacing, tilt, lift, squash))
        {
            result.AddPath(glyph);
            glyph.Dispose();
        }

        return result;
    }

    /// <summary>One outline per letter, laid out as <see cref="Text"/> lays them out.</summary>
    public static List<SKPath> Glyphs(string text, float size, float cx, float cy, float spacing = 0f,
        Func<int, float>? tilt = null, Func<int, float>? lift = null, float squash = 1f)
    {
        using var font = new SKFont(Face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var advances = new float[text.Length];
        var total = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            advances[i] = font.MeasureText(text[i].ToString());
            total += advances[i] + (i < text.Length - 1 ? spacing : 0f);
        }

        var capHeight = font.Metrics.CapHeight;
        var result = new List<SKPath>(text.Length);
        var x = cx - total * 0.5f;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = font.GetTextPath(text[i].ToString(), new SKPoint(0, 0));
            var gx = x + advances[i] * 0.5f;
            var m = SKMatrix.CreateTranslation(-advances[i] * 0.5f, capHeight * 0.5f);
            m = m.PostConcat(SKMatrix.CreateScale(1f, squash));
            m = m.PostConcat(SKMatrix.CreateRotationDegrees(tilt?.Invoke(i) ?? 0f));
            m = m.PostConcat(SKMatrix.CreateTranslation(gx, cy - (lift?.Invoke(i) ?? 0f)));
            glyph.Transform(m);
            result.Add(glyph);
            x += advances[i] + spacing;
        }

        return result;
    }

    /// <summary>Shrinks the font size until the text fits <paramref name="maxWidth"/>.</summary>
    public static float Fit(string text, float size, float maxWidth, float spacing = 0f)
    {
        using var font = new SKFont(Face, size);
        var w = font.MeasureText(text) + spacing * (text.Length - 1);
        return w <= maxWidth ? size : size * maxWidth / w;
    }

    /// <summary>
    /// Chunky game lettering: soft drop shadow, a thick dark outline, a light inner rim, a vertical gradient fill
    /// and a glossy band over the upper half.
    /// </summary>
    public static void Chunky(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float outline, SKColor? rim = null, SKColor? outlineColor = null, float depth = 0f)
    {
        var b = path.Bounds;
        var dark = outlineColor ?? Ink.Outline;
        Toon.Shadow(c, path, outline * 0.9f + depth, outline * 0.7f, 0.35f);
        if (depth > 0f)
        {
            using var deep = Shapes.Moved(path, 0, depth);
            Toon.Outline(c, deep, outline, dark);
            Toon.Fill(c, deep, dark);
        }

        Toon.Outline(c, path, outline, dark);
        Toon.Line(c, path, outline * 0.9f, rim ?? Ink.White);
        using (var shader = Toon.Vertical(b.Top, b.Bottom, [Ink.Light(top, 0.25f), top, bottom], [0f, 0.35f, 1f]))
        {
            Toon.Fill(c, path, shader);
        }

        Toon.InnerShade(c, path, Ink.Fade(Ink.Dark(bottom, 0.35f), 0.55f), b.Height * 0.07f, b.Height * 0.03f);
        Toon.Inside(c, path, () =>
        {
            using var band = new SKPath();
            band.MoveTo(b.Left - 10, b.Top - 10);
            band.LineTo(b.Right + 10, b.Top - 10);
            band.LineTo(b.Right + 10, b.Top + b.Height * 0.36f);
            band.QuadTo(b.MidX, b.Top + b.Height * 0.5f, b.Left - 10, b.Top + b.Height * 0.42f);
            band.Close();
            Toon.Fill(c, band, Ink.Fade(Ink.White, 0.35f));
        });
    }
}
