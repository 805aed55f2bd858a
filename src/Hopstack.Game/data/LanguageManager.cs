/// <summary>
/// Turns text codes into the player's language: the language chosen for this run (<see cref="UseForThisRun"/>),
/// else the stored choice, else the device language; every language without a column of its own (Arabic included)
/// reads the English texts.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    internal const string LangCodeKey = "LangCode";
    internal const string MissingText = "None Text";

    /// <summary>The text table's asset path.</summary>
    public const string TablePath = "data/Language";

    internal string? languageData;
    internal LanguageData[] datas = [];
    public int langCode;

    private bool loaded;

    /// <summary>
    /// Shows the game in <paramref name="langNum"/> for this run only (a command-line choice for screenshots and
    /// checks): it wins over the stored choice and the device language, and nothing is stored. Call it before the
    /// game starts.
    /// </summary>
    public static void UseForThisRun(Engine engine, int langNum) => engine.SetSlot(new RunLanguage(langNum));

    /// <summary>
    /// The text of <paramref name="code"/> in the current language (the first record with that code), or "None
    /// Text"; a missing code is logged once, naming it, so a translator can find it.
    /// </summary>
    public string GetString(string code)
    {
        InitData();
        foreach (var data in datas)
        {
            if (data.explainCode == code)
            {
                return Column(data, langCode) ?? string.Empty;
            }
        }

        Engine.Log.WriteOnce("text:" + code, $"Text: {TablePath}.json has no record '{code}'; \"{MissingText}\" is shown");
        return MissingText;
    }

    /// <summary>Chooses and stores a language.</summary>
    public void SetLanguageCode(int langNum)
    {
        langCode = langNum;
        Engine.Store.SetInt(LangCodeKey, langNum);
    }

    /// <summary>
    /// The languages with a title of their own, in the text table's column order (Arabic, which reads the English
    /// texts, last): what a language picker offers.
    /// </summary>
    public static IReadOnlyList<int> TitledLanguages { get; } = [23, 10, 40, 41, 22, 39, 28, 34, 14, 15, 30, 20, 36, 1];

    /// <summary>The current language's title.</summary>
    public string CurrLanguageTitle() => TitleOf(langCode);

    /// <summary>A language's title in its own script; "English" for every language without a title of its own.</summary>
    public static string TitleOf(int langNum) => langNum switch
    {
        1 => "عربى",
        14 => "français",
        15 => "Deutsche",
        20 => "bahasa Indonesia",
        22 => "日本語",
        23 => "한국어",
        28 => "Português",
        30 => "ру\u0301сский",
        34 => "Español",
        36 => "ไทย",
        39 => "Tiếng Việt",
        40 => "簡體字",
        41 => "繁体字",
        _ => "English",
    };

    /// <summary>True exactly for Arabic.</summary>
    public bool IsArabic() => langCode == 1;

    /// <summary>Reads the table and picks the language; runs once, when the manager is created.</summary>
    public void InitData()
    {
        if (loaded)
        {
            return;
        }

        loaded = true;
        if (languageData is not null)
        {
            try
            {
                datas = JsonHelper.FromJson<LanguageData>(languageData, TablePath + ".json");
            }
            catch (JsonRecordException e)
            {
                Engine.Log.WriteOnce(e.Message, "Data error: " + e.Message);
            }
        }

        if (Engine.GetSlot<RunLanguage>() is { } run)
        {
            langCode = run.LangCode;
            return;
        }

        langCode = Engine.Store.GetInt(LangCodeKey, -1);
        if (langCode == -1)
        {
            langCode = Engine.DeviceLanguage;
        }
    }

    /// <summary>The manager reads its table when it is created.</summary>
    protected override void Awake()
    {
        base.Awake();
        if (!IsDestroyed)
        {
            InitData();
        }
    }

    // A column the file leaves out or sets to null reads as empty.
    private static string? Column(LanguageData data, int code) => code switch
    {
        14 => data.French,
        15 => data.German,
        20 => data.Indonesian,
        22 => data.japanese,
        23 => data.kr,
        28 => data.Portuguese,
        30 => data.Russain,
        34 => data.Spanish,
        36 => data.Thai,
        39 => data.vietnamese,
        40 => data.chn_z,
        41 => data.chn_b,
        _ => data.en,
    };
}
