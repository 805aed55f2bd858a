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

    /// <summary>Skill ids separated by commas.</summary>
    public string skillID = string.Empty;

    /// <summary>Skill values separated by underscores, one per id.</summary>
    public string skillValue = string.Empty;
}
