using Microsoft.Xna.Framework.Graphics;

namespace Hopstack.Desktop.Text;

/// <summary>
/// A rasterised glyph in the atlas: its texture and place there (uv corners), and its box in pixels from the pen
/// position on the baseline (y down). An empty glyph (a space) has no texture.
/// </summary>
internal readonly record struct GlyphSprite(Texture2D? Texture, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size);
