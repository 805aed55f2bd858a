using System.Globalization;

/// <summary>
/// The colours of a block look: each written r_g_b, three numbers on the 0-to-1 scale of a display colour (pieces
/// after the third are ignored), several joined by '|'. A number out of that scale, or one that is no number at all
/// (1e39, NaN, -5), would draw a block invisible or black, so it makes the colour unreadable.
/// </summary>
internal static class BlockColors
{
    /// <summary>True when <paramref name="text"/> is one readable colour.</summary>
    public static bool IsColor(string text) => TryParse(text, out _);

    /// <summary>True when <paramref name="text"/> is one or more readable colours joined by '|'.</summary>
    public static bool IsList(string text) => Array.TrueForAll(text.Split(Common.SplitWord.JsonColors), IsColor);

    /// <summary>The colour <paramref name="text"/> writes, alpha 1; white when it is unreadable (a table read by <see cref="BlockData.Read"/> holds none).</summary>
    public static Color Parse(string text) => TryParse(text, out var color) ? color : Color.White;

    private static bool TryParse(string text, out Color color)
    {
        color = Color.White;
        var parts = text.Split(Common.SplitWord.JsonColor);
        if (parts.Length < 3 || !Channel(parts[0], out var r) || !Channel(parts[1], out var g) || !Channel(parts[2], out var b))
        {
            return false;
        }

        color = new Color(r, g, b, 1f);
        return true;
    }

    private static bool Channel(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value is >= 0f and <= 1f;
}
