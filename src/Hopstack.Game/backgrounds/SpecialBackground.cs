/// <summary>
/// Dresses the round's special blocks with their own picture and a coin effect that rides on the block, and pays
/// 5 bonus gold at each landing while the latest block is special.
/// </summary>
public sealed class SpecialBackground : Behaviour
{
    /// <summary>Bonus gold paid for each landing on a special block.</summary>
    public const int BonusGold = 5;

    internal Sprite? blockSprite;
    internal Template? effectTemplate;
    internal SceneObject? effect;
    internal bool isSpecial;

    private BlockCreateCallback? specialBlock;
    private BlockMoveComplateCallback? endMove;
    private OnClickJumpCallback? endJump;

    /// <summary>A block was created: a special one gets the special picture, white colours and a hidden effect.</summary>
    public void SpecialBlock(Block block, bool isSpecial)
    {
        this.isSpecial = isSpecial;
        if (!isSpecial)
        {
            return;
        }

        effect = null;
        if (effectTemplate is not null)
        {
            effect = effectTemplate.Instantiate(SceneObject);
            effect.LocalScale = Vector3.One;
            effect.SetActive(false);
        }

        block.Init(block.SceneObject.Parent!, block.Size, blockSprite);
        block.SetColor(Color.White, Color.White);
        if (effect is not null)
        {
            effect.SetParent(block.SceneObject, keepWorldPosition: false);
            effect.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The block has slid in: its effect stays where it is on screen instead of riding on.</summary>
    public void EndMove()
    {
        if (isSpecial)
        {
            effect?.SetParent(SceneObject, keepWorldPosition: true);
        }
    }

    /// <summary>The character landed: the effect shows and the bonus is paid.</summary>
    public void EndJump()
    {
        if (!isSpecial)
        {
            return;
        }

        effect?.SetActive(true);
        InGameManager.Instance?.AddBounsGold(BonusGold);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        specialBlock = SpecialBlock;
        endMove = EndMove;
        endJump = EndJump;
        if (InGameManager.Instance is { } game)
        {
            game.blockCreateCallback += specialBlock;
            game.onClickJumpCallback += endJump;
            game.blockMoveComplateCallback += endMove;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (InGameManager.Instance is { } game)
        {
            game.blockCreateCallback -= specialBlock;
            game.onClickJumpCallback -= endJump;
            game.blockMoveComplateCallback -= endMove;
        }
    }
}
