namespace Hopstack.Desktop.Text;

/// <summary>
/// A shaped text broken into lines for a width limit, and the size it is drawn at. Lines break at line breaks
/// always and, with a limit, after the spaces before the word that would run past it, between Chinese and Japanese
/// characters (not before closing or after opening punctuation), and, where a line has no such place, between
/// clusters, never inside one. A paragraph that marks its break places with zero-width spaces (as Japanese texts
/// mark their phrases) breaks only there and at spaces. Wrapped lines are balanced: the text keeps the fewest lines it needs, but breaks at
/// the narrowest width that still gives that many, so a last line is not left with one word.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>How far best fit steps the size down at a time, in reference pixels.</summary>
    public const float FitStep = 1;

    private const char ZeroWidthSpace = '\u200B';

    private readonly List<TextLine> lines = [];
    private readonly List<LaidGlyph> glyphs = [];
    private readonly List<GlyphSprite> sprites = [];
    private int spritePixelSize = -1;

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The glyphs of every line, line after line, in drawing order.</summary>
    public IReadOnlyList<LaidGlyph> Glyphs => glyphs;

    /// <summary>The size the text is drawn at, in reference pixels (the label's, or smaller when best fit shrank it).</summary>
    public float FontSize { get; private set; }

    /// <summary>The widest line, in units of the font size.</summary>
    public float Width { get; private set; }

    /// <summary>Height above the baseline, in units of the font size.</summary>
    public float Ascent { get; private set; }

    /// <summary>Baseline to baseline, in units of the font size.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The size of the laid-out block at <see cref="FontSize"/>, in reference pixels.</summary>
    public Vector2 Extent => new(Width * FontSize, lines.Count * LineHeight * FontSize);

    /// <summary>
    /// Lays <paramref name="shaped"/> out at <paramref name="fontSize"/>, or, with best fit (<paramref name="minFontSize"/>
    /// above 0), at the largest size from <paramref name="fontSize"/> down to <paramref name="minFontSize"/>, in
    /// steps of <see cref="FitStep"/>, at which it fits <paramref name="rect"/>: every line within the width, the
    /// lines within the height. A text that does not fit even then is drawn at the smallest size.
    /// </summary>
    public void Compute(ShapedText shaped, float fontSize, bool wrap, Vector2 rect, float minFontSize = 0)
    {
        var size = fontSize;
        while (true)
        {
            Lay(shaped, size, wrap ? rect.X / size : float.PositiveInfinity);
            if (minFontSize <= 0 || size <= minFontSize || Fits(rect))
            {
                break;
            }

            size = MathF.Max(minFontSize, size - FitStep);
        }

        if (wrap && lines.Count > 1)
        {
            Balance(shaped, size);
        }
    }

    /// <summary>True when the block fits <paramref name="rect"/> (a hair's breadth of rounding allowed).</summary>
    public bool Fits(Vector2 rect)
    {
        var extent = Extent;
        return extent.X <= rect.X + 0.01f && extent.Y <= rect.Y + 0.01f;
    }

    /// <summary>The glyph pictures at <paramref name="pixelSize"/>, found once per size and kept with the layout.</summary>
    public IReadOnlyList<GlyphSprite> SpritesAt(int pixelSize, GlyphAtlas atlas)
    {
        if (spritePixelSize != pixelSize)
        {
            sprites.Clear();
            foreach (var laid in glyphs)
            {
                sprites.Add(atlas.Get(laid.Glyph.Face, laid.Glyph.Id, pixelSize));
            }

            spritePixelSize = pixelSize;
        }

        return sprites;
    }

    /// <summary>Narrows the limit as far as the line count allows (a bisection of the width).</summary>
    private void Balance(ShapedText shaped, float size)
    {
        var count = lines.Count;
        float narrow = Width / count, wide = Width;
        for (var step = 0; step < 12 && wide - narrow > 0.01f; step++)
        {
            var middle = (narrow + wide) / 2;
            Lay(shaped, size, middle);
            if (lines.Count > count)
            {
                narrow = middle;
            }
            else
            {
                wide = middle;
            }
        }

        Lay(shaped, size, wide);
    }

    private void Lay(ShapedText shaped, float size, float limit)
    {
        lines.Clear();
        glyphs.Clear();
        spritePixelSize = -1;
        FontSize = size;
        Width = 0;
        Ascent = shaped.Ascent;
        LineHeight = shaped.LineHeight;
        var text = shaped.Text;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(shaped, start, paragraphEnd, limit);
            start = end + 1;
        }
    }

    private void BreakParagraph(ShapedText shaped, int start, int end, float limit)
    {
        var text = shaped.Text;
        var marked = text.AsSpan(start, end - start).Contains(ZeroWidthSpace);
        var lineStart = start;
        while (true)
        {
            // run: the line's width so far, trailing spaces included; content: without them.
            float run = 0, content = 0;
            int breakAt = -1;
            float contentAtBreak = 0;
            var i = lineStart;
            var lineEnd = end;
            var lineWidth = -1f;
            while (i < end)
            {
                if (text[i] is ' ' or ZeroWidthSpace)
                {
                    run += shaped.AdvanceAt(i);
                    i++;
                    breakAt = i;
                    contentAtBreak = content;
                    continue;
                }

                var next = i + 1;
                var advance = shaped.AdvanceAt(i);
                while (next < end && !shaped.StartsCluster(next) && text[next] is not (' ' or ZeroWidthSpace))
                {
                    advance += shaped.AdvanceAt(next);
                    next++;
                }

                if (!marked && i > lineStart && BreaksBefore(text, i))
                {
                    breakAt = i;
                    contentAtBreak = content;
                }

                if (i > lineStart && run + advance > limit)
                {
                    if (breakAt > lineStart)
                    {
                        (lineEnd, lineWidth) = (breakAt, contentAtBreak);
                    }
                    else
                    {
                        (lineEnd, lineWidth) = (i, content);
                    }

                    break;
                }

                run += advance;
                content = run;
                i = next;
            }

            if (lineWidth < 0)
            {
                lineWidth = content;
            }

            Emit(shaped, lineStart, lineEnd, lineWidth);
            if (lineEnd >= end)
            {
                return;
            }

            lineStart = lineEnd;
        }
    }

    private void Emit(ShapedText shaped, int start, int end, float width)
    {
        var first = glyphs.Count;
        var x = 0f;
        var all = shaped.Glyphs;
        for (var g = 0; g < all.Count; g++)
        {
            var glyph = all[g];
            if (glyph.Cluster >= start && glyph.Cluster < end)
            {
                glyphs.Add(new LaidGlyph(glyph, x));
                x += glyph.Advance;
            }
        }

        lines.Add(new TextLine(start, end - start, first, glyphs.Count - first, width));
        Width = MathF.Max(Width, width);
    }

    /// <summary>Chinese and Japanese break between characters, except before closing and after opening punctuation.</summary>
    private static bool BreaksBefore(string text, int i)
    {
        var before = text[i - 1];
        var after = text[i];
        return (IsIdeographic(before) || IsIdeographic(after))
            && !"、。，．：；！？）」』】〉》ー…‥〜～・ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮ,.!?:;)]}%".Contains(after)
            && !"（「『【〈《([{".Contains(before);
    }

    private static bool IsIdeographic(char c) => c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF'
        or >= '\u4E00' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}
