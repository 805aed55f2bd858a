/// <summary>
/// Makes the tower's blocks from a pool and dresses each from the chosen background's block look: a picture that
/// changes every four blocks, and either the look's flat tint or a colour ramp that shifts from block to block.
/// </summary>
public sealed class BlockFactory : Singleton<BlockFactory>
{
    internal const int SpriteQuarter = 4;
    internal const int ColorQuarter = 10;

    /// <summary>One ramp step as a fraction of the way from one table colour to the next.</summary>
    internal static readonly float quarter = 1f / ColorQuarter;

    internal Template<Block> blockTemplate = null!;
    internal Queue<Block>? pool;
    internal List<Color> colors = [];

    private ReturnFactory<Block>? returnBlock;

    /// <summary>Builds the colour ramp of the block look <paramref name="id"/> for a new round.</summary>
    public void Init(int id)
    {
        colors = [];
        var table = DataManager.Instance?.GetBlockColors(id);
        if (table is null || table.Length == 0)
        {
            return;
        }

        var length = table.Length;
        for (var i = 0; i < ColorQuarter * length; i++)
        {
            var k = (int)(i * quarter);
            var cur = table[k % length];
            var next = table[(k + 1) % length];
            var j = i % ColorQuarter;
            colors.Add(new Color(
                cur.R + (next.R - cur.R) / ColorQuarter * j,
                cur.G + (next.G - cur.G) / ColorQuarter * j,
                cur.B + (next.B - cur.B) / ColorQuarter * j,
                cur.A + 1f));
        }
    }

    /// <summary>A dressed, active block for the block look <paramref name="id"/>; <paramref name="index"/> is the round's running block number.</summary>
    public Block CreateBlock(int id, SceneObject parent, Vector2 size, int index)
    {
        Block block;
        if (pool is null || pool.Count == 0)
        {
            block = blockTemplate.Instantiate(parent);
            returnBlock ??= ReturnBlock;
            block.returnFactory = returnBlock;
        }
        else
        {
            block = pool.Dequeue();
            block.SceneObject.SetActive(true);
        }

        var data = DataManager.Instance;
        block.Init(parent, size, data?.GetBlockSprite(id, index / SpriteQuarter));
        if (data?.GetBlockData(id) is { blockType: not BlockType.Gradation })
        {
            var tint = data.GetBlockColors(id) is { Length: > 0 } c ? c[0] : Color.White;
            block.SetColor(tint, tint);
        }
        else if (colors.Count > 0)
        {
            var n = colors.Count;
            block.SetColor(colors[index % n], colors[(index + 1) % n]);
        }

        return block;
    }

    /// <summary>The pool's return operation: the block waits, hidden, for its next use.</summary>
    public void ReturnBlock(Block block)
    {
        pool ??= new Queue<Block>();
        pool.Enqueue(block);
        block.SceneObject.SetActive(false);
    }
}
