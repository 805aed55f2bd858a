using Hopstack.Desktop.Hosting;

namespace Hopstack.Desktop.Tests;

public sealed class LocaleLanguageTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8", 23)]
    [InlineData("ja_JP.UTF-8", 22)]
    [InlineData("pt_BR.UTF-8@euro", 28)]
    [InlineData("zh_CN.UTF-8", 40)]
    [InlineData("zh_SG", 40)]
    [InlineData("zh_TW.UTF-8", 41)]
    [InlineData("zh_HK", 41)]
    [InlineData("th_TH.UTF-8", 36)]
    [InlineData("ar_EG.UTF-8", 1)]
    [InlineData("nb_NO.UTF-8", 26)]
    [InlineData("C.UTF-8", 10)]
    [InlineData("POSIX", 10)]
    [InlineData("", 10)]
    [InlineData(null, 10)]
    [InlineData("tlh_QO", LocaleLanguage.Unknown)]
    public void TheLocaleNamesTheDeviceLanguageNumber(string? locale, int number)
    {
        Assert.Equal(number, LocaleLanguage.FromLocale(locale));
    }
}
