using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using HarfBuzzSharp;

namespace Hopstack.Desktop.Text;

/// <summary>
/// One font file, read once: HarfBuzz shapes with it (glyph choice and placement in font units) and FontStashSharp's
/// rasteriser draws its glyphs by the ids HarfBuzz picked.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private static readonly StbTrueTypeSharpLoader rasteriser = new(new StbTrueTypeSharpSettings());

    private readonly Blob blob;
    private readonly Face face;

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
        UnitsPerEm = face.UnitsPerEm;
        Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender / UnitsPerEm;
        Descent = -extents.Descender / UnitsPerEm;
        LineGap = extents.LineGap / UnitsPerEm;
        RasterSizePerEm = MeasureRasterSizePerEm();
    }

    /// <summary>The file's name, for log lines.</summary>
    public string Name { get; }

    /// <summary>The file's bytes (the benchmarks build FontStashSharp's own text from them).</summary>
    public byte[] Data { get; }

    /// <summary>FontStashSharp's rasteriser of the face; its sizes are pixels per em.</summary>
    public IFontSource Glyphs { get; }

    /// <summary>HarfBuzz's font, at its default scale: positions come in font units.</summary>
    public Font Shaper { get; }

    public float UnitsPerEm { get; }

    /// <summary>Height above the baseline in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline in ems (positive).</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines in ems.</summary>
    public float LineGap { get; }

    /// <summary>The size to ask <see cref="Glyphs"/> for, per pixel of the em (its sizes need not be em sizes).</summary>
    public float RasterSizePerEm { get; }

    public static FontFace Load(string file) => new(Path.GetFileName(file), File.ReadAllBytes(file));

    /// <summary>True when the face has a glyph for <paramref name="codepoint"/>.</summary>
    public bool Has(int codepoint) => Shaper.TryGetNominalGlyph(codepoint, out _);

    /// <summary>
    /// Compares the first glyph's advance as the rasteriser scales it at a large size with HarfBuzz's advance, so glyph
    /// pictures come out at the size the shaped positions assume, whatever size convention the rasteriser keeps.
    /// </summary>
    private float MeasureRasterSizePerEm()
    {
        const float probe = 1000;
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
                return probe / (advance * UnitsPerEm / units);
            }
        }

        return 1;
    }

    public void Dispose()
    {
        Shaper.Dispose();
        face.Dispose();
        blob.Dispose();
        (Glyphs as IDisposable)?.Dispose();
    }
}
