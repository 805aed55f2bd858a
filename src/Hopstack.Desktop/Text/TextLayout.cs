using System.Text;
using FontStashSharp;

namespace Hopstack.Desktop.Text;

/// <summary>
/// A text broken into lines for one font size and width limit: at line breaks always, and, with a limit, before the
/// word (or, in a text without spaces, the character) that would run past it.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = [];
    private readonly StringBuilder scratch = new();

    public IReadOnlyList<TextLine> Lines => lines;

    /// <summary>The widest line in font pixels.</summary>
    public float Width { get; private set; }

    public void Compute(string text, SpriteFontBase font, float limit)
    {
        lines.Clear();
        Width = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            var paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(text, start, paragraphEnd, font, limit);
            start = end + 1;
        }
    }

    private void BreakParagraph(string text, int start, int end, SpriteFontBase font, float limit)
    {
        var lineStart = start;
        var lastSpace = -1;
        var i = start;
        while (i < end)
        {
            if (text[i] == ' ')
            {
                // A space may hang past the edge; the break goes there if the next word does not fit.
                lastSpace = i++;
                continue;
            }

            var next = i + (char.IsHighSurrogate(text[i]) && i + 1 < end ? 2 : 1);
            if (!float.IsPositiveInfinity(limit) && i > lineStart && Measure(text, lineStart, next - lineStart, font) > limit)
            {
                if (lastSpace > lineStart)
                {
                    Emit(text, lineStart, lastSpace - lineStart, font);
                    lineStart = lastSpace + 1;
                }
                else
                {
                    Emit(text, lineStart, i - lineStart, font);
                    lineStart = i;
                }

                lastSpace = -1;
                i = Math.Max(i, lineStart);
                continue;
            }

            i = next;
        }

        Emit(text, lineStart, end - lineStart, font);
    }

    private void Emit(string text, int start, int length, SpriteFontBase font)
    {
        var width = length == 0 ? 0 : Measure(text, start, length, font);
        lines.Add(new TextLine(start, length, width));
        Width = Math.Max(Width, width);
    }

    private float Measure(string text, int start, int length, SpriteFontBase font)
    {
        scratch.Clear().Append(text, start, length);
        return font.MeasureString(scratch).X;
    }
}
