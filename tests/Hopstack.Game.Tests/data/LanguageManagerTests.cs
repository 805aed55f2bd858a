/*
 * Checks how LanguageManager chooses a language and looks up texts, using a small table whose
 * texts name their own column. Start puts together a host over the test's store, a device language
 * and, if asked, a language for this run, and Create then makes the manager live with its table.
 * The tests cover the order of precedence: the run's language, then the stored choice, then the
 * device's. The last one repeats the storing against a profile folder on disk.
 */
namespace Hopstack.Game.Tests.Data;

public sealed class LanguageManagerTests
{
    // Each column holds its own name, so a text says which column answered.
    private const string Table = """
        { "Items": [
          { "explainCode": "Title", "kr": "kr", "en": "en", "chn_z": "chn_z", "chn_b": "chn_b", "japanese": "japanese",
            "vietnamese": "vietnamese", "Portuguese": "Portuguese", "Spanish": "Spanish", "French": "French",
            "German": "German", "Russain": "Russain", "Indonesian": "Indonesian", "Thai": "Thai" },
          { "explainCode": "Title", "en": "second record", "German": "second record" },
          { "explainCode": "title", "en": "other case", "German": "other case" },
          { "explainCode": "Blank", "en": "", "German": null }
        ] }
        """;

    /// <summary>
    /// One store serves the whole test, so a second Start sees what the first one saved. xUnit
    /// makes a new instance of the class per test, so nothing carries over between tests.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();
    /// <summary>
    /// The host of the latest Start, kept so a test can read its log.
    /// </summary>
    private HeadlessHost? host;

    /// <summary>
    /// Each row gives a language number, the column that has to answer and the title. Number 1 has
    /// an Arabic title but takes its texts from the English column; 0 and 99 fall back to English
    /// in both. The Russian title holds a combining accent, so it has to match character for
    /// character.
    /// </summary>
    [Theory]
    [InlineData(1, "en", "عربى")]
    [InlineData(10, "en", "English")]
    [InlineData(14, "French", "français")]
    [InlineData(15, "German", "Deutsche")]
    [InlineData(20, "Indonesian", "bahasa Indonesia")]
    [InlineData(21, "en", "English")]
    [InlineData(22, "japanese", "日本語")]
    [InlineData(23, "kr", "한국어")]
    [InlineData(28, "Portuguese", "Português")]
    [InlineData(30, "Russain", "ру\u0301сский")]
    [InlineData(34, "Spanish", "Español")]
    [InlineData(36, "Thai", "ไทย")]
    [InlineData(39, "vietnamese", "Tiếng Việt")]
    [InlineData(40, "chn_z", "簡體字")]
    [InlineData(41, "chn_b", "繁体字")]
    [InlineData(42, "en", "English")]
    [InlineData(0, "en", "English")]
    [InlineData(99, "en", "English")]
    public void TheLanguageNumberPicksTheColumnAndTheTitle(int langCode, string column, string title)
    {
        var language = Start(deviceLanguage: langCode);

        Assert.Equal(langCode, language.langCode);
        Assert.Equal((column, title, langCode == 1), (language.GetString("Title"), language.CurrLanguageTitle(), language.IsArabic()));
    }

    [Fact]
    public void TheFirstRecordOfACodeAnswersCodesMatchExactlyAndEmptyTextsStayEmpty()
    {
        // With German chosen, "Title" has two records and the first one wins, "title" counts as
        // another code, and the null text of "Blank" comes back as an empty string rather than
        // "None Text".
        var language = Start(deviceLanguage: 15);

        Assert.Equal("German", language.GetString("Title"));
        Assert.Equal("other case", language.GetString("title"));
        Assert.Equal(string.Empty, language.GetString("Blank"));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(23)]
    [InlineData(1)]
    public void AMissingCodeShowsNoneTextInEveryLanguageAndIsLoggedOnceByName(int langCode)
    {
        var language = Start(deviceLanguage: langCode);

        Assert.Equal("None Text", language.GetString("ItemMagnet"));
        Assert.Equal("None Text", language.GetString("ItemMagnet"));
        // The leading space is part of the code: it is not trimmed, so the existing "Title" record
        // does not answer.
        Assert.Equal("None Text", language.GetString(" Title"));

        // The code was asked for twice, so a line for each lookup would make two matches and fail
        // here.
        Assert.Single(host!.LogLines, l => l.Contains("'ItemMagnet'", StringComparison.Ordinal));
        Assert.Single(host.LogLines, l => l.Contains("' Title'", StringComparison.Ordinal));
    }

    [Fact]
    public void TheDeviceLanguageServesWhenNothingIsStoredAndIsNotStored()
    {
        var language = Start(deviceLanguage: 15);

        Assert.Equal(("German", "Deutsche"), (language.GetString("Title"), language.CurrLanguageTitle()));
        // A stored number wins over the device, so saving it here would stop a later change of the
        // device's language from counting.
        Assert.False(store.HasKey("LangCode"));
    }

    [Fact]
    public void AStoredChoiceWinsOverTheDevice()
    {
        store.SetInt("LangCode", 1);

        var language = Start(deviceLanguage: 23);

        Assert.Equal(("en", "عربى", true), (language.GetString("Title"), language.CurrLanguageTitle(), language.IsArabic()));
    }

    [Fact]
    public void SetLanguageCodeAnswersFromItsColumnAtOnceAndAfterARestart()
    {
        var language = Start(deviceLanguage: 15);

        language.SetLanguageCode(40);

        Assert.Equal(("chn_z", 40), (language.GetString("Title"), store.GetInt("LangCode")));
        // The new host shares the store but still has German as its device language, so only the
        // saved 40 can give the "chn_z" text.
        var restarted = Start(deviceLanguage: 15);
        Assert.Equal((40, "chn_z"), (restarted.langCode, restarted.GetString("Title")));
    }

    [Fact]
    public void ALanguageForThisRunWinsOverTheStoredChoiceAndStoresNothing()
    {
        // The three sources name three different languages: 15 is stored, 10 is the device's and
        // 36 is for this run. A Thai text can therefore come only from the run's choice.
        store.SetInt("LangCode", 15);

        var language = Start(deviceLanguage: 10, runLanguage: 36);

        Assert.Equal(("Thai", "ไทย"), (language.GetString("Title"), language.CurrLanguageTitle()));
        Assert.Equal(15, store.GetInt("LangCode"));
    }

    [Fact]
    public void ABrokenTableIsReportedAndEveryCodeShowsNoneText()
    {
        // The JSON stops in the middle of a record, so it cannot be parsed. The manager still has
        // to answer, and the log has to name the table's path.
        var language = Start(table: "{ \"Items\": [ { \"explainCode\": ");

        Assert.Equal("None Text", language.GetString("Title"));
        Assert.Contains(host!.LogLines, l => l.Contains("data/Language.json", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLanguageSurvivesClosingAndReopeningTheRealProfile()
    {
        // A fresh GUID keeps the folder apart from those of other runs.
        var folder = Path.Combine(Path.GetTempPath(), "hopstack-language-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(ProfileStore.TryOpen(folder, new DiagnosticLog(), new PlayerNotices(), out var profile, out _));
            // The profile is disposed before the folder is opened again, so the second half reads
            // what was left on disk and not what the first store held in memory.
            using (profile)
            {
                Create(new HeadlessHost(store: profile.Store).Engine, Table).SetLanguageCode(30);
            }

            Assert.True(ProfileStore.TryOpen(folder, new DiagnosticLog(), new PlayerNotices(), out var reopened, out _));
            using (reopened)
            {
                Assert.Equal("Russain", Create(new HeadlessHost(store: reopened.Store).Engine, Table).GetString("Title"));
            }
        }
        finally
        {
            // Runs even when an assertion fails, and after both using blocks have closed their
            // profiles.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Makes a new host over the shared store, so calling it twice in a test acts as a restart. The
    /// defaults are English as the device language and the table above.
    /// </summary>
    private LanguageManager Start(int deviceLanguage = 10, string? table = Table, int? runLanguage = null)
    {
        host = new HeadlessHost(store: store);
        host.Engine.DeviceLanguage = deviceLanguage;
        // Set before the manager exists, so the choice is already there when it first becomes
        // live.
        if (runLanguage is { } run)
        {
            LanguageManager.UseForThisRun(host.Engine, run);
        }

        return Create(host.Engine, table);
    }

    /// <summary>A manager made as the layout makes it: its table set before it first becomes live.</summary>
    private static LanguageManager Create(Engine engine, string? table)
    {
        LanguageManager? language = null;
        engine.Build(() =>
        {
            var holder = new SceneObject("LanguageManager");
            language = holder.AddComponent<LanguageManager>();
            language.languageData = table;
            return holder;
        });
        // Build has run the callback by the time it returns, which is why the variable is filled
        // here.
        return language!;
    }
}
