using System.Globalization;
using System.Text.Json;

/// <summary>
/// One record of a data table as it is read, a field at a time, so that one bad value costs only its own field: a
/// value of the wrong kind or out of its range takes the field's default, an essential field that is bad (the id, a
/// name without which the record shows nothing) skips the record. Each problem is told in one line naming the
/// table, the record and the field. A field that is absent takes its default without a word, as the format allows.
/// </summary>
internal sealed class TableRecord
{
    private const int LongestQuotedValue = 40;

    private readonly string table;
    private readonly JsonElement element;
    private readonly Action<string> report;
    private string name;

    private TableRecord(string table, JsonElement element, int position, Action<string> report)
    {
        this.table = table;
        this.element = element;
        this.report = report;
        name = $"record at position {position}";
    }

    /// <summary>The record's id; valid only when <see cref="Read"/> gave this record.</summary>
    public int Id { get; private set; }

    /// <summary>
    /// The record at <paramref name="position"/> (counted from 1) of <paramref name="table"/>, or null when it is no
    /// JSON object or has no usable id (a whole number of at least 0), which is then reported.
    /// </summary>
    public static TableRecord? Read(string table, JsonElement element, int position, Action<string> report)
    {
        var record = new TableRecord(table, element, position, report);
        if (element.ValueKind != JsonValueKind.Object)
        {
            record.Report($"{Quote(element)} is not a record (a JSON object); it is skipped");
            return null;
        }

        if (!element.TryGetProperty("id", out var id))
        {
            record.Report("field id: missing; the record is skipped");
            return null;
        }

        if (id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out var value) || value < 0)
        {
            record.Report($"field id: {Quote(id)} is not a whole number of at least 0; the record is skipped");
            return null;
        }

        record.Id = value;
        record.name = $"record {value}";
        return record;
    }

    /// <summary>The whole number in <paramref name="field"/> when it is at least <paramref name="least"/>, else <paramref name="fallback"/>.</summary>
    public int Int(string field, int fallback, int least = int.MinValue)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= least)
        {
            return number;
        }

        var wanted = least == int.MinValue ? "a whole number" : $"a whole number of at least {least.ToString(CultureInfo.InvariantCulture)}";
        Report($"field {field}: {Quote(value)} is not {wanted}; it takes its default {fallback.ToString(CultureInfo.InvariantCulture)}");
        return fallback;
    }

    /// <summary>The text in <paramref name="field"/>, empty or not, else <paramref name="fallback"/>.</summary>
    public string Text(string field, string fallback) => Text(field, fallback, static _ => true, "a text");

    /// <summary>
    /// The text in <paramref name="field"/> when <paramref name="valid"/> accepts it, else <paramref name="fallback"/>;
    /// <paramref name="wanted"/> says what a valid one is.
    /// </summary>
    public string Text(string field, string fallback, Func<string, bool> valid, string wanted)
    {
        if (!element.TryGetProperty(field, out var value))
        {
            return fallback;
        }

        if (value.ValueKind == JsonValueKind.String && value.GetString() is { } text && valid(text))
        {
            return text;
        }

        Report($"field {field}: {Quote(value)} is not {wanted}; it takes its default '{fallback}'");
        return fallback;
    }

    /// <summary>The text in <paramref name="field"/>, which the record cannot do without: null (reported) when it is absent or empty.</summary>
    public string? EssentialText(string field)
    {
        if (element.TryGetProperty(field, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text)
        {
            return text;
        }

        Report(element.TryGetProperty(field, out value)
            ? $"field {field}: {Quote(value)} is not a name; the record is skipped"
            : $"field {field}: missing; the record is skipped");
        return null;
    }

    private static string Quote(JsonElement value)
    {
        var raw = value.GetRawText();
        return raw.Length <= LongestQuotedValue ? raw : raw[..LongestQuotedValue] + "…";
    }

    private void Report(string problem) => report($"{table}: {name}: {problem}");
}
