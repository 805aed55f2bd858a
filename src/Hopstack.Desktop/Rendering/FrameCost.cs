namespace Hopstack.Desktop.Rendering;

/// <summary>
/// What drawing costs the rasteriser, this frame and on average over the frames counted: the fill (the visible
/// area of every quad drawn, in window areas), the draw calls (each a texture or blending change), the glyph quads
/// and the glyphs they show.
/// </summary>
internal sealed class FrameCost
{
    private double fillSum;
    private long drawCallSum;
    private long glyphQuadSum;
    private long glyphSum;

    public double Fill { get; private set; }

    public int DrawCalls { get; private set; }

    public int GlyphQuads { get; private set; }

    /// <summary>Glyphs on screen with a picture (spaces have none).</summary>
    public int Glyphs { get; private set; }

    /// <summary>Frames counted into the means.</summary>
    public int Frames { get; private set; }

    public double MeanFill => Frames == 0 ? 0 : fillSum / Frames;

    public double MeanDrawCalls => Frames == 0 ? 0 : (double)drawCallSum / Frames;

    public double MeanGlyphQuads => Frames == 0 ? 0 : (double)glyphQuadSum / Frames;

    public double MeanGlyphs => Frames == 0 ? 0 : (double)glyphSum / Frames;

    public void Begin()
    {
        Fill = 0;
        DrawCalls = 0;
        GlyphQuads = 0;
        Glyphs = 0;
    }

    public void AddFill(double windowAreas) => Fill += windowAreas;

    public void AddDrawCall() => DrawCalls++;

    /// <summary>A glyph drawn with <paramref name="quads"/> quads.</summary>
    public void AddGlyph(int quads)
    {
        Glyphs++;
        GlyphQuads += quads;
    }

    /// <summary>Counts the frame into the means.</summary>
    public void End()
    {
        Frames++;
        fillSum += Fill;
        drawCallSum += DrawCalls;
        glyphQuadSum += GlyphQuads;
        glyphSum += Glyphs;
    }

    /// <summary>The means, as the run summary's "draw" section writes them.</summary>
    public object Summary() => new
    {
        frames = Frames,
        fillRatio = Math.Round(MeanFill, 3),
        drawCalls = Math.Round(MeanDrawCalls, 2),
        glyphQuads = Math.Round(MeanGlyphQuads, 1),
        glyphsOnScreen = Math.Round(MeanGlyphs, 1),
    };
}
