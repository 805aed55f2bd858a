namespace Hopstack.Desktop.Text;

/// <summary>
/// A text shaped once for any size: its glyphs (each run in visual order, the runs in reading order), and per
/// character the advance of the cluster that starts there, all in units of the font size. Line breaking and best fit work on these.
/// </summary>
internal sealed class ShapedText
{
    private readonly List<ShapedGlyph> glyphs = [];
    private float[] advances = new float[64];
    private bool[] clusterStarts = new bool[64];

    public string Text { get; private set; } = string.Empty;

    public IReadOnlyList<ShapedGlyph> Glyphs => glyphs;

    /// <summary>Height above the baseline of the tallest face the text uses, in units of the font size.</summary>
    public float Ascent { get; private set; }

    /// <summary>Baseline to baseline, in units of the font size.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The advance of the cluster that starts at character <paramref name="index"/> (0 inside a cluster), in units of the font size.</summary>
    public float AdvanceAt(int index) => advances[index];

    /// <summary>True where a cluster (a letter with its marks, a ligature, a joined form) starts.</summary>
    public bool StartsCluster(int index) => clusterStarts[index];

    public void Reset(string text)
    {
        Text = text;
        glyphs.Clear();
        if (advances.Length < text.Length)
        {
            advances = new float[Math.Max(text.Length, advances.Length * 2)];
            clusterStarts = new bool[advances.Length];
        }

        Array.Clear(advances, 0, text.Length);
        Array.Clear(clusterStarts, 0, text.Length);
        Ascent = 0;
        LineHeight = 0;
    }

    /// <summary>Makes room for the lines of <paramref name="face"/>.</summary>
    public void UseFace(FontFace face)
    {
        var descent = LineHeight - Ascent;
        Ascent = MathF.Max(Ascent, face.Ascent);
        LineHeight = Ascent + MathF.Max(descent, face.Descent + face.LineGap);
    }

    public void Add(in ShapedGlyph glyph)
    {
        glyphs.Add(glyph);
        advances[glyph.Cluster] += glyph.Advance;
        clusterStarts[glyph.Cluster] = true;
    }
}
