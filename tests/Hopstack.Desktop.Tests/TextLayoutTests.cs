/*
 * Checks how shaped text is broken into lines, shrunk to fit a box and cached, using the fonts of
 * the asset library. Nearly every test goes through Shape, which turns a string into glyphs; Lay
 * computes a layout from them and Lines cuts the source string at the layout's line bounds. The
 * width limits are mostly measured with Width instead of written as pixels, so the expected breaks
 * follow the fonts. The fonts and the shaper live as long as the test object and are released in
 * Dispose.
 */
using Hopstack.Desktop.Text;

namespace Hopstack.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private const float Size = 32;
    private readonly FontSet fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), new DiagnosticLog());
    private readonly TextShaper shaper = new();

    [Fact]
    public void WrapsAfterTheSpaceBeforeTheWordThatWouldRunPastTheWidthAndBalancesTheLines()
    {
        const string text = "tap to stack the blocks as high as you can";
        // The limit just admits these seven words, so a greedy first line would hold them all and
        // leave three words over.
        var limit = Width("tap to stack the blocks as high") + 1;

        var lines = Lines(text, limit);

        // Greedy breaking would leave "as you can" alone; balanced, the two lines share the words.
        Assert.Equal(2, lines.Count);
        Assert.Equal(text, string.Join(' ', lines));
        // Being wider than "as you can" proves that at least one more word moved down to the
        // second line.
        Assert.True(Width(lines[1]) > Width("as you can"));
        Assert.All(lines, line => Assert.True(Width(line) <= limit, $"'{line}' runs past the width"));
        var widest = lines.Max(Width);
        // The balanced width is close to the narrowest that gives two lines: two pixels less must
        // already need a third.
        Assert.True(Lines(text, widest - 2).Count > 2, "a narrower width would still have given two lines");
    }

    [Theory]
    [InlineData("블록을쌓아최고기록에도전하세요")]
    [InlineData("ブロックを積み上げて最高記録に挑戦")]
    [InlineData("ตัวละครสายสมดุลบล็อกและจังหวะมาตรฐาน")]
    public void ATextWithoutSpacesBreaksBetweenClustersNeverInsideOne(string text)
    {
        // The text is two and a half limits wide, so two lines can't hold it and three leave room
        // for breaks that fall early.
        var limit = Width(text) / 2.5f;

        var layout = Lay(text, limit);
        var lines = layout.Lines.Select(l => text.Substring(l.Start, l.Length)).ToList();

        Assert.Equal(3, lines.Count);
        Assert.Equal(text, string.Concat(lines));
        // A line's width is held per unit of font size, hence the factor; the hundredth of a pixel
        // absorbs float rounding.
        Assert.All(layout.Lines, l => Assert.True(l.Width * Size <= limit + 0.01f));
        var shaped = Shape(text);
        Assert.All(layout.Lines, l => Assert.True(shaped.StartsCluster(l.Start), $"a line starts inside a cluster at {l.Start}"));
    }

    [Fact]
    public void JapaneseBreaksOnlyAtTheZeroWidthSpacesThatMarkItsPhrases()
    {
        const string text = "ブロックが\u200b15%広く、\u200bタイミングが\u200bずれても\u200b削られにくい。";

        var lines = Lines(text, Width(text) / 2);

        // Lines trims plain spaces only, so the zero-width space stays visible at the end of the
        // line it closes.
        Assert.All(lines.SkipLast(1), line => Assert.EndsWith("\u200b", line));
        Assert.Equal(text, string.Concat(lines));
    }

    [Fact]
    public void LineBreaksAlwaysBreakAndAWordLongerThanTheWidthIsCut()
    {
        const string text = "BEST\n\nSCORESCORE";
        var limit = Width("SCORE") + 1;

        Assert.Equal(["BEST", "", "SCORE", "SCORE"], Lines(text, limit));
        // An infinite limit makes Lay turn wrapping off, so only the line feeds break and the long
        // word stays whole.
        Assert.Equal(["BEST", "", "SCORESCORE"], Lines(text, float.PositiveInfinity));
    }

    [Theory]
    [InlineData("Backgrounds", 300, 90, false)]
    [InlineData("Personnages", 300, 90, false)]
    [InlineData("You’re out of plays on this background. Watch an ad to get 5 more?", 500, 150, true)]
    public void BestFitTakesTheLargestSizeThatFits(string text, float width, float height, bool wrap)
    {
        var rect = new Vector2(width, height);
        var layout = new TextLayout();

        layout.Compute(Shape(text), 80, wrap, rect, minFontSize: 10);

        Assert.True(layout.FontSize < 80);
        Assert.True(layout.Fits(rect), $"{layout.Extent} runs out of {rect}");
        var larger = new TextLayout();
        // With no smallest size given, the layout stays at the size asked for, one step above the
        // one found.
        larger.Compute(Shape(text), layout.FontSize + TextLayout.FitStep, wrap, rect);
        Assert.False(larger.Fits(rect), $"{layout.FontSize + TextLayout.FitStep} would have fitted too");
    }

    [Theory]
    [InlineData("OK", 56f)]
    [InlineData("A title far too long for so small a box", 30f)]
    public void BestFitKeepsATextThatFitsAndStopsAtTheSmallestSize(string text, float expected)
    {
        var layout = new TextLayout();

        layout.Compute(Shape(text), 56, wrap: false, new Vector2(300, 90), minFontSize: 30);

        Assert.Equal(expected, layout.FontSize);
    }

    [Fact]
    public void ALayoutIsKeptWhileItIsDrawnAndComputedAgainAfterTwoIdleFrames()
    {
        using var cache = new TextLayoutCache(fonts);
        var text = new DrawText { Text = "Score 100", FontSize = 48, RectSize = new Vector2(300, 90) };
        var first = cache.Get(text);
        cache.EndFrame();
        // Both lookups must be hits: the count of 2 at the end leaves room for the first layout
        // and the recomputed one only.
        Assert.Same(first, cache.Get(text));
        // A label that neither wraps nor fits is laid out alike whatever its rectangle.
        Assert.Same(first, cache.Get(text with { RectSize = new Vector2(310, 95) }));
        // This closes the frame in which the layout was last used; the two calls after it are the
        // idle frames.
        cache.EndFrame();
        cache.EndFrame();
        cache.EndFrame();

        cache.Get(text);

        Assert.Equal(2, cache.Computed);
    }

    public void Dispose()
    {
        shaper.Dispose();
        fonts.Dispose();
    }

    private ShapedText Shape(string text)
    {
        var shaped = new ShapedText();
        shaper.Shape(text, fonts.Regular, shaped);
        return shaped;
    }

    /// <summary>
    /// Advances are fractions of the font size, so their sum times Size is in pixels.
    /// </summary>
    private float Width(string text) => Shape(text).Glyphs.Sum(g => g.Advance) * Size;

    private TextLayout Lay(string text, float limit)
    {
        var layout = new TextLayout();
        layout.Compute(Shape(text), Size, wrap: !float.IsPositiveInfinity(limit), new Vector2(limit, 0));
        return layout;
    }

    /// <summary>
    /// The space at a break belongs to the line before it; it is trimmed so that measuring the line
    /// again doesn't count it.
    /// </summary>
    private List<string> Lines(string text, float limit) =>
        [.. Lay(text, limit).Lines.Select(l => text.Substring(l.Start, l.Length).TrimEnd(' '))];
}
