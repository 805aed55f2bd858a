namespace Hopstack.Desktop.Text;

/// <summary>A glyph placed on its line: the shaped glyph and where its pen position lies from the line's start, in units of the font size.</summary>
internal readonly record struct LaidGlyph(ShapedGlyph Glyph, float X);
