/*
 * Plays the selection screen one step per frame, called from Act while that screen shows and
 * nothing in front of it has taken the turn. The first call starts the look and plans at most one
 * purchase; later calls make at most one press each, spaced by selectionActAt. A character
 * purchase spans several turns (tab, tile, buy window, tile again), so the plan stays in a field
 * until it is done or dropped. The start leaves the chosen character, background and purchase
 * notes for BeginRound to put into the round's figures.
 */
using System.Globalization;

// The selection screen: a moment's look, now and then a purchase the gold allows, then the start.
public sealed partial class Autoplay
{
    /// <summary>
    /// Negative means the look has not begun; Act also resets it whenever the selection screen is
    /// not showing, so each visit plans afresh.
    /// </summary>
    private double selectionSeenAt = -1;
    private double selectionActAt;
    /// <summary>
    /// A character ID, not a tile index, whereas plannedItem is an index into the screen's items;
    /// -1 means no plan.
    /// </summary>
    private int plannedCharacter = -1;
    private int plannedItem = -1;
    private int startedCharacter;
    private int startedBackground;
    private readonly List<string> purchases = [];

    /// <summary>One press every short while: a popup or window in the way first, then the planned purchase, then the start.</summary>
    private void PassSelection(SelectionView screen, double now)
    {
        if (selectionSeenAt < 0)
        {
            selectionSeenAt = now;
            selectionActAt = now + Lerp(1.0, 0.5);
            PlanPurchase(screen);
            return;
        }

        if (now < selectionActAt)
        {
            return;
        }

        // Set before any branch, so even a turn that only drops a plan waits again: at skill 0.5
        // the gap is 0.45 seconds.
        selectionActAt = now + Lerp(0.6, 0.3);
        var input = Engine.InjectedInput;
        if (screen.PopupShowing)
        {
            Press(screen.PopupCloseControl);
            return;
        }

        if (screen.BuyWindowShowing)
        {
            var (buy, close) = screen.BuyWindowControls;
            if (plannedCharacter >= 0 && screen.Gold >= screen.BuyWindowPrice)
            {
                purchases.Add(string.Create(CultureInfo.InvariantCulture, $"character {plannedCharacter} for {screen.BuyWindowPrice}"));
                Press(buy);
            }
            else
            {
                // Without dropping the plan, the next turn would press the locked tile and open
                // this window again.
                plannedCharacter = -1;
                Press(close);
            }

            return;
        }

        if (plannedCharacter >= 0)
        {
            if (!screen.CharacterPageShowing)
            {
                Press(screen.CharacterTabControl);
                return;
            }

            var tile = CharacterTile(screen, plannedCharacter);
            if (tile < 0)
            {
                plannedCharacter = -1;
                return;
            }

            // A locked tile opens the buy window; once bought, the same tile selects the character.
            if (!screen.CharacterLocked(tile))
            {
                plannedCharacter = -1;
            }

            input.PressControl(screen.CharacterControl(tile));
            return;
        }

        if (plannedItem >= 0)
        {
            purchases.Add(string.Create(CultureInfo.InvariantCulture, $"item {plannedItem} for {screen.ItemPrice(plannedItem)}"));
            input.PressControl(screen.ItemControl(plannedItem));
            plannedItem = -1;
            return;
        }

        startedCharacter = screen.SelectedCharacter;
        startedBackground = screen.SelectedBackground;
        Press(screen.StartControl);
        selectionSeenAt = -1;
    }

    /// <summary>Now and then the cheapest locked character the gold pays for, or else an unpicked item it pays for.</summary>
    private void PlanPurchase(SelectionView screen)
    {
        plannedCharacter = -1;
        plannedItem = -1;
        if (!settings.Shops)
        {
            return;
        }

        // One roll picks the branch: below 0.6 a character, from 0.6 to below 0.85 an item,
        // otherwise nothing. A character roll that finds none affordable does not fall back to an
        // item.
        var roll = random.NextDouble();
        if (roll < 0.6)
        {
            var cheapest = int.MaxValue;
            for (var i = 0; i < screen.CharacterCount; i++)
            {
                var price = screen.CharacterPrice(i);
                // The strict comparison keeps the first of equally priced characters.
                if (screen.CharacterLocked(i) && price <= screen.Gold && price < cheapest)
                {
                    cheapest = price;
                    plannedCharacter = screen.CharacterID(i);
                }
            }
        }
        else if (roll < 0.85)
        {
            for (var i = 0; i < screen.ItemCount; i++)
            {
                if (!screen.ItemPicked(i) && screen.ItemPrice(i) <= screen.Gold)
                {
                    plannedItem = i;
                    break;
                }
            }
        }
    }

    private static int CharacterTile(SelectionView screen, int id)
    {
        for (var i = 0; i < screen.CharacterCount; i++)
        {
            if (screen.CharacterID(i) == id)
            {
                return i;
            }
        }

        return -1;
    }

    private void Press(string? control)
    {
        if (control is not null)
        {
            Engine.InjectedInput.PressControl(control);
        }
    }
}
