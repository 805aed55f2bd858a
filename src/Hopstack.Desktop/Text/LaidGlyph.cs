namespace Hopstack.Desktop.Text;

/// <summary>A glyph placed on its line: the shaped glyph and where its pen position lies from the line's start, in ems.</summary>
internal readonly record struct LaidGlyph(ShapedGlyph Glyph, float X);
