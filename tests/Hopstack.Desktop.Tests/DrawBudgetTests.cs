using Hopstack.Desktop.Assets;
using Hopstack.Desktop.Hosting;
using Hopstack.Desktop.Rendering;
using Hopstack.Desktop.Text;
using Xunit.Abstractions;

namespace Hopstack.Desktop.Tests;

/// <summary>
/// What a frame of the game asks of the rasteriser, held to budgets: the demo player plays each background on a fixed
/// clock and seed, and the selection screen stands on each of its pages and windows; chosen frames go through the
/// renderer without a GPU (the same steps, only counted), as the default window would draw them. A new full-screen
/// layer, text laid out off screen or drawn several times over, pictures that leave the atlas, or a screen drawn over
/// another that still costs its fill show here as a frame over its budget.
/// </summary>
public sealed class DrawBudgetTests(ITestOutputHelper output)
{
    /// <summary>Window areas filled a frame: the sky or a backdrop is one, all the rest together about one more.</summary>
    private const double MaxFill = 2.3;

    /// <summary>
    /// What a modal window or a page over nearly the whole screen adds (the buy window, the settings panel, the
    /// statistics page): its veil over the whole screen, a window area, and its frame, less what the frame's opaque
    /// middle hides of the veil and of the screen under it. Such a window stands still while it is read, and then the
    /// window draws at its low rate or not at all.
    /// </summary>
    private const double ModalFill = 1.3;

    /// <summary>Draw calls (texture, blending or shader changes) a frame.</summary>
    private const int MaxDrawCalls = 10;

    /// <summary>Glyph quads for each glyph shown: an outline is drawn with its glyph, in one quad.</summary>
    private const double MaxQuadsPerGlyph = 1.5;

    /// <summary>Glyph quads a frame, whatever is shown.</summary>
    private const int MaxGlyphQuads = 300;

    /// <summary>The frames looked at: the selection screen at the start, the first round under way, a later round, and deep into the run.</summary>
    private static readonly int[] frames = [30, 600, 1500, 3000];

    public static TheoryData<int> Backgrounds() => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void EveryChosenFrameOfADemoRoundStaysWithinItsBudgets(int background) =>
        InGame(autoplayOn: background, (host, draw) =>
        {
            var done = 0;
            foreach (var frame in frames)
            {
                host.Step(frame - done);
                done = frame;
                draw($"background {background}, frame {frame}", MaxFill);
            }
        });

    // The screens as a player goes through them, nobody playing: the loading screen, the lobby, each page of the
    // settings panel and the daily tower's and the statistics' pages over it, each page of the selection screen, a
    // locked character's buy window, then the round it starts with its start offer and that round's pause panel.
    [Fact]
    public void EveryPageAndWindowOfTheFrontEndAndThePausePanelStayWithinTheirBudgets() =>
        InGame(autoplayOn: null, (host, draw) =>
        {
            host.Step(30);
            draw("loading screen", MaxFill);
            host.Step(90);
            Assert.True(LobbyView.TryFind(out var lobby) && lobby.Showing);
            draw("lobby", MaxFill);
            Press(host, SettingsLayout.LobbyEntry);
            for (var page = 0; page < 4; page++)
            {
                Press(host, SettingsLayout.TabName + page);
                draw($"settings panel, page {page}", MaxFill + ModalFill);
            }

            Press(host, SettingsLayout.CloseControl);
            Press(host, RecordsLayout.DailyEntryControl);
            draw("daily tower's page", MaxFill + ModalFill);
            Press(host, RecordsLayout.DailyCloseControl);
            Press(host, RecordsLayout.StatisticsEntryControl);
            draw("statistics page", MaxFill + ModalFill);
            Press(host, RecordsLayout.StatisticsCloseControl);
            Assert.True(lobby.Showing);
            Press(host, lobby.PlayControl);
            host.Step(30);
            Assert.True(SelectionView.TryFind(out var screen) && screen.Showing);
            draw("selection screen, characters", MaxFill);
            Press(host, "BackgroundTab");
            draw("selection screen, backgrounds", MaxFill);
            Press(host, screen.CharacterTabControl!);
            var locked = Enumerable.Range(0, screen.CharacterCount).First(screen.CharacterLocked);
            Press(host, screen.CharacterControl(locked));
            Assert.True(screen.BuyWindowShowing);
            draw("selection screen, buy window", MaxFill + ModalFill);
            Press(host, screen.BuyWindowControls.Close!);
            Press(host, screen.StartControl!);
            host.Step(240);
            Assert.False(screen.Showing);
            Assert.True(RoundView.TryFind(out var round) && round.OfferShowing);
            draw("round, start offer", MaxFill + ModalFill);
            Press(host, round.OfferDeclineControl!);
            // Past the run-in and the countdown (whose lighter shade is a modal's fill of its own).
            Assert.True(host.StepUntil(() => round.CanTapJump, 60 * 10));
            Assert.False(round.OfferShowing);
            draw("round", MaxFill);
            host.Engine.InjectedInput.PressKey(Key.Escape);
            host.Step(30);
            Assert.True(PauseManager.Instance!.IsPauseHeld);
            draw("pause panel", MaxFill + ModalFill);
        });

    /// <summary>
    /// Boots the game on a fresh data folder, the demo player playing on background <paramref name="autoplayOn"/>
    /// (nobody playing when null), and hands <paramref name="act"/> its host and a way to draw the frame now and hold
    /// it to the budgets, with the fill it may take.
    /// </summary>
    private void InGame(int? autoplayOn, Action<HeadlessHost, Action<string, double>> act)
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
            var options = new HostOptions { DataDir = folder, Headless = true, Seed = 1, Autoplay = autoplayOn is not null, Background = autoplayOn };
            using var services = HostServices.Attach(engine, options);
            services.StartGame();
            var list = new DrawList();
            var letterbox = new Letterbox(engine.CanvasSize, HostOptions.DefaultWidth, HostOptions.DefaultHeight);
            act(host, (where, maxFill) =>
            {
                DrawListBuilder.Build(engine, list);
                renderer.Draw(list, letterbox);
                var cost = renderer.Cost;
                output.WriteLine($"{where}: fill {cost.Fill:0.000}, {cost.DrawCalls} draw calls, {cost.GlyphQuads} glyph quads for {cost.Glyphs} glyphs");
                Assert.True(cost.Fill <= maxFill, $"{where}: fill {cost.Fill:0.00} window areas (budget {maxFill})");
                Assert.True(cost.DrawCalls <= MaxDrawCalls, $"{where}: {cost.DrawCalls} draw calls (budget {MaxDrawCalls})");
                Assert.True(cost.GlyphQuads <= MaxGlyphQuads, $"{where}: {cost.GlyphQuads} glyph quads (budget {MaxGlyphQuads})");
                Assert.True(cost.GlyphQuads <= MaxQuadsPerGlyph * cost.Glyphs, $"{where}: {cost.GlyphQuads} glyph quads for {cost.Glyphs} glyphs");
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Presses the control named <paramref name="name"/> and lets the screen settle.</summary>
    private static void Press(HeadlessHost host, string name)
    {
        Assert.True(host.Engine.InjectedInput.PressControl(name), $"no control {name} to press");
        host.Step(30);
    }
}
