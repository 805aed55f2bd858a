using System.Globalization;

/// <summary>How the record pages write their figures: whole numbers with a thousands separator, a play time as h:mm:ss, a share as a percentage.</summary>
public static class RecordsText
{
    public static string Number(long value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>Hours (as many as there are), minutes and seconds of <paramref name="milliseconds"/>, rounded down.</summary>
    public static string PlayTime(long milliseconds)
    {
        var seconds = Math.Max(0, milliseconds) / 1000;
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    /// <summary><paramref name="share"/> (0 to 1) as a whole percentage, rounded to the nearest.</summary>
    public static string Percent(float share) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(Math.Clamp(share, 0f, 1f) * 100f):0}%");

    /// <summary>The text of <paramref name="code"/> in the player's language.</summary>
    public static string Of(string code) => LanguageManager.Instance?.GetString(code) ?? code;
}
