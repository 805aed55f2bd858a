/*
 * Passes reads and writes on to a MemoryKeyValueStore, and each setter adds its key to Written
 * first. Keys stand in write order and repeat when written again, so a test that checks one step
 * must clear the list before it.
 */
namespace Hopstack.Game.Tests.Records;

/// <summary>A profile in memory that notes the key of every write, to show which keys a step touches.</summary>
internal sealed class RecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore values = new();

    public List<string> Written { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => values.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Written.Add(key);
        values.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Written.Add(key);
        values.SetFloat(key, value);
    }

    public void SetString(string key, string value)
    {
        Written.Add(key);
        values.SetString(key, value);
    }

    public bool HasKey(string key) => values.HasKey(key);

    /// <summary>
    /// Leaves no trace in Written, as no key is written by it.
    /// </summary>
    public void Checkpoint()
    {
    }
}
