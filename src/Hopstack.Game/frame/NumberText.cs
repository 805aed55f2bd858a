using System.Collections.Concurrent;
using System.Globalization;

/// <summary>
/// Whole numbers as plain decimal text, each made once: the combo count and the ruler's heights repeat round after
/// round, so after the first rounds showing them allocates nothing. Shared by every engine of the process (tests run
/// several side by side, and the window boots its game on a worker), hence the concurrent table.
/// </summary>
public static class NumberText
{
    private const int Cached = 100_000;

    private static readonly ConcurrentDictionary<int, string> texts = new();

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if (texts.TryGetValue(value, out var text))
        {
            return text;
        }

        text = value.ToString(CultureInfo.InvariantCulture);
        // Keep the cache bounded: an endless climb keeps finding new heights.
        if (texts.Count < Cached)
        {
            texts.TryAdd(value, text);
        }

        return text;
    }
}
