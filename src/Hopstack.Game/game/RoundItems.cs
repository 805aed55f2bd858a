/// <summary>
/// The pre-game items a round is played with: each the value <see cref="ItemManager.GetItemValue"/> gave when the
/// round read it (the shield at the set-up, the super jump at the start, the size-up after the countdown), 0 for an
/// item not picked; a replay gives them back.
/// </summary>
public sealed class RoundItems
{
    /// <summary>The block's width at the start as a share of the base width (<see cref="Common.ID.BlockSizeUp"/>); 0 for none.</summary>
    public float blockSizeUp;

    /// <summary>Seconds of the super jump's climb (<see cref="Common.ID.SpecialJump"/>); 0 for none.</summary>
    public float specialJump;

    /// <summary>Shields the round starts with (<see cref="Common.ID.Shield"/>).</summary>
    public float shield;

    /// <summary>The value of item <paramref name="id"/> (a <see cref="Common.ID"/> item); 0 for another id.</summary>
    public float Of(int id) => id switch
    {
        Common.ID.BlockSizeUp => blockSizeUp,
        Common.ID.SpecialJump => specialJump,
        Common.ID.Shield => shield,
        _ => 0f,
    };

    /// <summary>Sets the value of item <paramref name="id"/>; another id is ignored.</summary>
    public void Set(int id, float value)
    {
        switch (id)
        {
            case Common.ID.BlockSizeUp:
                blockSizeUp = value;
                break;
            case Common.ID.SpecialJump:
                specialJump = value;
                break;
            case Common.ID.Shield:
                shield = value;
                break;
        }
    }
}
