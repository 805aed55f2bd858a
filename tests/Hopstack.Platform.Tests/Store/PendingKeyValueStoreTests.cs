/*
 * Checks a store that fronts one still being opened by a task: calls block until the task ends,
 * then go to the store it gave, or to one in memory when it gave null.
 */
namespace Hopstack.Platform.Tests.Store;

public sealed class PendingKeyValueStoreTests
{
    [Fact]
    public async Task CallsWaitForTheOpeningAndReachTheOpenedStore()
    {
        var opened = new MemoryKeyValueStore();
        opened.SetInt("gold", 850);
        var opening = new TaskCompletionSource<IKeyValueStore?>();
        var pending = new PendingKeyValueStore(opening.Task);

        var read = Task.Run(() => pending.GetInt("gold"));
        // Fifty milliseconds give the read time to start; it must still be blocked, as the opening
        // has no result.
        await Task.Delay(50);
        Assert.False(read.IsCompleted);

        opening.SetResult(opened);
        Assert.Equal(850, await read);
        pending.SetString("name", "Pip");
        Assert.Equal("Pip", opened.GetString("name"));
    }

    [Fact]
    public void AnOpeningThatGivesNoStoreLeavesAStoreInMemory()
    {
        var pending = new PendingKeyValueStore(Task.FromResult<IKeyValueStore?>(null));

        Assert.Equal(1500, pending.GetInt("gold", 1500));
        pending.SetFloat("volume", 0.5f);
        Assert.True(pending.HasKey("volume"));
        Assert.Equal(0.5f, pending.GetFloat("volume"));
    }
}
