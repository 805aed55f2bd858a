/// <summary>How a block look dresses its blocks.</summary>
public enum BlockType
{
    /// <summary>One picture tinted by a colour ramp.</summary>
    Gradation = 0,

    /// <summary>Several pictures in turn with one flat colour.</summary>
    MultipleSprite = 1,
}
