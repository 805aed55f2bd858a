using FontStashSharp;
using Hopstack.Desktop.Text;

namespace Hopstack.Desktop.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly FontSet fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), new DiagnosticLog());

    private SpriteFontBase Font => fonts.Regular!.GetFont(32);

    [Fact]
    public void WrapsBeforeTheWordThatWouldRunPastTheWidth()
    {
        const string text = "tap to stack the blocks as high as you can";
        var limit = Font.MeasureString("tap to stack the").X + 1;

        var lines = Lay(text, limit).Select(l => text.Substring(l.Start, l.Length)).ToList();

        Assert.Equal("tap to stack the", lines[0]);
        Assert.Equal(text, string.Join(' ', lines));
        for (var i = 0; i < lines.Count; i++)
        {
            Assert.True(Font.MeasureString(lines[i]).X <= limit, $"'{lines[i]}' runs past the width");
            if (i + 1 < lines.Count)
            {
                var withNextWord = lines[i] + " " + lines[i + 1].Split(' ')[0];
                Assert.True(Font.MeasureString(withNextWord).X > limit, $"'{withNextWord}' would have fitted");
            }
        }
    }

    [Theory]
    [InlineData("블록을쌓아최고기록에도전하세요")]
    [InlineData("ブロックを積み上げて最高記録に挑戦")]
    public void ATextWithoutSpacesBreaksBetweenCharacters(string text)
    {
        var limit = Font.MeasureString(text).X / 2.5f;

        var lines = Lay(text, limit);

        Assert.Equal(3, lines.Count);
        Assert.Equal(text, string.Concat(lines.Select(l => text.Substring(l.Start, l.Length))));
        Assert.All(lines, l => Assert.True(l.Width <= limit));
    }

    [Fact]
    public void LineBreaksAlwaysBreakAndAWordLongerThanTheWidthIsCut()
    {
        const string text = "BEST\n\nSCORESCORE";
        var limit = Font.MeasureString("SCORE").X + 1;

        var lines = Lay(text, limit);

        Assert.Equal(["BEST", "", "SCORE", "SCORE"], lines.Select(l => text.Substring(l.Start, l.Length)));
        Assert.Equal(["BEST", "", "SCORESCORE"], Lay(text, float.PositiveInfinity).Select(l => text.Substring(l.Start, l.Length)));
    }

    [Fact]
    public void ALayoutIsKeptWhileItIsDrawnAndComputedAgainAfterTwoIdleFrames()
    {
        var cache = new TextLayoutCache();
        var first = cache.Get("Score 100", Font, bold: false, float.PositiveInfinity);
        cache.EndFrame();
        Assert.Same(first, cache.Get("Score 100", Font, bold: false, float.PositiveInfinity));
        cache.EndFrame();
        cache.EndFrame();
        cache.EndFrame();

        cache.Get("Score 100", Font, bold: false, float.PositiveInfinity);

        Assert.Equal(2, cache.Computed);
    }

    public void Dispose() => fonts.Dispose();

    private List<TextLine> Lay(string text, float limit)
    {
        var layout = new TextLayout();
        layout.Compute(text, Font, limit);
        return [.. layout.Lines];
    }
}
