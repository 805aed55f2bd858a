using System.Text.Json;

/// <summary>
/// Reads a data table (a JSON object whose member Items holds the records) into a map by id, in the order of first
/// appearance. Records are read one by one (<see cref="TableRecord"/>), so a bad record or value costs only itself;
/// the first record of an id wins and later ones are dropped without a word. A table that is missing, is no JSON, or
/// leaves no usable record gives way to the game's built-in records for it, and a table without its base record (the
/// one the game names by id) gets the built-in one first; each says so.
/// </summary>
internal static class DataTable
{
    /// <summary>
    /// The records of <paramref name="table"/> from <paramref name="text"/>, each made by <paramref name="read"/> and
    /// keyed by <paramref name="idOf"/>, with the record <paramref name="baseId"/> (<paramref name="baseName"/>) always
    /// among them; problems go to <paramref name="report"/>, a line each.
    /// </summary>
    public static Dictionary<int, T> Read<T>(
        string? text, string table, Func<TableRecord, T?> read, Func<T, int> idOf, IReadOnlyList<T> builtIn, int baseId, string baseName, Action<string> report)
        where T : class
    {
        var map = new Dictionary<int, T>();
        var problem = text is null ? $"{table}: the table is missing" : ReadRecords(text, table, read, idOf, map, report);
        if (problem is null && map.Count == 0)
        {
            problem = $"{table}: no record in it can be used";
        }

        if (problem is not null)
        {
            report($"{problem}; the game uses its built-in records ({string.Join(", ", builtIn.Select(idOf))})");
            return builtIn.ToDictionary(idOf);
        }

        if (map.ContainsKey(baseId))
        {
            return map;
        }

        report($"{table}: no record {baseId} ({baseName}); the game uses its built-in one");
        var withBase = new Dictionary<int, T> { [baseId] = builtIn.First(record => idOf(record) == baseId) };
        foreach (var (id, record) in map)
        {
            withBase[id] = record;
        }

        return withBase;
    }

    /// <summary>Adds the table's usable records to <paramref name="map"/>; the line of a problem that makes the whole table unreadable, or null.</summary>
    private static string? ReadRecords<T>(
        string text, string table, Func<TableRecord, T?> read, Func<T, int> idOf, Dictionary<int, T> map, Action<string> report)
        where T : class
    {
        JsonDocument document;
        try
        {
            document = JsonRecords.Parse(text, table);
        }
        catch (JsonRecordException e)
        {
            return e.Message;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("Items", out var items) || items.ValueKind != JsonValueKind.Array)
            {
                return $"{table}: it is not an object whose member Items holds a list of records";
            }

            var position = 0;
            foreach (var element in items.EnumerateArray())
            {
                position++;
                if (TableRecord.Read(table, element, position, report) is { } row && read(row) is { } record)
                {
                    map.TryAdd(idOf(record), record);
                }
            }
        }

        return null;
    }
}
