namespace Hopstack.Desktop.Text;

/// <summary>
/// The game's faces: Noto Sans, then Noto Sans Thai, Noto Sans Arabic and Noto Sans CJK for what the ones before
/// lack, in a regular and a bold set. A missing file is reported once and the others still serve.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly string[] regularFiles = ["NotoSans-Regular.ttf", "NotoSansThai-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansCJK-Regular.otf"];
    private static readonly string[] boldFiles = ["NotoSans-Bold.ttf", "NotoSansThai-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansCJK-Bold.otf"];

    private FontSet(FontFace[] regular, FontFace[] bold)
    {
        Regular = regular;
        Bold = bold.Length > 0 ? bold : regular;
    }

    /// <summary>The regular faces in the order they are tried; empty when no font file could be read.</summary>
    public IReadOnlyList<FontFace> Regular { get; }

    /// <summary>The bold faces (the regular ones when there are none).</summary>
    public IReadOnlyList<FontFace> Bold { get; }

    public IReadOnlyList<FontFace> Faces(bool bold) => bold ? Bold : Regular;

    public static FontSet Load(string folder, DiagnosticLog log)
    {
        var set = new FontSet(LoadFaces(folder, regularFiles, log), LoadFaces(folder, boldFiles, log));
        // Shaping once on the loading worker loads HarfBuzz and compiles the shaping code before a frame needs it.
        using var shaper = new TextShaper();
        shaper.Shape("Hopstack 0123456789", set.Regular, new ShapedText());
        return set;
    }

    public void Dispose()
    {
        foreach (var face in Regular)
        {
            face.Dispose();
        }

        if (!ReferenceEquals(Bold, Regular))
        {
            foreach (var face in Bold)
            {
                face.Dispose();
            }
        }
    }

    private static FontFace[] LoadFaces(string folder, string[] files, DiagnosticLog log)
    {
        var faces = new List<FontFace>(files.Length);
        foreach (var name in files)
        {
            var file = Path.Combine(folder, name);
            try
            {
                faces.Add(FontFace.Load(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or IndexOutOfRangeException)
            {
                log.WriteOnce("font:" + file, $"Cannot read the font '{file}': {e.Message}");
            }
        }

        for (var i = 1; i < faces.Count; i++)
        {
            faces[i].ShareEm(faces[0]);
        }

        return [.. faces];
    }
}
