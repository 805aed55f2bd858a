namespace Hopstack.Platform;

/// <summary>
/// A store still opening on a worker: the first call waits for it, so a screen can be built while the profile opens
/// and only its first read of the profile is held up. When the opening gives no store, calls go to one in memory
/// (nothing is kept); the host learns of the failure from the same task and decides what the game does.
/// </summary>
public sealed class PendingKeyValueStore(Task<IKeyValueStore?> opening) : IKeyValueStore
{
    private IKeyValueStore? store;

    private IKeyValueStore Store => store ??= opening.GetAwaiter().GetResult() ?? new MemoryKeyValueStore();

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <inheritdoc />
    public void SetString(string key, string value) => Store.SetString(key, value);

    /// <inheritdoc />
    public bool HasKey(string key) => Store.HasKey(key);

    /// <inheritdoc />
    public void Checkpoint() => Store.Checkpoint();
}
