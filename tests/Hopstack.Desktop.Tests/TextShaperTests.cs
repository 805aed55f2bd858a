/*
 * Checks which glyphs the shaper picks and where it puts them, without drawing anything. Shape
 * runs a string through the regular or bold faces; the tests then read each glyph's face, id,
 * cluster (its index into the string), advance and offsets. InkCentre and Top add the ink bounds
 * from the font, scaled to the same unit as the advances, so that marks can be compared with their
 * letters. Texts feeds the coverage test from the game's own language table and titles.
 */
using System.Text.Json;
using Hopstack.Desktop.Text;

namespace Hopstack.Desktop.Tests;

public sealed class TextShaperTests : IDisposable
{
    private readonly FontSet fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), new DiagnosticLog());
    private readonly TextShaper shaper = new();

    /// <summary>Every text of the table in every language, and every language's title.</summary>
    public static TheoryData<string, string> Texts()
    {
        var data = new TheoryData<string, string>();
        // Each record holds its key in explainCode and one string per remaining column, so every
        // column but the key becomes a case named "key/column".
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetLibrary.DefaultRoot, "data", "Language.json")));
        foreach (var record in table.RootElement.GetProperty("Items").EnumerateArray())
        {
            var code = record.GetProperty("explainCode").GetString()!;
            foreach (var column in record.EnumerateObject().Where(c => c.Name != "explainCode"))
            {
                data.Add($"{code}/{column.Name}", column.Value.GetString()!);
            }
        }

        var host = new HeadlessHost();
        var language = new SceneObject(host.Engine, "LanguageManager").AddComponent<LanguageManager>();
        // CurrLanguageTitle answers for the langCode set just before it. The codes are listed by
        // hand, so a language not listed here gets no check of its title.
        foreach (var langCode in new[] { 1, 10, 14, 15, 20, 22, 23, 28, 30, 34, 36, 39, 40, 41 })
        {
            language.langCode = langCode;
            data.Add($"title {langCode}", language.CurrLanguageTitle());
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryTextHasAGlyphForEveryCharacterInBothWeights(string what, string text)
    {
        foreach (var bold in new[] { false, true })
        {
            var shaped = Shape(text, bold);
            // Glyph 0 is the one a font shows for a character it lacks. The cluster leads back to
            // the character, and ConvertToUtf32 joins a surrogate pair into one code point for the
            // message.
            var missing = shaped.Glyphs.Where(g => g.Id == 0).Select(g => $"U+{char.ConvertToUtf32(text, g.Cluster):X4}").ToList();
            Assert.True(missing.Count == 0, $"{what}{(bold ? " (bold)" : "")} shows boxes for {string.Join(", ", missing)}: run tools/fonts/subset.sh");
        }
    }

    [Fact]
    public void EachScriptTakesTheFaceThatHasIt()
    {
        var shaped = Shape("한국어 English ไทย عربى ру́сский");

        var faces = new List<string>();
        // Spaces and marks without an advance are skipped, since only the letters should decide
        // the order of faces. Neighbours with the same face collapse into one entry, so
        // NotoSans-Regular appears twice: for the English word, and for the Russian one after Thai
        // and Arabic.
        foreach (var glyph in shaped.Glyphs.Where(g => g.Advance > 0 && !char.IsWhiteSpace(shaped.Text[g.Cluster])))
        {
            if (faces.Count == 0 || faces[^1] != glyph.Face.Name)
            {
                faces.Add(glyph.Face.Name);
            }
        }

        Assert.Equal(["NotoSansCJK-Regular.otf", "NotoSans-Regular.ttf", "NotoSansThai-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSans-Regular.ttf"], faces);
    }

    [Fact]
    public void TheArabicTitleIsJoinedAndRunsRightToLeft()
    {
        const string title = "عربى";
        var glyphs = Shape(title).Glyphs;

        Assert.All(glyphs, g => Assert.Equal("NotoSansArabic-Regular.ttf", g.Face.Name));
        // Drawn left to right, the last letter comes first.
        Assert.Equal([3, 2, 1, 0], glyphs.Select(g => g.Cluster));
        // Every letter takes its joined form (initial or final), none the isolated one its code point maps to.
        Assert.All(glyphs, g =>
        {
            // The nominal glyph is what the font maps the code point to before any joining, which
            // makes it the isolated form to compare with.
            Assert.True(g.Face.Shaper.TryGetNominalGlyph(title[g.Cluster], out var isolated));
            Assert.NotEqual((int)isolated, g.Id);
        });
    }

    [Fact]
    public void TheRussianAccentSitsOverItsLetter()
    {
        var glyphs = Shape("ру\u0301сский").Glyphs;
        var pen = 0f;
        var centres = new List<(float Centre, float Advance)>();
        foreach (var glyph in glyphs)
        {
            // The ink's centre on the line is the pen position before this glyph, plus its offset,
            // plus the centre within the glyph. The pen moves only afterwards.
            centres.Add((pen + glyph.OffsetX + InkCentre(glyph), glyph.Advance));
            pen += glyph.Advance;
        }

        // р, у, the accent, с...: the accent takes no room and its ink is centred over the у.
        Assert.Equal(0, centres[2].Advance);
        Assert.InRange(centres[2].Centre - centres[1].Centre, -0.08f, 0.08f);
    }

    [Fact]
    public void AThaiToneMarkClimbsOverAnUpperVowel()
    {
        // The tone mark is the last character of both strings, so the last glyph is the mark:
        // first directly over the consonant, then with a vowel between them.
        var alone = Shape("ท่").Glyphs[^1];
        var overVowel = Shape("ที่").Glyphs[^1];

        Assert.True(Top(overVowel) > Top(alone) + 0.1f, $"the tone mark's top is {Top(overVowel)} em over the vowel and {Top(alone)} em alone");
    }

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// XBearing is the left edge of the ink in font units; half the width leads to its middle, and
    /// UnitsPerSize scales that to the font size.
    /// </summary>
    private static float InkCentre(ShapedGlyph glyph)
    {
        glyph.Face.Shaper.TryGetGlyphExtents((uint)glyph.Id, out var extents);
        return (extents.XBearing + extents.Width / 2f) / glyph.Face.UnitsPerSize;
    }

    /// <summary>
    /// Adding OffsetY to the top of the ink counts a mark raised by its position as well as one
    /// swapped for a higher glyph.
    /// </summary>
    private static float Top(ShapedGlyph glyph)
    {
        glyph.Face.Shaper.TryGetGlyphExtents((uint)glyph.Id, out var extents);
        return glyph.OffsetY + extents.YBearing / glyph.Face.UnitsPerSize;
    }

    private ShapedText Shape(string text, bool bold = false)
    {
        var shaped = new ShapedText();
        shaper.Shape(text, fonts.Faces(bold), shaped);
        return shaped;
    }
}
