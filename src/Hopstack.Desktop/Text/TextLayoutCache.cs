namespace Hopstack.Desktop.Text;

/// <summary>
/// Layouts of the texts drawn lately, with the shaping they came from. A text is shaped and laid out (and fitted)
/// the first time it is drawn with a style; a layout used this frame or the one before is kept, the others go back
/// to a pool at <see cref="EndFrame"/>, so a steady scene shapes and lays out nothing and allocates nothing.
/// </summary>
internal sealed class TextLayoutCache(FontSet fonts) : IDisposable
{
    private readonly Stack<TextLayout> pool = new();
    private readonly ShapedText shaped = new();
    private readonly TextShaper shaper = new();
    private Dictionary<Key, TextLayout> current = [];
    private Dictionary<Key, TextLayout> previous = [];

    /// <summary>How many layouts were computed rather than found (for tests and figures).</summary>
    public int Computed { get; private set; }

    public TextLayout Get(in DrawText text)
    {
        // The rectangle matters only to a text that wraps or fits; a tweened size then lays nothing out again.
        var fits = text.MinFontSize > 0;
        var rect = text.Wrap || fits ? text.RectSize : Vector2.Zero;
        var key = new Key(text.Text, text.Bold, text.FontSize, fits ? text.MinFontSize : 0, text.Wrap, rect);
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
        shaper.Shape(text.Text, fonts.Faces(text.Bold), shaped);
        layout.Compute(shaped, text.FontSize, text.Wrap, rect, key.MinFontSize);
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

    public void Dispose() => shaper.Dispose();

    private readonly record struct Key(string Text, bool Bold, float Size, float MinFontSize, bool Wrap, Vector2 Rect);
}
