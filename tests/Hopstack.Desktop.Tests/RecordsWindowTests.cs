namespace Hopstack.Desktop.Tests;

/// <summary>
/// The lobby's daily tower and statistics in a real window, by X input (xdotool): a click on an entry opens its page,
/// whose default control the focus ring finds; Escape and Enter close the statistics page; Enter on the daily page
/// starts today's round, with no start offer before it.
/// </summary>
[Collection(nameof(AloneOnTheDisplay))]
public sealed class RecordsWindowTests
{
    [Fact]
    public void TheRecordPagesOpenByClickCloseByEscapeAndEnterAndTheDailyRoundStartsByEnter()
    {
        using var game = new WindowGame();
        var (window, layout) = (game.Window, game.Layout);
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(30)), "The lobby's focus ring never showed.");

        window.Click(layout.Centre(RecordsLayout.StatisticsEntryControl));
        Assert.True(game.WaitForRing(RecordsLayout.StatisticsCloseControl, TimeSpan.FromSeconds(10)), "The statistics page did not open.");
        window.Capture(WindowGame.Shot("statistics-page"));
        window.Key("Escape");
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(10)), "Escape did not close the statistics page.");
        window.Click(layout.Centre(RecordsLayout.StatisticsEntryControl));
        Assert.True(game.WaitForRing(RecordsLayout.StatisticsCloseControl, TimeSpan.FromSeconds(10)), "The statistics page did not open again.");
        window.Key("Return");
        Assert.True(game.WaitForRing("Play", TimeSpan.FromSeconds(10)), "Enter did not close the statistics page.");

        window.Click(layout.Centre(RecordsLayout.DailyEntryControl));
        Assert.True(game.WaitForRing(RecordsLayout.DailyPlayControl, TimeSpan.FromSeconds(10)), "The daily tower's page did not open.");
        window.Capture(WindowGame.Shot("daily-page"));
        window.Key("Return");
        // The round runs in: its pause button takes Escape once the countdown has begun, and the down arrow rings the
        // pause panel's resume.
        Assert.True(WindowGame.Poll(TimeSpan.FromSeconds(20), () =>
        {
            window.Key("Escape");
            Thread.Sleep(600);
            window.Key("Down");
            Thread.Sleep(150);
            return game.RingShows("Resume");
        }), "The daily round never came to its pause panel.");
        window.Capture(WindowGame.Shot("daily-round-paused"));

        var pressed = game.QuitAndReadControls()["pressed"]!.AsObject();
        Assert.Equal(
            (2, 2, 1, 1),
            ((int)pressed[RecordsLayout.StatisticsEntryControl]!, (int)pressed[RecordsLayout.StatisticsCloseControl]!, (int)pressed[RecordsLayout.DailyEntryControl]!, (int)pressed[RecordsLayout.DailyPlayControl]!));
        // No start offer came before the daily round: neither of its controls was pressed, nor the selection screen's start.
        Assert.False(pressed.ContainsKey("Watch") || pressed.ContainsKey("Close") || pressed.ContainsKey("Start"), pressed.ToJsonString());
    }
}
