public sealed partial class FieldItem
{
    /// <summary>The kinds of field item, in the slots' order; a new item's kind is drawn from 0 up to <see cref="RangeMax"/>.</summary>
    public enum Type
    {
        /// <summary>Arms a fever jump.</summary>
        FeverJump = 0,

        /// <summary>Gives the player's block back its base width.</summary>
        BlockSizeUp = 1,

        /// <summary>Stuns the monster.</summary>
        Bomb = 2,

        /// <summary>The number of kinds; never an item.</summary>
        RangeMax = 3,
    }
}
