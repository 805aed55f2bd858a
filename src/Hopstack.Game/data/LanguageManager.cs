/// <summary>
/// Turns text codes into the player's language: the stored choice, else the device language; every language
/// without a column of its own (Arabic included) reads the English texts.
/// </summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
    internal const string LangCodeKey = "LangCode";
    internal const string MissingText = "None Text";

    internal string? languageData;
    internal LanguageData[] datas = [];
    public int langCode;

    private bool loaded;

    /// <summary>The text of <paramref name="code"/> in the current language, or "None Text".</summary>
    public string GetString(string code)
    {
        InitData();
        foreach (var data in datas)
        {
            if (data.explainCode == code)
            {
                return Column(data, langCode);
            }
        }

        return MissingText;
    }

    /// <summary>Chooses and stores a language.</summary>
    public void SetLanguageCode(int langNum)
    {
        langCode = langNum;
        Engine.Store.SetInt(LangCodeKey, langNum);
    }

    /// <summary>The current language's title.</summary>
    public string CurrLanguageTitle() => langCode switch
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
                datas = JsonHelper.FromJson<LanguageData>(languageData, "data/Language.json");
            }
            catch (JsonRecordException e)
            {
                Engine.Log.WriteOnce(e.Message, "Data error: " + e.Message);
            }
        }

        langCode = Engine.Store.GetInt(LangCodeKey, -1);
        if (langCode == -1)
        {
            langCode = Engine.DeviceLanguage;
        }
    }

    /// <summary>The manager reads its table when created and is registered by the first read of its Instance.</summary>
    protected override void Awake() => InitData();

    private static string Column(LanguageData data, int code) => code switch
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
