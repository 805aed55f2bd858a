using FontStashSharp;

namespace Hopstack.Desktop.Text;

/// <summary>
/// The game's faces: Noto Sans, then Noto Sans Thai, Noto Sans Arabic and Noto Sans CJK as fallbacks for what the
/// ones before lack, in a regular and a bold set. A missing file is reported once and the others still serve.
/// </summary>
internal sealed class FontSet : IDisposable
{
    private static readonly string[] regularFiles = ["NotoSans-Regular.ttf", "NotoSansThai-Regular.ttf", "NotoSansArabic-Regular.ttf", "NotoSansCJK-Regular.otf"];
    private static readonly string[] boldFiles = ["NotoSans-Bold.ttf", "NotoSansThai-Bold.ttf", "NotoSansArabic-Bold.ttf", "NotoSansCJK-Bold.otf"];

    private FontSet(FontSystem? regular, FontSystem? bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    /// <summary>The regular faces, or null when no font file could be read.</summary>
    public FontSystem? Regular { get; }

    /// <summary>The bold faces (the regular ones when there are none).</summary>
    public FontSystem? Bold { get; }

    public static FontSet Load(string folder, DiagnosticLog log)
    {
        var set = new FontSet(LoadSystem(folder, regularFiles, log), LoadSystem(folder, boldFiles, log));
        // Measuring once on the loading worker compiles the glyph and layout code before the first frame needs it.
        set.Regular?.GetFont(24).MeasureString("0123456789,.");
        set.Bold?.GetFont(24).MeasureString("0123456789,.");
        return set;
    }

    public void Dispose()
    {
        Regular?.Dispose();
        if (!ReferenceEquals(Bold, Regular))
        {
            Bold?.Dispose();
        }
    }

    private static FontSystem? LoadSystem(string folder, string[] files, DiagnosticLog log)
    {
        FontSystem? system = null;
        foreach (var name in files)
        {
            var file = Path.Combine(folder, name);
            try
            {
                var data = File.ReadAllBytes(file);
                system ??= new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024, PremultiplyAlpha = true });
                system.AddFont(data);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
            {
                log.WriteOnce("font:" + file, $"Cannot read the font '{file}': {e.Message}");
            }
        }

        return system;
    }
}
