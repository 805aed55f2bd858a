/// <summary>
/// What the game plays with when a data table is missing or has nothing usable: the records the game itself names by
/// id (the base background and the special one with their block looks, the base character), as the shipped tables
/// write them. The game then still shows a field, blocks and a character, and the player can play on.
/// </summary>
internal static class BuiltInTables
{
    public static BlockData[] Blocks { get; } =
    [
        new() { id = Common.ID.BaseBackgroundID, blockType = BlockType.Gradation, spriteName = "Plain", colors = "0.56_0.86_0.42|0.33_0.70_0.93" },
        new() { id = Common.ID.SpecialBackgroundID, blockType = BlockType.MultipleSprite, spriteName = "Gold1,Gold2,Gold3", colors = "1_1_1" },
    ];

    public static BackgroundData[] Backgrounds { get; } =
    [
        new() { id = Common.ID.BaseBackgroundID, ObjectName = "Meadow", price = 0 },
        new() { id = Common.ID.SpecialBackgroundID, ObjectName = "Treasure", price = 0 },
    ];

    public static CharacterData[] Characters { get; } =
    [
        new() { id = Common.ID.BaseCharacterID, resourceName = "Pip", explainCode = "CharacterPip", jumpSound = "Pip", price = 0, skillID = "0", skillValue = "0" },
    ];
}
