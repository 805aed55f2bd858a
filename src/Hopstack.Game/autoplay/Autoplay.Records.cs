// The daily tower and the statistics: now and then the lobby's choice is one of their entries; the statistics page is
// looked at a moment and closed (Escape), the daily page's play control starts today's round.
public sealed partial class Autoplay
{
    private double pageSeenAt = -1;
    private bool lobbyLeft;

    /// <summary>
    /// What the lobby's look ends in: the first time its play control (a round comes first), later mostly that, now
    /// and then the statistics or (when it shops) the daily tower.
    /// </summary>
    private string LobbyChoice(LobbyView lobby)
    {
        var first = !lobbyLeft;
        lobbyLeft = true;
        if (first || !RecordsView.TryFind(out var records))
        {
            return lobby.PlayControl;
        }

        var roll = random.NextDouble();
        return roll < 0.15 ? records.StatisticsEntryControl
            : roll < 0.35 && settings.Shops ? records.DailyEntryControl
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
