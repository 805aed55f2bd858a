/// <summary>What ended a round.</summary>
public enum RoundEnd
{
    /// <summary>Neither of the others: the round was left.</summary>
    Exit,

    /// <summary>The block narrowed to the alive limit.</summary>
    Narrow,

    /// <summary>The monster caught the character with no shield left.</summary>
    Monster,
}
