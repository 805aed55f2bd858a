/*
 * Pins the number that LocaleLanguage gives for a locale name, and the order in which three locale
 * variables are consulted. Both theories are pure table lookups: FromLocale takes one name, while
 * FromVariables first picks a name from its three arguments. The expected numbers run from 0 to
 * 41, and no row expects 6.
 */
using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class LocaleLanguageTests
{
    /// <summary>
    /// The language part decides the number, whatever codeset or modifier follows: pt_BR.UTF-8@euro
    /// gives 28. Some languages share one: he and iw give 17, nb and nn 26, sr and hr 31. Chinese
    /// alone depends on the region here, with TW, HK and MO giving 41 and CN, SG or no region 40. A
    /// hyphen separates as well as an underscore. C, POSIX, empty and null give 10, as English
    /// does, whereas a named language without a number gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("af_ZA.UTF-8", 0)]
    [InlineData("ar_EG.UTF-8", 1)]
    [InlineData("eu_ES", 2)]
    [InlineData("be_BY", 3)]
    [InlineData("bg_BG.UTF-8", 4)]
    [InlineData("ca_ES@valencia", 5)]
    [InlineData("cs_CZ", 7)]
    [InlineData("da_DK", 8)]
    [InlineData("nl_NL.UTF-8", 9)]
    [InlineData("en_US.UTF-8", 10)]
    [InlineData("et_EE", 11)]
    [InlineData("fo_FO", 12)]
    [InlineData("fi_FI", 13)]
    [InlineData("fr_CA.UTF-8", 14)]
    [InlineData("de_DE.UTF-8", 15)]
    [InlineData("el_GR", 16)]
    [InlineData("he_IL", 17)]
    [InlineData("iw_IL", 17)]
    [InlineData("hu_HU", 18)]
    [InlineData("is_IS", 19)]
    [InlineData("id_ID", 20)]
    [InlineData("it_IT", 21)]
    [InlineData("ja_JP.UTF-8", 22)]
    [InlineData("ko_KR.UTF-8", 23)]
    [InlineData("lv_LV", 24)]
    [InlineData("lt_LT", 25)]
    [InlineData("nb_NO.UTF-8", 26)]
    [InlineData("nn_NO", 26)]
    [InlineData("pl_PL", 27)]
    [InlineData("pt_BR.UTF-8@euro", 28)]
    [InlineData("ro_RO", 29)]
    [InlineData("ru_RU.UTF-8", 30)]
    [InlineData("sr_RS@latin", 31)]
    [InlineData("hr_HR", 31)]
    [InlineData("sk_SK", 32)]
    [InlineData("sl_SI", 33)]
    [InlineData("es_MX.UTF-8", 34)]
    [InlineData("sv_SE", 35)]
    [InlineData("th_TH.UTF-8", 36)]
    [InlineData("tr_TR", 37)]
    [InlineData("uk_UA", 38)]
    [InlineData("vi_VN", 39)]
    [InlineData("zh_CN.UTF-8", 40)]
    [InlineData("zh_SG", 40)]
    [InlineData("zh", 40)]
    [InlineData("zh_TW.UTF-8", 41)]
    [InlineData("zh_HK", 41)]
    [InlineData("zh_MO", 41)]
    [InlineData("ko-KR", 23)]
    [InlineData("C.UTF-8", 10)]
    [InlineData("C", 10)]
    [InlineData("POSIX", 10)]
    [InlineData("", 10)]
    [InlineData(null, 10)]
    [InlineData("tlh_QO", LocaleLanguage.Unknown)]
    [InlineData("sw_KE", LocaleLanguage.Unknown)]
    public void TheLocaleNamesTheDeviceLanguageNumber(string? locale, int number)
    {
        Assert.Equal(number, LocaleLanguage.FromLocale(locale));
    }

    /// <summary>
    /// An empty variable counts as unset, so two empty strings fall through to it_IT and give 21.
    /// With all three null the result is 10, the same as for a null locale.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "ja_JP.UTF-8", "ko_KR.UTF-8", 15)]
    [InlineData(null, "ja_JP.UTF-8", "ko_KR.UTF-8", 22)]
    [InlineData("", "", "it_IT", 21)]
    [InlineData(null, null, null, 10)]
    public void LcAllWinsThenLcMessagesThenLang(string? lcAll, string? lcMessages, string? lang, int number)
    {
        Assert.Equal(number, LocaleLanguage.FromVariables(lcAll, lcMessages, lang));
    }
}
