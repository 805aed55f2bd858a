using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Shapes texts with HarfBuzz: the text is cut into runs, each on the first face that has its letters (a mark, a
/// joiner or a digit stays on its run's face when that face has it), and each run is shaped on its face, so Arabic
/// joins and reads right to left, and Thai, Vietnamese and combining marks sit where the font puts them. Han
/// characters take the regional forms of the text's language: Japanese when it has kana, Korean when it has hangul,
/// Chinese otherwise.
/// </summary>
internal sealed class TextShaper : IDisposable
{
    private static readonly Language japanese = new("ja");
    private static readonly Language korean = new("ko");
    private static readonly Language chinese = new("zh-Hans");

    private readonly Buffer buffer = new();

    public void Shape(string text, IReadOnlyList<FontFace> faces, ShapedText into)
    {
        into.Reset(text);
        if (faces.Count == 0)
        {
            return;
        }

        into.UseFace(faces[0]);
        var language = LanguageOf(text);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] is '\n' or '\r')
            {
                i++;
                continue;
            }

            var face = FaceFor(CodepointAt(text, i), null, faces);
            var start = i;
            i += CharCount(text, i);
            while (i < text.Length && text[i] is not ('\n' or '\r') && FaceFor(CodepointAt(text, i), face, faces) == face)
            {
                i += CharCount(text, i);
            }

            ShapeRun(text, start, i - start, face, language, into);
        }
    }

    public void Dispose() => buffer.Dispose();

    private void ShapeRun(string text, int start, int length, FontFace face, Language? language, ShapedText into)
    {
        buffer.ClearContents();
        buffer.AddUtf16(text, start, length);
        if (language is not null)
        {
            buffer.Language = language;
        }

        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);
        into.UseFace(face);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var perUnit = 1 / face.UnitsPerSize;
        for (var g = 0; g < infos.Length; g++)
        {
            ref readonly var position = ref positions[g];
            into.Add(new ShapedGlyph(
                face,
                (int)infos[g].Codepoint,
                (int)infos[g].Cluster,
                position.XAdvance * perUnit,
                position.XOffset * perUnit,
                position.YOffset * perUnit));
        }
    }

    /// <summary>The face for <paramref name="codepoint"/>: the current run's when it need not change, else the first that has it.</summary>
    private static FontFace FaceFor(int codepoint, FontFace? current, IReadOnlyList<FontFace> faces)
    {
        if (current is not null && !StartsRun(codepoint) && (current.Has(codepoint) || IsInvisible(codepoint)))
        {
            return current;
        }

        // By index: a foreach over the interface would box an enumerator for every letter.
        for (var f = 0; f < faces.Count; f++)
        {
            if (faces[f].Has(codepoint))
            {
                return faces[f];
            }
        }

        // Nothing has it: the run goes on, and the face shows its missing-glyph box.
        return current ?? faces[0];
    }

    /// <summary>Letters choose their face; marks, joiners, spaces, digits and punctuation go along with the run.</summary>
    private static bool StartsRun(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) is UnicodeCategory.UppercaseLetter
            or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter or UnicodeCategory.ModifierLetter
            or UnicodeCategory.OtherLetter;

    /// <summary>Zero-width spaces, joiners and marks of direction: HarfBuzz hides them whatever the face has.</summary>
    private static bool IsInvisible(int codepoint) =>
        Rune.IsValid(codepoint) && Rune.GetUnicodeCategory(new Rune(codepoint)) == UnicodeCategory.Format;

    private static Language? LanguageOf(string text)
    {
        var han = false;
        foreach (var c in text)
        {
            switch (c)
            {
                case >= '\u3040' and <= '\u30FF':
                    return japanese;
                case >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF':
                    return korean;
                case >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF':
                    han = true;
                    break;
            }
        }

        return han ? chinese : null;
    }

    private static int CodepointAt(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    private static int CharCount(string text, int i) =>
        char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
}
