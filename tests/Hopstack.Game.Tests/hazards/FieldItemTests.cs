/*
 * Follows one field item on a bare HazardStage, with no round behind it. Make builds the item and
 * gives it its path; Active then starts the slide in, the wait and the slide out, and OnClick
 * breaks that off with a flight to the slot of the item's type. The tests move the host's clock by
 * set amounts and read position, colour and slot state between the moves.
 */
namespace Hopstack.Game.Tests.Hazards;

public sealed class FieldItemTests
{
    private static readonly Vector3 start = new(100f, 1100f, 0f);
    private static readonly Vector3 end = new(100f, 500f, 0f);

    /// <summary>
    /// The item is assigned inside the callback that HazardStage runs while it is being built, so
    /// it is ready for Init afterwards. Frames of 0.01 s keep the checks close to the edges of each
    /// phase.
    /// </summary>
    private static (HazardStage Stage, FieldItem Item) Make()
    {
        FieldItem item = null!;
        var stage = new HazardStage(canvas => item = HazardLayout.BuildFieldItem(canvas.Engine, canvas));
        stage.Host.FrameTime = 0.01f;
        item.Init(start, end, 1f);
        return (stage, item);
    }

    /// <summary>
    /// Single also fails the test if a type has no slot or more than one.
    /// </summary>
    private static FieldItem.TypeTransform Slot(FieldItem item, FieldItem.Type type) => item.infos.Single(i => i.type == type);

    [Fact]
    public void AnItemSlidesInWaitsAndSlidesOutWithItsTrailStayingTappable()
    {
        var (stage, item) = Make();
        var picture = item.showImage.SceneObject;
        Assert.All(item.infos, slot => Assert.False(slot.trigger.SceneObject.ActiveSelf));

        item.Active();
        Assert.Equal(start, picture.LocalPosition);
        Assert.Equal(Color.White, item.showImage.Color);
        Assert.True(item.trigger.Enabled);
        Assert.Same(item.sprites.Single(s => s.type == item.type).sprite, item.showImage.Sprite);

        // With a wait of 1 s the slide in ends at 0.5 s, the wait at 1.5 s and the slide out at 2
        // s. The checks fall at 0.51, 1.49, 1.54 and 2.04 s.
        stage.Host.Advance(0.51f);
        Assert.Equal(end, picture.LocalPosition);
        stage.Host.Advance(0.98f);
        Assert.Equal(end, picture.LocalPosition);
        Assert.False(item.moveEffect!.SceneObject.ActiveSelf);

        stage.Host.Advance(0.05f);
        Assert.True(item.moveEffect.SceneObject.ActiveSelf);
        stage.Host.Advance(0.5f);
        Assert.Equal(start, picture.LocalPosition);
        Assert.True(item.trigger.Enabled);
    }

    [Fact]
    public void PausingFreezesTheWaitAndContinuingResumesWhatIsLeftOfIt()
    {
        var (stage, item) = Make();
        item.Active();
        stage.Host.Advance(1f);

        stage.Hub.Pause();
        stage.Host.Advance(3f);
        Assert.Equal(end, item.showImage.SceneObject.LocalPosition);

        // The pause came at 1 s, with 0.5 s of the wait left. After 0.45 s the item still stands;
        // after 1.05 s the remaining wait and the 0.5 s slide out are both over.
        stage.Hub.NonAnimationContinue();
        stage.Host.Advance(0.45f);
        Assert.Equal(end, item.showImage.SceneObject.LocalPosition);
        stage.Host.Advance(0.6f);
        Assert.Equal(start, item.showImage.SceneObject.LocalPosition);
    }

    [Fact]
    public void APickUpIntoAFilledSlotStillFliesAndFadesAndTheSlotHoldsOneUse()
    {
        var (stage, item) = Make();
        // Fills the Bomb slot beforehand, so the pick-up below arrives at a slot that already
        // holds a use.
        item.AllItemActive();
        item.Active();
        stage.Host.Advance(0.7f);
        item.type = FieldItem.Type.Bomb;
        var slot = Slot(item, FieldItem.Type.Bomb);

        item.OnClick();
        Assert.False(item.trigger.Enabled);
        // Caught in mid-flight, when the picture has left its place and is partly faded.
        stage.Host.Advance(0.25f);
        Assert.NotEqual(end, item.showImage.SceneObject.LocalPosition);
        Assert.InRange(item.showImage.Color.A, 0.05f, 0.95f);

        stage.Host.Advance(0.3f);
        Assert.Equal(slot.transform.LocalPosition, item.showImage.SceneObject.LocalPosition);
        Assert.Equal(Common.ColorAlpha, item.showImage.Color);
        Assert.True(slot.able);
        Assert.True(slot.trigger.SceneObject.ActiveSelf);

        item.Bomb();
        Assert.False(slot.able);
        Assert.False(slot.trigger.SceneObject.ActiveSelf);
        // A second use finds the slot empty, which shows that the two fills did not add up to two
        // uses.
        item.Bomb();
        Assert.False(slot.trigger.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FillingASlotFadesItsButtonInAndResettingEmptiesEverySlot()
    {
        var (stage, item) = Make();
        item.AllItemActive();
        var image = Slot(item, FieldItem.Type.FeverJump).trigger.SceneObject.GetComponent<Image>()!;
        // The button is switched on fully transparent and becomes white within the next 0.25 s.
        Assert.Equal(Common.ColorAlpha, image.Color);
        stage.Host.Advance(0.25f);
        Assert.Equal(Color.White, image.Color);

        item.Resetting();
        Assert.All(item.infos, slot =>
        {
            Assert.False(slot.able);
            Assert.False(slot.trigger.SceneObject.ActiveSelf);
        });
    }
}
