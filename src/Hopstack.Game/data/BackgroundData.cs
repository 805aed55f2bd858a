#pragma warning disable IDE1006 // Member names are fixed by the table format.

/// <summary>One background of the background table.</summary>
public sealed class BackgroundData
{
    /// <summary>The background's id (0 the base one, 1 the special one).</summary>
    public int id;

    /// <summary>Name of the background's template and preview picture.</summary>
    public string ObjectName = string.Empty;

    /// <summary>Gold price of unlocking it.</summary>
    public int price;

    /// <summary>The background a table record gives, or null when it names no template; a bad price is 0.</summary>
    internal static BackgroundData? Read(TableRecord record) =>
        record.EssentialText(nameof(ObjectName)) is { } name
            ? new BackgroundData { id = record.Id, ObjectName = name, price = record.Int(nameof(price), 0, least: 0) }
            : null;
}
