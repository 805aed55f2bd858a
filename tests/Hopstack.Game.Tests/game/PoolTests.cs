/*
 * Checks how BlockFactory reuses blocks and builds its colour ramp, and how a block animates to a
 * new size. Empty clears the pool left by the round's setup, so the next CreateBlock must make a
 * new block. Return sends a block to the pool through its returnFactory, and CreateBlock takes the
 * one that has waited longest.
 */
namespace Hopstack.Game.Tests.Game;

public sealed class PoolTests
{
    private static (RoundScreen Screen, BlockFactory Factory, SceneObject Parent) Empty()
    {
        var screen = new RoundScreen();
        var factory = BlockFactory.Instance!;
        factory.pool = null;
        return (screen, factory, screen.Game.blockParent);
    }

    [Fact]
    public void TheFirstMakeInstantiatesAndAReturnedBlockIsHandedOutAgainReactivatedAndRedressed()
    {
        var (_, factory, parent) = Empty();
        var other = new SceneObject("Other", parent);

        var block = factory.CreateBlock(0, parent, new Vector2(500f, 120f), 0);
        Assert.NotNull(block.returnFactory);
        block.Return();
        Assert.False(block.SceneObject.ActiveSelf);

        // Parent, size and colour index all differ from the first call, so a value left over from
        // the block's earlier use would show.
        var again = factory.CreateBlock(0, other, new Vector2(300f, 120f), 5);
        Assert.Same(block, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Same(other, again.SceneObject.Parent);
        Assert.Equal(new Vector2(300f, 120f), again.Size);
        Assert.Equal(new Vector2(300f, 120f), again.SceneObject.Size);
        Assert.Equal(factory.colors[5], again.gradient.Color1);
        Assert.Equal(factory.colors[6], again.gradient.Color2);
    }

    [Fact]
    public void BlocksReturnedInTheOrderABComeBackInTheOrderAB()
    {
        var (_, factory, parent) = Empty();
        var a = factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 0);
        var b = factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 1);
        Assert.NotSame(a, b);

        // The pool is first in, first out; a stack would hand out b before a.
        a.Return();
        b.Return();

        Assert.Same(a, factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 2));
        Assert.Same(b, factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 3));
    }

    [Fact]
    public void ReturningABlockWithoutAFactoryDoesNothing()
    {
        var (_, factory, parent) = Empty();
        var block = factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 0);
        block.returnFactory = null;

        block.Return();

        Assert.True(block.SceneObject.ActiveSelf);
        // Making a block does not create the pool, and this return never reached the factory, so
        // it is still null.
        Assert.Null(factory.pool);
    }

    [Fact]
    public void TheColourRampStepsTenTimesFromEachTableColourToTheNextAndBack()
    {
        var screen = new RoundScreen();
        DataManager.Instance!.blockDatas[90] = new BlockData { id = 90, blockType = BlockType.Gradation, spriteName = "Plain", colors = "0_0_0|1_1_1" };
        var factory = BlockFactory.Instance!;

        factory.Init(90);

        // Two table colours at ten steps each: indices 0 to 9 climb from 0 to 0.9, index 10 is 1,
        // and 11 to 19 fall back to 0.1.
        Assert.Equal(20, factory.colors.Count);
        Assert.Equal(0.5f, factory.colors[5].R, 4);
        Assert.Equal(1f, factory.colors[10].R, 4);
        Assert.Equal(0.5f, factory.colors[15].R, 4);
        var block = factory.CreateBlock(90, screen.Game.blockParent, RoundValues.BlockBaseSize, 9);
        Assert.Equal(0.9f, block.gradient.Color1.R, 4);
        Assert.Equal(1f, block.gradient.Color2.R, 4);
        // Index 19 is the last, so the second colour wraps round to index 0, which is black.
        block = factory.CreateBlock(90, screen.Game.blockParent, RoundValues.BlockBaseSize, 19);
        Assert.Equal(0.1f, block.gradient.Color1.R, 4);
        Assert.Equal(0f, block.gradient.Color2.R, 4);
    }

    [Fact]
    public void SizePumpingRecordsTheSizeAndAnimatesThePictureToIt()
    {
        var (screen, factory, parent) = Empty();
        var block = factory.CreateBlock(0, parent, RoundValues.BlockBaseSize, 0);

        block.SizePumping(new Vector2(320f, 120f));
        Assert.Equal(new Vector2(320f, 120f), block.Size);
        // Size changes at once, while the picture keeps its old width until time advances.
        Assert.Equal(640f, block.SceneObject.Size.X);
        screen.Host.Advance(Common.Duration.BlockPumping + 0.05f);

        Assert.Equal(new Vector2(320f, 120f), block.SceneObject.Size);
    }
}
