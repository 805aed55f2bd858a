using Larkfen.Audio;

// The block stream: the first tower, a tapped block sliding in, the tower sinking and the pool taking back what
// falls below the lower limit.
public sealed partial class InGameManager
{
    internal int blockIndex;
    internal Block? currentBlock;
    internal List<Block>? blocks;
    internal Dictionary<Block, Tween>? blockTweener;
    internal Tween currentTweener;

    // The block now sliding in after a tap, and each pooled block's slide-complete step.
    private readonly Dictionary<Block, Action> slideCompletes = [];
    private Block? slideBlock;

    /// <summary>Fills the space from the landing point down to the lower limit with blocks, the newest on top.</summary>
    private void InitialBlockInstallation(Vector3 position, Vector3 endPosition)
    {
        var list = blocks!;
        for (var a = 0; position.Y - blockBaseSize.Y * a > endPosition.Y; a++)
        {
            var block = MakeBlock();
            block.SceneObject.Name = "Block : " + blockIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
            list.Add(block);
        }

        list.Reverse();
        for (var i = 0; i < list.Count; i++)
        {
            SetBlockLocalPosition(list[i], new Vector3(position.X, position.Y - blockBaseSize.Y * i, position.Z));
        }
    }

    private Block MakeBlock()
    {
        var block = BlockFactory.Instance!.CreateBlock(backgroundID, blockParent, blockSize, blockIndex);
        blockIndex++;
        return block;
    }

    /// <summary>A new block slides in from a random side while the tower, with the previous newest block, sinks one step.</summary>
    private void CreateBlock(float blockCreateDuration, bool isBlockGoSet)
    {
        var block = MakeBlock();
        if (blockCreateCallback is not null)
        {
            blockCreateCallback.Invoke(block, Engine.Random.Range(0, specielBlockPercentMax) == 0);
        }

        var start = (Engine.Random.Range(0, 2) == 1 ? blockCreatePosLeft : blockCreatePosRight).LocalPosition;
        slideBlock = block;
        currentTweener = SetBlockTween(block, new Vector3(start.X, start.Y, 0f), blockSetPos.LocalPosition, blockCreateDuration, 0f, false)
            .OnComplete(SlideCompleteOf(block));
        if (currentBlock is not null)
        {
            blocks!.Add(currentBlock);
        }

        currentBlock = block;
        blockDropCallback?.Invoke(blockSize, upSpeed);
        level += increasing;
        SetSpeed();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneSound(sound.NormalBlockCreate);
        }

        score.Move();
        GodownBlocks(1, Common.Duration.BlockGoDown);
    }

    /// <summary>The slide-complete step of each pooled block, made once per block.</summary>
    private Action SlideCompleteOf(Block block)
    {
        if (!slideCompletes.TryGetValue(block, out var complete))
        {
            complete = () => SlideComplete(block);
            slideCompletes.Add(block, complete);
        }

        return complete;
    }

    private void SlideComplete(Block block)
    {
        block.LocalPosition = blockSetPos.LocalPosition;
        // The slide just ended is the current one unless a newer block has started sliding meanwhile.
        var isCurrent = slideBlock == block;
        blockTweener![block] = isCurrent ? currentTweener : default;
        blockMoveComplateCallback?.Invoke();
        if (isCurrent)
        {
            currentTweener = default;
            slideBlock = null;
        }
    }

    /// <summary>Starts a block's move; a move still held for the block is completed first, so the new one runs from its end.</summary>
    private Tween SetBlockTween(Block block, Vector3 startPos, Vector3 endPos, float duration, float delay, bool onAdd)
    {
        block.LocalPosition = startPos;
        // The move ends exactly at endPos, which is all its own completion has to ensure.
        var move = Engine.Tweens.MoveLocal(block.SceneObject, endPos, duration).SetDelay(delay).SetEase(Common.Ease.ObjectMove);
        var held = blockTweener!;
        if (held.Remove(block, out var previous))
        {
            previous.Complete();
        }

        if (onAdd)
        {
            held[block] = move;
        }

        return move;
    }

    /// <summary>Sinks the tower by <paramref name="count"/> base heights; blocks already below the limit go back to the pool.</summary>
    private void GodownBlocks(int count, float duration)
    {
        if (blocks is null)
        {
            return;
        }

        var drop = blockBaseSize.Y * count;
        var limit = blockReturnPos.LocalPosition.Y;
        var kept = 0;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block is null || block.IsDestroyed)
            {
                continue;
            }

            var p = block.LocalPosition;
            var move = SetBlockTween(block, p, new Vector3(0f, p.Y - drop, p.Z), duration, 0f, true);
            if (p.Y < limit)
            {
                block.Return();
                move.Kill();
                continue;
            }

            blocks[kept++] = block;
        }

        blocks.RemoveRange(kept, blocks.Count - kept);
    }

    private static void SetBlockLocalPosition(Block block, Vector3 position) => block.LocalPosition = position;
}
