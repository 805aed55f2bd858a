using System.Text.Json;

/// <summary>
/// Reads a data table (a JSON object whose member Items holds the records) into a map by id, in the order of first
/// appearance. Records are read one by one (<see cref="TableRecord"/>), so a bad record or value costs only itself;
/// the first record of an id wins and later ones are dropped without a word. A table that is missing, is no JSON, or
/// leaves no usable record gives way to the game's built-in records for it, and says so.
/// </summary>
internal static class DataTable
{
    public static Dictionary<int, T> Read<T>(
        string? text, string table, Func<TableRecord, T?> read, Func<T, int> idOf, IReadOnlyList<T> builtIn, Action<string> report)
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
            report($"{problem}; the game uses its built-in records ({Ids(builtIn, idOf)})");
            return builtIn.ToDictionary(idOf);
        }

        return map;
    }

    /// <summary>Puts the built-in record of <paramref name="id"/> first in <paramref name="map"/> when the table has none; <paramref name="what"/> names it.</summary>
    public static Dictionary<int, T> WithBase<T>(
        Dictionary<int, T> map, int id, string table, string what, IReadOnlyList<T> builtIn, Func<T, int> idOf, Action<string> report)
    {
        if (map.ContainsKey(id))
        {
            return map;
        }

        report($"{table}: no record {id} ({what}); the game uses its built-in one");
        var withBase = new Dictionary<int, T> { [id] = builtIn.First(record => idOf(record) == id) };
        foreach (var (key, record) in map)
        {
            withBase[key] = record;
        }

        return withBase;
    }

    /// <summary>The ids of <paramref name="records"/> as a list for a message.</summary>
    public static string Ids<T>(IEnumerable<T> records, Func<T, int> idOf) => string.Join(", ", records.Select(idOf));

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
