namespace Hopstack.Platform;

/// <summary>
/// The stages of typing a text in: stage k shows the first k visible characters. Rich-text tags such as
/// &lt;color=#ff0000&gt; count as no characters and always appear whole, so no stage shows half a tag.
/// </summary>
internal static class RichTextTyping
{
    /// <summary>Refills <paramref name="stages"/> with every stage of <paramref name="text"/>; the last stage is the text itself.</summary>
    public static void Fill(List<string> stages, string text)
    {
        stages.Clear();
        var cut = SkipTags(text, 0);
        stages.Add(text[..cut]);
        while (cut < text.Length)
        {
            // A surrogate pair is one character on screen.
            cut += char.IsHighSurrogate(text[cut]) && cut + 1 < text.Length && char.IsLowSurrogate(text[cut + 1]) ? 2 : 1;
            cut = SkipTags(text, cut);
            stages.Add(text[..cut]);
        }
    }

    private static int SkipTags(string text, int index)
    {
        while (index + 1 < text.Length && text[index] == '<' && (char.IsLetter(text[index + 1]) || text[index + 1] == '/'))
        {
            var close = text.IndexOf('>', index + 1);
            if (close < 0 || text.IndexOf('<', index + 1, close - index - 1) >= 0)
            {
                // A lone '<' is an ordinary character.
                break;
            }

            index = close + 1;
        }

        return index;
    }
}
