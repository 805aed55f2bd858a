// The screens between rounds: the lobby's play control, the house advertisements' cards, and the choices of the start
// offer and of the result, each made a moment after the screen shows, as a player would.
public sealed partial class Autoplay
{
    private double lobbySeenAt = -1;
    private double cardSeenAt = -1;
    private double cardLeaveAfter;
    private bool cardWatched;
    private int resultsLeft;

    /// <summary>The card on top, if one shows: it takes the turn (nothing under it would take a press).</summary>
    private bool PassCard(double now)
    {
        if (!HouseAdView.TryFind(out var card))
        {
            cardSeenAt = -1;
            return false;
        }

        if (cardSeenAt < 0)
        {
            cardSeenAt = now;
            // A rewarded card is mostly watched to its end, now and then closed early; an interstitial is closed once it can be.
            cardWatched = !card.Rewarded || random.NextDouble() < 0.75;
            cardLeaveAfter = cardWatched ? Lerp(1.2, 0.4) : Lerp(1.5, 0.8) + random.NextDouble();
            return true;
        }

        if (cardWatched && card.CountingDown)
        {
            cardSeenAt = now;
            return true;
        }

        if (now - cardSeenAt >= cardLeaveAfter)
        {
            Press(card.Rewarded && !card.CountingDown ? card.ContinueControl : card.CloseControl);
            cardSeenAt = -1;
        }

        return true;
    }

    /// <summary>The lobby: a moment's look, then its play control.</summary>
    private bool PassLobby(double now)
    {
        if (!LobbyView.TryFind(out var lobby) || !lobby.Showing)
        {
            lobbySeenAt = -1;
            return false;
        }

        if (lobbySeenAt < 0)
        {
            lobbySeenAt = now;
        }
        else if (now - lobbySeenAt >= Lerp(1.2, 0.6))
        {
            Press(LobbyChoice(lobby));
            lobbySeenAt = -1;
        }

        return true;
    }

    /// <summary>The start offer's answer: now and then the advertisement (the round then starts with every field item), else the decline.</summary>
    private string? OfferAnswer(RoundView view) => random.NextDouble() < 0.3 ? view.OfferWatchControl : view.OfferDeclineControl;

    /// <summary>
    /// The result's way on, counted rather than drawn so that every run comes back to the lobby (its interstitial, the
    /// settings and the record pages) however long its rounds: after an ordinary round every second result goes back
    /// to the lobby, the others play again (the default control); after the daily tower mostly the lobby, every third
    /// result playing it again, as a player tries the day's tower again now and then, not round after round.
    /// </summary>
    private void LeaveResult(RoundView view)
    {
        var result = resultsLeft++;
        if (view.Daily ? result % 3 != 2 : result % 2 == 1)
        {
            Press(view.ResultLobbyControl);
        }
        else
        {
            Engine.InjectedInput.PressDefaultControl();
        }
    }
}
