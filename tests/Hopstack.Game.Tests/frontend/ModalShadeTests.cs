namespace Hopstack.Game.Tests.Frontend;

/// <summary>
/// A panel's dark shade dims the whole window: in a landscape window the margins beside the canvas darken with it,
/// and come back once it closes.
/// </summary>
public sealed class ModalShadeTests
{
    /// <summary>Whether the last quad of the left margin at 1280 × 720 is the shade over all of it.</summary>
    private static bool MarginShaded(Engine engine)
    {
        Assert.True(new Letterbox(engine.CanvasSize, 1280, 720).TryGetMargin(0, out var margin));
        var list = new DrawList();
        DrawListBuilder.BuildMargin(engine, list, margin);
        var v = list.Vertices;
        var half = margin.CanvasSize / 2;
        return v.Length >= 4
            && Vector2.Distance(-half, v[^4].Position) < 0.5f
            && Vector2.Distance(half, v[^2].Position) < 0.5f
            && v[^1].Color.A > 0.3f && v[^1].Color.R < 0.1f;
    }

    // The lobby's pages, opened and closed by their controls.
    [Theory]
    [InlineData(SettingsLayout.LobbyEntry, SettingsLayout.CloseControl)]
    [InlineData(RecordsLayout.DailyEntryControl, RecordsLayout.DailyCloseControl)]
    [InlineData(RecordsLayout.StatisticsEntryControl, RecordsLayout.StatisticsCloseControl)]
    public void ALobbyPageShadesTheMarginsWhileItIsOpen(string entry, string close)
    {
        var screen = new SettingsScreen();
        var engine = screen.Engine;
        Assert.False(MarginShaded(engine));

        Assert.True(engine.InjectedInput.PressControl(entry), entry);
        screen.Host.Step();
        Assert.True(MarginShaded(engine));

        Assert.True(engine.InjectedInput.PressControl(close), close);
        screen.Host.Step();
        Assert.False(MarginShaded(engine));
    }

    [Fact]
    public void ThePausePanelShadesTheMarginsAndThePlayAfterItsCountdownBringsThemBack()
    {
        var screen = new RoundScreen();
        screen.StartPlay();
        Assert.False(MarginShaded(screen.Engine));

        screen.Host.PressKey(Key.Escape);
        screen.Host.Step();
        Assert.True(MarginShaded(screen.Engine));

        // Resume counts down from 3 under the countdown's lighter shade, which dims the margins as well.
        screen.Host.PressKey(Key.Escape);
        screen.Host.Step();
        Assert.True(MarginShaded(screen.Engine));
        Assert.True(screen.Host.StepUntil(() => screen.CanTap, 60 * 5));
        Assert.False(MarginShaded(screen.Engine));
    }

    [Fact]
    public void TheStartOfferShadesTheWholeWindowFromItsFirstFrameWhileItsPanelPopsIn()
    {
        var screen = new RoundScreen();
        var offer = screen.Game.rewardAD;
        screen.Host.Step();
        Assert.True(offer.SceneObject.ActiveInHierarchy);
        // The panel is still growing; the shade under it is already whole.
        Assert.True(offer.window.LocalScale.X < 1f);
        Assert.Equal(Vector3.One, offer.SceneObject.LocalScale);
        Assert.Equal(screen.Engine.CanvasSize, offer.SceneObject.Size);
        Assert.True(MarginShaded(screen.Engine));

        screen.AnswerOffer();
        screen.Host.Step();
        Assert.False(MarginShaded(screen.Engine));
    }
}
