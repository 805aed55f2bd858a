namespace Hopstack.Desktop.Text;

/// <summary>
/// One glyph HarfBuzz chose: its face and id, the character index its cluster starts at, and its advance and offset
/// in units of the font size (offset y up).
/// </summary>
internal readonly record struct ShapedGlyph(FontFace Face, int Id, int Cluster, float Advance, float OffsetX, float OffsetY);
