/*
 * Clicks item tiles on a SelectionScreen and checks that one pick shows up alike in the slot's
 * flag and sprites, the gold, the stored key and the value the shop hands out. Prices and values
 * come from SelectionValues, so the expected sums follow those constants. A restart is played by
 * building a second SelectionScreen over the same store, and a new round by starting again on the
 * same screen.
 */
namespace Hopstack.Game.Tests.Data;

using static Hopstack.Game.Tests.Fixtures.SelectionScreen;

/// <summary>The item tiles on the real selection screen: what a pick costs, what an unpick gives back, and what a restart keeps.</summary>
public sealed class ItemShopTests
{
    /// <summary>
    /// Builds the store key of one item's picked switch from its ID, so tests can look at the saved
    /// state without going through the slot.
    /// </summary>
    private static string PickKey(int id) => StoreKey.Of(Common.String.Format.ItemSlotSelected, id);

    [Fact]
    public void TheTilesShowTheirIconsPricesAndDescriptionsInShopOrderAllUnpickedAtFirst()
    {
        var screen = new SelectionScreen();
        var items = screen.Shop.ItemSlots;

        // The order matters to the other tests, which address tiles by position: Item(0) is the
        // bigger block, Item(1) the special jump and Item(2) the shield.
        Assert.Equal([Common.ID.BlockSizeUp, Common.ID.SpecialJump, Common.ID.Shield], items.Select(s => s.Item.id));
        Assert.Equal(["ItemBlockSizeUp", "ItemSuperJump", "ItemShield"], items.Select(s => s.Item.explantion));
        Assert.All(items, s =>
        {
            Assert.False(s.IsSelected);
            Assert.Same(s.normalItem, s.showItem!.Sprite);
            Assert.Same(s.normalBack, s.background!.Sprite);
            Assert.Equal(s.Item.price.ToString(System.Globalization.CultureInfo.InvariantCulture), s.price!.Text);
            Assert.Equal(Text(s.Item.explantion), s.explantion!.Text);
        });
    }

    /// <summary>
    /// The parameter is how much gold is short. With 0 the purse holds exactly the price and ends
    /// empty; with 1 it holds one less and has to stay untouched.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void APickNeedsTheWholePriceAndOneGoldLessShowsTheGoldLessPopupAndLogsIt(int missing)
    {
        var price = SelectionValues.Items.ShieldPrice;
        var screen = Returning(store => store.SetInt(Common.String.GoldSave, price - missing));
        var shield = screen.Item(2);

        screen.Click(shield);

        var picked = missing == 0;
        Assert.Equal(picked, shield.IsSelected);
        Assert.Same(picked ? shield.selectItem : shield.normalItem, shield.showItem!.Sprite);
        Assert.Same(picked ? shield.selectBack : shield.normalBack, shield.background!.Sprite);
        Assert.Equal(picked ? 0 : price - missing, screen.User.Gold);
        Assert.Equal(picked ? 1 : 0, screen.Store.GetInt(PickKey(Common.ID.Shield)));
        Assert.Equal(picked ? SelectionValues.Items.ShieldValue : 0f, screen.Shop.GetItemValue(Common.ID.Shield));
        Assert.Equal(!picked, screen.Popup.SceneObject.ActiveSelf);
        // The Korean text says the balance is insufficient; it is compared as a whole line and may
        // appear once only for a refused pick.
        Assert.Equal(picked ? 0 : 1, screen.Host.LogLines.Count(l => l == "잔액 부족"));
        if (!picked)
        {
            Assert.Equal(Text("GoldLess"), screen.Popup.notice!.Text);
        }
    }

    [Fact]
    public void UnpickingRefundsTheFullPriceAndPicksStayAcrossARestartWithoutASecondCharge()
    {
        var store = new MemoryKeyValueStore();
        var first = new SelectionScreen(store: store);
        // 2000 has to cover tiles 0 and 1 together, and tiles 0 and 2 after the refund of tile 1;
        // otherwise a click would be refused and the picks below would differ.
        first.User.Gold = 2000;
        first.Click(first.Item(0));
        first.Click(first.Item(1));
        first.Click(first.Item(1));
        Assert.Equal(2000 - SelectionValues.Items.BlockSizeUpPrice, first.User.Gold);
        first.Click(first.Item(2));
        // Taken after the last pick, so a second charge on restart would show as a lower number.
        var gold = first.User.Gold;

        var again = new SelectionScreen(store: store);

        Assert.Equal(gold, again.User.Gold);
        Assert.Equal([true, false, true], again.Shop.ItemSlots.Select(s => s.IsSelected));
        Assert.Same(again.Item(0).selectItem, again.Item(0).showItem!.Sprite);
        Assert.Equal(SelectionValues.Items.BlockSizeUpValue, again.Shop.GetItemValue(Common.ID.BlockSizeUp));
        Assert.Equal(SelectionValues.Items.ShieldValue, again.Shop.GetItemValue(Common.ID.Shield));

        again.Click(again.Item(2));
        Assert.Equal(gold + SelectionValues.Items.ShieldPrice, again.User.Gold);
        // The fallback -7 tells a stored 0 from a missing key: unpicking has to write 0, not just
        // remove the entry.
        Assert.Equal(0, store.GetInt(PickKey(Common.ID.Shield), -7));
    }

    [Fact]
    public void PickedItemsActInEveryRoundUntilUnpicked()
    {
        var screen = Returning(store => store.SetInt(Common.String.GoldSave, 5000));
        screen.Click(screen.Item(2));
        var gold = screen.User.Gold;
        screen.Start();
        Assert.Equal((int)SelectionValues.Items.ShieldValue, screen.Round.shieldCount);

        GameManager.Instance!.GameClear(true);
        screen.Start();

        // The second round starts with the full shield count again, while the gold is still what
        // it was after the single pick.
        Assert.Equal((int)SelectionValues.Items.ShieldValue, screen.Round.shieldCount);
        Assert.True(screen.Item(2).IsSelected);
        Assert.Equal(gold, screen.User.Gold);
    }
}
