/*
 * Checks that a background configured before the first round is used by that round and again after
 * play again, and that without one the base background is used.
 */
namespace Hopstack.Game.Tests.Frontend;

public sealed class QuickStartTests
{
    [Theory]
    [InlineData(null, "Background Meadow")]
    [InlineData(2, "Background Dusk")]
    [InlineData(3, "Background Frost")]
    [InlineData(4, "Background Candy")]
    public void TheConfiguredBackgroundIsUsedByTheFirstRoundAndByEveryPlayAgain(int? configured, string name)
    {
        var screen = new GameScreen(beforeRound: engine =>
        {
            // A null id skips Configure altogether, so that case tests the default path.
            if (configured is { } id)
            {
                QuickStart.Configure(engine, id);
            }
        });
        var host = BackgroundManager.Instance!;
        Assert.Equal(name, host.background!.Name);
        Assert.Equal(configured ?? Common.ID.BaseBackgroundID, screen.Game.backgroundID);

        var first = host.background;
        screen.Game.reward.PlayAgain();
        screen.Host.Step();

        // A different object with the same name proves that the replay built its background anew.
        Assert.NotSame(first, host.background);
        Assert.Equal(name, host.background!.Name);
    }
}
