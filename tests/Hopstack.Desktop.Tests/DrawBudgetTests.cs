using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Hosting;
using Hopstack.Desktop.Rendering;
using Hopstack.Desktop.Text;
using Xunit.Abstractions;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// What a frame of the game asks of the rasteriser, held to budgets: the demo player plays each background on a fixed
/// clock and seed, and chosen frames go through the renderer without a GPU (the same steps, only counted), as the
/// default window would draw them. A new full-screen layer, text laid out off screen or drawn several times over, or
/// pictures that leave the atlas show here as a frame over its budget.
/// </summary>
public sealed class DrawBudgetTests(ITestOutputHelper output)
{
    /// <summary>Window areas filled a frame: the sky is one, all the rest together about one more.</summary>
    private const double MaxFill = 2.3;

    /// <summary>Draw calls (texture, blending or shader changes) a frame.</summary>
    private const int MaxDrawCalls = 10;

    /// <summary>Glyph quads for each glyph shown: an outline is drawn with its glyph, in one quad.</summary>
    private const double MaxQuadsPerGlyph = 1.5;

    /// <summary>Glyph quads a frame, whatever is shown.</summary>
    private const int MaxGlyphQuads = 300;

    /// <summary>The frames looked at: the menu at the start, the first round under way, a later round, and deep into the run.</summary>
    private static readonly int[] frames = [30, 600, 1500, 3000];

    public static TheoryData<int> Backgrounds() => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void EveryChosenFrameOfADemoRoundStaysWithinItsBudgets(int background)
    {
        var folder = Directory.CreateTempSubdirectory("hopstack-budget-").FullName;
        try
        {
            var host = new HeadlessHost(AssetLibrary.DefaultRoot, seed: 1);
            using var atlas = new TextureAtlas();
            var engine = host.Engine;
            engine.Assets = new AssetLibrary(AssetLibrary.DefaultRoot, new MonoGameAssetDecoder(audible: false, engine.Log, atlas), engine.Log);
            using var fonts = FontSet.Load(Path.Combine(AssetLibrary.DefaultRoot, "Fonts"), engine.Log);
            using var renderer = new DrawListRenderer(device: null, fonts, atlas);
            var options = new HostOptions { DataDir = folder, Headless = true, Autoplay = true, Seed = 1, Background = background };
            using (var services = HostServices.Attach(engine, options))
            {
                services.StartGame();
                var list = new DrawList();
                var letterbox = new Letterbox(engine.CanvasSize, HostOptions.DefaultWidth, HostOptions.DefaultHeight);
                var done = 0;
                foreach (var frame in frames)
                {
                    host.Step(frame - done);
                    done = frame;
                    DrawListBuilder.Build(engine, list);
                    renderer.Draw(list, letterbox);
                    var cost = renderer.Cost;
                    var where = $"background {background}, frame {frame}";
                    output.WriteLine($"{where}: fill {cost.Fill:0.000}, {cost.DrawCalls} draw calls, {cost.GlyphQuads} glyph quads for {cost.Glyphs} glyphs");
                    Assert.True(cost.Fill <= MaxFill, $"{where}: fill {cost.Fill:0.00} window areas (budget {MaxFill})");
                    Assert.True(cost.DrawCalls <= MaxDrawCalls, $"{where}: {cost.DrawCalls} draw calls (budget {MaxDrawCalls})");
                    Assert.True(cost.GlyphQuads <= MaxGlyphQuads, $"{where}: {cost.GlyphQuads} glyph quads (budget {MaxGlyphQuads})");
                    Assert.True(cost.GlyphQuads <= MaxQuadsPerGlyph * cost.Glyphs, $"{where}: {cost.GlyphQuads} glyph quads for {cost.Glyphs} glyphs");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
