// The daily tower and the statistics: on some of the lobby's choices one of their entries is pressed; the statistics
// page is looked at a moment and closed (Escape), the daily page's play control starts today's round. Counted choices,
// not random draws, so that however few lobby visits a run has, the pages come in turn with the rounds.
public sealed partial class Autoplay
{
    /// <summary>Every this many of the lobby's choices (the second first), the statistics are read.</summary>
    private const int StatisticsEvery = 3;

    /// <summary>Every this many of the lobby's choices (the third first), the daily tower is played, when the demo player shops.</summary>
    private const int DailyEvery = 4;

    private double pageSeenAt = -1;
    private int lobbyChoices;

    /// <summary>
    /// What the lobby's look ends in: the first time its play control (a round comes first), later mostly that, on
    /// their turns the statistics (after which the lobby chooses again) or the daily tower.
    /// </summary>
    private string LobbyChoice(LobbyView lobby)
    {
        var choice = lobbyChoices++;
        if (choice == 0 || !RecordsView.TryFind(out var records))
        {
            return lobby.PlayControl;
        }

        return choice % StatisticsEvery == 1 ? records.StatisticsEntryControl
            : choice % DailyEvery == 2 && settings.Shops ? records.DailyEntryControl
            : lobby.PlayControl;
    }

    /// <summary>An open record page takes the turn: the statistics are read a moment and closed, the daily tower is played.</summary>
    private bool PassRecords(double now)
    {
        if (!RecordsView.TryFind(out var records) || !(records.DailyShowing || records.StatisticsShowing))
        {
            pageSeenAt = -1;
            return false;
        }

        if (pageSeenAt < 0)
        {
            pageSeenAt = now;
            return true;
        }

        if (now - pageSeenAt < Lerp(2.0, 1.0))
        {
            return true;
        }

        pageSeenAt = -1;
        if (records.StatisticsShowing)
        {
            Engine.InjectedInput.PressKey(Key.Escape);
            return true;
        }

        Press(records.DailyPlayControl);
        return true;
    }
}
