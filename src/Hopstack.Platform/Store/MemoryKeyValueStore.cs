namespace Hopstack.Platform;

/// <summary>
/// A store that lives in memory only: for tests and for a profile that could not be opened. Reads convert as the
/// durable store does: an integer reads as a float, any other mismatch reads as the default.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = [];

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v)
        ? v switch
        {
            float f => f,
            int i => i,
            _ => defaultValue,
        }
        : defaultValue;

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc />
    public void SetInt(string key, int value) => values[key] = value;

    /// <inheritdoc />
    public void SetFloat(string key, float value) => values[key] = value;

    /// <inheritdoc />
    public void SetString(string key, string value) => values[key] = value;

    /// <inheritdoc />
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Nothing to do: nothing is kept beyond the session.</summary>
    public void Checkpoint()
    {
    }
}
