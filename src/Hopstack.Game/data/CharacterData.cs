#pragma warning disable IDE1006 // Member names are fixed by the table format.

/// <summary>One character of the character table.</summary>
public sealed class CharacterData
{
    /// <summary>The character's id (0 the base character).</summary>
    public int id;

    /// <summary>Name of the preview picture and of the skeleton folder.</summary>
    public string resourceName = string.Empty;

    /// <summary>Text code of the description.</summary>
    public string explainCode = string.Empty;

    /// <summary>Title of the jump sound.</summary>
    public string jumpSound = string.Empty;

    /// <summary>Gold price of unlocking it.</summary>
    public int price;

    /// <summary>Skill ids separated by commas; by default the base character's, which changes no rule.</summary>
    public string skillID = "0";

    /// <summary>Skill values separated by underscores, one per id.</summary>
    public string skillValue = "0";

    /// <summary>The character a table record gives, or null when it names no picture and skeleton; each other bad field at its default.</summary>
    internal static CharacterData? Read(TableRecord record)
    {
        if (record.EssentialText(nameof(resourceName)) is not { } name)
        {
            return null;
        }

        var character = new CharacterData { id = record.Id, resourceName = name };
        character.explainCode = record.Text(nameof(explainCode), character.explainCode);
        character.jumpSound = record.Text(nameof(jumpSound), character.jumpSound);
        character.price = record.Int(nameof(price), character.price, least: 0);
        // The skill texts are read piece by piece where they are used, which reports a bad piece there.
        character.skillID = record.Text(nameof(skillID), character.skillID);
        character.skillValue = record.Text(nameof(skillValue), character.skillValue);
        return character;
    }
}
