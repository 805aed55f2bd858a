namespace Hopstack.Platform;

/// <summary>
/// The key-value store: integer, float and string values under text keys. Reads of an absent key give the
/// caller's default and see every write at once; writes are kept durably as soon as the store can, in the order
/// they were made, and never make the caller wait for a disk.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when absent.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing a value of any type there.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing a value of any type there.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing a value of any type there.</summary>
    void SetString(string key, string value);

    /// <summary>True when a value of any type is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>
    /// Marks a moment worth keeping (a round's results are in): the durable store writes what is queued and refreshes
    /// its backup, on its own worker. Returns at once.
    /// </summary>
    void Checkpoint();
}
