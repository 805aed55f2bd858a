/*
 * Starts a GameScreen with a background id configured in its beforeRound hook, or with none, and
 * checks the background by name and id. It then replays through the selection screen and expects
 * the same choice in a newly made background.
 */
namespace Hopstack.Game.Tests.Frontend;

public sealed class StartSettingsTests
{
    [Theory]
    [InlineData(null, "Background Meadow")]
    [InlineData(1, "Background Treasure")]
    [InlineData(2, "Background Dusk")]
    [InlineData(3, "Background Frost")]
    [InlineData(4, "Background Candy")]
    public void TheConfiguredBackgroundIsUsedByEveryStartAndSpendsNoCountedGames(int? configured, string name)
    {
        var events = new List<string>();
        var screen = new GameScreen(beforeRound: engine =>
        {
            engine.Analytics = events.Add;
            if (configured is { } id)
            {
                SelectUI.Configure(engine, id);
            }
        });
        var host = BackgroundManager.Instance!;
        Assert.Equal(name, host.background!.Name);
        Assert.Equal(configured ?? Common.ID.BaseBackgroundID, screen.Game.backgroundID);

        // Kept because an equal name alone would not show that the replay made a new background.
        var first = host.background;
        screen.Game.reward.PlayAgain();
        GameManager.Instance!.selectUI!.startButton!.Press();
        screen.Host.Step();

        Assert.NotSame(first, host.background);
        Assert.Equal(name, host.background!.Name);
        // Still the full count after two starts, so neither start used one up.
        Assert.Equal(Common.Value.SpecialBackgroundCount, screen.Host.Engine.Store.GetInt(StoreKey.Of(Common.String.Format.AbleCountSelected, Common.ID.SpecialBackgroundID)));
        Assert.Equal(["Game_start", "Game_start"], events);
    }
}
