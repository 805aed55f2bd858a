/*
 * Lays out the table's texts with the game's own fonts and asserts that each one fits its box.
 * Codes reads Language.json once to make one theory case per explainCode, and each case reads the
 * file again to find its record. The language columns are then shaped and laid out in regular and
 * bold. xUnit builds a new instance for each case, so the fonts and the shaper are loaded for
 * every code and released in Dispose.
 */
using System.Text.Json;
using Hopstack.Desktop.Text;
using Xunit.Abstractions;

namespace Hopstack.Desktop.Tests;

/// <summary>Every text of the table, in every language and both weights, fits the label box its kind is shown in.</summary>
public sealed class LabelFitTests(ITestOutputHelper output) : IDisposable
{
    private readonly FontSet fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), new DiagnosticLog());
    private readonly TextShaper shaper = new();

    public static TheoryData<string> Codes()
    {
        var data = new TheoryData<string>();
        // Distinct keeps a code that occurs in several records from producing the same case twice.
        foreach (var code in Records().Select(r => r.GetProperty("explainCode").GetString()!).Distinct())
        {
            data.Add(code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void EveryLanguageFitsTheBoxOfItsKind(string code)
    {
        var box = TextValues.BoxFor(code);
        var record = Records().First(r => r.GetProperty("explainCode").GetString() == code);
        // Apart from explainCode, each property of a record is taken as a language column, so a
        // new language is covered without a change here.
        foreach (var column in record.EnumerateObject().Where(c => c.Name != "explainCode"))
        {
            var text = column.Value.GetString()!;
            foreach (var bold in new[] { false, true })
            {
                var shaped = new ShapedText();
                shaper.Shape(text, fonts.Faces(bold), shaped);
                var layout = new TextLayout();
                layout.Compute(shaped, box.FontSize, box.Wrap, box.Size, box.MinFontSize);

                Assert.True(
                    layout.Fits(box.Size),
                    $"{code}/{column.Name}{(bold ? " (bold)" : "")} needs {layout.Extent} at size {layout.FontSize} in a box of {box.Size}: '{text}'");
                // A text that fits only below its box's normal size still passes; it is reported,
                // for the regular weight alone, so that a tight translation can be seen in the
                // test output.
                if (!bold && layout.FontSize < box.FontSize)
                {
                    output.WriteLine($"{code}/{column.Name}: size {layout.FontSize} of {box.FontSize}, {layout.Lines.Count} line(s)");
                }
            }
        }
    }

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }

    private static List<JsonElement> Records()
    {
        using var table = JsonDocument.Parse(File.ReadAllText(Path.Combine(AssetLibrary.DefaultRoot, "data", "Language.json")));
        // The clones outlive the JsonDocument, which is disposed on return; without Clone the
        // elements would throw when read later.
        return [.. table.RootElement.GetProperty("Items").EnumerateArray().Select(r => r.Clone())];
    }
}
