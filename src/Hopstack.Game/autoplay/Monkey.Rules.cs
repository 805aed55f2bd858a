// The rules the monkey checks: no frame throws; gold is never negative and changes only by a round's payout (once a
// round), an item's price (picked or given back) or a background's or character's price (an unlock); one screen is
// loaded and one view of it is in front (the lobby, the selection screen or the round), the round taking no tap and
// offering nothing while another is, nor playing on under a house advertisement; no tween of the round stays paused
// while the round is not; the profile stores the gold the player holds. A broken rule is logged once for each kind
// and counted every time.
public sealed partial class Monkey
{
    private UserManager? watchedUser;
    private GoldOnCallback? onGold;
    private int lastGold;
    private bool goldChanged;
    private bool roundPaid;

    private void CheckRules()
    {
        if (UserManager.Instance != watchedUser)
        {
            WatchGold();
        }

        if (watchedUser is { Gold: < 0 } user)
        {
            Fail("gold:negative", $"the player holds {user.Gold} gold");
        }

        if (goldChanged && watchedUser is { } holder)
        {
            goldChanged = false;
            var stored = Engine.Store.GetInt(Common.String.GoldSave, int.MinValue);
            if (stored != holder.Gold)
            {
                Fail("gold:stored", $"the profile stores {stored} gold while the player holds {holder.Gold}");
            }
        }

        // Persistent objects live on their own screen beside the loaded one.
        if (Engine.Screens.Count != 2)
        {
            Fail("screens", $"{Engine.Screens.Count - 1} screens are loaded");
        }

        var round = RoundView.TryFind(out var view);
        CheckViews(round, view);
        if (round)
        {
            CheckRoundTweens(view);
        }

        if (round && !view.IsOver)
        {
            roundPaid = false;
        }
    }

    /// <summary>The main screen's views: the lobby and the selection screen never show together, and the round under them waits.</summary>
    private void CheckViews(bool round, RoundView view)
    {
        if (GameManager.Instance is not { } views)
        {
            return;
        }

        var lobby = views.robby is { ActiveInHierarchy: true };
        var selection = views.selectUI is { SceneObject.ActiveInHierarchy: true };
        if (lobby && selection)
        {
            Fail("views:both", "the lobby and the selection screen show together");
        }
        else if (!lobby && !selection && views.inGame is not { ActiveInHierarchy: true })
        {
            Fail("views:none", "no view of the main screen shows");
        }

        if ((lobby || selection) && round && (view.CanTapJump || view.OfferShowing || view.InPlay))
        {
            var what = view.CanTapJump ? "takes taps" : view.OfferShowing ? "shows its start offer" : "is in play";
            Fail("views:behind", $"the round {what} under the {(lobby ? "lobby" : "selection screen")}");
        }

        // A card covers everything; a round under it is waiting for its start offer's answer, or is over.
        if (round && view.InPlay && !view.IsOver && HouseAdView.TryFind(out _))
        {
            Fail("views:card", "the round plays on under a house advertisement");
        }
    }

    /// <summary>Whatever paused the round's moves plays them again when the round goes on: none is left frozen.</summary>
    private void CheckRoundTweens(RoundView view)
    {
        if (view.Paused || PauseManager.Instance is { IsPause: true } || GameManager.Instance?.inGame is not { } screen)
        {
            return;
        }

        if (Engine.Tweens.PausedTargetUnder(screen) is { } frozen)
        {
            Fail("tweens:paused", $"a move of {frozen.Name} stays paused while the round is not");
        }
    }

    private void WatchGold()
    {
        if (watchedUser is not null)
        {
            watchedUser.goldOnCallback -= onGold;
        }

        watchedUser = UserManager.Instance;
        if (watchedUser is null)
        {
            return;
        }

        onGold ??= OnGold;
        watchedUser.goldOnCallback += onGold;
        lastGold = watchedUser.Gold;
    }

    private void OnGold(int gold)
    {
        var change = gold - lastGold;
        lastGold = gold;
        goldChanged = true;
        if (gold < 0)
        {
            Fail("gold:negative", $"the player holds {gold} gold");
        }

        if (change != 0 && !GoldMayChangeBy(change))
        {
            Fail("gold:rule", $"gold went from {gold - change} to {gold}, a change no rule of the game makes");
        }
    }

    private bool GoldMayChangeBy(int change)
    {
        if (change > 0 && !roundPaid && RoundView.TryFind(out var view) && view.IsOver && change == view.Gold)
        {
            roundPaid = true;
            return true;
        }

        var price = Math.Abs(change);
        if (ItemManager.Instance is { } shop)
        {
            foreach (var slot in shop.ItemSlots)
            {
                if (slot.Item.price == price)
                {
                    return true;
                }
            }
        }

        // What is unlocked is paid for and never given back.
        return change < 0 && DataManager.Instance is { } data
            && (data.GetAllBackgroundData().Exists(b => b.price == price) || data.GetAllCharacterData().Exists(c => c.price == price));
    }

    private void Fail(string kind, string what)
    {
        Report.invariantFailures++;
        Engine.Log.WriteOnce("monkey:" + kind, $"Monkey: frame {frame}: {what}");
    }

    /// <summary>The report as the run ends; a run that did not reach its last frame is weighed where it stopped.</summary>
    private MonkeyReport Finish()
    {
        if (Report.liveHeapBytes.last == 0)
        {
            Report.liveHeapBytes.last = GC.GetTotalMemory(forceFullCollection: true);
        }

        return Report;
    }
}
