/*
 * Guards the real text table against gaps. One test walks the raw JSON and wants unique codes with
 * a text in each listed column; the other asks a LanguageManager for the codes the screens and
 * characters use and accepts no "None Text".
 */
using System.Text.Json;

namespace Hopstack.Game.Tests.Data;

/// <summary>The game's own text table, as it ships.</summary>
public sealed class LanguageTableTests
{
    /// <summary>
    /// The column names are spelled as in the table, "Russain" included, since properties are
    /// looked up by exact name.
    /// </summary>
    private static readonly string[] columns =
        ["kr", "en", "chn_z", "chn_b", "japanese", "vietnamese", "Portuguese", "Spanish", "French", "German", "Russain", "Indonesian", "Thai"];

    /// <summary>
    /// Kept by hand: a code that a screen newly asks for is checked only once it is added here.
    /// Character codes are read from their own data file instead.
    /// </summary>
    private static readonly string[] codesTheScreensAskFor =
        ["Character", "Background", "GoldLess", "ADPopup", "ItemBlockSizeUp", "ItemSuperJump", "ItemShield", "Start", "Buy", "Close", "OK", "Items", "Unlock"];

    private static string Asset(string path) => File.ReadAllText(Path.Combine(AssetLibrary.DefaultRoot, path));

    [Fact]
    public void EveryRecordHasOneCodeAndATextInEveryLanguage()
    {
        using var table = JsonDocument.Parse(Asset("data/Language.json"));
        var codes = new HashSet<string>(StringComparer.Ordinal);
        foreach (var record in table.RootElement.GetProperty("Items").EnumerateArray())
        {
            var code = record.GetProperty("explainCode").GetString()!;
            Assert.True(codes.Add(code), $"'{code}' is in the table twice; only its first record would ever be shown");
            foreach (var column in columns)
            {
                // A missing column, a null and a text of blanks alike fail, with a message naming
                // the code and the column.
                Assert.True(
                    record.TryGetProperty(column, out var text) && !string.IsNullOrWhiteSpace(text.GetString()),
                    $"'{code}' has no {column} text");
            }
        }
    }

    [Fact]
    public void EveryCodeTheGameAsksForIsInTheTable()
    {
        var host = new HeadlessHost(AssetLibrary.DefaultRoot);
        var language = new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        language.languageData = Asset("data/Language.json");
        // The manager is not made through Build here, so the test parses the table into datas
        // itself before asking for texts.
        language.datas = JsonHelper.FromJson<LanguageData>(language.languageData);
        var characterCodes = JsonHelper.FromJson<CharacterData>(Asset("data/Character.json")).Select(c => c.explainCode);

        foreach (var code in codesTheScreensAskFor.Concat(characterCodes))
        {
            // Three columns stand for the rest here: 10 reads "en", 23 "kr" and 30 "Russain".
            foreach (var langCode in new[] { 10, 23, 30 })
            {
                language.langCode = langCode;
                Assert.NotEqual("None Text", language.GetString(code));
            }
        }

        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("Text:", StringComparison.Ordinal) || l.StartsWith("Data error", StringComparison.Ordinal));
    }
}
