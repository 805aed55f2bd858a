using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using HarfBuzzSharp;

namespace Hopstack.Desktop.Text;

/// <summary>
/// One font file, read once: HarfBuzz shapes with it (glyph choice and placement in font units) and FontStashSharp's
/// rasteriser draws its glyphs by the ids HarfBuzz picked. Sizes keep the meaning FontStashSharp gives them for the
/// first face (the game's labels were made with it): a font size is that face's height from descender to ascender.
/// The faces after it take the same em (<see cref="ShareEm"/>), so Thai, Arabic and CJK sit in a line with Latin at
/// the size their designers matched them at.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private static readonly StbTrueTypeSharpLoader rasteriser = new(new StbTrueTypeSharpSettings());

    private readonly Blob blob;
    private readonly Face face;

    /// <summary>Font units in one unit of the rasteriser's own size.</summary>
    private readonly float rasterUnitsPerSize;

    private FontFace(string name, byte[] data)
    {
        Name = name;
        Data = data;
        Glyphs = rasteriser.Load(data);
        // HarfBuzz reads the file from native memory of its own, freed with the blob.
        var native = Marshal.AllocHGlobal(data.Length);
        Marshal.Copy(data, 0, native, data.Length);
        blob = new Blob(native, data.Length, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(native));
        face = new Face(blob, 0);
        Shaper = new Font(face);
        rasterUnitsPerSize = MeasureUnitsPerSize(face.UnitsPerEm);
        Scale(rasterUnitsPerSize);
    }

    /// <summary>The file's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>The file's bytes (the benchmarks build FontStashSharp's own text from them).</summary>
    public byte[] Data { get; }

    /// <summary>FontStashSharp's rasteriser of the face; a glyph of font size N pixels is asked for at N × <see cref="RasterScale"/>.</summary>
    public IFontSource Glyphs { get; }

    /// <summary>The rasteriser's size per unit of font size (1 for the first face).</summary>
    public float RasterScale => rasterUnitsPerSize / UnitsPerSize;

    /// <summary>HarfBuzz's font, at its default scale: positions come in font units.</summary>
    public Font Shaper { get; }

    /// <summary>Font units in one unit of font size (a size of 1 is this many font units tall).</summary>
    public float UnitsPerSize { get; private set; }

    /// <summary>Height above the baseline, in units of the font size.</summary>
    public float Ascent { get; private set; }

    /// <summary>Depth below the baseline, in units of the font size (positive).</summary>
    public float Descent { get; private set; }

    /// <summary>Extra space between lines, in units of the font size.</summary>
    public float LineGap { get; private set; }

    public static FontFace Load(string file) => new(Path.GetFileName(file), File.ReadAllBytes(file));

    /// <summary>Scales this face so that its em is as large as <paramref name="first"/>'s at every font size.</summary>
    public void ShareEm(FontFace first) => Scale(face.UnitsPerEm * first.UnitsPerSize / first.face.UnitsPerEm);

    /// <summary>True when the face has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out _);

    private void Scale(float unitsPerSize)
    {
        UnitsPerSize = unitsPerSize;
        Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / unitsPerSize;
        Descent = -extents.Descender / unitsPerSize;
        LineGap = extents.LineGap / unitsPerSize;
    }

    /// <summary>
    /// The rasteriser's own scale, read off the first glyph with an advance: its advance at a large size against
    /// HarfBuzz's advance in font units. Shaped positions then match the glyph pictures exactly.
    /// </summary>
    private float MeasureUnitsPerSize(int unitsPerEm)
    {
        const float probe = 8192;
        for (var glyph = 1; glyph < face.GlyphCount; glyph++)
        {
            var units = Shaper.GetHorizontalGlyphAdvance((uint)glyph);
            if (units <= 0)
            {
                continue;
            }

            Glyphs.GetGlyphMetrics(glyph, probe, out var advance, out _, out _, out _, out _);
            if (advance > 0)
            {
                return units * probe / advance;
            }
        }

        return unitsPerEm;
    }

    public void Dispose()
    {
        Shaper.Dispose();
        face.Dispose();
        blob.Dispose();
        (Glyphs as IDisposable)?.Dispose();
    }
}
