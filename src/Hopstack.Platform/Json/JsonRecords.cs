using System.Text.Json;

namespace Hopstack.Platform;

/// <summary>
/// The JSON record reader and writer: public fields map to members of exactly the same name, unknown members
/// are ignored, absent ones keep their defaults, enumerations are numbers. A malformed text is an error that
/// names the file and where it broke.
/// </summary>
public static class JsonRecords
{
    private static readonly JsonSerializerOptions readOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonDocumentOptions documentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonSerializerOptions writeOptions = new() { IncludeFields = true };

    private static readonly JsonSerializerOptions prettyOptions = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Reads a record of type <typeparamref name="T"/>; <paramref name="source"/> names the text in errors.</summary>
    public static T Read<T>(string json, string source) where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, readOptions) ?? new T();
        }
        catch (JsonException e)
        {
            throw Malformed(source, e);
        }
    }

    /// <summary>
    /// Parses <paramref name="json"/> as a document, for a reader that takes its values one at a time (so that one bad
    /// value need not cost the rest); a malformed text throws <see cref="JsonRecordException"/> as <see cref="Read{T}"/> does.
    /// </summary>
    public static JsonDocument Parse(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, documentOptions);
        }
        catch (JsonException e)
        {
            throw Malformed(source, e);
        }
    }

    /// <summary>Writes a record, indented when <paramref name="pretty"/>.</summary>
    public static string Write<T>(T record, bool pretty = false) => JsonSerializer.Serialize(record, pretty ? prettyOptions : writeOptions);

    private static JsonRecordException Malformed(string source, JsonException e)
    {
        var where = e.LineNumber is { } line ? $"line {line + 1}, byte {e.BytePositionInLine + 1}" : "unknown place";
        var path = string.IsNullOrEmpty(e.Path) ? string.Empty : $" at {e.Path}";
        return new JsonRecordException($"{source}: malformed JSON at {where}{path}: {FirstSentence(e.Message)}", e);
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
