/// <summary>Reads and writes JSON arrays through a one-member wrapper object.</summary>
public static class JsonHelper
{
    /// <summary>Reads <paramref name="json"/> as a wrapper and returns its items (an empty array when it has none).</summary>
    public static T[] FromJson<T>(string json) => FromJson<T>(json, "JSON text");

    /// <summary>As <see cref="FromJson{T}(string)"/>, naming <paramref name="source"/> in errors.</summary>
    public static T[] FromJson<T>(string json, string source) => JsonRecords.Read<Wrapper<T>>(json, source).Items ?? [];

    /// <summary>Writes the array inside a wrapper.</summary>
    public static string ToJson<T>(T[] array) => ToJson(array, false);

    /// <summary>Writes the array inside a wrapper, indented when <paramref name="prettyPrint"/>.</summary>
    public static string ToJson<T>(T[] array, bool prettyPrint) => JsonRecords.Write(new Wrapper<T> { Items = array }, prettyPrint);

    /// <summary>The wrapper record: one member, Items.</summary>
    public sealed class Wrapper<T>
    {
#pragma warning disable IDE1006 // The member name is fixed by the table format.
        public T[]? Items;
#pragma warning restore IDE1006
    }
}
