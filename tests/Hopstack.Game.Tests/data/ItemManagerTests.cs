/*
 * Checks buying and refunding with ItemManager and ItemSlot on a small hand-built scene, without
 * the real selection screen. Each test calls Shop for a scene with a chosen amount of gold and
 * list of items, presses slots through OnSelect, then reads the gold from UserManager.Instance and
 * the effect from GetItemValue. UserManager.Instance answers for the scene built last, so a test
 * has to read it before it calls Shop again.
 */
namespace Hopstack.Game.Tests.Data;

public sealed class ItemManagerTests
{
    private static (ItemManager Shop, List<ItemSlot> Slots) Shop(int gold, params (int Id, int Price, float Value)[] items)
    {
        var host = new HeadlessHost();
        // Gold goes into the store before the scene is built, since UserManager is handed it in no
        // other way here.
        host.Engine.Store.SetInt(Common.String.GoldSave, gold);
        ItemManager shop = null!;
        var slots = new List<ItemSlot>();
        host.Engine.Build(() =>
        {
            var root = new SceneObject("shop");
            root.AddComponent<UserManager>();
            shop = root.AddComponent<ItemManager>();
            foreach (var (id, price, value) in items)
            {
                var slot = new SceneObject("slot" + id, root).AddComponent<ItemSlot>();
                slot.item = new Item { id = id, price = price, value = value };
                // Slots keep the order of the items argument, so slots[0] belongs to the first
                // tuple.
                slots.Add(slot);
            }

            shop.items = slots;
            return root;
        });
        return (shop, slots);
    }

    [Fact]
    public void PickingWithExactlyThePriceSucceedsAndOneGoldLessChangesNothing()
    {
        var (shop, slots) = Shop(100, (Common.ID.Shield, 100, 2.7f));
        slots[0].OnSelect();
        Assert.True(slots[0].IsSelected);
        Assert.Equal(0, UserManager.Instance!.Gold);
        Assert.Equal(2.7f, shop.GetItemValue(Common.ID.Shield));
        // The cast cuts off the fraction: 2.7 counts as 2, not 3.
        Assert.Equal(2, (int)shop.GetItemValue(Common.ID.Shield));

        var (poor, poorSlots) = Shop(99, (Common.ID.Shield, 100, 2.7f));
        poorSlots[0].OnSelect();
        Assert.False(poorSlots[0].IsSelected);
        Assert.Equal(99, UserManager.Instance!.Gold);
        Assert.Equal(0f, poor.GetItemValue(Common.ID.Shield));
    }

    [Fact]
    public void UnpickingRefundsAndUnknownIdsAreZero()
    {
        var (shop, slots) = Shop(500, (Common.ID.BlockSizeUp, 200, 1.2f), (Common.ID.SpecialJump, 150, 2f));
        slots[0].OnSelect();
        slots[1].OnSelect();
        slots[0].OnSelect();

        // 500 - 200 - 150 leaves 150, and unpicking the first slot gives 200 back: 350.
        Assert.Equal(350, UserManager.Instance!.Gold);
        Assert.Equal(0f, shop.GetItemValue(Common.ID.BlockSizeUp));
        Assert.Equal(2f, shop.GetItemValue(Common.ID.SpecialJump));
        // Shield has an ID but no slot in this shop, and no slot carries 42; both answer 0 instead
        // of throwing.
        Assert.Equal(0f, shop.GetItemValue(Common.ID.Shield));
        Assert.Equal(0f, shop.GetItemValue(42));
    }
}
