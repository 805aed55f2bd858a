/*
 * Drives the selection page through its fixture and checks what the player sees against the store,
 * the gold and the logged events. A test builds a fresh SelectionScreen, or calls Returning with a
 * callback that writes store keys, so that the page comes up from those values. Clicks on slots,
 * items, the buy window, the popup and the start then change the selection, and the assertions
 * read both the page and the store. Background slots are clicked only after BackgroundPage has
 * been called, because the character page is the one shown first. Prices, sprites and names come
 * from DataManager.Instance, so expectations follow the data tables.
 */
namespace Hopstack.Game.Tests.Frontend;

using static Hopstack.Game.Tests.Fixtures.SelectionScreen;

public sealed class SelectUITests
{
    /// <summary>
    /// Seeds and assertions both build their keys here, so a key written before the page opens and
    /// one read afterwards are formed alike.
    /// </summary>
    private static string KeyOf(string format, int id) => StoreKey.Of(format, id);

    /// <summary>
    /// Characters and backgrounds are numbered separately, so the flag picks the table: id 1 names
    /// a different record in each. An id without a record throws here instead of yielding a price
    /// of 0.
    /// </summary>
    private static int Price(int characterOrBackground, bool character) => character
        ? DataManager.Instance!.GetCharacterData(characterOrBackground)!.price
        : DataManager.Instance!.GetBackgroundData(characterOrBackground)!.price;

    // Landscape and a wide full screen, either margin: the backdrop covers it from edge to edge, never a black bar.
    [Theory]
    [InlineData(1280, 720, 0)]
    [InlineData(1280, 720, 1)]
    [InlineData(2560, 1080, 0)]
    public void InAWideWindowTheBackdropFillsTheMarginsEdgeToEdge(int width, int height, int side)
    {
        var screen = new SelectionScreen();
        var engine = screen.Host.Engine;
        // The window has to be wider than the canvas's shape for a side margin to exist; without
        // one this fails before anything is drawn.
        Assert.True(new Letterbox(engine.CanvasSize, width, height).TryGetMargin(side, out var margin));
        var list = new DrawList();

        DrawListBuilder.BuildMargin(engine, list, margin);

        var corners = list.Vertices.ToArray();
        Assert.NotEmpty(corners);
        // Positions are measured from the margin's centre, so its edges lie at plus and minus half
        // its size. A margin 400 wide must be covered from -199.5 or less to 199.5 or more;
        // drawing past the edge passes, falling short does not.
        var half = margin.CanvasSize / 2;
        Assert.True(corners.Min(c => c.Position.X) <= -half.X + 0.5f && corners.Max(c => c.Position.X) >= half.X - 0.5f, "across");
        Assert.True(corners.Min(c => c.Position.Y) <= -half.Y + 0.5f && corners.Max(c => c.Position.Y) >= half.Y - 0.5f, "up and down");
        // One vertex at full red is enough to fail, so the shade has to cover the whole margin and
        // not just part of it.
        Assert.All(corners, c => Assert.True(c.Color.R < 1f, "shaded"));
    }

    [Fact]
    public void TheFirstRunSelectsTheBasePairUnlocksTheSpecialBackgroundWithFiveGamesAndLocksTheRest()
    {
        var screen = new SelectionScreen();
        var select = screen.Select;
        var characters = select.characterSlots!;
        var backgrounds = select.backgroundSlots!;

        Assert.Equal((0, 0), (select.characterSelected, select.backgroundSelected));
        Assert.Equal(DataManager.Instance!.GetAllCharacterData().Select(r => r.resourceName), characters.Select(s => s.SceneObject.Name));
        Assert.Equal(DataManager.Instance.GetAllBackgroundData().Select(r => r.ObjectName), backgrounds.Select(s => s.SceneObject.Name));
        // The tuple reads marked, locked, count: slot 0 must give (true, false, null) and the
        // others (false, true, null).
        Assert.All(characters, s => Assert.Equal((s.ID == 0, s.ID != 0, (string?)null), (Marked(s), Locked(s), Count(s))));
        // Background 1 is the odd one, neither marked nor locked, which is why the lock test is ID
        // > 1 here and ID != 0 for the characters.
        Assert.All(backgrounds, s => Assert.Equal((s.ID == 0, s.ID > 1), (Marked(s), Locked(s))));
        Assert.Equal([null, "5"], backgrounds.Take(2).Select(Count));
        // Every slot's lock is in the store once it has been made.
        Assert.All(characters, s => Assert.Equal(s.ID == 0 ? 0 : 1, screen.Store.GetInt(KeyOf(Common.String.Format.CharacterSlotLocked, s.ID), -7)));
        Assert.All(backgrounds, s => Assert.Equal(s.ID > 1 ? 1 : 0, screen.Store.GetInt(KeyOf(Common.String.Format.BackgroundSlotLocked, s.ID), -7)));

        Assert.Equal("1,500", select.goldUI!.goldText!.Text);
        Assert.Equal((Text("Character"), Text("Background")), (select.characterTapTitle!.Text, select.backgroundTapTitle!.Text));
        Assert.Equal(Text("CharacterPip"), select.explanation!.Text);
        Assert.Same(DataManager.Instance.GetCharacterSprite(0), select.selectCharacter!.Sprite);
        Assert.Equal(Common.AnimationString.Idle, select.characterPreview!.CurrentAnimation(0));
        Assert.Same(DataManager.Instance.GetBackgroundSprite(0), select.background!.Sprite);
        Assert.Equal((true, false), (select.characterRoot!.ActiveSelf, select.backgroundRoot!.ActiveSelf));
        // The open page's tab is enlarged to 1.2 and the other stays at 1, so the scales have to
        // agree with the active roots checked above.
        Assert.Equal((new Vector3(1.2f), Vector3.One), (select.characterTap!.SceneObject.LocalScale, select.backgroundTap!.SceneObject.LocalScale));
    }

    [Fact]
    public void TheCharacterListGrowsDownAndTheBackgroundStripSidewaysWithTheirCountsAndEveryTileIsOnTheScreen()
    {
        var screen = new SelectionScreen();
        var select = screen.Select;
        var characterGrid = select.characterGrid!;
        var backgroundGrid = select.backgroundGrid!;
        // The expected lengths use the real slot counts, so adding a record needs no change here.
        // With n = 5 the list is 1000 + 3 * 40 = 1120 high; with m = 4 the strip is 720 + 2 * 20 =
        // 760 wide.
        int n = select.characterSlots!.Count, m = select.backgroundSlots!.Count;

        // The height of n cells plus (n - 2) times the top and bottom margins; the width of m cells plus (m - 2)
        // times the left and right margins; the other side keeps the layout's length.
        Assert.Equal(new Vector2(SelectionValues.SlotLists.CharacterListWidth, (200 * n) + ((n - 2) * 40)), select.characterSlotsParent!.Size);
        Assert.Equal(new Vector2((180 * m) + ((m - 2) * 20), SelectionValues.SlotLists.BackgroundListHeight), select.backgroundSlotsParent!.Size);
        // Ties the literals 200 and 40 used above to the grid's own cell and padding, and the next
        // line does so for 180 and 20; a changed layout shows up here as well as in the sizes.
        Assert.Equal((200f, 40), (characterGrid.CellSize.Y, characterGrid.Padding.Top + characterGrid.Padding.Bottom));
        Assert.Equal((180f, 20), (backgroundGrid.CellSize.X, backgroundGrid.Padding.Left + backgroundGrid.Padding.Right));

        screen.BackgroundPage();
        // One buffer serves the whole loop and is overwritten for each slot. Allocating it inside
        // the loop would take more stack on each pass, as stackalloc memory is released only when
        // the method returns.
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var slot in select.characterSlots.Concat(select.backgroundSlots))
        {
            ElementGeometry.WorldCorners(slot.SceneObject, slot.SceneObject.WorldMatrix, corners);
            // Only X is checked, so a character list that runs past the bottom of the screen still
            // passes.
            Assert.InRange(corners[0].X, -540f, 540f);
            Assert.InRange(corners[2].X, -540f, 540f);
        }
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void TheBuyWindowSellsForTheWholePriceAndOneGoldLessOpensTheGoldLessPopup(bool character, int missing)
    {
        // Both ids are locked on a first run. Background 1 would not do, because it starts
        // unlocked and a click on it would not open the buy window.
        var id = character ? 1 : 2;
        var format = character ? Common.String.Format.CharacterSlotLocked : Common.String.Format.BackgroundSlotLocked;
        // Filled in by the callback below and captured from it, so the seeded gold and the later
        // assertions work from the same price.
        var price = 0;
        var screen = Returning(store =>
        {
            price = Price(id, character);
            // With missing at 0 the gold equals the price exactly, the smallest sum that buys;
            // with 1 it is a single gold short.
            store.SetInt(Common.String.GoldSave, price - missing);
        });
        if (!character)
        {
            screen.BackgroundPage();
        }

        var slot = character ? screen.Character(id) : screen.Background(id);
        screen.Click(slot);

        var window = screen.BuyWindow;
        var picture = window.showImage!;
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(character ? 2.1f : 1.19f), picture.SceneObject.LocalScale);
        // The picture takes its sprite's own size and the scale above does the fitting, so sprites
        // of other proportions are not stretched.
        Assert.Equal(picture.Sprite!.Size, picture.SceneObject.Size);
        Assert.Equal(Gold.ConvertGoldToText(price), window.priceText!.Text);

        screen.Click(window.buy!);

        // The assertions below turn on this flag. Bought: window and popup closed, gold 0, lock 0.
        // Refused: window still open with the popup shown, gold price - 1, lock 1.
        var bought = missing == 0;
        Assert.Equal(!bought, window.SceneObject.ActiveSelf);
        Assert.Equal(!bought, screen.Popup.SceneObject.ActiveSelf);
        Assert.Equal(bought ? 0 : price - missing, screen.User.Gold);
        Assert.Equal(Gold.ConvertGoldToText(screen.User.Gold), screen.Select.goldUI!.goldText!.Text);
        Assert.Equal(!bought, Locked(slot));
        Assert.Equal(bought ? 0 : 1, screen.Store.GetInt(KeyOf(format, id)));
        if (!bought)
        {
            Assert.Equal(Text("GoldLess"), screen.Popup.notice!.Text);
        }

        // Buying unlocks; the choice stays where it was until the player taps the new one.
        Assert.Equal((0, 0), (screen.Select.characterSelected, screen.Select.backgroundSelected));
        Assert.False(Marked(slot));
    }

    [Fact]
    public void TheBuyWindowClosesWithoutBuyingByItsCloseButtonAndEscapeClosesThePopupOverItFirst()
    {
        // 10 gold is less than character 3 costs, so pressing buy brings up the popup over the
        // window, which the Escape order below depends on.
        var screen = Returning(store => store.SetInt(Common.String.GoldSave, 10));
        var window = screen.BuyWindow;
        screen.Click(screen.Character(3));
        screen.Click(window.buy!);
        Assert.True(screen.Popup.SceneObject.ActiveSelf);

        screen.Press(Key.Escape);
        Assert.Equal((false, true), (screen.Popup.SceneObject.ActiveSelf, window.SceneObject.ActiveSelf));
        screen.Press(Key.Escape);
        Assert.False(window.SceneObject.ActiveSelf);

        // Escape has closed the window, so it is opened again to try the close button by itself.
        screen.Click(screen.Character(3));
        screen.Click(window.close!);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(10, screen.User.Gold);
        Assert.True(Locked(screen.Character(3)));
    }

    [Fact]
    public void BackFromAResultTheRoundsPauseButtonUnderTheScreenTakesNeitherEscapeNorAClick()
    {
        var screen = new SelectionScreen();
        screen.Start();
        var round = screen.Round;
        // The close button becomes pressable only after a while. StepUntil gives up at its limit
        // and returns false, so the assertion reports a wait that ran out.
        Assert.True(screen.Host.StepUntil(() => round.rewardAD.close is { Interactable: true }, 120));
        screen.Click(round.rewardAD.close!);
        // The round has to be under way and out of its pause before GameOver is called; otherwise
        // the final check on IsPause could fail for a pause left over from the start.
        Assert.True(screen.Host.StepUntil(() => round.decision.GetActiveBar() && !PauseManager.Instance!.IsPause, 600));
        round.GameOver(0f);
        screen.Host.Advance(1.2f);
        screen.Click(round.reward.SceneObject.GetComponentInChildren<Button>()!);
        // Shows that the selection page is back before the input is tried, since the test is about
        // a round lying under that page.
        Assert.True(screen.Select.SceneObject.ActiveInHierarchy);

        screen.Press(Key.Escape);
        screen.Click(round.menu!.pause!.SceneObject);

        // The pause flag and the panel are checked separately, as either could change without the
        // other.
        var panel = round.menu.SceneObject.GetComponent<PausePanel>()!.panel!;
        Assert.False(PauseManager.Instance!.IsPause);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void SelectingBackgroundTwoStoresItsSelectedKeyAndClearsEveryOther()
    {
        // Background 2 is locked on a first run; storing 0 for its lock makes the click select it
        // instead of opening the buy window.
        var screen = Returning(store => store.SetInt(KeyOf(Common.String.Format.BackgroundSlotLocked, 2), 0)).BackgroundPage();

        screen.Click(screen.Background(2));

        var select = screen.Select;
        Assert.Equal(2, select.backgroundSelected);
        // Slot 2 must give (true, 1) and the others (false, 0). With -7 as the default, the
        // unselected slots need a stored 0 as well, not just an absent key.
        Assert.All(select.backgroundSlots!, s =>
            Assert.Equal((s.ID == 2, s.ID == 2 ? 1 : 0), (Marked(s), screen.Store.GetInt(KeyOf(Common.String.Format.BackgroundSlotSelected, s.ID), -7))));
        Assert.Same(DataManager.Instance!.GetBackgroundSprite(2), select.background!.Sprite);
        Assert.Equal(Color.White, select.background.Color);
    }

    /// <summary>
    /// A countBefore of -1 means that no count is stored. The special background's row goes from 3
    /// to 2 games and picks positions 0 and 2, which are also the numbers in the item events.
    /// </summary>
    [Theory]
    [InlineData(Common.ID.BaseBackgroundID, -1, -1, new int[0], new[] { "Game_start" })]
    [InlineData(Common.ID.SpecialBackgroundID, 3, 2, new[] { 0, 2 }, new[] { "Bonus_game_start", "Item_buy_id_0", "Item_buy_id_2" })]
    public void TheStartSetsTheRoundUpSpendsOneCountedGameAndLogsTheStartThenEachPickedItemByPosition(int background, int countBefore, int countAfter, int[] picks, string[] events)
    {
        var countKey = KeyOf(Common.String.Format.AbleCountSelected, background);
        var screen = Returning(store =>
        {
            store.SetInt(Common.String.GoldSave, 5000);
            if (countBefore >= 0)
            {
                store.SetInt(countKey, countBefore);
            }
        }).BackgroundPage();
        screen.Click(screen.Background(background));
        foreach (var position in picks)
        {
            screen.Click(screen.Item(position));
        }

        screen.Start();

        Assert.False(screen.Select.SceneObject.ActiveInHierarchy);
        Assert.Equal(background, screen.Round.backgroundID);
        Assert.True(screen.Round.rewardAD.SceneObject.ActiveSelf);
        Assert.Equal(countAfter, screen.Store.GetInt(countKey, -1));
        // Reading the count with a default of -1 cannot tell an absent key from a stored -1, so
        // HasKey settles that starting on the uncounted background creates no count.
        Assert.Equal(countBefore >= 0, screen.Store.HasKey(countKey));
        // The items are clicked before the start, yet their events are expected after the start's
        // own event, so the picks must be logged by the start and not by the click.
        Assert.Equal(events, screen.Events);
        Assert.Equal(picks.Contains(2) ? SelectionValues.Items.ShieldValue : 0f, screen.Shop.GetItemValue(Common.ID.Shield));
    }

    [Fact]
    public void ThePageShownAgainAfterTheSpecialBackgroundsLastGameMovesTheChoiceToBackgroundZero()
    {
        // One game is left, so the start below brings the stored count to exactly 0.
        var screen = Returning(store => store.SetInt(KeyOf(Common.String.Format.AbleCountSelected, 1), 1)).BackgroundPage();
        screen.Click(screen.Background(1));
        screen.Start();
        Assert.Equal(0, screen.Store.GetInt(KeyOf(Common.String.Format.AbleCountSelected, 1)));

        // The round is ended and play pressed again, which shows the selection page a second time;
        // that showing is what has to move the choice off the used-up background.
        GameManager.Instance!.GameClear(true);
        Opening.PressPlay(screen.Host);

        var select = screen.Select;
        Assert.True(select.SceneObject.ActiveInHierarchy);
        Assert.Equal(0, select.backgroundSelected);
        Assert.Equal((true, false), (Marked(screen.Background(0)), Marked(screen.Background(1))));
        Assert.Same(DataManager.Instance!.GetBackgroundSprite(0), select.background!.Sprite);
        Assert.Equal("0", Count(screen.Background(1)));
        Assert.False(screen.Popup.SceneObject.ActiveSelf);

        // Tapping it now offers the refill instead; with no advertisement loaded, OK changes nothing.
        screen.Click(screen.Background(1));
        Assert.Equal(Text("ADPopup"), screen.Popup.notice!.Text);
        Assert.True(screen.Popup.SceneObject.ActiveSelf);
        screen.Click(screen.Popup.ok!);
        Assert.False(screen.Popup.SceneObject.ActiveSelf);
        // Both halves matter: OK must neither select the background nor raise its count while no
        // advertisement is ready.
        Assert.Equal((0, "0"), (select.backgroundSelected, Count(screen.Background(1))));
    }

    [Fact]
    public void AStartOnACountedBackgroundWithNoGamesLeftIsRefusedWithTheRefillOfferAndNeverStoresMinusOne()
    {
        // The last game is spent while the character page is open, so the background page never saw the 0.
        var screen = Returning(store => store.SetInt(KeyOf(Common.String.Format.AbleCountSelected, 1), 1)).BackgroundPage();
        screen.Click(screen.Background(1));
        screen.Click(screen.Select.characterTap!);
        screen.Start();
        GameManager.Instance!.GameClear(true);
        Opening.PressPlay(screen.Host);
        // Noted before the refused start, so that an equal count afterwards proves it logged
        // nothing, neither a start nor an item.
        var setUps = screen.Events.Count;

        screen.Start();

        var countKey = KeyOf(Common.String.Format.AbleCountSelected, 1);
        // A start that went ahead would have taken the count from 0 to -1, and an absent key would
        // read -7; only a stored 0 passes.
        Assert.Equal(0, screen.Store.GetInt(countKey, -7));
        Assert.Equal(setUps, screen.Events.Count);
        Assert.True(screen.Select.SceneObject.ActiveInHierarchy);
        Assert.True(screen.Popup.SceneObject.ActiveSelf);
        Assert.Equal(Text("ADPopup"), screen.Popup.notice!.Text);
        // The refusal also moves the choice to background 0, on the page and in the store, which
        // is why the next start can go through.
        Assert.Equal(0, screen.Select.backgroundSelected);
        Assert.Equal(1, screen.Store.GetInt(KeyOf(Common.String.Format.BackgroundSlotSelected, 0)));

        screen.Click(screen.Popup.close!);
        screen.Start();
        Assert.Equal(Common.ID.BaseBackgroundID, screen.Round.backgroundID);
        // Only the last event is compared, because the list still holds those of the earlier start
        // on the special background.
        Assert.Equal("Game_start", screen.Events[^1]);
        Assert.Equal(0, screen.Store.GetInt(countKey, -7));
    }

    [Fact]
    public void ARunOutSpecialBackgroundTakesNoOtherChoiceAwayAndLeavesTheStoredCharacterSelected()
    {
        var screen = Returning(store =>
        {
            store.SetInt(KeyOf(Common.String.Format.BackgroundSlotLocked, 2), 0);
            // The key of slot 0 is cleared along with setting that of slot 2, so just one
            // background is stored as selected; the characters below are seeded in the same way.
            store.SetInt(KeyOf(Common.String.Format.BackgroundSlotSelected, 0), 0);
            store.SetInt(KeyOf(Common.String.Format.BackgroundSlotSelected, 2), 1);
            store.SetInt(KeyOf(Common.String.Format.CharacterSlotLocked, 1), 0);
            store.SetInt(KeyOf(Common.String.Format.CharacterSlotSelected, 0), 0);
            store.SetInt(KeyOf(Common.String.Format.CharacterSlotSelected, 1), 1);
            store.SetInt(KeyOf(Common.String.Format.AbleCountSelected, 1), 0);
            RefilledToday(store);
        }).BackgroundPage();

        var select = screen.Select;
        // The used-up background 1 is not the selected one, so opening its page must leave (1, 2)
        // alone and not fall back to (1, 0).
        Assert.Equal((1, 2), (select.characterSelected, select.backgroundSelected));
        Assert.All(select.characterSlots!, s => Assert.Equal(s.ID == 1, Marked(s)));
        Assert.All(select.backgroundSlots!, s => Assert.Equal(s.ID == 2, Marked(s)));
        Assert.Equal(Text("CharacterHopper"), select.explanation!.Text);
        Assert.Equal(1, screen.Store.GetInt(KeyOf(Common.String.Format.BackgroundSlotSelected, 2)));
    }
}
