using System.Globalization;

/// <summary>The storage keys about one character, background or item: a key pattern with the decimal id in it.</summary>
public static class StoreKey
{
    /// <summary><paramref name="format"/> (one of <see cref="Common.String.Format"/>) with {0} replaced by <paramref name="id"/>.</summary>
    public static string Of(string format, int id) => string.Format(CultureInfo.InvariantCulture, format, id);
}
