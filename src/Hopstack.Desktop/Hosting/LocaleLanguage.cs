namespace Hopstack.Desktop.Hosting;

/// <summary>
/// The device-language number the game expects, read from the POSIX locale (LC_ALL, else LC_MESSAGES, else LANG):
/// "ko_KR.UTF-8" is Korean (23), "zh_TW" traditional Chinese (41), "C" English; a language without a number is 42.
/// Chinese is simplified (40) unless the region or script is a traditional one (Taiwan, Hong Kong, Macau, Hant).
/// </summary>
internal static class LocaleLanguage
{
    /// <summary>The number of a language the platform cannot name.</summary>
    public const int Unknown = 42;

    private const int English = 10;

    private static readonly Dictionary<string, int> numbers = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = 0, ["ar"] = 1, ["eu"] = 2, ["be"] = 3, ["bg"] = 4, ["ca"] = 5, ["cs"] = 7, ["da"] = 8, ["nl"] = 9,
        ["en"] = 10, ["et"] = 11, ["fo"] = 12, ["fi"] = 13, ["fr"] = 14, ["de"] = 15, ["el"] = 16, ["he"] = 17,
        ["iw"] = 17, ["hu"] = 18, ["is"] = 19, ["id"] = 20, ["in"] = 20, ["it"] = 21, ["ja"] = 22, ["ko"] = 23,
        ["lv"] = 24, ["lt"] = 25, ["no"] = 26, ["nb"] = 26, ["nn"] = 26, ["pl"] = 27, ["pt"] = 28, ["ro"] = 29,
        ["ru"] = 30, ["sh"] = 31, ["sr"] = 31, ["hr"] = 31, ["bs"] = 31, ["sk"] = 32, ["sl"] = 33, ["es"] = 34,
        ["sv"] = 35, ["th"] = 36, ["tr"] = 37, ["uk"] = 38, ["vi"] = 39,
    };

    public static int FromEnvironment() => FromVariables(
        Environment.GetEnvironmentVariable("LC_ALL"), Environment.GetEnvironmentVariable("LC_MESSAGES"), Environment.GetEnvironmentVariable("LANG"));

    /// <summary>The number for the locale variables as POSIX reads them for messages: the first one set wins.</summary>
    public static int FromVariables(string? lcAll, string? lcMessages, string? lang) => FromLocale(FirstSet(lcAll, lcMessages, lang));

    /// <summary>The number for a locale name such as "pt_BR.UTF-8@euro"; none or "C" reads as English.</summary>
    public static int FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            return English;
        }

        var name = locale.Split('.', '@')[0];
        var parts = name.Split('_', '-');
        var language = parts[0];
        if (language.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            var region = parts.Length > 1 ? parts[1].ToUpperInvariant() : string.Empty;
            return region is "TW" or "HK" or "MO" or "HANT" ? 41 : 40;
        }

        return numbers.TryGetValue(language, out var number) ? number : Unknown;
    }

    private static string? FirstSet(params string?[] values)
    {
        foreach (var value in values)
        {
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }

        return null;
    }
}
