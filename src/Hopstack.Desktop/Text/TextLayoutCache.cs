using FontStashSharp;

namespace Hopstack.Desktop.Text;

/// <summary>
/// Layouts of the texts drawn lately. A layout used this frame or the one before is kept; the others go back to a
/// pool at <see cref="EndFrame"/>, so a steady scene lays nothing out and allocates nothing.
/// </summary>
internal sealed class TextLayoutCache
{
    private readonly Stack<TextLayout> pool = new();
    private Dictionary<Key, TextLayout> current = [];
    private Dictionary<Key, TextLayout> previous = [];

    /// <summary>How many layouts were computed rather than found (for tests and figures).</summary>
    public int Computed { get; private set; }

    public TextLayout Get(string text, SpriteFontBase font, bool bold, float limit)
    {
        var key = new Key(text, font.FontSize, limit, bold);
        if (current.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (previous.Remove(key, out layout))
        {
            current.Add(key, layout);
            return layout;
        }

        layout = pool.Count > 0 ? pool.Pop() : new TextLayout();
        layout.Compute(text, font, limit);
        Computed++;
        current.Add(key, layout);
        return layout;
    }

    /// <summary>Returns the layouts not used for two frames to the pool.</summary>
    public void EndFrame()
    {
        foreach (var layout in previous.Values)
        {
            pool.Push(layout);
        }

        previous.Clear();
        (previous, current) = (current, previous);
    }

    private readonly record struct Key(string Text, float Size, float Limit, bool Bold);
}
