namespace Hopstack.Desktop.Text;

/// <summary>
/// One laid-out line: the characters it holds (<see cref="Start"/>, <see cref="Length"/>), its glyphs' place in the
/// layout's glyph list, and its width in units of the font size, without the spaces it ends on.
/// </summary>
internal readonly record struct TextLine(int Start, int Length, int FirstGlyph, int GlyphCount, float Width);
