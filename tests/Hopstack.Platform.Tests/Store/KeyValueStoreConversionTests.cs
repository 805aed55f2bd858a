/*
 * Writes an int, a float and a string to a store of each kind, then reads each key back through
 * all three getters. A read with another type must give the caller's default, except that an int
 * read as a float converts: 7 becomes 7f.
 */
namespace Hopstack.Platform.Tests.Store;

// Both stores read a value written with another type the same way, so tests on the memory store hold on the desktop.
public sealed class KeyValueStoreConversionTests : IDisposable
{
    private readonly StoreFolder folder = new();
    private SqliteKeyValueStore? opened;

    public void Dispose()
    {
        opened?.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("memory")]
    [InlineData("sqlite")]
    public void OnlyAnIntegerConvertsWhenReadAsAnotherType(string kind)
    {
        // The assignment inside the conditional also keeps the SQLite store in the field, so that
        // Dispose closes it before the folder is deleted.
        IKeyValueStore store = kind == "memory" ? new MemoryKeyValueStore() : opened = folder.Open();
        store.SetInt("int", 7);
        store.SetFloat("float", 2.5f);
        store.SetString("string", "12");

        Assert.Equal(7, store.GetInt("int", -1));
        Assert.Equal(7f, store.GetFloat("int", -1f));
        Assert.Equal("none", store.GetString("int", "none"));

        Assert.Equal(-1, store.GetInt("float", -1));
        Assert.Equal(2.5f, store.GetFloat("float", -1f));
        Assert.Equal("none", store.GetString("float", "none"));

        Assert.Equal(-1, store.GetInt("string", -1));
        Assert.Equal(-1f, store.GetFloat("string", -1f));
        Assert.Equal("12", store.GetString("string", "none"));
    }
}
