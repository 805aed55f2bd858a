using System.Globalization;

/// <summary>Number formatting for gold amounts, prices and scores.</summary>
public static class Gold
{
    /// <summary>At least two digits, digits grouped in threes with a comma (invariant culture): 0 → 00, 1234567 → 1,234,567.</summary>
    public static string ConvertGoldToText(int gold) => string.Format(CultureInfo.InvariantCulture, "{0:0,0}", gold);
}
