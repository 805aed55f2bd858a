// The settings panel, looked into from the lobby now and then (the first visit and every second one after), as a player checks the sound before
// playing: a look at the sound page, a tab to the play page, and the close. Counted visits, not random draws, so the
// rounds a seed plays are the same with the visits as without.
public sealed partial class Autoplay
{
    /// <summary>Every this many lobby visits, the settings are opened.</summary>
    private const int SettingsEvery = 2;

    private int lobbyVisits;
    private bool lobbyCounted;
    private double settingsSeenAt = -1;

    /// <summary>The settings panel takes the turn while it shows; on a lobby visit of its turn it is opened.</summary>
    private bool PassSettings(double now)
    {
        if (!SettingsView.TryFind(out var settings))
        {
            return false;
        }

        if (settings.Showing)
        {
            if (settingsSeenAt < 0)
            {
                settingsSeenAt = now;
            }
            else if (now - settingsSeenAt >= 2 * Lerp(1.2, 0.6))
            {
                Press(settings.CloseControl);
                settingsSeenAt = -1;
            }
            else if (now - settingsSeenAt >= Lerp(1.2, 0.6) && settings.Page == 0)
            {
                Press(SettingsView.TabControl(3));
            }

            return true;
        }

        if (!LobbyView.TryFind(out var lobby) || !lobby.Showing)
        {
            lobbyCounted = false;
            return false;
        }

        if (!lobbyCounted)
        {
            lobbyCounted = true;
            if (lobbyVisits++ % SettingsEvery == 0)
            {
                Press(settings.LobbyEntry);
                return true;
            }
        }

        return false;
    }
}
