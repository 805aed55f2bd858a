/*
 * Checks the field items inside a running round, where using one changes the game and the monster.
 * Two tests fill the slots with AllItemActive and call the uses directly. The last one goes the
 * player's way: tap the item on the screen, wait for it to reach its slot, then tap the slot's
 * button.
 */
namespace Hopstack.Game.Tests.Hazards;

public sealed class FieldItemRoundTests
{
    [Fact]
    public void AfterAllItemActiveEachItemActsExactlyOnce()
    {
        var screen = new GameScreen().Play();
        var game = screen.Game;
        var item = game.fieldItem;
        var fullWidth = game.blockSize;
        // Narrowed first, because at full width the size item would have nothing visible to
        // restore.
        game.blockSize = new Vector2(fullWidth.X * 0.6f, fullWidth.Y);
        item.AllItemActive();

        // The second pass finds the slots emptied by the first, so the fever count must stay at 1.
        for (var use = 0; use < 2; use++)
        {
            item.FeverJump();
            item.BlockSizeUp();
            item.Bomb();
        }

        Assert.Equal(1, game.feverUseCount);
        Assert.True(game.feverReady);
        Assert.Equal(fullWidth, game.blockSize);
        Assert.True(screen.Monster.isStun);
        Assert.NotNull(game.stunRoutine);
        Assert.All(item.infos, slot =>
        {
            Assert.False(slot.able);
            Assert.False(slot.trigger.SceneObject.ActiveSelf);
        });
    }

    /// <summary>
    /// A width of 0.6 of the base is raised to 1, while 1.2 is already above the base and stays
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 1f)]
    [InlineData(1.2f, 1.2f)]
    public void TheSizeItemRestoresTheBaseWidthAndKeepsAWiderOne(float before, float after)
    {
        var screen = new GameScreen().Play();
        var game = screen.Game;
        game.blockSize = new Vector2(game.blockBaseSize.X * before, game.blockBaseSize.Y);
        game.fieldItem.AllItemActive();

        game.fieldItem.BlockSizeUp();

        Assert.Equal(game.blockBaseSize.X * after, game.blockSize.X, 2);
    }

    [Fact]
    public void AnItemTappedOnTheScreenGoesToItsSlotAndItsButtonUsesIt()
    {
        var screen = new GameScreen().Play();
        var game = screen.Game;
        var item = game.fieldItem;
        item.Init(HazardValues.FieldItemCreatePosLeft, HazardValues.FieldItemEndPos, 2f);
        item.Active();
        // Set after Active, so that the tap fills the Bomb slot whichever type the item had
        // before.
        item.type = FieldItem.Type.Bomb;
        screen.Host.Advance(0.6f);

        screen.Host.PointerDown(item.showImage.SceneObject);
        screen.Host.Step();
        // The slot is checked after the flight, since the pick-up needs time to reach it.
        screen.Host.Advance(0.6f);
        var slot = item.infos.Single(i => i.type == FieldItem.Type.Bomb);
        Assert.True(slot.able);

        screen.Host.PointerDown(slot.trigger.SceneObject);
        screen.Host.Step();
        Assert.True(screen.Monster.isStun);
        Assert.False(slot.able);
    }
}
