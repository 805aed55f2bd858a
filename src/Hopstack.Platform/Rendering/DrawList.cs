namespace Hopstack.Platform;

/// <summary>
/// What one frame draws, in submission order: quads (four <see cref="DrawVertex"/> each, corners bottom-left,
/// bottom-right, top-right, top-left) grouped into runs on one texture, and texts. The buffers are kept from frame
/// to frame, so a warm list fills without allocating. Colours are premultiplied by alpha.
/// </summary>
public sealed class DrawList
{
    private DrawVertex[] vertices = new DrawVertex[4 * 256];
    private DrawItem[] items = new DrawItem[64];
    private DrawText[] texts = new DrawText[16];
    private int quadCount;
    private int itemCount;
    private int textCount;

    /// <summary>The quads' vertices, four per quad.</summary>
    public ReadOnlySpan<DrawVertex> Vertices => vertices.AsSpan(0, quadCount * 4);

    /// <summary>The items in submission order.</summary>
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, itemCount);

    /// <summary>The texts that text items index.</summary>
    public ReadOnlySpan<DrawText> Texts => texts.AsSpan(0, textCount);

    /// <summary>Quads added since the last <see cref="Clear"/>, over every run; <see cref="Vertices"/> holds four for each.</summary>
    public int QuadCount => quadCount;

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        // Texture and string references are dropped so a cleared list holds nothing alive.
        Array.Clear(items, 0, itemCount);
        Array.Clear(texts, 0, textCount);
        quadCount = 0;
        itemCount = 0;
        textCount = 0;
    }

    /// <summary>Adds a quad; it joins the previous run when that run uses the same texture.</summary>
    public void AddQuad(object? texture, in DrawVertex bottomLeft, in DrawVertex bottomRight, in DrawVertex topRight, in DrawVertex topLeft)
    {
        var v = quadCount * 4;
        if (v + 4 > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        vertices[v] = bottomLeft;
        vertices[v + 1] = bottomRight;
        vertices[v + 2] = topRight;
        vertices[v + 3] = topLeft;

        if (itemCount > 0 && items[itemCount - 1] is { Kind: DrawItemKind.Quads } last && ReferenceEquals(last.Texture, texture))
        {
            items[itemCount - 1] = last.Grown();
        }
        else
        {
            AddItem(new DrawItem(DrawItemKind.Quads, texture, quadCount, 1));
        }

        quadCount++;
    }

    /// <summary>The corners of the quads from <paramref name="firstQuad"/> on, four a quad, to be changed in place (a margin's copies).</summary>
    internal Span<DrawVertex> QuadsFrom(int firstQuad) => vertices.AsSpan(firstQuad * 4, (quadCount - firstQuad) * 4);

    /// <summary>Adds a text after everything added so far, so it draws over the quads before it.</summary>
    public void AddText(in DrawText text)
    {
        if (textCount == texts.Length)
        {
            Array.Resize(ref texts, texts.Length * 2);
        }

        texts[textCount] = text;
        AddItem(new DrawItem(DrawItemKind.Text, null, textCount, 1));
        textCount++;
    }

    private void AddItem(in DrawItem item)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[itemCount++] = item;
    }
}
